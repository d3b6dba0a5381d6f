namespace Vornhald.Platform;

/// <summary>
/// An element's rectangle, tied to its parent's; y is up. The object's local position is where the pivot lies, and
/// setting either that or <see cref="AnchoredPosition"/> moves the other.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 anchored;

    // The local position as this last wrote it. Any other value there was put by the game.
    private Vector2 written;

    /// <summary>The corners of the anchor box, as shares of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f);

    /// <summary>The point that is positioned, and about which the element turns and scales, as shares of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Added to the size of the anchor box: the whole size while both anchors coincide.</summary>
    public Vector2 Size { get; set; }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            if (Node is not null && Node.LocalPosition.XY != written)
                Settle();
            return anchored;
        }
        set
        {
            Put(value);
            if (Node?.Parent is not null || IsLive)
                Settle();
        }
    }

    /// <summary>In a <see cref="UiStack"/>, this element's share of the room that the others leave.</summary>
    public float Flex { get; set; }

    /// <summary>A stack or grid above leaves this element where its own anchors put it.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Area
    {
        get
        {
            Settle();
            return PlacedArea;
        }
    }

    /// <summary>The smallest upright rectangle around the element, in pixels.</summary>
    public Rect ScreenRect => Plane2D.Around(Area, ToScreen(Node));

    /// <summary><see cref="Area"/> as of the last placing.</summary>
    internal Rect PlacedArea { get; private set; }

    /// <summary>A point on the screen in the object's own space.</summary>
    public Vector2 ToLocal(Vector2 pixel)
    {
        Settle();
        return Matrix3x2.Invert(ToScreen(Node), out Matrix3x2 inverse) ? Vector2.Transform(pixel, inverse) : default;
    }

    protected override void OnWake() => Settle();

    internal void Settle() => Place(Node.Parent?.TryGet<UiRect>()?.Area ?? default);

    internal void Place(Rect parent)
    {
        Vector2 span = parent.Size * (AnchorMax - AnchorMin);
        Vector2 origin = parent.Min + parent.Size * AnchorMin + span * Pivot;
        Vector3 local = Node.LocalPosition;
        if (local.XY != written)
            anchored = local.XY - origin;
        else
            Node.LocalPosition = local = new Vector3(origin + anchored, local.Z);

        written = local.XY;
        Vector2 size = Vector2.Max(span + Size, Vector2.Zero);
        PlacedArea = Rect.Between(-size * Pivot, size * (Vector2.One - Pivot));
    }

    /// <summary>Gives the element a slot, measured right and down from its parent's top left corner.</summary>
    internal void Occupy(Vector2 corner, Vector2 size)
    {
        AnchorMin = AnchorMax = Vector2.UnitY;
        Size = size;
        Put(new Vector2(corner.X, -corner.Y - size.Y) + size * Pivot);
    }

    private void Put(Vector2 position)
    {
        anchored = position;
        written = Node?.LocalPosition.XY ?? default;
    }

    private Matrix3x2 ToScreen(SceneObject node)
    {
        Matrix3x2 pose = Plane2D.PoseOf(node);
        return node.Parent is null || node.TryGet<Canvas>() is not null ? pose : pose * ToScreen(node.Parent);
    }
}
