using System.Buffers.Binary;
using System.Diagnostics;

namespace Vornhald.Support;

/// <summary>An X server of a test's own, with no window manager, and a keyboard and mouse that the test works.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly TempFolder memory = new();
    private readonly Process server;

    public VirtualScreen(int width = 1280, int height = 720)
    {
        // The server picks a free number, and prints it once it is ready.
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset", "-fbdir", memory.Path];
        var command = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        server = Process.Start(command)!;
        string number = server.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException("Xvfb did not start: " + server.StandardError.ReadToEnd());
        server.BeginErrorReadLine();
        Name = ":" + number;
    }

    /// <summary>What DISPLAY must be set to.</summary>
    public string Name { get; }

    /// <summary>How to start a program on this screen, with its output kept for reading.</summary>
    public ProcessStartInfo Command(string program, params string[] arguments) => new(program, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = Name, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = null },
    };

    /// <summary>Runs xdotool, such as "key w" or "mousemove 10 20 click 1", and returns what it prints.</summary>
    public string Do(string command)
    {
        using Process tool = Process.Start(Command("xdotool", command.Split(' ')))!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {command}: {tool.StandardError.ReadToEnd()}");
        return output.Trim();
    }

    /// <summary>What shows in an area now, counted from the bottom left.</summary>
    public List<Color> Look(Rect area)
    {
        // The server draws straight into a window dump: a header, a palette, and rows from the top.
        byte[] dump = File.ReadAllBytes(Path.Combine(memory.Path, "Xvfb_screen0"));
        (int height, int rowLength, int firstRow) = (Header(5), Header(12), Header(0) + 12 * Header(19));
        List<Color> colors = [];
        for (int y = (int)area.Y; y < (int)area.Max.Y; y++)
        {
            for (int x = (int)area.X; x < (int)area.Max.X; x++)
            {
                int at = firstRow + (height - 1 - y) * rowLength + 4 * x;
                colors.Add(new Pixel(dump[at + 2], dump[at + 1], dump[at]));
            }
        }

        return colors;

        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * field));
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        memory.Dispose();
    }
}
