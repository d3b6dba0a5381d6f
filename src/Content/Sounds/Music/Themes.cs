/*
 * Writes each piece as a text score and renders it to sound. A method opens a MusicSheet with a
 * tempo and the beats in a bar, chains Play and Drum calls that mix into the sheet's one
 * recording, and closes with InHall, which returns that recording with reverb. A part names its
 * own starting bar, so parts overlap freely. The recording's length comes from synth.Length and
 * not from the notes, so a change of tempo or bars must be matched by the clip lengths in Sounds.
 */
using static Vornhald.Content.Orchestra;

namespace Vornhald.Content;

/// <summary>
/// Nothing checks that a bar is full, so one wrong length shifts the rest of its part. In Menu the
/// timpani's "D2:32 | -:3 A2:0.5 A2" fills 32 + 3 + 0.5 + 0.5 = 36 beats, which puts the next note
/// on bar 9, where the violins enter. The last notes end at beat 69, or 69 * 60 / 64 = 64.7 s,
/// which leaves about 3 s of the 68 s clip for the hall to die away.
/// </summary>
internal static class Themes
{
    /// <summary>A lament in D minor: a lone horn states it, and the violins answer above.</summary>
    public static Stereo Menu(Synth synth) =>
        new MusicSheet(synth, 64, 4) { Dynamics = new((0, 0.6f), (5, 0.8f), (8, 0.7f), (11, 1), (14, 1), (17, 0.55f)) }
            .Play(Horn, 1, 1, -0.2f, """
                A3:1 D4:1.5 E4:0.5 F4:1 | F4:1.5 E4:0.5 D4:2 | C4:1 F4:1.5 G4:0.5 A4:1 | G4:3 -:1
                Bb4:1.5 A4:0.5 G4:1 D4  | F4:1.5 E4:0.5 D4:1 F4 | E4:2 C#4 | D4:3 -:1
                """)
            .Play(SingingStrings, 9, 0.6f, 0.25f, """
                F5:2 D5:1 F5 | A5:2 G5:1 F5 | G5:1.5 F5:0.5 D5:1 Bb4 | C#5:2 E5
                F5:1.5 E5:0.5 D5:2 | Bb4:1 D5 G5:1.5 F5:0.5 | E5:2 C#5 | D5:5
                """)
            .Play(Horn, 9, 0.55f, -0.3f, "D4:4 | C4:2 F4 | D4:3 G4:1 | E4:2 A4 | F4:4 | G4:2 Bb4 | A4 G4 | F4:5")
            .Play(Strings, 0, 0.24f, 0.1f, """
                F3+A3:8 | F3+Bb3:4 | F3+A3 | E3+G3+C4 | G3+Bb3 | F3+A3 | D3+A3:2 E3+G3 | F3+A3:4
                F3+Bb3+F4 | F3+A3+A4 | G3+Bb3 | E3+A3+C#4 | F3+Bb3+D4 | G3+Bb3+D4 | E3+A3+D4:2 E3+A3+C#4 | D3+A3+D4:5
                """)
            .Play(Strings, 0, 0.42f, 0, "D2:8 | Bb1:4 | A1 | C2 | G2 | A2 | A1 | D2 | Bb1 | F2 | G2 | A2 | Bb2 | G2 | A2 | D2:5")
            .Play(Timpani, 0, 0.6f, -0.1f, "D2:32 | -:3 A2:0.5 A2 | Bb2:12 | A2:4 | Bb2:8 | A2:3 A2:1 | D2:4")
            .Drum(SnareDrum, 9, 7, 0.1f, 0.35f, "X... ..rr X... x.x.")
            .InHall(0.55f);

    /// <summary>A slow waltz in A minor for cellos, over a harp.</summary>
    public static Stereo BeforeDawn(Synth synth) =>
        new MusicSheet(synth, 68, 3) { Dynamics = new((0, 0.7f), (8, 0.8f), (11, 1), (16, 0.6f)) }
            .Play(SingingStrings, 1, 0.7f, 0.2f, """
                E4:2 A3:1 | C4:1.5 B3:0.5 A3:1 | G3 C4 E4 | D4:3 | F4:2 D4:1 | E4:1.5 D4:0.5 C4:1 | B3:2 G#3:1 | A3:3
                A4:2 F4:1 | G4:1.5 F4:0.5 E4:1 | F4 E4 D4 | C4:2 E4:1 | D4:1.5 C4:0.5 A3:1 | B3:3 | A3:4
                """)
            .Play(Harp, 0, 0.4f, -0.35f, """
                A3:1 E4 C5 | A3 E4 C5 | F3 F4 C5 | C4 G4 C5 | G3 G4 B4 | D4 A4 D5 | A3 A4 C5 | E3 E4 B4 | A3 E4 C5
                F3 C5 F5 | C4 C5 E5 | D4 A4 F5 | A3 A4 E5 | F3 F4 D5 | E3 G#4 E5 | A3 E4 A4+C5
                """)
            .Play(Strings, 0, 0.24f, 0, """
                A2+E3:6 | F2+C3:3 | C2+E3 | G2+B2 | D2+F3 | A2+E3 | E2+E3 | A2+C3
                F2+C3+A3 | C2+E3+G3 | D2+F3+A3 | A2+E3+A3 | F2+D3 | E2+E3+G#3 | A1+E3+C4:4
                """)
            .InHall(0.55f);

