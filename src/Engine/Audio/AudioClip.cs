namespace Engine.Audio;

/// <summary>A sound as mono 16-bit samples; made in code or loaded once, or made only when first needed.</summary>
/// <remarks>A clip made later knows its length at once; its samples are made by the first reader of <see cref="Samples"/>,
/// or on a worker by <see cref="MakeInBackground"/>, whichever comes first.</remarks>
public sealed class AudioClip
{
    private readonly Lazy<short[]> _samples;
    private int _background;

    /// <summary>A clip of samples made already.</summary>
    public AudioClip(string name, short[] samples, int sampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
        SampleCount = samples.Length;
        _samples = new Lazy<short[]>(samples);
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="make"/> makes when they are first needed.</summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<short[]> make)
    {
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        _samples = new Lazy<short[]>(() => Checked(make(), sampleCount), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Mono samples; a clip made later is made now, on the calling thread, unless a worker has it under way.</summary>
    public short[] Samples => _samples.Value;

    /// <summary>The number of samples, known before they are made.</summary>
    public int SampleCount { get; }

    /// <summary>True once the samples are made.</summary>
    public bool IsMade => _samples.IsValueCreated;

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => SampleRate == 0 ? 0 : (float)SampleCount / SampleRate;

    /// <summary>Starts making the samples on a worker, once; nothing to do for a clip made already.</summary>
    public void MakeInBackground()
    {
        if (IsMade || Interlocked.Exchange(ref _background, 1) != 0) return;
        ThreadPool.UnsafeQueueUserWorkItem(static clip => clip.MakeQuietly(), this, preferLocal: false);
    }

    private void MakeQuietly()
    {
        try
        {
            _ = _samples.Value;
        }
        catch (Exception)
        {
            // The lazy value keeps the failure: whoever reads the samples meets it there.
        }
    }

    private static short[] Checked(short[] samples, int sampleCount) => samples.Length == sampleCount
        ? samples
        : throw new InvalidOperationException($"A clip made later came out {samples.Length} samples long instead of {sampleCount}.");
}
