namespace Vornhald.Game;

/// <summary>In deep snow, the soldiers nearest to the camera tread their trails into a mask that the ground shows.</summary>
public sealed class PaintTextcoord : Component
{
    public const string Mask = "_SnowPaint";

    /// <summary>The mask repeats this many times across the terrain.</summary>
    public const int Repeats = 5;

    private const int PaintersOfAKind = 5;

    /// <summary>
    /// Texels a side for each metre of a grid step. Beyond the most a streamed map's mask would take gigabytes, and
    /// below one it would have no texels at all.
    /// </summary>
    private const int TexelsPerUnit = 32, MostUnits = 4096 / TexelsPerUnit;

    public required GameManager gameManager;
    public required Material snowMaterial;

    public readonly List<SceneObject> snowPainter = [];
    private Texture? _paintTexture;
    private float drawCoolDown;

    private bool SnowIsDeep => gameManager.terrainCondition == GameManager.TerrainCondition.heavySnowCondition;

    protected override void OnStart() => Every(3, GetPainters, firstAfter: 1);

    protected override void OnFrame()
    {
        if (!SnowIsDeep || gameManager.localPlayer is not { doneLoadingMap: true } || (drawCoolDown -= Time.Delta) >= 0)
            return;

        drawCoolDown = 0.1f;
        foreach (SceneObject painter in snowPainter)
        {
            if (painter.Exists()
                && Physics.Raycast(painter.Position + Vector3.Up * 0.1f + painter.Forward * 0.5f, Vector3.Down, out Hit hit, 0.5f)
                && hit.Node == gameManager.terrainMeshFilter.Node)
            {
                Tread(hit.Uv * Repeats);
            }
        }
    }

    private static IEnumerable<SceneObject> Nearest(IEnumerable<Combatant> soldiers) =>
        soldiers.OrderBy(soldier => soldier.localCamDist).Take(PaintersOfAKind).Select(soldier => soldier.Node);

    private void GetPainters()
    {
        if (!SnowIsDeep || Device.IsDedicatedServer)
            return;
        snowPainter.Clear();
        snowPainter.AddRange([.. Nearest(gameManager.players.Values), .. Nearest(gameManager.npcs.Values)]);
    }

    private void Tread(Vector2 uv)
    {
        if (_paintTexture is null)
        {
            int side = (int)Math.Clamp(gameManager.terrainMeshFilter.Node.LocalScale.X, 1, MostUnits) * TexelsPerUnit;
            snowMaterial.Set(Mask, _paintTexture = new Texture(side, side));
            return;
        }

        _paintTexture[(int)(uv.X * _paintTexture.Width), (int)(uv.Y * _paintTexture.Height)] = Color.White;
        _paintTexture.Apply();
    }
}
