/*
 * Covers weapons from the trigger to the ground: where shots land, how the weapon moves in the
 * hand, reloading, bolt, heat, dropping and picking up, and what a team kill costs. Most tests
 * call Armed for a lone host with a chosen primary, then press real keys, let time run and read
 * the Weapon or the scene. Two use a second player, to see what another peer is shown. In the
 * asserted pairs, ammo is what is loaded and mag is what is left to load.
 */
namespace Vornhald.Game.Tests;

public sealed class WeaponStories : IDisposable
{
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    [Theory]
    [InlineData(WeaponIds.Garand)]
    [InlineData(WeaponIds.MP40)]
    [InlineData(WeaponIds.Kar98k)]
    [InlineData(WeaponIds.STG44)]
    public void AnAimedShotLandsWhereTheSightsPoint(int weaponId)
    {
        Player player = Armed(weaponId);

        // Where the ground ahead stays below the line of sight for the whole way.
        player.StandAt(-1, -69);
        // The sheet is 0.02 thick and centred on this point, so its face is only 0.01 nearer and
        // hardly adds to the error allowed.
        Vector3 bullsEye = player.Soldier.playerCam.Position + new Vector3(0, 0, 40);
        player.Peer.Add(new BoxCollider { Size = new Vector3(20, 20, 0.02f) }, bullsEye);
        player.Hand.Press(Key.MouseRight);
        player.LookAt(bullsEye);
        // Gives the sights time to come up and the view time to settle before the shot.
        battle.Run(2);

        player.Hand.Press(Key.MouseLeft);
        battle.Run(0.3f);
        SceneObject impact = Assert.Single(player.Peer.Scene.Roots, root => root.Active && root.Name == Effects.DirtImpact.Name);
        Near.Equal(bullsEye, impact.Position, tolerance: 0.12f);
    }

    [Fact]
    public void AShotFromTheHipLeavesTheMuzzleAlongTheLineOfSight()
    {
        Player player = Armed(WeaponIds.Garand);
        SceneObject eye = player.Soldier.playerCam;
        Vector3 wall = eye.Position + eye.Forward * 15;
        player.Peer.Add(new BoxCollider { Size = new Vector3(10, 10, 0.02f) }, wall).Node.Rotation = eye.Rotation;
        battle.Run(0.5f);
        // Muzzle and direction are read before the trigger is pulled, since firing kicks both
        // weapon and view.
        Vector3 muzzle = player.Soldier.playerWeapon!.Muzzle;
        Vector3 ahead = eye.Forward;

        player.Hand.Press(Key.MouseLeft);
        battle.Run(0.3f);
        SceneObject impact = Assert.Single(player.Peer.Scene.Roots, root => root.Active && root.Name == Effects.DirtImpact.Name);
        // The dot product is the distance from the muzzle to the wall's plane along the view. With
        // the muzzle 1 ahead of the eye and 0.3 to its right, that is 14, and the hit lies 0.3
        // right of the wall's centre.
        Vector3 alongSight = muzzle + ahead * Vector3.Dot(wall - muzzle, ahead);
        Near.Equal(alongSight, impact.Position, tolerance: 0.1f);
        // Without this, a shot fired from the eye itself could pass the check above.
        Assert.True(Vector3.Distance(alongSight, wall) > 0.2f, "The muzzle should sit well off the line of sight.");
    }

