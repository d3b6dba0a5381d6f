/*
 * Turns a map folder's text and two images into playable ground. ReadChosenMap fills the three
 * customMap fields from disk, and BuildCustomMap checks them and runs CreateCustomMap, which
 * spreads the work over many frames. The order there matters: the new grid comes first, then the
 * text that places it and its objects, and only then the flags and vehicles, which find the ground
 * by raycast. mapIsBuilt is set near the end, and until then RecordExplosion digs nothing and
 * leaves blasts to the record.
 */
namespace Vornhald.Game;

// Builds the world of a custom map in place of the scene's own, on every peer.
public sealed partial class GameManager
{
    public const string UnreadableMapImages = "the map's images could not be read.";

    /// <summary>The haze of a custom map, until its weather sets another.</summary>
    public const float MapFog = 0.002f;

    /// <summary>The host's chosen map folder; empty for the scene's own terrain.</summary>
    public string customMapName = "";

    /// <summary>
    /// The text lines and both images are needed together; BuildCustomMap gives up if one of the
    /// three is null.
    /// </summary>
    public string[]? customMapData;
    public Texture? customMapHeightMap, customMapColorMap;

    /// <summary>On the terrain's object, whose pose and scale place the grid.</summary>
    public GridRenderer terrainMeshFilter = null!;

    public HeightFieldCollider terrainMeshCol = null!;

    /// <summary>What belongs to the scene's own terrain, and goes with it.</summary>
    public SceneObject ownScenery = null!;

    /// <summary>What stays on every map, and has to be set down on the new ground.</summary>
    public SceneObject[] vehicles = [];

    /// <summary>A custom map's ground. The scene's own takes no craters, blood or grass.</summary>
    public TerrainGrid? terrain;

    /// <summary>
    /// leftOutFlags keeps the warning about surplus flags to one for the whole map.
    /// </summary>
    private bool mapIsBuilt, leftOutFlags;
    private Routine? mapBuilding;

    public bool HasCustomMap => customMapName.Length > 0;

    /// <summary>
    /// False before a build has started as well as after it has ended, so it does not tell whether
    /// a map is ready.
    /// </summary>
    public bool IsBuildingMap => mapBuilding is { IsDone: false };

    public MapObjects MapObjects => field ??= new MapObjects(Runtime);

    /// <summary>Starts building the map that was read or received. There is one map to a match.</summary>
    public void BuildCustomMap()
    {
        // The size is checked before a grid is made from the data. Once ReplaceGround has set
        // terrain, a further call with valid data does nothing.
        if (customMapData is null || customMapHeightMap is null || customMapColorMap is null)
            Abandon(UnreadableMapImages);
        else if (MapBounds.Refusal(customMapData.Length) is { } tooLarge)
            Abandon("the host's map is too large to build: " + tooLarge);
        else if (terrain is null)
            mapBuilding = Run(CreateCustomMap(customMapData, customMapHeightMap, customMapColorMap));
    }

    /// <summary>
    /// An empty preference keeps the scene's own terrain, and so does a disk fault, which is logged
    /// and not passed on.
    /// </summary>
    private void ReadChosenMap()
    {
        string name = Preferences.GetString(PreferenceKeys.MatchMap);
        if (name.Length == 0)
            return;

        try
        {
            if (!MapFolder.TryOpen(Runtime.Data, name, out MapFolder? folder))
                throw new IOException($"\"{name}\" is not the name of a map folder.");
            (customMapData, customMapHeightMap, customMapColorMap) = folder.Read()
                ?? throw new IOException($"{folder.TextPath} is missing.");
            // Set only after the read has succeeded, so a failed read does not make HasCustomMap
            // true.
            customMapName = name;
        }
        catch (Exception fault) when (DataFolder.IsDiskFault(fault))
        {
            Log.Error($"[GameManager] playing on the scene's own terrain: {fault.Message}");
        }
    }

    private IEnumerator<Wait> CreateCustomMap(string[] mapData, Texture heightMap, Texture colorMap)
    {
        Loading("Loading heightmap..", 0.5f, 1);
        TerrainGrid grid = ReplaceGround(heightMap, colorMap);
        yield return Wait.Seconds(0.25f);

        Loading("Loading colormap..", 1, 1);
        colorMap.Mipmaps = true;
        Graphics.Globals.Set(ShaderGlobals.TerrainMask, colorMap);
        Graphics.Globals.Set(ShaderGlobals.ShadowMap, Texture.White);
        yield return Wait.Seconds(0.25f);

        // The whole text must be applied before the poles are planted, since a later line may
        // still move the terrain or add a flag.
        yield return Wait.For(Run(ReadMapText(mapData)));
        foreach (Flag flag in flags)
        {
            PlantPole(flag);
            yield return Wait.Frame;
        }

        scoreUI.CheckUI();

        Loading("Creating minimap..", 1, 1);
        minimap.ShowHeights(heightMap);
        yield return Wait.Seconds(0.25f);

        GetGrass(grid, colorMap);
        seaSound.Play();
        if (Preferences.GetToggle(PreferenceKeys.BakeShadows, PreferenceDefaults.BakeShadows) && !Device.IsDedicatedServer)
            yield return Wait.For(Run(BakeShadows(grid)));

        ParkVehicles();
        // Set ahead of the player check, so that a peer without a local player digs craters too.
        mapIsBuilt = true;
        if (localPlayer is not { } player)
            yield break;
        player.CallCmdSendByte([], 0, JoinStream.DoneLoadingMap);
        SelectClass(player.myClass);
    }

