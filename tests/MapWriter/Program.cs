using System.Globalization;
using Vornhald.Game;

// Changes the map "Hill" as the editor does, and stops dead before the step with the given number so that a test may
// kill it there (-1 for none); with "wait" after the number, it goes on once it reads a line. Prints "done" when it got
// through. "again" saves the map over and over, each time in the next grey.
var data = new DataFolder(args[0]);
(string change, int stopAt, int step) = (args[1], int.Parse(args[2], CultureInfo.InvariantCulture), 0);
bool waits = args is [.., "wait"];
MapSwap.Stepping = Pass;
if (!MapFolder.TryOpen(data, "Hill", out MapFolder? folder))
    return 1;

if (change == "again")
{
    for (int round = 1; ; round++)
    {
        using var swap = MapSwap.Begin(data, folder, copyFiles: true);
        Texture grey = new(250, 250);
        grey.Fill(Color.White.Shaded(round % 10 / 10f));
        swap.Draft.WriteThumbnail(grey, 75);
        swap.Draft.WriteHeightMap(grey);
        swap.Draft.WriteText($"v{round}\n");
        swap.Commit();
        Console.WriteLine($"saved {round}");
    }
}

if (change == "delete")
{
    MapSwap.Delete(data, folder);
}
else
{
    using var swap = MapSwap.Begin(data, folder, copyFiles: change == "save");
    Texture picture = new(64, 64);
    picture.Fill(Color.White);
    Pass("write the thumbnail");
    swap.Draft.WriteThumbnail(picture, 75);
    Pass("write the height map");
    swap.Draft.WriteHeightMap(picture);
    if (change == "create")
    {
        Pass("write the colour map");
        swap.Draft.WriteColorMap(picture);
    }

    Pass("write the text");
    swap.Draft.WriteText("new\n");
    swap.Commit();
}

Console.WriteLine("done");
return 0;

void Pass(string name)
{
    if (step++ != stopAt)
        return;
    Console.WriteLine($"stopped before: {name}");
    if (!waits || Console.ReadLine() is null)
        Thread.Sleep(Timeout.Infinite);
}
