using System.Runtime.CompilerServices;

namespace Vornhald.Platform.Desktop;

/// <summary>
/// The shadows of what stands still, drawn now and then over a square round the eye that is wider than the shadow map's,
/// and copied into that map in each frame. A software renderer spends most of a shadow map's time on the vertices of
/// buildings, hedges and trees; the copy costs it a handful of triangles.
/// </summary>
internal sealed class SettledShadows(Gpu gpu, MeshPainter painter, SceneUniforms uniforms)
{
    /// <summary>How far the eye may go, in shadow distances, before the square has to be drawn again round it.</summary>
    private const float Leeway = 0.4f;

    /// <summary>After this share of the leeway, what stands still is noted, and the square drawn anew in the next frame.</summary>
    private const float Restlessness = 0.6f;

    /// <summary>Of those that a view looks shadows up from, which the copy's shader has room for.</summary>
    public const int MostPoints = 5;

    private readonly RenderTarget map = new(gpu.Gl, TargetKind.Depths);
    private readonly DrawQueue queue = new();
    private readonly Dictionary<Renderer, int> noted = [];
    private readonly List<Member> members = [];
    private readonly HashSet<Renderer> memberSet = [];
    private readonly Vector2[] points = new Vector2[MostPoints * 4];
    private readonly Vector4[] outline = new Vector4[MostPoints * 8];

    // What has once moved after it was drawn here is drawn with the moving for the rest of its days.
    private static readonly object Mark = new();
    private readonly ConditionalWeakTable<Renderer, object> restless = [];

    private (SunSquare Square, LayerMask Layers)? drawn;
    private (Quaternion Sun, LayerMask Layers) notedFor;

    /// <summary>What the square holds, and a shadow map that takes its copy need not draw.</summary>
    public IReadOnlySet<Renderer> Members => memberSet;

    /// <summary>
    /// Readies a square that holds <paramref name="wanted"/>, whose middle lies up to <paramref name="ahead"/> metres from
    /// the eye, and says whether there is one. There is none while the sun moves, nor for the frame in which what stands
    /// still is noted.
    /// </summary>
    public bool Serve(in SunSquare wanted, in View view, LayerMask layers, float distance, float ahead)
    {
        if (drawn is not null && !StillStands())
            ForgetSquare();

        bool holds = drawn is { } d && d.Layers == layers && d.Square.Holds(wanted);
        if (holds && drawn!.Value.Square.Offset(view.Eye) < Restlessness * Leeway * distance)
            return true;

        if (noted.Count > 0 && notedFor == (wanted.Sun, layers))
        {
            DrawAround(wanted, view, layers, distance, ahead);
            return true;
        }

        Note(wanted.Sun, layers);
        return holds;
    }

    /// <summary>
    /// Fills the shadow map that is being drawn with its part of the square, over the outline of the points from which
    /// the view looks shadows up: the first with <paramref name="nearFirst"/> metres round it, all with a few texels.
    /// </summary>
    public void CopyInto(in SunSquare square, ReadOnlySpan<Vector3> seen, float nearFirst)
    {
        // Enough for the taps round a point, and for the lift off its surface.
        float texels = 4 * square.Texel / square.Radius;
        int count = 0;
        for (int i = 0; i < seen.Length; i++)
        {
            Vector2 point = square.OnMap(seen[i]);
            float pad = texels + (i == 0 ? nearFirst / square.Radius : 0);
            foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)])
                points[count++] = point + corner * pad;
        }

        int corners = Outline(points.AsSpan(0, count), outline);
        map.BindTexture(0, filtered: false);
        GpuProgram program = gpu.Programs.Use("settled-shadows");
        program.Set("drawCopy", drawn!.Value.Square.CopyInto(square));
        program.Set("drawOutline", outline.AsSpan(0, corners));
        painter.CoverOutline(corners);
    }

    /// <summary>Has the copy compiled before it is first needed.</summary>
    public void Rehearse() => gpu.Programs.Use("settled-shadows");

    // The convex hull, by the monotone chain, going round counter-clockwise.
    private static int Outline(Span<Vector2> points, Vector4[] hull)
    {
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        int count = 0;
        for (int i = 0; i < points.Length; i++)
            Push(points[i], 2);
        for (int i = points.Length - 2, lower = count + 1; i >= 0; i--)
            Push(points[i], lower);
        return count - 1;

        void Push(Vector2 point, int least)
        {
            while (count >= least && Turn(hull[count - 2], hull[count - 1], point) <= 0)
                count--;
            hull[count++] = new Vector4(point, 0, 1);
        }

        static float Turn(Vector4 a, Vector4 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
    }

    private void Note(Quaternion sun, LayerMask layers)
    {
        noted.Clear();
        notedFor = (sun, layers);
        foreach (Renderer renderer in gpu.Graphics.Renderers)
        {
            if (renderer is MeshRenderer and not SkinnedRenderer && renderer.Shadows != ShadowMode.None
                && layers.Contains(renderer.Node.Layer) && !restless.TryGetValue(renderer, out _))
                noted[renderer] = renderer.Node.PoseVersion;
        }
    }

    // Only what has not moved since it was noted goes in. The square reaches far enough for the shadow map to go the
    // leeway with the eye in any direction that it looks, and things take the form that they would have at its end.
    private void DrawAround(in SunSquare wanted, in View view, LayerMask layers, float distance, float ahead)
    {
        ForgetSquare();
        float radius = wanted.Texel * MathF.Ceiling((wanted.Radius + ahead + Leeway * distance) / wanted.Texel);
        var square = SunSquare.Around(wanted.Sun, view.Eye, radius, wanted.Texel);
        queue.Begin(view, new Frustum(square.ToClip), nearer: Leeway * distance);
        foreach ((Renderer renderer, int pose) in noted)
        {
            if (!renderer.IsLive || renderer.Node.PoseVersion != pose)
                continue;
            members.Add(new Member((MeshRenderer)renderer));
            memberSet.Add(renderer);
            queue.Add(renderer);
        }

        noted.Clear();
        uniforms.Send(view, Matrix4x4.CreateTranslation(view.Eye) * square.ToClip);
        map.Begin(square.Texels, square.Texels);
        ShadowPass.ClearDepths(gpu.Gl);
        ShadowPass.DrawShapes(gpu.Gl, painter, queue);
        drawn = (square, layers);
    }

    private bool StillStands()
    {
        bool stands = true;
        foreach (Member member in members)
        {
            if (!member.IsAsDrawn())
            {
                restless.AddOrUpdate(member.Renderer, Mark);
                stands = false;
            }
        }

        return stands;
    }

    /// <summary>Lets go of the square and of all that it holds, as when there are no shadows to draw.</summary>
    public void Forget()
    {
        noted.Clear();
        ForgetSquare();
    }

    private void ForgetSquare()
    {
        drawn = null;
        members.Clear();
        memberSet.Clear();
    }

    private readonly record struct Member(
        MeshRenderer Renderer, Mesh Mesh, int MeshVersion, Material Material, int Pose, Layer Layer, ShadowMode Shadows)
    {
        public Member(MeshRenderer renderer)
            : this(renderer, renderer.Mesh, renderer.Mesh.Version, renderer.Material, renderer.Node.PoseVersion, renderer.Node.Layer,
                renderer.Shadows)
        {
        }

        public bool IsAsDrawn() =>
            Renderer.IsLive && Renderer.Node.PoseVersion == Pose && Renderer.Node.Layer == Layer && Renderer.Mesh == Mesh
            && Mesh.Version == MeshVersion && Renderer.Material == Material && Renderer.Shadows == Shadows;
    }
}
