using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>A frame buffer that the 3D of a frame is drawn into and then copied onto the window: 4x multisampled at the
/// window's size, single-sampled and edge-filtered on its way (<see cref="EdgeFilter"/>), or single-sampled at a fraction
/// of it and scaled up.</summary>
/// <remarks>
/// The window itself is single-sampled, so a software renderer that draws without multisampling pays nothing for samples
/// it does not use, while the full look keeps its smooth edges; a software renderer may instead draw the 3D at fewer
/// pixels, the UI then going on top at full size. rlgl binds the window's frame buffer (and its viewport) whenever it
/// leaves a render texture; <see cref="Rebind"/> comes back after each. An edge-filtered picture that changed only in parts
/// (see <see cref="FrameChanges"/>) is filtered only there, into a kept filtered picture copied onto the window.
/// </remarks>
internal sealed unsafe class FrameTarget : IDisposable
{
    /// <summary>The samples of a multisampled frame.</summary>
    public const int Multisamples = 4;

    // How far from a pixel the edge filter reads: its taps along an edge reach 4 pixels, and their filtering one more.
    private const int FilterReach = 6;

    private FramebufferFunctions? _gl;
    private ColorDepthBuffers? _buffers;
    private EdgeFilter? _filter;
    private int _width;
    private int _height;
    private bool _filtered;
    private bool _failed;
    private readonly DirtyRegion _changed = new();
    private readonly List<PixelRect> _changedOnWindow = new();
    // The last frames' filtered pictures, valid while each frame since changed only in parts.
    private ColorDepthBuffers? _kept;
    private bool _keptValid;
    private bool _keptFailed;
    private Shader _copy;
    private int _copies;

    /// <summary>True between <see cref="Begin"/> and <see cref="Resolve()"/>: drawing goes to this frame buffer.</summary>
    public bool Active { get; private set; }

    /// <summary>The frame buffer's name, for copies into it.</summary>
    public uint Framebuffer => _buffers?.Id ?? 0;

    /// <summary>The pixels drawn across, the window's width times the scale.</summary>
    public int DrawnWidth => _buffers?.Width ?? 0;

    /// <summary>The pixels drawn down.</summary>
    public int DrawnHeight => _buffers?.Height ?? 0;

    /// <summary>The samples of each pixel, 0 for single-sampled.</summary>
    public int Samples => _buffers?.Samples ?? 0;

    /// <summary>Binds the frame buffer for a frame of the given window size, drawn with the given samples (0 for single-sampled)
    /// at a scale of the window's pixels, made or remade as needed; false where the driver cannot make it, and the frame then
    /// draws onto the window. A single-sampled frame at the window's size may be <paramref name="filtered"/> along its edges
    /// when it is copied; false where the filter cannot be made.</summary>
    public bool Begin(int width, int height, int samples, float scale, bool filtered = false)
    {
        _gl ??= new FramebufferFunctions();
        if (_failed || !_gl.Loaded || width <= 0 || height <= 0) return false;
        if (filtered && (samples != 0 || scale != 1f || !(_filter ??= new EdgeFilter()).IsValid)) return false;
        _filtered = filtered;
        _buffers ??= new ColorDepthBuffers(_gl, readable: true);
        var drawnWidth = Math.Max(1, (int)MathF.Round(width * scale));
        var drawnHeight = Math.Max(1, (int)MathF.Round(height * scale));
        if (!_buffers.Holds(drawnWidth, drawnHeight, samples) && !_buffers.Make(drawnWidth, drawnHeight, samples))
        {
            Log.Warning("The frame buffer could not be made; frames draw onto the window at its own size, single-sampled.");
            _failed = true;
            return false;
        }
        (_width, _height) = (width, height);
        Active = true;
        Rebind();
        return true;
    }

    /// <summary>Comes back to this frame buffer after rlgl bound the window's.</summary>
    public void Rebind()
    {
        if (!Active) return;
        _gl!.BindFramebuffer(FramebufferFunctions.Framebuffer, _buffers!.Id);
        Rlgl.Viewport(0, 0, _buffers.Width, _buffers.Height);
    }

