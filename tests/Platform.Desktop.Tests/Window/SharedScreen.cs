using System.Runtime.InteropServices;

namespace Vornhald.Platform.Desktop.Tests;

/// <summary>The screen on which this process opens its windows. A process has only one, so these tests take turns.</summary>
[CollectionDefinition(nameof(SharedScreen))]
public sealed class SharedScreen : ICollectionFixture<SharedScreen.Fixture>
{
    public sealed class Fixture : IDisposable
    {
        // Native code does not see what Environment.SetEnvironmentVariable sets.
        public Fixture()
        {
            SetVariable("DISPLAY", Screen.Name, overwrite: true);
            SetVariable("SDL_VIDEO_DRIVER", "x11", overwrite: true);
        }

        public VirtualScreen Screen { get; } = new(Stage.Width, Stage.Height);

        public void Dispose() => Screen.Dispose();

        [DllImport("libc", EntryPoint = "setenv")]
        private static extern void SetVariable(string name, string value, bool overwrite);
    }
}
