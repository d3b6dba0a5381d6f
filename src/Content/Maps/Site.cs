namespace Vornhald.Content;

/// <summary>An object's place in the plan of a map.</summary>
internal sealed record Site(MapObject Kind, Vector2 Spot, float Yaw, Vector3 Scale)
{
    public Area Footprint => Area.Box(Spot.X, Spot.Y, Size.X, Size.Y, Yaw);

    private Vector2 Size => Kind.Footprint * new Vector2(Scale.X, Scale.Z);

    public MapEntry.Placed SetDown(int number, Func<Vector2, Vector3> groundAt)
    {
        var angles = new Vector3(Whole(-Slope(Yaw, Size.Y)), Whole(Yaw), Whole(Slope(Yaw + 90, Size.X)));
        return new MapEntry.Placed(new MapObjectName(Kind.Name, number).ToString(), groundAt(Spot), angles, Scale);

        // Long, thin things follow the ground along their length, and stay upright across it.
        float Slope(float yaw, float length)
        {
            if (Kind.Footing != Footing.Lying || length < Size.Length() / 6)
                return 0;
            Vector2 reach = Area.Heading(yaw) * length * 0.45f;
            return float.RadiansToDegrees(MathF.Atan2(groundAt(Spot + reach).Y - groundAt(Spot - reach).Y, 2 * reach.Length()));
        }
    }

    // Whole degrees come back from a rotation unchanged, so that the editor saves the line as it was.
    private static float Whole(float degrees) => Blend.Repeat(MathF.Round(degrees), 360);
}
