using System.Globalization;

namespace Vornhald.Content;

/// <summary>Plays written parts into one recording. Bars count from 0; the lines between them are only for the eye.</summary>
internal sealed class MusicSheet(Synth synth, float beatsPerMinute, int beatsPerBar)
{
    private readonly Stereo recording = new(synth.Length);
    private readonly float beat = 60 / beatsPerMinute;

    /// <summary>The strength of the playing, bar by bar.</summary>
    public Curve Dynamics { get; init; } = new((0, 1));

    /// <param name="notes">
    /// Like "D4 F#4:0.5 Bb2+F3:4 -:2": pitches, joined into chords, or a rest, and the beats that they last. A length
    /// holds until the next one.
    /// </param>
    public MusicSheet Play(Instrument instrument, int bar, float gain, float pan, string notes)
    {
        float at = bar * beatsPerBar, beats = 1;
        foreach (string note in notes.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            using var tape = new Tape();
            string[] parts = note.Split(':');
            if (parts.Length > 1)
                beats = float.Parse(parts[1], CultureInfo.InvariantCulture);
            foreach (string pitch in parts[0].Split(['+', '-'], StringSplitOptions.RemoveEmptyEntries))
                Record(instrument(synth, Hertz(pitch), beats * beat), gain, at, pan + synth.Random.Range(-0.15f, 0.15f));
            at += beats;
        }

        return this;
    }

    /// <param name="strokes">Four to a beat: X is an accent, x a tap, r two quick taps of a roll and a dot a rest.</param>
    public MusicSheet Drum(Func<Synth, Signal> drum, int bar, int times, float gain, float pan, string strokes)
    {
        float at = bar * beatsPerBar;
        foreach (char stroke in string.Concat(Enumerable.Repeat(strokes, times)).Where(stroke => stroke is not (' ' or '|')))
        {
            using var tape = new Tape();
            if (stroke != '.')
                Record(drum(synth), gain * synth.Vary(stroke == 'X' ? 1 : 0.42f, 0.15f), at, pan);
            if (stroke == 'r')
                Record(drum(synth), gain * synth.Vary(0.33f, 0.15f), at + 0.125f, pan);
            at += 0.25f;
        }

        return this;
    }

    public Stereo InHall(float wet) => recording.Reverb(2.8f, wet);

    private static float Hertz(string pitch)
    {
        int semitone = "C D EF G A B".IndexOf(pitch[0]) + pitch[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int aboveTuningA = (pitch[^1] - '4') * 12 + semitone - 9;
        return 440 * MathF.Pow(2, aboveTuningA / 12f);
    }

    // Players are never quite on the beat.
    private void Record(Signal note, float gain, float beats, float pan) =>
        recording.Add(note, gain * Dynamics.At(beats / beatsPerBar), beats * beat + synth.Random.Range(0.003f, 0.012f), pan);
}
