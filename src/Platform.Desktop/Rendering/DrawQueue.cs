namespace Vornhald.Platform.Desktop;

/// <summary>A pose as shaders take it: the three rows that give x, y and z.</summary>
internal readonly record struct PoseRows(Vector4 X, Vector4 Y, Vector4 Z)
{
    /// <summary>Positions count from the eye, where floats are finest.</summary>
    public static PoseRows Of(in Matrix4x4 pose, Vector3 eye) => new(
        new Vector4(pose.M11, pose.M21, pose.M31, pose.M41 - eye.X),
        new Vector4(pose.M12, pose.M22, pose.M32, pose.M42 - eye.Y),
        new Vector4(pose.M13, pose.M23, pose.M33, pose.M43 - eye.Z));

    public float DistanceSquared => X.W * X.W + Y.W * Y.W + Z.W * Z.W;
}

/// <summary>What copies must share to go into one draw. Skinned bodies and grids come with their renderer, and go alone.</summary>
internal readonly record struct BatchKey(Mesh Mesh, Material Material, Renderer? Single, bool IsMirrored, bool IsInShadowRange);

internal sealed class Batch
{
    public BatchKey Key { get; set; }

    public List<PoseRows> Poses { get; } = [];

    /// <summary>From the eye to the nearest copy.</summary>
    public float Distance { get; set; }

    public bool IsTransparent => Key.Material.BlendMode >= BlendMode.Alpha;

    // Solid things go from near to far, so that what is hidden is not shaded. Transparent ones follow, from far to near.
    public (bool Late, float Place) Order => (IsTransparent, IsTransparent ? -Distance : Distance);
}

/// <summary>Gathers what one pass has to draw into as few draws as it can.</summary>
internal sealed class DrawQueue
{
    /// <summary>Room round a mesh for shaders that make it sway.</summary>
    private const float Sway = 0.4f;

    /// <summary>Things with a smaller radius on screen, in pixels, are left out.</summary>
    private const float SmallestRadius = 0.5f;

    /// <summary>More copies than this are small on screen, and hide too little of each other to repay sorting.</summary>
    private const int MostCopiesSorted = 256;

    /// <summary>The ground is drawn after the near things, which hide much of it, and before the far, which it hides.</summary>
    private const float GroundDistance = 20;

    private readonly Dictionary<BatchKey, Batch> byKey = [];
    private readonly Stack<Batch> spare = [];
    private View view;
    private Frustum volume;
    private float shadowRange, nearer;

    public List<Batch> Batches { get; } = [];

    public ref readonly View View => ref view;

    public ref readonly Frustum Volume => ref volume;

    /// <summary>
    /// Empties the queue. Only what touches the volume will be taken, in the detail that the view calls for, or would
    /// call for from <paramref name="nearer"/> metres closer.
    /// </summary>
    public void Begin(in View view, in Frustum volume, float shadowRange = 0, float nearer = 0)
    {
        (this.view, this.volume, this.shadowRange, this.nearer) = (view, volume, shadowRange, nearer);
        foreach (Batch batch in Batches)
        {
            batch.Key = default;
            batch.Poses.Clear();
            spare.Push(batch);
        }

        Batches.Clear();
        byKey.Clear();
    }

    /// <summary>
    /// Takes all that is on <paramref name="layers"/>, but for what has the <paramref name="without"/> mode and what is
    /// <paramref name="leaving"/> out.
    /// </summary>
    public void AddRenderers(Graphics graphics, LayerMask layers, ShadowMode without, IReadOnlySet<Renderer>? leaving = null)
    {
        foreach (Renderer renderer in graphics.Renderers)
        {
            if (renderer.Shadows != without && layers.Contains(renderer.Node.Layer) && leaving?.Contains(renderer) != true)
                Add(renderer);
        }
    }

