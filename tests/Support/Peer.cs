namespace Vornhald.Support;

/// <summary>
/// A runtime on a hand-stepped clock with a data folder of its own. Any logged error fails the test, unless the test
/// said that it expects it.
/// </summary>
public sealed class Peer : IDisposable
{
    public const float FrameTime = 1 / 50f;

    private readonly List<string> expectedErrors = [];
    private readonly List<LogEntry> unexpectedErrors = [];

    public Peer(
        DeviceProfile profile = DeviceProfile.Desktop,
        Func<RuntimeOptions, RuntimeOptions>? configure = null,
        MemoryNetwork? network = null)
    {
        Machine = (network ?? new MemoryNetwork()).AddMachine();
        var options = new RuntimeOptions
        {
            Profile = profile,
            DataFolder = Folder.Path,
            Calendar = Calendar,
            Seed = 1,
            LogTo = Record,
            OpenSocket = Machine.OpenSocket,
        };
        Runtime = new Runtime(configure?.Invoke(options) ?? options);
    }

    public Runtime Runtime { get; }

    /// <summary>Its place on the network in memory: address, byte counts, and ways to misbehave.</summary>
    public MemoryMachine Machine { get; }

    public TempFolder Folder { get; } = new();

    public FixedCalendar Calendar { get; } = new();

    public List<LogEntry> Log { get; } = [];

    public Scene Scene => Runtime.Scene;

    public Input Input => Runtime.Input;

    public Preferences Preferences => Runtime.Preferences;

    /// <summary>From now on, errors that contain this text do not fail the test.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    public bool Logged(string text) => Log.Exists(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Puts a component into the scene on an object of its own.</summary>
    public T Add<T>(T component, Vector3 position = default)
        where T : Component
    {
        Scene.Add(new SceneObject(typeof(T).Name) { Position = position, Components = [component] });
        return component;
    }

    public void Step(float seconds = FrameTime)
    {
        Runtime.Tick(seconds);

        // The web runs on real time, and would lose every race against a stepped clock.
        if (Runtime.Web.IsBusy)
            Thread.Sleep(TimeSpan.FromSeconds(FrameTime));
        FailOnErrors();
    }

    public void Run(float seconds)
    {
        for (int frames = (int)MathF.Round(seconds / FrameTime); frames > 0; frames--)
            Step();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Folder.Dispose();
        FailOnErrors();
    }

    private void Record(LogEntry entry)
    {
        Log.Add(entry);
        if (entry.Kind >= LogKind.Error && !expectedErrors.Exists(text => entry.Message.Contains(text, StringComparison.Ordinal)))
            unexpectedErrors.Add(entry);
    }

    private void FailOnErrors()
    {
        if (unexpectedErrors.Count == 0)
            return;
        string errors = string.Join('\n', unexpectedErrors.Take(5));
        unexpectedErrors.Clear();
        Assert.Fail(errors);
    }
}
