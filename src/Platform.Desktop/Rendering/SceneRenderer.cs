/*
 * Turns one camera's view into a finished picture in the target, in an order that later steps rely
 * on. Draw has the uniforms choose lights and the shadow pass fill its map, then clears the target
 * and paints solids, sky, transparent things, outlines and signs. DrawSolids fills a queue that
 * DrawTransparents reads again, so the two are called in that order for each queue. Depth range
 * and uniform block are shared state, which LookThrough switches between world and overlay.
 */
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

/// <summary>Draws what a camera sees: shadows, solid things, sky, transparent things, outlines, and its overlay.</summary>
internal sealed class SceneRenderer
{
    /// <summary>The overlay has the nearest depths to itself, so it can go first and spare shading what it hides.</summary>
    private const float OverlayDepth = 1 / 64f;

    private readonly Gpu gpu;
    private readonly GL gl;
    private readonly MeshPainter meshes;
    private readonly DrawListPainter lists;
    private readonly SceneUniforms uniforms;
    private readonly ShadowPass shadows;
    private readonly ParticlePass particles;
    private readonly OutlinePass outlines;
    private readonly RenderTarget depthCopy;
    /// <summary>
    /// Two, because the overlay's queue is filled before the world's and still needed after it.
    /// </summary>
    private readonly DrawQueue queue = new(), overlayQueue = new();
    /// <summary>
    /// The keys are held weakly, so a camera noted here can still be collected.
    /// </summary>
    private readonly ConditionalWeakTable<Camera, Camera> rehearsed = [];

    public SceneRenderer(Gpu gpu, MeshPainter meshes, DrawListPainter lists)
    {
        (this.gpu, gl, this.meshes, this.lists) = (gpu, gpu.Gl, meshes, lists);
        uniforms = new SceneUniforms(gl);
        shadows = new ShadowPass(gpu, meshes, uniforms);
        particles = new ParticlePass(gpu, lists);
        outlines = new OutlinePass(gpu, meshes);
        depthCopy = new RenderTarget(gl, TargetKind.Depth);
    }

    /// <summary>
    /// Fills a target that has been given its size. <paramref name="signs"/> stand in the world. Once the shadows are
    /// drawn, <paramref name="shadowsDrawn"/> is called.
    /// </summary>
    public void Draw(Camera camera, RenderTarget target, float aspect, float exposure, DrawList? signs, Action? shadowsDrawn = null)
    {
        var view = new View(camera, aspect, target.Height);
        Atmosphere air = camera.Runtime.Scene.Atmosphere;
        gl.Enable(EnableCap.DepthTest);
        // Comes before the shadows, which read the sun that is chosen here.
        uniforms.Begin(camera.Runtime, view, exposure);
        meshes.Lamps = uniforms.Lamps;
        float shadowRange = shadows.Draw(view, camera.Sees);
        shadowsDrawn?.Invoke();

        // TryAdd succeeds once for a camera. The rehearsal may fill the queue, since DrawSolids
        // begins it anew.
        if (rehearsed.TryAdd(camera, camera))
            Rehearse(camera.Runtime.Scene, view, target, shadowRange);

        // The shadow pass has left its own map as the place that is drawn to.
        target.Resume();
        Clear(air, exposure);
        View? overlay = camera.Overlay is { IsLive: true } held ? new View(held, aspect, target.Height) : null;
        if (overlay is not null)
            DrawSolids(overlayQueue, overlay.Value, shadowRange);

        DrawSolids(queue, view, shadowRange);
        if (air.Sky is { } sky)
            meshes.DrawSky(sky, view);
        DrawTransparents(queue, camera.DepthTexture == DepthTextureMode.Depth ? target : null);
        outlines.Draw(view);
        // Signs are in world coordinates, while FromEyeToClip takes points counted from the eye,
        // so the eye is subtracted first.
        if (signs is not null)
            lists.Draw(signs, Matrix4x4.CreateTranslation(-view.Eye) * view.FromEyeToClip);

        if (overlay is not null)
        {
            // The world's pass has replaced the overlay's uniforms and depth range. Both must be
            // back before its transparent things are tested against its solids.
            LookThrough(overlayQueue);
            DrawTransparents(overlayQueue, null);
        }

        // The range outlives this call, and would squeeze the depths of the next shadow map.
        gl.DepthRange(0, 1);
        gl.Disable(EnableCap.DepthTest);
    }

