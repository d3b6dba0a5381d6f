/*
 * Holds the brush's settings and keeps its panel in step with them. The sliders write size,
 * intensity and target height through the callbacks bound in BindBrushSliders, and the strokes
 * read them at each step. ToggleBrushMode changes the mode or the picker and then calls
 * ShowBrushControls, which sets the controls from editMode and brushMode.
 */
namespace Vornhald.Game;

public sealed partial class VornEditor
{
    private BrushMode brushMode;

    /// <summary>In map pixels.</summary>
    public int brushSize = 32;

    public float brushIntensity = 0.5f;

    /// <summary>The grey towards which <see cref="BrushMode.subtract"/> levels the ground.</summary>
    public float brushMaxHeight;

    private Color brushColor = Color.Green;

    public SceneObject brushPropertisePanel = null!, texturePickerPanel = null!;
    public Slider brushSizeSlider = null!, brushIntensitySlider = null!, brushMaxHeightSlider = null!;
    public Label brushModeStatus = null!;

    /// <summary>
    /// The order matters: ToggleBrushMode adds one to go from add to subtract to smooth, and wraps
    /// from smooth to add by name.
    /// </summary>
    public enum BrushMode
    {
        add,
        subtract,
        smooth,
    }

    /// <summary>Steps through the sculpting brushes or, for painting, opens and closes the picker.</summary>
    public void ToggleBrushMode()
    {
        if (editMode == EditMode.paint)
            texturePickerPanel.Active = !texturePickerPanel.Active;
        else
            brushMode = brushMode == BrushMode.smooth ? BrushMode.add : brushMode + 1;
        ShowBrushControls();
    }

    public void SelectBrushColor(Color color) => (brushColor, texturePickerPanel.Active) = (color, false);

    private void BindBrushSliders()
    {
        // Fit rounds an odd size down, so 33 becomes 32.
        Bind(brushSizeSlider, "0", size => brushSize = BrushBlock.Fit((int)size));
        Bind(brushIntensitySlider, "0.0", intensity => brushIntensity = MathF.Round(intensity, 2));
        Bind(brushMaxHeightSlider, "0.00", height => brushMaxHeight = MathF.Round(height, 2));
    }

    private void ShowBrushControls()
    {
        brushPropertisePanel.Active = IsBrushMode;
        // This can close the picker on leaving paint mode, but cannot open it.
        texturePickerPanel.Active &= editMode == EditMode.paint;
        brushMaxHeightSlider.Node.Active = editMode == EditMode.sculpt;
        brushMaxHeightSlider.Interactable = editMode == EditMode.sculpt && brushMode == BrushMode.subtract;
        UpdateBrushStatus();
    }

    private void UpdateBrushStatus() =>
        brushModeStatus.Text = editMode == EditMode.paint ? "TEXTURE PICKER" : "MODE: " + brushMode.ToString().ToUpperInvariant();
}
