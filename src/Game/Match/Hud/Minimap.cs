namespace Vornhald.Game;

/// <summary>The ground around the local soldier, with his friends, the enemies that have been spotted, and the flags.</summary>
public sealed class Minimap : Component
{
    /// <summary>Marks further out than this stay on the rim.</summary>
    public const float Radius = 50;

    private const float RefreshInterval = 0.2f;

    public required GameManager gameManager;

    /// <summary>One unit to a cell of the terrain.</summary>
    public required Picture mapTexture;

    /// <summary>The local soldier's arrow and the cone of his view.</summary>
    public required Picture rectPlayer, playerView;

    /// <summary>All that turns with the soldier's heading.</summary>
    public required SceneObject rectMap;

    public required SceneObject enemiesParent, flagsParent;
    public required Template markTemplate, flagMarkTemplate;

    /// <summary>Whether the map turns under the arrow, or the arrow over the map.</summary>
    private bool northern = true;

    /// <summary>One unit on the map stands for twice this many metres.</summary>
    private float mapScale = 1;

    private float refreshTimer;

    /// <summary>In the order of the match's flags.</summary>
    public readonly List<FlagUI> mapFlags = [];

    public readonly List<MinimapObject> uiEnemies = [];

    /// <summary>A custom map's picture: its heights, clear on low ground and at most half opaque on high ground.</summary>
    public void ShowHeights(Texture heightMap)
    {
        Pixel[] heights = heightMap.Pixels;
        ShowTerrain(new Texture("Minimap", heightMap.Width, heightMap.Height, pixels =>
        {
            for (int i = 0; i < pixels.Length; i++)
            {
                Color height = heights[i];
                pixels[i] = height.WithAlpha(height.A * MathF.Min(height.R, 0.5f));
            }
        }));
    }

    /// <summary>Shows a picture of the ground, one pixel to a cell of the terrain.</summary>
    public void ShowTerrain(Texture picture)
    {
        mapTexture.Texture = picture;

        // The images' columns and rows run against x and z.
        (mapTexture.Node.LocalEuler, mapTexture.Color) = (new Vector3(0, 0, 180), Color.White);
    }

    public void RegisterOnMap(SceneObject _transform) => CreateMapObject(markTemplate, _transform);

    public void RegisterFlag(SceneObject site) => CreateMapObject(flagMarkTemplate, site);

    public void UnregisterOnMap(SceneObject _transform)
    {
        foreach (MinimapObject mark in uiEnemies.FindAll(mark => mark.targetTransform == _transform))
        {
            mark.Node.Destroy();
            uiEnemies.Remove(mark);
        }
    }

    /// <summary>From the target to the origin, in map units: a mark goes at the opposite.</summary>
    public Vector2 WorldToCanvasPosition(SceneObject playerOrigin, SceneObject target, bool _border)
    {
        Vector3 offset = (playerOrigin.Position - target.Position) / (2 * mapScale);
        return new Vector2(offset.X, offset.Z).Capped(_border ? Radius : float.PositiveInfinity);
    }

    // A zoom of 0 or less would divide by nothing or mirror the map.
    protected override void OnStart() =>
        mapScale = Preferences.GetFloat(PreferenceKeys.MapScale, mapScale) is > 0 and var stored ? stored : 1;

    protected override void OnFrame()
    {
        if (Controls.Pressed(ControlNames.MapZoom))
            Zoom();
        refreshTimer -= Time.UnscaledDelta;
        if (gameManager.localPlayer is not { } player)
            return;

        if (refreshTimer < 0)
        {
            refreshTimer = RefreshInterval;
            Refresh(player);
        }

        float heading = player.Node.Euler.Y;
        rectMap.LocalEuler = new Vector3(0, 0, northern ? heading : 0);
        rectPlayer.Node.LocalEuler = new Vector3(0, 0, northern ? 0 : -heading);
    }

    private void Zoom()
    {
        float next = mapScale + (mapScale <= 3 ? 1 : 3);
        mapScale = next > 12 ? 1 : next;
        Preferences.Set(PreferenceKeys.MapScale, mapScale);
    }

    private void CreateMapObject(Template template, SceneObject _tr)
    {
        MinimapObject mark = template.Build().Get<MinimapObject>();
        (mark.Node.Name, mark.targetTransform) = (_tr.Name, _tr);
        (mark.thePlayer, mark.theNpc) = (_tr.TryGet<PlayerControl>(), _tr.TryGet<NpcControl>());
        (mark.myFlag is null ? enemiesParent : flagsParent).Add(mark.Node);
        uiEnemies.Add(mark);
        if (mark.myFlag is { } flag)
            mapFlags.Add(flag);
        else
            mark.myImage.Color = Color.Clear;
    }

    private void Refresh(PlayerControl player)
    {
        SceneObject terrain = gameManager.terrainMeshFilter.Node;
        mapTexture.Node.Get<UiRect>().AnchoredPosition = -WorldToCanvasPosition(player.Node, terrain, _border: false);
        mapTexture.Node.LocalScale = new Vector3(terrain.LocalScale.X / (2 * mapScale));

        if (uiEnemies.Count == 0)
            return;

        bool exposed = player.exposeTimer > 0;
        rectPlayer.Color = exposed ? Color.Red : new Color(1, 0.5f, 0.25f);
        playerView.Color = (exposed ? Color.Red : Color.White).WithAlpha(0.2f);

        foreach (MinimapObject mark in uiEnemies)
        {
            if (!mark.targetTransform.Exists())
                continue;

            mark.myRect.AnchoredPosition = -WorldToCanvasPosition(player.Node, mark.targetTransform, _border: true);

            // Upright at each refresh; in between it turns with the map.
            if (mark.myFlag is not null)
            {
                mark.Node.Rotation = Quaternion.Identity;
                continue;
            }

            mark.Node.LocalEuler = new Vector3(0, 0, -mark.targetTransform.LocalEuler.Y);
            mark.myImage.Color = ColorOf(mark.thePlayer ?? (Combatant?)mark.theNpc, player);
        }
    }

    // By team rather than from the name plate, whose tint goes stale while it is hidden: once the local soldier had changed
    // sides, a far team-mate would show in the enemy's colour.
    private Color ColorOf(Combatant? soldier, PlayerControl viewer) => soldier is null
        ? Color.Grey.WithAlpha(0.8f)
        : gameManager.ColorOf(soldier.team).WithAlpha(soldier.team == viewer.team ? 0.8f : soldier.playerLabel.Alpha / 1.5f);
}
