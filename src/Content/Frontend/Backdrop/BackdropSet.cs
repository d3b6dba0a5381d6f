namespace Vornhald.Content;

/// <summary>
/// The edge of a village under attack. What is far off is built small and near, since the night's fog would hide it at its
/// true distance.
/// </summary>
internal static class BackdropSet
{
    private static readonly (MapObject Kind, float X, float Z, float Yaw, float Scale)[] Props =
    [
        (Catalogue.Hedgehog, 0.4f, -4.6f, 40, 0.46f),
        (Catalogue.Sandbags, -2.4f, 5.2f, 160, 0.8f),
        (Catalogue.BarbedWire, 1.2f, 8.5f, 12, 0.6f),
        (Catalogue.Crates, -5.4f, 1.6f, 200, 0.8f),
        (Catalogue.Lorry, 4.9f, 7.6f, 232, 0.62f),
        (Catalogue.FieldGun, -8.4f, 9, 70, 0.9f),
        (Catalogue.Hedgehog, 0.5f, 12, 70, 0.6f),
        (Catalogue.TelegraphPole, 13.4f, 19, 20, 0.7f),
        (Catalogue.Ruin, -7.6f, 21, 205, 0.66f),
        (Catalogue.StoneWall, 2.5f, 23, 4, 0.6f),
        (Catalogue.Church, 0.6f, 40, 235, 0.42f),
        (Catalogue.Cottage, 27, 34, 160, 0.4f),
        (Catalogue.Farmhouse, -16, 32, 190, 0.55f),
        (Catalogue.Barn, -27, 26, 140, 0.6f),
        (Catalogue.Oak, -14, 19, 0, 0.65f),
        (Catalogue.Oak, -22, 17, 80, 0.7f),
        (Catalogue.Oak, 22, 36, 140, 0.5f),
        (Catalogue.Poplar, 15.5f, 42, 0, 0.4f),
        (Catalogue.Poplar, 17.8f, 44, 90, 0.46f),
        (Catalogue.Poplar, -4.6f, 42, 200, 0.42f),
        (Catalogue.Hedgerow, 16, 47, 85, 0.6f),
        (Catalogue.Hedgerow, -20, 42, 100, 0.7f),
    ];

    // It has to burn through the night's fog.
    private static readonly Material Flame =
        new("Blaze") { BlendMode = BlendMode.Additive, Lit = false, Fogged = false, MainTexture = Sprites.Flame.MainTexture };

    // Darker than in a match, so that the soldier stands out and the dawn does not bleach the stone.
    private static readonly Dictionary<Material, Material> Dimmed =
        Props.Select(prop => prop.Kind.Material).Distinct().ToDictionary(material => material, Dim);

    public static IEnumerable<SceneObject> Build() =>
    [
        new SceneObject("Bullet stop") { LocalPosition = new(0, -1.1f, 8) }.With(new BoxCollider { Size = new(60, 2, 20) }),
        new SceneObject("Ground").With(new MeshRenderer(BackdropGround.Mesh, Materials.Matte) { Shadows = ShadowMode.None }),
        .. Props.Select(prop => Placed(Model(prop.Kind), prop.X, prop.Z, prop.Yaw, prop.Scale)),
        Placed(Comrade(), -1.7f, 2.4f, yaw: 72, scale: 1),
        Fire(new Vector3(3.95f, 0.9f, 6.7f)),
    ];

    // Without its colliders, which could not be had without modelling it at once.
    private static SceneObject Model(MapObject kind) =>
        new SceneObject(kind.Name).With(new MeshRenderer(kind.Mesh, Dimmed[kind.Material]));

    private static Material Dim(Material material)
    {
        Material dimmed = material.Copy();
        dimmed.Color = new Color(0.76f, 0.7f, 0.64f);
        return dimmed;
    }

    private static SceneObject Placed(SceneObject thing, float x, float z, float yaw, float scale)
    {
        thing.LocalPosition = new Vector3(x, BackdropGround.HeightAt(x, z) - 0.03f, z);
        (thing.LocalEuler, thing.LocalScale) = (new Vector3(0, yaw, 0), new Vector3(scale));
        return thing;
    }

    private static SceneObject Comrade()
    {
        SoldierModel soldier = SoldierModel.Build();
        soldier.Wear(Teams.Blue);
        soldier.Animator.Play(BodyStates.Crouch);
        soldier.GunHolder.Add(WeaponTemplates.Props[WeaponIds.Garand].Build()).Get<Weapon>().FixWeaponPosition();
        return soldier.Root;
    }

    // Game time crawls in the menu, so these lives are short, and each system starts with a burst to look long alight.
    private static SceneObject Fire(Vector3 place) => new("Fire")
    {
        LocalPosition = place,
        LocalEuler = new(-80, 270, 0),
        Components =
        [
            new Light { Kind = LightKind.Point, Color = Color.Hex(0xFF8030), Intensity = 3, Range = 6 },
            new Particles(Sprites.Smoke)
            {
                Tiles = 2, Burst = 4, Rate = 7, Radius = 0.5f, Spread = 10, Speed = (4.5f, 6), Lifetime = (1.2f, 1.5f),
                Size = (2, 2.8f), Spin = (-60, 60), Color = Color.Hex(0x2A221E, 0.8f),
                SizeOverLife = new((0, 0.4f), (1, 1.3f)), AlphaOverLife = new((0, 0), (0.15f, 1), (1, 0)),
            },
            new Particles(Flame)
            {
                Tiles = 2, Burst = 8, Rate = 150, Box = new(0.5f, 0.8f, 0.2f), Spread = 8, Speed = (4, 11),
                Lifetime = (0.1f, 0.22f), Size = (0.5f, 0.9f), Spin = (-300, 300),
                Color = Color.Hex(0xFF9A38, 0.8f), EndColor = Color.Hex(0xC02804, 0.8f),
                SizeOverLife = new((0, 1), (1, 0.3f)), AlphaOverLife = new((0, 0), (0.15f, 1), (1, 0)),
            },
            new Particles(Sprites.Glow)
            {
                Burst = 20, Rate = 70, Radius = 1.2f, Spread = 40, Speed = (5, 12), Lifetime = (0.3f, 0.7f), Size = (0.05f, 0.11f),
                Color = Color.Hex(0xFFB060),
            },
        ],
    };
}