    [Fact]
    public void AWallJustAheadStopsTheShot()
    {
        Player player = Armed(WeaponIds.Garand);
        SceneObject eye = player.Soldier.playerCam;
        Vector3 wall = eye.Position + eye.Forward * 2.3f;
        player.Peer.Add(new BoxCollider { Size = new Vector3(3, 3, 0.1f) }, wall).Node.Rotation = eye.Rotation;

        player.Hand.Press(Key.MouseLeft);
        battle.Run(0.2f);
        // Only nearness to the wall matters here, so other impacts in the scene do no harm.
        Assert.Contains(player.Peer.Scene.Roots, root =>
            root.Active && root.Name == Effects.DirtImpact.Name && Vector3.Distance(root.Position, wall) < 0.6f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1)]
    [InlineData(3)]
    public void TheWeaponInHandRelaxesAndSettlesTheSameShareOfTheWayInAShortFrameAsInALongOne(float steps)
    {
        Player player = Armed(WeaponIds.Garand);
        PlayerControl soldier = player.Soldier;
        SceneObject weapon = soldier.weaponTransform;
        (Vector3 rest, Quaternion upright) = (weapon.LocalPosition, weapon.LocalRotation);

        // Standing still at the hip, nudged off its rest pose: 15 physics steps' worth of the way back in any frame.
        Quaternion tilted = upright * Rotations.Euler(10, 0, 0);
        (weapon.LocalPosition, weapon.LocalRotation) = (rest + new Vector3(0.1f, 0, 0), tilted);
        // A fixed step is 0.02 s, so 15 of them make a share of 0.3 and the offset of 0.1 shrinks
        // to 0.07. The result must not depend on the length of this frame.
        player.Peer.Step(Clock.FixedStep * steps);
        Near.Equal(rest + new Vector3(0.07f, 0, 0), weapon.LocalPosition);
        Near.Equal(Quaternion.Lerp(tilted, upright, 0.3f).AsVector4(), weapon.LocalRotation.AsVector4());

        // The kick relaxes by 20 steps' worth sideways and up and by 15 back.
        soldier.weaponKick = new Vector3(1, 2, 3);
        player.Peer.Step(Clock.FixedStep * steps);
        // Twenty steps take off 0.4, so 1 and 2 become 0.6 and 1.2; fifteen take off 0.3, so 3
        // becomes 2.1.
        Near.Equal(new Vector3(0.6f, 1.2f, 2.1f), soldier.weaponKick);
    }

    [Fact]
    public void AnEmptyWeaponReloadsUnlessItIsPutAwayFirst()
    {
        Player player = Armed(WeaponIds.MP40);
        Weapon weapon = player.Soldier.playerWeapon!;
        // Long enough to empty the magazine, after which the reload starts without a key press.
        player.Hold(4.2f, Key.MouseLeft);
        Assert.Equal((0, 128, true), (weapon.ammo, weapon.mag, weapon.isReloading));

        // Putting the weapon away breaks off the reload. Rounds move only when a reload finishes,
        // so 128 are still spare when it comes back.
        player.Hand.Press(Key.Tab);
        battle.Run(3);
        player.Hand.Press(Key.Tab);
        Assert.Equal((0, 128, false), (weapon.ammo, weapon.mag, weapon.isReloading));

        // Fewer spare rounds than a full magazine holds: the reload takes all 20 and leaves none.
        weapon.mag = 20;
        player.Hand.Press(Key.R);
        battle.Run(3);
        Assert.Equal((20, 0, false), (weapon.ammo, weapon.mag, weapon.isReloading));
        Assert.Equal("MP40  <size=26>20</size>/0", player.Soldier.ammoStats.Text);
    }

    [Fact]
    public void TheGarandThrowsOutItsClipWithTheLastRoundOrAtAReloadButNeverTwice()
    {
        Player player = Armed(WeaponIds.Garand);
        Weapon weapon = player.Soldier.playerWeapon!;
        weapon.ammo = 1;
        player.Hand.Press(Key.MouseLeft);
        // The clip follows the last shot with a short lag: it is not out after 0.04 s but is after
        // 0.1 s.
        battle.Run(0.04f);
        Assert.Equal(0, Clips());
        battle.Run(0.06f);
        Assert.Equal(1, Clips());

        // The clip has already gone with the last round, so reloading the empty rifle adds no
        // second one.
        player.Hand.Press(Key.R);
        battle.Run(3);
        Assert.Equal((8, 1), (weapon.ammo, Clips()));

        // One shot leaves seven rounds in the rifle, so this time the reload itself throws the
        // clip out.
        player.Hand.Press(Key.MouseLeft);
        battle.Run(0.5f);
        player.Hand.Press(Key.R);
        battle.Run(0.5f);
        Assert.Equal(2, Clips());

        // Counts the clips still in the scene, so the number grows from step to step.
        int Clips() => player.Peer.Scene.Roots.Count(root => root.Name == Ordnance.Clip.Name);
    }