    private TerrainGrid ReplaceGround(Texture heightMap, Texture colorMap)
    {
        ownScenery.Active = false;
        // They stay off until ParkVehicles finds ground below them; one that finds none is not
        // switched on again.
        foreach (SceneObject vehicle in vehicles)
            vehicle.Active = false;

        // The default arrays filled next are copies, not the grid's own arrays. Dig measures how
        // far a vertex has sunk against them, and the replay of the record starts from them;
        // shared arrays would make every depth 0.
        terrain = new TerrainGrid(heightMap, colorMap);
        (default_vertices, default_colors) = ([.. terrain.Vertices], [.. terrain.Colors]);
        // Null on the server makes Remember do nothing there, as only a client has to lay its own
        // marks over the record.
        groundMarks = IsServer ? null : [];
        terrainMeshFilter.Mesh = terrain.Mesh;
        terrainMeshCol.SetGrid(terrain.Vertices);
        return terrain;
    }

    private IEnumerator<Wait> ReadMapText(string[] lines)
    {
        // Carried from line to line by reference, so that size and height lines can build up the
        // placement that a level line then uses.
        TerrainPlacement placement = TerrainPlacement.Default;
        for (int i = 0; i < lines.Length; i++)
        {
            foreach (MapEntry entry in MapText.ReadOrWarn(lines[i], i, Log))
                Apply(entry, ref placement);

            Loading("Loading objects..", i, lines.Length);
            // Gives up a frame at indices 0, 20, 40 and so on: a text of 45 lines takes three such
            // pauses.
            if (i % 20 == 0)
                yield return Wait.Frame;
        }
    }

    private void Apply(MapEntry entry, ref TerrainPlacement placement)
    {
        switch (entry)
        {
            case MapEntry.TerrainSize size:
                placement = placement with { Size = size.Value };
                break;
            case MapEntry.TerrainHeight height:
                placement = placement with { Height = height.Value };
                break;
            // Only this entry moves the ground. A size or height that follows it has no effect
            // until another level line comes, and the level itself is not kept in placement.
            case MapEntry.TerrainLevel level:
                PlaceTerrain(placement with { Level = level.Value });
                break;
            case MapEntry.CloudCoverage coverage:
                Graphics.Globals.Set(ShaderGlobals.CloudCoverage, coverage.Value);
                break;
            case MapEntry.CloudSoftness softness:
                Graphics.Globals.Set(ShaderGlobals.CloudSoftness, softness.Value);
                break;
            case MapEntry.Weather sky:
                weatherCondition = sky.Value;
                break;
            case MapEntry.Ground ground:
                terrainCondition = ground.Value;
                break;
            case MapEntry.Zone zone:
                foreach (SceneObject spawn in spawnPoints.Where(spawn => zone.Moves(spawn.Name)))
                    (spawn.Position, spawn.Euler, spawn.LocalScale) = (zone.Position, zone.Euler, zone.Scale);
                break;
            // The order of the flag cases matters: a name that is too long is turned away first,
            // so it takes no place among the MostFlags. A flag that fits no case, as outside
            // conquest or after the one warning, is dropped silently.
            case MapEntry.Flag flag when IsConquest && flag.Name.Length > MapEntry.Flag.LongestName:
                Log.Warning($"[Map] Left out a flag whose name is longer than {MapEntry.Flag.LongestName.ToText()} characters.");
                break;
            case MapEntry.Flag flag when IsConquest && flags.Count < MostFlags:
                CreateFlag(flag.Name, flag.Position, flag.Euler);
                break;
            case MapEntry.Flag when IsConquest && flags.Count == MostFlags && !leftOutFlags:
                leftOutFlags = true;
                Log.Warning($"[Map] The map's flags after the first {MostFlags.ToText()} are left out.");
                break;
            case MapEntry.Placed placed:
                MapObjects.SpawnObject(placed.Name, placed.Position, placed.Euler, placed.Scale);
                break;
        }
    }

    private void PlaceTerrain(TerrainPlacement placement)
    {
        placement.Place(terrainMeshFilter.Node);
        sceneFog = MapFog;
        // Comes before the next line, which stores the camera's pose in gameLibrary.
        placement.Overlook(sceneCamera.Node);
        (gameLibrary.sceneCamPos, gameLibrary.sceneCamRot) = (sceneCamera.Node.Position, sceneCamera.Node.Euler);
    }

    /// <summary>
    /// Drops the cloth's parent to the scenery straight below flagTransform. If the ray meets
    /// nothing, the pole stays where it was.
    /// </summary>
    private void PlantPole(Flag flag)
    {
        if (Physics.Raycast(flag.flagTransform.Position, Vector3.Down, out Hit ground, layers: Layers.Scenery))
            flag.flagCloth.Node.Parent!.Position = ground.Point;
    }

    // Only after the bake, or a tank that drove off would leave its shadow behind.
    private void ParkVehicles()
    {
        foreach (SceneObject vehicle in vehicles)
        {
            // The ray starts at height 900 whatever the vehicle's own height, so ground above that
            // is not found. A hit at height 12 sets the vehicle at 12.3, just clear of the
            // surface, and switches it on.
            if (Physics.Raycast(vehicle.Position with { Y = 900 }, Vector3.Down, out Hit ground, layers: Layers.Scenery))
                (vehicle.Position, vehicle.Active) = (ground.Point + Vector3.Up * 0.3f, true);
        }
    }
}
