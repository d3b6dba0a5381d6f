/*
 * Types lines into the chat as a player would and checks what they set off: plain talk, commands,
 * removals and votes. The constructor starts a battle with a host and Anna, and tests add more
 * players as they need them. Heard is the usual step: it says a line, lets it spread and returns
 * what stands at the top of everybody's feed, failing if the feeds differ. A refused command is
 * recognised by coming back as an ordinary line with its author's name.
 */
namespace Vornhald.Game.Tests;

public sealed class ChatStories : IDisposable
{
    private const string Kicked = "You've been kicked!", Banned = "You've been banned!";

    private readonly Battle battle = new();
    private readonly Player host, anna;

    /// <summary>
    /// The tuple is evaluated from left to right, so the host is up before Anna joins.
    /// </summary>
    public ChatStories() => (host, anna) = (battle.Host(Named("Host")), battle.Join(Named("Anna")));

    public void Dispose() => battle.Dispose();

    [Fact]
    public void LinesReachEverybodyButFoulOnesSilenceTheirAuthor()
    {
        anna.Hand.Click("Chat button");
        anna.Hand.Type("never sent");
        // Escape must only drop the unfinished line; it may not open the pause menu as well.
        anna.Hand.Press(Key.Escape);
        Assert.False(anna.Match.pauseMenuObject.Active || anna.Hand.Eye.Sees("never sent"));

        Assert.Equal("Anna: bravo, mes amis", Heard(anna, "bravo, mes amis"));
        Assert.False(anna.Match.scoreBoard.showScores || anna.Soldier.chatInput.Interactable);

        anna.Say("oh SHIT");
        battle.Run(4);
        // The feed must be empty altogether, so by now the earlier greeting has left it and the
        // foul line has not entered it.
        Assert.Empty(host.Chat);
        battle.Run(20);
        Assert.False(anna.Soldier.chatInput.Interactable);
    }

    [Fact]
    public void CommandsThatLackTheRightOrASoundArgumentAreOnlyChat()
    {
        uint hostId = host.Soldier.NetId;
        // Anna has no right to the first three. The others are open to her, but "/kill" takes no
        // argument here and a vote needs the id of a player.
        string[] attempts = ["/timescale 3", $"/kick {hostId}", $"/ban {hostId} bye", "/kill me", "/votekick -1", "/votekick x"];
        foreach (string line in attempts)
            Assert.Equal("Anna: " + line, Heard(anna, line));
        // The host has the right, so here the arguments are at fault: a scale below 0, above 100
        // or no number, a missing one, an id that nobody has, and a name in place of an id.
        foreach (string line in (string[])["/timescale -1", "/timescale 101", "/timescale NaN",
            "/timescale", "/kick 999", "/ban Anna"])
            Assert.Equal("Host: " + line, Heard(host, line));

        Assert.Equal((1, 0, 0), (host.Runtime.Time.Scale, host.Match.voteKickTimer, host.CopyOf(anna).deathCount));
        Assert.Empty(host.Match.serverUsers);
    }

    [Fact]
    public void AnybodyMayDieOrDebugAndTheHostMayHurryTime()
    {
        foreach (Player speaker in (Player[])[anna, host])
        {
            string name = speaker.Soldier._playerID;
            speaker.Deploy();
            Assert.Equal($"<i>{name} committed suicide.</i>", Heard(speaker, "/kill"));
            Assert.All(battle.Players,
                player => Assert.Equal((0, 1), (player.CopyOf(speaker).health, player.CopyOf(speaker).deathCount)));

            Assert.Equal($"{name}: /debug", Heard(speaker, "/debug"));
            // The flag is on at first, and the command turns it off for the speaker alone, so it
            // must differ from his only on the other machines.
            Assert.All(battle.Players, player => Assert.Equal(player != speaker, player.Peer.Scene.Find<MyLog>()!.debug));
            // Switches the flag back on, since the second round of the loop again expects it to be
            // on for everybody but its speaker.
            Heard(speaker, "/debug");
        }

        Assert.Equal("Host: /timescale 2.5", Heard(host, "/timescale 2.5"));
        Assert.Equal((2.5f, 1), (host.Runtime.Time.Scale, anna.Runtime.Time.Scale));
    }

    /// <summary>
    /// Whatever follows the id is the reason, with its leading space, hence the two spaces after
    /// "Reason:". A command inside it, such as "/ban", stays mere text: the second case is a kick,
    /// and Anna may return.
    /// </summary>
    [Theory]
    [InlineData("/kick {0}", "<i>Host kicked Anna</i>", Kicked, "Reason: none.")]
    [InlineData("/kick {0} next time /ban", "<i>Host kicked Anna</i>", Kicked, "Reason:  next time /ban")]
    [InlineData("/ban {0} rude", "<color=red>Anna has been banned.</color>", Banned, "Reason:  rude")]
    public void TheHostRemovesAPlayerAndOnlyABanKeepsHimOut(string command, string notice, string title, string reason)
    {
        host.Say(command.Replace("{0}", anna.Soldier.NetId.ToText()));
        battle.Lan.RunUntil(() => anna.IsInMenu, timeout: 4);
        Assert.Equal((notice, (title, reason)), (host.Chat.Single(), anna.Error));

        // She is known by her address under another name, and by her name at another address.
        anna.Preferences.Set(PreferenceKeys.Username, "Not Anna");
        anna.Runtime.Network.Manager.StartClient();
        // BeginJoining does not wait for success, which a banned name will not have. The stranger
        // shares neither name nor address and must get in either way.
        Player namesake = battle.BeginJoining(Named("Anna")), stranger = battle.Join();
        battle.Run(5);
        Assert.Equal((title == Banned, title == Banned, false), (anna.IsInMenu, namesake.IsInMenu, stranger.IsInMenu));
    }

