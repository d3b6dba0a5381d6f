/*
 * Builds the rows with which a player sets a value: sliders, toggles, steppers and text fields.
 * Each is a tree of elements whose parts are caught with As(out ...) while it is built, then
 * handed to the component that drives them, so the children must come before the With that uses
 * them. Both slider layouts go through Sliding and differ in where they put the caption, value and
 * track. A Showing method can then be chained to a slider to choose how its value is written.
 */
namespace Vornhald.Content;

// Rows have their caption on the left and their control on the right, so that a column of them lines up.
public static partial class Kit
{
    private const float RowWidth = 300;
    /// <summary>
    /// The caption's part of the row's width. In a row 300 wide it ends at 126, less the gap of 6,
    /// and the control has the remaining 174.
    /// </summary>
    private const float CaptionShare = 0.42f;
    /// <summary>
    /// Kept free to the right of a slider's track. The label takes 50 of it (62 - 12), and the
    /// other 12 let the handle overhang the track's end without touching the number.
    /// </summary>
    private const float ValueWidth = 62;
    private const float HandleSize = 12;

    private static readonly Color Resting = Color.White.Shaded(0.9f);

    /// <summary>
    /// The children are the value's label, which is left for the game to fill, the caption, the track, and the
    /// handle's runway with the handle in it.
    /// </summary>
    public static SceneObject SliderRow(string name, string caption, float min, float max, float value, bool whole = false) =>
        Sliding(
            Element(name).Sized(RowWidth, Theme.RowHeight).Holding(
                ValueLabel().Docked(Alignment.Right, ValueWidth - HandleSize).As(out Label shown),
                RowCaption(caption)),
            shown,
            runway => runway.Across(CaptionShare, 1, HandleSize / 2, ValueWidth),
            (min, max, value, whole));

    /// <summary>A <see cref="SliderRow"/> for narrow panels, with the caption and the value above the track.</summary>
    public static SceneObject SliderBlock(string name, string caption, float min, float max, float value, bool whole = false) =>
        Sliding(
            Element(name).Sized(150, 34).Holding(
                ValueLabel().At(Alignment.TopRight).Sized(40, 16).As(out Label shown),
                Body(caption, CaptionSize).Named("Caption").Stretched(0, 0, 42, 18)),
            shown,
            runway => runway.Stretched(HandleSize / 2, 16, HandleSize / 2, 0),
            (min, max, value, whole));

    /// <summary>Keeps a slider's label showing its value, times a factor.</summary>
    public static SceneObject ShowingValue(this SceneObject slider, float factor = 1) =>
        Mirrored(slider, stat => stat.multipleValues = factor);

    /// <summary>
    /// Sets isPercent for whatever suffix is given, not just for "%", as the suffix travels in
    /// percentPrefix.
    /// </summary>
    public static SceneObject ShowingUnit(this SceneObject slider, string suffix = "%") =>
        Mirrored(slider, stat => (stat.isPercent, stat.percentPrefix) = (true, suffix));

    /// <summary>Shows the name at the value's place in the list.</summary>
    public static SceneObject ShowingNames(this SceneObject slider, params string[] names) =>
        Mirrored(slider, stat => (stat.isString, stat.valueNames) = (true, names));

    /// <summary>
    /// Both switches lie on the same spot at the right end, and the toggle receives them as its on
    /// and off marks. The caption stops 38 short of the edge: 32 for the switch and 6 of gap.
    /// </summary>
    public static SceneObject ToggleRow(string name, string caption, bool on = false) =>
        Element(name).Sized(RowWidth, Theme.RowHeight).Holding(
            Body(caption).Named("Caption").Stretched(0, 0, 38, 0),
            Switch("On", Theme.Accent, Theme.Ink, Alignment.Right).As(out SceneObject onMark),
            Switch("Off", Theme.Line, Theme.Muted, Alignment.Left).As(out SceneObject offMark))
        .With(new Toggle { IsOn = on, OnMark = onMark, OffMark = offMark })
        .Glowing();

    /// <summary>A value between the buttons "Less" and "More". The value's label is the first child.</summary>
    public static SceneObject StepperRow(string name, string caption, Action less, Action more) =>
        Element(name).Sized(RowWidth, Theme.RowHeight).Holding(
            ValueLabel().Aligned(Alignment.Center).Across(CaptionShare, 1, Theme.RowHeight, Theme.RowHeight),
            RowCaption(caption),
            Element("Steps").Across(CaptionShare, 1).Holding(
                IconButton("Less", Icons.ChevronLeft, less, Theme.RowHeight - 2).At(Alignment.Left),
                IconButton("More", Icons.ChevronRight, more, Theme.RowHeight - 2).At(Alignment.Right)));

