/*
 * Turns a blast's victims into lines such as "Bob:40" and back, refusing negative damage.
 */
namespace Vornhald.Game;

/// <summary>Whom a blast hurts, by object name, and how badly.</summary>
public sealed class DamageList : List<(string Victim, int Damage)>
{
    public static bool TryParse(string text, out DamageList list)
    {
        list = [];
        foreach (string line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = new Fields(line, ':');
            // One bad line fails the whole text, yet the list keeps the entries before it, so the
            // result must be checked first.
            if (!fields.Next(out string victim) || !fields.Next(out int damage) || damage < 0)
                return false;
            list.Add((victim, damage));
        }

        return true;
    }

    public override string ToString() => "\n" + string.Concat(this.Select(entry => $"{entry.Victim}:{entry.Damage}\n"));
}
