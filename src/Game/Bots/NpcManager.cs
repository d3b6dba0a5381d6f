namespace Vornhald.Game;

/// <summary>On the server, fills both sides with bots until they and the players make up the quota.</summary>
public sealed class NpcManager : NetComponent
{
    public const string NamePrefix = "NPC";
    public const string TemplateName = "NPC-Trooper";

    public GameManager gameManager = null!;

    /// <summary>The head count, players included, up to which bots are added. None is ever sent away.</summary>
    public int maxNpcs = PreferenceDefaults.MaxNpc;

    private int botDifficulty = PreferenceDefaults.NPCDifficulty;

    /// <summary>The side of the next bot. A tie leaves it as it is.</summary>
    private string choosenTeam = Teams.Blue;

    private Template? NpcTrooper;

    public static Registry Of(Runtime runtime) => runtime.Single<Registry>();

    /// <summary>Stops at the first attempt whose spot is taken; the next check tries another.</summary>
    public void SpawnNpc(int _count, string _team)
    {
        for (int i = 0; i < _count && NpcTrooper is not null; i++)
        {
            (Vector3 place, Vector3 angles) = gameManager.PickSpawn(_team);
            Vector3 position = SpawnLanes.Scattered(place, Random);
            if (SpawnLanes.FindGround(Physics, position, out Hit ground))
            {
                if (Combatant.Owning(ground.Node) is not null)
                    return;
                position = SpawnLanes.StandingOn(ground);
            }

            NpcControl bot = Scene.Spawn(NpcTrooper, position, Rotations.Euler(0, angles.Y, 0)).Get<NpcControl>();
            (bot.difficulty, bot.team) = (botDifficulty, _team);
            Network.Spawn(bot.Node);
        }
    }

    protected override void OnStart()
    {
        if (!IsServer)
            return;

        maxNpcs = Preferences.GetInt(PreferenceKeys.MaxNpc, maxNpcs);
        botDifficulty = Preferences.GetInt(PreferenceKeys.NPCDifficulty, botDifficulty);
        NpcTrooper = Network.Manager.SpawnTemplates.LastOrDefault(template => template.Name == TemplateName);
        choosenTeam = Random.OneIn(2) ? Teams.Blue : Teams.Red;
        Every(0.01f, CheckNpcs, firstAfter: 1);
    }

    private void CheckNpcs()
    {
        if (!Network.ServerActive)
            return;

        // Chosen even in a full match, so that the side a man up gives the next replacement to the other.
        int everybody = gameManager.npcs.Count + gameManager.players.Count, red = gameManager.HeadCount(Teams.Red);
        choosenTeam = MatchRules.SmallerTeam(blue: everybody - red, red) ?? choosenTeam;
        if (!gameManager.setupMatch || gameManager.waitTimer != 0 || gameManager.localPlayer?.team == Teams.Lobby)
            return;

        if (gameManager.npcs.Count < maxNpcs - gameManager.players.Count)
            SpawnNpc(1, choosenTeam);
    }

    /// <summary>The bots on one peer, by object name. A dead one stays until its object is gone.</summary>
    public sealed class Registry
    {
        public readonly Dictionary<string, NpcControl> npcs = [];

        public void RegisterNpc(string _netID, NpcControl _npc)
        {
            npcs.Add(NamePrefix + _netID, _npc);
            _npc.Node.Name = NamePrefix + _netID;
        }

        public void UnregisterNpc(string _npcID) => npcs.Remove(_npcID);

        public NpcControl? GetNpc(string _npcID) => npcs.GetValueOrDefault(_npcID);

        public NpcControl? GetNpc(uint netId) => GetNpc(NamePrefix + netId.ToText());
    }
}
