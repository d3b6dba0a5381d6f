/*
 * Starts the built game as a process of its own in a broken environment, and checks that it ends
 * with code 1 and a readable remedy.
 */
using System.Diagnostics;

namespace Vornhald.Platform.Desktop.Tests;

[Collection(nameof(SharedScreen))]
public sealed class StartUpTests(SharedScreen.Fixture shared)
{
    [Theory]
    [InlineData("DISPLAY", null, "graphical desktop")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "graphics driver")]
    public async Task AMachineThatCannotShowTheGameIsToldTheRemedy(string variable, string? value, string remedy)
    {
        using var data = new TempFolder();
        // A null value leaves the variable out of the child's environment. The temporary data
        // folder keeps the run away from the user's own data.
        ProcessStartInfo command = shared.Screen.Command("dotnet", Path.Combine(AppContext.BaseDirectory, "Vornhald.Desktop.dll"));
        (command.Environment[variable], command.Environment["XDG_DATA_HOME"]) = (value, data.Path);

        using Process game = Process.Start(command)!;
        // A game that hangs is killed, and so cannot pass the check for exit code 1.
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
            game.Kill();

        string message = await game.StandardError.ReadToEndAsync();
        Assert.Equal(1, game.ExitCode);
        Assert.Contains(remedy, message);
        Assert.DoesNotContain("Exception", message);
    }
}
