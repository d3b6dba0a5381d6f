namespace Vornhald.Game;

/// <summary>
/// The ground of a map as a mesh, one unit to a cell and 0 to 1 high. Columns and rows are those of the map's images, and run
/// against x and z. Images repeat, so one of any size will do. Change the arrays in place, then publish them.
/// </summary>
public sealed class TerrainGrid
{
    public const int Cells = 250;

    /// <summary>Vertices along one side.</summary>
    public const int Side = Cells + 1;

    /// <summary>Ground with more blue than this is too hard for a first blast to dig.</summary>
    public const float HardBlue = 0.25f;

    private const int Half = Cells / 2;

    // The same for every grid, and never changed.
    private static readonly Lazy<int[]> SharedTriangles = new(Triangulate);
    private static readonly Lazy<Vector2[]> SharedUv = new(Unwrap);

    /// <summary>Without a colour map, as in the editor, no ground is marked as hard.</summary>
    public TerrainGrid(Texture heightMap, Texture? colorMap = null)
    {
        Mesh = new Mesh("DynamicTerrain", new Geometry
        {
            Positions = Vertices,
            Normals = Normals,
            Colors = Colors,
            Uvs = SharedUv.Value,
            Triangles = SharedTriangles.Value,
        });
        if (colorMap is not null)
            MarkHardGround(colorMap);
        ReadHeights(heightMap);
    }

    public Mesh Mesh { get; }

    public Vector3[] Vertices { get; } = new Vector3[Side * Side];

    /// <summary>In the grid's own space, which the terrain's scale has not yet stretched.</summary>
    public Vector3[] Normals { get; } = new Vector3[Side * Side];

    /// <summary>Red is scorch or blood; blue marks hard ground.</summary>
    public Color[] Colors { get; } = new Color[Side * Side];

    public static int IndexOf(int column, int row) => row * Side + column;

    /// <summary>A place on the map's images, in pixels, as a point of the grid's own space.</summary>
    public static Vector3 PointAt(float column, float row, float height = 0) => new(Half - column, height, Half - row);

    /// <summary>The column and row under a point of the grid's own space.</summary>
    public static Vector2 PixelAt(Vector3 local) => new(Half - local.X, Half - local.Z);

    /// <summary>Takes every height from the image again, recomputes the normals and publishes the mesh.</summary>
    public void ReadHeights(Texture heightMap)
    {
        for (int row = 0; row < Side; row++)
        {
            ReadOnlySpan<Pixel> pixels = heightMap.Pixels.AsSpan(row % heightMap.Height * heightMap.Width, heightMap.Width);
            for (int column = 0; column < Side; column++)
                Vertices[IndexOf(column, row)] = PointAt(column, row, ((Color)pixels[column % pixels.Length]).Luma);
        }

        Mesh.Geometry.RecomputeNormals();
        Mesh.Apply();
    }

    /// <summary>The height of the very triangle under a world point. Beyond the grid, that of its edge.</summary>
    public float HeightAt(Vector3 world, TerrainPlacement placement)
    {
        Vector2 pixel = Vector2.Clamp(PixelAt(placement.ToLocal(world)), Vector2.Zero, new Vector2(Cells));
        int column = Math.Clamp((int)pixel.X, 0, Cells - 1), row = Math.Clamp((int)pixel.Y, 0, Cells - 1);
        float across = pixel.X - column, along = pixel.Y - row;

        int first = IndexOf(column, row);
        float near = Vertices[first].Y, beside = Vertices[first + 1].Y;
        float beyond = Vertices[first + Side].Y, far = Vertices[first + Side + 1].Y;
        float height = across + along <= 1
            ? near + (beside - near) * across + (beyond - near) * along
            : far + (beyond - far) * (1 - across) + (beside - far) * (1 - along);
        return placement.Level + placement.Height * height;
    }

    private void MarkHardGround(Texture colorMap)
    {
        for (int i = 0; i < Colors.Length; i++)
        {
            float blue = colorMap[i % Side, i / Side].B;
            Colors[i] = blue > HardBlue ? new Color(0, 0, blue, 0) : Color.Clear;
        }
    }

    private static Vector2[] Unwrap() => [.. Enumerable.Range(0, Side * Side).Select(i => new Vector2(i % Side, i / Side) / Cells)];

    private static int[] Triangulate()
    {
        var triangles = new int[Cells * Cells * 6];
        for (int cell = 0; cell < Cells * Cells; cell++)
        {
            int v = IndexOf(cell % Cells, cell / Cells);
            ReadOnlySpan<int> corners = [v, v + Side, v + 1, v + 1, v + Side, v + Side + 1];
            corners.CopyTo(triangles.AsSpan(cell * 6));
        }

        return triangles;
    }
}
