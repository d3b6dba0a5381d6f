/*
 * Models the wheels and track of one side of a tank, and paints the texture of the links.
 * ModelBelt lists the bends of a closed loop, has Bend.Section cut across the belt at each, and
 * joins neighbouring cuts with faces. Cuts are weighted to bones, so the lower run can follow the
 * road wheels while the upper run stays with the hull. The same radii size the wheels and the
 * bends.
 */
namespace Vornhald.Content;

/// <summary>One side's wheels and track, modelled about the track's middle plane.</summary>
internal static class TankTracks
{
    /// <summary>From the middle of one track to that of the other.</summary>
    public const float Gauge = 2.48f;

    private const float Width = 0.42f, Thickness = 0.06f;
    private const float WheelRadius = 0.4f, EndRadius = 0.3f;
    private const int LinksInTexture = 128, PixelsInLink = 8;

    // Bone 0 is the hull, and the road wheels follow from the front.
    private const int FrontBend = 6, RearBend = 7;

    /// <summary>
    /// At 0.46 high, wheel radius plus belt thickness, the lower run's outer face lies at y = 0.
    /// ModelBelt gives hub i the bone i + 1, so these five take 1 to 5, and a sixth would collide
    /// with FrontBend.
    /// </summary>
    public static readonly Vector3[] Hubs =
        [.. new[] { 1.8f, 0.9f, 0, -0.9f, -1.8f }.Select(z => new Vector3(0, WheelRadius + Thickness, z))];

    public static readonly Vector3 IdlerHub = new(0, 0.76f, 2.58f), SprocketHub = new(0, 0.76f, -2.58f);

    private static readonly Color Rubber = Palette.Soot.Shaded(1.7f);

    public static Mesh RoadWheel { get; } = new("Road wheel", () => Disc(WheelRadius, Rubber, 10) + Nuts(0.19f));

    public static Mesh Idler { get; } = new("Idler", () => Disc(EndRadius, TankModel.Paint, 8) + Nuts(0.15f));

    public static Mesh Sprocket { get; } = new("Sprocket", () => Disc(EndRadius - 0.05f, TankModel.Paint, 8) + Teeth());

    public static Mesh FarRoadWheel { get; } = new("Far road wheel", () => PlainDisc(WheelRadius));

    public static Mesh FarEndWheel { get; } = new("Far end wheel", () => PlainDisc(EndRadius));

    public static Mesh Belt { get; } = new("Track", () => ModelBelt());

    public static Material Links { get; } = new("Track")
    {
        MainTexture = Texture.Painted("Track links", LinksInTexture * PixelsInLink, 16, LinkColor),
    };

    private static Shape Disc(float radius, Color tyre, int sides)
    {
        (float Radius, float Y)[] half = [(0, 0.2f), (0.13f, 0.1f), (radius * 0.84f, 0.16f), (radius, 0.15f)];
        (float, float)[] profile = [.. half, .. half.Reverse().Select(ring => (ring.Radius, -ring.Y))];
        // The profile is spun about y, and the tyre is found by distance from that axis, so
        // painting must come before the turn that lays the axle along x.
        return Shape.Lathe(TankModel.Paint.Shaded(0.92f), sides, profile)
            .Painted(tyre, face => face.Center.Flat.Length() > radius * 0.82f)
            .Mottled(0.06f)
            .Turned(0, 0, 90);
    }

    private static Shape PlainDisc(float radius) =>
        Shape.Cylinder(new(-0.15f, 0, 0), new(0.15f, 0, 0), radius, Rubber)
            .Painted(TankModel.Paint.Shaded(0.8f), face => MathF.Abs(face.Normal.X) > 0.9f);

    // They show that the wheel is turning.
    private static Shape Nuts(float radius) =>
        Shape.Polygon(Palette.Soot.Shaded(1.5f), Outline.Circle(0.03f, 4).Moved(0, radius).AtX(0.145f))
            .TwoSided().Without(face => face.Normal.X < 0).Around(Vector3.Right, 6).Mirrored();

