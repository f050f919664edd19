using System.Runtime.CompilerServices;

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
        var total = Samples(length);
        if (total <= 0 || buffer.Length == 0) return;
        var attackSamples = Math.Clamp(Samples(attack), 1, total);
        var releaseSamples = Math.Clamp(Samples(release), 1, Math.Max(1, total - attackSamples));
        var tone = new ToneState(frequency, amplitude, decayPerSecond);
        // The envelope is linear in each of its three parts, so each part is one branch-free run.
        tone.Run(buffer, start, 0, attackSamples, 0, 1.0 / attackSamples, wrap);
        tone.Run(buffer, start, attackSamples, total - releaseSamples, 1, 0, wrap);
        tone.Run(buffer, start, total - releaseSamples, total, 1, -1.0 / releaseSamples, wrap);
    }

    /// <summary>
    /// A decaying sine as a phasor rotated once per sample: far cheaper than a sine call and exact enough in double
    /// precision. Runs are computed as four interleaved lanes, each rotated four steps at a time, so the multiplications
    /// do not wait on one another.
    /// </summary>
    private struct ToneState(double frequency, double amplitude, double decayPerSecond)
    {
        private readonly double _cos = Math.Cos(2.0 * Math.PI * frequency / SampleRate);
        private readonly double _sin = Math.Sin(2.0 * Math.PI * frequency / SampleRate);
        private readonly double _cos4 = Math.Cos(8.0 * Math.PI * frequency / SampleRate);
        private readonly double _sin4 = Math.Sin(8.0 * Math.PI * frequency / SampleRate);
        private readonly double _decay = Math.Exp(-decayPerSecond / SampleRate);
        private double _re = 1;
        private double _im;
        private double _level = amplitude;

        /// <summary>Adds the tone's samples from..to (counted from its start) with an envelope starting at a value and changing by a step.</summary>
        public void Run(float[] buffer, int start, int from, int to, double envelope, double envelopeStep, bool wrap)
        {
            var n = buffer.Length;
            var i = from;
            while (i < to)
            {
                var index = start + i;
                if (wrap) index = ((index % n) + n) % n;
                else if (index >= n) return;
                var count = Math.Min(to - i, n - index);
                if (index < 0) count = Math.Min(count, -index);
                envelope = Chunk(index >= 0 ? buffer.AsSpan(index, count) : default, count, envelope, envelopeStep);
                i += count;
            }
        }

        // Adds count samples to the span (or only advances the oscillator when the span is empty); returns the envelope after them.
        // Sounds are made once at start, before tiered compilation would have optimised these loops: optimise them at once.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private double Chunk(Span<float> target, int count, double envelope, double envelopeStep)
        {
            var silent = target.IsEmpty;
            var k = 0;
            if (!silent && count >= 8)
            {
                var d4 = _decay * _decay * _decay * _decay;
                var step4 = envelopeStep * 4;
                double r0 = _re, i0 = _im;
                double r1 = r0 * _cos - i0 * _sin, i1 = r0 * _sin + i0 * _cos;
                double r2 = r1 * _cos - i1 * _sin, i2 = r1 * _sin + i1 * _cos;
                double r3 = r2 * _cos - i2 * _sin, i3 = r2 * _sin + i2 * _cos;
                double l0 = _level, l1 = l0 * _decay, l2 = l1 * _decay, l3 = l2 * _decay;
                double e0 = envelope, e1 = e0 + envelopeStep, e2 = e1 + envelopeStep, e3 = e2 + envelopeStep;
                for (; k + 4 <= count; k += 4)
                {
                    target[k] += (float)(i0 * l0 * e0);
                    target[k + 1] += (float)(i1 * l1 * e1);
                    target[k + 2] += (float)(i2 * l2 * e2);
                    target[k + 3] += (float)(i3 * l3 * e3);
                    (r0, i0) = (r0 * _cos4 - i0 * _sin4, r0 * _sin4 + i0 * _cos4);
                    (r1, i1) = (r1 * _cos4 - i1 * _sin4, r1 * _sin4 + i1 * _cos4);
                    (r2, i2) = (r2 * _cos4 - i2 * _sin4, r2 * _sin4 + i2 * _cos4);
                    (r3, i3) = (r3 * _cos4 - i3 * _sin4, r3 * _sin4 + i3 * _cos4);
                    l0 *= d4; l1 *= d4; l2 *= d4; l3 *= d4;
                    e0 += step4; e1 += step4; e2 += step4; e3 += step4;
                }
                _re = r0;
                _im = i0;
                _level = l0;
                envelope = e0;
            }
            for (; k < count; k++)
            {
                if (!silent) target[k] += (float)(_im * _level * envelope);
                (_re, _im) = (_re * _cos - _im * _sin, _re * _sin + _im * _cos);
                _level *= _decay;
                envelope += envelopeStep;
            }
            return envelope;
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
