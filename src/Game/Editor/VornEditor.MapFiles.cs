namespace Vornhald.Game;

// The four operations on a map's folder. Each does what may fail before it touches the scene, so a failure costs no work.
public sealed partial class VornEditor
{
    private const int ThumbnailQuality = 75;

    /// <summary>Long enough to read the status.</summary>
    private static readonly Wait Pause = Wait.Seconds(0.5f);

    /// <summary>The image has changed since it was last read or written.</summary>
    private bool editedHeightMap, editedColorMap;

    // The maps whose folders the images were last read from or written to.
    private string? heightMapHome, colorMapHome;

    /// <summary>The scene as Save would write it.</summary>
    public MapDocument Document => new()
    {
        Terrain = Placement,
        CloudCoverage = cloudCoverageSlider.Value,
        CloudSoftness = cloudSoftnessSlider.Value,
        Weather = weatherCondition,
        Ground = terrainCondition,
        Flags = [.. flags.Select(flag => new MapEntry.Flag(flag.Name, flag.Position, flag.Euler))],
        Zones = [.. spawnPoints.Select(zone => new MapEntry.Zone(zone.Name, zone.Position, zone.Euler, zone.LocalScale))],
        Objects = [.. logicSpawnedObjects.Select(each => new MapEntry.Placed(each.Name, each.Position, each.Euler, each.LocalScale))],
    };

    // Every change goes into a draft that is swapped in at the end, so that a kill leaves the old map or the new one.
    private IEnumerable<Wait> Create(MapFolder wanted)
    {
        MapFolder folder = wanted.FirstFree();
        Texture island = NewMap.HeightMap(), bare = NewMap.ColorMap();
        using MapSwap swap = MapSwap.Begin(Runtime.Data, folder, copyFiles: false);
        swap.Draft.WriteHeightMap(island);
        swap.Draft.WriteColorMap(bare);
        swap.Draft.WriteText("");
        mapName = folder.Name;

        foreach (Wait wait in RemoveObjects(perFrame: 10))
            yield return wait;
        ResetFlags();
        (enviromentTerrainSize.Value, enviromentTerrainHeight.Value, enviromentTerrainLevel.Value) = TerrainPlacement.Default;
        (cloudCoverageSlider.Value, cloudSoftnessSlider.Value) = (NewMap.CloudCoverage, NewMap.CloudSoftness);
        Loading("Creating new..");
        yield return Pause;

        Adopt(folder, island, bare);
        swap.Draft.WriteThumbnail(Thumbnail(), ThumbnailQuality);
        swap.Commit();
        (NamePanel.Active, mapNameInput.Text) = (false, "");
    }

    private IEnumerable<Wait> Save(MapFolder folder)
    {
        Loading("Saving..");
        using MapSwap swap = MapSwap.Begin(Runtime.Data, folder, copyFiles: true);
        MapFolder draft = swap.Draft;
        string text = Document.ToText();
        for (int i = 0; i < logicSpawnedObjects.Count; i++)
            Loading("Saving objects..", i, logicSpawnedObjects.Count - 1);

        Loading("Creating thumbnail..", 0.1f);
        yield return Wait.Frame;
        Texture thumbnail = Thumbnail();
        yield return Wait.Frame;
        draft.WriteThumbnail(thumbnail, ThumbnailQuality);

        // Unedited images are written too where the folder's own are not the scene's, or it would get another map's ground.
        bool heights = editedHeightMap || heightMapHome != folder.Name || !File.Exists(draft.HeightMapPath);
        if (heights)
        {
            yield return Pause;
            Loading("Saving heightmap..", 0.3f);
            draft.WriteHeightMap(terrainHeightMap);
        }

        bool colors = editedColorMap || colorMapHome != folder.Name || !File.Exists(draft.ColorMapPath);
        if (colors)
        {
            yield return Pause;
            Loading("Saving colormap..", 0.6f);
            draft.WriteColorMap(terrainColorMap);
        }

        yield return Pause;
        Loading("Saving map..");
        draft.WriteText(text);
        swap.Commit();
        if (heights)
            (editedHeightMap, heightMapHome) = (false, folder.Name);
        if (colors)
            (editedColorMap, colorMapHome) = (false, folder.Name);
    }

