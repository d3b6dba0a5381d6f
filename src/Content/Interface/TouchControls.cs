using static Vornhald.Content.Kit;

namespace Vornhald.Content;

/// <summary>
/// The stick and the buttons of a touch screen, for the match and for the page on which they are rearranged. Without
/// a touch screen only the pick-up and grenade prompts show, each with its key. The bottom 60 units stay free.
/// </summary>
public sealed class TouchControls
{
    private readonly List<SceneObject> buttons = [];
    private readonly bool forLayoutPage;

    /// <param name="forLayoutPage">Everything shows, and nothing feeds the game.</param>
    public TouchControls(bool forLayoutPage = false)
    {
        this.forLayoutPage = forLayoutPage;

        // Saved layouts are local positions, so buttons hang from a point: they then hold for any shape of window.
        Group = Element("HUD_Player", new UiGroup { WorksUnseen = true }).Stretched().Holding(
            forLayoutPage ? StickBase(out _) : Stick(),
            Element("Right thumb").At(Alignment.BottomRight).Holding(
                Round("Shoot", ControlNames.Fire, Icons.Fire, 76, -128, 168),
                Round("Aim", ControlNames.Aim, Icons.Aim, 52, -48, 226),
                Round("Reload", ControlNames.Reload, Icons.Reload, 44, -212, 150),
                Round("Grenade", ControlNames.Grenade, Icons.StickGrenade, 44, -40, 94, key: "G"),
                Round("Switch", ControlNames.SwitchWeapon, Icons.Switch, 44, -172, 94),
                Round("Stance", ControlNames.Stance, Icons.Stance, 44, -106, 90),
                Round("Jump", ControlNames.Jump, Icons.Jump, 44, -44, 158)),
            Element("Left thumb").At(Alignment.BottomLeft).Holding(
                Round("Sprint", ControlNames.Sprint, Icons.Sprint, 44, 52, 226)),
            PickUp()).Get<UiGroup>();
    }

    /// <summary>On the root, which fills its parent.</summary>
    public UiGroup Group { get; }

    /// <summary>The buttons that the player can move.</summary>
    public IReadOnlyList<SceneObject> Buttons => buttons;

    /// <summary>The movement stick, in the bottom left corner of its parent.</summary>
    public static SceneObject Stick() =>
        Element("Joystick", new ShownFor { Touch = true }).At(Alignment.BottomLeft).Sized(200, 200)
            .Holding(StickBase(out UiRect knob).As(out UiRect ring))
            .With(new Joystick
            {
                HorizontalAxis = ControlNames.Horizontal,
                VerticalAxis = ControlNames.Vertical,
                Base = ring,
                Knob = knob,
            });

    private static SceneObject StickBase(out UiRect knob) =>
        Dial("Base", 104).At(Alignment.BottomLeft, 56, 72).Holding(
            Image("Knob", Icons.Disc).Colored(Theme.Text.WithAlpha(0.75f)).Sized(44, 44).As(out knob));

    // The ring is the object's own picture, so that its fill can show a cool-down.
    private static SceneObject Dial(string name, float size) =>
        Element(name, new Picture { Texture = Icons.ThinRing, Color = Theme.Text.WithAlpha(0.7f), FillStyle = FillStyle.Radial })
            .Sized(size, size)
            .Holding(Image("Face", Icons.Disc).Colored(Theme.Shade.WithAlpha(0.45f)).Stretched(size * 0.03f));

    private SceneObject Round(string name, string control, Texture icon, float size, float x, float y, string? key = null)
    {
        SceneObject button = Dial(name, size).At(Alignment.Center, x, y).Holding(Grippy(Icon(icon, size * 0.56f)));
        if (!forLayoutPage && key is null)
            button.Add(new ShownFor { Touch = true });
        else if (!forLayoutPage)
            button.Add(KeyCap(key!).At(Alignment.BottomRight, -3, -3));
        return Wired(button, control);
    }

    // The game shows the offered weapon's picture and name on the button's face.
    private SceneObject PickUp()
    {
        SceneObject button = Plate("PickUp", Theme.Shade).At(Alignment.Center, 0, -150).Sized(112, 50).Holding(
            Grippy(Icon(Icons.PickUp).Stretched(12, 5, 12, 19).As(out Picture picture)),
            Grippy(HudText("Pick up", Theme.SmallSize).Docked(Alignment.Bottom, 14, inset: 4, ends: 6).As(out Label caption)));
        button.Add(new ButtonFace { picture = picture, caption = caption });
        if (!forLayoutPage)
            button.Add(KeyCap("F").At(Alignment.Left, -7));
        return Wired(button, ControlNames.PickUp);
    }

    // On the layout page a press on a button's icon or caption takes hold of nothing, as a press beside the button.
    private SceneObject Grippy(SceneObject part) => forLayoutPage ? part.Set<Visual>(shown => shown.BlocksPointer = true) : part;

    private SceneObject Wired(SceneObject button, string control)
    {
        button.Add(new Button { PressedColor = Theme.Accent });
        if (!forLayoutPage)
            button.Add(new ControlButton { Control = control });
        buttons.Add(button);
        return button;
    }
}
