namespace Vornhald.Game;

// Every peer digs for itself by the same rules, and a late joiner catches up from the record.
public sealed partial class GameManager
{
    private const float CraterDepth = 1;
    private const float CraterRadius = 4;

    /// <summary>A blast that meets ground which has already moved this far stops there.</summary>
    private const float DeepestCrater = 2;

    private static readonly string[] Tilting = ["StreetLight", "Tree", "Fence"];
    private static readonly string[] Sinking = [.. Tilting, "Hedgehog", "Corpse", "Well"];

    public string terrainExplosionsRecord = "";

    /// <summary>The collider is rebuilt only when this has run down; a blast before then changes just the picture.</summary>
    public float bakeCollisionCoolDown;

    private Vector3[] default_vertices = [];

    // A joiner may see a blast happen and then find it in the record too.
    private readonly List<string> dugWhileJoining = [];

    public void RecordExplosion(Vector3 center)
    {
        string line = ExplosionsRecord.LineFor(center);
        terrainExplosionsRecord += line;
        if (!mapIsBuilt)
            return;

        if (!IsServer)
            dugWhileJoining.Add(line.TrimEnd());
        DeformTerrain(center, Vector3.Up, CraterDepth, CraterRadius);
    }

    public void DeformTerrain(Vector3 hitPoint, Vector3 hitNormal, float velocity, float radius) =>
        Run(DeformTheTerrain(hitPoint, hitNormal, velocity, radius, updateTerrain: true));

    public void ApplyExplosionsRecord(string record)
    {
        // The host's own soldier joins by the same stream, but these craters are already in his ground.
        if (IsServer)
            return;
        terrainExplosionsRecord = record;
        Run(RunExplosionsRecord(record));
    }

    private static bool NameHasAny(SceneObject placed, string[] words) => words.Any(word => placed.Name.Contains(word));

    private IEnumerator<Wait> RunExplosionsRecord(string record)
    {
        string[] lines = record.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        foreach (string line in lines.Where(line => !dugWhileJoining.Remove(line)).ToList())
        {
            if (ExplosionsRecord.TryParseLine(line, out Vector3 blast))
                Run(DeformTheTerrain(blast, Vector3.Up, CraterDepth, CraterRadius, updateTerrain: false));
            yield return Wait.Frame;
        }

        PublishTerrain();
    }

    private IEnumerator<Wait> DeformTheTerrain(Vector3 hitPoint, Vector3 hitNormal, float velocity, float radius, bool updateTerrain)
    {
        if (terrain is null || !Dig(terrain, hitPoint, hitNormal * velocity, radius))
            yield break;
        if (updateTerrain)
            PublishTerrain();

        float reach = radius + 1;
        yield return Wait.Seconds(0.05f);
        if (mapDestruction)
            ShakeObjects(hitPoint, velocity, reach);

        yield return Wait.Seconds(0.05f);
        corpseMatrix.RemoveAll(corpse => Vector3.Distance(corpse.Translation, hitPoint) < reach);
        corpseMatrixGerman.RemoveAll(corpse => Vector3.Distance(corpse.Translation, hitPoint) < reach);
    }

    /// <summary>False when the blast struck bottom, which leaves the rest of its work undone.</summary>
    private bool Dig(TerrainGrid grid, Vector3 center, Vector3 push, float radius)
    {
        SceneObject ground = terrainMeshFilter.Node;
        Vector3 localPush = ground.DirectionToLocal(push) / ground.LocalScale;
        foreach ((int vertex, float distance) in VerticesWithin(grid, center, radius))
        {
            Vector3 sunk = (grid.Vertices[vertex] - default_vertices[vertex]) * ground.LocalScale;
            if (sunk.LengthSquared() > DeepestCrater * DeepestCrater)
                return false;

            if (mapDestruction && grid.Colors[vertex].B <= TerrainGrid.HardBlue)
                grid.Vertices[vertex] -= localPush * (1 - distance / radius);
            Stain(grid, vertex);
        }

        return true;
    }

    private void PublishTerrain()
    {
        if (terrain is null)
            return;

        terrain.Mesh.Apply();
        meadow.lastGrassCamPos = Vector3.Zero;
        if (!mapDestruction || bakeCollisionCoolDown != 0)
            return;
        bakeCollisionCoolDown = 0.25f;
        _ = terrainMeshCol.RebuildOnWorker(terrain.Vertices);
    }

    private void ShakeObjects(Vector3 center, float depth, float reach)
    {
        foreach (SceneObject placed in MapObjects.logicSpawnedObjects)
        {
            float force = 1 - Vector3.Distance(placed.Position, center) / reach;
            if (force <= 0)
                continue;
            if (NameHasAny(placed, Sinking))
                placed.Position += Vector3.Down * force * depth;
            if (NameHasAny(placed, Tilting))
                placed.Rotation = Rotations.Euler(30 * force, 0, 0) * placed.Rotation;
        }
    }
}
