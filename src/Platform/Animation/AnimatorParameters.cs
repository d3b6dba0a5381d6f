namespace Vornhald.Platform;

/// <summary>An animator's floats and bools. There are so few that a list beats hashing their names.</summary>
internal sealed class AnimatorParameters
{
    private readonly List<(string Name, float Value)> values = [];

    public float Get(string name, float unset = 0) => IndexOf(name) is >= 0 and int index ? values[index].Value : unset;

    public bool IsOn(string name) => Get(name) != 0;

    public void Set(string name, float value)
    {
        if (IndexOf(name) is >= 0 and int index)
            values[index] = (name, value);
        else
            values.Add((name, value));
    }

    private int IndexOf(string name)
    {
        int index = values.Count - 1;
        while (index >= 0 && values[index].Name != name)
            index--;
        return index;
    }
}
