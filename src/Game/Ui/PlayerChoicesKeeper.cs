using System.Numerics;
using CircuitWorkshop.Services;
using Engine.Core;
using Engine.Platform;

namespace CircuitWorkshop.Ui;

/// <summary>
/// Puts the player's choices to work and keeps them: the volumes on the sound manager's sources, the UI's size on every
/// canvas, the window and the renderer preset on the platform; and writes them to settings.json half a second after the
/// last change, so a slider's drag is written once.
/// </summary>
public sealed class PlayerChoicesKeeper : Behaviour
{
    /// <summary>Real seconds after the last change before the choices are written.</summary>
    public const double SaveAfterSeconds = 0.5;

    private int _applied = -1;
    private int _saved;
    private double _changedAt;
    private SoundManager? _sound;
    private (int Width, int Height, bool Fullscreen) _window;
    private RendererPreset? _preset;

    /// <summary>Number of times the choices were written.</summary>
    public int Saves { get; private set; }

    /// <summary>The size a window opens at unless the command line asks for another.</summary>
    public static readonly Vector2 DefaultWindow = new(1280, 720);

    /// <inheritdoc />
    protected override void Start()
    {
        // The settings' window, as the player left it, once the window is there to size; a size the command line
        // asked for (any other than the default) holds for this run.
        var choices = PlayerChoices.Of(World);
        var sizedByCommandLine = World.Platform is IWindowControl { IsFullscreen: false } && World.Platform.ScreenSize != DefaultWindow;
        _window = sizedByCommandLine ? (choices.WindowWidth, choices.WindowHeight, false) : (0, 0, false);
        _preset = choices.RendererPreset;
        ApplyWindow(choices);
        _applied = choices.Version;
        _saved = choices.Version;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var choices = PlayerChoices.Of(World);
        World.UiScale = UiScaleFit.Effective(choices.UiScale / 100f, World.Platform.ScreenSize);
        var sound = SoundManager.controller;
        if (choices.Version != _applied || sound != _sound)
        {
            if (choices.Version != _applied) _changedAt = World.Clock.RealTime;
            _applied = choices.Version;
            _sound = sound;
            sound?.SetVolumes(choices.MusicVolume / 100f, choices.SoundVolume / 100f);
            ApplyWindow(choices);
            if (_preset != choices.RendererPreset && World.Platform is IRendererPresetTarget target) target.UsePreset(choices.RendererPreset);
            _preset = choices.RendererPreset;
        }
        if (choices.Version == _saved || World.Clock.RealTime - _changedAt < SaveAfterSeconds) return;
        _saved = choices.Version;
        if (GameServices.Of(World).DataFolder is not { } folder) return;
        PlayerChoicesFile.Save(folder, choices);
        Saves++;
    }

    // Only what changed since the last time: the window's own fullscreen key (F11) stays the player's until they choose again.
    private void ApplyWindow(PlayerChoices choices)
    {
        if (World.Platform is not IWindowControl window) return;
        if (choices.WindowWidth > 0 && (choices.WindowWidth, choices.WindowHeight) != (_window.Width, _window.Height))
            window.SetWindowSize(choices.WindowWidth, choices.WindowHeight);
        if (choices.Fullscreen != _window.Fullscreen && window.IsFullscreen != choices.Fullscreen) window.SetFullscreen(choices.Fullscreen);
        _window = (choices.WindowWidth, choices.WindowHeight, choices.Fullscreen);
    }
}