    [Fact]
    public void AnAdminMayRemoveAnybodyButTheHost()
    {
        Player bert = battle.Join(Named("Bert"));
        // The admin's right hangs on the address of her machine. Bert has no such entry, so his
        // command below is only chat.
        host.Match.serverUsers.Add(new GameManager.ServerUser("", anna.Peer.Machine.Address, GameManager.ServerUser.Admin, ""));

        Assert.Equal($"Bert: /kick {anna.Soldier.NetId}", Heard(bert, $"/kick {anna.Soldier.NetId}"));
        Assert.Equal("<i>Anna tried to kick the host.</i>", Heard(anna, $"/kick {host.Soldier.NetId}"));
        Assert.Equal("<i>Anna tried to ban the host.</i>", Heard(anna, $"/ban {host.Soldier.NetId}"));
        Assert.Equal("<i>Anna kicked Bert</i>", Heard(anna, $"/kick {bert.Soldier.NetId}"));
        battle.Lan.RunUntil(() => bert.IsInMenu, timeout: 4);
        Assert.Equal(2, host.Match.players.Count);
    }

    [Fact]
    public void AmongTwelveNineVotesFailAndTenKickAnybodyButTheHost()
    {
        Player contrary = battle.Join(Named("Moreau"));
        // The nine join side by side and are awaited together. With the host, Anna and Moreau they
        // make twelve.
        Player[] others = [.. Enumerable.Range(0, 9).Select(_ => battle.BeginJoining())];
        battle.Lan.RunUntil(() => others.All(player => player.HasJoined));
        string motion = $"/votekick {anna.Soldier.NetId}";

        Heard(contrary, motion);
        Assert.True(host.Hand.Eye.Sees("Vote by Moreau (10)") && host.Hand.Eye.Sees("Kick Anna?"));
        contrary.Hand.Click("Vote no");
        Array.ForEach(others, voter => voter.Hand.Click("Vote yes"));
        // This voter has already clicked, so his "yes, yes!" adds nothing and the count stays at
        // nine.
        Heard(others[0], "yes, yes!");
        Assert.All(battle.Players, player => Assert.Equal((9, 1), (player.Match.votedYes, player.Match.votedNo)));
        Assert.True(host.Hand.Eye.Sees("✓9") && host.Hand.Eye.Sees("1✕"));
        // Long enough for the vote to run out: nine of the ten votes shown as needed leave Anna in
        // the game.
        battle.Run(14);
        Assert.False(anna.IsInMenu || host.Match.voteKickPanel.Active);

        Heard(contrary, motion);
        Assert.False(host.Match.voteKickPanel.Active, "Each player may start one vote.");

        // The second motion needs another author, as Moreau has used up his one vote.
        Heard(others[0], motion);
        Array.ForEach(others, voter => voter.Hand.Click("Vote yes"));
        // The host's typed "yes" is the tenth vote after the nine clicks.
        Heard(host, "yes");
        battle.Lan.RunUntil(() => anna.IsInMenu, timeout: 14);
        Assert.Equal((Kicked, "Reason: players vote."), anna.Error);
        Assert.Equal("Host: kicked Anna", contrary.Chat.First());

        battle.Quit(anna);
        Heard(host, $"/votekick {host.Soldier.NetId}");
        // Moreau and the nine others give ten votes, the number that removed Anna, but the host
        // stays and no notice of a kick appears.
        Array.ForEach([contrary, .. others], voter => voter.Hand.Click("Vote yes"));
        battle.Run(0.5f);
        Assert.Equal(10, host.Match.votedYes);
        battle.Run(14);
        Assert.False(host.Match.voteKickPanel.Active);
        Assert.Equal((("", ""), false), (host.Error, host.Chat.Contains("Host: kicked Host")));
    }

    /// <summary>
    /// Votes are found anywhere in a line, the author's name included. Reyes clicks no, but his
    /// name holds "yes", which wins; Arnold's greeting counts as no because of his name; Anna's
    /// "nope, yes" is a yes; the host's "hello" is neither. That makes two against one.
    /// </summary>
    [Fact]
    public void AVoteReadsTheWholeLineNameAndAllAndYesBeatsNo()
    {
        Player reyes = battle.Join(Named("Reyes")), arnold = battle.Join(Named("Arnold"));
        Heard(host, $"/votekick {anna.Soldier.NetId}");

        reyes.Hand.Click("Vote no");
        Heard(arnold, "hello all");
        Heard(anna, "nope, yes");
        Heard(host, "hello");
        Assert.All(battle.Players, player => Assert.Equal((2, 1), (player.Match.votedYes, player.Match.votedNo)));
    }

    [Fact]
    public void NoVoteStartsWhereTheHostForbidsThem()
    {
        host.Match.allowVotekick = false;
        Heard(anna, $"/votekick {host.Soldier.NetId}");
        Assert.False(anna.Match.voteKickPanel.Active);
    }

    private static Action<Peer> Named(string name) => peer => peer.Preferences.Set(PreferenceKeys.Username, name);

    /// <summary>The line that everybody then has at the top of his feed.</summary>
    private string Heard(Player speaker, string line)
    {
        speaker.Say(line);
        battle.Run(0.2f);
        // The newest line comes first. Distinct leaves one entry only if the players all show the
        // same line, and Single fails otherwise.
        return Assert.Single(battle.Players.Select(player => player.Chat.First()).Distinct());
    }
}
