/*
 * Assembles the object tree of a first-person gun: a root with the weapon and animator, a rig
 * below it, and under that the gun and the arms side by side. Meshes and animation are made once
 * per instance and shared by its builds, while Build makes new objects and a new weapon. Object
 * names must match those that GunAnimation bakes, since clips find their targets by name.
 */
namespace Vornhald.Content;

/// <summary>Builds a gun as its holder sees it, with the sight line along the root's z axis.</summary>
internal sealed class FirstPersonGun(Gun gun, int id)
{
    /// <summary>The holder is far from the eye; at life size the weapon would look like a toy.</summary>
    public const float Enlargement = 1.5f;

    // What the game adds to the aimed distance at the usual field of view.
    private const float UsualAimPush = 0.05f;

    private readonly AnimatorDefinition animation = GunAnimation.Define(gun);
    private readonly Mesh body = Fine(gun.Model, gun.Body);
    /// <summary>
    /// Shifting the model by its pivot puts the pivot at the mesh's origin; Build places the piece
    /// at the pivot again, so it looks unmoved but turns about that point.
    /// </summary>
    private readonly Mesh[] parts = [.. gun.Parts.Select(part => Fine(part.Name, bench => part.Model(bench).Moved(-part.Pivot)))];
    private readonly Mesh? scope = gun.Scope is null ? null : Fine("Scope", gun.Scope);
    private readonly Mesh leftHand = new("Left hand", () => gun.Left.Model());
    private readonly Mesh rightHand = new("Right hand", () => gun.Right.Model());

    public SceneObject Build()
    {
        Weapon weapon = Fittings.Component(gun, id);
        // An eye at z = -200 gives 0.3 - 0.05 = 0.25, and the game's push makes up the rest.
        // ScopeView.Mount reads this, so it must be set first.
        weapon.aimZoffset = -gun.Eye.Z * Gun.Millimetre * Enlargement - UsualAimPush;
        weapon._anim = new Animator(animation);

        var metalwork = new SceneObject("Body") { Components = [new MeshRenderer(body, GunFinish.Material)] };
        foreach ((GunPart part, Mesh mesh) in gun.Parts.Zip(parts))
            metalwork.Add(Fittings.Piece(part.Name, mesh, part.Pivot));
        // The arms are not below this object, so Drill.PoseOf adds the whole gun's movement to the
        // hands itself.
        var whole = new SceneObject(GunPart.Whole) { Children = [metalwork] };
        Fittings.Fit(whole, gun, weapon);
        Fittings.FitHeat(whole, gun, weapon);

        var arms = new SceneObject("Arms") { Children = [.. Limbs(gun.Left, leftHand), .. Limbs(gun.Right, rightHand)] };
        if (scope is not null)
            weapon.scopeObject = whole.Add(
                ScopeView.Mount(Fittings.Piece("Tube", scope), gun, weapon.aimZoffset, out weapon.scopeScreen, metalwork, arms));

        // The rig's scale does not affect its own position, so the drop is enlarged by hand to
        // bring the sight line to the root's axis.
        var rig = new SceneObject(GunAnimation.Rig)
        {
            LocalPosition = Vector3.Down * (gun.Eye.Y * Gun.Millimetre * Enlargement),
            LocalScale = new Vector3(Enlargement),
            Children = [whole, arms],
        };
        var root = new SceneObject { Components = [weapon, weapon._anim], Children = [rig] };
        // Gathered last, so that the scope and arms are included.
        weapon.weaponRender = [.. root.GetAllBelow<Renderer>()];
        return ViewModel.BeforeTheEyes(root);
    }

    private static Mesh Fine(string name, Func<Workbench, Shape> model) =>
        new(name, () => GunFinish.Finished(model(Workbench.Fine)));

    private static SceneObject[] Limbs(Fist hand, Mesh mesh) =>
    [
        Limb(GunAnimation.HandName(hand), mesh, GunAnimation.RestOf(hand)),
        Limb(GunAnimation.ArmName(hand), Arm.Mesh, Arm.Behind(hand, GunAnimation.RestOf(hand))),
    ];

    private static SceneObject Limb(string name, Mesh mesh, Offset pose) => new(name)
    {
        LocalPosition = pose.Position,
        LocalRotation = pose.Rotation,
        Components = [new MeshRenderer(mesh, Uniform.British)],
    };
}
