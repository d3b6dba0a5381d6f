namespace Vornhald.Platform;

/// <summary>A vertex follows two bones: <paramref name="SecondShare"/> of the second and the rest of the first.</summary>
public readonly record struct BoneWeight(byte First, byte Second = 0, float SecondShare = 0);

/// <summary>
/// Triangles and their vertices. A triangle (a, b, c) faces along (b - a) × (c - a): clockwise, seen from the front.
/// Every array but the positions and the triangles may be empty.
/// </summary>
public sealed class Geometry
{
    public Vector3[] Positions { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    public Vector2[] Uvs { get; set; } = [];

    public Color[] Colors { get; set; } = [];

    public BoneWeight[] Bones { get; set; } = [];

    /// <summary>Three vertex indices each.</summary>
    public int[] Triangles { get; set; } = [];

    /// <summary>Gives each vertex the mean facing of the triangles that share it.</summary>
    public void RecomputeNormals()
    {
        if (Normals.Length != Positions.Length)
            Normals = new Vector3[Positions.Length];

        Vector3[] positions = Positions, normals = Normals;
        int[] triangles = Triangles;
        Array.Clear(normals);
        for (int i = 0; i < triangles.Length; i += 3)
        {
            (int a, int b, int c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            Vector3 facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += facing;
            normals[b] += facing;
            normals[c] += facing;
        }

        foreach (ref Vector3 normal in normals.AsSpan())
            normal = normal == Vector3.Zero ? Vector3.Up : Vector3.Normalize(normal);
    }
}

/// <summary>
/// A named shape, made when somebody first needs it and on any thread, so that a server never models what it never draws.
/// </summary>
public sealed class Mesh(string name, Func<Geometry> model)
{
    private readonly Lazy<Geometry> geometry = new(model);
    private Lazy<Bounds>? bounds;
    private Task? modelling;

    public Mesh(string name, Geometry geometry)
        : this(name, () => geometry)
    {
    }

    public string Name { get; } = name;

    public Geometry Geometry => geometry.Value;

    public Bounds Bounds => (bounds ??= new Lazy<Bounds>(Bounds.Around(Geometry.Positions))).Value;

    /// <summary>Rises with each <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Publishes changed geometry to the screen.</summary>
    public void Apply()
    {
        bounds = null;
        Version++;
    }

    /// <summary>Has a worker start on the geometry now, so that it is ready when it comes into view.</summary>
    internal void Prepare()
    {
        if (!geometry.IsValueCreated)
            modelling ??= Task.Run(() => Geometry);
    }
}
