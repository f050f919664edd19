using System.Numerics;
using Engine.Raylib.Text;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Engine.Rendering.Color;
using UiImage = Engine.UI.Image;
using UiText = Engine.UI.Text;

namespace Engine.Raylib.Rendering;

/// <summary>Draws UI items one by one through rlgl, each in its own space and within a scissor rectangle of the window.</summary>
/// <remarks>
/// Pushing an element's matrix lets scale about the pivot and rotation apply to panels, sprites and text alike.
/// Everything goes out as rlgl quads (a triangle repeats its last corner): the batch keeps a texture per draw
/// call only while the mode stays the same, and glyphs are quads.
/// Rounded panels are built here rather than with raylib's shapes so that their edges get a one-pixel alpha
/// feather: smooth without multisampling. A change of scissor rectangle flushes the batch, so items that share one
/// go out together.
/// </remarks>
internal sealed class UiPainter
{
    private const int MaxSegments = 16;

    private readonly FontLibrary _fonts;
    private readonly GpuTextures _textures;
    private readonly Vector2[] _outer = new Vector2[4 * (MaxSegments + 1)];
    private readonly Vector2[] _inner = new Vector2[4 * (MaxSegments + 1)];
    private readonly Vector2[] _normals = new Vector2[4 * (MaxSegments + 1)];
    private readonly Vector2[] _innerNormals = new Vector2[4 * (MaxSegments + 1)];
    private readonly Vector2[] _fan = new Vector2[UiImage.MaxRadialPoints];
    private bool _scissor;
    private PixelRect _scissorRect;
    private PixelRect _window;

    public UiPainter(FontLibrary fonts, GpuTextures textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    /// <summary>Starts a run of items over the bound frame buffer, of a window's size: flat, with no depth test.</summary>
    public void Begin(PixelRect window)
    {
        _window = window;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    /// <summary>Draws an item within a clip (window pixels, y down); nothing for an empty clip.</summary>
    public void Draw(in UiDrawItem item, PixelRect clip)
    {
        if (clip.IsEmpty) return;
        SetClip(clip);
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

    /// <summary>Ends the run: sends what is queued and puts the scissor and culling back.</summary>
    public void End()
    {
        if (_scissor) EndScissorMode();
        _scissor = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The size a text comes out at on screen, which picks its glyph atlas.</summary>
    public static float PixelSize(UiText text, in UiDrawItem item) =>
        IsUpright(item) ? text.EffectiveFontSize * item.LocalToScreen.M11 : text.EffectiveFontSize * item.Scale.Y;

    // Scissors to a rectangle, or not at all for the whole window; a change flushes the batch.
    private void SetClip(PixelRect clip)
    {
        var on = !clip.Contains(_window);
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
    private bool IsLarge(Rect rect, in UiDrawItem item) =>
        rect.Width * item.Scale.X * rect.Height * item.Scale.Y >= 0.25f * _window.Area;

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
