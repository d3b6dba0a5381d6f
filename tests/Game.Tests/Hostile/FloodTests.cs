using Xunit.Abstractions;

namespace Vornhald.Game.Tests;

public sealed class FloodTests(ITestOutputHelper output)
{
    private const float Window = 10;
    private const string All = "all eight";

    private static readonly string Huge = new('A', 30_000);

    // Far more than the byte allowance lets through: every other one as large as the command can carry, the rest as honest
    // play would send them.
    private static readonly Dictionary<string, (int PerFrame, Action<PlayerControl, Flood> Send)> Floods = new()
    {
        ["CmdShoot"] = (100, (me, flood) => me.CallCmdShoot(flood.Odd ? "0.123,-0.456,0.789" : "0,0,1," + new string('0', 960))),
        ["CmdCallAnimation"] = (4, (me, flood) => me.CallCmdCallAnimation(flood.Odd ? BodyStates.Throw : Huge)),
        ["CmdRunning"] = (200, (me, flood) => me.CallCmdRunning(flood.Odd ? 1 : 0)),
        ["CmdTakeNPCDmg"] = (100, (me, flood) => me.CallCmdTakeNPCDmg(0, (int)flood.Bot, WeaponIds.MP40, flood.Odd)),
        ["CmdUpdateClass"] = (200, (me, flood) => me.CallCmdUpdateClass(flood.Odd ? Classes.Scout : Classes.Medic)),
        ["CmdVoteKick"] = (200, (me, flood) => me.CallCmdVoteKick(flood.Honest, me.NetId)),
        ["CmdSyncPlayersData"] = (4, (me, flood) => me.CallCmdSyncPlayersData(flood.Odd ? "Name" : Huge, Classes.Medic)),
        ["CmdSendByte"] = (2, (me, flood) =>
            me.CallCmdSendByte(flood.Odd ? [] : new byte[60_000], flood.Odd ? 0 : 60_000, JoinStream.DoneLoadingMap)),
    };

    public static TheoryData<string> Commands => [.. Floods.Keys, All];

    [Theory]
    [MemberData(nameof(Commands))]
    public void AStrangersFloodCostsEachOtherPlayerLittleAndTheMatchGoesOn(string command)
    {
        using var battle = new Battle();
        Player host = battle.Host(peer =>
        {
            Ordeal.ChooseEndlessIsland(peer, headCount: 4);
        });
        Player honest = battle.Join(), stranger = battle.Join();
        honest.Deploy();
        stranger.Deploy();
        battle.Lan.RunUntil(() => NpcManager.Of(host.Runtime).npcs.Count > 0);
        var flood = new Flood(NpcManager.Of(host.Runtime).npcs.Values.First().NetId, honest.Soldier.NetId);
        battle.Run(2);

        long quiet = BytesReceived(battle, honest, () => { });
        long flooded = BytesReceived(battle, honest, () =>
        {
            foreach ((string name, (int perFrame, Action<PlayerControl, Flood> send)) in Floods)
            {
                for (int i = 0; i < perFrame && (name == command || command == All); i++, flood.Sent++)
                    send(stranger.Soldier, flood);
            }
        });

        double cost = (flooded - quiet) / Window;
        output.WriteLine($"{command}: {flood.Sent / Window:0} a second cost each other player {cost:0} bytes a second");
        Assert.InRange(cost, double.MinValue, 2000);

        honest.Soldier.CallCmdSendChat("still here");
        battle.Lan.RunUntil(() => new[] { host, stranger }.All(player => player.Chat.Any(line => line.Contains("still here"))));
        Assert.True(honest.HasJoined);
        Ordeal.AssertSound(honest);
    }

    [Fact]
    public void HonestPlayInAFullMatchIsNeverHeldBack()
    {
        using var battle = new Battle();
        Player host = battle.Host(peer =>
        {
            Ordeal.ChooseEndlessIsland(peer, headCount: 16);
            peer.Preferences.Set(PreferenceKeys.NPCDifficulty, 0);
        });
        Player gunner = battle.Join(peer =>
        {
            peer.Preferences.Set(Classes.Assault, "primary(5)sidearm(0)magnification(1.50)");
            peer.Preferences.Set(PreferenceKeys.AutoSprint, "false");
        });
        gunner.Deploy();
        PlayerControl seen = host.CopyOf(gunner);

        // Forward, with the sprint key pressed and let go as fast as a finger can, and every class tried each frame.
        (int changes, int changesSeen) = (0, 0);
        gunner.Peer.Input.Press(Key.W);
        for (int frame = 0; frame < 5 / Peer.FrameTime; frame++)
        {
            if (frame % 3 == 0)
                (frame % 6 == 0 ? (Action<Key>)gunner.Peer.Input.Press : gunner.Peer.Input.Release)(Key.LeftShift);
            gunner.Match.SelectClass(frame % 2 == 0 ? Classes.Scout : Classes.Medic);
            (bool running, bool runningSeen) = (gunner.Soldier.running, seen.running);
            battle.Lan.Step();
            changes += gunner.Soldier.running != running ? 1 : 0;
            changesSeen += seen.running != runningSeen ? 1 : 0;
        }

        gunner.Peer.Input.Release(Key.W);
        gunner.Peer.Input.Release(Key.LeftShift);
        battle.Run(0.5f);
        // Two changes that arrive in one frame look like none.
        Assert.InRange(changes, 40, int.MaxValue);
        Assert.InRange(changesSeen, changes - 3, changes);
        Assert.Equal((false, gunner.Soldier.myClass), (seen.running, seen.myClass));

        // A whole belt and more, for as long as the barrel's heat allows, with the reload between.
        Weapon gun = gunner.Soldier.playerWeapon!;
        int rounds = gun.ammo + gun.mag;
        gunner.Peer.Input.Press(Key.MouseLeft);
        for (int frame = 0; frame < 16 / Peer.FrameTime; frame++)
        {
            // The bots shoot back, and he has to live to fire it all.
            Array.ForEach([gunner.Soldier, seen], copy => copy.SetHealth(Combatant.FullHealth));
            battle.Lan.Step();
        }

        gunner.Peer.Input.Release(Key.MouseLeft);
        battle.Lan.Step();
        Assert.Equal(WeaponIds.MG42, gun.id);
        Assert.InRange(rounds - gun.ammo - gun.mag, 60, 100);
        Assert.DoesNotContain(host.Peer.Log, entry => entry.Message.Contains("Dropped a message", StringComparison.Ordinal));
    }

    private static long BytesReceived(Battle battle, Player player, Action eachFrame)
    {
        long before = player.Peer.Machine.BytesReceived;
        for (int frames = (int)(Window / Peer.FrameTime); frames > 0; frames--)
        {
            eachFrame();
            battle.Lan.Step();
        }

        return player.Peer.Machine.BytesReceived - before;
    }

    private sealed record Flood(uint Bot, uint Honest)
    {
        public int Sent { get; set; }

        public bool Odd => Sent % 2 == 1;
    }
}
