/*
 * Turns a held pointer into brush steps on the height or colour map. TerrainEdit looks at the
 * input, finds the ground under the pointer and calls Step, which opens a stroke with BeginStroke
 * before its first stamp. EndStroke closes it on release, or when a control or a captured pointer
 * gets in the way, and only then is the mesh or the grass brought up to date.
 */
namespace Vornhald.Game;

// A stroke: from the pointer going down on the ground to its coming up.
public sealed partial class VornEditor
{
    /// <summary>Pixels that the pointer travels between two steps, so that a resting finger adds nothing.</summary>
    private const float StepSpacing = 10;

    private const int RingDots = 120;

    /// <summary>A dot, a metre across, of the ring that shows the mouse's brush on the ground.</summary>
    public Mesh brushRingMesh = null!;

    public Material brushRingMaterial = null!;
    private Vector2 brushLastPos;
    private bool isPainting;

    private readonly List<Matrix4x4> brushRing = [];
    private bool pressedOnControl;

    private bool IsAnyPointerOverControl
    {
        get
        {
            bool over = Ui.IsPointerOverControl;
            for (int i = 0; i < Input.Touches.Count; i++)
                over |= Ui.IsTouchOverControl(Input.Touches[i]);
            return over;
        }
    }

    private void TerrainEdit()
    {
        bool pressed = Input.Pressed(Key.MouseLeft), held = Input.Held(Key.MouseLeft);
        bool blocked = IsAnyPointerOverControl || Input.IsPointerCaptured;
        // A press that began on a control stays barred until release, so dragging off a button
        // onto the ground paints nothing.
        pressedOnControl = pressed ? blocked : pressedOnControl && held;
        // Passing over a control ends the stroke though the button is held; coming back begins
        // another, with an undo of its own.
        if (blocked || !held)
            EndStroke();
        if (blocked || pressedOnControl || !PointsAtGround(out Hit ground))
            return;

        var block = BrushBlock.Around(ground.Uv, brushSize);
        if (pressed || held && Vector2.Distance(Input.Pointer, brushLastPos) > StepSpacing)
            Step(block);
        if (held || !Ui.UsesTouch)
            DrawRing(block);
    }

    private bool PointsAtGround(out Hit hit)
    {
        Ray ray = cam.RayThrough(Input.Pointer);
        // Something standing in front of the terrain takes the ray, and the brush then finds no
        // ground.
        return Physics.Raycast(ray.Origin, ray.Direction, out hit) && hit.Collider == terrainMeshCol;
    }

    private void Step(BrushBlock block)
    {
        // The undo copy must be taken before the first stamp changes the map.
        if (!isPainting)
            BeginStroke();
        brushLastPos = Input.Pointer;

        if (editMode == EditMode.paint)
        {
            block.Tint(terrainColorMap, brushIntensity, brushColor);
            return;
        }

        if (brushMode == BrushMode.add)
            block.Raise(terrainHeightMap, brushIntensity);
        else if (brushMode == BrushMode.subtract)
            block.Tint(terrainHeightMap, brushIntensity, Color.White.Shaded(brushMaxHeight));
        else
            block.Smooth(terrainHeightMap, brushIntensity);
        // The stamps change the image only; this passes the new heights to the terrain.
        Terrain.ReadHeights(terrainHeightMap);
    }

    private void BeginStroke()
    {
        isPainting = true;
        // Or-ed, since a paint stroke must not clear the mark of unsaved sculpting.
        editedHeightMap |= editMode == EditMode.sculpt;
        editedColorMap |= editMode == EditMode.paint;
        Remember(editMode == EditMode.sculpt
            ? new UndoAction(UndoType.undoSculpt) { undoLastSculpt = terrainHeightMap.Copy() }
            : new UndoAction(UndoType.undoPaint) { undoLastPaint = terrainColorMap.Copy() });
    }

    // The collider waits until now: a brush that met its own rising ground would creep towards the camera.
    private void EndStroke()
    {
        if (!isPainting)
            return;

        isPainting = false;
        if (editMode == EditMode.sculpt)
            UpdateMesh();
        else
            GetGrass();
    }

    private void DrawRing(BrushBlock block)
    {
        const float DotPerMetreAway = 0.006f;
        float radius = block.Size / 2f;
        brushRing.Clear();
        for (int i = 0; i < RingDots; i++)
        {
            (float sin, float cos) = float.SinCosPi(2f * i / RingDots);
            // The ring fills the block: at column 100 and size 32 it runs from 100 to 132.
            Vector3 dot = Placement.ToWorld(TerrainGrid.PointAt(block.Column + radius * (1 + cos), block.Row + radius * (1 + sin)));
            dot.Y = MathF.Max(Terrain.HeightAt(dot, Placement), 0);
            // The size grows with distance so that the dots look equally large: 0.6 at 100 metres,
            // lifted by 0.3 to rest on the ground.
            float size = Vector3.Distance(dot, cam.Node.Position) * DotPerMetreAway;
            brushRing.Add(Rotations.Pose(dot + Vector3.Up * size / 2, Quaternion.Identity, new Vector3(size)));
        }

        Graphics.DrawInstanced(brushRingMesh, brushRingMaterial, brushRing);
    }
}
