using Engine.Timing;

namespace Engine.Hosting;

/// <summary>A device clock that starts at a fixed date and moves with the game's real time, so a seeded run replays exactly.</summary>
public sealed class FrameClock(DateTime start, Func<double> realSeconds) : IClock
{
    /// <inheritdoc />
    public DateTime Now => start.AddSeconds(realSeconds());
}
