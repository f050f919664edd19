using System.Numerics;
using Engine.Audio;
using Engine.Core;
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
/// A host makes one, builds a <see cref="World"/> on it and calls <c>world.Step(platform.FrameSeconds)</c> until
/// <see cref="CloseRequested"/>. A frame drawn by <see cref="Render"/> stays open until the next input poll, so
/// end-of-frame work can still read it back with <see cref="SaveScreenshot"/>; the poll then shows it.
/// Game controller rumble is a no-op: raylib's desktop (GLFW) backend has no vibration. Keeping the screen on
/// is only recorded: GLFW does not let the desktop dim a focused fullscreen window anyway.
/// </remarks>
public sealed class RaylibPlatform : IPlatform, IDisposable
{
    private readonly DesktopWindow _window;
    private readonly RaylibInput _input = new();
    private readonly FontLibrary _fonts;
    private readonly GpuTextures _textures = new();
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly RaylibAudio _audio;
    private bool _frameOpen;
    private bool _disposed;

    /// <summary>Opens the window (1280x720 by default) and the audio device; fonts come from <paramref name="fontFolder"/> or assets/fonts.</summary>
    public RaylibPlatform(WindowOptions? options = null, string? fontFolder = null)
    {
        _window = new DesktopWindow(options ?? new WindowOptions());
        _fonts = new FontLibrary(fontFolder);
        _scene = new SceneRenderer(_textures);
        _ui = new UiRenderer(_fonts, _textures);
        _audio = new RaylibAudio();
    }

    /// <inheritdoc />
    public Vector2 ScreenSize => _window.Size;

    /// <inheritdoc />
    public bool CloseRequested => WindowShouldClose();

    /// <summary>Real seconds the last frame took, for the host's <c>World.Step</c>.</summary>
    public float FrameSeconds => GetFrameTime();

    /// <summary>True while the window is fullscreen.</summary>
    public bool IsFullscreen => _window.IsFullscreen;

    /// <summary>True when the window got multisampling (software drivers may not offer it).</summary>
    public bool Multisampled => _window.Multisampled;

    /// <summary>What the game last asked of <see cref="KeepScreenOn"/>.</summary>
    public bool ScreenKeptOn { get; private set; }

    /// <inheritdoc />
    public ITextMeasurer Text => _fonts;

    /// <inheritdoc />
    public IAudioDevice Audio => _audio;

    /// <summary>Switches between the window and fullscreen, as F11 and Alt+Enter do.</summary>
    public void ToggleFullscreen() => _window.ToggleFullscreen();

    /// <inheritdoc />
    public void PollInput(InputSnapshot snapshot)
    {
        // Ending the open frame shows it and gathers the window's events.
        if (_frameOpen) EndFrame();
        else PollInputEvents();
        _input.Poll(snapshot);
        var alt = snapshot.KeysHeld.Contains(Key.LeftAlt) || snapshot.KeysHeld.Contains(Key.RightAlt);
        var altEnter = alt && snapshot.KeysPressed.Contains(Key.Enter);
        if (altEnter) snapshot.KeysPressed.Remove(Key.Enter);
        if (altEnter || snapshot.KeysPressed.Contains(Key.F11)) _window.ToggleFullscreen();
    }

    /// <inheritdoc />
    public void Render(World world)
    {
        if (_frameOpen) EndFrame();
        BeginDrawing();
        _frameOpen = true;
        ClearBackground(Raylib_cs.Color.Black);
        _scene.Render(world);
        _ui.Render(world);
    }

    /// <inheritdoc />
    public bool OpenAddress(string address) => AddressOpener.Open(address);

    /// <inheritdoc />
    public void SetClipboardText(string text) => Raylib_cs.Raylib.SetClipboardText(text);

    /// <inheritdoc />
    public bool SaveScreenshot(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (_frameOpen) Rlgl.DrawRenderBatchActive();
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
        // Nothing to do: the desktop backend cannot drive controller motors (see the class remarks).
    }

    /// <inheritdoc />
    public void KeepScreenOn(bool on) => ScreenKeptOn = on;

    /// <summary>Closes the audio device and the window.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_frameOpen) EndFrame();
        _audio.Dispose();
        _scene.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        _window.Dispose();
    }

    private void EndFrame()
    {
        EndDrawing();
        _frameOpen = false;
    }
}
