using System.Collections.Concurrent;

namespace CircuitWorkshop.Services.Ads;

/// <summary>Carries ad events from whichever thread raised them to the main thread, which runs them once a frame.</summary>
public sealed class HouseAdMainThreadQueue
{
    private readonly ConcurrentQueue<Action> _events = new();

    /// <summary>Queues an event; safe from any thread.</summary>
    public void Post(Action raise) => _events.Enqueue(raise);

    /// <summary>Runs, on the calling main thread, the events queued before this call, in order; those they queue wait for the next call.</summary>
    public void Drain()
    {
        for (var waiting = _events.Count; waiting > 0 && _events.TryDequeue(out var raise); waiting--) raise();
    }
}
