namespace Vornhald.Platform;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // The world pose is worked out when somebody asks. Below a stale object, all are stale.
    private bool stale = true;
    private Matrix4x4 toWorld;
    private Quaternion worldRotation;

    /// <summary>The world pose has changed, for the first time since it was last read.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalEuler
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : ToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent is null)
                return localRotation;
            Freshen();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Parent.Rotation.Inverted * value);
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The size along the object's own axes, its parents' scales included.</summary>
    public Vector3 Scale => new(ToWorld.X.Length(), ToWorld.Y.Length(), ToWorld.Z.Length());

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>Takes points from the object's own space to the world.</summary>
    public ref readonly Matrix4x4 ToWorld
    {
        get
        {
            Freshen();
            return ref toWorld;
        }
    }

    /// <summary>Differs from its last reading whenever <see cref="ToWorld"/> may, so derived data can be kept.</summary>
    public int PoseVersion { get; private set; }

    public void LookAt(Vector3 point) => Rotation = Rotations.Look(point - Position);

    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, ToWorld);

    public Vector3 PointToLocal(Vector3 point) =>
        Matrix4x4.Invert(ToWorld, out Matrix4x4 toLocal) ? Vector3.Transform(point, toLocal) : Vector3.Zero;

    /// <summary>Turns a direction; scale plays no part.</summary>
    public Vector3 DirectionToWorld(Vector3 direction) => Rotation * direction;

    public Vector3 DirectionToLocal(Vector3 direction) => Rotation.Inverted * direction;

    private void Change<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        MarkMoved();
    }

    private void MarkMoved()
    {
        if (stale)
            return;

        stale = true;
        PoseVersion++;
        Moved?.Invoke();
        foreach (SceneObject child in children)
            child.MarkMoved();
    }

    private void Freshen()
    {
        if (!stale)
            return;

        stale = false;
        toWorld = Rotations.Pose(localPosition, localRotation, localScale);
        worldRotation = localRotation;
        if (Parent is null)
            return;

        toWorld *= Parent.ToWorld;
        worldRotation = Parent.worldRotation * localRotation;
    }
}
