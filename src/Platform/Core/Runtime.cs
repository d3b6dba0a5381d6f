namespace Vornhald.Platform;

/// <summary>
/// One peer: its clock, scene and services. Runtimes share nothing that changes, so a server and its clients can be
/// stepped side by side in one process.
/// </summary>
public sealed class Runtime : IDisposable
{
    private readonly Dictionary<Type, object> singles = [];

    public Runtime(RuntimeOptions options)
    {
        Log.Logged += options.LogTo;
        Device = new Device(options.Profile);
        Calendar = options.Calendar;
        Random = new RandomSource(options.Seed);
        Data = new DataFolder(options.DataFolder);
        Preferences = new Preferences(Data, Log);
        Controls = new Controls(Input);
        Ui = new UserInterface(this);
        Scheduler = new Scheduler(Time, Log);
        Lifecycle = new Lifecycle(Log);
        Physics = new PhysicsWorld(Log);
        Scenes = new SceneLoader(this);
        Network = new Network(this, options.OpenSocket);
        Ads = new Ads(this);
    }

    public Log Log { get; } = new();

    public Clock Time { get; } = new();

    public TimeProvider Calendar { get; }

    public RandomSource Random { get; }

    public Device Device { get; }

    public Display Display { get; } = new();

    public DataFolder Data { get; }

    public Preferences Preferences { get; }

    public Resources Resources { get; } = new();

    public Input Input { get; } = new();

    public Controls Controls { get; }

    public UserInterface Ui { get; }

    public Graphics Graphics { get; } = new();

    public Audio Audio { get; } = new();

    public PhysicsWorld Physics { get; }

    public Network Network { get; }

    public Web Web { get; } = new();

    public Ads Ads { get; }

    public SceneLoader Scenes { get; }

    public Scene Scene => Scenes.Current;

    /// <summary>Set once the game has asked to quit.</summary>
    public int? ExitCode { get; private set; }

    internal Scheduler Scheduler { get; }

    internal Lifecycle Lifecycle { get; }

    internal List<Animator> Animators { get; } = [];

    /// <summary>This runtime's one <typeparamref name="T"/>, made on first use: the home of registries and singletons.</summary>
    public T Single<T>()
        where T : class, new()
    {
        if (!singles.TryGetValue(typeof(T), out object? single))
            singles[typeof(T)] = single = new T();
        return (T)single;
    }

    public void Quit(int exitCode = 0) => ExitCode ??= exitCode;

    /// <summary>Runs one frame that covers <paramref name="seconds"/> of real time. Drawing it is up to the caller.</summary>
    public void Tick(float seconds)
    {
        Time.Advance(seconds);
        Audio.Advance(seconds);
        Graphics.BeginFrame();
        Scenes.Advance();

        Input.BeginFrame();
        Ui.BeginFrame();
        Controls.BeginFrame();

        Network.Receive();

        while (Time.TakeFixedStep())
        {
            Physics.BeginStep();
            Lifecycle.Run(Phase.FixedStep);
            Physics.Step();
        }

        Physics.Interpolate(Time.StepFraction);
        Lifecycle.Run(Phase.Frame);
        Scheduler.Run();

        foreach (Animator animator in Animators)
            Log.Guard(animator, static each => each.Animate());

        Lifecycle.Run(Phase.LateFrame);
        Graphics.AdvanceParticles(Time.Delta);
        Lifecycle.FinishDestroying();
        Network.Send();

        Preferences.SaveIfDue(Time.UnscaledDelta);
    }

    public void Dispose()
    {
        Network.Close();
        Web.Close();
        Scenes.Close();
        Physics.Close();
        Preferences.Save();
    }
}
