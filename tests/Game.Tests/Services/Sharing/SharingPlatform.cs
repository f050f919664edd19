/*
 * Stands in for a real platform in the sharing tests by passing calls to a HeadlessPlatform and
 * answering only the screen capture itself. Since the file text carries the frame number, a test
 * can tell which capture it is reading.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Platform;

namespace Game.Tests.Services.Sharing;

/// <summary>The headless platform with a screen capture that writes "frame N" into the file, N counting the frames drawn, or fails when told to.</summary>
internal sealed class SharingPlatform : IPlatform
{
    public HeadlessPlatform Headless { get; } = new();

    public List<string> Captures { get; } = [];

    /// <summary>
    /// Read at each capture, so a test can switch it in the middle of a run.
    /// </summary>
    public bool CaptureFails { get; set; }

    public Vector2 ScreenSize => Headless.ScreenSize;

    public bool CloseRequested => Headless.CloseRequested;

    public void RequestClose() => Headless.RequestClose();

    public ITextMeasurer Text => Headless.Text;

    public IAudioDevice Audio => Headless.Audio;

    public void PollInput(InputSnapshot snapshot) => Headless.PollInput(snapshot);

    public void Render(World world) => Headless.Render(world);

    public bool OpenAddress(string address) => Headless.OpenAddress(address);

    public void SetClipboardText(string text) => Headless.SetClipboardText(text);

    public bool SaveScreenshot(string path)
    {
        // Noted before the failure check, so Captures counts failed attempts as well.
        Captures.Add(path);
        if (CaptureFails) return false;
        // Replaces an existing file, so the latest capture wins.
        File.WriteAllText(path, "frame " + Headless.FramesRendered);
        return true;
    }

    public void Rumble(float strength, float seconds) => Headless.Rumble(strength, seconds);

    public void KeepScreenOn(bool on) => Headless.KeepScreenOn(on);
}
