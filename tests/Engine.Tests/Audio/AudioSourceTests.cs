/*
 * Checks how an AudioSource drives the audio device: restarting, muting, looping, starting with
 * its object and stopping when that is deactivated. Each test adds a source to an object in a
 * headless world and reads the calls back from the voices that RecordingAudioDevice keeps. The
 * last test swaps that device out to see the source keep time by itself.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly HeadlessPlatform _platform = new();
    private readonly RecordingAudioDevice _device = new();
    private readonly World _world;
    /// <summary>
    /// 4410 samples at 44100 a second last 0.1 s, the length the last test counts frames against.
    /// </summary>
    private readonly AudioClip _clip = new("beep", new short[4410], 44100);

    public AudioSourceTests()
    {
        _platform.Audio = _device;
        _world = new World(_platform, new MemoryPreferences(), new SeededRandom(1), new FixedClock(default));
    }

    [Fact]
    public void Each_play_restarts_the_clip_on_a_fresh_voice()
    {
        var source = _world.Create("s").AddComponent(new AudioSource { Clip = _clip, Volume = 0.4f });

        source.Play();
        source.Play();

        Assert.Equal(2, _device.Voices.Count);
        Assert.False(_device.Voices[0].Playing);
        Assert.True(_device.Voices[1].Playing);
        Assert.Equal(0.4f, _device.Voices[1].Volume);
        Assert.Equal(2, source.PlayCount);
    }

    [Fact]
    public void A_muted_source_plays_at_volume_zero_and_records_the_play()
    {
        var source = _world.Create("s").AddComponent(new AudioSource { Clip = _clip, Mute = true });

        source.Play();

        Assert.Equal(0f, _device.Voices[0].Volume);
        Assert.Equal(0f, source.LastPlayVolume);
        Assert.Equal(1, source.PlayCount);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Muting_and_changing_the_volume_reach_a_looping_voice_at_once()
    {
        var source = _world.Create("s").AddComponent(new AudioSource { Clip = _clip, Loop = true, Volume = 0.5f });
        source.Play();

        source.Mute = true;
        Assert.Equal(0f, _device.Voices[0].Volume);
        source.Volume = 0.8f;
        // A volume set while muted is stored but not sent on as sound; the voice gets 0.8 only
        // once the mute is lifted.
        Assert.Equal(0f, _device.Voices[0].Volume);
        source.Mute = false;
        Assert.Equal(0.8f, _device.Voices[0].Volume);
        Assert.True(_device.Voices[0].Loop);
        Assert.Single(_device.Voices);
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object_and_deactivation_stops_it()
    {
        var obj = _world.Create("s");
        obj.SetActive(false);
        var source = obj.AddComponent(new AudioSource { Clip = _clip, Loop = true, PlayOnAwake = true });
        Assert.Empty(_device.Voices);

        obj.SetActive(true);
        Assert.True(source.IsPlaying);

        obj.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.False(_device.Voices[0].Playing);
        // The object is inactive, so this call must not open a voice, and the count stays at the
        // one from activation.
        source.Play();
        Assert.Single(_device.Voices);
    }

    [Fact]
    public void Without_a_device_voice_a_one_shot_plays_for_the_length_of_its_clip()
    {
        // The headless platform acts as its own audio device here and supplies no voice, so
        // IsPlaying has to come from the clip's length and world time.
        _platform.Audio = _platform;
        var source = _world.Create("s").AddComponent(new AudioSource { Clip = _clip });

        source.Play();
        Assert.True(source.IsPlaying);
        // Five frames are 0.08 s, still inside the 0.1 s clip; two more make 0.112 s, past its
        // end.
        for (var i = 0; i < 5; i++) _world.Step(0.016f);
        Assert.True(source.IsPlaying);
        for (var i = 0; i < 2; i++) _world.Step(0.016f);
        Assert.False(source.IsPlaying);

        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);
    }
}
