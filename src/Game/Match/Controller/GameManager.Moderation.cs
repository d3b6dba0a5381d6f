/*
 * Removes players by vote or by ban. RpcVoteKick opens a vote and clears the tallies, CountVote
 * adds answers from chat, and UpdateVote runs the clock down; at zero it closes the panel and, on
 * the server, lets KickByVote act if enough agreed. DropBannedPlayers works apart from this,
 * comparing the players present with the banned entries in serverUsers.
 */
namespace Vornhald.Game;

// Two ways to be rid of a player: a vote, and the list of bans that lasts for this match.
public sealed partial class GameManager
{
    private const float VoteTime = 10;
    private const int VotesToKick = 10;

    public readonly List<ServerUser> serverUsers = [];

    public SceneObject voteKickPanel = null!;
    public Label voteKickTitle = null!, voteKickWho = null!;

    /// <summary>Each shows its tally in the caption on its face.</summary>
    public Button voteKickYes = null!, voteKickNo = null!;

    private string voteKickBy = "";
    /// <summary>
    /// Kept as an id and looked up again when the vote ends, because the player may have left by
    /// then.
    /// </summary>
    private uint voteKickTarget;

    /// <summary>Seconds left; 0 while no vote runs.</summary>
    public float voteKickTimer;

    public int votedYes, votedNo;

    /// <summary>
    /// What the panel last showed, so that its texts are rebuilt only when a second passes or a
    /// vote comes in.
    /// </summary>
    private (int Seconds, int Yes, int No) shownTally;

    /// <summary>The vote panel's buttons. Answers travel as chat lines.</summary>
    public void Vote(bool yes)
    {
        // Only sends the line. The voted mark is set by CountVote, when the answer is counted.
        if (localPlayer is { voted: false } voter)
            voter.CallCmdSendChat(yes ? "voted yes" : "voted no");
    }

    /// <summary>Counts a player's first chat line that says yes or no during a vote.</summary>
    public void CountVote(PlayerControl voter, string said)
    {
        if (voteKickTimer <= 0 || voter.voted)
            return;

        // The word may stand anywhere in the line, in lower case; a line with both counts as yes.
        if (said.Contains("yes"))
            (votedYes, voter.voted) = (votedYes + 1, true);
        else if (said.Contains("no"))
            (votedNo, voter.voted) = (votedNo + 1, true);
    }

    public IEnumerator<Wait> AddServerUser(ServerUser _su)
    {
        // An entry for localhost is never listed; the others join one frame later.
        if (_su.ip.Equals("localhost", StringComparison.OrdinalIgnoreCase))
            yield break;
        yield return Wait.Frame;
        serverUsers.Add(_su);
    }

    private void UpdateVote()
    {
        voteKickTimer = Blend.Towards(voteKickTimer, 0, Time.UnscaledDelta);
        if (voteKickTimer > 0)
        {
            ShowTally();
        }
        else if (voteKickPanel.Active)
        {
            // An open panel with no time left marks a vote not yet settled, so closing it here
            // makes the outcome run only once.
            voteKickPanel.Active = false;
            // Ten to nine kicks; nine to none does not, nor does twelve to twelve.
            if (IsServer && votedYes >= VotesToKick && votedYes > votedNo)
                KickByVote();
        }
    }

    private void ShowTally()
    {
        int seconds = voteKickTimer.Rounded();
        if (shownTally == (seconds, votedYes, votedNo))
            return;

        shownTally = (seconds, votedYes, votedNo);
        voteKickTitle.Text = $"Vote by {voteKickBy} ({seconds})";
        voteKickYes.Node.Get<ButtonFace>().caption!.Text = $"✓<size=10>{votedYes.ToText("#")}</size>";
        voteKickNo.Node.Get<ButtonFace>().caption!.Text = $"<size=10>{votedNo.ToText("#")}</size>✕";
    }

    private void KickByVote()
    {
        // Nothing happens if the target has left or is the server's own player.
        if (PlayersManager.Of(Runtime).GetPlayer(voteKickTarget) is not { IsLocalPlayer: false } target)
            return;

        target.Dismiss(PlayerControl.KickedTitle, "Reason: players vote.");
        localPlayer?.CallCmdSendChat("kicked " + target._playerID);
        Log.Info("[GameManager] votekicked: " + target._playerID);
    }

    private void DropBannedPlayers()
    {
        foreach (ServerUser user in serverUsers.Where(user => user.matter == ServerUser.Banned))
        {
            // Copied to a list first, so that a kick which changes the players cannot break the
            // loop.
            foreach (PlayerControl player in players.Values.Where(player => !player.IsLocalPlayer && user.Matches(player)).ToList())
            {
                Log.Info($"[GameManager] {user.nick} was in {user.matter} list.");
                player.KickMePlz();
            }
        }
    }

    [RemoteCall(916735169)]
    private void RpcVoteKick(uint _id, uint _by)
    {
        PlayersManager registry = PlayersManager.Of(Runtime);
        // With an unknown target no vote opens, and one already running keeps its state.
        if (registry.GetPlayer(_id) is not { } target)
            return;

        voteKickBy = registry.GetPlayer(_by)?._playerID ?? "Unknown";
        (voteKickTarget, voteKickTimer, votedYes, votedNo) = (_id, VoteTime, 0, 0);
        // Whoever voted last time would otherwise be passed over by CountVote.
        foreach (PlayerControl player in players.Values)
            player.voted = false;
        voteKickWho.Text = $"Kick {target._playerID}?";
        voteKickPanel.Active = true;
    }

    /// <summary>
    /// An entry's matter says which list it belongs to; DropBannedPlayers acts only on banned ones.
    /// </summary>
    public sealed record ServerUser(string nick, string ip, string matter, string description)
    {
        public const string Admin = "admin";
        public const string Banned = "banned";

        /// <summary>By address or by name; a default name, which anybody may get next, does not count.</summary>
        public bool Matches(PlayerControl player) =>
            player.Connection?.Address == ip || !nick.Contains(PlayersManager.PLAYER_ID_PREFIX) && nick == player._playerID;
    }
}