    /// <summary>Copies the picture onto the window (resolving samples, filtering edges or scaling up) and leaves the window's frame buffer bound.</summary>
    public void Resolve() => Resolve(null, null, null);

    /// <summary>As <see cref="Resolve()"/>, but only where the UI leaves the picture to be seen (window pixels, y down; null
    /// for the whole window): a picture that goes onto the window as a texture (scaled up, or filtered into the kept
    /// picture) only into <paramref name="shown"/>, where the UI leaves it as it is, and one filtered straight onto the
    /// window into <paramref name="seen"/>, where the UI is not opaque. Either goes out as one batch of quads, sampled as
    /// the whole quad would have been. An edge-filtered picture is filtered only where <paramref name="changes"/> tell it
    /// can differ from the last frame's, when they do.</summary>
    /// <returns>The texture that went only into <paramref name="shown"/>, for the UI to mix in under its see-through
    /// parts; 0 when the picture went onto the window wherever it is seen.</returns>
    public uint Resolve(List<PixelRect>? shown, List<PixelRect>? seen, FrameChanges? changes)
    {
        if (!Active) return 0;
        var gl = _gl!;
        var buffers = _buffers!;
        Active = false;
        if (_filtered)
        {
            Rlgl.DrawRenderBatchActive();
            if (FilterChangedParts(gl, buffers, shown, changes)) return shown is null ? 0 : _kept!.ColorTexture;
            FilterOntoWindow(gl, buffers, seen);
            return 0;
        }
        if (buffers.ColorTexture != 0)
        {
            gl.BindFramebuffer(FramebufferFunctions.Framebuffer, 0);
            Rlgl.Viewport(0, 0, _width, _height);
            DrawOntoWindow(buffers.ColorTexture, buffers.Width, buffers.Height, shown);
            return shown is null ? 0 : buffers.ColorTexture;
        }
        // Resolves the samples: a multisampled frame is drawn at the window's size.
        gl.BindFramebuffer(FramebufferFunctions.ReadFramebuffer, buffers.Id);
        gl.BindFramebuffer(FramebufferFunctions.DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, buffers.Width, buffers.Height, 0, 0, _width, _height, FramebufferFunctions.ColorBufferBit, FramebufferFunctions.Nearest);
        gl.BindFramebuffer(FramebufferFunctions.Framebuffer, 0);
        Rlgl.Viewport(0, 0, _width, _height);
        return 0;
    }

    /// <summary>Where the picture that <see cref="Resolve(List{PixelRect}?, List{PixelRect}?, FrameChanges?)"/> is to put
    /// onto the window as a texture can differ from the one of the frame before, given the frame's changes, between
    /// <see cref="Begin"/> and it: window pixels (y down) into <paramref name="onWindow"/>; false where it may differ
    /// anywhere, or no such picture is drawn.</summary>
    public bool ChangedOnWindow(FrameChanges changes, DirtyRegion onWindow)
    {
        onWindow.Clear();
        if (!Active || _buffers is not { Samples: 0 } buffers) return false;
        var (width, height) = (buffers.Width, buffers.Height);
        // A window pixel reads the picture round its place: a filtered one as far as the filter reaches, a scaled-up one
        // the texels next to its own.
        if (!changes.Parts(_changed, new PixelRect(0, 0, width, height), _filtered ? FilterReach : 1)) return false;
        foreach (var rect in _changed.Rects) onWindow.Add(OnWindow(rect, width, height, _width, _height));
        onWindow.Finish(new PixelRect(0, 0, _width, _height));
        return true;
    }

    /// <summary>The window pixels (y down) that a rectangle of a frame drawn at a size (rows from the bottom) covers when
    /// the frame is drawn over a window of another, partly covered ones included.</summary>
    public static PixelRect OnWindow(PixelRect rect, int width, int height, int windowWidth, int windowHeight) =>
        PixelRect.FromEdges(rect.X * windowWidth / width, (height - rect.Bottom) * windowHeight / height,
            (rect.Right * windowWidth + width - 1) / width, ((height - rect.Y) * windowHeight + height - 1) / height);

