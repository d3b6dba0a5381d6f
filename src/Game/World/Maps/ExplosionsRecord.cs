namespace Vornhald.Game;

/// <summary>The blasts of a match so far, a line each, from which a late joiner digs the same craters.</summary>
public static class ExplosionsRecord
{
    private const string Grenade = "grenade";

    public static string LineFor(Vector3 blast) => $"{Grenade}:{VectorText.Fixed(blast, "0.0")}\n";

    /// <summary>False for a bad line, and for a kind of blast that digs no crater.</summary>
    public static bool TryParseLine(string line, out Vector3 blast)
    {
        var fields = new Fields(line, ':');
        return fields.Next(out string kind) & fields.Next(out blast) && kind == Grenade;
    }
}
