using Engine.Core;
using Engine.Platform;

namespace CircuitWorkshop.Services;

/// <summary>
/// What the player chose in the settings panel beyond the three switches: the music and sound volumes, the UI's size,
/// the window and the renderer preset. Read from settings.json at start, changed in the panel, written back there.
/// Every change is kept inside its limits and counted in <see cref="Version"/>, so the keeper applies and saves it.
/// </summary>
public sealed class PlayerChoices
{
    /// <summary>Loudest volume, in percent.</summary>
    public const int MaxVolume = 100;

    /// <summary>Smallest UI scale, in percent.</summary>
    public const int MinUiScale = 75;

    /// <summary>Largest UI scale, in percent.</summary>
    public const int MaxUiScale = 150;

    /// <summary>Smallest window the game opens.</summary>
    public const int MinWindowWidth = 640;

    /// <summary>Lowest window the game opens.</summary>
    public const int MinWindowHeight = 360;

    /// <summary>Longest window side the game asks for.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>The window sizes the panel offers, smallest first.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = [(1024, 768), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    private int _music;
    private int _sound;
    private int _uiScale;

    /// <summary>Choices as the settings hold them.</summary>
    public PlayerChoices(GameSettings settings)
    {
        _music = settings.MusicVolume;
        _sound = settings.SoundVolume;
        _uiScale = settings.UiScale;
        WindowWidth = settings.WindowWidth;
        WindowHeight = settings.WindowHeight;
        Fullscreen = settings.Fullscreen;
        RendererPreset = settings.RendererPreset;
    }

    /// <summary>Counts the changes; the keeper compares it to the last one it applied and saved.</summary>
    public int Version { get; private set; }

    /// <summary>The music's volume, 0 to 100 percent.</summary>
    public int MusicVolume
    {
        get => _music;
        set => Set(ref _music, Math.Clamp(value, 0, MaxVolume));
    }

    /// <summary>The sound effects' volume, 0 to 100 percent.</summary>
    public int SoundVolume
    {
        get => _sound;
        set => Set(ref _sound, Math.Clamp(value, 0, MaxVolume));
    }

    /// <summary>The UI's size, 75 to 150 percent of its layout.</summary>
    public int UiScale
    {
        get => _uiScale;
        set => Set(ref _uiScale, Math.Clamp(value, MinUiScale, MaxUiScale));
    }

    /// <summary>The chosen window width, or 0 for the size the game started with.</summary>
    public int WindowWidth { get; private set; }

    /// <summary>The chosen window height, or 0 for the size the game started with.</summary>
    public int WindowHeight { get; private set; }

    /// <summary>Whether the window covers the monitor.</summary>
    public bool Fullscreen { get; private set; }

    /// <summary>The renderer preset: auto, full or light.</summary>
    public RendererPreset RendererPreset { get; private set; }

    /// <summary>Chooses a window size, each side kept inside the window limits.</summary>
    public void ChooseWindow(int width, int height)
    {
        WindowWidth = Math.Clamp(width, MinWindowWidth, MaxWindowSide);
        WindowHeight = Math.Clamp(height, MinWindowHeight, MaxWindowSide);
        Version++;
    }

    /// <summary>Turns fullscreen on or off.</summary>
    public void ChooseFullscreen(bool on)
    {
        if (Fullscreen == on) return;
        Fullscreen = on;
        Version++;
    }

    /// <summary>Chooses the renderer preset.</summary>
    public void ChoosePreset(RendererPreset preset)
    {
        if (RendererPreset == preset || !Enum.IsDefined(preset)) return;
        RendererPreset = preset;
        Version++;
    }

    /// <summary>The offered window size after the one given (wrapping), for a button that steps through them.</summary>
    public static (int Width, int Height) NextWindowSize(int width, int height)
    {
        for (var i = 0; i < WindowSizes.Length; i++)
        {
            if (WindowSizes[i].Width * WindowSizes[i].Height > width * height) return WindowSizes[i];
        }
        return WindowSizes[0];
    }

    /// <summary>The world's choices, made from its settings on first use.</summary>
    public static PlayerChoices Of(World world) => world.Services.Get(static w => new PlayerChoices(GameServices.Of(w).Settings));

    private void Set(ref int field, int value)
    {
        if (field == value) return;
        field = value;
        Version++;
    }
}
