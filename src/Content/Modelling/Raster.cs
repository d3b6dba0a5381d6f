/*
 * Draws lit, coloured triangles in software, in three stages. Draw cuts each triangle at the near
 * plane, Fill projects it and tests its pixels for depth, and Put blends them into the buffers.
 * Calls to Draw build up in the same buffers, and Resolve then averages blocks of samples into the
 * final pixels. Opaque parts must be drawn before blended ones, because blended ones record no
 * depth and an opaque surface behind them would overwrite them.
 */
namespace Vornhald.Content;

internal readonly record struct RasterVertex(Vector3 Position, Vector2 Uv, Vector4 Color)
{
    /// <summary>
    /// Straight blending is right here because clipping happens before the perspective division.
    /// </summary>
    public RasterVertex Towards(RasterVertex other, float factor) => new(
        Vector3.Lerp(Position, other.Position, factor), Vector2.Lerp(Uv, other.Uv, factor),
        Vector4.Lerp(Color, other.Color, factor));
}

/// <summary>Fills triangles into a picture with a depth buffer, looking along +z. A slope of 0 means no perspective.</summary>
internal sealed class Raster(int width, int height, Vector3 eye, float slope, float viewHeight)
{
    /// <summary>
    /// Keeps the distance that Project divides by above zero.
    /// </summary>
    private const float NearClip = 0.02f;

    // Alpha is multiplied in, so that edges average properly against a clear background.
    private readonly Vector4[] colors = new Vector4[width * height];
    /// <summary>
    /// One over the distance, so larger is nearer: 0.5 at 2 metres, 0.25 at 4. The zeros of a new
    /// array thus mean endlessly far.
    /// </summary>
    private readonly float[] nearness = new float[width * height];

    public void Draw(RasterVertex[] vertices, int[] triangles, Material material)
    {
        // Cutting a triangle with one plane leaves at most four corners.
        Span<RasterVertex> kept = stackalloc RasterVertex[4];
        float near = eye.Z + NearClip;
        Texture texture = material.MainTexture;
        for (int first = 0; first < triangles.Length; first += 3)
        {
            int count = 0;
            for (int i = 0; i < 3; i++)
            {
                RasterVertex from = vertices[triangles[first + i]], to = vertices[triangles[first + (i + 1) % 3]];
                if (from.Position.Z >= near)
                    kept[count++] = from;
                // The edge crosses the plane, so its ends differ in z and the divisor is not zero.
                // With the plane at 1, an edge from 0 to 4 is cut at 0.25.
                if (from.Position.Z >= near != to.Position.Z >= near)
                    kept[count++] = from.Towards(to, (near - from.Position.Z) / (to.Position.Z - from.Position.Z));
            }

            for (int i = 2; i < count; i++)
                Fill(kept[0], kept[i - 1], kept[i], material, texture);
        }
    }

    /// <summary>
    /// The width must be a multiple of samples, or the blocks would not line up with the pixels.
    /// </summary>
    public void Resolve(Pixel[] pixels, int samples, Color background, Color? ink)
    {
        int columns = width / samples;
        for (int i = 0; i < pixels.Length; i++)
        {
            Vector4 sum = Vector4.Zero;
            // With 3 samples and 12 columns, pixel 13 is row 1, column 1; its sample 4 lies at row
            // 4, column 4, which is index 148.
            for (int sample = 0; sample < samples * samples; sample++)
                sum += colors[(i / columns * samples + sample / samples) * width + i % columns * samples + sample % samples];
            sum /= samples * samples;
            if (ink is { } flat)
                sum = flat.ToVector() * sum.W;
            sum += background.WithAlpha(1).ToVector() * (background.A * (1 - sum.W));
            // Divides the alpha back out. An empty pixel keeps a colour at zero alpha instead of
            // dividing by zero.
            pixels[i] = sum.W > 0
                ? new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W)
                : (ink ?? background).WithAlpha(0);
        }
    }

    // Pixels in x and y; in z, the weight that makes blending across the picture true to perspective.
    private Vector3 Project(Vector3 point)
    {
        point -= eye;
        // Pixels per metre at that depth: a height of 100, a slope of 0.5 and a distance of 2 give
        // 50.
        float scale = slope > 0 ? height / (2 * slope * point.Z) : height / viewHeight;
        return new Vector3(point.XY * scale + new Vector2(width, height) / 2, scale);
    }

    private void Fill(in RasterVertex a, in RasterVertex b, in RasterVertex c, Material material, Texture texture)
    {
        Vector3 p = Project(a.Position), q = Project(b.Position), r = Project(c.Position);
        float area = Vector2.Cross(q.XY - p.XY, r.XY - p.XY);
        // Rows count upwards, so a clockwise front face has a negative area.
        if (area == 0 || (area > 0 && !material.TwoSided))
            return;

        Vector2 min = Vector2.Max(Vector3.Min(p, Vector3.Min(q, r)).XY, Vector2.Zero);
        Vector2 max = Vector2.Min(Vector3.Max(p, Vector3.Max(q, r)).XY, new Vector2(width - 1, height - 1));
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                var at = new Vector2(x + 0.5f, y + 0.5f);
                Vector2 toP = p.XY - at, toQ = q.XY - at, toR = r.XY - at;
                Vector3 share = new Vector3(Vector2.Cross(toQ, toR), Vector2.Cross(toR, toP), Vector2.Cross(toP, toQ)) / area;
                if (share.X < 0 || share.Y < 0 || share.Z < 0)
                    continue;

                // Halfway across the picture between depths 1 and 3, the shares become 0.75 and
                // 0.25, and the depth 1.5 rather than 2.
                share *= new Vector3(p.Z, q.Z, r.Z);
                share /= share.X + share.Y + share.Z;
                float near = 1 / (Vector3.Dot(share, new Vector3(a.Position.Z, b.Position.Z, c.Position.Z)) - eye.Z);
                if (near < nearness[y * width + x])
                    continue;

                Vector2 uv = a.Uv * share.X + b.Uv * share.Y + c.Uv * share.Z;
                Color texel = texture[(int)MathF.Floor(uv.X * texture.Width), (int)MathF.Floor(uv.Y * texture.Height)];
                Vector4 tint = a.Color * share.X + b.Color * share.Y + c.Color * share.Z;
                Put(y * width + x, tint * texel.ToVector(), near, material.BlendMode);
            }
        }
    }

    /// <summary>
    /// Half-transparent white over an empty pixel leaves 0.5 in all four channels. Modes other than
    /// the blended and opaque ones drop pixels whose alpha is below a half.
    /// </summary>
    private void Put(int index, Vector4 color, float near, BlendMode mode)
    {
        Vector4 solid = color with { W = 1 };
        if (mode == BlendMode.Alpha)
            colors[index] = Vector4.Lerp(colors[index], solid, color.W);
        else if (mode == BlendMode.Additive)
            colors[index] += (color with { W = 0 }) * color.W;
        else if (mode == BlendMode.Opaque || color.W >= 0.5f)
            (colors[index], nearness[index]) = (solid, near);
    }
}
