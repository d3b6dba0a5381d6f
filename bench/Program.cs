using System.Text.Json;
using Vornhald.Bench;

// A trial in the window has a process to itself, so that no other trial's memory or compiled code counts for it.
switch (args)
{
    case [nameof(BattleTrial), string trial]:
        return Answer(JsonSerializer.Deserialize<BattleTrial>(trial)!.Run());
    case [nameof(GameSeries), string trial]:
        return Answer(JsonSerializer.Deserialize<GameSeries>(trial)!.Run());
}

if (Plan.Parse(args) is not { } plan || !OperatingSystem.IsLinux())
{
    Console.Error.WriteLine(Plan.Usage);
    return 2;
}

using var programs = new Programs(published: !plan.IsQuick);
var report = new Report(plan);

// Servers are measured in processor time and mostly sleep, so they run side by side. The window has the machine to itself.
Task<Growth>? serverSeries = plan.Has(Rows.Series) ? OnOwnThread(() => ServerSeries.Run(programs, plan.Matches)) : null;
if (plan.Has(Rows.Server))
{
    report.Servers = await Task.WhenAll(
        plan.HeadCounts.Select(soldiers => OnOwnThread(() => plan.ServerWith(soldiers).Run(programs))));
}

if (serverSeries is not null)
    report.Series = (Game: programs.Ask<Growth>(plan.GameSeries), Server: await serverSeries);
if (plan.Has(Rows.Battle))
    report.Battles = [.. plan.HeadCounts.Select(soldiers => programs.Ask<BattleFigures>(plan.BattleWith(soldiers)))];
if (plan.Has(Rows.Launch))
    report.Launch = LaunchTrial.Run(programs, plan.Launches);

Console.WriteLine(report);
return 0;

static Task<T> OnOwnThread<T>(Func<T> trial) => Task.Factory.StartNew(trial, TaskCreationOptions.LongRunning);

static int Answer<T>(T figures)
{
    Console.WriteLine(JsonSerializer.Serialize(figures));
    return 0;
}
