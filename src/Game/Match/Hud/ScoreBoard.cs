/*
 * Lists each side's soldiers in rows that are built once and then reused. OnStart fills both
 * caches with inactive rows; OnFrame reads the key, writes headers and colours, and fades the
 * board towards showScores. When the fade makes the board's object go on or off, it also starts or
 * stops the routine that runs RefreshScoreBoard, which ranks both teams, fits the row height to
 * the longer list and has Fill and Write update the rows. Without a local player OnFrame does none
 * of this.
 */
namespace Vornhald.Game;

/// <summary>Both sides' bots and players, best first. It is refreshed once a second, and only while it shows.</summary>
public sealed class ScoreBoard : Component
{
    public const int RowsPerTeam = 50;

    private const float TallestRow = 21;
    private const float LargestText = 12;

    /// <summary>The board has room for this many rows however few there are to list.</summary>
    private const int FewestRows = 6;

    /// <summary>
    /// The longer title gets the smaller gap, so that the K starts at nearly the same column in
    /// both: 14 + 46 = 60 characters after the indent here, 17 + 41 = 58 below.
    /// </summary>
    private static readonly string EnemyHeader = Header("# ENEMY FORCES", gap: 46);
    private static readonly string FriendlyHeader = Header("# FRIENDLY FORCES", gap: 41);

    public required GameManager _gameManager;

    /// <summary>The whole board; its object is off while it is hidden.</summary>
    public required UiGroup canvasGroup;

    /// <summary>The height that the rows may take, and what the board needs besides them.</summary>
    public required float roomForRows, frameHeight;

    /// <summary>Odd ranks are faintly lit, even ones clear, and this machine's soldier stands out.</summary>
    public readonly Color normalRow = new(1, 1, 1, 0.2f), ownRow = new(1, 0.5f, 0, 0.4f), clearRow = new(1, 1, 1, 0);

    public required Template playerList;
    public required SceneObject blueTeamParent, redTeamParent;
    public required Label blueTeamStats, redTeamStats;
    public required Picture blueSide, redSide, blueSideBG, redSideBG;

    public bool showScores;
    public PlayerListObject[] cachedPlayersBlue = [], cachedPlayersRed = [];

    private Routine? refreshing;

    public void ToggleScoreUI() => showScores = !showScores;

    protected override void OnStart() => (cachedPlayersBlue, cachedPlayersRed) = (MakeRows(blueTeamParent), MakeRows(redTeamParent));

    protected override void OnFrame()
    {
        if (_gameManager.localPlayer is not { } player)
            return;
        if (Input.Pressed(Key.B))
            ToggleScoreUI();

        (blueTeamStats.Text, redTeamStats.Text) =
            player.team == Teams.Red ? (EnemyHeader, FriendlyHeader) : (FriendlyHeader, EnemyHeader);
        (blueSideBG.Color, blueSide.Color) = (_gameManager.blueColor, _gameManager.blueColor.WithAlpha(0.2f));
        (redSideBG.Color, redSide.Color) = (_gameManager.redColor, _gameManager.redColor.WithAlpha(0.2f));
        // Follows showScores and not the fade, so the strip of flags goes as soon as the board is
        // called up.
        _gameManager.scoreUI._flagsParent.Active = !showScores;

        canvasGroup.Alpha = Blend.Towards(canvasGroup.Alpha, showScores ? 1 : 0, 5 * Time.Delta);
        // Compares the object's state with whether any opacity is left. The two differ when a fade
        // has just left or reached 0, so what follows runs once per change and the routine is not
        // restarted on every frame.
        if (canvasGroup.Node.Active == canvasGroup.Alpha > 0)
            return;

        canvasGroup.Node.Active = canvasGroup.Alpha > 0;
        refreshing?.Stop();
        refreshing = canvasGroup.Node.Active ? Every(1, RefreshScoreBoard, firstAfter: 0) : null;
    }

    private static string Header(string title, int gap) => $"{"",17}{title}{new string(' ', gap)}K{"",10}D{"",6}LATENCY";

    /// <summary>
    /// Anything but a player must be an NpcControl, or the cast throws.
    /// </summary>
    private static int KillsOf(Combatant soldier) => soldier is PlayerControl player ? player.killCount : ((NpcControl)soldier).kills;

    private PlayerListObject[] MakeRows(SceneObject parent) => [.. Enumerable.Range(0, RowsPerTeam).Select(_ =>
    {
        SceneObject row = playerList.Build();
        row.Active = false;
        return parent.Add(row).Get<PlayerListObject>();
    })];

    private void RefreshScoreBoard()
    {
        List<Combatant> blue = Ranking(Teams.Blue), red = Ranking(Teams.Red);
        int rows = Math.Max(FewestRows, Math.Max(blue.Count, red.Count));
        // With 420 units of room, 10 rows get the full 21 each and text of 12, while 50 rows get
        // 8.4 each and text of 8.
        float rowHeight = MathF.Min(TallestRow, roomForRows / rows);
        UiRect board = canvasGroup.Node.Get<UiRect>();
        board.Size = board.Size with { Y = frameHeight + rows * rowHeight };
        Fill(cachedPlayersBlue, blue, rowHeight);
        Fill(cachedPlayersRed, red, rowHeight);
    }

    // Players come first, so that no crowd of bots can push them off the board.
    private List<Combatant> Ranking(string team) => [.. _gameManager.players.Values.Concat<Combatant>(_gameManager.npcs.Values)
        .Where(soldier => soldier.team == team).Take(RowsPerTeam).OrderByDescending(KillsOf)];

    private void Fill(PlayerListObject[] rows, List<Combatant> members, float rowHeight)
    {
        // Goes over the rows and not the members, so that rows left from a longer list are
        // switched off.
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i].Node.Active = i < members.Count;
            if (i >= members.Count)
                continue;
            Write(rows[i], members[i], rank: i + 1);
            rows[i].Place(top: i * rowHeight, rowHeight, textSize: MathF.Min(LargestText, MathF.Floor(rowHeight)));
        }
    }

    private void Write(PlayerListObject row, Combatant soldier, int rank)
    {
        row.kills = KillsOf(soldier);
        (row._count.Text, row._kills.Text) = (rank.ToText(), row.kills.ToText());
        (row._name.Text, row._deaths.Text, row._latency.Text) = soldier is PlayerControl player
            ? ($"<size=6>[{player.NetId}]</size>{player._playerID}", player.deathCount.ToText(), player.myLatency.ToText())
            : (soldier.DisplayName, "-", "-");
        row._img.Color = soldier.IsLocalPlayer ? ownRow : rank % 2 == 1 ? normalRow : clearRow;
    }
}
