/*
 * Builds the sounds of reloading and of working a bolt from short clicks, scrapes and thumps. Each
 * reload hands three moves to Timed, which places them at fixed shares of synth.Length over a bed
 * of rustling, while offsets inside a move are plain seconds and do not stretch with it.
 */
namespace Vornhald.Content;

/// <summary>Hands at work on a gun, in step with the animations.</summary>
internal static class Reloads
{
    // Shares of the reload at which the magazine comes out, the new one goes in, and the action is worked.
    private const float Out = 0.25f, In = 0.55f, Action = 0.8f;

    /// <param name="steel">The pitch of the gun's parts, in hertz.</param>
    public static Signal Magazine(Synth synth, float steel) => Timed(
        synth,
        remove: synth.Click(steel * 1.6f).Gain(0.55f).Add(synth.Scrape(0.13f, steel * 1.2f, steel * 0.8f), 0.3f, at: 0.03f)
            .Add(synth.Click(steel * 0.7f), 0.3f, at: 0.16f),
        insert: Slide(synth, steel * 0.7f, steel * 1.1f).Add(synth.Thump(130, 0.02f), 0.4f, at: 0.11f),
        action: Rack(synth, steel));

    public static Signal Garand(Synth synth) => Timed(
        synth,
        remove: Slide(synth, 1300, 1900).Gain(0.8f),
        insert: Rounds(synth, 2, 0.04f).Add(Slide(synth, 2400, 1500), 0.8f, at: 0.02f),
        action: Slide(synth, 2100, 1150).Add(synth.Knock(190, 0.03f), 0.6f, at: 0.11f));

    public static Signal StripperClip(Synth synth) => Timed(
        synth,
        remove: OpenBolt(synth),
        insert: synth.Click(2600).Gain(0.5f).Add(Rounds(synth, 5, 0.055f), 1, at: 0.1f)
            .Add(synth.Click(4200, 0.04f), 0.2f, at: 0.5f),
        action: CloseBolt(synth));

    /// <summary>
    /// The old belt's last round ticks about 0.4 + 8 * 0.06 = 0.88 s into its move. The insert
    /// follows 0.3 of the reload later, so the two overlap in a reload shorter than about 3 s.
    /// </summary>
    public static Signal Belt(Synth synth) => Timed(
        synth,
        remove: synth.Clack(1500).Gain(0.7f).Add(synth.Scrape(0.2f, 900, 1500), 0.2f, at: 0.06f)
            .Add(Rounds(synth, 9, 0.06f), 0.6f, at: 0.4f),
        insert: Rounds(synth, 10, 0.04f).Add(synth.Clack(900), 1, at: 0.55f).Add(synth.Thump(105, 0.03f), 0.5f, at: 0.56f),
        action: Rack(synth, 1050));

    /// <summary>
    /// These offsets ignore synth.Length: the last clack starts at 0.42 + 0.2 = 0.62 s, however
    /// long the bolt's drill lasts.
    /// </summary>
    public static Signal BoltCycle(Synth synth) =>
        synth.Rustle(0.25f).Gain(0.08f).Add(OpenBolt(synth), 1, at: 0.08f).Add(CloseBolt(synth), 1, at: 0.42f);

    /// <summary>The empty clip leaving a Garand.</summary>
    public static Signal Ping(Synth synth) => synth.Ring(2650, 0.17f, 1, 1.012f, 1.52f, 2.61f, 3.3f).Add(synth.Click(2000), 0.7f);

    // Each move starts a little early, so that it lands on its moment.
    private static Signal Timed(Synth synth, Signal remove, Signal insert, Signal action)
    {
        // In seconds, whatever the reload's length. A 2 s reload starts its moves at 0.4, 1.0 and
        // 1.5 s; below 0.4 s the first start would turn negative.
        const float Early = 0.1f;
        float length = synth.Length;
        return synth.Rustle(0.35f).Gain(0.12f)
            .Add(remove, 1, Out * length - Early)
            .Add(synth.Rustle(0.2f * length), 0.13f, (Out + 0.06f) * length)
            .Add(insert, 1, In * length - Early)
            .Add(action, 1, Action * length - Early)
            .Add(synth.Rustle(0.1f * length), 0.1f, 0.88f * length)
            .Reverb(0.3f, 0.08f);
    }

    /// <summary>
    /// The clack comes as the scrape ends and takes its final pitch. At 0.09 s it falls just before
    /// the moment that Timed aims for.
    /// </summary>
    private static Signal Slide(Synth synth, float from, float to) =>
        synth.Scrape(0.1f, from, to).Gain(0.3f).Add(synth.Clack(to), 1, at: 0.09f);

    /// <summary>
    /// Back and forth: the second slide starts after the first one's clack, so the clacks fall at
    /// 0.09 and 0.24 s.
    /// </summary>
    private static Signal Rack(Synth synth, float steel) =>
        Slide(synth, steel * 0.8f, steel * 1.3f).Gain(0.6f).Add(Slide(synth, steel * 1.4f, steel * 0.85f), 1, at: 0.15f);

    private static Signal OpenBolt(Synth synth) => synth.Clack(2200).Gain(0.6f).Add(Slide(synth, 1200, 1800), 0.85f, at: 0.08f);

    private static Signal CloseBolt(Synth synth) => Slide(synth, 1800, 1250).Add(synth.Clack(1650), 0.8f, at: 0.2f);

    /// <summary>Cartridges ticking past a catch.</summary>
    private static Signal Rounds(Synth synth, int count, float gap)
    {
        var rounds = new Signal();
        // Each tick draws its own pitch, strength and small delay, so that the row does not sound
        // mechanical. The delay scales with the gap.
        for (int i = 0; i < count; i++)
            rounds.Add(synth.Click(synth.Vary(2900, 0.25f), 0.009f), synth.Vary(0.35f, 0.3f), i * gap + synth.Vary(gap / 4, 1));
        return rounds;
    }
}
