/*
 * Checks when components get their callbacks, and how timers, routines and scene loads behave
 * around them. Witness writes a word for each callback into a list that the test hands it, so that
 * order and number can be read off afterwards. A test that wants a silent witness gives it a list
 * of its own. Time passes only through the peer's Step and Run, at 50 frames a second.
 */
namespace Vornhald.Platform.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly Peer peer = new();
    private readonly List<string> calls = [];

    public void Dispose() => peer.Dispose();

    [Fact]
    public void AComponentLivesInOrder()
    {
        Witness witness = peer.Add(new Witness(calls));
        peer.Step();
        // Being switched off is reported, and the step that follows adds nothing. Coming back
        // gives a second "on" but no second "wake".
        witness.Node.Active = false;
        peer.Step();
        witness.Node.Active = true;
        witness.Node.Destroy();
        // It no longer exists right after Destroy, before the next step.
        Assert.False(witness.Exists());
        peer.Step();

        Assert.Equal("wake on start step frame late off on off gone", string.Join(' ', calls));
        Assert.Empty(peer.Scene.Roots);
    }

    [Fact]
    public void AFailureEndsOnlyItsOwnCallback()
    {
        peer.ExpectError("broken");
        Witness broken = peer.Add(new Witness([]) { Breaks = true });
        peer.Add(new Witness(calls));
        int ticks = 0;
        // The count rises before the throw, so it shows that the timer goes on after each failure:
        // 10 ticks in 1 s.
        broken.Every(0.1f, () => throw new InvalidOperationException($"broken {++ticks}"), firstAfter: 0.1f);
        peer.Run(1);

        // Only the healthy witness writes here, and it must miss none of its frames.
        Assert.Equal(50, calls.Count(call => call == "frame"));
        Assert.Equal(10, ticks);
    }

    [Fact]
    public void RoutinesWaitOnGameTimeAndEndWithTheirObject()
    {
        Witness witness = peer.Add(new Witness([]));
        peer.Runtime.Time.Scale = 0.5f;
        witness.Run(Outer());
        // At half speed, Inner's wait of 1 s takes 2 s of running: 1.9 is too short, and 0.2 more
        // is enough for Inner to end and Outer to go on.
        peer.Run(1.9f);
        Assert.Equal(["begun"], calls);
        peer.Run(0.2f);
        Assert.Equal(["begun", "inner", "outer"], calls);

        witness.After(0.1f, () => calls.Add("too late"));
        // Switching off ends both the timer and the routine, and switching on again must not
        // revive them. The 3 s that follow are 1.5 s of game time, longer than either had left.
        witness.Node.Active = false;
        witness.Node.Active = true;
        peer.Run(3);
        Assert.Equal(["begun", "inner", "outer", "cleaned up"], calls);

        IEnumerator<Wait> Outer()
        {
            try
            {
                calls.Add("begun");
                yield return Wait.For(witness.Run(Inner()));
                calls.Add("outer");
                yield return Wait.Seconds(1);
                calls.Add("too late");
            }
            finally
            {
                // Outer is waiting at its second yield when it is ended, so this runs only because
                // the iterator is disposed of.
                calls.Add("cleaned up");
            }
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(1);
            calls.Add("inner");
        }
    }

    [Fact]
    public void ABackgroundLoadWaitsToBeReleasedAndSparesSurvivors()
    {
        peer.Runtime.Scenes.Register("Next", scene => scene.Add(new SceneObject("New") { Components = [new Witness(calls)] }));
        peer.Scene.Add(new SceneObject("Old"));
        peer.Scene.Add(new SceneObject("Kept") { SurvivesSceneLoad = true });

        SceneLoad load = peer.Runtime.Scenes.LoadInBackground(0);
        peer.Run(1);
        // The load holds at 0.9 until released, and no component of the new scene has woken.
        Assert.Equal((0.9f, 0), (load.Progress, calls.Count));

        load.AllowActivation = true;
        peer.Step();
        Assert.True(load.IsDone);
        // Sorted by name, so the order of the roots is not part of the check.
        Assert.Equal(["Kept", "New"], peer.Scene.Roots.Select(root => root.Name).Order());
    }

    private sealed class Witness(List<string> calls) : Component
    {
        public bool Breaks { get; init; }

        protected override void OnWake() => calls.Add("wake");

        protected override void OnEnabled() => calls.Add("on");

        protected override void OnStart() => calls.Add("start");

        protected override void OnFixedStep() => calls.Add("step");

        /// <summary>
        /// The throw comes before anything is added, so a broken witness leaves no "frame".
        /// </summary>
        protected override void OnFrame() => calls.Add(Breaks ? throw new InvalidOperationException("broken") : "frame");

        protected override void OnLateFrame() => calls.Add("late");

        protected override void OnDisabled() => calls.Add("off");

        protected override void OnDestroyed() => calls.Add("gone");
    }
}
