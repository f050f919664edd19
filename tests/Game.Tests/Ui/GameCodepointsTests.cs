/*
 * Reads each font from the library's default folder and checks that it has a glyph for every code
 * point in GameCodepoints.All.
 */
using CircuitWorkshop.App;
using Engine.Raylib.Text;

namespace Game.Tests.Ui;

public class GameCodepointsTests
{
    public static TheoryData<string> Fonts => new() { "DejaVuSans.ttf", "DejaVuSans-Bold.ttf", "DejaVuSansMono.ttf" };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Every_code_point_the_game_draws_has_a_glyph(string file)
    {
        var metrics = FontMetrics.Read(File.ReadAllBytes(Path.Combine(FontLibrary.DefaultFolder, file)));
        // Formats the gaps as U+ values, so a failing run names the missing characters.
        var missing = GameCodepoints.All.Where(c => !metrics.HasGlyph(c)).Select(c => $"U+{c:X4}").ToList();
        Assert.Empty(missing);
        // An empty or shortened list would pass the glyph check, so the double prime, the
        // multiplication sign and the right single quote must be present.
        Assert.Contains(0x2033, GameCodepoints.All);
        Assert.Contains(0x00D7, GameCodepoints.All);
        Assert.Contains(0x2019, GameCodepoints.All);
    }
}
