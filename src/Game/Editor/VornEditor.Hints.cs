/*
 * Works out the hint texts anew from the editor's state at each UpdateHint and keeps no state of
 * its own between calls. The edit mode picks the source of the main line, while SteeringHint
 * depends on touch, brush mode and selection. In logic mode with nothing selected, UpdateHint also
 * shows the crosshair and tests whether the aim is within reach.
 */
namespace Vornhald.Game;

// Two lines at the foot of the screen: what can be done now, and how to get about.
public sealed partial class VornEditor
{
    private const float BuriedDepth = 0.5f;

    /// <summary>The warning that new objects would hang in the air stands on a line of its own, over the others.</summary>
    public Label reachHint = null!, hint = null!, steeringHint = null!;

    /// <summary>Marks where the catalogue puts an object.</summary>
    public Picture crosshair = null!;

    private string SculptHint => brushMode switch
    {
        BrushMode.add => "Drag over the ground to raise it.",
        BrushMode.subtract => "Drag over the ground to lower it, or to level it at the target height.",
        _ => "Drag over the ground to even it out.",
    };

    /// <summary>
    /// The first channel that is exactly 1 decides, red before green before blue; a colour with
    /// none, such as 0.9 in each, counts as sand.
    /// </summary>
    private string PaintHint => brushColor switch
    {
        { R: 1 } => "Drag over the ground to paint dirt.",
        { G: 1 } => "Drag over the ground to paint grass.",
        { B: 1 } => "Drag over the ground to paint cobbles, which blasts cannot dig.",
        _ => "Drag over the ground to paint sand.",
    };

    private string TransformHint => transformMode switch
    {
        TransformMode.move => "Hold an arrow to move it along that axis. The top button changes to scaling and rotating.",
        TransformMode.rotate => "Hold an arrow to rotate it about that axis. A higher precision value is faster.",
        _ => "Hold an arrow to stretch it along that axis. X sets the width of a base.",
    };

    /// <summary>
    /// The brush arms stand first, so a selection does not matter while a brush is in use.
    /// </summary>
    private string SteeringHint => (Ui.UsesTouch, selectedObject.Exists()) switch
    {
        (true, _) when IsBrushMode => "To fly on, tap the tool's button again",
        (false, _) when IsBrushMode => "To fly on, click the tool's button again",
        (true, true) => "The stick slides it until you tap Done  ·  drag on the right to look",
        (true, false) => "The stick flies  ·  drag on the right to look",
        (false, true) => "W A S D slide it until you click Done  ·  hold the right mouse button to look",
        (false, false) => "W A S D fly  ·  hold the right mouse button to look",
    };

    private void UpdateHint()
    {
        // The reach is tested only while placing, so inReach is false otherwise and the warning
        // below has to ask for both.
        bool placing = editMode == EditMode.logic && !selectedObject.Exists(), inReach = placing && AimsWithinReach(out _);
        (crosshair.Node.Active, crosshair.Color) = (placing, inReach ? Color.White : Color.Red);
        steeringHint.Text = SteeringHint;
        reachHint.Text = placing && !inReach ? "Fly closer until the cross turns white, or new objects will hang in the air." : "";
        // The parent is switched too, so that nothing of it shows while there is no warning.
        reachHint.Node.Parent!.Active = reachHint.Text.Length > 0;
        // The missing map is mentioned only when none of the three tools is chosen, as their arms
        // come first.
        hint.Text = editMode switch
        {
            EditMode.sculpt => SculptHint,
            EditMode.paint => PaintHint,
            EditMode.logic => LogicHint(),
            _ when mapName.Length == 0 => "No map is chosen. Create or load one under MAPS before you start.",
            _ => "Choose a tool at the top. Save your work under MAPS.",
        };
    }

    /// <summary>
    /// Measured at the object's position: over ground at height 10, one at 9.6 passes and one at
    /// 9.4 is buried.
    /// </summary>
    private bool IsBuried(SceneObject subject) => subject.Position.Y < Terrain.HeightAt(subject.Position, Placement) - BuriedDepth;

    private string LogicHint()
    {
        // The order is the priority: a selection hides the advice on panels, and a buried flag is
        // reported only when nothing is selected and no panel is open.
        if (selectedObject.Exists())
            return IsBuried(selectedObject) ? "It is under the ground. Move it up with Y+." : TransformHint;
        if (logicObjectPanel.Active)
            return "Choose an object. It lands in the middle of your view.";
        if (logicEnviromentPanel.Active)
            return "A forest grows where the ground is painted with grass. Objects do not follow the ground.";
        if (weatherPanel.Active)
            return "Choose the weather, and what it has done to the ground.";
        foreach (SceneObject flag in flags)
        {
            if (IsBuried(flag))
                return "A flag is under the ground. Choose its marker and move it up.";
        }

        return Ui.UsesTouch
            ? "New objects land on the cross. Double-tap an object, or tap a flag or base, to move it."
            : "New objects land on the cross. Double-click an object, or click a flag or base, to move it.";
    }
}
