using Engine.Core;
using Engine.Raylib.Text;
using Engine.UI;
using static Raylib_cs.Raylib;
using UiImage = Engine.UI.Image;
using UiText = Engine.UI.Text;
using EngineRenderTexture = Engine.Rendering.RenderTexture;

namespace Engine.Raylib.Rendering;

/// <summary>The UI pass: every canvas's graphics in painter's order, drawn over the frame after the 3D.</summary>
/// <remarks>
/// The items are drawn (<see cref="UiPainter"/>) into a picture kept between frames (<see cref="UiPicture"/>), anew only
/// where they changed, and the picture goes over the frame; while so much changes from frame to frame that redrawing it
/// would cost more than drawing every item, they are drawn straight onto the frame instead. Either way an item is drawn
/// only where no opaque item above it hides it (<see cref="UiCoverSearch"/>), and a 3D picture that waits to be scaled up
/// goes onto the window only where the UI leaves it to be seen as it is (<see cref="Scene"/>).
/// </remarks>
internal sealed class UiRenderer : IDisposable
{
    // The least share of the window that an opaque block must cover to be kept free of the 3D: below it, the bands of
    // the 3D's copy round it save too little.
    private const float MinCoverShare = 1f / 16f;

    private readonly UiPicture _picture = new();
    private readonly UiPainter _painter;
    private readonly UiCoverSearch _covers;
    private readonly DirtyRegion _dirty = new();
    private readonly DirtyRegion _changes = new();
    private readonly DirtyRegion _sceneChanges = new();
    private readonly List<PixelRect> _one = new();
    private readonly List<PixelRect> _bands = new();
    private readonly Action<PixelRect> _drawRegion;
    private UiSnapshot _now = new();
    private UiSnapshot _last = new();
    private readonly List<UiDrawItem> _items = new();
    private readonly FontLibrary _fonts;
    private readonly GpuTextures _textures;
    private bool _straight;

    public UiRenderer(FontLibrary fonts, GpuTextures textures)
    {
        _fonts = fonts;
        _textures = textures;
        _painter = new UiPainter(fonts, textures);
        _covers = new UiCoverSearch(textures);
        _drawRegion = region => DrawItems(region, _now);
    }

    /// <summary>What <see cref="Collect"/> gathered, in drawing order.</summary>
    public List<UiDrawItem> Items => _items;

    /// <summary>Where a 3D picture that goes onto the window as a texture is to be copied, as <see cref="Update"/> found
    /// it: round the UI's pixels, which <see cref="Draw"/> then mixes with it or covers; null for the whole window.</summary>
    public List<PixelRect>? Scene { get; private set; }

    /// <summary>Where the 3D is seen at all, as <see cref="Update"/> found it: round the UI's opaque pixels, which hide it;
    /// null for the whole window.</summary>
    public List<PixelRect>? Seen { get; private set; }

    /// <summary>Gathers the frame's UI and starts rasterising the glyph atlases its texts lack, so they are made while the 3D pass draws.</summary>
    public void Collect(World world)
    {
        UiDraw.Collect(world, _items);
        foreach (var item in _items)
        {
            if (item.Graphic is UiText text && text.GetRuns().Count > 0) _fonts.Prefetch(text.Font, UiPainter.PixelSize(text, item));
        }
    }

    /// <summary>Learns what the picture's last update drew, at the start of a frame while nothing else draws.</summary>
    public void BeginFrame() => _picture.BeginFrame();

