/*
 * Works the interface widgets with simulated mouse, keyboard and touch input and checks how they
 * respond. A test puts its elements on a canvas through Show, acts through a Hand or straight on
 * the peer's input, and then compares the widgets' state or the calls noted in the heard list.
 * xUnit makes a new instance for each test case, so the peer, the hand and that list start fresh,
 * and Dispose ends the peer.
 */
using Xunit.Sdk;
using static Vornhald.Content.Kit;

namespace Vornhald.Content.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly Peer peer = new();
    private readonly Hand hand;
    /// <summary>
    /// Callbacks add to this in the order they run, so comparing the whole list also catches a call
    /// too many.
    /// </summary>
    private readonly List<string> heard = [];

    /// <summary>
    /// A field initialiser cannot read another instance field, so the hand is made here, once the
    /// peer exists.
    /// </summary>
    public WidgetTests() => hand = new Hand(peer);

    public void Dispose() => peer.Dispose();

    [Fact]
    public void APanelIsWorkedWithTheMouse()
    {
        Show(PanelColumn("Settings",
            SliderRow("Volume", "Volume", 0, 100, 20, whole: true).ShowingUnit().As(out Slider slider),
            ToggleRow("Bob", "Head bob").As(out Toggle toggle),
            PrimaryButton("Ok", "Apply", () => heard.Add("apply"))).Wide(300));
        slider.Released += () => heard.Add("released");

        hand.Slide("Volume", 75);
        hand.ClickAt(slider.Node.Find("Caption")!.Get<UiRect>().ScreenRect.Center);
        hand.Click("Head bob");
        hand.Drag("Apply", new Vector2(0, -200));
        hand.Click("Apply");

        // One entry each: the click on the slider's caption must not count as a release, nor the
        // drag that starts on Apply and ends 200 away as a click.
        Assert.Equal(["released", "apply"], heard);
        Assert.True(toggle.IsOn);
        Assert.True(hand.Eye.Sees("75%"));
        Assert.True(peer.Runtime.Ui.IsPointerOverControl);
        hand.Eye.CheckLayout();
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("locked")]
    [InlineData("faded")]
    [InlineData("passed through")]
    [InlineData("covered")]
    [InlineData("captured")]
    public void AButtonOutOfReachIsNotClicked(string reason)
    {
        // Each case puts up one obstacle and leaves the other settings open, so a failure points
        // at the check that let the click through.
        Show(Group("Page", PrimaryButton("Go", "Go", () => heard.Add("go")).As(out Button button)).As(out UiGroup page));
        button.Interactable = reason != "disabled";
        page.Interactable = reason != "locked";
        page.BlocksPointer = reason != "passed through";
        page.Alpha = reason == "faded" ? 0 : 1;
        peer.Input.WantsPointerCaptured = reason == "captured";
        if (reason == "covered")
            Show(Dialog("Dialog", 100));

        // The pointer is moved by hand here, because hand.Click refuses a button out of reach, as
        // the last line checks.
        peer.Input.PointAt(button.Box.ScreenRect.Center);
        hand.Press(Key.MouseLeft);

        Assert.Empty(heard);
        Assert.ThrowsAny<XunitException>(() => hand.Click("Go"));
    }

    [Fact]
    public void AListScrollsByDragBarAndWheelAndClipsItsEntries()
    {
        Show(ScrollColumn("List", Enumerable.Range(0, 20).Select(i => SecondaryButton($"E{i}", "Entry", () => heard.Add($"E{i}"))))
            .As(out ScrollList list));
        // E6 starts below the visible part. It still has a rectangle, but clipping must hide it
        // from the pointer too.
        Assert.Null(peer.Runtime.Ui.ObjectAt(hand.Find("E6").Get<UiRect>().ScreenRect.Center));

        hand.Drag("E3", new Vector2(0, 60));
        // The drag is in screen pixels and the offset in interface units: at a scale of 2, 60
        // pixels would scroll by 30.
        Assert.Equal(60 / peer.Runtime.Ui.Scale, list.Offset, 0.01f);

        Vector2 thumb = list.Thumb!.ScreenRect.Center;
        hand.Drag(thumb, thumb - new Vector2(0, 500));
        // At the end of the list, the last entry's edge meets the list's own, with no gap beyond
        // it.
        Assert.Equal(list.Box.ScreenRect.Y, hand.Find("E19").Get<UiRect>().ScreenRect.Y, 0.01f);

        // E1 is out of view by now, so the click has to bring it back first. That E1 alone is
        // heard also shows that the drag begun on E3 did not click it.
        hand.Click("E1");
        Assert.Equal(["E1"], heard);
    }

    [Fact]
    public void AFieldEditsWithSelectionClipboardAndLimit()
    {
        // The clipboard hands its text back with a line break added, which a field of one line
        // must drop.
        string clipboard = "";
        (peer.Input.WriteClipboard, peer.Input.ReadClipboard) = (text => clipboard = text, () => clipboard + "\n");
        Show(Field("Name", limit: 8).As(out TextField field));
        field.EditEnded += heard.Add;

        hand.Click("Name");
        hand.Type("abc😀");
        // The emoji is two chars but one Backspace removes it whole, leaving "abc". Shift and two
        // Lefts then select "bc", and the cut leaves "a".
        hand.Press(Key.Backspace);
        hand.Press(Key.LeftShift, Key.Left, Key.Left);
        hand.Press(Key.LeftCtrl, Key.X);
        hand.Press(Key.Home);
        hand.Press(Key.LeftCtrl, Key.V);
        // Pasting at the start gave "bca" with the caret after "bc". Only 12345 fits before the
        // limit of 8, which makes "bc12345a".
        hand.Type("1234567");
        hand.ClickAt(Vector2.Zero);

        Assert.Equal(["bc12345a"], heard);
        Assert.False(peer.Input.IsTyping);
    }

    [Theory]
    [InlineData(Key.Enter, "cz")]
    [InlineData(Key.Escape, null)]
    [InlineData(Key.MouseLeft, null)]
    public void ChatKeepsItsKeysFromTheGame(Key leaving, string? sent)
    {
        Show(Field("Chat").As(out TextField chat));
        (chat.DiscardsOnEscape, peer.Input.WantsPointerCaptured) = (true, true);
        chat.EditEnded += heard.Add;
        // Plays the game's part on each step: Enter opens the chat, and from then on no key may
        // show as held. If the Enter that sends a message leaked out, it would open the chat again
        // and fail the last check.
        var player = new Hand(peer, () =>
        {
            peer.Step();
            if (peer.Input.Pressed(Key.Enter))
                chat.Focus();
            Assert.DoesNotContain(Enum.GetValues<Key>(), peer.Input.Held);
        });

        // The opening Enter is held for a while, and repeats.
        peer.Input.Press(Key.Enter);
        player.Press();
        player.Type("c");
        // This Enter is a repeat of the one still held, so it must not send "c"; the text goes on
        // to "cz".
        player.Press(Key.Enter);
        player.Type("z");
        player.Press(leaving);

        // Escape and a mouse click both drop the text without raising EditEnded, so nothing is
        // heard and the field is empty.
        Assert.Equal((sent, sent ?? "", false), (heard.SingleOrDefault(), chat.Text, chat.IsFocused));
    }

    [Fact]
    public void AFieldThatIsHiddenOrDisabledGivesTheKeyboardBack()
    {
        Show(Field("Chat").As(out TextField field));
        foreach (Action lose in new Action[] { () => field.Node.Active = false, () => field.Interactable = false })
        {
            // The first round leaves the field hidden, so it is shown again before the second
            // disables it.
            field.Node.Active = true;
            hand.Click("Chat");
            Assert.True(peer.Input.IsTyping);
            lose();
            peer.Step();
            Assert.False(peer.Input.IsTyping);
        }
    }

    [Fact]
    public void TouchControlsAppearOnTouchAndFollowTwoFingersEvenUnseen()
    {
        var touch = new TouchControls();
        Controls controls = peer.Runtime.Controls;
        Show(touch.Group.Node);
        Assert.Equal(["Grenade", "PickUp"], hand.Eye.Controls().Select(control => control.Name));

        (peer.Input.WantsPointerCaptured, touch.Group.Alpha) = (true, 0);
        // The group is now fully transparent and the pointer captured. Either would stop a mouse
        // click on a button, but touches must still land.
        hand.Tap("Grenade");
        hand.Find("Joystick").Get<Joystick>().IsFloating = true;
        Vector2 stick = hand.Touch("Joystick", finger: 1);
        peer.Input.PutFinger(1, stick + new Vector2(0, 300));
        hand.Touch("Shoot", finger: 2);
        Assert.True(controls.Pressed(ControlNames.Fire));
        // Finger 1 still holds the stick while finger 2 shoots, and however far it strays the axis
        // stops at 1.
        Assert.Equal(1, controls.Axis(ControlNames.Vertical), 0.001f);

        // Both fingers are still down when the controls vanish; without a reset the soldier would
        // go on firing and walking.
        touch.Group.Node.Active = false;
        peer.Step();
        Assert.Equal((false, 0), (controls.Held(ControlNames.Fire), controls.Axis(ControlNames.Vertical)));
    }

    [Fact]
    public void TheEyeReportsBadText()
    {
        Show(Group("Page",
            Body("far too long for its room").Wide(30).At(Alignment.Top),
            Body("outside").At(Alignment.Left, -20),
            Body("under"),
            Body("over")));

        // Exactly three flaws in this order: the two texts on the same spot are reported once, as
        // a pair.
        Assert.Collection(
            hand.Eye.Flaws(),
            flaw => Assert.Matches("far too.*cut off", flaw),
            flaw => Assert.Matches("outside.*off screen", flaw),
            flaw => Assert.Matches("under.*overlaps.*over", flaw));
    }

    [Fact]
    public void AToastStandsThenRisesAndGoesButWaitsOutAPause()
    {
        SceneObject toast = Show(Toast.Build());
        peer.Run(0.7f);
        peer.Runtime.Time.Scale = 0;
        peer.Run(2);
        // The 2 seconds at scale 0 must not count, so the toast is still 0.7 seconds old and has
        // not begun to move.
        Assert.Equal((1, 0), (toast.Get<UiGroup>().Alpha, toast.LocalPosition.Y));

        peer.Runtime.Time.Scale = 1;
        peer.Run(0.2f);
        Assert.True(toast.Get<UiGroup>().Alpha < 1 && toast.LocalPosition.Y > 0);
        // This brings its age to 1.04 seconds of game time. It was still there at 0.9, so its life
        // ends between the two.
        peer.Run(0.14f);
        Assert.True(toast.IsDestroyed);
    }

    /// <summary>
    /// Each call makes a canvas of its own and returns that canvas's first child, the element as it
    /// stands in the scene.
    /// </summary>
    private SceneObject Show(SceneObject element) => peer.Scene.Add(ScreenCanvas("Canvas").Holding(element))[0];
}
