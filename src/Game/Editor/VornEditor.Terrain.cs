namespace Vornhald.Game;

// The ground, its grass and its weather, on the same parts as a match.
public sealed partial class VornEditor
{
    public readonly Texture terrainHeightMap = NewMap.HeightMap(), terrainColorMap = NewMap.ColorMap();

    /// <summary>On the terrain's object, whose pose and scale place the grid.</summary>
    public GridRenderer terrainMeshFilter = null!;

    public HeightFieldCollider terrainMeshCol = null!;
    public Weather weather = null!;
    public Meadow meadow = null!;
    private bool renderGrass = true;

    public TerrainGrid Terrain => field ??= new TerrainGrid(terrainHeightMap);

    public TerrainPlacement Placement =>
        new(enviromentTerrainSize.Value, enviromentTerrainHeight.Value, enviromentTerrainLevel.Value);

    private void CreateTerrain()
    {
        Graphics.Globals.Set(ShaderGlobals.TerrainMask, terrainColorMap);
        Graphics.Globals.Set(ShaderGlobals.ShadowMap, Texture.White);
        CreateShape();
    }

    /// <summary>Builds the ground afresh from the images and the sliders, and shows all of it.</summary>
    private void CreateShape()
    {
        Terrain.ReadHeights(terrainHeightMap);
        terrainMeshCol.SetGrid(Terrain.Vertices);
        UpdateTerrainSize();
    }

    /// <summary>Brings the collider and the grass up to the ground's shape.</summary>
    private void UpdateMesh()
    {
        terrainMeshCol.SetGrid(Terrain.Vertices);
        GetGrass();
    }

    private void UpdateTerrainSize()
    {
        PlaceTerrain();
        Overlook();
        GetGrass();
    }

    private void PlaceTerrain() => Placement.Place(terrainMeshFilter.Node);

    private void GetGrass() => meadow.GetGrass(Terrain, terrainMeshFilter.Node, terrainColorMap);

    private void UpdateGrass()
    {
        if (renderGrass && terrainCondition != GameManager.TerrainCondition.heavySnowCondition)
            meadow.UpdateGrass(cam.Node);
    }

    private void UpdateWeather()
    {
        weather.ShowGround(terrainCondition, terrainMeshFilter);
        if (weather.ShowSky(weatherCondition, cam.Node) is not { } preset)
            return;

        sceneFog = preset.FogDensity;
        ApplyFog();
    }
}
