/*
 * Runs the dedicated server: it installs the content, loads the first scene and ticks the runtime
 * at the limiter's pace until an exit code is set or a signal arrives. A signal only raises a
 * flag, so the current frame finishes and the runtime is still disposed.
 */
using System.Runtime.InteropServices;
using Vornhald.Content;
using Vornhald.Game;
using Vornhald.Platform;

using var stop = new CancellationTokenSource();
using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopAfterThisFrame);
using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopAfterThisFrame);

// Disposing it tells the clients and saves the preferences.
using var runtime = new Runtime(new RuntimeOptions
{
    Profile = DeviceProfile.DedicatedServer,
    DataFolder = DataFolder.OfUser("VornhaldServer"),
    LogTo = Log.Print,
});

runtime.Scenes.Loaded += Heap.ClearOutFor;

GameContent.Install(runtime);
runtime.Scenes.Load(SceneNames.LaunchGate);

var limiter = new FrameLimiter();
while (runtime.ExitCode is null && !stop.IsCancellationRequested)
    runtime.Tick(limiter.Wait(runtime.Display.TargetFrameRate));

runtime.Log.Info("[auto-run server] Stopping.");
return runtime.ExitCode ?? 0;

void StopAfterThisFrame(PosixSignalContext signal)
{
    // Without this, the signal's default handling would end the process before that disposal.
    signal.Cancel = true;
    stop.Cancel();
}
