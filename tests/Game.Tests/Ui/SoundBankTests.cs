/*
 * Checks the generated sounds as raw samples: their length and loudness, silent edges for the
 * one-shot effects, a seamless music loop, and the same result from each synthesis. Most tests
 * read SoundBank.Shared, and ByName picks the clip for a test case. The limits are measured on the
 * samples, so a change to the synthesis can break them without any change to the interface.
 */
using CircuitWorkshop.Art.Sounds;
using Engine.Audio;

namespace Game.Tests.Ui;

public class SoundBankTests
{
    /// <summary>
    /// Clip name, then the shortest and longest length allowed, in seconds.
    /// </summary>
    public static TheoryData<string, float, float> Lengths => new()
    {
        { "click", 0.02f, 0.12f },
        { "completion", 1.1f, 1.3f },
        { "mini-completion", 0.2f, 0.7f },
        { "place", 0.06f, 0.25f },
        { "music", 16f, 30f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_clip_has_its_length_and_a_normalised_peak_without_clipping(string name, float minSeconds, float maxSeconds)
    {
        var clip = ByName(SoundBank.Shared, name);

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        var peak = 0;
        var atFullScale = 0;
        foreach (var s in clip.Samples)
        {
            // Widened to int first, because Math.Abs on a short throws for -32768. That sample
            // then counts as 32768 and is caught by the full-scale check.
            peak = Math.Max(peak, Math.Abs((int)s));
            if (Math.Abs((int)s) >= short.MaxValue) atFullScale++;
        }
        // The loudest sample must lie between 80 and 95 percent of full scale, roughly 26214 to
        // 31129.
        Assert.InRange(peak / (float)short.MaxValue, 0.8f, 0.95f);
        Assert.Equal(0, atFullScale);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("completion")]
    [InlineData("mini-completion")]
    [InlineData("place")]
    public void One_shot_sounds_start_and_end_in_silence(string name)
    {
        var samples = ByName(SoundBank.Shared, name).Samples;

        // 300 is below 1 percent of full scale, so neither edge of the clip makes an audible jump.
        Assert.InRange(Math.Abs((int)samples[0]), 0, 300);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 300);
    }

    [Fact]
    public void The_music_loop_flows_from_its_last_sample_into_its_first()
    {
        var samples = SoundBank.Shared.Music.Samples;
        var n = samples.Length;

        // The jump across the seam must look like any other step of the waveform.
        var steps = new int[n - 1];
        // Subtracting two shorts gives an int, so even a jump across the whole range does not
        // overflow.
        for (var i = 1; i < n; i++) steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        // After the ascending sort this is the 99th percentile: with 1000 steps it would be the
        // one at index 990. Using the largest step instead would let a single sharp jump excuse a
        // bad seam.
        var typicalLargeStep = steps[(int)(steps.Length * 0.99)];
        Assert.True(Math.Abs(samples[0] - samples[n - 1]) <= typicalLargeStep,
            $"seam step {Math.Abs(samples[0] - samples[n - 1])} above the 99th percentile step {typicalLargeStep}");

        // Nor is there a gap: the music still sounds through the last and the first fifth of a second.
        var window = 44100 / 5;
        var overall = Rms(samples, 0, n);
        // Each window holds 8820 samples and must reach 30 percent of the loop's overall level,
        // which leaves room for quiet passages but not for a fade.
        Assert.True(Rms(samples, n - window, window) > overall * 0.3, "the loop fades out before its end");
        Assert.True(Rms(samples, 0, window) > overall * 0.3, "the loop fades in at its start");
    }

    [Fact]
    public void Synthesis_is_deterministic()
    {
        // A second full synthesis is compared sample by sample with the shared bank, so any
        // unseeded randomness would show.
        var again = SoundBank.Generate();

        Assert.Equal(SoundBank.Shared.Music.Samples, again.Music.Samples);
        Assert.Equal(SoundBank.Shared.Place.Samples, again.Place.Samples);
    }

    /// <summary>
    /// Root of the mean square over count samples beginning at from. The range must lie inside the
    /// array and count must be above 0, or the division gives no number. Summing in double keeps
    /// long clips from overflowing.
    /// </summary>
    private static double Rms(short[] samples, int from, int count)
    {
        double sum = 0;
        for (var i = from; i < from + count; i++) sum += (double)samples[i] * samples[i];
        return Math.Sqrt(sum / count);
    }

    /// <summary>
    /// Any name not listed falls through to the music, so a misspelt test case would test that
    /// clip.
    /// </summary>
    private static AudioClip ByName(SoundBank bank, string name) => name switch
    {
        "click" => bank.Click,
        "completion" => bank.Completion,
        "mini-completion" => bank.MiniCompletion,
        "place" => bank.Place,
        _ => bank.Music,
    };
}
