using System.Runtime.CompilerServices;
using CircuitWorkshop.Gathering;
using CircuitWorkshop.State;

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

    /// <summary>The number of samples of one pass.</summary>
    public static int SampleCount => Synth.Samples(Length);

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

    // The notes are spread over a fixed number of parts rendered side by side and summed in a fixed order,
    // so the result is the same on every machine whatever its number of cores.
    private const int Parts = 4;

    /// <summary>Renders one pass of the loop, unnormalised.</summary>
    public static float[] Render()
    {
        var tones = new List<Tone>();
        for (var chord = 0; chord < Pads.Length; chord++)
        {
            var chordStart = chord * BeatsPerChord * Beat;
            foreach (var note in Pads[chord]) Pad(tones, chordStart, note);
            for (var bar = 0; bar < 2; bar++) Bass(tones, chordStart + bar * 4 * Beat, Roots[chord]);
        }
        foreach (var (note, at, beats) in Melody) Keys(tones, at * Beat, note, beats * Beat);

        var n = SampleCount;
        var parts = new float[Parts][];
        Parallel.For(0, Parts, part =>
        {
            var buffer = new float[n];
            for (var i = part; i < tones.Count; i += Parts) tones[i].AddTo(buffer);
            parts[part] = buffer;
        });
        var mix = parts[0];
        for (var part = 1; part < Parts; part++) Add(mix, parts[part]);
        Echo(mix, Synth.Samples(Beat * 0.75), 0.28f);
        return mix;
    }

    // A pad note fades in before its chord and out after it, so neighbouring chords cross-fade.
    private static void Pad(List<Tone> tones, double chordStart, int note)
    {
        const double lead = 0.6;
        var start = Synth.Samples(chordStart - lead);
        var length = BeatsPerChord * Beat + lead * 2;
        var f = Synth.Pitch(note);
        tones.Add(new Tone(start, f * 0.998, 0.09, 1.4, length, 0.04, 1.4));
        tones.Add(new Tone(start, f * 1.003, 0.09, 1.6, length, 0.04, 1.4));
        tones.Add(new Tone(start, f * 2.001, 0.025, 1.8, length, 0.08, 1.4));
    }

    private static void Bass(List<Tone> tones, double at, int note)
    {
        var f = Synth.Pitch(note);
        var start = Synth.Samples(at);
        tones.Add(new Tone(start, f, 0.24, 0.04, 4 * Beat + 0.4, 0.45, 0.6));
        tones.Add(new Tone(start, f * 2, 0.07, 0.03, 4 * Beat, 1.2, 0.5));
    }

    // An electric-piano tone: a warm fundamental with quickly fading upper partials and a short ring after release.
    private static void Keys(List<Tone> tones, double at, int note, double held)
    {
        var f = Synth.Pitch(note);
        var start = Synth.Samples(at);
        var length = held + 0.7;
        tones.Add(new Tone(start, f, 0.2, 0.006, length, 1.6, 0.5));
        tones.Add(new Tone(start, f * 2, 0.06, 0.004, length, 3.5, 0.4));
        tones.Add(new Tone(start, f * 3, 0.018, 0.003, length * 0.6, 7, 0.2));
    }

    // A feedback echo around the loop. The first pass runs once round, the start reading the still-dry end; the second
    // redoes the start with the finished end, far enough for the difference to die away (0.28^8 is below 1e-4).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Echo(float[] buffer, int delay, float feedback)
    {
        var n = buffer.Length;
        var head = Math.Min(n, delay * 8);
        var dryHead = buffer.AsSpan(0, head).ToArray();
        for (var pass = 0; pass < 2; pass++)
        {
            var end = pass == 0 ? n : head;
            var wrapped = Math.Min(delay, end);
            for (var i = 0; i < wrapped; i++) buffer[i] = (pass == 0 ? buffer[i] : dryHead[i]) + feedback * buffer[i - delay + n];
            for (var i = wrapped; i < end; i++) buffer[i] = (pass == 0 ? buffer[i] : dryHead[i]) + feedback * buffer[i - delay];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Add(float[] mix, float[] other)
    {
        for (var i = 0; i < mix.Length; i++) mix[i] += other[i];
    }

    private readonly record struct Tone(int Start, double Frequency, double Amplitude, double Attack, double Length, double Decay, double Release)
    {
        public void AddTo(float[] buffer) => Synth.AddTone(buffer, Start, Frequency, Amplitude, Attack, Length, Decay, Release, wrap: true);
    }
}
