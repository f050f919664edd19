namespace Engine.Timing;

/// <summary>The game's time: scaled and unscaled frame deltas, the time scale, frame count and real time.</summary>
public sealed class GameClock
{
    /// <summary>The longest frame the game simulates; a longer stall is cut to this.</summary>
    public const float MaxDelta = 0.25f;

    private float _timeScale = 1f;

    /// <summary>Multiplier of scaled time; 0 freezes scaled waits and tweens.</summary>
    public float TimeScale { get => _timeScale; set => _timeScale = Math.Max(0f, value); }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the game started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since the game started, uncut by long frames.</summary>
    public double RealTime { get; private set; }

    /// <summary>Number of the current frame; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Starts a new frame that took the given real seconds.</summary>
    public void Advance(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        FrameCount++;
        RealTime += realSeconds;
        UnscaledDeltaTime = Math.Min(realSeconds, MaxDelta);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
    }
}
