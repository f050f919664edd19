namespace Engine.Timing;

/// <summary>The device's wall clock, injected so date and time texts are testable.</summary>
public interface IClock
{
    /// <summary>The current local date and time.</summary>
    DateTime Now { get; }
}

/// <summary>The real local clock of the machine.</summary>
public sealed class SystemClock : IClock
{
    /// <inheritdoc />
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that shows a fixed time that tests can move.</summary>
public sealed class FixedClock(DateTime now) : IClock
{
    /// <inheritdoc />
    public DateTime Now { get; set; } = now;
}
