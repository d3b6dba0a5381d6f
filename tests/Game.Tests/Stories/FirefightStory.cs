/*
 * Plays one whole match between a host and two guests, from the deploy screen back to the menu,
 * and checks that all three peers hold the same state along the way. Anna shoots the host twice
 * while the witness stands apart as a third pair of eyes. The steps build on each other: the first
 * death leaves the gun that she picks up, and the second reaches the score limit. Changes that
 * must travel to the other peers are awaited through SeenByAll or RunUntil.
 */
namespace Vornhald.Game.Tests;

public class FirefightStory
{
    /// <summary>
    /// The second case slows the wire and drops part of its traffic, so a check on another peer's
    /// copy needs time to pass first. Reading it straight after an action could pass in the first
    /// case and fail in this one.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.1, 0.05)]
    public void ThreePlayersFightToTheLimitAndAgreeOnAllOfIt(double delay, double loss)
    {
        using var battle = new Battle();
        (battle.Lan.Wire.Delay, battle.Lan.Wire.Loss) = (delay, loss);
        // With a limit of 2, the host's second death ends the match. A higher limit would leave
        // the wait for showResult without an end.
        Player host = battle.Host(peer => peer.Preferences.Set(PreferenceKeys.MaxScore, 2));
        Player anna = battle.Join(peer => peer.Preferences.Set(PreferenceKeys.Username, "Anna"));
        Player witness = battle.Join();
        Assert.NotEqual(host.Soldier.team, anna.Soldier.team);
        Assert.Equal("Anna", witness.CopyOf(anna)._playerID);

        // Sides and classes are picked on the deploy screen. The witness made a side larger, so he may leave it.
        battle.Lan.RunUntil(() => battle.Players.All(player => player.Match.bottomBanner.Alpha == 1));
        string side = witness.Soldier.team == Teams.Red ? Teams.Blue : Teams.Red;
        witness.Hand.Click("Team " + side);
        witness.Hand.Click("Class " + Classes.Scout);
        host.Hand.Click("Class " + Classes.Medic);
        battle.Run(1);
        Assert.All(battle.Players, player => Assert.Equal(
            (side, Classes.Scout, Classes.Medic),
            (player.CopyOf(witness).team, player.CopyOf(witness).myClass, player.CopyOf(host).myClass)));

        host.Deploy();
        anna.Deploy();
        witness.Deploy();
        Assert.Equal((WeaponIds.MP40, WeaponIds.Kar98k), (host.Soldier.currentWeaponID, witness.Soldier.currentWeaponID));
        host.StandAt(-10, -6);
        anna.StandAt(0, 10);
        witness.StandAt(15, 0);

        // Anna runs, kneels, crawls, stands and changes weapons, and everybody sees each of it.
        anna.Peer.Input.Press(Key.W);
        SeenByAll(anna, seen => seen.running);
        anna.Peer.Input.Release(Key.W);
        // Each press moves one stance on: standing to crouching, crouching to prone, and with the
        // third press from prone back to standing.
        anna.Hand.Press(Key.LeftCtrl);
        SeenByAll(anna, seen => seen.crouch == Stances.Crouching);
        anna.Hand.Press(Key.LeftCtrl);
        Vector3 crawlFrom = anna.Soldier.Node.Position;
        anna.Hold(1, Key.W);
        // One second of crawling is measured over the ground, with the height left out, so a slope
        // or a settling body does not count as distance.
        Assert.InRange((anna.Soldier.Node.Position - crawlFrom).Flat.Length(), 1.4f, 1.9f);
        SeenByAll(anna, seen => seen.crouch == Stances.Prone);
        anna.Hand.Press(Key.LeftCtrl);
        anna.Hand.Press(Key.Tab);
        SeenByAll(anna, seen => seen is { crouch: Stances.Standing, currentWeaponID: WeaponIds.P38 });
        anna.Hand.Press(Key.Tab);
        SeenByAll(anna, seen => seen.currentWeaponID == WeaponIds.STG44);

        anna.StandAt(0, 10);
        anna.ShootDead(anna.CopyOf(host));
        Assert.True(anna.Soldier.aiming);
        battle.Run(2);

        // The kill camera looks past the body at the one who fired.
        Camera view = host.Match.activeCamera;
        Assert.Same(host.Match.sceneCamera, view);
        // The angle lies between the camera's forward direction and the line from the camera to
        // the host's own copy of Anna. Up to 12 degrees off still counts as looking at her.
        Assert.InRange(view.Node.Forward.AngleTo(host.CopyOf(anna).Node.Position - view.Node.Position), 0, 12);
        Assert.Equal("KILLED BY\nAnna", host.Match.killStats.Text);

        Weapon gun = anna.Soldier.playerWeapon!;
        Assert.True(gun.ammo < gun.MAG_SIZE);
        anna.Hand.Press(Key.R);
        // Had the key press not started a reload, this wait would end at once, and the check for a
        // full magazine would then fail.
        battle.Lan.RunUntil(() => !gun.isReloading, timeout: 5);
        Assert.Equal(gun.MAG_SIZE, gun.ammo);

        // The medic's gun is picked up where it fell, and Anna fights on with it.
        battle.Run(6);
        // Single demands exactly one weapon on the ground and hands it back, so a second drop
        // would fail here before she picks up the wrong one.
        anna.PickUp(Assert.Single(anna.Match.droppedWeapons).Node);
        SeenByAll(anna, seen => seen.currentWeaponID == WeaponIds.MP40);

        host.Deploy();
        host.StandAt(5, -10);
        anna.StandAt(0, 10);
        Assert.All(battle.Players, player => Assert.Equal(Combatant.FullHealth, player.CopyOf(host).health));
        anna.ShootDead(anna.CopyOf(host));
        battle.Lan.RunUntil(() => battle.Players.All(player => player.Match.showResult));

        // Compares nine pairs, since each of the three soldiers is looked up on each of the three
        // peers, his own included.
        Assert.All(battle.Players, subject => Assert.All(battle.Players, viewer => Assert.Equal(
            (subject.Soldier.health, subject.Soldier.killCount, subject.Soldier.deathCount),
            (viewer.CopyOf(subject).health, viewer.CopyOf(subject).killCount, viewer.CopyOf(subject).deathCount))));
        Assert.All(battle.Players, player =>
        {
            PlayerControl killer = player.CopyOf(anna), victim = player.CopyOf(host);
            Assert.Equal((2, 0, Combatant.FullHealth), (killer.killCount, killer.deathCount, killer.health));
            Assert.Equal((0, 2), (victim.killCount, victim.deathCount));
            // Blue's score comes first in the pair, so two kills by a red Anna read (0, 2).
            Assert.Equal(anna.Soldier.team == Teams.Red ? (0, 2) : (2, 0), (player.Match.blueScore, player.Match.redScore));
        });
        Assert.StartsWith("Victory\n\n", anna.Match.resultText.Text);
        Assert.StartsWith("Defeat\n\n", host.Match.resultText.Text);
        Assert.StartsWith(witness.Soldier.team == anna.Soldier.team ? "Victory" : "Defeat", witness.Match.resultText.Text);

        battle.Lan.RunUntil(() => battle.Players.All(player => player.IsInMenu));
        // The bounds come to 300 and 450: two kills at 100 each, or 125 with the headshot bonus,
        // and 50 to 100 more for each of them.
        Assert.InRange(anna.Preferences.GetInt(PreferenceKeys.MyXP), 2 * 100 + 2 * 50, 2 * 125 + 2 * 100);
        Assert.Equal(0, host.Preferences.GetInt(PreferenceKeys.MyXP));
        Assert.Equal(("You've been disconnected!", "Reason: disconnected by Host."), witness.Error);
        Assert.Equal(("", ""), host.Error);

        // Waits until the copies on all peers, the subject's own among them, satisfy the condition
        // in the same step, and gives them three seconds for it.
        void SeenByAll(Player subject, Func<PlayerControl, bool> sight) =>
            battle.Lan.RunUntil(() => battle.Players.All(viewer => sight(viewer.CopyOf(subject))), timeout: 3);
    }
}
