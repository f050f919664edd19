using System.Numerics;
using Engine.Core;
using Engine.Raylib.Text;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Engine.Rendering.Color;
using UiImage = Engine.UI.Image;
using UiText = Engine.UI.Text;
using EngineRenderTexture = Engine.Rendering.RenderTexture;

namespace Engine.Raylib.Rendering;

/// <summary>The UI pass: every canvas's graphics in painter's order, each drawn in its own space through the rlgl transform.</summary>
/// <remarks>
/// Pushing an element's matrix lets scale about the pivot and rotation apply to panels, sprites and text alike.
/// Everything goes out as rlgl quads (a triangle repeats its last corner): the batch keeps a texture per draw
/// call only while the mode stays the same, and glyphs are quads.
/// Rounded panels are built here rather than with raylib's shapes so that their edges get a one-pixel alpha
/// feather: smooth without multisampling. Masks clip with the scissor rectangle the walk computed.
/// The items are drawn into a picture kept between frames (<see cref="UiPicture"/>), anew only where they changed, and
/// the picture goes over the frame; while so much changes from frame to frame that redrawing it would cost more than
/// drawing every item, they are drawn straight onto the frame instead. Either way an item is drawn only where no opaque
/// item above it hides it (<see cref="UiCover"/>), and the largest opaque block (<see cref="Cover"/>) is left out of the
/// 3D's copy onto the window.
/// </remarks>
internal sealed class UiRenderer : IDisposable
{
    private const int MaxSegments = 16;

    // The least share of the window that an opaque block must cover to be kept free of the 3D: below it, the bands of
    // the 3D's copy round it save too little.
    private const float MinCoverShare = 1f / 16f;

    // Pixels around an image that its feathered edge can reach.
    private const int ImageMargin = 2;

    // What a batch of its own costs a software renderer, in pixels drawn: an item is cut round what hides it only where
    // that saves more.
    private const int PixelsPerBatch = 10_000;

    // Opaque blocks smaller than this are not worth looking for under.
    private const int MinCoverArea = 64 * 64;

    private readonly UiPicture _picture = new();
    private readonly DirtyRegion _dirty = new();
    private readonly DirtyRegion _changes = new();
    private readonly List<UiCover> _covers = new();
    private readonly List<PixelRect> _one = new();
    private readonly List<PixelRect> _pieces = new();
    private readonly List<PixelRect> _scratch = new();
    private readonly Action<PixelRect> _drawRegion;
    private UiSnapshot _now = new();
    private UiSnapshot _last = new();
    private readonly List<UiDrawItem> _items = new();
    private readonly FontLibrary _fonts;
    private readonly GpuTextures _textures;
    private readonly Vector2[] _outer = new Vector2[4 * (MaxSegments + 1)];
    private readonly Vector2[] _inner = new Vector2[4 * (MaxSegments + 1)];
    private readonly Vector2[] _normals = new Vector2[4 * (MaxSegments + 1)];
    private readonly Vector2[] _innerNormals = new Vector2[4 * (MaxSegments + 1)];
    private readonly Vector2[] _fan = new Vector2[UiImage.MaxRadialPoints];
    private bool _straight;
    private bool _scissor;
    private PixelRect _scissorRect;

    public UiRenderer(FontLibrary fonts, GpuTextures textures)
    {
        _fonts = fonts;
        _textures = textures;
        _drawRegion = region => DrawItems(region, _now);
    }

    /// <summary>What <see cref="Collect"/> gathered, in drawing order.</summary>
    public List<UiDrawItem> Items => _items;

    /// <summary>The block of the window that this frame's UI covers with opaque pixels, as <see cref="Update"/> found it:
    /// what the 3D draws there is hidden, so it need not be copied onto the window. Empty when there is none worth it.</summary>
    public PixelRect Cover { get; private set; }

