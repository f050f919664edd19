using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;

namespace Engine.Platform;

/// <summary>What the engine needs of the machine: window, input, drawing, audio, text metrics and a few services.</summary>
public interface IPlatform
{
    /// <summary>The drawable size of the window in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>True once the player asked to close the window, or the game asked to quit.</summary>
    bool CloseRequested { get; }

    /// <summary>Asks the host to end the game after this frame and close the window.</summary>
    void RequestClose();

    /// <summary>Fills the snapshot with the input since the last frame.</summary>
    void PollInput(InputSnapshot snapshot);

    /// <summary>Draws the world's cameras and canvases.</summary>
    void Render(World world);

    /// <summary>Measures text for layout.</summary>
    ITextMeasurer Text { get; }

    /// <summary>Plays sound.</summary>
    IAudioDevice Audio { get; }

    /// <summary>Opens a web address in the browser; only http and https are accepted.</summary>
    bool OpenAddress(string address);

    /// <summary>Puts text on the clipboard.</summary>
    void SetClipboardText(string text);

    /// <summary>Writes the last drawn frame to a PNG file; false when it could not.</summary>
    bool SaveScreenshot(string path);

    /// <summary>A short rumble on every connected game controller, if any.</summary>
    void Rumble(float strength, float seconds);

    /// <summary>Keeps the screen from dimming or sleeping while the game runs.</summary>
    void KeepScreenOn(bool on);
}

/// <summary>Text metrics of the fonts the UI uses.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line of text at a font size.</summary>
    Vector2 Measure(FontKind font, string text, float size);
}

/// <summary>The two fonts of the game.</summary>
public enum FontKind
{
    /// <summary>The proportional UI font.</summary>
    Sans,
    /// <summary>The monospace font of the code editor.</summary>
    Mono,
    /// <summary>The bold UI font for headings and buttons.</summary>
    SansBold,
}