    private IEnumerable<Wait> Load(MapFolder folder)
    {
        Texture? heightMap = folder.ReadHeightMap(), colorMap = folder.ReadColorMap();
        string[] lines = folder.ReadLines() ?? [];

        foreach (Wait wait in RemoveObjects(perFrame: 30))
            yield return wait;
        yield return Pause;

        Loading("Loading colormap..");
        Loading("Loading heightmap..", 0.5f);
        Adopt(folder, heightMap, colorMap);
        yield return Pause;

        for (int i = 0; i < lines.Length; i++)
        {
            // What came before the bad line stays.
            if (!MapText.TryRead(lines[i], out IReadOnlyList<MapEntry> entries))
            {
                Log.Warning($"[Map] Stopped at line {(i + 1).ToText()} of Map.txt, which cannot be read.");
                break;
            }

            foreach (MapEntry entry in entries)
                Apply(entry);
            Loading("Loading objects..", i, lines.Length);
            if (i % 20 == 0)
                yield return Wait.Frame;
        }

        // For a text that sizes the terrain after its level, or gives it none.
        UpdateTerrainSize();
    }

    private IEnumerable<Wait> Delete(MapFolder folder)
    {
        Loading("Deleting..");
        MapSwap.Delete(Runtime.Data, folder);
        yield break;
    }

    private IEnumerable<Wait> RemoveObjects(int perFrame)
    {
        for (int i = 0; i < logicSpawnedObjects.Count; i++)
        {
            logicSpawnedObjects[i].Destroy();
            Loading("removing objects..", i, logicSpawnedObjects.Count - 1);
            if (i % perFrame == 0)
                yield return Wait.Frame;
        }

        logicSpawnedObjects.Clear();
        forestCache.Clear();
        undoList.Clear();
        MapObjects.spawnedId = 0;
    }

    /// <summary>Takes on a folder's images. For one that it lacks, the scene keeps its own.</summary>
    private void Adopt(MapFolder folder, Texture? heightMap, Texture? colorMap)
    {
        if (heightMap is not null)
        {
            terrainHeightMap.CopyFrom(heightMap);
            (editedHeightMap, heightMapHome) = (false, folder.Name);
        }

        if (colorMap is not null)
        {
            terrainColorMap.CopyFrom(colorMap);
            (editedColorMap, colorMapHome) = (false, folder.Name);
        }

        CreateShape();
    }

    // The overlay controls are not part of a camera's picture.
    private Texture Thumbnail() => Graphics.Capture(cam, NewMap.ThumbnailWidth, NewMap.ThumbnailHeight);

    private void Apply(MapEntry entry)
    {
        switch (entry)
        {
            case MapEntry.TerrainSize size:
                enviromentTerrainSize.Value = size.Value;
                break;
            case MapEntry.TerrainHeight height:
                enviromentTerrainHeight.Value = height.Value;
                break;
            case MapEntry.TerrainLevel level:
                enviromentTerrainLevel.Value = level.Value;
                UpdateTerrainSize();
                break;
            case MapEntry.CloudCoverage coverage:
                cloudCoverageSlider.Value = coverage.Value;
                break;
            case MapEntry.CloudSoftness softness:
                cloudSoftnessSlider.Value = softness.Value;
                break;
            case MapEntry.Weather sky:
                SelectWeatherCondition(sky.Value);
                break;
            case MapEntry.Ground ground:
                SelectTerrainCondition(ground.Value);
                break;
            case MapEntry.Zone zone:
                foreach (SceneObject moved in spawnPoints.Where(each => zone.Moves(each.Name)))
                    (moved.Position, moved.Euler, moved.LocalScale) = (zone.Position, zone.Euler, zone.Scale);
                break;
            case MapEntry.Flag flag:
                foreach (SceneObject moved in flags.Where(each => flag.Moves(each.Name)))
                    (moved.Position, moved.Euler) = (flag.Position, flag.Euler);
                break;
            case MapEntry.Placed placed:
                SpawnObject(placed.Name, placed.Position, placed.Euler, placed.Scale);
                break;
        }
    }
}
