using System.Globalization;
using CircuitWorkshop.Services;
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>The settings card's desktop controls: shows the player's choices each time the card opens and changes them as the player works the controls.</summary>
public sealed class DesktopSettingsPanel : Behaviour
{
    /// <summary>The word under vibration when a game controller is connected.</summary>
    public const string ControllerNote = "Rumbles a connected game controller";

    /// <summary>The word under vibration when none is.</summary>
    public const string NoControllerNote = "No game controller connected";

    public Slider? musicVolume;
    public Slider? soundVolume;
    public Slider? uiScale;
    public Text? uiScaleText;
    public Text? windowSize;
    public Image? fullscreenImage;
    public Text? renderer;
    public Text? vibrationNote;

    /// <summary>The scene's switches, whose faces and click this panel shares.</summary>
    public GeneralFunctions? functions;

    private float _shownScale = -1;
    private float _musicShown = -1;
    private RendererPreset? _shownActive;
    private float _soundShown = -1;

    private PlayerChoices Choices => PlayerChoices.Of(World);

    // The window's own state: F11 and Alt+Enter switch it too.
    private bool IsFullscreen => World.Platform is IWindowControl window ? window.IsFullscreen : Choices.Fullscreen;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (musicVolume is not null) musicVolume.ValueChanged = v => Choices.MusicVolume = (int)v;
        if (soundVolume is not null) soundVolume.ValueChanged = v => Choices.SoundVolume = (int)v;
        if (uiScale is not null) uiScale.ValueChanged = v => Choices.UiScale = (int)v;
    }

    /// <inheritdoc />
    protected override void OnEnable() => Show();

    /// <inheritdoc />
    protected override void Update()
    {
        var note = World.Platform is IGameControllers { ConnectedControllers: > 0 } ? ControllerNote : NoControllerNote;
        if (vibrationNote is not null && vibrationNote.Content != note) vibrationNote.Content = note;
        if (World.UiScale != _shownScale) ShowScale();
        var face = IsFullscreen ? functions?.On : functions?.Off;
        if (fullscreenImage is not null && face is not null && fullscreenImage.Sprite != face) fullscreenImage.Sprite = face;
        if (World.Platform is IRendererPresetTarget target && target.ActivePreset != _shownActive) ShowPreset();
        ShowVolumeTip(musicVolume, "Music volume", ref _musicShown);
        ShowVolumeTip(soundVolume, "Sound volume", ref _soundShown);
    }

    /// <summary>Steps to the next offered window size (a click on the size button).</summary>
    public void NextWindowSize()
    {
        SoundManager.controller?.click();
        var (width, height) = CurrentWindow();
        var next = PlayerChoices.NextWindowSize(width, height);
        Choices.ChooseWindow(next.Width, next.Height);
        Show();
    }

    /// <summary>Turns fullscreen on or off (a click on its switch).</summary>
    public void ToggleFullscreen()
    {
        SoundManager.controller?.click();
        Choices.ChooseFullscreen(!IsFullscreen);
        Show();
    }

    /// <summary>Steps to the next renderer preset: auto, full, light (a click on the preset button).</summary>
    public void NextPreset()
    {
        SoundManager.controller?.click();
        var next = Choices.RendererPreset switch
        {
            RendererPreset.Auto => RendererPreset.Full,
            RendererPreset.Full => RendererPreset.Light,
            _ => RendererPreset.Auto,
        };
        Choices.ChoosePreset(next);
        Show();
    }

    private void Show()
    {
        var choices = Choices;
        if (musicVolume is not null) musicVolume.Value = choices.MusicVolume;
        if (soundVolume is not null) soundVolume.Value = choices.SoundVolume;
        if (uiScale is not null) uiScale.Value = choices.UiScale;
        var (width, height) = CurrentWindow();
        if (windowSize is not null) windowSize.Content = Size(width, height);
        if (fullscreenImage is not null && functions is not null) fullscreenImage.Sprite = IsFullscreen ? functions.On : functions.Off;
        ShowPreset();
        ShowScale();
    }

    // The chosen percentage, and what this window allows when it allows less.
    private void ShowScale()
    {
        _shownScale = World.UiScale;
        if (uiScaleText is null) return;
        var chosen = Choices.UiScale;
        var drawn = (int)MathF.Round(World.UiScale * 100f);
        uiScaleText.Content = drawn < chosen ? Percent(chosen) + " (" + Percent(drawn) + " fits)" : Percent(chosen);
    }

    // The choice, and for auto what it chose on this machine.
    private void ShowPreset()
    {
        var chosen = Choices.RendererPreset;
        var active = (World.Platform as IRendererPresetTarget)?.ActivePreset;
        _shownActive = active;
        if (renderer is not null) renderer.Content = chosen == RendererPreset.Auto && active is { } picked ? "Auto (" + picked + ")" : chosen.ToString();
    }

    // Written when the value moves, so an open panel makes no garbage frame after frame.
    private static void ShowVolumeTip(Slider? slider, string name, ref float shown)
    {
        if (slider?.GetComponent<Tooltip>() is not { } tip || slider.Value == shown) return;
        shown = slider.Value;
        tip.Text = name + ": " + Percent((int)shown) + " (← →)";
    }

    // The chosen size, or the window's own before the player chose one.
    private (int Width, int Height) CurrentWindow()
    {
        var choices = Choices;
        if (choices.WindowWidth > 0) return (choices.WindowWidth, choices.WindowHeight);
        var screen = World.Platform is IWindowControl { IsFullscreen: true } ? default : World.Platform.ScreenSize;
        return ((int)screen.X, (int)screen.Y);
    }

    private static string Size(int width, int height) =>
        width > 0 ? width.ToString(CultureInfo.InvariantCulture) + " × " + height.ToString(CultureInfo.InvariantCulture) : "Window";

    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + "%";
}
