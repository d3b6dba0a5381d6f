namespace Vornhald.Content;

/// <summary>How a map's maker sets an object on the ground.</summary>
internal enum Footing
{
    Upright,

    /// <summary>It leans with the ground.</summary>
    Lying,

    /// <summary>It has a floor, so the ground is levelled for it.</summary>
    Founded,
}

/// <summary>One kind of thing that can be placed on a map: a single mesh as its first child, and its colliders after that.</summary>
internal sealed class MapObject
{
    private readonly Lazy<Piece> piece;

    /// <summary>The footprint is the width and depth of ground that it takes up.</summary>
    public MapObject(string name, Func<Piece> build, (float Width, float Depth) footprint, Footing footing = Footing.Upright)
    {
        (Name, Footprint, Footing) = (name, new Vector2(footprint.Width, footprint.Depth), footing);
        piece = new Lazy<Piece>(build);
        Mesh = new Mesh(name, () => piece.Value.Near().Tiled(Patterns.TileSize));
        FarMesh = new Mesh(name + " (far)", () => piece.Value.Far().Tiled(Patterns.TileSize));
        Template = new Template(name, Build);
    }

    public string Name { get; }

    public Vector2 Footprint { get; }

    public Footing Footing { get; }

    public Mesh Mesh { get; }

    public Mesh FarMesh { get; }

    public Template Template { get; }

    public Material Material { get; init; } = SceneryMaterials.Built;

    public float FarDistance { get; init; } = 40;

    /// <summary>Whatever can hide a soldier shows from farther away than he can be made out.</summary>
    public float CullDistance { get; init; } = 420;

    /// <summary>Its picture in the editor's catalogue, without what would be underground.</summary>
    public Texture Thumbnail() => new Portrait(128, 128) { Samples = 2 }.Of(Name, () =>
    {
        Shape shown = piece.Value.Near().Warped(point => point with { Y = MathF.Max(point.Y, 0) });
        return new SceneObject { Components = [new MeshRenderer(new Mesh(Name, shown), Materials.Matte)] };
    });

    private SceneObject Build()
    {
        var model = new MeshRenderer(Mesh, Material) { FarMesh = FarMesh, FarDistance = FarDistance, CullDistance = CullDistance };
        return new SceneObject
        {
            Components = [new MapModel { model = model }],
            Children = [new SceneObject("Model") { Components = [model] }, .. piece.Value.Solids.Select(solid => solid.Build())],
        };
    }
}
