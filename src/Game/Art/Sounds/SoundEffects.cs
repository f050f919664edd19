namespace CircuitWorkshop.Art.Sounds;

/// <summary>The short sounds of the game: the UI click, the completion jingle, the small chime and the placing snap.</summary>
internal static class SoundEffects
{
    /// <summary>A soft, rounded tick for buttons and panels, about 50 ms.</summary>
    public static float[] Click()
    {
        var buffer = new float[Synth.Samples(0.05)];
        Synth.AddTone(buffer, 0, 1250, 0.8, 0.0008, 0.05, 110);
        Synth.AddTone(buffer, 0, 2500, 0.25, 0.0005, 0.03, 220);
        Synth.AddTone(buffer, 0, 620, 0.3, 0.001, 0.05, 70);
        // A breath of noise at the very start gives the tick its edge without making it sharp.
        var burst = Synth.Samples(0.004);
        for (var i = 0; i < burst; i++) buffer[i] += Synth.Noise((uint)i) * 0.12f * (1f - (float)i / burst);
        Synth.FadeEdges(buffer, 0.0005, 0.01);
        return buffer;
    }

    /// <summary>A bright rising arpeggio that lands on a ringing major chord, 1.2 s.</summary>
    public static float[] Completion()
    {
        var buffer = new float[Synth.Samples(1.2)];
        int[] arpeggio = [72, 76, 79, 84, 88];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            var last = i == arpeggio.Length - 1;
            Bell(buffer, 0.085 * i, arpeggio[i], last ? 0.5 : 0.38, last ? 2.6 : 4.5);
        }
        // The chord under the top note lets the ending ring rather than stop.
        int[] chord = [76, 79, 84];
        foreach (var note in chord) Bell(buffer, 0.34, note, 0.18, 2.4);
        Synth.FadeEdges(buffer, 0.001, 0.3);
        return buffer;
    }

    /// <summary>A short two-note chime, about 0.45 s.</summary>
    public static float[] MiniCompletion()
    {
        var buffer = new float[Synth.Samples(0.45)];
        Bell(buffer, 0, 79, 0.45, 6);
        Bell(buffer, 0.08, 84, 0.5, 5);
        Synth.FadeEdges(buffer, 0.001, 0.12);
        return buffer;
    }

    /// <summary>A component snapping into a breadboard: a plastic click over a low thump, about 0.14 s.</summary>
    public static float[] Place()
    {
        var buffer = new float[Synth.Samples(0.14)];
        // The thump: a sine that falls in pitch from 150 to 55 Hz as it fades.
        var phase = 0.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / Synth.SampleRate;
            var frequency = 55 + 95 * Math.Exp(-t * 35);
            phase += 2 * Math.PI * frequency / Synth.SampleRate;
            buffer[i] += (float)(Math.Sin(phase) * 0.75 * Math.Exp(-t * 32) * Math.Min(1.0, t / 0.002));
        }
        // The click: a bright noise tick and the short ring of the plastic body.
        var previous = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (float)i / Synth.SampleRate;
            var noise = Synth.Noise((uint)i + 7919u);
            buffer[i] += (noise - previous) * 0.35f * MathF.Exp(-t * 700f);
            previous = noise;
        }
        Synth.AddTone(buffer, 0, 3300, 0.3, 0.0003, 0.04, 260);
        Synth.AddTone(buffer, 0, 1900, 0.2, 0.0003, 0.05, 180);
        Synth.FadeEdges(buffer, 0.0003, 0.02);
        return buffer;
    }

    private static void Bell(float[] buffer, double at, int note, double amplitude, double decay)
    {
        var start = Synth.Samples(at);
        var frequency = Synth.Pitch(note);
        var length = buffer.Length / (double)Synth.SampleRate - at;
        Synth.AddTone(buffer, start, frequency, amplitude, 0.002, length, decay);
        Synth.AddTone(buffer, start, frequency * 2, amplitude * 0.35, 0.002, length, decay * 1.8);
        Synth.AddTone(buffer, start, frequency * 3, amplitude * 0.12, 0.001, length, decay * 3);
        Synth.AddTone(buffer, start, frequency * 4.16, amplitude * 0.06, 0.001, length, decay * 5);
    }
}
