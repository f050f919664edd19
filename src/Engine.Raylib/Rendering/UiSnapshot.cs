using Engine.UI;

namespace Engine.Raylib.Rendering;

/// <summary>A block of the window that an item paints with fully opaque pixels, hiding every item under it there.</summary>
/// <param name="Index">The item's place in painter's order.</param>
/// <param name="Rect">Window pixels every one of which it paints opaque.</param>
internal readonly record struct UiCover(int Index, PixelRect Rect);

/// <summary>The UI's items as drawn at one time, in painter's order: each one's graphic, digest and bounds.</summary>
/// <remarks>Comparing two tells where a picture of the one must be drawn again to show the other (<see cref="Diff"/>).</remarks>
internal sealed class UiSnapshot
{
    private readonly Dictionary<Graphic, int> _index = new(ReferenceEqualityComparer.Instance);
    private bool[] _seen = [];

    public List<Graphic> Graphics { get; } = new();

    public List<ulong> Digests { get; } = new();

    public List<PixelRect> Bounds { get; } = new();

    public int Count => Graphics.Count;

    public void Clear()
    {
        Graphics.Clear();
        Digests.Clear();
        Bounds.Clear();
        _index.Clear();
    }

    public void Add(Graphic graphic, ulong digest, PixelRect bounds)
    {
        _index[graphic] = Graphics.Count;
        Graphics.Add(graphic);
        Digests.Add(digest);
        Bounds.Add(bounds);
    }

    public void CopyFrom(UiSnapshot other)
    {
        Clear();
        for (var i = 0; i < other.Count; i++) Add(other.Graphics[i], other.Digests[i], other.Bounds[i]);
    }

    /// <summary>Where a picture of this snapshot differs from one of <paramref name="now"/>, added to <paramref name="dirty"/>:
    /// the old and new bounds of each item whose digest changed, the bounds of those that came or went, less what an
    /// opaque item above (one of <paramref name="covers"/>, in <paramref name="now"/>'s order) hides; the whole window
    /// (<paramref name="window"/>) when the painter's order of the items both hold changed.</summary>
    public void Diff(UiSnapshot now, List<UiCover> covers, PixelRect window, DirtyRegion dirty)
    {
        if (_seen.Length < Count) _seen = new bool[Math.Max(Count, _seen.Length * 2)];
        Array.Clear(_seen, 0, Count);
        var last = -1;
        for (var i = 0; i < now.Count; i++)
        {
            if (!_index.TryGetValue(now.Graphics[i], out var j))
            {
                dirty.Add(now.Bounds[i], covers, i);
                continue;
            }
            _seen[j] = true;
            if (j < last)
            {
                // What overlaps what after a change of order is not worth working out.
                dirty.Add(window);
                return;
            }
            last = j;
            if (Digests[j] == now.Digests[i]) continue;
            dirty.Add(Bounds[j], covers, i);
            dirty.Add(now.Bounds[i], covers, i);
        }
        for (var j = 0; j < Count; j++)
        {
            if (!_seen[j]) dirty.Add(Bounds[j]);
        }
    }
}
