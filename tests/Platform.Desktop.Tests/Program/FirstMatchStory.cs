/*
 * Plays a first match from end to end, judging the desktop program by its log, its pixels and its
 * exit code. Click and the Escape step act on both the program and the twin, so that the twin's
 * layout keeps matching what the program shows. Before most clicks WaitUntilLit brings the twin to
 * the button and then waits for the same spot on the real screen to turn amber. The two run at
 * their own speeds, so each step waits for a sign from the program.
 */
using Vornhald.Content;
using Vornhald.Game;

namespace Vornhald.Platform.Desktop.Tests;

/// <summary>
/// A new player's first minutes in the real program, through real key and mouse events. A twin of the game in this
/// process takes each step too, and tells where the controls are.
/// </summary>
public sealed class FirstMatchStory : IDisposable
{
    private const string MenuGreeting = "[Menu] RAM";

    private readonly Peer twin = new();
    private readonly Hand hand;
    private readonly DesktopProcess game;

    public FirstMatchStory()
    {
        twin.Preferences.Set(PreferenceKeys.IpAddress, $"127.0.0.1:{Lan.FreeUdpPort()}");
        twin.Preferences.Set(PreferenceKeys.MaxNpc, 0);
        string stored = twin.Runtime.Data.PathOf(Preferences.FileName);
        // Preferences reach the disk only as the twin steps, and DesktopProcess copies the file in
        // its constructor, so the file has to exist by then.
        StepTwinUntil(() => File.Exists(stored));

        GameContent.Install(twin.Runtime);
        twin.Runtime.Scenes.Load(SceneNames.LaunchGate);
        hand = new Hand(twin);
        game = new DesktopProcess(stored);
    }

    public void Dispose()
    {
        game.Dispose();
        twin.Dispose();
    }

    [Fact]
    public void FromTheTermsToAShotAndBackToTheMenu()
    {
        ClickOnceLit("Accept");
        game.WaitUntil(() => game.TimesLogged(MenuGreeting) == 1);
        ClickOnceLit("Play");
        ClickOnceLit("Start match");
        game.WaitUntil(() => game.TimesLogged(" switched to ") == 1);
        ClickOnceLit("Deploy");

        PlayerControl soldier = PlayersManager.Of(twin.Runtime).Local!;
        StepTwinUntil(() => soldier.ready);
        twin.Run(1);
        // Both areas are read once and used for the rest of the match.
        Rect healthBar = AreaOf(soldier.healthFill.Node), ammoCount = AreaOf(soldier.ammoStats.Node);
        game.WaitUntil(() => Shows(healthBar, IsRed));

        // The bright pixels of the ammo count before the shot. The button stays down until more
        // than 30 of them have changed, so a slow frame cannot swallow the shot. Only the program
        // fires; the twin is not needed for it.
        bool[] loaded = Writing(ammoCount);
        game.Screen.Do("mousedown 1");
        game.WaitUntil(() => Writing(ammoCount).Zip(loaded).Count(pixel => pixel.First != pixel.Second) > 30);
        game.Screen.Do("mouseup 1");

        hand.Press(Key.Escape);
        game.Screen.Do("key Escape");
        // The health bar vanishing shows that the program has opened its menu, where \"Leave\" can
        // be clicked.
        game.WaitUntil(() => !Shows(healthBar, IsRed));
        Click("Leave");
        game.WaitUntil(() => game.TimesLogged(MenuGreeting) == 2);

        WaitUntilLit("Play");
        Click("Quit");
        Assert.Equal(0, game.AwaitExitCode());
        Assert.Equal(1, game.TimesLogged("Respawning.."));
        Assert.DoesNotContain("error: ", game.Output);
    }

    private static bool IsRed(Color color) => color is { R: > 0.6f, G: < 0.3f, B: < 0.3f };

    // Wide enough for the highlight under the pointer, but not for a button that is still fading in.
    private static bool IsAmber(Color color) =>
        color.R > Theme.Accent.R - 0.02f && Vector4.Distance(color.ToVector(), Theme.Accent.ToVector()) < 0.25f;

    private static Rect AreaOf(SceneObject element) => element.Get<UiRect>().ScreenRect;

    /// <summary>
    /// More than half of the area has to match, so a few stray pixels do not count.
    /// </summary>
    private bool Shows(Rect area, Func<Color, bool> isWanted) => game.Screen.Look(area).Count(isWanted) > area.Width * area.Height / 2;

    /// <summary>
    /// Reduces the area to bright or not, so that slight changes of shade behind the text do not
    /// count as new text.
    /// </summary>
    private bool[] Writing(Rect area) => [.. game.Screen.Look(area).Select(color => color.Luma > 0.75f)];

    /// <summary>Every screen leads on by an amber button.</summary>
    private void WaitUntilLit(string button)
    {
        StepTwinUntil(() => hand.Eye.Controls().Exists(control => control.Name == button));
        // Gives the twin a second to finish moving the button before its area is read.
        twin.Run(1);
        Rect area = AreaOf(hand.Find(button));
        game.WaitUntil(() => Shows(area, IsAmber), $"\"{button}\" showed");
    }

    private void ClickOnceLit(string button)
    {
        WaitUntilLit(button);
        Click(button);
    }

    private void Click(string control)
    {
        // The place is read before the twin clicks, as the click may take the control away.
        // Heights are counted from the bottom here but from the top on the screen: on a display
        // 720 high, 100 becomes 620.
        Vector2 middle = AreaOf(hand.Find(control)).Center;
        game.Screen.Do($"mousemove {(int)middle.X} {twin.Runtime.Display.Height - (int)middle.Y} click 1");
        hand.Click(control);
    }

    private void StepTwinUntil(Func<bool> condition)
    {
        for (int frames = 0; !condition(); frames++)
        {
            // A bound on frames makes a condition that never comes true fail instead of hanging
            // the run.
            Assert.True(frames < 10_000, "The twin is stuck.");
            twin.Step();
        }
    }
}