    [Fact]
    public void AnAimedBoltWaitsForASecondPullButCyclesItselfFromTheHip()
    {
        Player player = Armed(WeaponIds.Kar98k);
        Weapon weapon = player.Soldier.playerWeapon!;
        Pull();
        Assert.Equal((4, true), (weapon.ammo, weapon.doneBoltAction));

        player.Hand.Press(Key.MouseRight);
        Pull();
        Assert.Equal((3, false), (weapon.ammo, weapon.doneBoltAction));
        // This pull works the bolt and fires nothing, so ammo stays at 3.
        Pull();
        Assert.Equal((3, true), (weapon.ammo, weapon.doneBoltAction));

        void Pull()
        {
            player.Hand.Press(Key.MouseLeft);
            // Leaves time for the bolt to finish, so that a false flag means it is waiting and not
            // still moving.
            battle.Run(1.5f);
        }
    }

    [Fact]
    public void TheMachineGunOverheatsAndStaysSilentUntilItIsCold()
    {
        Player player = Armed(WeaponIds.MG42);
        Weapon weapon = player.Soldier.playerWeapon!;
        player.Hold(4.5f, Key.MouseLeft);
        int left = weapon.ammo;
        // Rounds must be left over, or an empty gun could pass for an overheated one.
        Assert.InRange(left, 5, 20);

        // The trigger is held throughout the cooling. Nothing is fired in these 3 seconds, and
        // firing resumes within the next 1.5.
        player.Hold(3, Key.MouseLeft);
        Assert.Equal(left, weapon.ammo);
        player.Hold(1.5f, Key.MouseLeft);
        Assert.True(weapon.ammo < left);
    }

    [Fact]
    public void AFallenEnemysWeaponIsPickedUpAndShowsInTheTakersHands()
    {
        Player scout = battle.Host(peer => peer.Preferences.Set(PreferenceKeys.MyClass, Classes.Scout));
        Player taker = battle.Join(peer => peer.Preferences.Set(PreferenceKeys.MyClass, Classes.Medic));
        scout.Deploy();
        taker.Deploy();
        scout.StandAt(0, -5);
        taker.StandAt(0, 5);
        taker.ShootDead(taker.CopyOf(scout));
        // ShootDead leaves him aiming, so this press lowers the sights again.
        taker.Hand.Press(Key.MouseRight);
        battle.Run(9);

        taker.PickUp(Assert.Single(taker.Match.droppedWeapons).Node);
        battle.Run(1);

        Assert.Equal((WeaponIds.Kar98k, 5), (taker.Soldier.playerWeapon!.id, taker.Soldier.playerWeapon.ammo));
        Assert.Contains(taker.Soldier.playerWeapon.mag, (int[])[7, 10]);
        // The weapon he held is put down in exchange, while the entry of the one he took no longer
        // exists and is filtered out by Lying.
        Assert.Equal(WeaponIds.MP40, Assert.Single(Lying(taker)).id);
        Assert.Equal(WeaponIds.Kar98k, scout.CopyOf(taker).playerWeapon!.id);
    }

    [Fact]
    public void APistolPickedUpTakesThePistolsPlaceAndKeepsItsOwnSpareRounds()
    {
        Player player = Armed(WeaponIds.Garand);
        Weapon sidearm = player.Soldier.weapons[0];
        sidearm.mag = 11;
        player.Match.AddDroppedWeapon(sidearm, Vector3.Zero);
        // The dropped pistol took its 11 spare rounds when it was added, so changing the one in
        // hand to 40 tells the two apart.
        sidearm.mag = 40;
        battle.Run(3);

        player.PickUp(Assert.Single(player.Match.droppedWeapons).Node);
        battle.Run(1);

        PlayerControl soldier = player.Soldier;
        // The rifle stays in his hands; only slot 0 changes, and the pistol that was there is
        // destroyed.
        Assert.Equal((WeaponIds.Garand, 11, false), (soldier.playerWeapon!.id, soldier.weapons[0].mag, sidearm.Exists()));
        Assert.Equal((WeaponIds.P38, 40), (soldier.weapons[0].id, Assert.Single(Lying(player)).mag));
    }

