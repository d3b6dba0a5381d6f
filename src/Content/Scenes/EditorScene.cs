/*
 * Wires up the map editor around one VornEditor. The editor is made first because Outdoors needs
 * its terrain mesh; Outdoors then supplies the renderer, collider, weather and meadow that the
 * editor keeps. The flags and spawn points are placed on that terrain, and the interface is built
 * from the same editor. The editor's own object is added last, after these fields are set.
 */
namespace Vornhald.Content;

/// <summary>The map editor. It opens on a new map's island, with its bases and flags ready for a match.</summary>
public static class EditorScene
{
    private const float North = 0, East = 90, South = 180;

    private static readonly Mesh BrushDot = new("Brush dot", () =>
        Shape.Lathe(Color.Cyan, 6, (0, -0.5f), (0.5f, -0.2f), (0.5f, 0.2f), (0, 0.5f)));

    private static readonly Mesh RemoteOak = new("Oak (remote)", () => TreeModels.RemoteOak().Tiled(Patterns.TileSize));

    public static void Build(Scene scene)
    {
        var editor = new VornEditor
        {
            cam = new Camera { NearClip = 0.5f, FarClip = 6000 },
            brushRingMesh = BrushDot,
            brushRingMaterial = Materials.Unlit,
            remoteForestTree = (RemoteOak, 110),
        };
        var outdoors = new Outdoors(scene, editor.Terrain.Mesh, Meadow.Style.Editor);
        (editor.terrainMeshFilter, editor.terrainMeshCol) = (outdoors.Terrain, outdoors.Collider);
        (editor.weather, editor.meadow) = (outdoors.Weather, outdoors.Meadow);

        editor.flags = [Site("A", 45, 40, South), Site("B", -55, 0, East), Site("C", 45, -40, North)];
        // Red at z -100 faces north and Blue at z 100 faces south, so the bases look at each
        // other.
        editor.spawnPoints = [Site(Teams.Red, 0, -100, North, width: 40), Site(Teams.Blue, 0, 100, South, width: 40)];

        var controls = new EditorInterface(editor);
        scene.Add(controls.Markers());
        scene.Add(controls.Controls());
        scene.Add(new SceneObject("Camera").With(editor.cam));
        scene.Add(new SceneObject("VornEditor").With(editor));

        // Adds the object to the scene and also returns it, so the arrays above hold live objects.
        // It stands 1 above the ground, and width stretches it along its local x.
        SceneObject Site(string name, float x, float z, float yaw, float width = 1) => scene.Add(new SceneObject(name)
        {
            Position = new Vector3(x, editor.Terrain.HeightAt(new Vector3(x, 0, z), TerrainPlacement.Default) + 1, z),
            Euler = Vector3.Up * yaw,
            LocalScale = new Vector3(width, 1, 1),
        });
    }
}
