/*
 * Renders a finished map as a small scene: one mesh for ground and sea, and one far mesh for each
 * placed object. Of aims the camera and hands Portrait a function that builds the scene through
 * Ground and Distant. The ground is a grid made afresh from the height map, with its vertices
 * moved into world space, so its scene object needs no transform.
 */
namespace Vornhald.Content;

/// <summary>A map's thumbnail, drawn without a graphics card: a dedicated server stores one too.</summary>
internal static class MapPicture
{
    private static readonly Color Shallows = Color.Hex(0x6F9A98), Deeps = Color.Hex(0x3C6272), Meadow = Color.Hex(0x6A7F42);

    public static Texture Of(BuiltMap map, Vector3 eye, Vector3 target)
    {
        var portrait = new Portrait(NewMap.ThumbnailWidth, NewMap.ThumbnailHeight)
        {
            Eye = eye,
            Angles = Rotations.Look(target - eye).ToEuler(),
            FieldOfView = 36,
            Background = Color.Hex(0x9DB8D2),
            Samples = 2,
        };
        return portrait.Of("Thumbnail", () => new SceneObject { Children = [Ground(map), .. map.Document.Objects.Select(Distant)] });
    }

    private static SceneObject Ground(BuiltMap map)
    {
        var grid = new TerrainGrid(map.HeightMap);
        for (int i = 0; i < grid.Vertices.Length; i++)
        {
            Vector3 point = map.Document.Terrain.ToWorld(grid.Vertices[i]);
            Color mask = map.ColorMap[i % TerrainGrid.Side, i / TerrainGrid.Side];
            Color land = Palette.Sand * (1 - mask.R - mask.G - mask.B) + Palette.Timber * mask.R + Meadow * mask.G
                + Palette.Concrete * mask.B;
            // Water is tinted by its depth before the next line lifts it to sea level: 1 m down is
            // halfway from Shallows to Deeps.
            grid.Colors[i] = point.Y > 0 ? land : Blend.Lerp(Shallows, Deeps, -point.Y / 2);
            grid.Vertices[i] = point with { Y = MathF.Max(point.Y, 0) };
        }

        // The vertices have moved and the sea is now flat, so the normals must follow.
        grid.Mesh.Geometry.RecomputeNormals();
        return new SceneObject { Components = [new MeshRenderer(grid.Mesh, Materials.Matte)] };
    }

    private static SceneObject Distant(MapEntry.Placed placed)
    {
        // Only the template part of the name picks the mesh. First throws if the catalogue has no
        // such kind.
        MapObjectName.TryParse(placed.Name, out MapObjectName name);
        return new SceneObject
        {
            LocalPosition = placed.Position,
            LocalEuler = placed.Euler,
            LocalScale = placed.Scale,
            Components = [new MeshRenderer(Catalogue.All.First(kind => kind.Name == name.Template).FarMesh, Materials.Matte)],
        };
    }
}
