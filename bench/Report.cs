/*
 * Collects the results of the trials and renders them as a table of targets, a table by head count
 * and a closing line about the machine. It has to be made before the trials start, since it notes
 * the load at that moment; the program then sets the properties of the trials it ran and prints
 * the report. ToString calls the section methods in order, and they append to one shared builder
 * through Row, Heading and Line. A missed target is only marked in the text.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Vornhald.Bench;

/// <summary>The figures beside their targets, as Markdown. What was not measured is left out.</summary>
internal sealed class Report(Plan plan)
{
    /// <summary>
    /// Read when the report is constructed, and so before the bench adds its own load.
    /// </summary>
    private readonly string loadAtStart = Load;
    private readonly StringBuilder text = new();

    public IReadOnlyList<ServerFigures> Servers { get; set; } = [];

    public IReadOnlyList<BattleFigures> Battles { get; set; } = [];

    public double? Launch { get; set; }

    public (Growth Game, Growth Server)? Series { get; set; }

    /// <summary>
    /// The first field of /proc/loadavg is the average over the last minute.
    /// </summary>
    private static string Load => File.ReadAllText("/proc/loadavg").Split(' ')[0];

    /// <summary>
    /// Some processors, many ARM ones among them, have no "model name" line; the architecture is
    /// named in its place.
    /// </summary>
    private static string Processor =>
        File.ReadLines("/proc/cpuinfo").FirstOrDefault(line => line.StartsWith("model name"))?.Split(':')[1].Trim()
        ?? RuntimeInformation.ProcessArchitecture.ToString();

    public override string ToString()
    {
        // The builder outlives the call, so without this a second call would repeat the first
        // one's text.
        text.Clear();
        Heading("what", "target", "measured");
        ServerRows();
        BattleRows();
        if (Launch is { } seconds)
            Row("launch to the first screen, published build", "at most 1.5 s", $"{seconds:0.00} s", seconds <= 1.5);
        // The pattern does not match null, so both rows are left out when no series was run.
        if (Series is var (game, server))
        {
            GrowthRow("server", server);
            GrowthRow("game", game);
        }

        // The blank line ends the first table; without it Markdown would read the next heading as
        // one more row.
        text.AppendLine();
        HeadCountTable();
        Machine();
        return text.ToString();
    }

    private void ServerRows()
    {
        // Null when 32 was not among the head counts. The patterns below then fail, and the rows
        // that depend on it are left out.
        ServerFigures? usual = Servers.FirstOrDefault(each => each.Soldiers == Plan.Usual);
        if (usual is { CorePercent: var share })
            Row("dedicated server process, 32 soldiers, share of one core", "at most 4 %", $"{share:0.0} %", share <= 4);
        if (Servers.FirstOrDefault(each => each.Soldiers == Plan.Crowd) is { CorePercent: var crowded })
            Row("the same with 128 soldiers", "at most 11 %", $"{crowded:0.0} %", crowded <= 11);
        if (usual is not { PeakMegabytes: var peak, KilobytesPerSecond: var sent })
            return;

        Row("its peak memory with 32", "at most 125 MB", $"{peak:0} MB", peak <= 125);
        Row("sent to one client with 32, after the join", "at most 7 kB/s", $"{sent:0.0} kB/s", sent <= 7);
    }

    private void BattleRows()
    {
        BattleFigures? usual = Battles.FirstOrDefault(each => each.Soldiers == Plan.Usual);
        if (usual is { FramesPerSecond: var rate })
        {
            Row("game in the thick of a 32-soldier battle, 1280 × 720, default settings",
                "at least 45 frames/s; aim for 60", $"{rate:0} frames/s", rate >= 45);
            WorkRow("the game's own work per frame in that battle, drawing calls aside: mean, and worst after loading", usual, 2, 16);
        }

        if (Battles.FirstOrDefault(each => each.Soldiers == Plan.Crowd) is { } crowd)
            WorkRow("the same with 128 soldiers", crowd, 5, 25);
        if (usual is not { KilobytesPerFrame: var garbage, FullCollections: var collections, PeakMegabytes: var peak })
            return;

        // Both halves must hold: 3.9 KB per frame with one full collection is a miss.
        Row("managed allocation per frame in that battle, and full collections in a minute",
            "at most 4 KB, and none", $"{garbage:0.0} KB, and {collections}", garbage <= 4 && collections == 0);
        Row("game's peak memory in that battle", "at most 500 MB", $"{peak:0} MB", peak <= 500);
    }

    /// <summary>
    /// The limits are in milliseconds, and the row is met only if the mean and the worst frame both
    /// keep theirs.
    /// </summary>
    private void WorkRow(string what, BattleFigures battle, int mean, int worst) => Row(
        what, $"at most {mean} ms, and {worst} ms", $"{battle.MeanWork:0.00} ms, and {battle.WorstWork:0.0} ms",
        battle.MeanWork <= mean && battle.WorstWork <= worst);

    private void GrowthRow(string program, Growth growth)
    {
        // From 200 MB to 216 MB is 0.08, shown as +8.0 % and met. Memory that shrinks gives a
        // negative change and is met too.
        double change = growth.LateMegabytes / growth.EarlyMegabytes - 1;
        Row($"{program}'s memory after {plan.Matches} matches in a row, against after 2", "within 10 %",
            $"{change:+0.0 %;−0.0 %} ({growth.EarlyMegabytes:0} to {growth.LateMegabytes:0} MB)", change <= 0.1);
    }

    private void HeadCountTable()
    {
        if (Servers.Count + Battles.Count == 0)
            return;

        // The columns match by position: the program runs the trials over the same HeadCounts and
        // keeps their order, so the third figure belongs to the third count.
        Heading(["soldiers", .. plan.HeadCounts.Select(count => $"{count}")]);
        Across("server, share of one core", Servers, each => $"{each.CorePercent:0.0} %");
        Across("server, peak memory", Servers, each => $"{each.PeakMegabytes:0} MB");
        Across("sent to one client", Servers, each => $"{each.KilobytesPerSecond:0.0} kB/s");
        Across("game, frames/s", Battles, each => $"{each.FramesPerSecond:0}");
        Across("game, own work per frame", Battles, each => $"{each.MeanWork:0.00} ms");
        Across("game, worst own work", Battles, each => $"{each.WorstWork:0.0} ms");
        Across("game, allocation per frame", Battles, each => $"{each.KilobytesPerFrame:0.0} KB");
        Across("game, triangles per frame", Battles, each => $"{each.Triangles:#,0}");
        Across("game, peak memory", Battles, each => $"{each.PeakMegabytes:0} MB");
        text.AppendLine();
    }

    private void Machine()
    {
        // Shifting by 30 divides by 2^30 and rounds down, so 16.5 billion bytes are shown as 15
        // GB.
        text.Append($"Measured on {Processor} ({Environment.ProcessorCount} cores, {GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 30} GB), ");
        text.Append($"{RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}");
        if (Battles.Count > 0)
            text.Append($", drawing with {Battles[0].Graphics}");
        text.Append($". Load average {loadAtStart} before and {Load} after, the bench's own included.");
        if (plan.IsQuick)
            text.Append(" A quick run: its figures mean nothing.");
    }

    private void Across<T>(string what, IReadOnlyList<T> trials, Func<T, string> figure)
    {
        // Without its trials a row would have a caption and no figures, so it is dropped.
        if (trials.Count > 0)
            Line([what, .. trials.Select(figure)]);
    }

    /// <summary>
    /// The caller compares the unrounded value, so 4.04 % against a limit of 4 is printed as 4.0 %
    /// and still marked as missed.
    /// </summary>
    private void Row(string what, string target, string measured, bool met) => Line(what, target, met ? measured : $"**{measured}** (missed)");

    private void Heading(params string[] cells)
    {
        Line(cells);
        // Markdown takes the lines for a table only with this row of dashes under the heading.
        Line([.. cells.Select(_ => "---")]);
    }

    private void Line(params string[] cells) => text.AppendLine($"| {string.Join(" | ", cells)} |");
}
