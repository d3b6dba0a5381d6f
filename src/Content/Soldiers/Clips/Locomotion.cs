/*
 * Builds the looping clips of the lowest layer, for a soldier at rest and on the move. Moving
 * joins a breathing pose, eight directions and steps on the spot into one blend by "InputX" and
 * "InputY", with legs from Gait.Stride. Sprint takes its legs from the same method and leaves the
 * arms to its caller. Crawling does without a Gait and works its limbs from a sine. Cycle gives
 * the clips one common length, so a motion must complete whole rounds within Gait.ClipLength to
 * loop without a jump.
 */
namespace Vornhald.Content;

/// <summary>Standing, crouching, lying and sprinting, at rest and on the move.</summary>
internal static class Locomotion
{
    private const int Headings = 8;

    /// <summary>
    /// A stride covers 5 * 2 / 3 = 3.33 metres, of which a foot is planted for 0.76, or about 23
    /// percent. Contact must stay below the stride's length, or no time is left for the foot to
    /// swing.
    /// </summary>
    private static readonly Gait Run = new(Speed: 5, Strides: 3, Contact: 0.76f, Lift: 0.2f, Bounce: 0.025f);
    private static readonly Gait Dash = new(Speed: 7.5f, Strides: 4, Contact: 0.86f, Lift: 0.3f, Bounce: 0.025f);
    private static readonly Gait Sneak = new(Speed: 2.5f, Strides: 3, Contact: 0.76f, Lift: 0.09f, Bounce: 0.012f);

    /// <summary>
    /// Read from the gaits themselves, so that whoever uses these speeds stays in step with the
    /// feet.
    /// </summary>
    public static GaitSpeeds Speeds => new(Run.Speed, Sneak.Speed);

    /// <summary>
    /// The pelvis is about 0.05 lower than in Holds.Standing, which gives the legs room to reach
    /// out.
    /// </summary>
    public static Motion Upright => Moving("Run", Holds.Standing, Run, new(0, 0.915f, 0));

    /// <summary>
    /// Kneeling has its pelvis at 0.53, too low to walk, so he rises to 0.69 while he moves.
    /// </summary>
    public static Motion Crouched => Moving("Sneak", Holds.Kneeling, Sneak, new(0, 0.69f, -0.14f));

    public static Motion Prone
    {
        get
        {
            AnimationClip on = Cycle("Crawl", Crawling);
            // Negative time plays the crawl in reverse. That works because the sine and cosine
            // accept any sign.
            AnimationClip back = Cycle("Crawl_Back", seconds => Crawling(-seconds));
            // The ring starts at forwards and goes round in quarter turns, so backwards is third.
            // Sideways he uses the forward crawl.
            return new DirectionBlend("InputX", "InputY", Breathing("Crawl", Holds.Lying), [on, on, back, on]);
        }
    }

    public static AnimationClip SprintWithRifle => Sprint(BodyStates.SprintRifle, (posture, swing) =>
        posture.Carrying(new(0.11f + 0.05f * swing, -0.21f, 0.22f + 0.03f * swing), new(-18, -62 - 9 * swing, -15)));

    public static AnimationClip SprintWithPistol => Sprint(BodyStates.SprintPistol, (posture, swing) => posture with
    {
        LeftHand = Pumping(-1, -swing),
        RightHand = new(
            new(0.22f, -0.12f + 0.07f * swing, 0.24f + 0.07f * swing),
            Rotations.Euler(-45 - 14 * swing, -8, 0),
            new(0.3f, -1, -1)),
    });

    public static AnimationClip SprintUnarmed => Sprint(BodyStates.Sprint, (posture, swing) =>
        posture with { LeftHand = Pumping(-1, -swing), RightHand = Pumping(1, swing) });

    private static AnimationClip Cycle(string name, Func<float, Posture> postureAt) =>
        Posture.Clip(name, Gait.ClipLength, postureAt);

