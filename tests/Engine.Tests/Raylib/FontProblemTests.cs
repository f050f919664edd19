/*
 * Checks that FontLibrary.Problem reports a missing or unreadable font file by its path. Each case
 * copies the shipped fonts to a temporary folder, spoils the bold one and asks about that folder.
 */
using Engine.Raylib.Text;

namespace Engine.Tests.Raylib;

public sealed class FontProblemTests : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    /// <summary>
    /// xUnit makes a new instance for each case, so each gets its own folder and the damage of one
    /// cannot reach another; Dispose removes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cw-fonts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public enum Damage { None, Missing, Truncated, Text, Empty }

    [Theory]
    [InlineData(Damage.None, null)]
    [InlineData(Damage.Missing, "is missing")]
    [InlineData(Damage.Truncated, "is damaged")]
    [InlineData(Damage.Text, "is damaged")]
    [InlineData(Damage.Empty, "is damaged")]
    public void A_missing_or_damaged_font_is_named_in_one_line_before_anything_is_drawn(Damage damage, string? problem)
    {
        // The other fonts stay whole, so a reported problem can only be about the bold file.
        foreach (var file in Directory.GetFiles(Shipped, "*.ttf")) File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
        var bold = Path.Combine(_folder, "DejaVuSans-Bold.ttf");
        switch (damage)
        {
            case Damage.Missing: File.Delete(bold); break;
            // The first 3000 bytes keep a genuine font header, so looking at the start of the file
            // is not enough to find this damage.
            case Damage.Truncated: File.WriteAllBytes(bold, File.ReadAllBytes(bold)[..3000]); break;
            case Damage.Text: File.WriteAllText(bold, "this is no font"); break;
            case Damage.Empty: File.WriteAllBytes(bold, []); break;
        }

        var found = FontLibrary.Problem(_folder);

        if (problem is null)
        {
            Assert.Null(found);
            return;
        }
        Assert.NotNull(found);
        Assert.StartsWith($"The font file '{bold}' {problem}", found);
        Assert.DoesNotContain('\n', found);
    }
}
