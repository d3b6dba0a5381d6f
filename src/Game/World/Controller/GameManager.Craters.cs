using System.Runtime.InteropServices;

namespace Vornhald.Game;

// Every peer digs for itself by the same rules, and a late joiner catches up from the record.
public sealed partial class GameManager
{
    private const float CraterDepth = 1;
    private const float CraterRadius = 4;

    /// <summary>A blast that meets ground which has already moved this far stops there.</summary>
    private const float DeepestCrater = 2;

    /// <summary>Most lines of the explosions record that a joiner digs in one frame.</summary>
    private const int RecordLinesPerFrame = 250;

    private static readonly string[] Tilting = ["StreetLight", "Tree", "Fence"];
    private static readonly string[] Sinking = [.. Tilting, "Hedgehog", "Corpse", "Well"];

    public string terrainExplosionsRecord = "";

    /// <summary>The collider is rebuilt only when this has run down; a blast before then changes just the picture.</summary>
    public float bakeCollisionCoolDown;

    private Vector3[] default_vertices = [];
    private Color[] default_colors = [];

    // A joiner digs the blasts that he sees before the record comes, but how deep a blast digs depends on those before
    // it. So the record is dug again from the start, and these after it, in the host's order. Null once that is done.
    private List<string>? blastsBeforeRecord = [];
    private bool replayingRecord;

    public void RecordExplosion(Vector3 center)
    {
        string line = ExplosionsRecord.LineFor(center);
        terrainExplosionsRecord += line;
        if (!mapIsBuilt)
            return;

        if (!IsServer)
            blastsBeforeRecord?.Add(line.TrimEnd());
        if (!replayingRecord)
            DeformTerrain(center, Vector3.Up, CraterDepth, CraterRadius);
    }

    public void DeformTerrain(Vector3 hitPoint, Vector3 hitNormal, float velocity, float radius) =>
        Run(DeformTheTerrain(hitPoint, hitNormal, velocity, radius));

    public void ApplyExplosionsRecord(string record)
    {
        // The host's own soldier joins by the same stream, but these craters are already in his ground.
        if (IsServer || blastsBeforeRecord is null || replayingRecord)
            return;
        terrainExplosionsRecord = record;
        Run(RunExplosionsRecord(record, blastsBeforeRecord));
    }

    private static bool NameHasAny(SceneObject placed, string[] words) => words.Any(word => placed.Name.Contains(word));

    /// <summary>How many of the blasts seen here the record ends with. Those are the first that were seen.</summary>
    private static int SeenInRecord(string[] record, List<string> seen)
    {
        int shared = Math.Min(record.Length, seen.Count);
        while (shared > 0 && !record.AsSpan(record.Length - shared).SequenceEqual(CollectionsMarshal.AsSpan(seen)[..shared]))
            shared--;
        return shared;
    }

    private IEnumerator<Wait> RunExplosionsRecord(string record, List<string> seen)
    {
        if (terrain is not { } grid)
            yield break;

        string[] lines = record.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        int shared = SeenInRecord(lines, seen), shookHere = seen.Count;
        // Blood spilt here before the record came goes too.
        replayingRecord = true;
        Array.Copy(default_vertices, grid.Vertices, default_vertices.Length);
        Array.Copy(default_colors, grid.Colors, default_colors.Length);

        // The record's own blasts, then those seen here. Any seen during the replay join the end of the list.
        for (int i = 0; i < lines.Length - shared + seen.Count; i++)
        {
            int here = i - (lines.Length - shared);
            (string line, bool shakes) = here < 0 ? (lines[i], true) : (seen[here], here >= shookHere);
            if (ExplosionsRecord.TryParseLine(line, out Vector3 blast) && Dig(grid, blast, Vector3.Up * CraterDepth, CraterRadius)
                && shakes)
            {
                Run(Aftermath(blast, CraterDepth, CraterRadius + 1));
            }

            if (i % RecordLinesPerFrame == RecordLinesPerFrame - 1)
                yield return Wait.Frame;
        }

        (replayingRecord, blastsBeforeRecord) = (false, null);
        PublishTerrain();
    }

    private IEnumerator<Wait> DeformTheTerrain(Vector3 hitPoint, Vector3 hitNormal, float velocity, float radius)
    {
        if (terrain is null || !Dig(terrain, hitPoint, hitNormal * velocity, radius))
            yield break;
        PublishTerrain();
        yield return Wait.For(Run(Aftermath(hitPoint, velocity, radius + 1)));
    }

    private IEnumerator<Wait> Aftermath(Vector3 hitPoint, float velocity, float reach)
    {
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
