namespace Vornhald.Content;

/// <summary>The weapons, by weapon id.</summary>
public static class WeaponTemplates
{
    /// <summary>A gun's place here is its weapon id. A new gun is its own file and a line here.</summary>
    internal static IReadOnlyList<Gun> Guns { get; } = [P38.Gun, Garand.Gun, MP40.Gun, Kar98k.Gun, STG44.Gun, MG42.Gun];

    public static IReadOnlyList<WeaponFacts> Facts { get; } = [.. Guns.Select(gun => gun.Facts)];

    internal static IReadOnlyList<GunClips> Clips { get; } = [.. Guns.Select(Sounds.Of)];

    public static IReadOnlyList<Template> FirstPerson { get; } =
        [.. Guns.Select((gun, id) => new Template(gun.Model, new FirstPersonGun(gun, id).Build))];

    public static IReadOnlyList<Template> Props { get; } = PropsFrom(Workbench.Coarse);

    /// <summary>Props that bear being looked at from close by.</summary>
    public static IReadOnlyList<Template> Showpieces { get; } = PropsFrom(Workbench.Fine);

    /// <summary>White side views, muzzle to the right, three times as wide as they are high.</summary>
    public static IReadOnlyList<Texture> Icons { get; } = [.. Guns.Select(Icon)];

    private static Template[] PropsFrom(Workbench bench) =>
        [.. Guns.Select((gun, id) => new Template(gun.Model, new PropGun(gun, id, bench).Build))];

    private static Texture Icon(Gun gun)
    {
        var side = new Portrait(240, 80) { Angles = new(0, 270, 0), FieldOfView = 0, Ink = Color.White, Samples = 2 };
        var mesh = new Mesh(gun.Model, () => WithAllItsKit(gun).Scaled(Gun.Millimetre));
        return side.Of(gun.Model, () => new SceneObject { Components = [new MeshRenderer(mesh, Materials.Unlit)] });
    }

    private static Shape WithAllItsKit(Gun gun) => gun.Assembled(Workbench.Fine)
        + (gun.Scope?.Invoke(Workbench.Fine) ?? Shape.Empty)
        + (gun.Bipod is { } hinge ? Shape.Many(2, i => Fittings.Leg().Turned(-72 - 36 * i, 0, 0).Moved(hinge)) : Shape.Empty);
}
