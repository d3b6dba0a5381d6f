namespace Vornhald.Game;

/// <summary>A place where a tuft grows: over which vertex, in what pose, and how green the ground is there.</summary>
public readonly record struct GrassPoint(int id, Vector3 pos, Quaternion rot, Vector3 scale, float green)
{
    public bool IsFlower => (int)(scale.Z * 10) % 3 == 0 && scale.X > 0.3f;
}

/// <summary>
/// The grass and flowers of a match or of the editor: scattered once over all the green ground, gathered near the camera
/// a slice a frame, and drawn in batches.
/// </summary>
public sealed class Meadow : Component
{
    private const int ScatterSeed = 69;
    private const float SteepestSlope = 30;

    /// <summary>A tuft that stands along +z.</summary>
    public required Mesh grassMesh;

    public required Material grassMaterial, flowerMaterial;

    public required Style style;

    private int grassAmount = 1000;
    public int grassDistance = 60;
    public readonly List<GrassPoint> grassPoints = [];

    /// <summary>What is drawn.</summary>
    public List<Matrix4x4> grassMatrix = [], flowerMatrix = [];

    /// <summary>Where the camera stood when it last went 5 m. Zero asks for a new gathering.</summary>
    public Vector3 lastGrassCamPos;

    /// <summary>A gathering is running.</summary>
    public bool gotNearbyGrass;

    private List<Matrix4x4> nextGrass = [], nextFlowers = [];
    private TerrainGrid? ground;

    /// <summary>The same map always gets the same grass. The game's own generator is left alone.</summary>
    public void GetGrass(TerrainGrid grid, SceneObject terrain, Texture colorMap)
    {
        var random = new RandomSource(ScatterSeed);
        float size = terrain.LocalScale.X, spread = Math.Clamp(size / 3, 1, 3);
        int thinning = size switch { 1 => 9, 2 => 4, 3 => 2, _ => 1 };

        (ground, lastGrassCamPos) = (grid, Vector3.Zero);
        grassPoints.Clear();
        for (int v = 0; v < grid.Vertices.Length; v++)
        {
            Color paint = colorMap[v % TerrainGrid.Side, v / TerrainGrid.Side];
            Vector3 up = terrain.DirectionToWorld(grid.Normals[v] * new Vector3(style.Steepening, 1, style.Steepening));
            float slope = up.AngleTo(Vector3.Up);

            // Every vertex takes its draws, so that painting one patch leaves the tufts on all others where they were.
            int roll = random.Range(-180, 180);
            var scale = new Vector3(
                random.Range(style.Smallest, 2 * style.Smallest),
                random.Range(style.Smallest, 2 * style.Smallest),
                random.Range(style.Smallest, paint.G));
            var offset = new Vector3(random.Range(-spread, spread), -slope * 0.01f, random.Range(-spread, spread));
            if (!random.OneIn(thinning) || paint.R >= 0.5f || paint.G <= 0.1f || slope >= SteepestSlope)
                continue;

            Quaternion rotation = Rotations.Look(up) * Rotations.Euler(0, 0, roll);
            grassPoints.Add(new GrassPoint(v, terrain.PointToWorld(grid.Vertices[v]) + offset, rotation, scale, paint.G));
        }
    }

    /// <summary>For every frame in which grass is to show.</summary>
    public void UpdateGrass(SceneObject camera)
    {
        // A camera that moves on while a gathering runs is not gathered for again until it moves 5 m more.
        if (Vector3.DistanceSquared(camera.Position, lastGrassCamPos) > 5 * 5)
        {
            lastGrassCamPos = camera.Position;
            if (!gotNearbyGrass)
            {
                gotNearbyGrass = true;
                Run(GetNearbyGrass(camera));
            }
        }

        Graphics.DrawInstanced(grassMesh, grassMaterial, grassMatrix);
        Graphics.DrawInstanced(grassMesh, flowerMaterial, flowerMatrix);
    }

    private IEnumerator<Wait> GetNearbyGrass(SceneObject camera)
    {
        // Nothing grows on scorch or blood. The editor paints red, but scatters anew after each stroke.
        if (style.DropsScorched)
        {
            grassPoints.RemoveAll(point => ground!.Colors[point.id].R > 0);
            yield return Wait.Frame;
        }

        nextGrass.Clear();
        nextFlowers.Clear();
        // By index: the editor may scatter anew while a gathering runs.
        for (int i = 0, counter = 0; i < grassPoints.Count; i++)
        {
            GrassPoint point = grassPoints[i];
            if (nextGrass.Count < grassAmount && Vector3.DistanceSquared(point.pos, camera.Position) < grassDistance * grassDistance)
                (point.IsFlower ? nextFlowers : nextGrass).Add(Rotations.Pose(point.pos, point.rot, point.scale));
            if (counter++ > style.PointsPerFrame)
            {
                yield return Wait.Frame;
                counter = 1;
            }
        }

        yield return Wait.Frame;
        (grassMatrix, nextGrass) = (nextGrass, grassMatrix);
        (flowerMatrix, nextFlowers) = (nextFlowers, flowerMatrix);
        gotNearbyGrass = false;
    }

    /// <summary>What differs between the match's grass and the editor's.</summary>
    /// <param name="Steepening">Stands in for the terrain's stretch when slopes are judged.</param>
    /// <param name="DropsScorched">Whether a gathering first gives up the points on ground that has turned red.</param>
    public readonly record struct Style(float Steepening, float Smallest, int PointsPerFrame, bool DropsScorched)
    {
        public static Style Match => new(10, 0.2f, 500, DropsScorched: true);

        public static Style Editor => new(5, 0.25f, 1000, DropsScorched: false);
    }
}
