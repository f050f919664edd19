using System.Numerics;
using Engine.Core;
using Engine.Raylib.Text;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Engine.Rendering.Color;
using UiImage = Engine.UI.Image;
using UiText = Engine.UI.Text;

namespace Engine.Raylib.Rendering;

/// <summary>The UI pass: every canvas's graphics in painter's order, each drawn in its own space through the rlgl transform.</summary>
/// <remarks>
/// Pushing an element's matrix lets scale about the pivot and rotation apply to panels, sprites and text alike.
/// Everything goes out as rlgl quads (a triangle repeats its last corner): the batch keeps a texture per draw
/// call only while the mode stays the same, and glyphs are quads.
/// Rounded panels are built here rather than with raylib's shapes so that their edges get a one-pixel alpha
/// feather: smooth without multisampling. Masks clip with the scissor rectangle the walk computed.
/// </remarks>
internal sealed class UiRenderer : IDisposable
{
    private const int MaxSegments = 16;

    // Windows of overdraw from which drawing the picture of a still UI is cheaper than drawing its items.
    private const float PictureCoverage = 2f;

    private readonly UiPicture _picture = new();
    private readonly Action _drawUnder;
    private readonly List<ulong> _prefixes = new();
    private List<ulong> _digests = new();
    private List<ulong> _lastDigests = new();
    private readonly List<UiDrawItem> _items = new();
    private readonly FontLibrary _fonts;
    private readonly GpuTextures _textures;
    private readonly Vector2[] _outer = new Vector2[4 * (MaxSegments + 1)];
    private readonly Vector2[] _inner = new Vector2[4 * (MaxSegments + 1)];
    private readonly Vector2[] _normals = new Vector2[4 * (MaxSegments + 1)];
    private readonly Vector2[] _innerNormals = new Vector2[4 * (MaxSegments + 1)];
    private readonly Vector2[] _fan = new Vector2[UiImage.MaxRadialPoints];
    private bool _scissor;
    private Rect _scissorRect;

    public UiRenderer(FontLibrary fonts, GpuTextures textures)
    {
        _fonts = fonts;
        _textures = textures;
        _drawUnder = DrawUnder;
    }

    /// <summary>What <see cref="Collect"/> gathered, in drawing order.</summary>
    public List<UiDrawItem> Items => _items;

    /// <summary>Gathers the frame's UI and starts rasterising the glyph atlases its texts lack, so they are made while the 3D pass draws.</summary>
    public void Collect(World world)
    {
        UiDraw.Collect(world, _items);
        foreach (var item in _items)
        {
            if (item.Graphic is UiText text && text.GetRuns().Count > 0) _fonts.Prefetch(text.Font, PixelSize(text, item));
        }
    }

    /// <summary>Draws what <see cref="Collect"/> gathered over the frame, the items that stayed the same from a picture kept of them.</summary>
    /// <remarks>
    /// The picture holds the items from the bottom up to the first one that changed when it was made; while those stay the
    /// same it stands in for them at the price of one window-sized quad, and the items above it are drawn straight on top.
    /// It is only made where those items cover the window several times over. <paramref name="frame"/> is bound again after
    /// the picture is drawn.
    /// </remarks>
    public void Draw(FrameTarget frame)
    {
        var (width, height) = (GetRenderWidth(), GetRenderHeight());
        var firstChanged = Digest();
        var under = _picture.Holds(_prefixes, width, height) ? _picture.Items : 0;
        if (firstChanged > under && Coverage(under, firstChanged, width, height) >= PictureCoverage)
        {
            _picture.Fill(firstChanged, _prefixes[firstChanged - 1], width, height, _drawUnder);
            frame.Rebind();
            under = firstChanged;
        }
        if (under > 0) _picture.Composite();
        DrawItems(under, _items.Count);
        (_digests, _lastDigests) = (_lastDigests, _digests);
    }

    public void Dispose() => _picture.Dispose();

    // Digests each item and the run of items up to it; returns how many items at the bottom are as they were last frame.
    private int Digest()
    {
        _digests.Clear();
        _prefixes.Clear();
        var run = new FrameSignature();
        var same = -1;
        for (var i = 0; i < _items.Count; i++)
        {
            var one = new FrameSignature();
            one.Add(_items[i]);
            _digests.Add(one.Value);
            run.Add(one.Value);
            _prefixes.Add(run.Value);
            if (same < 0 && (i >= _lastDigests.Count || _lastDigests[i] != one.Value)) same = i;
        }
        return same < 0 ? _items.Count : same;
    }

    // The window's area a run of items covers, in windows: the overdraw that one quad of the picture saves.
    private float Coverage(int from, int to, int width, int height)
    {
        var area = 0f;
        for (var i = from; i < to; i++)
        {
            var rect = _items[i].ScreenRect;
            area += MathF.Max(0f, rect.Width) * MathF.Max(0f, rect.Height);
        }
        return area / MathF.Max(1f, (float)width * height);
    }

    private void DrawUnder() => DrawItems(0, _picture.Items);

    private void DrawItems(int from, int to)
    {
        if (from >= to) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        for (var i = from; i < to; i++)
        {
            var item = _items[i];
            SetClip(item);
            if (item.Graphic is UiText text && IsUpright(item))
            {
                DrawTextOnPixels(text, item);
                continue;
            }
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(ToRaylib(item.LocalToScreen));
            if (item.Graphic is UiImage image) DrawImage(image, item);
            else if (item.Graphic is UiText turned) DrawText(turned, item);
            Rlgl.PopMatrix();
        }
        if (_scissor) EndScissorMode();
        _scissor = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void SetClip(in UiDrawItem item)
    {
        if (item.Clipped == _scissor && (!item.Clipped || item.Clip == _scissorRect)) return;
        if (_scissor) EndScissorMode();
        _scissor = item.Clipped;
        _scissorRect = item.Clip;
        if (!_scissor) return;
        var x0 = (int)MathF.Floor(item.Clip.X);
        var y0 = (int)MathF.Floor(item.Clip.Y);
        var x1 = (int)MathF.Ceiling(item.Clip.Right);
        var y1 = (int)MathF.Ceiling(item.Clip.Bottom);
        BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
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
                // A large opaque picture hides what is under it: written without blending, a software renderer skips reading it.
                var unblended = opaque && !feather && !rotated && tint.A >= 1f && IsLarge(shown, item);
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
