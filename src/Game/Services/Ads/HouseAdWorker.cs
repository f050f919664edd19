using System.Collections.Concurrent;

namespace CircuitWorkshop.Services.Ads;

/// <summary>The house-ad network's own background thread: it answers loads one after another, in the order they became due.</summary>
public sealed class HouseAdWorker
{
    private readonly BlockingCollection<Action> _jobs = new();
    private readonly Lazy<Thread> _thread;

    /// <summary>Creates a worker whose thread starts with its first job.</summary>
    public HouseAdWorker() => _thread = new Lazy<Thread>(StartThread, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Queues a job for the worker thread; safe from any thread.</summary>
    public void Run(Action job)
    {
        _ = _thread.Value;
        _jobs.Add(job);
    }

    private Thread StartThread()
    {
        var thread = new Thread(Work) { IsBackground = true, Name = "House ad network" };
        thread.Start();
        return thread;
    }

    private void Work()
    {
        foreach (var job in _jobs.GetConsumingEnumerable()) job();
    }
}
