using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Platform;
using Engine.Raylib.Audio;
using Engine.Raylib.Input;
using Engine.Raylib.Rendering;
using Engine.Raylib.Text;
using Engine.Raylib.Window;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The desktop platform: a raylib window with its input, a 3D and a UI pass, fonts, audio and system services.</summary>
/// <remarks>
/// A host makes one, opens its window with <see cref="OpenWindow"/>, builds a <see cref="World"/> on it and calls
/// <c>world.Step(platform.FrameSeconds)</c> until <see cref="CloseRequested"/>. The world may be built, and readied
/// with <see cref="Prepare"/>, on another thread while the window opens, and its first frame run there with
/// <see cref="RunUnseen"/>: until then the platform measures text, plays sound and reports the window size and state
/// it asked for, and keeps what the game asks of the window for the window's thread; input and drawing need the
/// window. A frame drawn by
/// <see cref="Render"/> stays open until the next input poll, so end-of-frame work can still read it back with
/// <see cref="SaveScreenshot"/>; the poll then shows it.
/// Game controller rumble goes through raylib's SetGamepadVibration to every connected controller; raylib's desktop
/// (GLFW) backend logs that it cannot and does nothing, other backends rumble. Keeping the screen on
/// is only recorded: GLFW does not let the desktop dim a focused fullscreen window anyway.
/// </remarks>
public sealed class RaylibPlatform : IPlatform, IDeferredWindow, IDrawCallCounter, IRendererPresetTarget, IWindowControl, IGameControllers, IDisposable
{
    // raylib follows four game controllers.
    private const int MaxControllers = 4;

    private readonly WindowOptions _options;
    private readonly RaylibInput _input = new();
    private readonly FontLibrary _fonts;
    private readonly GpuTextures _textures = new();
    private readonly GpuMeshes _meshes = new();
    private readonly UiRenderer _ui;
    private readonly Task<nint> _buttonHookSite;
    private readonly Lazy<RaylibAudio> _audio;
    private readonly WindowHandOver _handOver;
    private bool _closeAsked;
    private SceneRenderer? _scene;
    private BatchRing? _batch;
    private readonly FrameTarget _frame = new();
    private readonly FramePacer _pacer = new();
    private readonly Stillness _stillness = new();
    private WindowActivity _activity = WindowActivity.Focused;
    private bool _frameOpen;
    private bool _frameShown;
    private long _framesDrawn;
    private bool _renderAsked;
    private bool _disposed;
    private bool _countingDraws;
    private volatile int _requestedPreset = (int)RendererPreset.Auto;
    private volatile int _requestedScale;
    private int _appliedRequest = -1;
    private int _appliedScale = -1;
    private string _rendererName = "";
    private bool _software;