    [Fact]
    public void AWeaponOnTheGroundIsOfferedOnlyWhileTheAimIsOnIt()
    {
        Player player = Armed(WeaponIds.Garand);
        player.Match.AddDroppedWeapon(player.Soldier.playerWeapon!, Vector3.Zero);
        Weapon lying = Assert.Single(player.Match.droppedWeapons);
        battle.Run(3);
        player.StandAt(lying.Node.Position.X, lying.Node.Position.Z + 1.5f);

        // A level unit vector at right angles to the weapon's length, scaled to 0.6, so the aim
        // passes beside it and not along it.
        Vector3 beside = Vector3.Cross(Vector3.Up, lying.Node.Forward.Flat).Normalized * 0.6f;
        player.LookAt(lying.Node.Position + beside);
        battle.Run(1);
        Assert.Null(player.Soldier.pickUpWeapon);

        player.LookAt(lying.Node.Position);
        battle.Run(1);
        Assert.Same(lying, player.Soldier.pickUpWeapon);
    }

    [Fact]
    public void AFullGroundLosesItsOldestWeaponEvenWhenOneIsTaken()
    {
        Player player = Armed(WeaponIds.Garand);
        GameManager match = player.Match;
        Weapon held = player.Soldier.playerWeapon!;
        match.AddDroppedWeapon(held, Vector3.Zero);
        Weapon oldest = match.droppedWeapons[0];
        // With the first this makes eleven drops. The ground holds ten, so the first is destroyed.
        for (int i = 0; i < 10; i++)
            match.AddDroppedWeapon(held, Vector3.Zero);
        Assert.Equal((10, false), (match.droppedWeapons.Count, oldest.Exists()));

        // Laid out in a row, so that the aim finds the newest alone.
        for (int i = 0; i < 10; i++)
            match.droppedWeapons[i].Node.Position += new Vector3(2 * i - 18, 0.5f, 0);
        // The offsets 2 * i - 18 run from -18 for the oldest to 0 for the newest. The wait lets
        // them drop and come to rest before the aim looks for one.
        battle.Run(3);
        oldest = match.droppedWeapons[0];
        player.PickUp(match.droppedWeapons[^1].Node);
        battle.Run(0.5f);
        // Putting down the held weapon fills the list again and pushes out the oldest. Ten entries
        // remain, one of them the weapon just taken, so nine still lie there.
        Assert.Equal((false, 9, true), (oldest.Exists(), Lying(player).Count(), match.droppedWeapons[^1].Exists()));

        // One was taken from the row; the next weapon dropped still pushes out the oldest.
        Weapon next = Lying(player).First();
        match.AddDroppedWeapon(held, Vector3.Zero);
        // Nine less the oldest plus the new one is nine again.
        Assert.Equal((false, 9), (next.Exists(), Lying(player).Count()));
    }

    /// <summary>A weapon taken keeps its entry until the next one is dropped.</summary>
    private static IEnumerable<Weapon> Lying(Player player) => player.Match.droppedWeapons.Where(weapon => weapon.Exists());

    /// <summary>
    /// With friendly fire the killer loses a kill and gains a warning, hence the -kills below, and
    /// neither side scores. Without it nothing changes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, -1, 1)]
    public void ATeamMateIsKilledOnlyWithFriendlyFireAndForNoPoint(int friendlyFire, int kills, int deaths)
    {
        Player host = battle.Host(peer => peer.Preferences.Set(PreferenceKeys.FriendlyFire, friendlyFire));
        Player mate = battle.Join();
        mate.Soldier.CallCmdSwitchTeam(host.Soldier.team);
        mate.Deploy();
        host.Soldier.CallCmdTakeDmg(150, (int)mate.Soldier.NetId, WeaponIds.Garand, false);
        battle.Run(1);

        Assert.All(battle.Players, player => Assert.Equal(
            (kills, -kills, deaths, 0),
            (player.CopyOf(host).killCount, player.CopyOf(host).teamKillWarn, player.CopyOf(mate).deathCount,
                player.Match.redScore + player.Match.blueScore)));
    }

    /// <summary>
    /// Hosts a game, so a test calls it once. The loadout must be stored before Deploy, which
    /// brings the soldier in with it.
    /// </summary>
    private Player Armed(int weaponId)
    {
        Player player = battle.Host();
        player.Preferences.Set(Classes.Assault, $"primary({weaponId})sidearm(0)magnification(1.50)");
        player.Deploy();
        battle.Run(0.5f);
        return player;
    }
}
