/*
 * Checks the picture painted on the breadboard's top and the mesh that carries it. The colour
 * tests turn a point on the board into a texture pixel through BoardFace.Uv, so the paint and the
 * mapping are tested together: a hole painted in the wrong place or mapped wrongly fails alike.
 * The last test builds the model in a headless world and measures its single mesh.
 */
using System.Numerics;
using CircuitWorkshop.Art.Parts;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests.Art;

public sealed class BreadBoardTests
{
    /// <summary>
    /// Painted once and shared by the tests, which only read it.
    /// </summary>
    private static readonly Texture Face = BoardFace.Paint();

    private static Color At(Vector3 local)
    {
        var uv = BoardFace.Uv(local);
        // A coordinate of exactly 1 would give the index Width, one past the last pixel, hence the
        // clamp.
        return Face.GetPixel(Math.Clamp((int)(uv.X * Face.Width), 0, Face.Width - 1), Math.Clamp((int)(uv.Y * Face.Height), 0, Face.Height - 1));
    }

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    [Fact]
    public void Every_hole_of_the_grid_is_dark_on_the_face_and_the_board_between_neighbours_is_light()
    {
        var holes = BoardGrid.AllHoles().ToList();
        // The count also keeps the next check from passing on an empty list.
        Assert.Equal(830, holes.Count);
        Assert.All(holes, hole => Assert.True(Brightness(At(hole)) < 0.3f, $"no hole painted at {hole}"));
        // Halfway to the next column (away from the printing and the rail gaps), the board shows.
        for (var column = 1; column < BoardGrid.Columns; column++)
        {
            foreach (var row in "abcdefghij")
            {
                var between = (BoardGrid.Hole(column, row) + BoardGrid.Hole(column + 1, row)) * 0.5f;
                Assert.True(Brightness(At(between)) > 0.85f, $"no board between columns {column} and {column + 1} of row {row}");
            }
        }
    }

    [Theory]
    [InlineData(0f, 0f, "channel")]
    [InlineData(8.25f, 0f, "end")]
    [InlineData(0f, -2.75f, "near side")]
    [InlineData(0f, 2.75f, "far side")]
    public void The_channel_is_shaded_and_the_edges_the_sides_take_are_plain_board(float x, float z, string where)
    {
        var colour = At(new Vector3(x, BoardGrid.Top, z));
        var expected = where == "channel" ? PartColors.BoardChannel : PartColors.BoardWhite;
        Assert.True(MathF.Abs(Brightness(colour) - Brightness(expected)) < 0.02f, $"{where}: {colour}");
    }

    [Fact]
    public void The_board_is_one_lean_textured_mesh_that_reaches_the_top_face()
    {
        var world = new World(new HeadlessPlatform(), new MemoryPreferences(), new SeededRandom(1), new FixedClock(new DateTime(2024, 5, 1)));
        var board = BreadBoardModel.Build(world.Create("Bench").Transform);
        // Single both demands exactly one renderer in the tree and returns it.
        var renderer = Assert.Single(board.GetComponentsInChildren<MeshRenderer>());
        var mesh = renderer.Mesh!;
        Assert.NotNull(renderer.Material!.Texture);
        Assert.True(mesh.Indices.Length / 3 < 200, $"{mesh.Indices.Length / 3} triangles");
        Assert.Equal(mesh.Vertices.Length, mesh.UVs.Length);
        // The 4 is a number of decimal places, not a tolerance of four units.
        Assert.Equal(BoardGrid.Top, mesh.BoundsMax.Y, 4);
        Assert.Equal(BoardGrid.Length * 0.5f, mesh.BoundsMax.X, 4);
        Assert.All(mesh.UVs, uv => Assert.InRange(uv.X, 0f, 1f));
    }
}
