/*
 * Builds weapons from their templates and checks them as a player meets them: sights, scope and
 * sleeves on screen, props in the fist, and the facts that go with an id. Hold puts a first-person
 * weapon into the peer's scene, places it for the hip or the sight and runs half a second; Look
 * draws it from the origin into a 40 by 40 picture whose transparent pixels are open view. Props
 * are built and measured without a scene. Ids follows the template list, so a new gun goes through
 * the theories unasked.
 */
namespace Vornhald.Content.Tests;

public sealed class WeaponTemplateTests : IDisposable
{
    private readonly Peer peer = new();

    public static TheoryData<int> Ids { get; } = [.. Enumerable.Range(0, WeaponTemplates.FirstPerson.Count)];

    public void Dispose() => peer.Dispose();

    [Theory]
    [MemberData(nameof(Ids))]
    public void AimedSightsEndOnTheCentreAndLeaveTheTargetInView(int id)
    {
        Weapon weapon = Hold(id, aiming: true);

        Texture view = Look(weapon, fieldOfView: 4);

        // A pixel is a tenth of a degree.
        Assert.True(view[19, 19].A > 0.4f && view[20, 19].A > 0.4f, "The front sight does not reach the centre.");
        // The picture's centre lies between pixels 19 and 20. The front sight fills the middle
        // pair of row 19 and must stop there: the pair in row 20, a point further along and one to
        // either side have to be open.
        Assert.All((Color[])[view[19, 20], view[20, 20], view[20, 24], view[17, 19], view[22, 19]], open =>
            Assert.True(open.A < 0.5f));
    }