    // Drivers finish a shader only at its first draw, which takes long enough to feel. So when a camera first takes over,
    // all that the scene holds is drawn once with every pixel cut away, and the first shot or blast finds it ready.
    private void Rehearse(Scene scene, in View view, RenderTarget target, float shadowRange)
    {
        foreach (IPreparable component in scene.FindAll<IPreparable>())
            component.Prepare();

        queue.Begin(view, view.Frustum, shadowRange);
        foreach (MeshRenderer model in scene.FindAll<MeshRenderer>())
            queue.AddEveryForm(model);

        particles.GatherBlanks(scene.FindAll<Particles>().Select(system => system.Material).Distinct());
        gl.Enable(EnableCap.ScissorTest);
        // An empty box cuts away clears as well as draws, so the clearing in the shadows'
        // rehearsal does not wipe the map that this picture is about to use.
        gl.Scissor(0, 0, 0, 0);
        if (shadowRange > 0)
            shadows.Rehearse(queue);

        target.Resume();
        // The last projection sent was the sun's, if there are shadows.
        uniforms.Send(view, view.FromEyeToClip);
        meshes.DrawShaded(queue, transparent: false);
        meshes.DrawShaded(queue, transparent: true);
        particles.Draw(soft: false, uniforms.Lamps);
        gl.Disable(EnableCap.ScissorTest);
    }

    private void Clear(Atmosphere air, float exposure)
    {
        // The same root as the shaders' gain: an exposure of 4 gives 2, and a negative one counts
        // as 0.
        Color background = air.FogColor.Shaded(MathF.Sqrt(MathF.Max(0, exposure)));
        ClearBufferMask colors = air.Sky is null ? ClearBufferMask.ColorBufferBit : 0;
        gl.ClearColor(background.R, background.G, background.B, 1);
        // A clear obeys the depth mask, so with the mask off the old depths would stay.
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit | colors);
    }

    /// <summary>
    /// Overlay depths land in 0 to 1/64 and the world's in 1/64 to 1, so a held thing is never
    /// hidden by a wall, however near that is.
    /// </summary>
    private void LookThrough(DrawQueue seen)
    {
        (float nearest, float farthest) = seen == overlayQueue ? (0, OverlayDepth) : (OverlayDepth, 1f);
        gl.DepthRange(nearest, farthest);
        uniforms.Send(seen.View, seen.View.FromEyeToClip);
    }

    private void DrawSolids(DrawQueue seen, in View view, float shadowRange)
    {
        seen.Begin(view, view.Frustum, shadowRange);
        seen.AddRenderers(gpu.Graphics, view.Sees, without: ShadowMode.Only);
        if (seen != overlayQueue)
            seen.AddInstances(gpu.Graphics, without: ShadowMode.Only);
        seen.Sort();

        LookThrough(seen);
        meshes.DrawShaded(seen, transparent: false);
    }

    private void DrawTransparents(DrawQueue seen, RenderTarget? softenAgainst)
    {
        meshes.DrawShaded(seen, transparent: true);
        if (!particles.Gather(seen.View))
            return;

        // A texture cannot dependably be read while it is also the depth buffer being drawn to, so
        // particles fade against a copy. It is taken after the solids are in, and only when there
        // are particles.
        if (softenAgainst is not null)
        {
            depthCopy.CopyFrom(softenAgainst);
            depthCopy.BindTexture(GpuProgram.DepthUnit, filtered: false);
            softenAgainst.Resume();
        }

        particles.Draw(soft: softenAgainst is not null, uniforms.Lamps);
    }
}
