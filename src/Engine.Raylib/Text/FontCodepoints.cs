namespace Engine.Raylib.Text;

/// <summary>The code points fonts are rasterised with: printable ASCII and Latin-1, plus whatever an application's texts add.</summary>
public static class FontCodepoints
{
    /// <summary>Printable ASCII and Latin-1, in ascending order.</summary>
    public static readonly int[] Basic = With([]);

    /// <summary>Printable ASCII, Latin-1 and the extras, in ascending order without repeats.</summary>
    /// <remarks>Made before the window opens, so it keeps to code the runtime has compiled ahead of time.</remarks>
    public static int[] With(IEnumerable<int> extras)
    {
        var all = new List<int>();
        for (var c = 32; c <= 126; c++) all.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) all.Add(c);
        all.AddRange(extras);
        all.Sort();
        var kept = 0;
        for (var i = 0; i < all.Count; i++)
        {
            if (kept == 0 || all[i] != all[kept - 1]) all[kept++] = all[i];
        }
        return all.GetRange(0, kept).ToArray();
    }
}