    /// <summary>
    /// The tips reach 0.34 from the axle, where the belt lies between 0.30 and 0.36, so they enter
    /// it without coming through.
    /// </summary>
    private static Shape Teeth() =>
        Shape.Polygon(Palette.Steel.Shaded(0.8f), new Outline((-0.07f, 0.2f), (0, EndRadius + 0.04f), (0.07f, 0.2f)).AtX(0.17f))
            .TwoSided().Around(Vector3.Right, 9).Mirrored();

    /// <summary>
    /// The loop runs forward along the ground, up round the idler, back over the top and down round
    /// the sprocket. Over the middle wheels its inner face is at 0.46 + 0.12 + 0.4 = 0.98, against
    /// 1.06 above the end wheels, so the upper run sags.
    /// </summary>
    private static Shape ModelBelt()
    {
        // In the direction in which the texture runs, which is against that of the links when the tank drives forward.
        Bend[] loop =
        [
            .. Hubs.Select((hub, i) => new Bend(hub, WheelRadius, 180, i + 1)).Reverse(),
            new(Hubs[0], WheelRadius, 150, FrontBend),
            .. new[] { 148, 105, 55, 0 }.Select(angle => new Bend(IdlerHub, EndRadius, angle, 0)),
            .. Hubs[1..^1].Select(hub => new Bend(hub + Vector3.Up * 0.12f, WheelRadius, 0, 0)),
            .. new[] { 0, -55, -105, -148 }.Select(angle => new Bend(SprocketHub, EndRadius, angle, 0)),
            new(Hubs[^1], WheelRadius, -150, RearBend),
        ];

        List<Face> faces = [];
        float along = 0;
        for (int i = 0; i < loop.Length; i++)
        {
            (Bend from, Bend to) = (loop[i], loop[(i + 1) % loop.Length]);
            // The near cut is taken before the length grows, the far one after. The last pass
            // returns to the first bend with the full length, not 0, or the whole texture would be
            // squeezed backwards into that stretch.
            Corner[] near = from.Section(along), far = to.Section(along += Vector3.Distance(from.Inner, to.Inner));
            for (int side = 0; side < 4; side++)
                faces.Add(new Face([near[side], far[side], far[(side + 1) % 4], near[(side + 1) % 4]]));
        }

        return new Shape(faces);
    }

    /// <summary>
    /// The first quarter of a link is the gap, dark but for a connector on either side of the
    /// middle. The noise depends only on the link's number, so its iron has one shade.
    /// </summary>
    private static Color LinkColor(Vector2 uv)
    {
        float along = uv.X * LinksInTexture % 1, across = MathF.Abs(uv.Y - 0.5f) * 2;
        Color iron = Blend.Lerp(Palette.Gunmetal, Palette.Earth, 0.3f + 0.5f * Noise.Hash((int)(uv.X * LinksInTexture), 0));
        if (along < 0.25f)
            return across is > 0.25f and < 0.5f ? iron.Shaded(0.7f) : Palette.Soot;
        return along is > 0.5f and < 0.75f ? Blend.Lerp(iron, Palette.Steel, 0.6f) : iron;
    }

    /// <summary>Where the track lies on a wheel, so many degrees forward of its top.</summary>
    private readonly record struct Bend(Vector3 Hub, float Radius, float Angle, int Bone)
    {
        public Vector3 Inner => Hub + Outward * Radius;

        private Vector3 Outward => Rotations.Euler(Angle, 0, 0) * Vector3.Up;

        /// <summary>
        /// Corners go round the cut: outer right, outer left, inner left, inner right. ModelBelt
        /// relies on that order to join sides. The outer face gets the texture's full width, the
        /// inner one its middle.
        /// </summary>
        public Corner[] Section(float along)
        {
            Vector3 outer = Inner + Outward * Thickness, half = Vector3.Right * (Width / 2);
            var bone = new BoneWeight((byte)Bone);
            return [At(outer + half, 1), At(outer - half, 0), At(Inner - half, 0.1f), At(Inner + half, 0.9f)];

            Corner At(Vector3 point, float across) =>
                new(point, Color.White, Uv: new Vector2(along / TankControl.TrackTextureLength, across), Bone: bone);
        }
    }
}
