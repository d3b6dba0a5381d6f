namespace Vornhald.Game;

/// <summary>Where a soldier deploys and which way he faces, in whole metres and degrees on two lines.</summary>
public readonly record struct SpawnData(Vector3 Position, Vector3 Angles)
{
    public static bool TryParse(string text, out SpawnData data)
    {
        var lines = new Fields(text, '\n');
        bool valid = lines.Next(out Vector3 position) & lines.Next(out Vector3 angles);
        data = new SpawnData(position, angles);
        return valid;
    }

    public override string ToString() => $"{VectorText.Fixed(Position, "0")}\n{VectorText.Fixed(Angles, "0")}";
}