    /// <summary>Gathers the frame's UI and starts rasterising the glyph atlases its texts lack, so they are made while the 3D pass draws.</summary>
    public void Collect(World world)
    {
        UiDraw.Collect(world, _items);
        foreach (var item in _items)
        {
            if (item.Graphic is UiText text && text.GetRuns().Count > 0) _fonts.Prefetch(text.Font, PixelSize(text, item));
        }
    }

    /// <summary>Learns what the picture's last update drew, at the start of a frame while nothing else draws.</summary>
    public void BeginFrame() => _picture.ReadBack();

    /// <summary>Brings the picture up to date with what <see cref="Collect"/> gathered, or decides to draw the items straight
    /// onto the frame; sets <see cref="Cover"/>. Comes after the 3D (which fills the render textures the UI shows) and
    /// leaves the window's frame buffer bound.</summary>
    public void Update()
    {
        var (width, height) = (GetRenderWidth(), GetRenderHeight());
        var window = new PixelRect(0, 0, width, height);
        Snapshot();
        Cover = default;
        _straight = false;
        // What changed since last frame. Drawing it into the picture and the picture onto the frame must cost less than
        // drawing every item onto the frame, or the picture would be drawn anew frame after frame for nothing.
        _changes.Clear();
        _last.Diff(_now, _covers, window, _changes);
        _changes.Finish(window);
        if (!_picture.Fits(width, height)) _picture.Reset(width, height);
        // The picture, once up to date, holds what the items reach.
        var composite = (long)_picture.Tiles.Touched(_now.Bounds) * UiTiles.Size * UiTiles.Size;
        if (_changes.Area > 0 && Overdraw(_changes.Rects) + composite > Overdraw(window))
        {
            // Every pixel of an opaque item's block is painted opaque, by it or by an opaque item above.
            _straight = true;
            foreach (var c in _covers)
            {
                if (c.Rect.Area > Cover.Area) Cover = c.Rect;
            }
            if (Cover.Area < MinCoverShare * window.Area) Cover = default;
        }
        else
        {
            _dirty.Clear();
            _picture.Shown.Diff(_now, _covers, window, _dirty);
            _dirty.Finish(window);
            if (!_dirty.IsEmpty) _picture.Update(_dirty, _drawRegion, _now, _covers);
            var cover = _picture.Tiles.LargestOpaque();
            if (cover.Area >= MinCoverShare * window.Area) Cover = cover;
        }
        (_now, _last) = (_last, _now);
    }

    /// <summary>Draws the UI over the frame: the picture, or the items themselves when <see cref="Update"/> chose so.</summary>
    public void Draw()
    {
        // Update left this frame's items in the last snapshot.
        if (_straight) DrawItems(new PixelRect(0, 0, GetRenderWidth(), GetRenderHeight()), _last);
        else _picture.Composite();
    }

    public void Dispose() => _picture.Dispose();

