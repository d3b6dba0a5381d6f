namespace Vornhald.Game;

// Moving, turning and scaling the selection with the stick and the D-pad.
public sealed partial class VornEditor
{
    /// <summary>A D-pad button steps once at once, and every frame after this long.</summary>
    private const float RepeatDelay = 0.3f;

    private const float TwistAngle = 45;
    private static readonly float[] Precisions = [0.01f, 0.1f, 0.5f, 1, 2, 3, 4, 5];

    private TransformMode transformMode;
    private float transformPrecision = 0.1f;

    public SceneObject logicObjectTransformPanel = null!;
    public Label transformModeStatus = null!, transformPrecisionStatus = null!, dpadStatus = null!;

    /// <summary>The pose of the selection, or else of the camera. Its parent is its backing.</summary>
    public Label transformStatus = null!;

    private Vector3 transformCommand;
    private float commandTimer;
    private (SceneObject? Subject, Vector3 Position, Quaternion Rotation, Vector3 Scale) shownPose;

    public enum TransformMode
    {
        move,
        rotate,
        scale,
    }

    private string ResetCaption => transformMode == TransformMode.move ? "SNAP" : "RESET";

    public void ToggleTransformPrecision()
    {
        transformPrecision = Precisions[(Array.IndexOf(Precisions, transformPrecision) + 1) % Precisions.Length];
        transformPrecisionStatus.Text = "PRECISION " + transformPrecision.ToText("0.0#");
    }

    public void ToggleTransformMode()
    {
        transformMode = transformMode == TransformMode.move ? TransformMode.scale : transformMode - 1;
        (transformModeStatus.Text, dpadStatus.Text) = (transformMode.ToString().ToUpperInvariant(), ResetCaption);
    }

    /// <summary>The direction of the D-pad button that is now held; zero once it is let go.</summary>
    public void TransformCommand(Vector3 direction) => transformCommand = direction;

    /// <summary>An eighth of a turn: back about y, or else forward about z.</summary>
    public void TransformTwist(bool negative)
    {
        if (!selectedObject.Exists())
            return;

        selectedObject.Euler += negative ? new Vector3(0, -TwistAngle, 0) : new Vector3(0, 0, TwistAngle);
        dpadStatus.Text = negative ? selectedObject.Euler.Y.ToText("0") + "\ny" : selectedObject.Euler.Z.ToText("0") + "\nz";
    }

    public void TransformReset()
    {
        if (!selectedObject.Exists())
            return;

        SetSteered(selectedObject, transformMode switch
        {
            TransformMode.move => Vector3.Round(selectedObject.Position),
            TransformMode.rotate => Vector3.Zero,
            _ => Vector3.One,
        });
        dpadStatus.Text = ResetCaption;
    }

    private void Steer(SceneObject subject)
    {
        Vector3 ahead = cam.Node.Forward.Flat.Normalized, right = new(ahead.Z, 0, -ahead.X);
        subject.Position += (right * Stick.X + ahead * Stick.Y) * (Math.Clamp(transformPrecision * 10, 10, 100) * Time.Delta);

        if (transformCommand == Vector3.Zero)
        {
            commandTimer = 0;
            return;
        }

        if (commandTimer is 0 or > RepeatDelay)
            SetSteered(subject, Steered(subject) + transformCommand * transformPrecision);
        commandTimer += Time.Delta;

        // Every frame, since the stick may slide the object between steps. The last axis held wins.
        int axis = transformCommand.Z != 0 ? 2 : transformCommand.Y != 0 ? 1 : 0;
        dpadStatus.Text = $"{Steered(subject)[axis].ToText("0.0")}\n{"xyz"[axis]}";
    }

    private Vector3 Steered(SceneObject subject) => transformMode switch
    {
        TransformMode.move => subject.Position,
        TransformMode.rotate => subject.Euler,
        _ => subject.LocalScale,
    };

    private void SetSteered(SceneObject subject, Vector3 value)
    {
        if (transformMode == TransformMode.move)
            subject.Position = value;
        else if (transformMode == TransformMode.rotate)
            subject.Euler = value;
        else
            subject.LocalScale = value;
    }

    private void UpdateTransformStatus()
    {
        transformStatus.Node.Parent!.Active = editMode == EditMode.logic;
        SceneObject subject = selectedObject.Exists() ? selectedObject : cam.Node;
        var pose = (subject, subject.Position, subject.Rotation, subject.LocalScale);
        if (editMode != EditMode.logic || pose == shownPose)
            return;

        shownPose = pose;
        transformStatus.Text = $"POS {VectorText.Fixed(subject.Position, "0.0")}\nROT {VectorText.Fixed(subject.Euler, "0.0")}"
            + (subject == cam.Node ? "" : $"\nSCL {VectorText.Fixed(subject.LocalScale, "0.0")}");
    }
}