    [Fact]
    public void TheScopeShowsOnlyItsReticleAndGivesTheRifleBack()
    {
        Weapon rifle = Hold(WeaponIds.Kar98k, aiming: true);
        rifle.scopeObject!.Active = true;
        // The screen is taken to be the scope's last child, so a child added after it would break
        // this test.
        SceneObject screen = rifle.scopeObject.Children[^1];

        screen.Active = true;
        Texture view = Look(rifle, fieldOfView: 50);
        Assert.Equal(Color.Black, view[0, 0]);
        Assert.Equal(0, view[18, 16].A);

        screen.Active = false;
        // With the screen off, the gun's own parts must draw again and the screen itself must not.
        Assert.All(rifle.weaponRender, part => Assert.Equal(part.Node != screen, part.IsLive));
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void EveryStatePlaysInStepWithItsSoundAndNoSleeveEndsOnScreen(int id)
    {
        Weapon weapon = Hold(id, aiming: false);
        Animator animator = weapon._anim!, camera = peer.Add(new Animator(ViewModel.Camera));
        (string Name, SoundClip? Sound)[] states =
            [("Idle", null), ("Shoot", null), ("Empty", null), ("Reload", weapon.reloadSound),
                ("Bolt_Action", weapon.boltActionSound)];

        // The bolt state is last in the list, so the slice drops it for guns without a bolt
        // action.
        foreach ((string name, SoundClip? sound) in weapon.boltAction ? states : states[..^1])
        {
            string state = $"{weapon.model}_{name}";
            for (float progress = 0; progress <= 1; progress += 0.02f)
            {
                animator.PoseAt(state, progress);
                Assert.All(weapon.weaponRender.OfType<MeshRenderer>().Where(part => part.Mesh == Arm.Mesh), EndsBelowTheView);
            }

            if (sound is null)
                continue;
            // The animation must last as long as its sound, or the two would drift apart while
            // they play.
            Assert.Equal(sound.Length, animator.Clips.Last(clip => clip.Name.Contains(name)).Length, 0.01f);
            Assert.True(camera.HasState($"Cam_{state}"));
        }

        static void EndsBelowTheView(MeshRenderer arm)
        {
            Vector3 end = arm.Node.PointToWorld(Vector3.Forward * arm.Mesh.Bounds.Min.Z);
            // The eye is at the origin and looks along +Z, so this asks for a point more than 45
            // degrees below the line of sight: at 0.3 ahead, the sleeve's end must be lower than
            // -0.3.
            Assert.True(end.Y < -end.Z, $"{arm.Node} ends at {end}.");
        }
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void APropLiesInItsPickUpBoxAndInTheFist(int id)
    {
        Weapon prop = WeaponTemplates.Props[id].Build().Get<Weapon>();
        prop.FixWeaponPosition();
        MeshRenderer gun = prop.Node[0].Get<MeshRenderer>();
        Bounds model = gun.Mesh.Bounds.Transformed(gun.Node.ToWorld);
        PickUpBox pickUp = WeaponTemplates.Facts[id].PickUpBox;
        Bounds box =
            new Bounds(pickUp.Center - pickUp.Size / 2, pickUp.Center + pickUp.Size / 2).Transformed(prop.Node.ToWorld);

        Assert.Equal(id, prop.id);
        // The union with the model equals the box just when the model lies wholly inside it.
        Assert.Equal(box, box.Union(model));
        Near.Equal(Vector3.Zero, gun.Node.Position);
        Near.Equal(Vector3.One, gun.Node.Scale);
    }

    [Fact]
    public void EachCopyOfAWeaponCarriesTheFactsThatTheRulesGiveItsId()
    {
        // Automatic, unrelayed every, machine gun, heats, full damage at any range, marksman, rare with bots.
        (bool, int, bool, bool, bool, bool, bool)[] byId =
        [
            (false, 0, false, false, false, false, true),
            (false, 0, false, false, true, false, false),
            (true, 3, false, false, false, false, false),
            (false, 0, false, false, true, true, false),
            (true, 3, false, false, false, false, false),
            (true, 10, true, true, false, false, true),
        ];

        // The rules name the first six; a gun added after them brings its own.
        for (int id = 0; id < WeaponTemplates.Facts.Count; id++)
        {
            WeaponFacts facts = WeaponTemplates.Facts[id];
            Weapon held = WeaponTemplates.FirstPerson[id].Build().Get<Weapon>();
            if (id < byId.Length)
            {
                Assert.Equal(byId[id], (facts.Automatic, facts.UnrelayedEvery, facts.MachineGun,
                    held.overHeatParticle is not null, facts.FullDamageAtAnyRange, facts.Marksman, facts.RareWithBots));
            }

            // The same object, not an equal one: the first-person weapon and the prop share their
            // id's facts, so a change to them shows in both.
            Assert.Same(facts, held.facts);
            Assert.Same(facts, WeaponTemplates.Props[id].Build().Get<Weapon>().facts);
        }
    }

    [Fact]
    public void NoGunFiresFasterThanTheServerPassesOnShots()
    {
        int fastest = WeaponTemplates.FirstPerson.Max(template => template.Build().Get<Weapon>().fireRate);
        // fireRate counts shots a second. The test asks for equality, so a slower fastest gun
        // fails it as well as a quicker one.
        Assert.Equal(PlayerControl.ShotsPerMinute, fastest * 60);
    }

    /// <summary>
    /// The ids are indexes into the list, so a gun moved or put in between would give later ids
    /// another weapon.
    /// </summary>
    [Fact]
    public void TheWeaponsThatRulesNameAreAtTheirPlacesInTheList() => Assert.Equal(
        ["P38", "Garand", "MP40", "Kar98k", "STG44", "MG42"],
        ((int[])[WeaponIds.P38, WeaponIds.Garand, WeaponIds.MP40, WeaponIds.Kar98k, WeaponIds.STG44, WeaponIds.MG42])
            .Select(id => WeaponTemplates.Props[id].Build().Get<Weapon>().model));

    [Fact]
    public void TheGamesAnglesStandTheBipodUpAndSwingTheHatchOut()
    {
        Weapon machineGun = WeaponTemplates.Props[WeaponIds.MG42].Build().Get<Weapon>();
        machineGun.PoseProp(running: false, prone: true);
        // Minus Forward points down a leg: 0.5 and 0.87 are the sine and cosine of 30 degrees, so
        // the legs stand 30 degrees off the vertical, one to either side.
        Near.Equal(new Vector3(-0.5f, -0.87f, 0), -machineGun.bipod[1].Forward, 0.01f);
        Near.Equal(new Vector3(0.5f, -0.87f, 0), -machineGun.bipod[2].Forward, 0.01f);
        machineGun.PoseProp(running: false, prone: false);
        Near.Equal(Vector3.Forward, machineGun.bipod[1].Forward, 0.1f);

        Weapon rifle = Hold(WeaponIds.STG44, aiming: false);
        Near.Equal(rifle.shellPos!.Parent!.Up, rifle.shellHatchObject!.Up);
        rifle.Flash(underWater: false);
        Assert.True(-rifle.shellHatchObject.Up is { X: > 0.3f, Y: > 0.5f });
    }

    private static Texture Look(Weapon weapon, float fieldOfView) =>
        new Portrait(40, 40) { Eye = Vector3.Zero, Angles = Vector3.Zero, FieldOfView = fieldOfView }.Of(weapon.Node);

    // Where the game holds it, for an eye at the origin with the usual field of view.
    private Weapon Hold(int id, bool aiming)
    {
        Weapon weapon = peer.Scene.Add(WeaponTemplates.FirstPerson[id].Build()).Get<Weapon>();
        weapon.Node.Position = aiming ? new Vector3(0, 0, weapon.aimZoffset + 0.05f) : new Vector3(0.25f, -0.1f, 0.7f);
        // The half second lets the animator act on the flag before a test looks at the pose.
        weapon._anim!.SetBool("Aiming", aiming);
        peer.Run(0.5f);
        return weapon;
    }
}
