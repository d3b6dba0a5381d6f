/*
 * Walks each canvas's tree once, laying elements out and recording where they ended up. Visit
 * takes an object's inherited state, sizes and places its rectangle, adds it to the lists and then
 * goes on to its children, so parents come before what lies on them. Placement is a value, so what
 * one child changes does not reach its siblings. Clear must come before a new round of Add, with
 * canvases added from the bottom up, since ObjectAt searches from the end.
 */
namespace Vornhald.Platform;

/// <summary>Where an element lies and what it has inherited from those above it.</summary>
internal record struct Placement(Matrix3x2 Pose, Rect Area, Rect? Clip, Color Tint, float Alpha, bool TakesPointer)
{
    /// <summary>
    /// Without a clip the first test passes. The pixel is taken back into the element's own space,
    /// so turned elements are hit exactly; a pose that cannot be inverted covers nothing.
    /// </summary>
    public readonly bool Covers(Vector2 pixel) =>
        Clip?.Contains(pixel) != false
        && Matrix3x2.Invert(Pose, out Matrix3x2 inverse)
        && Area.Contains(Vector2.Transform(pixel, inverse));
}

/// <summary>Lays canvases out, and lists what shows or takes the pointer on them from the bottom up.</summary>
internal sealed class Survey(UserInterface ui)
{
    public List<(Visual Visual, Placement Placement)> Visuals { get; } = [];

    public List<(SceneObject Node, Placement Placement)> Targets { get; } = [];

    public void Clear()
    {
        Visuals.Clear();
        Targets.Clear();
    }

    public void Add(Canvas canvas)
    {
        canvas.FitWindow();
        Visit(canvas.Node, new Placement(Matrix3x2.Identity, default, null, Color.White, 1, true), canvas);
    }

    public SceneObject? ObjectAt(Vector2 pixel)
    {
        for (int i = Targets.Count - 1; i >= 0; i--)
        {
            // An object may have gone out of use since it was listed, so this is asked again.
            if (Targets[i].Node.IsLive && Targets[i].Placement.Covers(pixel))
                return Targets[i].Node;
        }

        return null;
    }

    private void Visit(SceneObject node, Placement place, Canvas canvas)
    {
        if (!node.IsLive || node.IsDestroyed || !Inherit(node, ref place, canvas, out UiRect? rect))
            return;

        // Here the area is still the parent's. Layout also has to precede PoseOf, because placing
        // the rectangle may write the object's local position.
        if (rect is not null)
            LayOut(rect, place.Area);
        place.Area = rect?.PlacedArea ?? default;
        // A world canvas leaves its own transform out, so its placements are in the canvas's
        // plane.
        if (node != canvas.Node || canvas.Kind != CanvasKind.World)
            place.Pose = Plane2D.PoseOf(node) * place.Pose;
        // An element scaled to nothing cannot be seen or hit, nor can its children.
        if (place.Pose.GetDeterminant() == 0)
            return;

        List(node, ref place);
        for (int i = 0; i < node.Children.Count; i++)
            Visit(node[i], place, canvas);
    }

    /// <summary>False when nothing on or below the object matters.</summary>
    private bool Inherit(SceneObject node, ref Placement place, Canvas canvas, out UiRect? rect)
    {
        rect = null;
        for (int i = 0; i < node.Components.Count; i++)
        {
            // Another canvas ends the walk here and needs its own Add. A group at alpha 0 does
            // too, unless it works unseen: then nothing on it is painted, but it can still take
            // the pointer.
            switch (node.Components[i])
            {
                case UiRect found:
                    rect = found;
                    break;
                case Canvas other when other != canvas:
                case ShownFor shown when shown.Touch != ui.UsesTouch:
                case UiGroup { Alpha: 0, WorksUnseen: false }:
                    return false;
                case UiGroup group:
                    place.Alpha *= group.Alpha;
                    place.TakesPointer &= group.BlocksPointer;
                    break;
                case Widget { IsLive: true } widget:
                    place.Tint = widget.EaseTint();
                    break;
            }
        }

        return true;
    }

    private static void LayOut(UiRect rect, Rect parent)
    {
        rect.Place(parent);
        IReadOnlyList<Component> components = rect.Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiElement { IsLive: true } element)
                continue;

            // Fitting may change the size, as when wrapped text grows taller. The rectangle is
            // then placed again, so that Arrange deals out the new area and not the old one.
            Vector2 size = rect.Size;
            element.FitContent();
            if (rect.Size != size)
                rect.Place(parent);
            element.Arrange();
        }
    }

    private void List(SceneObject node, ref Placement place)
    {
        bool solid = false, clips = false, keepsTint = false;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not UiElement { IsLive: true } element)
                continue;

            // Noted apart from visibility, so a fully transparent element can still be a target.
            solid |= element is PointerTarget or Visual { BlocksPointer: true };
            clips |= element is UiClip;
            keepsTint |= element is Widget { TintsChildren: false };
            if (element is Visual visual && place.Alpha * visual.Color.A > 0 && !IsClippedAway(place))
                Visuals.Add((visual, place));
        }

        if (solid && place.TakesPointer)
            Targets.Add((node, place));

        // Brightening would only wash a caption's or an icon's colour out.
        (float red, float green, float blue, float alpha) = keepsTint ? Color.White : place.Tint;
        place.Tint = new Color(MathF.Min(red, 1), MathF.Min(green, 1), MathF.Min(blue, 1), alpha);
        if (clips)
        {
            // Set after the object itself is listed, so a clip cuts its children only. A turned
            // clip cuts to the upright rectangle around it.
            Rect own = Plane2D.Around(place.Area, place.Pose);
            own = Rect.Between(Vector2.Round(own.Min), Vector2.Round(own.Max));
            place.Clip = place.Clip?.Intersect(own) ?? own;
        }
    }

    private static bool IsClippedAway(in Placement place) =>
        place.Clip is { } clip && !Plane2D.Overlap(clip, Plane2D.Around(place.Area, place.Pose));
}
