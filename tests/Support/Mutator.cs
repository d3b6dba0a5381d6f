/*
 * Damages text and bytes with choices drawn from one seeded Random. Text makes an edit and may
 * feed the result back to itself, Lines passes some lines to Text, and Bytes works on a copy. The
 * draws share one sequence, so a repeat needs the same calls in the same order, and an extra Pick
 * or Integer shifts what follows.
 */
using System.Text.RegularExpressions;

namespace Vornhald.Support;

/// <summary>Damages good input, the same way for the same seed.</summary>
public sealed partial class Mutator(int seed)
{
    /// <summary>
    /// 3e38 still fits a float and 1e39 does not; 4294967296 is one past the largest uint.
    /// </summary>
    private static readonly string[] OddNumbers =
    [
        "0", "-1", "0.0", "1e-30", "0.001", "999", "99999", "-99999", "1000000", "1e9", "1e20", "3e38", "-3e38", "1e39",
        "2147483647", "-2147483648", "4294967296", "NaN", "Infinity", "-Infinity", "",
    ];

    private static readonly string[] OddTexts =
        ["*", ":", ",", "\n", "\r", "\0", "/", "../", "~", "=", "|", ";", " ", "_", "(", "\"",
            "<size=999>", "</i>", "\u001b[2J", "ß𝄞"];

    private static readonly int[] OddIntegers = [0, 1, -1, 6, 69, 1000, 65536, int.MaxValue, int.MinValue];

    public Random Random { get; } = new(seed);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Random.Next(choices.Count)];

    /// <summary>Small numbers are likely to be the ids of others' objects.</summary>
    public int Integer() => Random.Next(2) == 0 ? Pick(OddIntegers) : Random.Next(24);

    public string Text(string text)
    {
        int at = Random.Next(text.Length + 1);
        // A 3 that misses its 1 in 20 falls through to replace all numbers, as 4 does. 5 to 11
        // replace a single number, or append an odd text if there is none.
        string mutant = Random.Next(12) switch
        {
            0 => text[..at],
            1 or 2 => text.Insert(at, Pick(OddTexts)),
            3 when Random.Next(20) == 0 => text.Insert(at, string.Concat(Enumerable.Repeat(Pick(["W", "<b>", text[at..]]), 300))),
            3 or 4 => Number().Replace(text, Pick(OddNumbers)),
            _ when Number().Matches(text) is [_, ..] numbers && Pick(numbers) is var number =>
                text.Remove(number.Index, number.Length).Insert(number.Index, Pick(OddNumbers)),
            _ => text + Pick(OddTexts),
        };
        // The length limit stops the 300-fold repeats from compounding.
        return Random.Next(4) == 0 && mutant.Length < 1000 ? Text(mutant) : mutant;
    }

    /// <summary>Damages about one line in so many.</summary>
    public string Lines(string text, int oneIn) =>
        string.Join('\n', text.Split('\n').Select(line => Random.Next(oneIn) == 0 ? Text(line) : line));

    public byte[] Bytes(byte[] bytes)
    {
        byte[] mutant = [.. bytes];
        for (int changes = Random.Next(1, 4); changes > 0 && mutant.Length > 0; changes--)
        {
            // Headers are small, and are where the sizes are.
            int at = Random.Next(Random.Next(2) == 0 ? mutant.Length : Math.Min(mutant.Length, 200));
            mutant[at] ^= (byte)(Random.Next(2) == 0 ? 1 << Random.Next(8) : Random.Next(256));
        }

        // The new length is 0 to 2n - 1, so 10 bytes become 0 to 19: cut short, or padded with
        // zeros.
        if (Random.Next(4) == 0)
            Array.Resize(ref mutant, Random.Next(2 * mutant.Length));
        return mutant;
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?")]
    private static partial Regex Number();
}
