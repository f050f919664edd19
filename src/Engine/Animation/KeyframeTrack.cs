namespace Engine.Animation;

/// <summary>A track of timed values: before the first key it holds the first value, after the last the last.</summary>
public abstract class KeyframeTrack<T> : TimelineTrack where T : struct
{
    private readonly List<float> _times = new();
    private readonly List<T> _values = new();

    /// <summary>Number of keyframes.</summary>
    public int KeyCount => _times.Count;

    /// <inheritdoc />
    public override float Duration => _times.Count == 0 ? 0f : _times[^1];

    /// <summary>The interpolated value at a time; the default value when there are no keys.</summary>
    public T Sample(float time)
    {
        var n = _times.Count;
        if (n == 0) return default;
        if (time <= _times[0]) return _values[0];
        if (time >= _times[n - 1]) return _values[n - 1];
        var i = _times.BinarySearch(time);
        if (i >= 0) return _values[i];
        i = ~i - 1;
        var u = (time - _times[i]) / (_times[i + 1] - _times[i]);
        return Interpolate(i, u);
    }

    /// <inheritdoc />
    public override void Evaluate(float time)
    {
        if (_times.Count > 0) Apply(Sample(time));
    }

    /// <summary>Adds a keyframe, keeping keys in time order; a key at the same time is replaced.</summary>
    protected void Insert(float time, T value)
    {
        var i = _times.BinarySearch(time);
        if (i >= 0)
        {
            _values[i] = value;
            return;
        }
        _times.Insert(~i, time);
        _values.Insert(~i, value);
    }

    /// <summary>The value of key i, clamped to the first and last key.</summary>
    protected T ValueAt(int i) => _values[Math.Clamp(i, 0, _values.Count - 1)];

    /// <summary>Weights of keys i-1, i, i+1 and i+2 for a Catmull-Rom point at fraction u between keys i and i+1.</summary>
    /// <remarks>Tangents come from the neighbouring keys, scaled for uneven spacing; the end keys have flat tangents.</remarks>
    protected void CatmullRomWeights(int i, float u, out float before, out float from, out float to, out float after)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        var h00 = 2f * u3 - 3f * u2 + 1f;
        var h10 = u3 - 2f * u2 + u;
        var h01 = -2f * u3 + 3f * u2;
        var h11 = u3 - u2;
        var span = _times[i + 1] - _times[i];
        var a = i > 0 ? h10 * span / (_times[i + 1] - _times[i - 1]) : 0f;
        var b = i + 2 < _times.Count ? h11 * span / (_times[i + 2] - _times[i]) : 0f;
        before = -a;
        from = h00 - b;
        to = h01 + a;
        after = b;
    }

    /// <summary>The value at fraction u (0..1) between keys i and i+1.</summary>
    protected abstract T Interpolate(int i, float u);

    /// <summary>Writes a value to the animated property.</summary>
    protected abstract void Apply(T value);
}
