/*
 * Follows grenades from the throw to their effects: flight, warning marker, damage, flung bodies,
 * ringing ears and the server's checks on reported blasts. The stories share a ProvingGround with
 * a host and a guest, where blocks and bots are set at chosen points. A grenade is either thrown
 * with a key or by a bot, or spawned directly, as Detonate does for the guest. Each peer's
 * terrainExplosionsRecord gains a line for a blast, so the stories use it both to wait for one and
 * to count them.
 */
namespace Vornhald.Game.Tests;

public sealed class GrenadeStories : IDisposable
{
    private readonly ProvingGround ground = new();

    private Battle Battle => ground.Battle;

    private Player Guest => ground.Guest;

    /// <summary>
    /// The guest is the thrower in most of these stories, so his foes are on the host's side. Bots
    /// given this team can be hurt by his blasts.
    /// </summary>
    private string Foe => ground.Host.Soldier.team;

    public void Dispose() => ground.Dispose();

    [Fact]
    public void AThrowIsSeenByAllBouncesOffAWallAndIsTheOnlyOneOfALife()
    {
        Array.ForEach([ground.Host, Guest], player => player.Deploy());
        ground.Host.StandAt(30, 0);
        Guest.StandAt(0, 0);
        ground.AddBlock(new Vector3(0, 2, 6), new Vector3(10, 4, 0.2f));
        Guest.LookAt(Guest.Soldier.playerCam.Position + Vector3.Forward);

        Guest.Hand.Press(Key.G);
        Battle.Run(2.5f);
        // The order follows Battle.Players, so the two copies of the one grenade can be compared
        // by index. A peer that has no live grenade puts a null here, and the next check fails on
        // it.
        Grenade[] grenades = [.. Battle.Players.Select(player => GrenadeSeenBy(player)!)];
        Assert.All(grenades, grenade => Assert.True(grenade.grenadeIcon!.Active));
        // The wall stands at z = 6, so a place between 3 and 5.8 means that the grenade reached
        // for it and stayed on the thrower's side.
        Assert.InRange(grenades[1].Node.Position.Z, 3, 5.8f);
        Near.Equal(grenades[1].Node.Position, grenades[0].Node.Position, 0.5f);

        // Friendly fire is off, but his own grenade does not spare him.
        Guest.Hold(3, Key.S);
        // The second press must throw nothing. Had it done so, the five seconds would bring
        // another blast, and the records would hold two lines instead of one.
        Guest.Hand.Press(Key.G);
        Battle.Run(5);
        Assert.InRange(Guest.Soldier.health, 1, 99);
        Assert.All(Battle.Players, player =>
        {
            Assert.Equal(Guest.Soldier.health, player.CopyOf(Guest).health);
            Assert.Single(player.Match.terrainExplosionsRecord.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        });
    }

    [Fact]
    public void AGrenadeOverheadIsWarnedOfAtTheFootOfTheScreen()
    {
        ground.Host.Deploy();
        SceneObject eye = ground.Host.Soldier.playerCam;
        ground.Host.LookAt(eye.Position + Vector3.Forward * 10);

        // 56° above the view, though a point 2 m below it would be within 40° of it.
        Vector3 overhead = eye.Position + eye.Forward * 2 + Vector3.Up * 3;
        // It is spawned rather than thrown. A kinematic body and a timer of Never then keep it
        // hanging in place, unexploded, while its marker is drawn for a second.
        Grenade grenade = ground.Host.Peer.Scene.Spawn(Ordnance.Grenades[0], overhead, Quaternion.Identity).Get<Grenade>();
        (grenade.timer, grenade._rigid.Kinematic, grenade.theOwner) = (Grenade.Never, true, ground.Host.Soldier);
        Battle.Run(1);

        Vector2 shown = grenade.grenadeIcon!.Get<UiRect>().AnchoredPosition;
        Display screen = ground.Host.Runtime.Display;
        Assert.True(Math.Abs(shown.X - screen.Width / 2) < 1 && shown.Y < screen.Height / 4, $"It shows at {shown}.");
    }

    [Fact]
    public void ABlastHurtsTheEnemiesThatItSeesByTheirDistanceOnEveryPeer()
    {
        // The block hides the bot at z = -4, which therefore keeps its 100. The other figures fit
        // a loss of 150 less 10 a metre: 75 at 7.5 m leaves 25, 30 at 12 m leaves 70, and at (11,
        // 11), about 15.6 m off, nothing is lost. The last bot is near but on the thrower's own
        // side.
        ground.AddBlock(new Vector3(0, 1, -3), new Vector3(2, 2, 0.3f));
        (NpcControl Bot, int Health)[] cases =
        [
            (ground.AddBot(Foe, 0, 7.5f), 25),
            (ground.AddBot(Foe, 7.5f, 0, Stances.Prone), 25),
            (ground.AddBot(Foe, -12, 0, Stances.Crouching), 70),
            (ground.AddBot(Foe, 11, 11), 100),
            (ground.AddBot(Foe, 0, -4), 100),
            (ground.AddBot(Guest.Soldier.team, -3, 3), 100),
        ];

        Detonate(0, 0);

        Assert.All(cases, each => Assert.All(ground.CopiesOf(each.Bot), copy => Assert.Equal(each.Health, copy.health)));

        // Where a bot falls to depends on where the blast came from.
        Assert.All(cases.Where(each => each.Health < 100), each => Assert.All(ground.CopiesOf(each.Bot), copy =>
            Near.Equal(new Vector3(0, ProvingGround.Floor, 0), copy.gotHitFrom, 0.15f)));
    }

    [Fact]
    public void TheDeadAreFlungAndLandWhileTheLivingKeepTheirFeet()
    {
        ground.Host.Deploy();
        ground.Host.StandAt(-4, 0);
        // By the same measure the host, 4 m off, loses about 110 and dies, while the bot 7 m off
        // loses about 80 and lives. The list holds each body's copy on every peer, so the fall is
        // checked on all of them.
        Combatant[] dead = [.. ground.CopiesOf(ground.AddBot(Foe, 0.1f, 0)), .. ground.CopiesOf(ground.Host.Soldier)];
        NpcControl survivor = ground.AddBot(Foe, 0, 7);

        Detonate(0, 0);
        // Half a second catches the bodies in the air, more than 1.5 above the floor. The three
        // seconds that follow let them come down and change from falling to lying dead.
        Battle.Run(0.5f);
        Assert.All(dead, body =>
            Assert.True(body._anim.IsIn(BodyStates.Falling) && body.Node.Position.Y > ProvingGround.Floor + 1.5f));
        Assert.Equal(ProvingGround.Floor, survivor.Node.Position.Y, tolerance: 0.1f);

        Battle.Run(3);
        Assert.All(dead, body =>
            Assert.True(body._anim.IsIn(BodyStates.DeathBack) && body.Node.Position.Y < ProvingGround.Floor + 0.1f));
        Assert.All(ground.CopiesOf(Guest.Soldier), thrower => Assert.Equal(2, thrower.killCount));
    }

    [Fact]
    public void ANearBlastRingsTheEarsForAWhileAndAFartherOneOnlyShakes()
    {
        Array.ForEach([ground.Host, Guest], player => player.Deploy());
        ground.Host.StandAt(0, 7);
        Guest.StandAt(0, -30);

        Detonate(0, 0);
        Assert.InRange(ground.Host.Match.earRing.Volume, 0.2f, 0.3f);
        Assert.True(Guest.Match.muffleSound == 0 && Guest.Soldier.camShake > 0);

        // Both values must be exactly zero afterwards, so the wait has to outlast the whole fading
        // of the sound.
        Battle.Run(14);
        Assert.Equal((0, 0), (ground.Host.Match.earRing.Volume, ground.Host.Match.muffleSound));
    }

    [Fact]
    public void ABotThrowsOneGrenadeWhichTheServerAnswersFor()
    {
        Guest.Deploy();
        Guest.StandAt(0, 19);
        NpcControl bot = ground.AddBot(Foe, 0, 0, difficulty: 3);
        bot._target = ground.Host.CopyOf(Guest).Node;
        // His weapons are made harmless so that the guest's one death can come from the grenade
        // alone.
        Array.ForEach(bot.weaponProps, weapon => weapon.damage = 0);

        Battle.Lan.RunUntil(() => GrenadeSeenBy(Guest) is not null);
        // Twenty seconds leave the bot time for another throw, which would show as a second line
        // in the records.
        Battle.Run(20);

        Assert.All(Battle.Players, player =>
        {
            Assert.Equal(1, player.CopyOf(Guest).deathCount);
            Assert.Single(player.Match.terrainExplosionsRecord.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        });
        Assert.All(ground.CopiesOf(bot), copy => Assert.Equal(1, copy.kills));
    }

    [Fact]
    public void TheServerRelaysNoBlastThatIsForgedOrMalformed()
    {
        NpcControl victim = ground.AddBot(Foe, 0, 0), bystander = ground.AddBot(Guest.Soldier.team, 5, 0);
        string own = Guest.Soldier.Node.Name;
        // The guest sends all of these reports. The first two name another soldier as the
        // grenade's owner, the third has negative damage and the fourth a position that is not a
        // number.
        Report("10", "0,40,0", ground.Host.Soldier.Node.Name);
        Report("10", "0,40,0", bystander.Node.Name);
        Report("-10", "0,40,0", own);
        Report("10", "NaN,40,0", own);
        Assert.All(Battle.Players, player => Assert.Empty(player.Match.terrainExplosionsRecord));

        Report("10", "0,40,0", own);
        // The fifth report is in order and takes 10 from 100. A result of 90 also shows that none
        // of the earlier reports took health from the victim.
        Assert.All(ground.CopiesOf(victim), copy => Assert.Equal(90, copy.health));

        void Report(string damage, string position, string owner)
        {
            // The damage list has one line for each victim, his node's name and the loss divided
            // by a colon.
            Guest.Soldier.CallCmdDamageAll($"\n{victim.Node.Name}:{damage}\n", Grenade.DamageType, position, owner);
            Battle.Run(1);
        }
    }

    /// <summary>Sets off a grenade of the guest's on the floor, and returns when every peer has heard of it.</summary>
    private void Detonate(float x, float z)
    {
        var place = new Vector3(x, ProvingGround.Floor + 0.07f, z);
        // The owner is set before the next step runs, so the grenade already belongs to the guest
        // when it goes off.
        Guest.Peer.Scene.Spawn(Ordnance.Grenades[0], place, Quaternion.Identity).Get<Grenade>().theOwner = Guest.Soldier;
        // This suits the first blast of a match. Once every peer's record holds a line the wait
        // ends at once, without a new blast having been heard of.
        Battle.Lan.RunUntil(() => Battle.Players.All(player => player.Match.terrainExplosionsRecord.Length > 0));
        Battle.Lan.Step();
    }

    /// <summary>
    /// Gives null while the peer has no live grenade, which lets a caller wait for one to appear.
    /// </summary>
    private static Grenade? GrenadeSeenBy(Player player) => player.Peer.Scene.FindAll<Grenade>().FirstOrDefault(each => each.IsLive);
}