    /// <summary>Makes the platform for a window (1280x720 by default) without opening it; fonts come from <paramref name="fontFolder"/> or assets/fonts.</summary>
    /// <remarks>The fonts are read and the audio device opened on first use.</remarks>
    public RaylibPlatform(WindowOptions? options = null, string? fontFolder = null)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        _options = options ?? new WindowOptions();
        _handOver = new WindowHandOver(_options);
        _fonts = new FontLibrary(fontFolder, _options.TextCodepoints);
        _ui = new UiRenderer(_fonts, _textures);
        _audio = new Lazy<RaylibAudio>(OpenAudio, LazyThreadSafetyMode.ExecutionAndPublication);
        // raylib's library is loaded by now; its symbol table is read beside the window's opening.
        _buttonHookSite = Task.Factory.StartNew(MouseButtonHook.Locate, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <inheritdoc />
    public Vector2 ScreenSize => _handOver.Size;

    /// <inheritdoc />
    public bool CloseRequested => _handOver.Opened is not null && (_closeAsked || WindowShouldClose());

    /// <inheritdoc />
    public void RequestClose() => _closeAsked = true;

    /// <summary>Real seconds the last frame took, for the host's <c>World.Step</c>.</summary>
    public float FrameSeconds => GetFrameTime();

    /// <summary>True while the window is fullscreen.</summary>
    /// <remarks>Before the window is up, or in a frame run unseen, what the window was asked for.</remarks>
    public bool IsFullscreen => _handOver.IsFullscreen;

    /// <summary>True when the last frame was drawn multisampled (the full preset, where the driver offers it).</summary>
    public bool Multisampled { get; private set; }

    /// <summary>What the game last asked of <see cref="KeepScreenOn"/>.</summary>
    public bool ScreenKeptOn { get; private set; }

    /// <inheritdoc />
    public ITextMeasurer Text => _fonts;

    /// <inheritdoc />
    public IAudioDevice Audio => _audio.Value;

    /// <summary>Opens the window with its 3D pass; throws when no window can be opened.</summary>
    public void OpenWindow()
    {
        if (_handOver.Opened is not null) throw new InvalidOperationException("The window is open already.");
        var window = new DesktopWindow(_options);
        _input.HearButtonBetweenFrames(_buttonHookSite.GetAwaiter().GetResult());
        _rendererName = GlFunctions.RendererName();
        _software = RendererPresets.IsSoftware(_rendererName);
        _scene = new SceneRenderer(_meshes, _textures, _frame);
        _handOver.Open(window);
    }

    /// <inheritdoc />
    /// <remarks>Compiles the shader variants of the renderer preset asked for so far, and has the driver build its code for them.</remarks>
    public void WarmUp()
    {
        var scene = _scene ?? throw WindowHandOver.NotOpen();
        if (_appliedRequest != _requestedPreset || _appliedScale != _requestedScale) ApplyPreset(scene);
        scene.WarmUp();
    }

    /// <inheritdoc />
    public void UsePreset(RendererPreset preset) => _requestedPreset = (int)preset;

    /// <inheritdoc />
    public RendererPreset ActivePreset { get; private set; } = RendererPreset.Full;

    /// <inheritdoc />
    public void UseRenderScale(int percent) => _requestedScale = percent;

    /// <summary>How the active preset smooths the edges of the 3D on this driver.</summary>
    public EdgeSmoothing Smoothing { get; private set; } = EdgeSmoothing.Multisample;

    /// <summary>The fraction of the window's pixels the 3D is drawn at.</summary>
    public float RenderScale { get; private set; } = 1f;

    /// <inheritdoc />
    public int LastFrameDrawCalls { get; private set; } = -1;

    /// <inheritdoc />
    public bool StartCountingDrawCalls()
    {
        if (_handOver.Opened is null) return false;
        _countingDraws = GlFunctions.StartCountingDraws();
        return _countingDraws;
    }

    /// <inheritdoc />
    /// <remarks>Lays out the world's texts, starts rasterising the glyph atlases they are drawn with, stages its meshes and
    /// builds the key table the input reads.</remarks>
    public void Prepare(World world)
    {
        _ui.Collect(world);
        _meshes.Stage(world);
        RaylibInput.Prepare();
    }

    /// <inheritdoc />
    public void RunUnseen(Action frame) => _handOver.RunUnseen(frame);

    /// <summary>Switches between the window and fullscreen, as F11 and Alt+Enter do.</summary>
    public void ToggleFullscreen() => SetFullscreen(!IsFullscreen);

    /// <inheritdoc />
    public Vector2 MonitorSize => _handOver.AtHand?.MonitorSize ?? Vector2.Zero;

    /// <inheritdoc />
    /// <remarks>Asked before the window is up, or in a frame run unseen, it is done before the window's next frame.</remarks>
    public void SetFullscreen(bool on) => _handOver.SetFullscreen(on);

    /// <inheritdoc />
    /// <remarks>Asked before the window is up, or in a frame run unseen, it is done before the window's next frame.</remarks>
    public void SetWindowSize(int width, int height) => _handOver.Resize(width, height);

    /// <inheritdoc />
    public int ConnectedControllers
    {
        get
        {
            if (_handOver.AtHand is null) return 0;
            var count = 0;
            for (var pad = 0; pad < MaxControllers; pad++)
            {
                if (IsGamepadAvailable(pad)) count++;
            }
            return count;
        }
    }

    /// <inheritdoc />
    public void PollInput(InputSnapshot snapshot)
    {
        // A frame run before the window is up has no input; the window's events wait for its own thread.
        if (_handOver.Unseen) return;
        var window = _handOver.TakeForFrame();
        // Ending the open frame shows it and gathers the window's events.
        if (_frameOpen) EndFrame();
        else PollInputEvents();
        // A frame the world did not ask to draw (a scene settling in) shows nothing new, so the next one need not wait.
        if (_options.Paced && _renderAsked) Pace(window);
        _renderAsked = false;
        _input.Poll(snapshot);
        var alt = snapshot.KeysHeld.Contains(Key.LeftAlt) || snapshot.KeysHeld.Contains(Key.RightAlt);
        var altEnter = alt && snapshot.KeysPressed.Contains(Key.Enter);
        if (altEnter) snapshot.KeysPressed.Remove(Key.Enter);
        if (altEnter || snapshot.KeysPressed.Contains(Key.F11)) window.ToggleFullscreen();
    }

    /// <inheritdoc />
    public void Render(World world)
    {
        if (_handOver.Unseen) throw new InvalidOperationException("A frame run before the window is up draws nothing.");
        var scene = _scene ?? throw WindowHandOver.NotOpen();
        _renderAsked = true;
        if (_frameOpen) EndFrame();
        if (_countingDraws)
        {
            LastFrameDrawCalls = GlFunctions.DrawCalls;
            GlFunctions.ResetDrawCalls();
        }
        if (_appliedRequest != _requestedPreset || _appliedScale != _requestedScale) ApplyPreset(scene);
        if (_options.Paced && _activity == WindowActivity.Minimised) return;
        _ui.Collect(world);
        scene.Collect(world);
        if (_options.Paced && !_stillness.Changed(Signature(scene))) return;
        Draw(scene);
    }

    private ulong Signature(SceneRenderer scene)
    {
        var signature = new FrameSignature();
        signature.Add(new Vector2(GetRenderWidth(), GetRenderHeight()));
        signature.Add((int)ActivePreset);
        signature.Add(scene.Walk);
        signature.Add(_ui.Items);
        return signature.Value;
    }

    private void Draw(SceneRenderer scene)
    {
        // The ring takes over from raylib's own batch after the first frame: making its buffers would hold that frame up.
        if (_framesDrawn++ == 1) _batch = new BatchRing();
        BeginDrawing();
        _frameOpen = true;
        // Nothing draws yet: what the UI's picture drew last frame is read back without waiting.
        _ui.BeginFrame();
        var (width, height) = (GetRenderWidth(), GetRenderHeight());
        var smoothing = _options.Multisampling ? Smoothing : EdgeSmoothing.None;
        Multisampled = smoothing == EdgeSmoothing.Multisample && _frame.Begin(width, height, FrameTarget.Multisamples, 1f);
        var filtered = smoothing == EdgeSmoothing.EdgeFilter && _frame.Begin(width, height, 0, 1f, filtered: true);
        var scaled = !Multisampled && !filtered && RenderScale < 1f && _frame.Begin(width, height, 0, RenderScale);
        scene.Render();
        Rlgl.DrawRenderBatchActive();
        // The 3D drawn into the renderer's own frame buffer goes to the driver at once. A software driver that draws it at
        // fewer pixels is waited for here: the passes that scale it up and mix it under the UI would each wait for it
        // again, which costs more (about a tenth of a light frame). A graphics card goes on at its own pace.
        if (scaled && _software) GlFunctions.Finish();
        else if (_frame.Active) GlFunctions.Flush();
        // After the 3D, which fills the render textures the UI shows.
        _ui.Update(_frame, scene.Changes);
        // A picture drawn at fewer pixels is scaled up before the UI goes on at full size, round what the UI hides or mixes in.
        var picture = 0u;
        if (!Multisampled) picture = _frame.Resolve(_ui.Scene, _ui.Seen, scene.Changes);
        else _frame.Rebind();
        _ui.Draw(picture);
    }

    /// <inheritdoc />
    public bool OpenAddress(string address) => AddressOpener.Open(address);

    /// <inheritdoc />
    public void SetClipboardText(string text) => Raylib_cs.Raylib.SetClipboardText(text);

    /// <inheritdoc />
    public bool SaveScreenshot(string path)
    {
        if (_handOver.AtHand is null) return false;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // A still frame that was left undrawn is drawn now: the picture on screen is not in the back buffer.
            if (!_frameOpen && _scene is { } scene && _stillness.Skipped) Draw(scene);
            if (_frameOpen)
            {
                Rlgl.DrawRenderBatchActive();
                _frame.Resolve();
            }
            var image = LoadImageFromScreen();
            try
            {
                return ExportImage(image, path);
            }
            finally
            {
                UnloadImage(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Screenshot not saved: {e.Message}");
            return false;
        }
    }

    /// <inheritdoc />
    public void Rumble(float strength, float seconds)
    {
        if (_handOver.AtHand is null) return;
        var motor = Math.Clamp(strength, 0f, 1f);
        for (var pad = 0; pad < MaxControllers; pad++)
        {
            if (IsGamepadAvailable(pad)) SetGamepadVibration(pad, motor, motor, MathF.Max(0f, seconds));
        }
    }

    /// <inheritdoc />
    public void KeepScreenOn(bool on) => ScreenKeptOn = on;

    /// <summary>Closes the audio device and the window.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_frameOpen) EndFrame();
        if (_audio.IsValueCreated) _audio.Value.Dispose();
        _scene?.Dispose();
        var window = _handOver.Opened;
        if (window is not null) _ui.Dispose();
        if (window is not null) _meshes.Dispose();
        _frame.Dispose();
        _batch?.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        window?.Dispose();
    }

    private void ApplyPreset(SceneRenderer scene)
    {
        _appliedRequest = _requestedPreset;
        _appliedScale = _requestedScale;
        ActivePreset = RendererPresets.Resolve((RendererPreset)_appliedRequest, _rendererName);
        RenderScale = RendererPresets.ResolveScale(_appliedScale, ActivePreset, _rendererName) / 100f;
        Smoothing = RendererPresets.Smoothing(ActivePreset, _rendererName);
        scene.Light = ActivePreset == RendererPreset.Light;
        Log.Info($"Renderer '{_rendererName}', preset {ActivePreset} (asked for {(RendererPreset)_appliedRequest}), 3D at {RenderScale:P0} of the pixels.");
        if (ActivePreset == RendererPreset.Full) Log.Info($"Edges smoothed by {(Smoothing == EdgeSmoothing.Multisample ? "4x multisampling" : "an edge filter")}.");
    }

    // Frames wait out their interval after the swap; a change of focus shows from the next frame on.
    private void Pace(DesktopWindow window)
    {
        _pacer.EndFrame(FramePacer.IntervalSeconds(_activity, window.RefreshHz));
        var activity = window.Activity;
        if (activity == _activity) return;
        _activity = activity;
        Log.Info($"Window {activity.ToString().ToLowerInvariant()}.");
    }

    private void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        _frame.Resolve();
        EndDrawing();
        _frameOpen = false;
        if (_frameShown) return;
        _frameShown = true;
        if (_audio.IsValueCreated) _audio.Value.MakeClipsInBackground();
    }

    // Clips made later (the music) wait for the first frame to be on screen before they are made.
    private RaylibAudio OpenAudio()
    {
        var audio = new RaylibAudio();
        if (_frameShown) audio.MakeClipsInBackground();
        return audio;
    }
}
