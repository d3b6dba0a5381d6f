/*
 * Builds the object trees of the player and the bot and wires their control components to the
 * parts. Each builder creates its control first, fills its fields while the tree is being written,
 * and then calls Embody and AddPlate for what the two kinds share. Those two helpers hang their
 * parts on soldier.Node, so the control must already be a component of the root when they run. The
 * player adds cameras, a view weapon and a name to this, the bot a walking body and an aim pivot.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

/// <summary>The two things that the server spawns: a player's soldier and a bot.</summary>
public static class SoldierTemplates
{
    /// <summary>The capsule ends this far above the soldier's object, which is therefore as far under the ground.</summary>
    private static readonly Vector3 Soles = Vector3.Up * 0.05f;

    public static Template Player { get; } = new("Player", BuildPlayer);

    public static Template Bot { get; } = new(NpcManager.TemplateName, BuildBot);

    private static SceneObject BuildPlayer()
    {
        var player = new PlayerControl { thrower = ViewModel.Thrower() };
        // The two cameras split the layers between them: this one sees only ViewModel and the view
        // camera sees everything else, so nothing is drawn by both. The near clip of 2 cm keeps a
        // weapon held close to the eye from being cut open.
        var weaponCamera = new Camera { IsOverlay = true, NearClip = 0.02f, FarClip = 10, Sees = LayerMask.Of(Layers.ViewModel) };
        var viewCamera = new SceneObject("View camera")
        {
            Active = false,
            Components =
            [
                new Camera { FieldOfView = 50, NearClip = 0.1f, Sees = LayerMask.AllBut(Layers.ViewModel), Overlay = weaponCamera },
                player._camAnim = new Animator(ViewModel.Camera),
            ],
        };
        var holder = new SceneObject("Weapon holder") { Components = [player.weaponHolderAnim = new Animator(ViewModel.Holder)] };

        // The view point first and the weapon camera second, with the weapon first under it.
        var root = new SceneObject
        {
            Layer = Layers.Player,
            Tag = Tags.Player,
            Children =
            [
                player.playerCam = new SceneObject("View point") { LocalPosition = Vector3.Up * 1.8f, Children = [viewCamera] },
                player.weaponCam = new SceneObject("Weapon camera")
                {
                    LocalPosition = Vector3.Up * 1.8f,
                    Components = [weaponCamera],
                    Children = [player.weaponTransform = new SceneObject("Weapon") { Children = [holder] }, player.thrower],
                },
            ],
            Components =
            [
                player,
                player._netTransform = new PlayerNetTransform { _player = player },
                player.capsule = WalkingCapsule(radius: 0.5f),
                player.gunSoundSub = SoundSources.Handling(),
                player.gunSoundClose = SoundSources.Gunshots(),
            ],
        };
        // Added after the tree because it reads player.weaponCam, which is assigned only while the
        // initialiser above runs.
        root.Add(new PlayerSetup { player = player, gameObjectsToDisable = [viewCamera, player.weaponCam] });
        player.capsule.Enabled = false;
        // The thrower's renderer belongs to the view model, outside what Embody builds, so it is
        // appended by hand. Here the hit volumes go on the Body layer, while a bot's go on
        // RemotePlayer.
        player.graphics = [.. Embody(player, Layers.Body), player.thrower.Get<Renderer>()];

        // The player's plate carries a class icon and a name besides the pennant. Rich text is off
        // so that markup in a name is shown as typed and not obeyed.
        AddPlate(player, out player.playerLabelImg).Holding(
            Icon(Icons.Assault, 10).At(Alignment.Center, 0, 12.5f).As(out player.playerLabelClass),
            HudText("", 13).Sized(200, 18).At(Alignment.Center, 0, 31).Set<Label>(name => name.RichText = false)
                .As(out player.playerLabelName));
        return root;
    }

    private static SceneObject BuildBot()
    {
        // A bot's line of sight rises by as much as the pivot lies below 1.5 m. From here it clears low cover and swells.
        var bot = new NpcControl { weaponCam = new SceneObject("Aim") { LocalPosition = Vector3.Up * 1.1f } };
        var root = new SceneObject
        {
            Layer = Layers.RemotePlayer,
            Tag = Tags.Npc,
            Children = [bot.weaponCam],
            Components =
            [
                bot,
                WalkingCapsule(radius: 0.35f),
                bot.myRigid = new Body { Motion = BodyMotion.Walker, Mass = Combatant.LivingMass, Interpolate = true },
                bot.gunSound = SoundSources.Gunshots(),
            ],
        };
        bot.myGraphic = Embody(bot, Layers.RemotePlayer);
        AddPlate(bot, out bot.labelImg);
        return root;
    }

    /// <summary>
    /// Half of 1.7 below a centre at 0.9 puts the bottom at 0.05, the height held in Soles. Change
    /// the height or the centre and Soles must follow, or the model will float or sink.
    /// </summary>
    private static CapsuleCollider WalkingCapsule(float radius) =>
        new() { Center = new Vector3(0, 0.9f, 0), Radius = radius, Height = 1.7f, Friction = 0, Role = ColliderRole.ContactOnly };

    /// <summary>Gives a soldier his three bodies, his hit volumes and his voice. Returns all that wears the uniform.</summary>
    private static Renderer[] Embody(Combatant soldier, Layer hitLayer)
    {
        SceneObject root = soldier.Node;
        SoldierModel model = SoldierModel.Build();
        Renderer distant = StandIn("Distant", SoldierModel.DistantMesh), far = StandIn("Far", SoldierModel.FarMesh);
        (soldier._anim, soldier.helmetGer, soldier.helmetBrit) = (model.Animator, model.GermanGear, model.BritishGear);
        soldier.gunHolder = model.GunHolder;
        (soldier.gaits, model.Root.LocalPosition) = (Locomotion.Speeds, Soles);
        // Ordered from the most detailed to the least; only the first is active at the start.
        soldier.lods = [root.Add(model.Root), distant.Node, far.Node];
        soldier.vocal = root.Add(SoundSources.Voice());
        soldier.footstep = root.Add(SoundSources.Footsteps());
        // The volumes hang from the root and not from bones, so the animation does not carry them
        // along. The trunk box is given no size here.
        soldier.hitVolumes = root.Add(new HitVolumes
        {
            Head = Volume("Head volume", new SphereCollider { Radius = 0.15f, Role = ColliderRole.QueryOnly }),
            Trunk = Volume("Trunk volume", new BoxCollider { Role = ColliderRole.QueryOnly }),
        });
        return [.. model.Renderers, distant, far];

        // The mesh fills a unit cube and gets neither scale nor height here; it is a man's size
        // only once scaled by (0.5, 2, 0.5) about a point one metre up.
        Renderer StandIn(string name, Mesh mesh) =>
            root.Add(new SceneObject(name) { Active = false }).Add(new MeshRenderer(mesh, SoldierModel.Uniforms[1]));

        T Volume<T>(string name, T collider)
            where T : Collider => root.Add(new SceneObject(name) { Layer = hitLayer, LocalPosition = Soles }).Add(collider);
    }

    /// <summary>A pennant in the team's colour over the head. Returns the face of the plate, for more to be put on it.</summary>
    private static SceneObject AddPlate(Combatant soldier, out Picture pennant)
    {
        // One group holds the whole face, so a single alpha fades the pennant together with
        // whatever a caller adds. It starts at 0, unseen.
        SceneObject face = Element("Face", soldier.playerLabel = new UiGroup { Alpha = 0 }).Holding(
            Image("Team", Icons.Pennant).Sized(22, 22).At(Alignment.Center, 0, 11).As(out pennant));
        // Laid out in canvas units and shrunk a hundredfold: the 22-unit pennant becomes 0.22 m
        // wide.
        SceneObject plate = Element("Name plate", new Canvas { Kind = CanvasKind.World }).Holding(face).Hidden();
        (plate.LocalPosition, plate.LocalScale) = (Vector3.Up * 2, new Vector3(0.01f));
        soldier.Node.Add(plate);
        return face;
    }
}