    public void AddInstances(Graphics graphics, ShadowMode without)
    {
        foreach (InstanceBatch copies in graphics.Instances)
        {
            if (copies.Shadows == without)
                continue;
            foreach (Matrix4x4 pose in copies.Poses)
                Add(copies.Mesh, copies.Material, null, pose, copies.Mesh.Bounds.Transformed(pose));
        }
    }

    public void Add(Renderer renderer)
    {
        ref readonly Matrix4x4 pose = ref renderer.Node.ToWorld;
        if (renderer is GridRenderer grid)
        {
            Put(new BatchKey(grid.Mesh, grid.Material, grid, IsMirrored(pose), shadowRange > 0), pose, GroundDistance);
        }
        else if (renderer is MeshRenderer model && FormOf(model, pose) is { } mesh)
        {
            if (model is SkinnedRenderer { Reach: var reach })
                Add(mesh, model.Material, model, pose, new Bounds(new Vector3(-reach), new Vector3(reach)).Transformed(pose));
            else
                Add(mesh, model.Material, null, pose, mesh.Bounds.Transformed(pose));
        }
    }

    /// <summary>Takes a renderer in every form in which it may come to be drawn, wherever it is and even if it is off.</summary>
    public void AddEveryForm(MeshRenderer model)
    {
        var key = new BatchKey(model.Mesh, model.Material, model as SkinnedRenderer, IsMirrored: false, IsInShadowRange: false);
        PutOnce(key with { Mesh = model.FarMesh ?? model.Mesh });
        PutOnce(key with { IsInShadowRange = shadowRange > 0 });
    }

    public void Sort()
    {
        Batches.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (Batch batch in Batches)
        {
            if (batch.IsTransparent)
                batch.Poses.Sort(static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
            else if (batch.Poses.Count <= MostCopiesSorted)
                batch.Poses.Sort(static (a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared));
        }
    }

    private static bool IsMirrored(in Matrix4x4 pose) =>
        Vector3.Dot(Vector3.Cross(pose.X.AsVector3(), pose.Y.AsVector3()), pose.Z.AsVector3()) < 0;

    private Mesh? FormOf(MeshRenderer model, in Matrix4x4 pose)
    {
        float scaleSquared = MathF.Max(pose.X.LengthSquared(), MathF.Max(pose.Y.LengthSquared(), pose.Z.LengthSquared()));
        float metres = MathF.Max(0, Vector3.Distance(view.Eye, pose.Translation) - nearer);
        float distance = metres / MathF.Sqrt(scaleSquared) / view.Detail;
        if (distance > model.CullDistance)
            return null;
        if (model.Remote is { } remote && distance >= remote.Distance)
            return remote.Mesh;
        return distance >= model.FarDistance ? model.FarMesh ?? model.Mesh : model.Mesh;
    }

    private void Add(Mesh mesh, Material material, Renderer? single, in Matrix4x4 pose, in Bounds box)
    {
        Vector3 half = box.Size / 2;
        if (!volume.Touches(box.Center, half + new Vector3(Sway)))
            return;

        float distance = Vector3.Distance(view.Eye, Vector3.Clamp(view.Eye, box.Min, box.Max));
        if (half.Length() * view.PixelsPerSlope >= SmallestRadius * MathF.Max(0, distance - nearer))
            Put(new BatchKey(mesh, material, single, IsMirrored(pose), distance < shadowRange), pose, distance);
    }

    private void PutOnce(in BatchKey key)
    {
        if (!byKey.ContainsKey(key))
            Put(key, Matrix4x4.Identity, 0);
    }

    private void Put(in BatchKey key, in Matrix4x4 pose, float distance)
    {
        if (!byKey.TryGetValue(key, out Batch? batch))
        {
            byKey[key] = batch = spare.TryPop(out Batch? used) ? used : new Batch();
            (batch.Key, batch.Distance) = (key, distance);
            Batches.Add(batch);
        }

        batch.Distance = MathF.Min(batch.Distance, distance);
        batch.Poses.Add(PoseRows.Of(pose, view.Eye));
    }
}
