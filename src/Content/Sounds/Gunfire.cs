namespace Vornhald.Content;

/// <summary>The voice of one gun.</summary>
/// <param name="Thump">The pitch of the blow to the chest, in hertz.</param>
/// <param name="Bark">The pitch at which the barrel rings, by which the ear tells guns apart.</param>
/// <param name="Body">How long the blast hangs on, in seconds.</param>
/// <param name="Crack">How strong the whip of a supersonic bullet is, up to 1.</param>
/// <param name="Action">The pitch of the moving parts.</param>
/// <param name="Clatter">How loud those parts are beside the blast.</param>
internal sealed record Gunfire(float Thump, float Bark, float Body, float Crack, float Action, float Clatter)
{
    public Signal Close(Synth synth) => Shot(synth).Reverb(0.8f, 0.35f).Add(Tail(synth), 0.14f);

    /// <summary>The air has taken the treble, and the echo is nearly as strong as the shot.</summary>
    public Signal Distant(Synth synth) => Pop(synth).Reverb(1.4f, 0.6f).Add(DistantTail(synth), 0.3f, at: 0.04f);

    /// <summary>The shot coming back from walls and tree lines.</summary>
    public Signal Tail(Synth synth) => Echoes(synth, Bark * 2 + 1200);

    public Signal DistantTail(Synth synth) => Echoes(synth, Bark * 0.5f + 600);

    /// <summary>What only the shooter gets: the kick through the stock, and the action beside his ear.</summary>
    public Signal Recoil(Synth synth) => new Signal()
        .Add(synth.Thump(Thump * 0.8f, Body * 0.6f))
        .Add(synth.Click(Action * 1.3f), 0.4f)
        .Add(synth.Clack(Action), Clatter * 2, at: 0.05f);

    public Signal CloseBurst(Synth synth, float rate) => Burst(synth, rate, Shot).Reverb(0.9f, 0.35f);

    public Signal DistantBurst(Synth synth, float rate) => Burst(synth, rate, Pop).Reverb(1.3f, 0.55f);

    /// <summary>The bare shot from far away.</summary>
    public Signal Pop(Synth synth) =>
        Blast(synth).HighPass(130).LowPass(Bark * 0.6f + 650).LowPass(2200).Decay(Body * 2).Normalise();

    private static Signal Burst(Synth synth, float rate, Func<Synth, Signal> shot)
    {
        // The first shot comes a moment after the seam, and no two are quite alike.
        const float Lead = 0.003f;
        var burst = new Signal();
        for (int i = 0; i < MathF.Round(synth.Length * rate); i++)
            burst.Add(shot(synth), synth.Vary(i % 2 == 0 ? 1 : 0.9f, 0.07f), i / rate + synth.Vary(Lead, 0.3f));
        return burst;
    }

    private Signal Shot(Synth synth)
    {
        Signal blast = Blast(synth);
        Signal offTheGround = blast.Copy().LowPass(2500).HighPass(300);
        return blast
            .Add(offTheGround, 0.25f, at: synth.Vary(0.009f, 0.2f))
            .Add(synth.Burst(4500, 0.005f, q: 0.5f), Crack)
            .Add(synth.Clack(Action), Clatter, at: 0.035f);
    }

    private Signal Blast(Synth synth)
    {
        Signal gas = synth.Hiss(Body * 8).LowPass(Synth.Glide(5000 + 7000 * Crack, Bark, Body * 0.7f))
            .Emphasise(synth.Vary(Bark, 0.05f), 2.2f, 3.5f).Emphasise(Thump * 2.2f, 0.9f, 3.5f).Decay(Body).Normalise();
        return gas
            .Add(synth.Thump(Thump, 0.008f + Body * 0.25f), 0.45f)
            .Add(synth.Thump(Thump * 2.7f, 0.004f), 0.5f)
            .Saturate(3.6f);
    }

    private Signal Echoes(Synth synth, float brightness)
    {
        float decay = 0.24f + Body * 3;
        Signal tail = synth.Rumble(brightness, decay, attack: 0.02f);
        for (float at = synth.Vary(0.17f, 0.3f); at < decay * 2.5f; at += synth.Vary(0.24f, 0.5f))
            tail.Add(Pop(synth).LowPass(brightness / (1 + at * 3)), 0.8f * MathF.Exp(-at / decay), at);
        return tail.Reverb(1, 0.5f).Normalise();
    }
}
