/*
 * For each outlined object, queues the visible renderers of its node and descendants, then draws
 * that queue ten times. The first draw marks the stencil where the object shows, the second tints
 * its hidden parts, and eight nudged ones make the rim. The scene's depth must already be in the
 * bound target.
 */
using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

/// <summary>
/// Draws outlines by stamping each shape a few pixels off in eight directions. The stencil lets each pixel be painted
/// only once, and never where the thing itself shows.
/// </summary>
internal sealed class OutlinePass(Gpu gpu, MeshPainter painter)
{
    /// <summary>As a share of the picture's height.</summary>
    private const float Thickness = 1 / 300f;
    private const float SilhouetteOpacity = 0.45f;
    private const int Directions = 8;

    private readonly GL gl = gpu.Gl;
    private readonly DrawQueue shapes = new();

    public void Draw(in View view)
    {
        foreach (Outline outline in gpu.Graphics.Outlines)
        {
            shapes.Begin(view, view.Frustum);
            Gather(outline.Node, view.Sees);
            // Clip space is 2 high, so this nudges by 1/300 of the height, 2.4 pixels of 720; X is
            // divided by the aspect ratio to match.
            if (shapes.Batches.Count > 0)
                Stamp(outline.Color, new Vector2(view.Slopes.Y / view.Slopes.X, 1) * (2 * Thickness));
        }
    }

    private void Gather(SceneObject node, LayerMask layers)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Renderer { IsLive: true, Shadows: not ShadowMode.Only } shown && layers.Contains(node.Layer))
                shapes.Add(shown);
        }

        for (int i = 0; i < node.Children.Count; i++)
            Gather(node[i], layers);
    }

    private void Stamp(Color color, Vector2 thickness)
    {
        // Marks left by the previous outline would block this one.
        gl.Clear(ClearBufferMask.StencilBufferBit);
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(StencilFunction.Notequal, 1, 1);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);

        // Pulled towards the eye, the shapes pass the depth test against their own surfaces.
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(-1, -4);
        painter.DrawShapes(shapes, Color.Clear);
        gl.Disable(EnableCap.PolygonOffsetFill);

        // Whatever of the shape is still unmarked lies behind something, so depth must not reject
        // it.
        gl.Disable(EnableCap.DepthTest);
        painter.DrawShapes(shapes, color.WithAlpha(color.A * SilhouetteOpacity));
        for (int i = 0; i < Directions; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / Directions);
            painter.DrawShapes(shapes, color, new Vector2(cos, sin) * thickness);
        }

        gl.Enable(EnableCap.DepthTest);
        gl.Disable(EnableCap.StencilTest);
    }
}
