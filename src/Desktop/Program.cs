/*
 * Plays the game in a desktop window: its callback installs the content, then loads the first
 * scene; its result is the exit code.
 */
using Vornhald.Content;
using Vornhald.Game;
using Vornhald.Platform;
using Vornhald.Platform.Desktop;

const string Name = "Vornhald";

using var runtime = new Runtime(new RuntimeOptions
{
    Profile = DeviceProfile.Desktop,
    DataFolder = DataFolder.OfUser(Name),
    LogTo = Log.Print,
});

return GameWindow.Play(runtime, Name, () =>
{
    GameContent.Install(runtime);
    runtime.Scenes.Load(SceneNames.LaunchGate);
});
