using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>A picture of the whole UI in a render texture of the window's size, kept from frame to frame and drawn anew only
/// where its items changed, then put over the 3D tile by tile.</summary>
/// <remarks>
/// The UI is drawn into it with the alpha kept apart (colour blended as usual, coverage added up), so that it holds
/// premultiplied colour and goes over the 3D as the items would have gone one by one. It remembers each item it shows
/// with its digest and bounds (<see cref="Shown"/>): the next frame's items are compared with those, and only the
/// rectangles where something changed are cleared and drawn again. What it drew is read back at the start of the next
/// frame, while the graphics are idle, to learn which tiles are empty and which opaque (<see cref="UiTiles"/>); putting
/// it over the frame then skips the empty ones and copies the opaque ones without blending. Over a 3D picture that waits
/// to be scaled up, the partial tiles mix it in themselves: each window pixel there is written once, nothing read back
/// from the window, and the 3D goes onto the window only where the picture is empty (<see cref="Empty"/>).
/// </remarks>
internal sealed unsafe class UiPicture : IDisposable
{
    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int One = 1;
    private const int Add = 0x8006;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    // The picture's premultiplied colour over the 3D's, as blending it over the window would give: the 3D rounded to the
    // window's eight bits first.
    private const string MixSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D scene;
        out vec4 finalColor;
        void main()
        {
            vec4 ui = texture(texture0, fragTexCoord);
            vec4 under = floor(texture(scene, fragTexCoord) * 255.0 + 0.5) / 255.0;
            finalColor = ui + (1.0 - ui.a) * under;
        }
        """;

    private readonly UiTiles _tiles = new();
    private readonly UiMixedPicture _mixed = new();
    private readonly UiSnapshot _shown = new();
    private readonly List<PixelRect> _unread = new();
    private readonly List<PixelRect> _pieces = new();
    private readonly List<PixelRect> _scratch = new();
    private readonly List<PixelRect> _opaque = new();
    private readonly List<PixelRect> _partial = new();
    private readonly List<PixelRect> _empty = new();
    private readonly List<PixelRect> _unopaque = new();
    private readonly List<PixelRect> _keptPartial = new();
    private readonly List<PixelRect> _mixedPartial = new();
    private byte[] _pixels = [];
    private int _quadsVersion = -1;
    private RenderTexture2D _target;
    private int _width;
    private int _height;
    private Shader _copy;
    private Shader _mix;
    private int _mixScene = -1;
    private Gl? _gl;

    /// <summary>Which tiles of the window the picture leaves empty, covers or covers in part.</summary>
    public UiTiles Tiles => _tiles;

    /// <summary>Rectangles that together cover exactly the empty tiles, as of the last update.</summary>
    public List<PixelRect> Empty
    {
        get
        {
            UpdateRectangles();
            return _empty;
        }
    }

    /// <summary>Rectangles that together cover exactly the tiles that are not opaque, as of the last update.</summary>
    public List<PixelRect> Unopaque
    {
        get
        {
            UpdateRectangles();
            return _unopaque;
        }
    }

    /// <summary>True when the picture is of this window size.</summary>
    public bool Fits(int width, int height) => _width > 0 && _width == width && _height == height;

    /// <summary>Makes the picture anew at a window size, empty.</summary>
    /// <remarks>Its frame buffer is made when it is first drawn into: a first frame drawn straight needs none.</remarks>
    public void Reset(int width, int height)
    {
        Free();
        _width = width;
        _height = height;
        _tiles.Reset(width, height);
        _shown.Clear();
        _unread.Clear();
    }

    /// <summary>The items the picture shows, as they were when it was last drawn.</summary>
    public UiSnapshot Shown => _shown;

    /// <summary>Clears the dirty rectangles and draws each anew (<paramref name="draw"/> draws the items that reach into one),
    /// then remembers <paramref name="now"/> as what the picture shows. Tiles inside a block that an item paints opaque
    /// (<paramref name="covers"/>) are known opaque at once; the rest of the tiles drawn are partial until read back. The
    /// window's frame buffer is bound after.</summary>
    public void Update(DirtyRegion dirty, Action<PixelRect> draw, UiSnapshot now, List<UiCover> covers)
    {
        Rlgl.DrawRenderBatchActive();
        var made = _target.Id == 0;
        if (made) _target = LoadRenderTexture(_width, _height);
        BeginTextureMode(_target);
        // Tiles are read and shown whole, so what no item has drawn yet must be see-through.
        if (made) ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var rect in dirty.Rects)
        {
            BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);
            ClearBackground(new Color(0, 0, 0, 0));
            EndScissorMode();
            draw(rect);
            _mixed.Tiles.Forget(rect);
            _tiles.MarkPartial(rect);
            // What an opaque block holds is known without reading it back; tiles are read whole: the part of one outside
            // the rectangle is as it was, and still right.
            DirtyRegion.Uncovered(rect, covers, -1, _pieces, _scratch);
            foreach (var piece in _pieces) _unread.Add(_tiles.Align(piece));
        }
        EndBlendMode();
        EndTextureMode();
        // The whole picture shows these items now, so their opaque blocks are opaque in it.
        foreach (var cover in covers) _tiles.MarkOpaque(cover.Rect);
        _shown.CopyFrom(now);
    }

    /// <summary>Learns what the last update drew and keeps the mix of the tiles that held still; meant for the start of a
    /// frame, when nothing is drawing, so that reading waits for nothing.</summary>
    public void BeginFrame()
    {
        ReadBack();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        // Only a frame that mixed leaves tiles to keep, and it made the shader.
        _mixed.BeginFrame(_tiles, _target.Texture.Id, _mix, _mixScene);
        Rlgl.EnableBackfaceCulling();
    }

    // Reads back what the last update drew and learns its tiles.
    private void ReadBack()
    {
        if (_unread.Count == 0 || _target.Id == 0) return;
        _gl ??= new Gl();
        if (!_gl.Loaded)
        {
            // Unread tiles stay partial: always right, only slower.
            _unread.Clear();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        _gl.BindFramebuffer(ReadFramebuffer, _target.Id);
        var height = _target.Texture.Height;
        foreach (var rect in _unread)
        {
            var bytes = (int)rect.Area * 4;
            if (_pixels.Length < bytes) _pixels = new byte[bytes];
            fixed (byte* data = _pixels)
            {
                // OpenGL counts rows from the bottom; the picture is stored bottom row first, as the window is.
                _gl.ReadPixels(rect.X, height - rect.Bottom, rect.Width, rect.Height, Rgba, UnsignedByte, data);
            }
            _tiles.Classify(rect, _pixels.AsSpan(0, bytes));
        }
        _gl.BindFramebuffer(ReadFramebuffer, 0);
        _unread.Clear();
    }

    /// <summary>Puts the picture over what the frame holds: opaque tiles copied, partial ones blended, empty ones skipped.
    /// Given the texture of a 3D picture that spans the window (<paramref name="scene"/>, 0 for none) that has gone onto the
    /// window only in the <see cref="Empty"/> tiles, the partial tiles mix it under the picture instead of blending; where
    /// the 3D changed since the last frame only in some rectangles of the window (<paramref name="sceneChanges"/>, null
    /// where it may have changed anywhere), the tiles mixed before and unchanged since are copied from a kept mix.</summary>
    public void Composite(uint scene, List<PixelRect>? sceneChanges)
    {
        if (_target.Id == 0) return;
        UpdateRectangles();
        var mix = scene != 0 ? MixShader() : null;
        _mixed.Tiles.Track(_tiles, mix is null ? 0 : scene, sceneChanges);
        if (_opaque.Count == 0 && _partial.Count == 0) return;
        // The picture holds premultiplied colour: only its texels are wanted.
        if (_copy.Id == 0) _copy = LoadShaderFromMemory(null, WindowCopy.FragmentSource);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        BeginShaderMode(_copy);
        // Every pixel of the opaque tiles is opaque, and in the partial ones the mix is the whole of the pixel: written
        // straight, nothing on the window is read.
        Rlgl.DisableColorBlend();
        WindowCopy.Quads(_target.Texture.Id, _opaque, _target.Texture.Width, _target.Texture.Height);
        Rlgl.DrawRenderBatchActive();
        if (mix is { } shader)
        {
            _mixed.Tiles.Split(_tiles, _keptPartial, _mixedPartial);
            WindowCopy.Quads(_mixed.Texture, _keptPartial, _target.Texture.Width, _target.Texture.Height);
            Rlgl.DrawRenderBatchActive();
            BeginShaderMode(shader);
            SetShaderValueTexture(shader, _mixScene, new Texture2D { Id = scene });
            WindowCopy.Quads(_target.Texture.Id, _mixedPartial, _target.Texture.Width, _target.Texture.Height);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.EnableColorBlend();
            BeginBlendMode(BlendMode.AlphaPremultiply);
            WindowCopy.Quads(_target.Texture.Id, _partial, _target.Texture.Width, _target.Texture.Height);
            EndBlendMode();
        }
        EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A frame went by without <see cref="Composite"/>: the kept mix can no longer tell what changed under it.</summary>
    public void SkipComposite() => _mixed.Tiles.Forget();

    public void Dispose()
    {
        Free();
        _mixed.Dispose();
        if (_copy.Id != 0) UnloadShader(_copy);
        if (_mix.Id != 0) UnloadShader(_mix);
        _copy = default;
        _mix = default;
    }

    // The shader that mixes the 3D under the picture, or null where the driver has no place for its second texture.
    private Shader? MixShader()
    {
        if (_mix.Id == 0)
        {
            _mix = LoadShaderFromMemory(null, MixSource);
            _mixScene = GetShaderLocation(_mix, "scene");
        }
        return _mixScene >= 0 ? _mix : null;
    }

    private void UpdateRectangles()
    {
        if (_quadsVersion == _tiles.Version) return;
        _tiles.Rectangles(TileKind.Opaque, _opaque);
        _tiles.Rectangles(TileKind.Partial, _partial);
        _tiles.Rectangles(TileKind.Empty, _empty);
        _tiles.RectanglesBut(TileKind.Opaque, _unopaque);
        _quadsVersion = _tiles.Version;
    }

    private void Free()
    {
        if (_target.Id != 0) UnloadRenderTexture(_target);
        _target = default;
        _width = 0;
        _height = 0;
        _tiles.Reset(0, 0);
        _shown.Clear();
        _unread.Clear();
        _mixed.Tiles.Forget();
    }

    // The two calls rlgl does not wrap, as raylib loaded them.
    private sealed class Gl
    {
        public readonly delegate* unmanaged<uint, uint, void> BindFramebuffer = (delegate* unmanaged<uint, uint, void>)GlFunctions.Entry("glad_glBindFramebuffer");
        public readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
            (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)GlFunctions.Entry("glad_glReadPixels");

        public bool Loaded => BindFramebuffer != null && ReadPixels != null;
    }
}
