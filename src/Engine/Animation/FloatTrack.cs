namespace Engine.Animation;

/// <summary>Drives any float through keyed values, handed to a setter (a light's intensity, a fade's alpha).</summary>
public sealed class FloatTrack(Action<float> setter) : KeyframeTrack<float>
{
    /// <summary>Adds a keyframe.</summary>
    public FloatTrack Key(float time, float value)
    {
        Insert(time, value);
        return this;
    }

    /// <inheritdoc />
    protected override float Interpolate(int i, float u)
    {
        if (Interpolation == TimelineInterpolation.Linear) return ValueAt(i) + (ValueAt(i + 1) - ValueAt(i)) * u;
        CatmullRomWeights(i, u, out var w0, out var w1, out var w2, out var w3);
        return ValueAt(i - 1) * w0 + ValueAt(i) * w1 + ValueAt(i + 1) * w2 + ValueAt(i + 2) * w3;
    }

    /// <inheritdoc />
    protected override void Apply(float value) => setter(value);
}
