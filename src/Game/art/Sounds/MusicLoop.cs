namespace CircuitWorkshop.Art.Sounds;

/// <summary>
/// The background music: eight slow bars of soft pads, a round bass and an electric-piano melody over
/// Cmaj7 - Am7 - Fmaj7 - G6, 24 s at 80 beats a minute. Every note and the echo wrap around the end of
/// the buffer, so the loop plays on without a seam.
/// </summary>
internal static class MusicLoop
{
    private const double Beat = 60.0 / 80.0;
    private const int Beats = 32;
    private const int BeatsPerChord = 8;

    /// <summary>The length of one pass of the loop in seconds.</summary>
    public const double Length = Beat * Beats;

    // Pad voicings (MIDI notes) and bass roots of the four chords.
    private static readonly int[][] Pads = [[55, 59, 64], [52, 55, 60], [57, 60, 64], [55, 59, 64]];
    private static readonly int[] Roots = [36, 33, 41, 43];

    // The melody: (MIDI note, start beat, length in beats).
    private static readonly (int Note, double At, double Beats)[] Melody =
    [
        (76, 0, 1.5), (74, 1.5, 0.5), (72, 2, 1), (67, 3, 1), (71, 4, 2), (72, 6, 1), (74, 7, 1),
        (76, 8, 2), (72, 10, 1), (69, 11, 1), (67, 12, 1.5), (69, 13.5, 0.5), (72, 14, 2),
        (69, 16, 1), (72, 17, 1), (77, 18, 2), (76, 20, 1.5), (72, 21.5, 0.5), (69, 22, 2),
        (71, 24, 1), (74, 25, 1), (79, 26, 2), (76, 28, 1), (74, 29, 1), (71, 30, 1), (74, 31, 1),
    ];

    /// <summary>Renders one pass of the loop, unnormalised.</summary>
    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(Length)];
        for (var chord = 0; chord < Pads.Length; chord++)
        {
            var chordStart = chord * BeatsPerChord * Beat;
            foreach (var note in Pads[chord]) Pad(buffer, chordStart, note);
            for (var bar = 0; bar < 2; bar++) Bass(buffer, chordStart + bar * 4 * Beat, Roots[chord]);
        }
        foreach (var (note, at, beats) in Melody) Keys(buffer, at * Beat, note, beats * Beat);
        Echo(buffer, Synth.Samples(Beat * 0.75), 0.28f);
        return buffer;
    }

    // A pad note fades in before its chord and out after it, so neighbouring chords cross-fade.
    private static void Pad(float[] buffer, double chordStart, int note)
    {
        const double lead = 0.6;
        var start = Synth.Samples(chordStart - lead);
        var length = BeatsPerChord * Beat + lead * 2;
        var f = Synth.Pitch(note);
        Synth.AddTone(buffer, start, f * 0.998, 0.09, 1.4, length, 0.04, 1.4, wrap: true);
        Synth.AddTone(buffer, start, f * 1.003, 0.09, 1.6, length, 0.04, 1.4, wrap: true);
        Synth.AddTone(buffer, start, f * 2.001, 0.025, 1.8, length, 0.08, 1.4, wrap: true);
    }

    private static void Bass(float[] buffer, double at, int note)
    {
        var f = Synth.Pitch(note);
        var start = Synth.Samples(at);
        Synth.AddTone(buffer, start, f, 0.32, 0.04, 4 * Beat + 0.4, 0.45, 0.6, wrap: true);
        Synth.AddTone(buffer, start, f * 2, 0.07, 0.03, 4 * Beat, 1.2, 0.5, wrap: true);
    }

    // An electric-piano tone: a warm fundamental with quickly fading upper partials and a short ring after release.
    private static void Keys(float[] buffer, double at, int note, double held)
    {
        var f = Synth.Pitch(note);
        var start = Synth.Samples(at);
        var length = held + 0.7;
        Synth.AddTone(buffer, start, f, 0.2, 0.006, length, 1.6, 0.5, wrap: true);
        Synth.AddTone(buffer, start, f * 2, 0.06, 0.004, length, 3.5, 0.4, wrap: true);
        Synth.AddTone(buffer, start, f * 3, 0.018, 0.003, length * 0.6, 7, 0.2, wrap: true);
    }

    // A feedback echo computed around the loop: a few passes let the echoes of the end reach the beginning.
    private static void Echo(float[] buffer, int delay, float feedback)
    {
        var n = buffer.Length;
        var dry = (float[])buffer.Clone();
        for (var pass = 0; pass < 4; pass++)
        {
            for (var i = 0; i < n; i++)
            {
                var from = i - delay;
                if (from < 0) from += n;
                buffer[i] = dry[i] + feedback * buffer[from];
            }
        }
    }
}