    /// <summary>A bugle call in G minor, answered from far away.</summary>
    public static Stereo TheLongField(Synth synth) =>
        new MusicSheet(synth, 60, 4) { Dynamics = new((0, 0.65f), (7, 1), (11, 0.6f)) }
            .Play(Horn, 1, 0.9f, -0.25f, """
                G3:0.75 G3:0.25 D4:3 | Eb4:1 D4:0.5 C4 Bb3:2 | Bb3:0.75 D4:0.25 F4:2 D4:1 | C4:3 -:1
                D4:0.75 D4:0.25 G4:3 | Bb4:1 A4:0.5 G4 Eb4:2 | G4:1.5 Eb4:0.5 C4:1 Eb4 | D4:2 F#4 | G4:6
                """)
            .Play(Horn, 4, 0.3f, 0.7f, "-:2 F3:0.75 A3:0.25 C4:1 | -:16 | -:2 G3:0.75 Bb3:0.25 D4:3")
            .Play(Strings, 0, 0.26f, 0.1f, """
                G2+D3+Bb3:8 | Eb2+Eb3+G3:4 | Bb1+F3+Bb3 | F2+F3+A3 | G2+D3+Bb3 | Eb2+G3+Bb3 | C2+G3+C4 | D2+A3 | G2+D3+Bb3:6
                """)
            .Play(SingingStrings, 5, 0.2f, 0.3f, "Bb4:2 D5 | Eb5:4 | Eb5:2 C5 | A4 C5 | Bb4:6")
            .Play(Timpani, 0, 0.5f, 0, "G2:19 D2:1 | G2:12 | D2:3 D2:1 | G2:4")
            .InHall(0.7f);

    // The battle tracks hold no tune, because the deploy themes come back over them.
    public static Stereo Advance(Synth synth) =>
        new MusicSheet(synth, 100, 4) { Dynamics = new((0, 0.7f), (11, 1), (12, 0.7f)) }
            .Drum(BassDrum, 0, 6, 1, 0, "X... .... X... ..x. | X... ..x. X... ....")
            .Drum(SnareDrum, 0, 3, 0.4f, 0.25f,
                "X..x x.x. X... rrrr | X..x x.x. X.x. x... | X..x x.x. X..x X..x | X.rr X.rr rrrr rrrr")
            .Drum(TenorDrum, 4, 4, 0.55f, -0.4f, ".... X..x .... X... | .... X..x ..x. XxXx")
            .InHall(0.3f);

    /// <summary>
    /// Twelve bars of four beats at 0.5 s make 24 s, exactly the length of the looping clip. Each
    /// part is repeated until it reaches bar 12 (the snare enters at 4 and adds 4 * 2 bars), and
    /// Dynamics ends at the strength it began with, so that the loop joins evenly.
    /// </summary>
    public static Stereo Barrage(Synth synth) =>
        new MusicSheet(synth, 120, 4) { Dynamics = new((0, 0.75f), (11, 1), (12, 0.75f)) }
            .Drum(BassDrum, 0, 6, 1, 0, "X... ..X. .... X... | X... ..X. .... x.x.")
            .Drum(TenorDrum, 0, 3, 0.55f, -0.35f,
                "X.xx ..X. x.x. X.x. | X.xx ..X. x.x. X... | X.xx ..X. x.x. X.x. | X.xx X.xx XxXx XXXX")
            .Drum(SnareDrum, 4, 4, 0.35f, 0.35f, ".... X... ..rr X... | .... X..x rrrr X.x.")
            .InHall(0.3f);

    /// <summary>
    /// Only the left channel is kept, to give a mono Signal, so the parts stay at pan 0. The last
    /// low note ends at beat 9.5, or 2.85 s into the 3.6 s clip.
    /// </summary>
    public static Signal SillyFanfare(Synth synth) => new MusicSheet(synth, 200, 4)
        .Play(Horn, 0, 1, 0, "G4:0.5 E4 G4 C5:1 G4:0.5 A4 B4 | C5:1 E5 G5:2")
        .Play(Horn, 0, 0.8f, 0, "C3:1 G2 C3 G2 | C3 G2 C3+E4:2 | -:0.5 C2:1")
        .Drum(SnareDrum, 0, 1, 0.4f, 0, "rrrr X... rrrr X... | X... X... X...")
        .InHall(0.2f).Left;

    /// <summary>
    /// The one drum stroke is the eleventh of its bar, 10 * 0.25 = 2.5 beats in, so it falls on
    /// beat 6.5 together with the horn's closing C2. Move one and the other must follow.
    /// </summary>
    public static Signal SillyDirge(Synth synth) => new MusicSheet(synth, 130, 4)
        .Play(Horn, 0, 1, 0, "G3:0.75 Ab3:0.25 G3:1 Eb3 D3 | Db3:2 -:0.5 C2:1")
        .Drum(BassDrum, 1, 1, 0.8f, 0, ".... .... ..X.")
        .InHall(0.2f).Left;
}
