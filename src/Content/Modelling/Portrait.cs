namespace Vornhald.Content;

/// <summary>
/// Takes a picture of an object tree without a graphics card, whether or not it is in a scene. It knows the standard
/// surface only, and casts no shadows.
/// </summary>
public sealed record Portrait(int Width, int Height)
{
    /// <summary>The camera's Euler angles. By default it looks down at the front and the right side.</summary>
    public Vector3 Angles { get; init; } = new(20, 215, 0);

    /// <summary>Without one, the camera stands wherever the subject just fills the picture.</summary>
    public Vector3? Eye { get; init; }

    /// <summary>From bottom to top, in degrees; 0 for a picture without perspective.</summary>
    public float FieldOfView { get; init; } = 25;

    /// <summary>The metres from bottom to top of a picture that has an <see cref="Eye"/> and no perspective.</summary>
    public float ViewHeight { get; init; } = 1;

    /// <summary>The share of the picture left free round a framed subject.</summary>
    public float Margin { get; init; } = 0.06f;

    public Color Background { get; init; } = Color.Clear;

    /// <summary>Towards the sun, as the camera sees it.</summary>
    public Vector3 Sun { get; init; } = new(-0.45f, 0.75f, -0.5f);

    /// <summary>Draws the subject as a silhouette of this colour.</summary>
    public Color? Ink { get; init; }

    /// <summary>Samples along each side of a pixel.</summary>
    public int Samples { get; init; } = 3;

    /// <summary>The subject is built and drawn only when somebody needs the pixels.</summary>
    public Texture Of(string name, Func<SceneObject> subject) =>
        new(name, Width, Height, pixels => Draw(subject(), pixels)) { Repeats = false, Mipmaps = true };

    public Texture Of(SceneObject subject)
    {
        var picture = new Texture(Width, Height) { Repeats = false, Mipmaps = true };
        Draw(subject, picture.Pixels);
        return picture;
    }

    private static IEnumerable<Renderer> Shown(SceneObject node) =>
        node.Components.OfType<Renderer>().Where(renderer => renderer.Enabled && renderer.Shadows != ShadowMode.Only)
            .Concat(node.Children.Where(child => child.Active).SelectMany(Shown));

    private static Matrix4x4 PoseOf(Renderer renderer, Geometry geometry, int vertex)
    {
        if (renderer is not SkinnedRenderer skin || geometry.Bones.Length == 0)
            return renderer.Node.ToWorld;

        (byte first, byte second, float share) = geometry.Bones[vertex];
        return Matrix4x4.Lerp(
            skin.BindPoses[first] * skin.Bones[first].ToWorld, skin.BindPoses[second] * skin.Bones[second].ToWorld, share);
    }

    private void Draw(SceneObject subject, Pixel[] pixels)
    {
        List<(Material Material, int[] Triangles, RasterVertex[] Vertices)> parts = [];
        foreach (Renderer renderer in Shown(subject))
        {
            if (((renderer as MeshRenderer)?.Mesh ?? (renderer as GridRenderer)?.Mesh) is { } mesh)
                parts.Add((renderer.Material, mesh.Geometry.Triangles, Seen(renderer, mesh.Geometry)));
        }

        float slope = MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        (Vector3 eye, float viewHeight) = Eye is { } given
            ? (Rotations.Euler(Angles).Inverted * given, ViewHeight)
            : Frame([.. parts.SelectMany(part => part.Vertices, (_, vertex) => vertex.Position)], slope);

        var raster = new Raster(Width * Samples, Height * Samples, eye, slope, viewHeight);
        foreach ((Material material, int[] triangles, RasterVertex[] vertices) in parts.OrderBy(part => part.Material.BlendMode))
            raster.Draw(vertices, triangles, material);
        raster.Resolve(pixels, Samples, Background, Ink);
    }

    // Turned to the camera's axes, and lit.
    private RasterVertex[] Seen(Renderer renderer, Geometry geometry)
    {
        Quaternion toView = Rotations.Euler(Angles).Inverted;
        Color tint = renderer.Material.Color;
        var vertices = new RasterVertex[geometry.Positions.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            Matrix4x4 pose = PoseOf(renderer, geometry, i);
            Color color = geometry.Colors.Length > 0 ? geometry.Colors[i] * tint : tint;
            if (renderer.Material.Lit && geometry.Normals.Length > 0)
                color *= LightOn(toView * Vector3.Normalize(Vector3.TransformNormal(geometry.Normals[i], pose)));
            Vector2 uv = geometry.Uvs.Length > 0 ? geometry.Uvs[i] : default;
            vertices[i] = new RasterVertex(toView * Vector3.Transform(geometry.Positions[i], pose), uv, color.ToVector());
        }

        return vertices;
    }

    private Color LightOn(Vector3 normal)
    {
        Color shade = Blend.Lerp(new Color(0.48f, 0.46f, 0.45f), new Color(0.66f, 0.69f, 0.76f), normal.Y / 2 + 0.5f);
        return shade + new Color(0.64f, 0.58f, 0.46f, 0) * MathF.Max(0, Vector3.Dot(normal, Sun.Normalized));
    }

    private (Vector3 Eye, float ViewHeight) Frame(Vector3[] points, float slope)
    {
        Bounds box = Bounds.Around(points);
        float aspect = (float)Width / Height, fill = 1 - Margin;
        if (slope == 0 || points.Length == 0)
            return (box.Center with { Z = box.Min.Z - 1 }, MathF.Max(box.Size.Y, box.Size.X / aspect) / fill);

        (float x, float zForWidth) = Fit(point => point.X, slope * fill * aspect);
        (float y, float zForHeight) = Fit(point => point.Y, slope * fill);
        return (new Vector3(x, y, MathF.Min(zForWidth, zForHeight)), 0);

        // Where the two edges of the view meet when each just touches the subject.
        (float Middle, float Z) Fit(Func<Vector3, float> across, float edge)
        {
            float high = points.Max(point => across(point) - edge * point.Z);
            float low = points.Min(point => across(point) + edge * point.Z);
            return ((high + low) / 2, (low - high) / (2 * edge));
        }
    }
}
