using System.Numerics;
using Engine.UI;
using UiImage = Engine.UI.Image;
using UiText = Engine.UI.Text;

namespace Engine.Raylib.Rendering;

/// <summary>Which blocks of the window this frame's opaque items paint over, and so what of each item is left to be seen.</summary>
/// <remarks>
/// An item under an opaque one need not be drawn where it is hidden, but every piece of it drawn apart costs a batch of its
/// own: an item is cut round what hides it only where that saves more pixels than its pieces' batches cost
/// (<see cref="Pieces"/>), and the count of pixels drawing something costs (<see cref="Cost"/>) follows the same choice.
/// </remarks>
internal sealed class UiCoverSearch
{
    // What a batch of its own costs a software renderer, in pixels drawn.
    private const int PixelsPerBatch = 10_000;

    // Opaque blocks smaller than this are not worth looking for under.
    private const int MinCoverArea = 64 * 64;

    // Pixels around an image that its feathered edge can reach.
    private const int ImageMargin = 2;

    private readonly GpuTextures _textures;
    private readonly List<UiCover> _covers = new();
    private readonly List<PixelRect> _pieces = new();
    private readonly List<PixelRect> _scratch = new();

    public UiCoverSearch(GpuTextures textures) => _textures = textures;

    /// <summary>The blocks found since <see cref="Clear"/>, in painter's order of their items.</summary>
    public List<UiCover> Covers => _covers;

    public void Clear() => _covers.Clear();

    /// <summary>Notes the block that the item at a place in painter's order paints opaque, if it is worth looking for under.</summary>
    public void Add(int index, in UiDrawItem item)
    {
        var cover = OpaqueRect(item);
        if (cover.Area >= MinCoverArea) _covers.Add(new UiCover(index, cover));
    }

    /// <summary>The largest block found, or empty.</summary>
    public PixelRect Largest()
    {
        var largest = default(PixelRect);
        foreach (var c in _covers)
        {
            if (c.Rect.Area > largest.Area) largest = c.Rect;
        }
        return largest;
    }

    /// <summary>Where to draw the item at a place in painter's order within a part of the window it reaches: none when items
    /// above hide all of it; else the pieces they leave, or the part whole (<paramref name="whole"/>) when it shows so nearly
    /// whole that the pixels saved are not worth a batch for each piece.</summary>
    /// <remarks>The list is reused by the next call.</remarks>
    public List<PixelRect> Pieces(PixelRect reach, int index, out bool whole)
    {
        DirtyRegion.Uncovered(reach, _covers, index, _pieces, _scratch);
        whole = _pieces.Count > 0 && reach.Area - Shown() < _pieces.Count * PixelsPerBatch;
        return _pieces;
    }

    /// <summary>The pixels that drawing the item at a place in painter's order within a part of the window costs, as
    /// <see cref="Pieces"/> would have it drawn, a batch counted as its worth in pixels.</summary>
    public long Cost(PixelRect reach, int index)
    {
        var pieces = Pieces(reach, index, out var whole);
        if (pieces.Count == 0) return 0;
        return whole ? reach.Area : Shown() + pieces.Count * PixelsPerBatch;
    }

    /// <summary>The window pixels an item can draw on: its rectangle (and a feathered edge) for an image, its runs' glyphs
    /// with room to spare for a text, within its clip.</summary>
    public static PixelRect Bounds(in UiDrawItem item)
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

    /// <summary>The scissor rectangle of a clip: its pixels, partly covered ones included.</summary>
    public static PixelRect ScissorOf(Rect clip) => PixelRect.Around(clip);

    /// <summary>Window pixels that an item paints fully opaque, whatever lies under them; empty when it is not sure to
    /// paint any: an upright simple image of full alpha, plain or with a picture that is opaque throughout, less its
    /// rounded corners and feathered edge.</summary>
    public PixelRect OpaqueRect(in UiDrawItem item)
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
    public static PixelRect OpaqueRect(Rect local, float radius, in Matrix3x2 m, PixelRect? scissor)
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

    private long Shown()
    {
        var shown = 0L;
        foreach (var piece in _pieces) shown += piece.Area;
        return shown;
    }
}
