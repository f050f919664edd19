using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Platform;

namespace Engine.Tests.Core;

/// <summary>A headless platform that reports when the world polls input and when it draws.</summary>
public sealed class RecordingPlatform(Action polled, Action rendered) : IPlatform
{
    private readonly HeadlessPlatform _inner = new();

    /// <inheritdoc />
    public Vector2 ScreenSize => _inner.ScreenSize;

    /// <inheritdoc />
    public bool CloseRequested => false;

    /// <inheritdoc />
    public void RequestClose() { }

    /// <inheritdoc />
    public ITextMeasurer Text => _inner.Text;

    /// <inheritdoc />
    public IAudioDevice Audio => _inner.Audio;

    /// <inheritdoc />
    public void PollInput(InputSnapshot snapshot) => polled();

    /// <inheritdoc />
    public void Render(World world) => rendered();

    /// <inheritdoc />
    public bool OpenAddress(string address) => _inner.OpenAddress(address);

    /// <inheritdoc />
    public void SetClipboardText(string text) => _inner.SetClipboardText(text);

    /// <inheritdoc />
    public bool SaveScreenshot(string path) => false;

    /// <inheritdoc />
    public void Rumble(float strength, float seconds) => _inner.Rumble(strength, seconds);

    /// <inheritdoc />
    public void KeepScreenOn(bool on) => _inner.KeepScreenOn(on);
}
