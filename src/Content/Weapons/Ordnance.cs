/*
 * Assembles the small objects that fly from weapons or drop out of them, as templates whose
 * delegates wire bodies, colliders, sounds and scripts together. Shown wraps a mesh in a
 * shadowless node, Litter adds the physics of a discarded piece round it, and BuildGrenade does
 * the like for a grenade. Scripts work through direct references, so a builder makes a component
 * first and then hands that same instance to both the script and the object.
 */
namespace Vornhald.Content;

/// <summary>What flies: grenades, bullets, cases and clips.</summary>
public static class Ordnance
{
    // A little over life size, or nobody would notice them.
    private const float Enlargement = 1.35f * Gun.Millimetre;

    private static readonly Material Glow = new("Tracer") { BlendMode = BlendMode.Additive, Lit = false, TwoSided = true };
    /// <summary>
    /// Left out of Enlargement because its points are already in the units that flight scale
    /// stretches: 1.25 long becomes 2.5 at a Z scale of 2.
    /// </summary>
    private static readonly Mesh TracerMesh = new("Tracer", () => Tracer());
    private static readonly Mesh MillsMesh = new("Mills", () => Mills().Scaled(Enlargement));
    private static readonly Mesh StickMesh = new("M24", () => Stick().Scaled(Enlargement));
    private static readonly Mesh ClipMesh = new("Clip", () => Garand.EmptyClip(Workbench.Coarse).Scaled(Enlargement));
    /// <summary>
    /// Drawn from -22 to 22, so the origin of the body is the middle of the case. Enlarged, its 44
    /// millimetres become 59.4.
    /// </summary>
    private static readonly Mesh CaseMesh = new("Case", () =>
        Workbench.Coarse.Turned(0, Palette.Brass, (-22, 6), (12, 5.5f), (16, 4), (22, 4)).Scaled(Enlargement));

    /// <summary>Blue's, then Red's.</summary>
    public static IReadOnlyList<Template> Grenades { get; } =
        [new("Grenade_Mills", () => BuildGrenade(MillsMesh)), new("Grenade_M24", () => BuildGrenade(StickMesh))];

    /// <summary>Modelled for the scale that it has in flight, (0.2, 0.2, 2).</summary>
    public static Template Bullet { get; } = new("Bullet", () =>
    {
        var body = new Body { Motion = BodyMotion.Swept, Bounciness = 0.25f, Interpolate = true };
        // The same node is the child and the script's bulletGraphic, so the script can handle the
        // picture apart from the body.
        SceneObject tracer = Shown(TracerMesh, Glow);
        return new SceneObject
        {
            Layer = Layers.Bullet,
            Tag = Tags.Bullet,
            Components = [new SphereCollider { Radius = 0.35f }, body, new Bullet { bulletGraphic = tracer, bulletRigid = body }],
            Children = [tracer],
        };
    });

    public static Template Case { get; } = new("Case", () =>
    {
        // Litter must come first: the script is filled in by looking up the body and sound source
        // that it put on the object.
        SceneObject spent = Litter(CaseMesh, SoundSources.Bounces());
        spent.Add(new BulletShell { _rigid = spent.Get<Body>(), source = spent.Get<SoundSource>(), sounds = Sounds.Cases });
        return spent;
    });

    /// <summary>The Garand's, which rings as it leaves.</summary>
    public static Template Clip { get; } = new("Clip", () =>
    {
        // Played on enable, the sound needs no script to start it.
        SoundSource ping = SoundSources.Handling();
        (ping.Clip, ping.PlayOnEnable) = (Sounds.ClipPing, true);
        return Litter(ClipMesh, ping);
    });

    private static SceneObject Shown(Mesh mesh, Material material) =>
        new(mesh.Name) { Components = [new MeshRenderer(mesh, material) { Shadows = ShadowMode.None }] };

