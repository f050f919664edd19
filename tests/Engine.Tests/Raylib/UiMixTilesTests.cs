using Engine.Raylib.Rendering;

namespace Engine.Tests.Raylib;

public class UiMixTilesTests
{
    private const int S = UiTiles.Size;
    private const uint Scene = 7;

    private static PixelRect Tile(int column, int row) => new(column * S, row * S, S, S);

    private sealed record Drawn(List<PixelRect> Settled, List<PixelRect> Kept, List<PixelRect> Mixed, List<PixelRect> Fresh);

    // One frame: what the kept copy takes at its start, then the changes, then what is copied, mixed and scaled up.
    private static Drawn Frame(UiMixTiles mix, UiTiles tiles, uint scene, List<PixelRect>? sceneChanges, params PixelRect[] uiChanges)
    {
        var (partial, empty) = (new List<PixelRect>(), new List<PixelRect>());
        tiles.Rectangles(TileKind.Partial, partial);
        tiles.Rectangles(TileKind.Empty, empty);
        var (settledPartial, settledEmpty) = (new List<PixelRect>(), new List<PixelRect>());
        mix.Settled(tiles, partial, empty, settledPartial, settledEmpty);
        mix.Keep(tiles, settledPartial);
        mix.Keep(tiles, settledEmpty);
        mix.BeginFrame();
        foreach (var rect in uiChanges) mix.Forget(rect);
        tiles.Rectangles(TileKind.Partial, partial);
        tiles.Rectangles(TileKind.Empty, empty);
        mix.Track(tiles, sceneChanges, partial, empty);
        var drawn = new Drawn([.. settledPartial, .. settledEmpty], [], [], []);
        mix.Split(partial, empty, drawn.Kept, drawn.Mixed, drawn.Fresh);
        mix.Use(scene);
        return drawn;
    }

    private static void Expect(Drawn drawn, PixelRect[] kept, PixelRect[] mixed, PixelRect[] fresh)
    {
        Assert.Equal(kept, drawn.Kept);
        Assert.Equal(mixed, drawn.Mixed);
        Assert.Equal(fresh, drawn.Fresh);
    }

    [Fact]
    public void A_rectangle_is_copied_once_all_its_tiles_held_still_for_a_frame_and_drawn_whole_while_one_changes()
    {
        // Two partial tiles side by side over a row of empty ones: one rectangle of partial tiles, two of empty ones.
        var tiles = UiTilesTests.Tiles("pp.", "...");
        var (partial, top, bottom) = (new PixelRect(0, 0, 2 * S, S), Tile(2, 0), new PixelRect(0, S, 3 * S, S));
        var mix = new UiMixTiles();

        var first = Frame(mix, tiles, Scene, []);
        Expect(first, [], [partial], [top, bottom]);

        // Everything held still through the first frame and is kept from it; the UI changes in the first tile.
        var second = Frame(mix, tiles, Scene, [], Tile(0, 0));
        Assert.Equal([partial, top, bottom], second.Settled);
        Expect(second, [top, bottom], [partial], []);

        // The first tile changed in the second frame, so it is not kept yet; now the 3D changes in the last tile.
        var third = Frame(mix, tiles, Scene, [new PixelRect(2 * S + 3, S + 2, 4, 4)]);
        Assert.Empty(third.Settled);
        Expect(third, [top], [partial], [bottom]);

        var fourth = Frame(mix, tiles, Scene, []);
        Assert.Equal([partial], fourth.Settled);
        Expect(fourth, [partial, top], [], [bottom]);

        var fifth = Frame(mix, tiles, Scene, []);
        Assert.Equal([bottom], fifth.Settled);
        Expect(fifth, [partial, top, bottom], [], []);
    }

    [Fact]
    public void A_kept_tile_now_drawn_in_another_rectangle_or_as_another_kind_is_drawn_anew()
    {
        var tiles = UiTilesTests.Tiles("pp.", "...");
        var mix = new UiMixTiles();
        for (var i = 0; i < 3; i++) Frame(mix, tiles, Scene, []);
        // The empty tile next to the partial ones is found partial: their rectangle grows over it.
        tiles.MarkPartial(Tile(2, 0));
        var drawn = Frame(mix, tiles, Scene, []);
        Expect(drawn, [new PixelRect(0, S, 3 * S, S)], [new PixelRect(0, 0, 3 * S, S)], []);
    }

    // The kept tiles that frame would still copy: a frame learns it has no 3D picture to mix with only as it composites.
    public static TheoryData<string, uint, bool, int> Forgetting => new()
    {
        { "the 3D changed anywhere", Scene, false, 0 },
        { "no 3D picture to mix with", 0, true, 2 },
    };

    [Theory]
    [MemberData(nameof(Forgetting))]
    public void Every_tile_is_drawn_anew_after(string why, uint scene, bool changesInParts, int keptThatFrame)
    {
        var tiles = UiTilesTests.Tiles("p.");
        var mix = new UiMixTiles();
        for (var i = 0; i < 3; i++) Frame(mix, tiles, Scene, []);
        Assert.Equal(2, Frame(mix, tiles, Scene, []).Kept.Count);

        var forgot = Frame(mix, tiles, scene, changesInParts ? [] : null);
        Assert.True(forgot.Kept.Count == keptThatFrame, why);
        // Nothing held still through a frame that forgot everything.
        var after = Frame(mix, tiles, Scene, []);
        Assert.Empty(after.Settled);
        Assert.Empty(after.Kept);
    }
}
