namespace Vornhald.Game;

/// <summary>What the server's score tick tells the clients: both scores, both timers in seconds, and the flags' fills.</summary>
public readonly record struct ScoreData(int Blue, int Red, int TimeLeft, int WaitLeft, FlagFills Flags)
{
    public const int Numbers = 4;

    public static bool TryParse(string text, out ScoreData data) => Read(text, out data) == Numbers;

    /// <summary>Reads up to the first number that does not read, and says how many did, in the order of the fields.</summary>
    public static int Read(string text, out ScoreData data)
    {
        var lines = new Fields(text, '\n');
        lines.Next(out ReadOnlySpan<char> scores);
        lines.Next(out string flags);

        var fields = new Fields(scores, '*');
        Span<int> numbers = stackalloc int[Numbers];
        int read = 0;
        while (read < Numbers && fields.Next(out numbers[read]))
            read++;
        data = new ScoreData(numbers[0], numbers[1], numbers[2], numbers[3], new FlagFills(flags));
        return read;
    }

    public override string ToString() => $"{Blue}*{Red}*{TimeLeft}*{WaitLeft}\n{Flags.Text}";
}

/// <summary>The line "A:1.0*B:-0.4*" that says who holds which flag; empty in a team match.</summary>
public readonly record struct FlagFills(string Text)
{
    /// <summary>
    /// Tenths, which are coarser than a capture step (<see cref="MatchRules.CaptureTicks"/>): at each score tick a client's
    /// fill may jump by up to a step and a half, and its own ticks go on from there.
    /// </summary>
    private const string FillFormat = "0.0";

    public static FlagFills Of(IEnumerable<GameManager.Flag> flags) =>
        new(string.Concat(flags.Select(flag => $"{flag.flagTransform.Name}:{flag.flagFill.ToText(FillFormat)}*")));

    /// <summary>Flags that the line does not name keep their fills.</summary>
    public void ApplyTo(List<GameManager.Flag> flags)
    {
        var parts = new Fields(Text, '*');
        while (parts.Next(out ReadOnlySpan<char> part))
        {
            var fields = new Fields(part, ':');
            if (!fields.Next(out ReadOnlySpan<char> name) || !fields.Next(out float fill))
                continue;

            foreach (GameManager.Flag flag in flags)
            {
                if (name.SequenceEqual(flag.flagTransform.Name))
                    flag.flagFill = Math.Clamp(fill, -1, 1);
            }
        }
    }
}
