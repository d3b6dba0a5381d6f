namespace Vornhald.Game;

// Bakes the shadows of the relief and the trees, a ray towards the sun from every texel, while the map loads.
public sealed partial class GameManager
{
    private const int RaysPerFrame = 7500, ShownEvery = 100_000;

    /// <summary>A shadow pales with the distance to what casts it, but never beyond this grey.</summary>
    private const float PalestShadow = 0.75f;

    private const float ShadowFadeDistance = 50;

    /// <summary>Texels to a cell of the terrain.</summary>
    public int shadowMapSize = 6;

    public Texture? terrainShadowMap;

    private IEnumerator<Wait> BakeShadows(TerrainGrid grid)
    {
        var placement = TerrainPlacement.Of(terrainMeshFilter.Node);
        int side = shadowMapSize * TerrainGrid.Cells;
        Texture map = terrainShadowMap ??= new Texture(side, side) { Mipmaps = true };
        Graphics.Globals.Set(ShaderGlobals.ShadowMap, map);
        Graphics.Globals.Set(ShaderGlobals.ShadowMapSize, placement.Size * TerrainGrid.Cells);
        map.Fill(Color.White);
        map.Apply();
        yield return Wait.Frame;

        // Crowns stop no bullets, so they are solid only for as long as the bake takes.
        List<Collider> shadowCollisions = [.. MapObjects.logicSpawnedObjects
            .Where(placed => placed.Name.Contains("Tree_A"))
            .Select(tree => tree.Get<MapModel>().model)
            .Select(crown => crown.Node.Add(new MeshCollider(crown.Mesh)))];
        yield return Wait.Frame;

        for (int texel = 0; texel < side * side; texel++)
        {
            Vector2 cell = new Vector2(texel % side, texel / side) / shadowMapSize;
            Vector3 point = placement.ToWorld(TerrainGrid.PointAt(cell.X, cell.Y));
            map.Pixels[texel] = Color.White.Shaded(SunlightAt(point with { Y = grid.HeightAt(point, placement) }));

            // The shadows come in as they are baked.
            if (texel % ShownEvery == 0)
                map.Apply();
            if (texel % RaysPerFrame != 0)
                continue;
            Loading("Baking Shadows..", texel, side * side);
            yield return Wait.Frame;
        }

        map.Apply();
        yield return Wait.Frame;
        shadowCollisions.ForEach(crown => crown.Remove());
        Loading("", 0, 1);
        Log.Info("[GameManager] Finished rendering the shadows.");
    }

    // From a little above the surface, or the ground would shade itself in blotches.
    private float SunlightAt(Vector3 point) =>
        Physics.Raycast(point + Vector3.Up * 0.05f, -weather.mainLight.Node.Forward, out Hit hit, 10000, LayerMask.Of(Layers.Default))
            ? MathF.Min(hit.Distance / ShadowFadeDistance, PalestShadow)
            : 1;
}