    private static DirectionBlend Moving(string name, Posture still, Gait gait, Vector3 pelvis)
    {
        // Six degrees of extra pitch lean him into the movement. Only the moving clips get it, and
        // the breathing one keeps the still posture.
        Posture moving = still with { Pelvis = pelvis, Hips = still.Hips + new Vector3(6, 0, 0) };
        // With no travel the feet rise and fall over one place and the hips do not swing.
        AnimationClip onTheSpot = Cycle(name + "_OnTheSpot", seconds => gait.Stride(moving, Vector3.Zero, seconds));
        AnimationClip[] ring = [.. Enumerable.Range(0, Headings).Select(Towards)];
        return new DirectionBlend("InputX", "InputY", Breathing(name, still), ring, onTheSpot);

        AnimationClip Towards(int way)
        {
            // Steps of 45 degrees from forwards: way 2 is 90 degrees and way 4 is straight back.
            Vector3 travel = Rotations.Euler(0, 360f * way / Headings, 0) * Vector3.Forward;
            return Cycle($"{name}_{way}", seconds => gait.Stride(moving, travel, seconds));
        }
    }

    private static AnimationClip Breathing(string name, Posture posture) => Cycle(name + "_Still", seconds =>
    {
        // One full breath fills the clip: the peak is at 0.5 seconds, the trough at 1.5, and it is
        // back at zero at 2.
        float breath = float.SinPi(2 * seconds / Gait.ClipLength);
        return posture with
        {
            Pelvis = posture.Pelvis + Vector3.Up * (0.003f * breath),
            Chest = posture.Chest - Vector3.Right * breath,
        };
    });

    private static AnimationClip Sprint(string name, Func<Posture, float, Posture> setArms) => Cycle(name, seconds =>
    {
        // Arms, chest and legs take their phase from the same gait, which keeps them in time. The
        // chest turns against the hips.
        float swing = Dash.Swing(seconds);
        // Hands are left out because setArms must supply both. Stride keeps only the pitch of
        // these hips and sets their yaw and roll itself.
        var leaning = new Posture
        {
            Pelvis = new(0, 0.9f, -0.04f),
            Hips = new(16, 0, 0),
            Spine = new(18, 0, 0),
            Chest = new(22, -11 * swing, 0),
            Head = new(6, 0, 0),
        };
        return setArms(Dash.Stride(leaning, Vector3.Forward, seconds), swing);
    });

    /// <summary>
    /// Side is -1 for the left and 1 for the right. The squared term lifts the hand at both ends of
    /// its arc: swing 1 gives a height of -0.12 and swing -1 gives -0.32, against -0.29 midway.
    /// </summary>
    private static Limb Pumping(float side, float swing) => Limb.Loose(
        side * (0.22f - 0.05f * swing),
        -0.29f + 0.1f * swing + 0.07f * swing * swing,
        0.04f + 0.25f * swing,
        bend: new(side * 0.3f, -0.4f, -1));

    // One knee draws up sideways and pushes while the other leg trails, and the shoulders work against the hips.
    private static Posture Crawling(float seconds)
    {
        (float pull, float lag) = float.SinCosPi(2 * seconds);
        // The cycle lasts one second, so the clip holds two. Hips and chest yaw by opposite
        // amounts, and Carrying comes last to set both hands on the gun.
        Posture lying = Holds.Lying;
        return (lying with
        {
            Pelvis = new(0.03f * pull, 0.14f, -0.08f),
            Hips = new(90, -12 * pull, 0),
            Spine = new(80, 0, 0),
            Chest = new(62, 12 * pull, 0),
            Head = new(8, 4 * pull, 0),
            LeftFoot = Pushing(lying.LeftFoot, -1, -pull),
            RightFoot = Pushing(lying.RightFoot, 1, pull),
        }).Carrying(new(0.13f, -0.07f + 0.02f * lag, 0.27f - 0.05f * pull), new(-4, -32 + 12 * pull, 0), new(1, -0.6f, 0));

        // The legs get opposite values of drawn. At 0.25 seconds pull is 1, so the right foot is
        // drawn up to -0.57 and out to 0.27, while the left trails at -0.95.
        static Limb Pushing(Limb foot, float side, float drawn) =>
            new(new(side * (0.22f + 0.05f * drawn), 0.1f, -0.76f + 0.19f * drawn), foot.Turn, Bend: new(side, -0.1f, 0.2f));
    }
}
