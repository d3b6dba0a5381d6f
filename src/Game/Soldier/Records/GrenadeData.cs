namespace Vornhald.Game;

/// <summary>A throw, for the peers that only watch it. The velocity leaves out the thrower's own.</summary>
public readonly record struct GrenadeData(string Thrower, Vector3 Position, Vector3 Angles, Vector3 Velocity, Vector3 Spin)
{
    /// <summary>The form of every vector that travels with a grenade, its blast position included.</summary>
    public static string Print(Vector3 vector) => VectorText.Fixed(vector, "0.0", ",");

    public static bool TryParse(string text, out GrenadeData data)
    {
        var lines = new Fields(text, '\n');
        bool valid = lines.Next(out string thrower) & lines.Next(out Vector3 position) & lines.Next(out Vector3 angles)
            & lines.Next(out Vector3 velocity) & lines.Next(out Vector3 spin);
        data = new GrenadeData(thrower, position, angles, velocity, spin);
        return valid;
    }

    public override string ToString() => string.Join('\n', Thrower, Print(Position), Print(Angles), Print(Velocity), Print(Spin));
}