    private void FilterOntoWindow(FramebufferFunctions gl, ColorDepthBuffers buffers, List<PixelRect>? seen)
    {
        _keptValid = false;
        gl.BindFramebuffer(FramebufferFunctions.Framebuffer, 0);
        Rlgl.Viewport(0, 0, _width, _height);
        if (seen is null) _filter!.Draw(buffers.ColorTexture, buffers.Width, buffers.Height);
        else _filter!.Draw(buffers.ColorTexture, buffers.Width, buffers.Height, seen, masked: true);
        Rlgl.DrawRenderBatchActive();
    }

    // The kept filtered picture takes the filter's new pixels where the frame changed (all of them after a frame that was
    // filtered straight onto the window) and goes onto the window where the UI leaves it be seen; false where the whole
    // frame changed, or no picture can be kept.
    private bool FilterChangedParts(FramebufferFunctions gl, ColorDepthBuffers buffers, List<PixelRect>? shown, FrameChanges? changes)
    {
        var (width, height) = (buffers.Width, buffers.Height);
        if (_keptFailed || changes is null || !changes.Parts(_changed, new PixelRect(0, 0, width, height), FilterReach)) return false;
        _kept ??= new ColorDepthBuffers(gl, readable: true);
        if (!_kept.Holds(width, height, 0))
        {
            _keptValid = false;
            if (!_kept.Make(width, height, 0))
            {
                Log.Warning("The kept filtered picture could not be made; the edge filter runs over the whole frame.");
                _keptFailed = true;
                return false;
            }
        }
        gl.BindFramebuffer(FramebufferFunctions.Framebuffer, _kept.Id);
        Rlgl.Viewport(0, 0, width, height);
        if (_keptValid)
        {
            // The window's quads count rows from the top.
            _changedOnWindow.Clear();
            foreach (var rect in _changed.Rects) _changedOnWindow.Add(rect with { Y = height - rect.Bottom });
            _filter!.Draw(buffers.ColorTexture, width, height, _changedOnWindow, masked: false);
        }
        else
        {
            _filter!.Draw(buffers.ColorTexture, width, height);
        }
        Rlgl.DrawRenderBatchActive();
        _keptValid = true;
        gl.BindFramebuffer(FramebufferFunctions.Framebuffer, 0);
        Rlgl.Viewport(0, 0, _width, _height);
        DrawOntoWindow(_kept.ColorTexture, width, height, shown);
        return true;
    }

    // A single-sampled frame drawn at fewer pixels is scaled up as one filtered quad over the window, which a software
    // driver draws with shaders it keeps compiled on disk, where its scaling blit builds its code afresh in every process
    // (some 30 ms on the first frame). Blending is off, since the picture's alpha is not opaque where see-through
    // surfaces were drawn.
    private void DrawOntoWindow(uint picture, int pictureWidth, int pictureHeight, List<PixelRect>? shown)
    {
        if (shown is not null)
        {
            // Only the texels: the default shader's tint and vertex colour cost a software driver a sixth of the copy. The
            // first copy goes without, so that making the shader does not hold up the first frame.
            if (_copy.Id == 0 && _copies++ > 0) _copy = Raylib_cs.Raylib.LoadShaderFromMemory(null, WindowCopy.FragmentSource);
            Rlgl.DisableColorBlend();
            if (_copy.Id != 0) Raylib_cs.Raylib.BeginShaderMode(_copy);
            WindowCopy.Quads(picture, shown, _width, _height);
            Rlgl.DrawRenderBatchActive();
            if (_copy.Id != 0) Raylib_cs.Raylib.EndShaderMode();
            Rlgl.EnableColorBlend();
            return;
        }
        var texture = new Texture2D { Id = picture, Width = pictureWidth, Height = pictureHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rlgl.DisableColorBlend();
        // Frame buffer textures are stored bottom row first.
        Raylib_cs.Raylib.DrawTexturePro(texture, new Rectangle(0, 0, pictureWidth, -pictureHeight), new Rectangle(0, 0, _width, _height),
            System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        Resolve();
        if (_copy.Id != 0) Raylib_cs.Raylib.UnloadShader(_copy);
        _copy = default;
        _buffers?.Dispose();
        _kept?.Dispose();
        _filter?.Dispose();
    }
}
