/*
 * Fills the match scene from the built-in battlefield and hands the GameManager its references.
 * Add makes the outdoors first, since the terrain, weather, sea and snow trails come from it. It
 * then places scenery, clutter, bases, the tank and a camera. The map document's placement is used
 * for the terrain, the minimap, the clutter and the camera, which keeps them in agreement.
 */
namespace Vornhald.Content;

/// <summary>The match scene's own battlefield, and what stays when a custom map replaces it: sky, sea, clutter, bases and tank.</summary>
internal static class MatchField
{
    // Blasts leave this ground alone, so every match can share it.
    private static readonly Lazy<TerrainGrid> Ground = new(() => new TerrainGrid(Field.HeightMap));

    private static BuiltMap Field => Battlefields.Field;

    public static void Add(Scene scene, GameManager game)
    {
        TerrainPlacement placement = Field.Document.Terrain;
        var outdoors = new Outdoors(scene, Ground.Value.Mesh, Meadow.Style.Match);
        placement.Place(outdoors.Terrain.Node);
        // The collider takes its vertices from the grid that also gave the mesh, so what is seen
        // and what is hit match.
        outdoors.Collider.SetGrid(Ground.Value.Vertices);
        scene.Runtime.Graphics.Globals.Set(ShaderGlobals.TerrainMask, Field.ColorMap);
        (game.terrainMeshFilter, game.terrainMeshCol, game.seaPlane) = (outdoors.Terrain, outdoors.Collider, outdoors.Sea);
        (game.weather, game.meadow) = (outdoors.Weather, outdoors.Meadow);
        // Needs game.minimap to be set; MatchScene makes the HUD's canvases before it calls Add.
        game.minimap.ShowTerrain(Chart.Draw(Field.HeightMap, Field.ColorMap, placement));

        // The map's objects hang under one root, kept by the game so that they can be handled as a
        // whole.
        game.ownScenery = scene.Add(Scenery(scene.Runtime));
        scene.Add(new SceneObject("Clutter").With(Clutter.Over(Ground.Value, placement)));
        game.spawnPoints = [.. Field.Document.Zones.Select(zone => scene.Add(Base(zone)))];
        game.vehicles = [scene.Add(ParkedTank())];

        game.sceneCamera = new Camera { FieldOfView = 50, NearClip = 0.5f, Sees = LayerMask.AllBut(Layers.ViewModel) };
        placement.Overlook(scene.Add(new SceneObject("_SceneCam").With(game.sceneCamera)));
        var trails = new PaintTextcoord { gameManager = game, snowMaterial = outdoors.Weather.terrainMaterialHeavySnow };
        scene.Add(new SceneObject("Snow trails").With(trails));
    }

    /// <summary>
    /// Spawns the objects before the root has joined the scene; Add does that with the result.
    /// </summary>
    private static SceneObject Scenery(Runtime runtime)
    {
        var scenery = new SceneObject("Scenery");
        var objects = new MapObjects(runtime, scenery);
        foreach (MapEntry.Placed placed in Field.Document.Objects)
            objects.SpawnObject(placed.Name, placed.Position, placed.Euler, placed.Scale);
        return scenery;
    }

    private static SceneObject Base(MapEntry.Zone zone) =>
        new(zone.Name) { Position = zone.Position, Euler = zone.Euler, LocalScale = zone.Scale };

    private static SceneObject ParkedTank()
    {
        SceneObject tank = Tank.Template.Build();
        tank.Position = Battlefields.TankSpot + Vector3.Up * 0.3f;
        return tank;
    }
}
