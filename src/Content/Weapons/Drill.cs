namespace Vornhald.Content;

/// <summary>
/// How far a part has moved (millimetres) and turned (degrees) at some percentage of a drill. It is written
/// <c>(percent, (x, y, z))</c>, or with a second triple for the turn.
/// </summary>
internal readonly record struct Beat(float Percent, Vector3 Move, Vector3 Turn)
{
    public static implicit operator Beat((float Percent, (float X, float Y, float Z) Move) beat) =>
        (beat.Percent, beat.Move, (0, 0, 0));

    public static implicit operator Beat(
        (float Percent, (float X, float Y, float Z) Move, (float X, float Y, float Z) Turn) beat) =>
        new(beat.Percent, new Vector3(beat.Move.X, beat.Move.Y, beat.Move.Z), new Vector3(beat.Turn.X, beat.Turn.Y, beat.Turn.Z));
}

/// <summary>Where a hand is on the gun at rest, in millimetres and degrees. It goes wherever the part that it holds goes.</summary>
internal readonly record struct Hold(Vector3 Position, Vector3 Euler, string Part = GunPart.Whole)
{
    /// <summary>The part turns in the fingers instead of turning the hand.</summary>
    public bool Loose { get; init; }

    public Hold Moved(float x, float y, float z) => this with { Position = Position + new Vector3(x, y, z) };
}

/// <summary>A movement of a gun, its parts and the hands on it. Each begins and ends at rest unless told otherwise.</summary>
internal sealed class Drill(float seconds)
{
    private readonly Dictionary<string, (Keyframes Move, Keyframes Turn)> paths = [];

    public float Seconds { get; } = seconds;

    public (float Percent, Hold Hold)[] Left { get; init; } = [];

    public (float Percent, Hold Hold)[] Right { get; init; } = [];

    public Beat[] this[string part]
    {
        init
        {
            Beat[] beats = [default, .. value, .. value[^1].Percent < 100 ? [new Beat { Percent = 100 }] : Array.Empty<Beat>()];
            paths[part] = (
                new Keyframes([.. beats.Select(beat => new Keyframe(beat.Percent, beat.Move))]),
                new Keyframes([.. beats.Select(beat => new Keyframe(beat.Percent, beat.Turn))]));
        }
    }

    public Offset OffsetOf(string part, float percent) => paths.TryGetValue(part, out (Keyframes Move, Keyframes Turn) path)
        ? new Offset(path.Move.At(percent) * Gun.Millimetre, Rotations.Euler(path.Turn.At(percent)))
        : Offset.None;

    /// <summary>The hand's pose, in metres and in the space in which the whole gun moves.</summary>
    public Offset PoseOf(Fist hand, Gun gun, float percent)
    {
        (float Percent, Hold Hold)[] holds = [(0, hand.Rest), .. hand.IsLeft ? Left : Right, (100, hand.Rest)];
        int next = 1;
        while (next < holds.Length - 1 && holds[next].Percent <= percent)
            next++;

        Offset from = Carried(holds[next - 1].Hold, gun, percent), to = Carried(holds[next].Hold, gun, percent);
        float share = Blend.Smooth(holds[next - 1].Percent, holds[next].Percent, percent);
        return new Offset(Blend.Lerp(from.Position, to.Position, share), Blend.Lerp(from.Rotation, to.Rotation, share));
    }

    private static Offset Follow(Offset pose, Offset carrier, Vector3 pivot) =>
        new(pivot + carrier.Position + carrier.Rotation * (pose.Position - pivot), carrier.Rotation * pose.Rotation);

    private Offset Carried(Hold hold, Gun gun, float percent)
    {
        var pose = new Offset(hold.Position * Gun.Millimetre, Rotations.Euler(hold.Euler));
        if (Array.Find(gun.Parts, part => part.Name == hold.Part) is { } held)
        {
            Offset moved = Follow(pose, OffsetOf(held.Name, percent), held.Pivot * Gun.Millimetre);
            pose = hold.Loose ? pose with { Position = moved.Position } : moved;
        }

        return Follow(pose, OffsetOf(GunPart.Whole, percent), Vector3.Zero);
    }
}
