using Engine.Raylib.Rendering;

namespace Engine.Tests.Raylib;

public class UiMixTilesTests
{
    private const int S = UiTiles.Size;
    private const uint Scene = 7;

    private static PixelRect Tile(int column, int row) => new(column * S, row * S, S, S);

    // One frame: what the kept picture takes at its start, then the changes, then what is copied and what mixed.
    private static (List<PixelRect> Settled, List<PixelRect> Kept, List<PixelRect> Mixed) Frame(UiMixTiles mix, UiTiles tiles,
        uint scene, List<PixelRect>? sceneChanges, params PixelRect[] uiChanges)
    {
        var settled = new List<PixelRect>();
        mix.Settled(tiles, settled);
        mix.Keep(settled);
        mix.BeginFrame();
        foreach (var rect in uiChanges) mix.Forget(rect);
        mix.Track(tiles, scene, sceneChanges);
        var (kept, mixed) = (new List<PixelRect>(), new List<PixelRect>());
        mix.Split(tiles, kept, mixed);
        return (settled, kept, mixed);
    }

    [Fact]
    public void A_tile_is_copied_once_it_has_held_still_for_a_whole_frame_and_mixed_while_it_changes()
    {
        // Three partial tiles and an empty one, which is never drawn.
        var tiles = UiTilesTests.Tiles("pp", "p.");
        var mix = new UiMixTiles();

        var first = Frame(mix, tiles, Scene, []);
        Assert.Empty(first.Kept);
        Assert.Equal([new PixelRect(0, 0, 2 * S, S), Tile(0, 1)], first.Mixed);

        // The UI changes in the top left tile; the others held still through the frame before, but that frame was the
        // first to mix with this 3D picture.
        var second = Frame(mix, tiles, Scene, [], Tile(0, 0));
        Assert.Empty(second.Settled);
        Assert.Empty(second.Kept);

        // The two tiles that held still in the second frame are kept, from the pictures it showed; the 3D now changes
        // under the top right one.
        var third = Frame(mix, tiles, Scene, [new PixelRect(S + 3, 2, 4, 4)]);
        Assert.Equal([Tile(1, 0), Tile(0, 1)], third.Settled);
        Assert.Equal([Tile(0, 1)], third.Kept);
        Assert.Equal([new PixelRect(0, 0, 2 * S, S)], third.Mixed);

        // The top left tile has held still since the second frame, the top right one only through this one.
        var fourth = Frame(mix, tiles, Scene, []);
        Assert.Equal([Tile(0, 0)], fourth.Settled);
        Assert.Equal([new PixelRect(0, 0, S, 2 * S)], fourth.Kept);
        Assert.Equal([Tile(1, 0)], fourth.Mixed);

        var fifth = Frame(mix, tiles, Scene, []);
        Assert.Equal([Tile(1, 0)], fifth.Settled);
        Assert.Equal([new PixelRect(0, 0, 2 * S, S), Tile(0, 1)], fifth.Kept);
        Assert.Empty(fifth.Mixed);
    }

    public static TheoryData<string, uint, bool> Forgetting => new()
    {
        { "the 3D changed anywhere", Scene, false },
        { "no 3D picture to mix with", 0, true },
        { "another 3D picture", Scene + 1, true },
    };

    [Theory]
    [MemberData(nameof(Forgetting))]
    public void Every_tile_is_mixed_again_after(string why, uint scene, bool changesInParts)
    {
        var tiles = UiTilesTests.Tiles("pp");
        var mix = new UiMixTiles();
        for (var i = 0; i < 3; i++) Frame(mix, tiles, Scene, []);
        Assert.Equal([new PixelRect(0, 0, 2 * S, S)], Frame(mix, tiles, Scene, []).Kept);

        var forgot = Frame(mix, tiles, scene, changesInParts ? [] : null);
        Assert.True(forgot.Kept.Count == 0, why);
        // Nothing held still through a frame that forgot everything.
        Assert.Empty(Frame(mix, tiles, Scene, []).Settled);
    }
}
