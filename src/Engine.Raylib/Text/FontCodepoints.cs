namespace Engine.Raylib.Text;

/// <summary>The code points fonts are rasterised with: printable ASCII and Latin-1, plus whatever an application's texts add.</summary>
public static class FontCodepoints
{
    /// <summary>Printable ASCII and Latin-1, in ascending order.</summary>
    public static readonly int[] Basic = With([]);

    /// <summary>Printable ASCII, Latin-1 and the extras, in ascending order without repeats.</summary>
    public static int[] With(IEnumerable<int> extras)
    {
        var set = new SortedSet<int>();
        for (var c = 32; c <= 126; c++) set.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) set.Add(c);
        set.UnionWith(extras);
        return [.. set];
    }
}
