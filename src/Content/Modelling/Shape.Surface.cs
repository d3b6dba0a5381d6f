namespace Vornhald.Content;

public sealed partial class Shape
{
    /// <summary>Corner by corner, so that colours blend across faces.</summary>
    public Shape Painted(Func<Vector3, Color> colorAt) =>
        WithCorners((_, corner) => corner with { Color = colorAt(corner.Position) });

    /// <summary>Recolours the chosen faces, with hard edges.</summary>
    public Shape Painted(Color color, Func<Face, bool> chosen) =>
        WithCorners((face, corner) => chosen(face) ? corner with { Color = color } : corner);

    public Shape Shaded(float factor) => Shaded((_, _) => factor);

    public Shape Shaded(Func<Face, Vector3, float> factorAt) =>
        WithCorners((face, corner) => corner with { Color = corner.Color.Shaded(factorAt(face, corner.Position)) });

    /// <summary>Makes each face a little lighter or darker than its neighbours.</summary>
    public Shape Mottled(float amount = 0.05f, int seed = 0) =>
        new(Faces.Select(face =>
        {
            float factor = 1 + amount * (2 * Noise.Hash(SeedAt(face.Center, seed), 0) - 1);
            return new Face(Array.ConvertAll(face.Corners, corner => corner with { Color = corner.Color.Shaded(factor) }));
        }));

    /// <summary>Darkens towards the ground at y = 0, starting at that height.</summary>
    public Shape Grounded(float height, float strength = 0.3f) =>
        Shaded((_, point) => 1 - strength * Blend.Fraction(height, 0, point.Y));

    /// <summary>Darkens corners that other faces crowd within that distance. Do it once, on the finished model.</summary>
    public Shape Creased(float reach, float strength = 0.4f)
    {
        var crowding = new Crowding(this, reach);
        return Shaded((face, point) => 1 - strength * crowding.At(Blend.Towards(point, face.Center, reach / 3), face.Normal));
    }

    /// <summary>Rounds the shading over every edge that bends by less than that many degrees.</summary>
    public Shape Smooth(float angle = 65)
    {
        float limit = MathF.Cos(float.DegreesToRadians(angle));
        var normalsAt = Faces.SelectMany(face => face.Corners, (face, corner) => (face.Normal, corner.Position))
            .ToLookup(corner => Snapped(corner.Position), corner => corner.Normal);
        return WithCorners((face, corner) =>
        {
            Vector3 own = face.Normal, sum = Vector3.Zero;
            foreach (Vector3 normal in normalsAt[Snapped(corner.Position)])
                sum += Vector3.Dot(normal, own) >= limit ? normal : Vector3.Zero;
            return corner with { Normal = sum.Normalized };
        });
    }

    /// <summary>The whole shape shows one spot of its texture: a swatch of a palette.</summary>
    public Shape Mapped(Vector2 uv) => Mapped(_ => uv);

    public Shape Mapped(Func<Vector3, Vector2> uvAt) => WithCorners((_, corner) => corner with { Uv = uvAt(corner.Position) });

    /// <summary>Lays a tiling texture flat on each face, with its rows level on walls and roofs.</summary>
    public Shape Tiled(float tileSize) =>
        WithCorners((face, corner) =>
        {
            Vector3 normal = face.Normal;
            Vector3 across = MathF.Abs(normal.Y) > 0.999f ? Vector3.Right : Vector3.Cross(normal, Vector3.Up).Normalized;
            Vector3 up = Vector3.Cross(across, normal);
            var metres = new Vector2(Vector3.Dot(corner.Position, across), Vector3.Dot(corner.Position, up));
            return corner with { Uv = metres / tileSize };
        });
}
