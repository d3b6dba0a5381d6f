namespace Vornhald.Content;

/// <summary>One soldier's full body, with its feet at the root's origin and facing +z. Both armies' gear is on it.</summary>
/// <param name="Renderers">All that is drawn of him, gear included. They take one of the <see cref="Uniforms"/>.</param>
/// <param name="GermanGear">The helmet and whatever else only Red wears; at first switched on.</param>
/// <param name="BritishGear">The same for Blue; at first switched off.</param>
/// <param name="GunHolder">In the middle of the right fist, with +z along the barrel.</param>
public sealed record SoldierModel(
    SceneObject Root,
    Animator Animator,
    Renderer[] Renderers,
    SceneObject[] GermanGear,
    SceneObject[] BritishGear,
    SceneObject GunHolder)
{
    private static readonly Mesh BodyMesh = new("Soldier", () => SoldierBody.Model());
    private static readonly Mesh GermanMesh = new("German kit", () => GermanKit.Model());
    private static readonly Mesh BritishMesh = new("British kit", () => BritishKit.Model());

    /// <summary>Red's and then Blue's.</summary>
    public static IReadOnlyList<Material> Uniforms { get; } = [Uniform.German, Uniform.British];

    /// <summary>The stand-in for the middle distance: a man's size when scaled by (0.5, 2, 0.5), about his middle.</summary>
    public static Mesh DistantMesh { get; } = new("Distant soldier", () => StandIns.Distant());

    /// <summary>The stand-in beyond that, of the same size.</summary>
    public static Mesh FarMesh { get; } = new("Far soldier", () => StandIns.Far());

    /// <summary>At a hundredth of its size. It lies on the ground when turned a quarter either way about x.</summary>
    public static Mesh BritishCorpse { get; } = new("British corpse", () => FallenSoldier.British());

    /// <inheritdoc cref="BritishCorpse"/>
    public static Mesh GermanCorpse { get; } = new("German corpse", () => FallenSoldier.German());

    public static SoldierModel Build()
    {
        SceneObject[] bones = Skeleton.Build();
        SceneObject gunHolder = bones[(int)HumanBone.RightHand].Add(
            new SceneObject("GunHolder") { LocalPosition = Skeleton.WristToFist, LocalRotation = Skeleton.FistTurn });
        var animator = new Animator(BodyAnimation.Definition);
        var root = new SceneObject("Body") { Components = [animator], Children = [bones[0]] };

        Renderer body = Skin("Figure", BodyMesh, Uniform.German);
        Renderer german = Skin("GermanGear", GermanMesh, Uniform.German);
        Renderer british = Skin("BritishGear", BritishMesh, Uniform.British);
        british.Node.Active = false;
        return new SoldierModel(root, animator, [body, german, british], [german.Node], [british.Node], gunHolder);

        Renderer Skin(string name, Mesh mesh, Material material) =>
            root.Add(new SceneObject(name))
                .Add(new SkinnedRenderer(mesh, material) { Bones = bones, BindPoses = Skeleton.BindPoses });
    }

    /// <summary>For a soldier who is only on show. In a match the game does this itself.</summary>
    public void Wear(string team)
    {
        bool german = team == Teams.Red;
        foreach (Renderer renderer in Renderers)
            renderer.Material = german ? Uniform.German : Uniform.British;
        foreach (SceneObject gear in GermanGear.Concat(BritishGear))
            gear.Active = GermanGear.Contains(gear) == german;
    }
}