    // This frame's snapshot: each item's digest and bounds (kept from last frame where the item is as it was), and the
    // blocks that opaque items cover.
    private void Snapshot()
    {
        _now.Clear();
        _covers.Clear();
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var one = new FrameSignature();
            one.Add(item);
            // A render texture's picture changes without its version: count the times it was drawn into.
            if (item.Graphic is UiImage { Sprite.Texture: EngineRenderTexture target }) one.Add(_textures.Draws(target));
            var same = i < _last.Count && _last.Digests[i] == one.Value && ReferenceEquals(_last.Graphics[i], item.Graphic);
            _now.Add(item.Graphic, one.Value, same ? _last.Bounds[i] : Bounds(item));
            var cover = OpaqueRect(item);
            if (cover.Area >= MinCoverArea) _covers.Add(new UiCover(i, cover));
        }
    }

    /// <summary>The window pixels an item can draw on: its rectangle (and a feathered edge) for an image, its runs' glyphs
    /// with room to spare for a text, within its clip.</summary>
    internal static PixelRect Bounds(in UiDrawItem item)
    {
        var reach = default(PixelRect);
        if (item.Graphic is UiText text)
        {
            var size = text.EffectiveFontSize;
            // Glyphs reach past the line's box by their padding, accents and descenders: half a size more on every side.
            var margin = size * 0.5f + 4f;
            var runs = text.GetRuns();
            for (var i = 0; i < runs.Count; i++)
            {
                var run = runs[i];
                var box = new Rect(run.Position.X - margin, run.Position.Y - margin, run.Width + 2f * margin, size + 2f * margin);
                reach = reach.Union(PixelRect.Around(box.Transformed(item.LocalToScreen)).Inflate(1));
            }
        }
        else
        {
            reach = PixelRect.Around(item.ScreenRect).Inflate(ImageMargin);
        }
        return item.Clipped ? reach.Intersect(ScissorOf(item.Clip)) : reach;
    }

    /// <summary>Window pixels that an item paints fully opaque, whatever lies under them; empty when it is not sure to
    /// paint any: an upright simple image of full alpha, plain or with a picture that is opaque throughout, less its
    /// rounded corners and feathered edge.</summary>
    internal PixelRect OpaqueRect(in UiDrawItem item)
    {
        if (item.Graphic is not UiImage { Type: ImageType.Simple } image || item.Color.A < 1f) return default;
        var m = item.LocalToScreen;
        if (m.M12 != 0f || m.M21 != 0f || !(m.M11 > 0f) || !(m.M22 > 0f)) return default;
        if (image.Sprite is { } sprite)
        {
            _textures.Get(sprite.Texture, out _, out var opaque);
            if (!opaque) return default;
        }
        return OpaqueRect(image.GetDrawRect(item.LocalRect), image.CornerRadius, m, item.Clipped ? ScissorOf(item.Clip) : null);
    }

    /// <summary>The whole pixels inside a rectangle drawn upright through a matrix with rounded corners of a radius (both in
    /// the element's own units), kept a pixel in from a rounded panel's feathered edge, within a scissor rectangle: the
    /// larger of the two bands that cross between the corners.</summary>
    internal static PixelRect OpaqueRect(Rect local, float radius, in Matrix3x2 m, PixelRect? scissor)
    {
        var rect = local.Transformed(m);
        var r = Math.Clamp(radius, 0f, MathF.Min(local.Width, local.Height) * 0.5f);
        var edge = r > 0f ? 1f : 0f;
        var (rx, ry) = (r * m.M11, r * m.M22);
        var across = Inside(rect.X + rx, rect.Y + edge, rect.Right - rx, rect.Bottom - edge);
        var down = Inside(rect.X + edge, rect.Y + ry, rect.Right - edge, rect.Bottom - ry);
        var inside = across.Area >= down.Area ? across : down;
        return scissor is { } s ? inside.Intersect(s) : inside;
    }

    // The whole pixels between fractional edges.
    private static PixelRect Inside(float left, float top, float right, float bottom)
    {
        if (!(right - left >= 1f && bottom - top >= 1f)) return default;
        return PixelRect.FromEdges((int)MathF.Ceiling(left), (int)MathF.Ceiling(top), (int)MathF.Floor(right), (int)MathF.Floor(bottom));
    }

    // Draws every item of a snapshot's frame where it reaches into a region of the window and shows there: clipped to the
    // region, and to each part of it that no opaque item above hides when those are few.
    private void DrawItems(PixelRect region, UiSnapshot snapshot)
    {
        if (_items.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var window = new PixelRect(0, 0, GetRenderWidth(), GetRenderHeight());
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var reach = snapshot.Bounds[i].Intersect(region);
            DirtyRegion.Uncovered(reach, _covers, i, _pieces, _scratch);
            if (_pieces.Count == 0) continue;
            var clip = item.Clipped ? ScissorOf(item.Clip).Intersect(region) : region;
            // An item that shows whole, or so nearly that the pixels saved are not worth a batch of their own for each
            // piece, keeps the region's clip, so that items after it go on in the same batch.
            var shown = 0L;
            foreach (var piece in _pieces) shown += piece.Area;
            if (reach.Area - shown < _pieces.Count * PixelsPerBatch)
            {
                DrawItem(item, clip, window);
                continue;
            }
            foreach (var piece in _pieces) DrawItem(item, clip.Intersect(piece), window);
        }
        if (_scissor) EndScissorMode();
        _scissor = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawItem(in UiDrawItem item, PixelRect clip, PixelRect window)
    {
        if (clip.IsEmpty) return;
        SetClip(clip, window);
        if (item.Graphic is UiText text && IsUpright(item))
        {
            DrawTextOnPixels(text, item);
            return;
        }
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(ToRaylib(item.LocalToScreen));
        if (item.Graphic is UiImage image) DrawImage(image, item);
        else if (item.Graphic is UiText turned) DrawText(turned, item);
        Rlgl.PopMatrix();
    }

    // The pixels that drawing this frame's items within some rectangles of the window paints, counted once per item.
    private long Overdraw(List<PixelRect> rects)
    {
        var area = 0L;
        for (var i = 0; i < _now.Count; i++)
        {
            foreach (var rect in rects)
            {
                var reach = _now.Bounds[i].Intersect(rect);
                DirtyRegion.Uncovered(reach, _covers, i, _pieces, _scratch);
                if (_pieces.Count == 0) continue;
                var shown = 0L;
                foreach (var piece in _pieces) shown += piece.Area;
                // As DrawItems draws it: whole unless cutting it saves more than the batches cost.
                area += reach.Area - shown < _pieces.Count * PixelsPerBatch ? reach.Area : shown + _pieces.Count * PixelsPerBatch;
            }
        }
        return area;
    }

    private long Overdraw(PixelRect rect)
    {
        _one.Clear();
        _one.Add(rect);
        return Overdraw(_one);
    }

    // The scissor rectangle of a clip: its pixels, partly covered ones included.
    private static PixelRect ScissorOf(Rect clip) => PixelRect.Around(clip);

    // Scissors to a rectangle, or not at all for the whole window; a change flushes the batch.
    private void SetClip(PixelRect clip, PixelRect window)
    {
        var on = !clip.Contains(window);
        if (on == _scissor && (!on || clip == _scissorRect)) return;
        if (_scissor) EndScissorMode();
        _scissor = on;
        _scissorRect = clip;
        if (on) BeginScissorMode(clip.X, clip.Y, Math.Max(0, clip.Width), Math.Max(0, clip.Height));
    }

    // Unturned, unmirrored and scaled alike on both axes: text can then be drawn straight in window pixels.
    private static bool IsUpright(in UiDrawItem item)
    {
        var m = item.LocalToScreen;
        return m.M12 == 0f && m.M21 == 0f && m.M11 > 0f && MathF.Abs(m.M11 - m.M22) < 1e-4f * m.M11;
    }

    // The size a text comes out at on screen, which picks its glyph atlas.
    private static float PixelSize(UiText text, in UiDrawItem item) =>
        IsUpright(item) ? text.EffectiveFontSize * item.LocalToScreen.M11 : text.EffectiveFontSize * item.Scale.Y;

    private void DrawTextOnPixels(UiText text, in UiDrawItem item)
    {
        var runs = text.GetRuns();
        var size = PixelSize(text, item);
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            _fonts.Draw(text.Font, run.Text, item.ToScreen(run.Position), size, size, RunColor(run, item), snap: true);
        }
    }

    private void DrawText(UiText text, in UiDrawItem item)
    {
        var runs = text.GetRuns();
        var size = text.EffectiveFontSize;
        var pixelSize = PixelSize(text, item);
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            _fonts.Draw(text.Font, run.Text, run.Position, size, pixelSize, RunColor(run, item), snap: false);
        }
    }

    private static Raylib_cs.Color RunColor(in TextRun run, in UiDrawItem item)
    {
        var color = run.Color is { } c ? c.WithAlpha(c.A * item.Color.A) : item.Color;
        return RaylibConvert.ToRaylib(color);
    }

    private void DrawImage(UiImage image, in UiDrawItem item)
    {
        var rect = image.GetDrawRect(item.LocalRect);
        var pixel = 1f / MathF.Max(1e-4f, (item.Scale.X + item.Scale.Y) * 0.5f);
        var tint = item.Color;
        Texture2D texture;
        var source = new Rect(0, 0, 1, 1);
        var flipY = false;
        var opaque = false;
        if (image.Sprite is { } sprite)
        {
            texture = _textures.Get(sprite.Texture, out flipY, out opaque);
            source = UvRect(sprite, texture);
        }
        else
        {
            texture = GpuTextures.White;
        }
        if (image.IsRadialFill)
        {
            DrawRadial(image, rect, texture, source, flipY, tint);
        }
        else
        {
            var shown = image.GetLinearFill(rect, out var fill);
            var uv = new Rect(source.X + fill.X * source.Width, source.Y + fill.Y * source.Height, fill.Width * source.Width, fill.Height * source.Height);
            if (shown.Width > 0 && shown.Height > 0)
            {
                var rotated = MathF.Abs(item.Rotation % 90f) > 0.01f;
                var feather = image.CornerRadius > 0f || (rotated && image.Sprite is null);
                // A large opaque picture or panel hides what is under it: written without blending, a software renderer skips reading it.
                var unblended = (opaque || image.Sprite is null) && !feather && !rotated && tint.A >= 1f && IsLarge(shown, item);
                if (unblended) BeginUnblended();
                DrawRounded(shown, image.CornerRadius, uv, flipY, texture, tint, feather ? pixel : 0f, item.Scale.Y);
                if (unblended) EndUnblended();
            }
        }
        if (image.OutlineWidth > 0f && image.OutlineColor.A > 0f)
        {
            // The outline takes the selectable's tint and the canvas groups' fade, but not the fill's own alpha.
            var own = image.Color * image.Tint;
            var fade = own.A > 0f ? item.Color.A / own.A : 1f;
            var outline = image.OutlineColor * image.Tint;
            outline = outline.WithAlpha(outline.A * fade);
            DrawOutline(rect, image.CornerRadius, image.OutlineWidth, outline, pixel, item.Scale.Y);
        }
    }

    // A quarter of the window or more: worth the two extra draw calls that switching blending off and on costs.
    private static bool IsLarge(Rect rect, in UiDrawItem item) =>
        rect.Width * item.Scale.X * rect.Height * item.Scale.Y >= 0.25f * GetRenderWidth() * GetRenderHeight();

    private static void BeginUnblended()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
    }

    private static void EndUnblended()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // The sprite's part of its texture as 0..1 fractions, y down in the picture.
    private static Rect UvRect(Engine.UI.Sprite sprite, Texture2D texture)
    {
        var w = MathF.Max(1, texture.Width);
        var h = MathF.Max(1, texture.Height);
        var s = sprite.Source;
        return new Rect(s.X / w, s.Y / h, s.Width / w, s.Height / h);
    }

    private void DrawRounded(Rect rect, float radius, Rect uv, bool flipY, Texture2D texture, EngineColor tint, float feather, float pixelScale)
    {
        var segments = radius > 0f ? Math.Min(MaxSegments, RoundedRect.SegmentsFor(radius * pixelScale)) : 1;
        var count = RoundedRect.PointCount(segments);
        RoundedRect.Build(rect, radius, segments, _outer, _normals);
        var color = RaylibConvert.ToRaylib(tint);
        var clear = color with { A = 0 };
        var half = feather * 0.5f;
        for (var i = 0; i < count; i++) _inner[i] = _outer[i] - _normals[i] * half;
        Rlgl.CheckRenderBatchLimit(count * 8);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        var center = rect.Center;
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            Vertex(center, rect, uv, flipY, color);
            Vertex(_inner[i], rect, uv, flipY, color);
            Vertex(_inner[next], rect, uv, flipY, color);
            Vertex(_inner[next], rect, uv, flipY, color);
        }
        if (feather > 0f)
        {
            for (var i = 0; i < count; i++)
            {
                var next = (i + 1) % count;
                Vertex(_inner[i], rect, uv, flipY, color);
                Vertex(_outer[i] + _normals[i] * half, rect, uv, flipY, clear);
                Vertex(_outer[next] + _normals[next] * half, rect, uv, flipY, clear);
                Vertex(_inner[next], rect, uv, flipY, color);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // A band inside the edge, following the corners; both rims are feathered like a panel's edge.
    private void DrawOutline(Rect rect, float radius, float width, EngineColor tint, float feather, float pixelScale)
    {
        var r = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var w = MathF.Min(width, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var segments = r > 0f ? Math.Min(MaxSegments, RoundedRect.SegmentsFor(r * pixelScale)) : 1;
        var count = RoundedRect.PointCount(segments);
        RoundedRect.Build(rect, r, segments, _outer, _normals);
        var inset = new Rect(rect.X + w, rect.Y + w, rect.Width - 2 * w, rect.Height - 2 * w);
        RoundedRect.Build(inset, MathF.Max(0f, r - w), segments, _inner, _innerNormals);
        var color = RaylibConvert.ToRaylib(tint);
        var clear = color with { A = 0 };
        var half = r > 0f ? MathF.Min(feather * 0.5f, w * 0.5f) : 0f;
        var uv = new Rect(0, 0, 1, 1);
        Rlgl.CheckRenderBatchLimit(count * 12);
        Rlgl.SetTexture(GpuTextures.White.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            var outerA = _outer[i] - _normals[i] * half;
            var outerB = _outer[next] - _normals[next] * half;
            var innerA = _inner[i] + _innerNormals[i] * half;
            var innerB = _inner[next] + _innerNormals[next] * half;
            Quad(outerA, outerB, innerB, innerA, rect, uv, color, color);
            if (half <= 0f) continue;
            Quad(_outer[i] + _normals[i] * half, _outer[next] + _normals[next] * half, outerB, outerA, rect, uv, clear, color);
            Quad(_inner[i] - _innerNormals[i] * half, _inner[next] - _innerNormals[next] * half, innerB, innerA, rect, uv, clear, color);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawRadial(UiImage image, Rect rect, Texture2D texture, Rect uv, bool flipY, EngineColor tint)
    {
        var count = image.GetRadialFan(_fan);
        if (count < 3) return;
        var color = RaylibConvert.ToRaylib(tint);
        Rlgl.CheckRenderBatchLimit(count * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 1; i + 1 < count; i++)
        {
            Vertex(rect.PointAt(_fan[0]), rect, uv, flipY, color);
            Vertex(rect.PointAt(_fan[i]), rect, uv, flipY, color);
            Vertex(rect.PointAt(_fan[i + 1]), rect, uv, flipY, color);
            Vertex(rect.PointAt(_fan[i + 1]), rect, uv, flipY, color);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rect rect, Rect uv, Raylib_cs.Color outer, Raylib_cs.Color inner)
    {
        Vertex(a, rect, uv, false, outer);
        Vertex(b, rect, uv, false, outer);
        Vertex(c, rect, uv, false, inner);
        Vertex(d, rect, uv, false, inner);
    }

    // Texture coordinates follow the point's place in the rectangle; render textures are stored bottom row first.
    private static void Vertex(Vector2 p, Rect rect, Rect uv, bool flipY, Raylib_cs.Color color)
    {
        var fx = rect.Width > 0 ? (p.X - rect.X) / rect.Width : 0f;
        var fy = rect.Height > 0 ? (p.Y - rect.Y) / rect.Height : 0f;
        var u = uv.X + fx * uv.Width;
        var v = uv.Y + fy * uv.Height;
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, flipY ? 1f - v : v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static Matrix4x4 ToRaylib(in Matrix3x2 m) => RaylibConvert.ToRaylib(new Matrix4x4(
        m.M11, m.M12, 0f, 0f,
        m.M21, m.M22, 0f, 0f,
        0f, 0f, 1f, 0f,
        m.M31, m.M32, 0f, 1f));
}
