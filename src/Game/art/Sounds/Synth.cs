namespace CircuitWorkshop.Art.Sounds;

/// <summary>Small building blocks for making sounds in code: note pitches, tones mixed into a float buffer, noise and finishing.</summary>
internal static class Synth
{
    /// <summary>The sample rate of every sound of the game.</summary>
    public const int SampleRate = 44100;

    /// <summary>The peak every finished sound is scaled to (about -1 dBFS), leaving headroom for the device.</summary>
    public const float TargetPeak = 0.89f;

    /// <summary>The frequency of a MIDI note number (69 is A4 at 440 Hz).</summary>
    public static double Pitch(int midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69) / 12.0);

    /// <summary>Number of samples in a duration.</summary>
    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>
    /// Adds a sine partial into the buffer from a start sample: a linear attack, an exponential decay and a linear
    /// release at the end. With <paramref name="wrap"/> set, samples outside the buffer wrap around it, so the tails of a
    /// loop flow into its beginning and a start before 0 sounds at the loop's end.
    /// </summary>
    public static void AddTone(float[] buffer, int start, double frequency, double amplitude, double attack, double length,
        double decayPerSecond, double release = 0.012, bool wrap = false)
    {
        var n = buffer.Length;
        var total = Samples(length);
        var attackSamples = Math.Max(1, Samples(attack));
        var releaseSamples = Math.Max(1, Math.Min(total / 2, Samples(release)));
        var releaseFrom = total - releaseSamples;
        // A phasor rotated once per sample is far cheaper than a sine call and exact enough in double precision.
        var step = 2.0 * Math.PI * frequency / SampleRate;
        var cr = Math.Cos(step);
        var ci = Math.Sin(step);
        double re = 1, im = 0;
        var decay = Math.Exp(-decayPerSecond / SampleRate);
        var level = amplitude;
        var index = wrap ? ((start % n) + n) % n : start;
        for (var i = 0; i < total; i++, index++)
        {
            if (index >= n)
            {
                if (!wrap) break;
                index = 0;
            }
            var envelope = i < attackSamples ? (double)i / attackSamples : 1.0;
            if (i >= releaseFrom) envelope *= (double)(total - i) / releaseSamples;
            if (index >= 0) buffer[index] += (float)(im * level * envelope);
            var nextRe = re * cr - im * ci;
            im = re * ci + im * cr;
            re = nextRe;
            level *= decay;
        }
    }

    /// <summary>A deterministic white-noise value in -1..1 for a sample index; the same index always gives the same value.</summary>
    public static float Noise(uint index)
    {
        var x = index * 0x9E3779B1u;
        x ^= x >> 15;
        x *= 0x85EBCA77u;
        x ^= x >> 13;
        x *= 0xC2B2AE3Du;
        x ^= x >> 16;
        return x / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>Scales the buffer so its loudest sample sits at <see cref="TargetPeak"/> and converts it to 16-bit samples.</summary>
    public static short[] Finish(float[] buffer)
    {
        var peak = 0f;
        foreach (var v in buffer) peak = Math.Max(peak, Math.Abs(v));
        var gain = peak > 0f ? TargetPeak / peak : 0f;
        var samples = new short[buffer.Length];
        for (var i = 0; i < buffer.Length; i++)
        {
            samples[i] = (short)Math.Clamp((int)MathF.Round(buffer[i] * gain * short.MaxValue), -short.MaxValue, short.MaxValue);
        }
        return samples;
    }

    /// <summary>Fades the first and last milliseconds to silence so a one-shot sound starts and ends without a pop.</summary>
    public static void FadeEdges(float[] buffer, double fadeIn, double fadeOut)
    {
        var inSamples = Math.Min(buffer.Length, Samples(fadeIn));
        for (var i = 0; i < inSamples; i++) buffer[i] *= (float)i / inSamples;
        var outSamples = Math.Min(buffer.Length, Samples(fadeOut));
        for (var i = 0; i < outSamples; i++) buffer[buffer.Length - 1 - i] *= (float)i / outSamples;
    }

    /// <summary>A one-pole low-pass filter over the buffer in place; the cutoff in Hz sets how dull the result is.</summary>
    public static void LowPass(float[] buffer, double cutoff)
    {
        var a = (float)(1.0 - Math.Exp(-2.0 * Math.PI * cutoff / SampleRate));
        var y = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            y += a * (buffer[i] - y);
            buffer[i] = y;
        }
    }
}
