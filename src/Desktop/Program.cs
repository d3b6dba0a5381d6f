using Vornhald.Content;
using Vornhald.Game;
using Vornhald.Platform;
using Vornhald.Platform.Desktop;

const string Name = "Vornhald";

string userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
using var runtime = new Runtime(new RuntimeOptions
{
    Profile = DeviceProfile.Desktop,
    DataFolder = Path.Combine(userData, Name),
    LogTo = entry => Console.WriteLine(entry),
});

return GameWindow.Play(runtime, Name, () =>
{
    GameContent.Install(runtime);
    runtime.Scenes.Load(SceneNames.LaunchGate);
});
