namespace Vornhald.Game;

// Chat lines pass through the server, which acts on the commands among them.
public sealed partial class PlayerControl
{
    private const float FastestTimeScale = 100;

    private static readonly string[] FilteredWords =
        ["fuck", "shit", "cunt", "bitch", "whore", "bastard", "asshole", "retard", "sieg heil", " dick", "slut "];

    public TextField chatInput = null!;

    /// <summary>The chat field is usable only while this is below zero.</summary>
    private float chatCoolDown;

    /// <summary>This player's answer to the running vote has been counted on this peer.</summary>
    public bool voted;

    /// <summary>This player has had the one vote that he may start in a match.</summary>
    private bool voteKicked;

    private string ChatPrefix => _playerID + ": ";

    private bool IsAdmin => IsLocalPlayer || gameManager.serverUsers.Exists(user =>
        user.matter == GameManager.ServerUser.Admin && user.ip == Connection?.Address);

    /// <summary>The second word, if the line starts with that command. One that a kick's reason mentions is not obeyed.</summary>
    private static string? ArgumentOf(string command, string line) =>
        line.StartsWith(command, StringComparison.Ordinal) && line.Split(' ') is [_, string argument, ..] ? argument : null;

    private static string ReasonIn(string line, string id) =>
        line.Split(' ').Length <= 2 ? "Reason: none." : "Reason: " + line[(line.IndexOf(id, StringComparison.Ordinal) + id.Length)..];

    private void UpdateChatField()
    {
        chatCoolDown -= Time.Delta;
        chatInput.Interactable = chatCoolDown < 0;
        if (chatInput.Interactable && Input.Pressed(Key.Enter))
            chatInput.Focus();
    }

    private void OnChatEdited(string text)
    {
        chatInput.Text = "";
        if (text.Length == 0)
            return;

        bool foul = FilteredWords.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase));
        chatCoolDown = foul ? 9999 : 5;
        if (!foul)
            CallCmdSendChat(text);
    }

    /// <summary>Runs a server command. What comes back is the notice that replaces the line, if there is one.</summary>
    private string? Obey(string line)
    {
        if (IsLocalPlayer && NumberText.TryParse(ArgumentOf("/timescale", line), out float scale)
            && scale is >= 0 and <= FastestTimeScale)
            Time.Scale = scale;

        if (line != "/kill")
            return IsAdmin ? Expel(line, ban: true) ?? Expel(line, ban: false) : null;

        CallRpcKillMe();
        return $"<i>{_playerID} committed suicide.</i>";
    }

    private string? Expel(string line, bool ban)
    {
        string verb = ban ? "ban" : "kick";
        if (ArgumentOf("/" + verb, line) is not { } id || Registry.GetPlayer(PlayersManager.PLAYER_ID_PREFIX + id) is not { } target)
            return null;
        if (target.IsLocalPlayer)
            return $"<i>{_playerID} tried to {verb} the host.</i>";

        string reason = ReasonIn(line, id);
        target.Dismiss(ban ? "You've been banned!" : KickedTitle, reason);
        if (!ban)
            return $"<i>{_playerID} kicked {target._playerID}</i>";

        gameManager.Run(gameManager.AddServerUser(new GameManager.ServerUser(
            target._playerID, target.Connection!.Address, GameManager.ServerUser.Banned, reason[(reason.IndexOf(':') + 1)..])));
        return $"<color=red>{target._playerID} has been banned.</color>";
    }

    private void ObeyOnOwnClient(string text)
    {
        if (text == "/debug")
            Scene.Find<MyLog>()?.ToggleLog();
        else if (NumberText.TryParse(ArgumentOf("/votekick", text), out uint target))
            CallCmdVoteKick(target, NetId);
    }

    [Command(1468301180, PerMinute = 60)]
    private void CmdSendChat(string _chat) => CallRpcSendChat((Obey(_chat) ?? ChatPrefix + _chat).Tamed());

    [RemoteCall(1416916306)]
    private void RpcSendChat(string _chat)
    {
        gameManager.CreateChat(_chat);

        // The whole line votes, the sender's name included, as every peer can read it alike.
        gameManager.CountVote(this, _chat);
        if (IsLocalPlayer && _chat.Replace(ChatPrefix, "", StringComparison.Ordinal) is ['/', ..] text)
            ObeyOnOwnClient(text);
    }

    // Typed in chat, which takes a line every five seconds.
    [Command(2859804876, PerMinute = 12)]
    private void CmdVoteKick(uint _id, uint _by)
    {
        if (_by != NetId || voteKicked || !gameManager.allowVotekick || gameManager.voteKickTimer != 0)
            return;
        voteKicked = true;
        gameManager.CallRpcVoteKick(_id, _by);
    }
}
