/*
 * Turns the command line into a plan and derives the settings of the trials from it. Parse takes
 * rows, head counts and the quick flag in whatever order they come. The program then asks Has
 * which rows to measure and gets its trials from ServerWith, BattleWith and GameSeries, which
 * IsQuick cuts down to a moment.
 */
namespace Vornhald.Bench;

internal enum Rows
{
    Server,
    Battle,
    Launch,
    Series,
}

/// <summary>What to measure, and for how long.</summary>
internal sealed record Plan(IReadOnlyList<Rows> Chosen, IReadOnlyList<int> HeadCounts, bool IsQuick)
{
    public const int Usual = 32, Crowd = 128;

    /// <summary>More than any trial reaches.</summary>
    public const int MaxScore = 2000;

    public const string Usage = """
        Usage, on Linux: dotnet run --project bench -c Release -- [rows] [head counts] [--quick]
          rows         any of: server battle launch series (all, when none is named)
          head counts  such as: 32 128 (16 32 64 128, when none is named)
          --quick      only shows that the bench runs: a moment of each trial, with the programs as last built
        """;

    // By then the two sides have met.
    private const float MarchSeconds = 20;

    public int Launches => IsQuick ? 1 : 5;

    /// <summary>
    /// With 1 match the early and the late memory are the same figure, so a quick series shows no
    /// growth.
    /// </summary>
    public int Matches => IsQuick ? 1 : 20;

    public GameSeries GameSeries => new(Matches, Seconds: IsQuick ? 1 : 45);

    /// <summary>Null if an argument makes no sense.</summary>
    public static Plan? Parse(string[] arguments)
    {
        (List<Rows> rows, List<int> headCounts, bool quick) = ([], [], false);
        foreach (string argument in arguments)
        {
            // Numbers are tried before names, because Enum.TryParse would accept "32" as a value
            // of Rows too.
            if (argument == "--quick")
                quick = true;
            else if (int.TryParse(argument, out int soldiers))
                headCounts.Add(soldiers);
            else if (Enum.TryParse(argument, ignoreCase: true, out Rows named))
                rows.Add(named);
            else
                return null;
        }

        int[] unlessNamed = quick ? [Usual] : [16, Usual, 64, Crowd];
        return new Plan(rows.Count > 0 ? rows : Enum.GetValues<Rows>(), headCounts.Count > 0 ? headCounts : unlessNamed, quick);
    }

    public bool Has(Rows rows) => Chosen.Contains(rows);

    public ServerTrial ServerWith(int soldiers) => IsQuick ? new(soldiers, 0, 1) : new(soldiers, MarchSeconds / 2, 60);

    /// <summary>
    /// The report states the full collections of the 32-soldier battle per minute, so that battle
    /// is measured for 60 s.
    /// </summary>
    public BattleTrial BattleWith(int soldiers) => IsQuick ? new(soldiers, 0, 1) : new(soldiers, MarchSeconds, soldiers == Usual ? 60 : 15);
}
