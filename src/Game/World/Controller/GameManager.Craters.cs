namespace Vornhald.Game;

// Every peer digs for itself by the same rules, and a late joiner catches up from the record.
public sealed partial class GameManager
{
    private const float CraterDepth = 1;
    private const float CraterRadius = 4;

    /// <summary>A blast that meets ground which has already moved this far stops there.</summary>
    private const float DeepestCrater = 2;

    /// <summary>Map objects that one blast looks at between two frames.</summary>
    private const int ObjectsPerFrame = 100;

    private static readonly string[] Tilting = ["StreetLight", "Tree", "Fence"];
    private static readonly string[] Sinking = [.. Tilting, "Hedgehog", "Corpse", "Well"];

    public string terrainExplosionsRecord = "";

    /// <summary>The collider is rebuilt only when this has run down; a blast before then changes just the picture.</summary>
    private float bakeCollisionCoolDown;

    private Vector3[] default_vertices = [];
    private Color[] default_colors = [];

    /// <summary>
    /// On the server, as it passes a blast on. The host's own copy hears of it only in the next frame, and a newcomer's
    /// record, which may be taken before then, must hold every blast that was sent to him ahead of it.
    /// </summary>
    public void NoteExplosion(Vector3 center) => terrainExplosionsRecord += ExplosionsRecord.LineFor(center);

    /// <summary>On every peer, as the blast arrives.</summary>
    public void RecordExplosion(Vector3 center)
    {
        if (!IsServer)
            KeepInRecord(ExplosionsRecord.LineFor(center));

        // Until the map is built the blast is left to the record, which holds it.
        if (!mapIsBuilt)
            return;
        Remember(new GroundMark(center, CraterRadius, Digs: true));
        DeformTerrain(center, Vector3.Up, CraterDepth, CraterRadius);
    }

    public void DeformTerrain(Vector3 hitPoint, Vector3 hitNormal, float velocity, float radius) =>
        Run(DeformTheTerrain(hitPoint, hitNormal, velocity, radius));

    private static bool NameHasAny(SceneObject placed, string[] words) => words.Any(word => placed.Name.Contains(word));

    private IEnumerator<Wait> DeformTheTerrain(Vector3 hitPoint, Vector3 hitNormal, float velocity, float radius)
    {
        if (terrain is not { } grid || !Dig(grid.Vertices, grid.Colors, hitPoint, hitNormal * velocity, radius))
            yield break;
        foreach (Wait wait in PublishTerrain().Concat(Aftermath(hitPoint, velocity, radius + 1)))
            yield return wait;
    }

    private IEnumerable<Wait> Aftermath(Vector3 hitPoint, float velocity, float reach)
    {
        yield return Wait.Seconds(0.05f);
        List<SceneObject> placed = MapObjects.logicSpawnedObjects;
        for (int i = 0; mapDestruction && i < placed.Count; i++)
        {
            Shake(placed[i], hitPoint, velocity, reach);
            if (i % ObjectsPerFrame == 0)
                yield return Wait.Frame;
        }

        yield return Wait.Seconds(0.05f);
        corpseMatrix.RemoveAll(corpse => Vector3.Distance(corpse.Translation, hitPoint) < reach);
        yield return Wait.Seconds(0.05f);
        corpseMatrixGerman.RemoveAll(corpse => Vector3.Distance(corpse.Translation, hitPoint) < reach);
    }

    /// <summary>False when the blast struck bottom, which leaves the rest of its work undone.</summary>
    private bool Dig(Vector3[] vertices, Color[] colors, Vector3 center, Vector3 push, float radius)
    {
        if (push == Vector3.Zero || radius == 0)
            return true;

        SceneObject ground = terrainMeshFilter.Node;
        Vector3 localPush = ground.DirectionToLocal(push) / ground.LocalScale;
        foreach ((int vertex, float distance) in VerticesWithin(vertices, center, radius))
        {
            Vector3 sunk = (vertices[vertex] - default_vertices[vertex]) * ground.LocalScale;
            if (sunk.LengthSquared() > DeepestCrater * DeepestCrater)
                return false;

            if (mapDestruction && colors[vertex].B <= TerrainGrid.HardBlue)
                vertices[vertex] -= localPush * (1 - distance / radius);
            Stain(colors, vertex);
        }

        return true;
    }

    /// <summary>Shows the changed ground, then gives it to the collider when the cool-down allows, then to the grass.</summary>
    private IEnumerable<Wait> PublishTerrain()
    {
        if (terrain is not { } grid)
            yield break;

        grid.Mesh.Apply();
        if (mapDestruction && bakeCollisionCoolDown == 0)
        {
            bakeCollisionCoolDown = 0.25f;
            Task baked = terrainMeshCol.RebuildOnWorker(grid.Vertices);
            while (!baked.IsCompleted)
                yield return Wait.Frame;
        }

        meadow.lastGrassCamPos = Vector3.Zero;
    }

    private static void Shake(SceneObject placed, Vector3 center, float depth, float reach)
    {
        float force = 1 - Vector3.Distance(placed.Position, center) / reach;
        if (force <= 0)
            return;
        if (NameHasAny(placed, Sinking))
            placed.Position += Vector3.Down * force * depth;
        if (NameHasAny(placed, Tilting))
            placed.Rotation = Rotations.Euler(30 * force, 0, 0) * placed.Rotation;
    }
}
