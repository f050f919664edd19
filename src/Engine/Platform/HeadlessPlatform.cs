using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;

namespace Engine.Platform;

/// <summary>A platform in memory: no window, fixed screen size, approximate text metrics, silent audio.</summary>
/// <remarks>It records what the game asked of it for tests to read; a long headless run keeps only the latest records, so its memory stays flat.</remarks>
public sealed class HeadlessPlatform : IPlatform, ITextMeasurer, IAudioDevice, IWindowControl, IGameControllers
{
    /// <summary>How many of the latest plays and opened addresses are always kept.</summary>
    public const int RecordsKept = 1000;

    private IAudioDevice? _audio;

    /// <summary>Creates a headless platform with a screen size.</summary>
    public HeadlessPlatform(int width = 1280, int height = 720) => ScreenSize = new Vector2(width, height);

    /// <inheritdoc />
    public Vector2 ScreenSize { get; set; }

    /// <inheritdoc />
    public bool CloseRequested { get; set; }

    /// <inheritdoc />
    public bool IsFullscreen { get; private set; }

    /// <inheritdoc />
    public Vector2 MonitorSize { get; set; } = new(1920, 1080);

    /// <summary>The window's size when not fullscreen.</summary>
    public Vector2 WindowedSize { get; private set; }

    /// <inheritdoc />
    public int ConnectedControllers { get; set; }

    /// <inheritdoc />
    public void SetFullscreen(bool on)
    {
        if (on == IsFullscreen) return;
        if (on) WindowedSize = ScreenSize;
        IsFullscreen = on;
        ScreenSize = on ? MonitorSize : WindowedSize;
    }

    /// <inheritdoc />
    public void SetWindowSize(int width, int height)
    {
        WindowedSize = new Vector2(width, height);
        if (!IsFullscreen) ScreenSize = WindowedSize;
    }

    /// <inheritdoc />
    public void RequestClose() => CloseRequested = true;

    /// <summary>Addresses the game asked to open, in order: the latest <see cref="RecordsKept"/> at least.</summary>
    public List<string> OpenedAddresses { get; } = new();

    /// <summary>The last text put on the clipboard.</summary>
    public string Clipboard { get; private set; } = "";

    /// <summary>Number of rumbles requested.</summary>
    public int Rumbles { get; private set; }

    /// <summary>Number of frames drawn.</summary>
    public long FramesRendered { get; private set; }

    /// <summary>Whether the screen is kept on.</summary>
    public bool ScreenKeptOn { get; private set; }

    /// <summary>Clips played, in order: the latest <see cref="RecordsKept"/> at least.</summary>
    public List<string> PlayedClips { get; } = new();

    /// <inheritdoc />
    public ITextMeasurer Text => this;

    /// <summary>The device sounds play on: the platform's own silent one unless a test puts a recording device in.</summary>
    public IAudioDevice Audio { get => _audio ?? this; set => _audio = value; }

    /// <inheritdoc />
    public bool IsAvailable => false;

    /// <inheritdoc />
    public void PollInput(InputSnapshot snapshot) { }

    /// <inheritdoc />
    public void Render(World world) => FramesRendered++;

    /// <inheritdoc />
    public Vector2 Measure(FontKind font, string text, float size) =>
        new(text.Length * size * (font == FontKind.Mono ? 0.6f : 0.55f), size * 1.2f);

    /// <inheritdoc />
    public bool OpenAddress(string address)
    {
        if (!AddressPolicy.TryNormalize(address, out var normalized)) return false;
        Record(OpenedAddresses, normalized);
        return true;
    }

    /// <inheritdoc />
    public void SetClipboardText(string text) => Clipboard = text;

    /// <inheritdoc />
    public bool SaveScreenshot(string path) => false;

    /// <inheritdoc />
    public void Rumble(float strength, float seconds) => Rumbles++;

    /// <inheritdoc />
    public void KeepScreenOn(bool on) => ScreenKeptOn = on;

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        Record(PlayedClips, clip.Name);
        return -1;
    }

    /// <inheritdoc />
    public void Stop(int voice) { }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume) { }

    /// <inheritdoc />
    public bool IsPlaying(int voice) => false;

    /// <inheritdoc />
    public void Update() { }

    // Dropping the older half at twice the limit keeps each record cheap and the list bounded.
    private static void Record(List<string> records, string entry)
    {
        if (records.Count >= 2 * RecordsKept) records.RemoveRange(0, records.Count - RecordsKept);
        records.Add(entry);
    }
}
