using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;

namespace Game.Tests.Automation;

/// <summary>A headless platform whose window opens later, as the desktop's does; it notes which thread does what, and when.</summary>
/// <remarks>With <paramref name="buildFirst"/> the window is done opening only once the world is readied; with
/// <paramref name="buildLast"/> the world is readied only after the window is open and warmed up (or a few seconds).</remarks>
internal sealed class LaterWindow(Exception? openFails = null, bool buildFirst = false, bool buildLast = false) : IPlatform, IDeferredWindow
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);
    private readonly HeadlessPlatform _inner = new();
    private readonly object _gate = new();
    private readonly List<string> _events = new();
    private readonly ManualResetEventSlim _prepared = new();
    private readonly ManualResetEventSlim _warmed = new();

    public int OpenedOn { get; private set; }

    public int PreparedOn { get; private set; }

    public int SettledOn { get; private set; }

    private volatile bool _unseen;

    /// <summary>What happened, in order: "open", "opened", "prepare Probe", "unseen", "poll", "render".</summary>
    public IReadOnlyList<string> Events
    {
        get
        {
            lock (_gate) return _events.ToArray();
        }
    }

    public bool IsOpen { get; private set; }

    public Vector2 ScreenSize => _inner.ScreenSize;

    public bool CloseRequested => _inner.CloseRequested;

    public void RequestClose() => _inner.RequestClose();

    public ITextMeasurer Text => _inner.Text;

    public IAudioDevice Audio => _inner.Audio;

    public void OpenWindow()
    {
        OpenedOn = Environment.CurrentManagedThreadId;
        Note("open");
        // Long enough for the build on the other thread to overlap it.
        Thread.Sleep(50);
        if (buildFirst) _prepared.Wait(Patience);
        if (openFails is not null) throw openFails;
        IsOpen = true;
        Note("opened");
    }

    public void WarmUp()
    {
        if (!IsOpen) throw new InvalidOperationException("warmed up before the window opened");
        Note("warm up");
        _warmed.Set();
    }

    public void Prepare(World world)
    {
        if (buildLast) _warmed.Wait(Patience);
        PreparedOn = Environment.CurrentManagedThreadId;
        Note($"prepare {world.Scenes.ActiveScene}");
        _prepared.Set();
    }

    public void RunUnseen(Action frame)
    {
        SettledOn = Environment.CurrentManagedThreadId;
        Note("unseen");
        _unseen = true;
        try
        {
            frame();
        }
        finally
        {
            _unseen = false;
        }
    }

    public void PollInput(InputSnapshot snapshot)
    {
        if (_unseen) return;
        if (!IsOpen) throw new InvalidOperationException("input polled before the window opened");
        Note("poll");
        _inner.PollInput(snapshot);
    }

    public void Render(World world)
    {
        if (_unseen) throw new InvalidOperationException("drawn in a frame run unseen");
        if (!IsOpen) throw new InvalidOperationException("drawn before the window opened");
        Note("render");
        _inner.Render(world);
    }

    public bool OpenAddress(string address) => _inner.OpenAddress(address);

    public void SetClipboardText(string text) => _inner.SetClipboardText(text);

    public bool SaveScreenshot(string path) => _inner.SaveScreenshot(path);

    public void Rumble(float strength, float seconds) => _inner.Rumble(strength, seconds);

    public void KeepScreenOn(bool on) => _inner.KeepScreenOn(on);

    private void Note(string what)
    {
        lock (_gate) _events.Add(what);
    }
}