    /// <summary>
    /// The sound source passed in becomes a component of the new object. One small sphere serves
    /// case and clip alike, whatever the outline of the mesh.
    /// </summary>
    private static SceneObject Litter(Mesh mesh, SoundSource sound) => new()
    {
        Layer = Layers.Item,
        Components =
        [
            new SphereCollider { Radius = 0.012f },
            new Body { Motion = BodyMotion.Swept, Bounciness = 0.35f, MaxSpin = 25, Interpolate = true },
            sound,
        ],
        Children = [Shown(mesh, Materials.Metal)],
    };

    private static SceneObject BuildGrenade(Mesh mesh)
    {
        var body = new Body { Motion = BodyMotion.Swept, Bounciness = 0.25f, Interpolate = true };
        var collider = new SphereCollider { Radius = 0.06f, Friction = 0.8f };
        SceneObject model = Shown(mesh, Materials.Metal);
        var knock = new SoundOnImpact { source = SoundSources.Bounces(), sounds = Sounds.GrenadeBounces };
        var grenade = new Grenade { grenadeGraphics = model, _rigid = body, _col = collider };
        // The source is listed beside the script that uses it, since assigning it to knock only
        // makes a reference and does not put it on the object.
        return new SceneObject { Components = [collider, body, knock.source, knock, grenade], Children = [model] };
    }

    /// <summary>
    /// A spindle with four sides, widest just behind its tip. The blend follows -Z: 0 at the tip,
    /// 0.08 at the widest ring, and 1 (faint orange) one unit back.
    /// </summary>
    private static Shape Tracer() =>
        Shape.Sleeve(
            Color.White, Outline.Circle(0, 4).AtZ(-1.25f), Outline.Circle(0.2f, 4).AtZ(-0.08f), Outline.Circle(0, 4).AtZ(0))
            .Painted(point => Blend.Lerp(Color.Hex(0xFFC878), Color.Hex(0xFF7020, 0.1f), -point.Z));

    private static Shape Mills()
    {
        Color iron = Color.Hex(0x5C5232);
        Shape egg = Shape.Lathe(iron.Shaded(0.5f), 8, (14, -42), (27, -22), (29, 6), (23, 30), (11, 42));
        (float Y, float Radius)[] rows = [(-27, 22), (-9, 26), (9, 26), (26, 22)];
        // Each box is tilted about its own centre to follow the egg, then moved out, then copied
        // round; another order would swing it out of place. Eight boxes of 0.68 radius leave
        // grooves, as an eighth of the circle is 0.785 radius, and the darker egg shows in them.
        Shape segments = Shape.Join(rows.Select(row =>
            Shape.Box(row.Radius * 0.68f, 15, 8, iron).Turned(-row.Y * 0.9f, 0, 0)
                .Moved(0, row.Y, row.Radius).Around(Vector3.Up, 8)));
        // Stands clear of the segments: at height 14 it is 35 out, while the boxes reach 26 + 4 =
        // 30.
        Shape lever =
            Shape.Sweep(Outline.Rectangle(10, 3), Palette.Steel, new(0, 52, -4), new(0, 48, 18), new(0, 14, 35), new(0, -26, 31));
        return egg + segments + lever + Shape.Lathe(Palette.Brass, 6, (9, 40), (8, 51));
    }

    /// <summary>
    /// The handle runs 2 into the head, so no gap shows between them. The final move puts the
    /// origin inside the head, which then spans -24 to 60, so the collider sits there and not on
    /// the handle.
    /// </summary>
    private static Shape Stick() =>
        (Shape.Lathe(Palette.FieldGrey, 8, (16, 36), (31, 44), (31, 120))
            + Shape.Lathe(Palette.Timber.Shaded(1.35f), 8, (15, -205), (16, -130), (12, -60), (15, 38))
            + Shape.Lathe(Palette.FieldGrey, 8, (17, -226), (17, -205))).Smooth(50).Moved(0, -60, 0);
}
