using Engine.Diagnostics;

namespace CircuitWorkshop.Services.Ads;

/// <summary>
/// The local house-ad network: it serves the game's own promotions as rewarded ads, answers loads after a simulated
/// time, and shows ads through its presenter. It behaves as the settings say: always fill, never fill, or fail to show.
/// </summary>
/// <remarks>
/// A load counts down on the game's unscaled clock, so ads keep loading while the game is paused under an ad and a
/// headless run sees the same timing as a window. When it is due, its answer is made on the worker and raised from
/// there, as an SDK raises its callbacks from its own thread. Every answer and every ad event goes through the
/// main-thread queue, which <see cref="Update"/> empties on the main thread one frame later: nothing the game
/// touches is ever touched from another thread. That next frame first waits for the worker to have raised the answers
/// handed to it, so an answer arrives at the same game time however the worker thread is scheduled, and a seeded run
/// plays the same way every time.
/// </remarks>
public sealed class HouseAdNetwork
{
    private readonly List<PendingLoad> _loads = new();
    private readonly HouseAdMainThreadQueue _mainThread = new();
    private static readonly TimeSpan WorkerPatience = TimeSpan.FromSeconds(2);
    private readonly Action<Action> _worker;
    private readonly SemaphoreSlim _raised = new(0);
    private int _withWorker;
    private int _nextCreative;

    /// <summary>Creates the network from the settings, with the presenter that shows its ads and the worker that answers its loads.</summary>
    public HouseAdNetwork(GameSettings settings, IHouseAdPresenter presenter, Action<Action> worker)
    {
        Behaviour = settings.AdBehaviour;
        LoadSeconds = Math.Max(0f, settings.AdLoadSeconds);
        Presenter = presenter;
        _worker = worker;
    }

    /// <summary>How the network answers from now on; loads already answered keep their answer.</summary>
    public AdBehaviour Behaviour { get; set; }

    /// <summary>Unscaled seconds a load takes.</summary>
    public float LoadSeconds { get; }

    /// <summary>What shows the ads.</summary>
    public IHouseAdPresenter Presenter { get; }

    /// <summary>Loads not yet answered.</summary>
    public int PendingLoads => _loads.Count;

    /// <summary>Runs on the main thread once a frame: delivers the events queued since the last frame, then advances the loads.</summary>
    public void Update(float unscaledSeconds)
    {
        WaitForWorker();
        _mainThread.Drain();
        if (_loads.Count == 0) return;
        var due = 0;
        for (var i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            load.Remaining -= unscaledSeconds;
            _loads[i] = load;
            if (load.Remaining <= 1e-6f) due++;
        }
        if (due == 0) return;
        // Due loads are answered in the order they were asked for.
        for (var i = 0; i < _loads.Count; i++)
        {
            if (_loads[i].Remaining <= 1e-6f) Answer(_loads[i]);
        }
        _loads.RemoveAll(static l => l.Remaining <= 1e-6f);
    }

    /// <summary>Starts loading an ad of a kind for an ad unit; the answer (a promotion, or an error) reaches <paramref name="answer"/> on the main thread.</summary>
    internal void Load(string kind, string adUnitId, HouseAdRequest request, Action<HouseAdCreative?, HouseAdError?> answer)
    {
        Log.Debug($"House ad network: loading a {kind} for '{adUnitId}' ({request}).");
        var creative = HouseAdCreative.All[_nextCreative];
        _nextCreative = (_nextCreative + 1) % HouseAdCreative.All.Count;
        _loads.Add(new PendingLoad(LoadSeconds, creative, answer));
    }

    /// <summary>Queues an ad event for the main thread.</summary>
    internal void Deliver(Action raise) => _mainThread.Post(raise);

    private void Answer(PendingLoad load)
    {
        var fills = Behaviour != AdBehaviour.NoFill;
        var queue = _mainThread;
        var raised = _raised;
        _withWorker++;
        _worker(() =>
        {
            if (fills) queue.Post(() => load.Answer(load.Creative, null));
            else queue.Post(() => load.Answer(null, HouseAdError.Offline));
            raised.Release();
        });
    }

    // The worker takes microseconds; one that does not answer in seconds is stuck, and its answers come when they come.
    private void WaitForWorker()
    {
        for (; _withWorker > 0; _withWorker--)
        {
            if (_raised.Wait(WorkerPatience)) continue;
            Log.Warning($"House ad network: the worker has not answered {_withWorker} load(s) within {WorkerPatience.TotalSeconds:0} s.");
            _withWorker = 0;
            return;
        }
    }

    private struct PendingLoad(float remaining, HouseAdCreative creative, Action<HouseAdCreative?, HouseAdError?> answer)
    {
        public float Remaining = remaining;
        public readonly HouseAdCreative Creative = creative;
        public readonly Action<HouseAdCreative?, HouseAdError?> Answer = answer;
    }
}
