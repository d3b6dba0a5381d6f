namespace Vornhald.Game.Tests;

/// <summary>What the hostile runs share. They are short, unless VORNHALD_ORDEAL holds a seed: then they run at full size.</summary>
public static class Ordeal
{
    private static readonly string? GivenSeed = Environment.GetEnvironmentVariable("VORNHALD_ORDEAL");

    public static Mutator NewMutator() => new(NumberText.TryParse(GivenSeed, out int seed) ? seed : 1);

    public static int Size(int brief, int full) => GivenSeed is null ? brief : full;

    /// <summary>Has him host a conquest on a small map, which is quickly sent: two flags and a few objects on an island.</summary>
    public static void ChooseIsland(Peer host)
    {
        Island(host).Write(IslandText, NewMap.HeightMap(), NewMap.ColorMap(), new Texture(8, 8));
        host.Preferences.Set(PreferenceKeys.MatchMap, "Island");
        host.Preferences.Set(PreferenceKeys.MatchType, 1);
    }

    /// <summary>As <see cref="ChooseIsland"/>, with bots filling up to a head count, and no end to the match in sight.</summary>
    public static void ChooseEndlessIsland(Peer host, int headCount)
    {
        ChooseIsland(host);
        host.Preferences.Set(PreferenceKeys.MaxNpc, headCount);
        host.Preferences.Set(PreferenceKeys.TimeLimit, 600);
        host.Preferences.Set(PreferenceKeys.MaxScore, 99999);
    }

    public static MapFolder Island(Peer peer) =>
        MapFolder.TryOpen(peer.Runtime.Data, "Island", out MapFolder? folder) ? folder : null!;

    public static string IslandText => new MapDocument
    {
        Flags = [new("A", new(20, 8, 0), default), new("B", new(-20, 8, 0), default)],
        Zones = [new(Teams.Red, new(0, 8, 30), default, new(20, 1, 1)), new(Teams.Blue, new(0, 8, -30), default, new(20, 1, 1))],
        Objects = [.. ((string[])["Tree_A_1", "Fence_2", "Well_3", "Hedgehog_4", "Bush_B_5"])
            .Select((name, i) => new MapEntry.Placed(name, new(4 * i, 6.5f, 10), default, Vector3.One))],
    }.ToText();

    /// <summary>Sends one of each command, as honest play would.</summary>
    public static void SendEveryCommand(Player player, Combatant victim)
    {
        PlayerControl soldier = player.Soldier;
        var spot = new Vector3(4, 7, 10);
        soldier.CallCmdSyncPlayersData("Name", Classes.Medic);
        soldier.CallCmdUpdateClass(Classes.Scout);
        soldier.CallCmdSwitchTeam(soldier.team);
        soldier.CallCmdSendByte([], 0, JoinStream.DoneLoadingMap);
        soldier.CallCmdRespawn(new SpawnData(spot, default).ToString());
        soldier.CallCmdCreateCorpse(VectorText.Fixed(spot, "0.0"));
        soldier.CallCmdRunning(1);
        soldier.CallCmdCallAnimation(BodyStates.Throw);
        soldier.CallCmdShoot("0,-0.1,1");
        soldier.CallCmdTakeDmg(5, (int)victim.NetId, WeaponIds.MP40, false);
        soldier.CallCmdTakeNPCDmg(5, (int)victim.NetId, WeaponIds.MP40, true);
        soldier.CallCmdGrenade(new GrenadeData(soldier.Node.Name, spot, default, Vector3.Up, Vector3.Right).ToString());
        soldier.CallCmdDamageAll($"\n{victim.Node.Name}:5\n", Grenade.DamageType, GrenadeData.Print(spot), soldier.Node.Name);
        soldier.CallCmdUpdateLatency("20");
        soldier.CallCmdVoteKick(victim.NetId, soldier.NetId);
        soldier._netTransform.CallCmdSyncTransform(new TransformData(spot, 90, 5, Vector3.Right, WeaponIds.MP40, 1).ToString());
        soldier.CallCmdSendChat("yes");
    }

    /// <summary>Everything in his scene is somewhere, there is not too much of it, and his screen can be drawn.</summary>
    public static void AssertSound(Player player, int mostObjects = int.MaxValue)
    {
        List<SceneObject> objects = [.. player.Peer.Scene.Objects()];
        Assert.InRange(objects.Count, 0, mostObjects);
        Assert.Empty(objects.Where(node => node.IsLive && !float.IsFinite(node.Position.Length() + node.Rotation.Length()))
            .Select(node => $"{node.Root.Name}/{node.Name} at {node.Position}").Take(5));
        player.Runtime.Ui.Draw(new DrawList(), new DrawList());
    }
}
