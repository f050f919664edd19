/*
 * Drives the headless platform through 100,000 plays and address openings, then checks that its
 * two records have stayed bounded and still end with the latest entries.
 */
using Engine.Audio;
using Engine.Platform;

namespace Engine.Tests.Platform;

public class HeadlessPlatformTests
{
    [Fact]
    public void A_long_run_keeps_only_the_latest_plays_and_addresses()
    {
        var platform = new HeadlessPlatform();
        var clips = new[] { new AudioClip("click", [], 44100), new AudioClip("snap", [], 44100) };

        for (var i = 0; i < 100_000; i++)
        {
            // The last index, 99,999, is odd, so the final two plays are click and then snap.
            platform.Play(clips[i % 2], 1f, loop: false);
            platform.OpenAddress($"https://example.com/{i}");
        }

        // The record may grow to twice RecordsKept, so the check accepts a range.
        Assert.InRange(platform.PlayedClips.Count, HeadlessPlatform.RecordsKept, 2 * HeadlessPlatform.RecordsKept);
        Assert.InRange(platform.OpenedAddresses.Count, HeadlessPlatform.RecordsKept, 2 * HeadlessPlatform.RecordsKept);
        Assert.Equal(["click", "snap"], platform.PlayedClips[^2..]);
        Assert.Equal("https://example.com/99999", platform.OpenedAddresses[^1]);
    }
}
