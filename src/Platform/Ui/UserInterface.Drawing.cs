namespace Vornhald.Platform;

public sealed partial class UserInterface
{
    // Below this many pixels, from corner to corner of its rectangle, nothing on a world canvas can be made out.
    private const float SmallestWorldCanvas = 6;

    private readonly List<(Canvas Canvas, float Depth)> farToNear = [];
    private Painter? painter;
    private Survey? worldSurvey;

    /// <summary>
    /// Replaces the contents of both lists with the interface as it is now: <paramref name="screen"/> in pixels from the
    /// bottom left, <paramref name="world"/> in world space. No glyph is made before the first call.
    /// </summary>
    public void Draw(DrawList screen, DrawList world)
    {
        painter ??= new Painter();
        SurveyScreen();
        do
        {
            screen.Clear();
            world.Clear();
            if (runtime.Graphics.MainCamera is { } camera)
                DrawWorld(painter, world, camera);

            painter.BeginScreen(screen);
            Paint(painter, survey);
            Immediate.Paint(painter);
        }
        while (!painter.Atlas.FinishPass());
    }

    private void DrawWorld(Painter painter, DrawList list, Camera camera)
    {
        worldSurvey ??= new Survey(this);
        float pixelsPerSlope = runtime.Display.Height / 2f / MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));
        farToNear.Clear();
        foreach (Canvas canvas in worldCanvases)
            farToNear.Add((canvas, Vector3.Dot(canvas.Node.Position - camera.Node.Position, camera.Node.Forward)));
        farToNear.Sort(static (a, b) => (a.Canvas.SortOrder, b.Depth).CompareTo((b.Canvas.SortOrder, a.Depth)));

        foreach ((Canvas canvas, float depth) in farToNear)
        {
            float pixelsPerUnit = canvas.Node.Scale.Y * pixelsPerSlope / depth;
            float extent = canvas.Box.Size == default ? ReferenceHeight : canvas.Box.Size.Length();
            if (depth < camera.NearClip || extent * pixelsPerUnit < SmallestWorldCanvas)
                continue;

            worldSurvey.Clear();
            worldSurvey.Add(canvas);
            painter.BeginWorld(list, canvas.Node.ToWorld, pixelsPerUnit);
            Paint(painter, worldSurvey);
        }
    }

    private static void Paint(Painter painter, Survey surveyed)
    {
        foreach ((Visual visual, Placement placement) in surveyed.Visuals)
        {
            painter.Place(placement, visual.HoldsScale(placement.Pose));
            visual.Paint(painter, placement.Area);
        }
    }
}
