/*
 * Checks when an AudioClip's samples are made: at once, on the first read, or in the background.
 * The makers count their calls, so the tests can show that asking again or reading meanwhile does
 * not make the samples twice.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_clip_made_later_knows_its_length_and_is_made_once_when_first_read()
    {
        var makes = 0;
        var clip = new AudioClip("music", 22050, 44100, () =>
        {
            makes++;
            return new short[22050];
        });

        Assert.False(clip.IsMade);
        // 22050 samples at 44100 a second last 0.5 s, known from the announced count before the
        // maker has run.
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(0, makes);

        Assert.Same(clip.Samples, clip.Samples);
        Assert.True(clip.IsMade);
        Assert.Equal(1, makes);
    }

    [Fact]
    public async Task A_clip_made_in_the_background_is_made_once_even_when_read_meanwhile()
    {
        var makes = 0;
        // Holds the maker until the second request has been made and the reader is queued, so the
        // repeated request meets an unfinished clip.
        using var release = new ManualResetEventSlim();
        var clip = new AudioClip("music", 100, 44100, () =>
        {
            Interlocked.Increment(ref makes);
            release.Wait();
            return new short[100];
        });

        clip.MakeInBackground();
        clip.MakeInBackground();
        var reader = Task.Run(() => clip.Samples);
        release.Set();

        Assert.Equal(100, (await reader).Length);
        Assert.Equal(1, makes);
    }

    [Fact]
    public void Samples_of_another_length_than_announced_are_refused_when_read()
    {
        var clip = new AudioClip("music", 100, 44100, () => new short[99]);

        // The maker returns 99 samples for an announced 100. The error does not come out of this
        // call but reaches whoever reads the samples.
        clip.MakeInBackground();

        Assert.Throws<InvalidOperationException>(() => clip.Samples);
    }

    [Fact]
    public void A_clip_made_already_is_made_from_the_start()
    {
        var clip = new AudioClip("click", new short[441], 44100);

        Assert.True(clip.IsMade);
        Assert.Equal(441, clip.SampleCount);
        Assert.Equal(0.01f, clip.Length, 5);
    }
}
