/*
 * Checks when StillScenery draws a picture of the resting surfaces, when it puts that picture back
 * and when it does without. Each simulated frame is one call of Plan with a view number, the
 * frame's items and whether the picture can be used; the answer is None, Redraw or Restore, and
 * Still and Moving hold the split. Plan remembers earlier frames, so the order and number of calls
 * decide the outcome.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Engine.Tests.Raylib;

public class StillSceneryTests
{
    private const ulong View = 42;
    private readonly TestWorld _world = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the count of settled frames starts
    /// afresh, yet carries on from one Frames call to the next within a test.
    /// </summary>
    private readonly StillScenery _still = new();

    [Fact]
    public void The_picture_is_drawn_once_the_view_and_a_surface_settle_and_then_put_back_as_it_is()
    {
        var desk = Surface("Desk");
        var uses = Frames(StillScenery.SettleFrames + 3, desk);
        Assert.All(uses[..StillScenery.SettleFrames], use => Assert.Equal(StillUse.None, use));
        Assert.Equal([StillUse.Redraw, StillUse.Restore, StillUse.Restore], uses[StillScenery.SettleFrames..]);
        Assert.Single(_still.Still);
        Assert.Empty(_still.Moving);
    }

    [Fact]
    public void A_surface_that_moves_is_drawn_anew_and_when_it_rests_again_the_picture_is_drawn_again()
    {
        var desk = Surface("Desk");
        var chair = Surface("Chair");
        Frames(StillScenery.SettleFrames + 2, desk, chair);
        chair.Transform.Position = new Vector3(1f, 0f, 0f);
        // The picture held both surfaces, so it has to be redrawn without the chair at once, not
        // after a wait.
        Assert.Equal(StillUse.Redraw, Frames(1, desk, chair)[0]);
        Assert.Equal(["Desk"], _still.Still.Select(i => i.Mesh!.GameObject.Name));
        Assert.Equal(["Chair"], _still.Moving.Select(i => i.Mesh!.GameObject.Name));
        // The frame of the move already counts as the first at the new place, so the redraw comes
        // at index SettleFrames - 1, one earlier than in a fresh run.
        var resting = Frames(StillScenery.SettleFrames + 1, desk, chair);
        // Back in its old company but at a new place: the picture must not show it where it was.
        Assert.Equal(StillUse.Redraw, resting[StillScenery.SettleFrames - 1]);
        Assert.Equal(StillUse.Restore, resting[^1]);
        Assert.Equal(2, _still.Still.Count);
    }

    [Fact]
    public void A_moving_view_or_an_unusable_picture_draws_everything()
    {
        var desk = Surface("Desk");
        // The frame number serves as the view, so no two frames in a row share one.
        for (var frame = 0; frame < 3 * StillScenery.SettleFrames; frame++)
        {
            Assert.Equal(StillUse.None, _still.Plan((ulong)frame, Items(desk), usable: true));
        }
        for (var frame = 0; frame < 3 * StillScenery.SettleFrames; frame++)
        {
            Assert.Equal(StillUse.None, _still.Plan(View, Items(desk), usable: false));
        }
    }

    [Fact]
    public void Surfaces_whose_look_changes_without_a_new_digest_never_count_as_still()
    {
        var shaped = Surface("Face");
        // The shape's offsets are all zero: having a blend shape is enough to keep the surface out
        // of the picture.
        shaped.Mesh!.BlendShapes.Add(new BlendShape("Smile", new Vector3[shaped.Mesh.Vertices.Length]));
        var screen = Surface("Screen");
        screen.Material = new Material("Screen", Color.White) { Texture = new RenderTexture("Screen", 8, 8) };
        var uses = Frames(2 * StillScenery.SettleFrames, shaped, screen);
        Assert.All(uses, use => Assert.Equal(StillUse.None, use));
        Assert.Equal(2, _still.Moving.Count);
    }

    private List<StillUse> Frames(int count, params MeshRenderer[] surfaces)
    {
        var uses = new List<StillUse>();
        for (var i = 0; i < count; i++) uses.Add(_still.Plan(View, Items(surfaces), usable: true));
        return uses;
    }

    /// <summary>
    /// Items are built anew for each frame from the current transform, which is how a move made
    /// between two calls reaches Plan.
    /// </summary>
    private static List<DrawItem> Items(params MeshRenderer[] surfaces) =>
        surfaces.Select(s => new DrawItem(s, null, s.Transform.LocalToWorld, 0f)).ToList();

    private MeshRenderer Surface(string name)
    {
        var renderer = _world.Create(name).AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh(name);
        renderer.Material = new Material(name, Color.White);
        return renderer;
    }
}