    /// <summary>
    /// The well is inset by 1, so the frame shows around it as a thin edge. Text, placeholder,
    /// selection and caret share one clipped line, 8 in from either side, so that long text is cut
    /// off there instead of running over the frame. The selection comes before the text among the
    /// children, the caret after it, and the selection starts with no width.
    /// </summary>
    public static SceneObject Field(string name, string placeholder = "", int limit = 64) =>
        Framed(name, Theme.Control).Sized(LineWidth, Theme.RowHeight).Holding(
            Plate("Well", Color.Black.WithAlpha(0.6f)).Stretched(1),
            Swatch("Focus", Theme.Accent).Docked(Alignment.Bottom, 1.5f, ends: 2).As(out SceneObject focus),
            Element("Line", new UiClip()).Stretched(8, 0, 8, 0).Holding(
                Swatch("Selection", Theme.Accent.WithAlpha(0.35f)).At(Alignment.Left).Sized(0, 16).As(out UiRect selection),
                Body(placeholder).Named("Placeholder").Colored(Theme.Muted.WithAlpha(0.7f)).Stretched().As(out Label hint),
                Body("").Stretched().As(out Label text),
                Swatch("Caret", Theme.Accent).At(Alignment.Left).Sized(1, 15).As(out UiRect caret)))
        .With(new TextField
        {
            Label = text,
            Placeholder = hint,
            Caret = caret,
            Selection = selection,
            FocusMark = focus,
            CharacterLimit = limit,
            PressedColor = Color.White,
        });

    private static SceneObject RowCaption(string text) => Body(text).Named("Caption").Across(0, CaptionShare, right: Theme.Gap);

    private static SceneObject ValueLabel() =>
        Body("", CaptionSize).Named("Value").Aligned(Alignment.Right).Set<Label>(label => label.Weight = FontWeight.Bold);

    /// <summary>
    /// The knob, 10 high in a track of 16, has 3 above and below it, the same as its inset from the
    /// side.
    /// </summary>
    private static SceneObject Switch(string name, Color track, Color knob, Alignment side) =>
        Image(name, Icons.Pill).Colored(track).At(Alignment.Right).Sized(32, 16).Holding(
            Image("Knob", Icons.Disc).Colored(knob).At(side, 3).Sized(10, 10));

    /// <summary>
    /// Calls place twice, so that the track and the handle's runway get the same rectangle; a
    /// layout must therefore give the same result for any element. The row is the first argument
    /// because building it assigns the label that callers pass next. In the slider's initialiser
    /// the limits and WholeNumbers are set before Value. Glowing comes last, since it changes the
    /// widget that With has just added.
    /// </summary>
    private static SceneObject Sliding(
        SceneObject row,
        Label shown,
        Func<SceneObject, SceneObject> place,
        (float Min, float Max, float Value, bool Whole) range) =>
        row.Holding(
            place(Element("Track")).Holding(
                Swatch("Groove", Theme.Line).Docked(Alignment.Center, 3).Holding(
                    Swatch("Filling", Theme.Accent).Stretched().As(out UiRect filling))),
            place(Element("Runway")).Holding(
                Image("Handle", Icons.Disc).Colored(Theme.Text).Sized(HandleSize, HandleSize).As(out UiRect handle)))
        .With(new Slider
        {
            Min = range.Min,
            Max = range.Max,
            WholeNumbers = range.Whole,
            Value = range.Value,
            Filling = filling,
            Handle = handle,
        })
        .With(new SliderLabel { label = shown })
        .With(new NoDragThresholdClass())
        .Glowing();

    // A row has no plate to brighten under the mouse, so it rests a little dimmed instead.
    private static SceneObject Glowing(this SceneObject row) => row.Set<Widget>(widget => widget.NormalColor = Resting);

    /// <summary>
    /// Needs an object that already has a Slider and a SliderLabel, as Sliding makes them, because
    /// it takes the slider and its label from there. The style is applied once the new component is
    /// attached.
    /// </summary>
    private static SceneObject Mirrored(SceneObject slider, Action<GetSliderStat> style) =>
        slider.With(new GetSliderStat { _slider = slider.Get<Slider>(), _stat = slider.Get<SliderLabel>().label }).Set(style);
}