    /// <summary>Brings the picture up to date with what <see cref="Collect"/> gathered, or decides to draw the items straight
    /// onto the frame; sets <see cref="Scene"/>. Comes after the 3D (which fills the render textures the UI shows) and
    /// leaves the window's frame buffer bound.</summary>
    public void Update()
    {
        var (width, height) = (GetRenderWidth(), GetRenderHeight());
        var window = new PixelRect(0, 0, width, height);
        Snapshot();
        Scene = null;
        Seen = null;
        _straight = false;
        // What changed since last frame. Drawing it into the picture and the picture onto the frame must cost less than
        // drawing every item onto the frame, or the picture would be drawn anew frame after frame for nothing.
        _changes.Clear();
        _last.Diff(_now, _covers.Covers, window, _changes);
        _changes.Finish(window);
        if (!_picture.Fits(width, height)) _picture.Reset(width, height);
        // The picture, once up to date, holds what the items reach.
        var composite = (long)_picture.Tiles.Touched(_now.Bounds) * UiTiles.Size * UiTiles.Size;
        if (_changes.Area > 0 && Overdraw(_changes.Rects) + composite > Overdraw(window))
        {
            // Every pixel of an opaque item's block is painted opaque, by it or by an opaque item above: the 3D goes
            // round the largest.
            _straight = true;
            var cover = _covers.Largest();
            if (cover.Area >= MinCoverShare * window.Area)
            {
                _bands.Clear();
                DirtyRegion.Subtract(window, cover, _bands);
                Scene = _bands;
                Seen = _bands;
            }
        }
        else
        {
            _dirty.Clear();
            _picture.Shown.Diff(_now, _covers.Covers, window, _dirty);
            _dirty.Finish(window);
            if (!_dirty.IsEmpty) _picture.Update(_dirty, _drawRegion, _now, _covers.Covers);
            Scene = _picture.Empty;
            Seen = _picture.Unopaque;
        }
        (_now, _last) = (_last, _now);
    }

    /// <summary>Draws the UI over the frame: the picture, or the items themselves when <see cref="Update"/> chose so. Given
    /// the texture of the 3D picture that went onto the window only in <see cref="Scene"/> (0 for none), the picture mixes
    /// it in where the UI is see-through, mixing again only where it or the 3D changed (as <paramref name="frame"/> tells
    /// from <paramref name="changes"/>).</summary>
    public void Draw(uint scene, FrameTarget frame, FrameChanges changes)
    {
        if (_straight)
        {
            _picture.SkipComposite();
            // Update left this frame's items in the last snapshot.
            DrawItems(new PixelRect(0, 0, GetRenderWidth(), GetRenderHeight()), _last);
            return;
        }
        var sceneChanges = scene != 0 && frame.ChangedOnWindow(changes, _sceneChanges) ? _sceneChanges.Rects : null;
        _picture.Composite(scene, sceneChanges);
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
            _now.Add(item.Graphic, one.Value, same ? _last.Bounds[i] : UiCoverSearch.Bounds(item));
            _covers.Add(i, item);
        }
    }

    // Draws every item of a snapshot's frame where it reaches into a region of the window and shows there: clipped to the
    // region, and to each part of it that no opaque item above hides when those are few.
    private void DrawItems(PixelRect region, UiSnapshot snapshot)
    {
        if (_items.Count == 0) return;
        _painter.Begin(new PixelRect(0, 0, GetRenderWidth(), GetRenderHeight()));
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var reach = snapshot.Bounds[i].Intersect(region);
            var pieces = _covers.Pieces(reach, i, out var whole);
            if (pieces.Count == 0) continue;
            var clip = item.Clipped ? UiCoverSearch.ScissorOf(item.Clip).Intersect(region) : region;
            // An item drawn whole keeps the region's clip, so that items after it go on in the same batch.
            if (whole)
            {
                _painter.Draw(item, clip);
                continue;
            }
            foreach (var piece in pieces) _painter.Draw(item, clip.Intersect(piece));
        }
        _painter.End();
    }

    // The pixels that drawing this frame's items within some rectangles of the window paints, counted once per item.
    private long Overdraw(List<PixelRect> rects)
    {
        var area = 0L;
        for (var i = 0; i < _now.Count; i++)
        {
            foreach (var rect in rects) area += _covers.Cost(_now.Bounds[i].Intersect(rect), i);
        }
        return area;
    }

    private long Overdraw(PixelRect rect)
    {
        _one.Clear();
        _one.Add(rect);
        return Overdraw(_one);
    }
}
