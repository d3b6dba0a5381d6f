using System.Text;

namespace Vornhald.Game;

/// <summary>A class's weapons and sight, stored under the class's name as "primary(4)sidearm(0)magnification(1.50)".</summary>
public readonly record struct ClassLoadout(string Text)
{
    public const string Primary = "primary";
    public const string Sidearm = "sidearm";
    public const string Magnification = "magnification";
    public const string Sight = "sight";

    /// <summary>The sight that means the weapon's scope.</summary>
    public const string Scope = "scope";

    /// <summary>The value under a key, or null.</summary>
    public string? this[string key] => Pairs().FirstOrDefault(pair => pair.Key == key).Value;

    public static ClassLoadout Stored(Preferences preferences, string className) => new(preferences.GetString(className));

    public static ClassLoadout DefaultOf(string className) => new(className switch
    {
        Classes.Medic => "primary(2)sidearm(0)magnification(1.50)",
        Classes.Support => "primary(5)sidearm(0)magnification(1.50)",
        Classes.Scout => "primary(3)sidearm(0)magnification(6)sight(scope)",
        _ => "primary(4)sidearm(0)magnification(1.50)",
    });

    /// <summary>The stored loadout, or the class's default when that lacks its weapons.</summary>
    /// <param name="weapons">How many weapons there are.</param>
    public static ClassLoadout Usable(Preferences preferences, string className, int weapons) =>
        Stored(preferences, className) is var stored && stored.TryGetWeapons(weapons, out _, out _)
            ? stored
            : DefaultOf(className);

    public bool TryGetWeapons(int weapons, out int primary, out int sidearm) =>
        NumberText.TryParse(this[Primary], out primary) & NumberText.TryParse(this[Sidearm], out sidearm)
        && WeaponIds.IsWeapon(primary, weapons) && WeaponIds.IsWeapon(sidearm, weapons);

    /// <summary>Replaces a key's value in place, or adds the pair at the end. Whatever follows the last pair is dropped.</summary>
    /// <remarks>An empty value keeps its brackets, or its key would run into the next one and take that pair's value.</remarks>
    public ClassLoadout With(string key, string value)
    {
        if (!Text.Contains('(') || !Text.Contains(')'))
            return new ClassLoadout($"{Text}{key}({value})");

        var rebuilt = new StringBuilder();
        bool found = false;
        foreach ((string eachKey, string eachValue) in Pairs())
        {
            found |= eachKey == key;
            rebuilt.Append(eachKey).Append('(').Append(eachKey == key ? value : eachValue).Append(')');
        }

        return new ClassLoadout(found ? rebuilt.ToString() : $"{rebuilt}{key}({value})");
    }

    public override string ToString() => Text;

    private IEnumerable<(string Key, string Value)> Pairs()
    {
        if (!Text.Contains('(') || !Text.Contains(')'))
            yield break;

        string[] pieces = Text.Split('(', ')');
        for (int i = 0; i < pieces.Length - 1; i += 2)
            yield return (pieces[i], pieces[i + 1]);
    }
}
