using System.Runtime.InteropServices;

namespace Vornhald.Game;

/// <summary>Strews small clutter over the ground ahead of the player, at spots found once from a guide mesh.</summary>
public sealed class DrawMeshInstanced : Component
{
    private const int ScatterSeed = 20211121;
    private const int MostInRange = 10000;

    public required Mesh objectMesh;
    public required Material objectMat;

    /// <summary>The guide, in this object's space. Clutter lies only around its vertices that are fully blue.</summary>
    public required Mesh geometryMesh;

    /// <summary>Drawing on.</summary>
    public bool render = true;

    public int objectNumber = 1000;
    public float objectSize = 1;
    public int geometryRayIteration = 2;

    /// <summary>How far the view moves before the spots in range are picked again, and before they are placed again.</summary>
    private int positionChunkthreshold = 30, positionthreshold = 5;

    public readonly List<Vertex> geometryVertices = [];
    public readonly List<Vertex> geometryVerticesInRange = [];
    public readonly List<Matrix4x4> matrices = [];

    private readonly List<long> distances = [];
    private PlayerControl? _localPlayer;
    private Vector3 _viewPosition, _lastPosition, _lastChunkPosition;

    protected override void OnStart()
    {
        if (Preferences.Has(PreferenceKeys.GraphicsSlider))
        {
            (objectNumber, geometryRayIteration) = Preferences.GetInt(PreferenceKeys.GraphicsSlider) switch
            {
                1 => (150, 5),
                2 => (300, 7),
                3 => (500, 10),
                _ => (0, 1),
            };
        }

        Enabled = objectNumber > 0;
        if (!Enabled)
            return;

        // The server draws nothing, so it has no use for the spots either.
        if (Device.IsDedicatedServer)
        {
            render = false;
            return;
        }

        After(1, GetLocalPlayer);
        FindSpots();
    }

    protected override void OnFrame()
    {
        if (!render || objectNumber == 0)
            return;

        _viewPosition = _localPlayer?.gameManager.activeCamera.Node is { } camera
            ? camera.Position + camera.Forward * (positionChunkthreshold * 0.5f)
            : Node.Position;

        if (Vector3.Distance(_viewPosition, _lastChunkPosition) > positionChunkthreshold)
            PickRange();
        if (Vector3.Distance(_viewPosition, _lastPosition) > positionthreshold)
            PlaceInstances();
        Graphics.DrawInstanced(objectMesh, objectMat, matrices);
    }

    // On a slow line the soldier may be longer in coming.
    private void GetLocalPlayer()
    {
        _localPlayer = PlayersManager.Of(Runtime).Local;
        if (_localPlayer is null)
            After(1, GetLocalPlayer);
    }

    private void FindSpots()
    {
        var random = new RandomSource(ScatterSeed);
        Geometry guide = geometryMesh.Geometry;
        for (int i = 0; i < guide.Positions.Length * geometryRayIteration; i++)
        {
            int vertex = i / geometryRayIteration;
            Vector3 above = Node.PointToWorld(guide.Positions[vertex]) + random.InCube().Flat * objectSize + Vector3.Up * 15;
            if (Physics.Raycast(above, Vector3.Down, out Hit hit, 16) && hit.Node.Tag == Tags.Terrain)
                geometryVertices.Add(new Vertex(hit.Point, hit.Normal, guide.Colors[vertex], random.InCube()));
        }
    }

    private void PickRange()
    {
        float range = 4 * positionChunkthreshold;
        _lastChunkPosition = _viewPosition;
        geometryVerticesInRange.Clear();
        foreach (Vertex spot in geometryVertices)
        {
            if (Vector3.DistanceSquared(spot.pos, _viewPosition) < range * range)
                geometryVerticesInRange.Add(spot);
        }

        SortRange();
        CollectionsMarshal.SetCount(geometryVerticesInRange, Math.Min(geometryVerticesInRange.Count, MostInRange));
    }

    // A mere turn of the head moves the view point, so this runs often. Spots as far keep their order: the key is the
    // distance's bits, which order as the distance does, above the spot's place in the list.
    private void SortRange()
    {
        distances.Clear();
        for (int i = 0; i < geometryVerticesInRange.Count; i++)
        {
            float distance = Vector3.DistanceSquared(geometryVerticesInRange[i].pos, _viewPosition);
            distances.Add(((long)BitConverter.SingleToInt32Bits(distance) << 32) | (uint)i);
        }

        CollectionsMarshal.AsSpan(distances).Sort(CollectionsMarshal.AsSpan(geometryVerticesInRange));
    }

    private void PlaceInstances()
    {
        _lastPosition = _viewPosition;
        SortRange();
        matrices.Clear();
        for (int i = 0; i < geometryVerticesInRange.Count && matrices.Count < objectNumber; i++)
        {
            Vertex spot = geometryVerticesInRange[i];
            if (spot.col.B <= 0.99f)
                continue;
            Quaternion upright = spot.norm.IsTiny ? Rotations.Euler(-90, 0, 0) : Rotations.Look(spot.norm);
            Quaternion rotation = upright * Rotations.Euler(0, 0, spot.rnd.Y * 180);
            matrices.Add(Rotations.Pose(spot.pos, rotation, new Vector3(1, 1, MathF.Max(1, spot.rnd.Y * 3)) * objectSize));
        }
    }

    public sealed record Vertex(Vector3 pos, Vector3 norm, Color col, Vector3 rnd);
}
