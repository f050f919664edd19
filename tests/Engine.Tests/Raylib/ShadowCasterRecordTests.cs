/*
 * Checks how ShadowCasterRecord decides, frame by frame, which part of a shadow map must be
 * redrawn. The record sorts casters into a still layer, which is cached, and a moving layer, and
 * answers None, Moving or All. Each test builds a Stage, changes its casters or light, and calls
 * Offer once per simulated frame. Since the record compares a frame with the ones before it, the
 * number and order of Offer calls are part of what is tested.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Tests.Rendering;

namespace Engine.Tests.Raylib;

public class ShadowCasterRecordTests
{
    /// <summary>
    /// The number of unchanged frames after which a moving caster counts as still again.
    /// </summary>
    private const int Window = ShadowCasterRecord.StillFrames;
    private static readonly Matrix4x4 Light = Matrix4x4.CreateOrthographic(10, 10, 0.1f, 30f);

    /// <summary>
    /// Each row changes a scene whose casters are all in the still layer, so any difference calls
    /// for All. The expected redraw is given by name and compared with ToString.
    /// </summary>
    public static TheoryData<string, Action<Stage>, string> Changes => new()
    {
        { "nothing", _ => { }, nameof(ShadowRedraw.None) },
        { "a caster moves", s => s.Box.Transform.Position += new Vector3(0.01f, 0, 0), nameof(ShadowRedraw.All) },
        { "a caster turns", s => s.Box.Transform.EulerAngles = new Vector3(0, 5, 0), nameof(ShadowRedraw.All) },
        { "the light's fit moves", s => s.Light = Matrix4x4.CreateTranslation(0.1f, 0, 0) * Light, nameof(ShadowRedraw.All) },
        { "a caster's mesh is rebuilt", s => s.Box.Mesh!.MarkChanged(), nameof(ShadowRedraw.All) },
        { "a caster gets another mesh", s => s.Box.Mesh = Stage.NewBox("other"), nameof(ShadowRedraw.All) },
        { "a blend shape weight changes", s => s.Morph.SetBlendShapeWeight(0, 40f), nameof(ShadowRedraw.All) },
        { "a caster leaves", s => s.Casters.Remove(s.Box), nameof(ShadowRedraw.All) },
        { "a caster comes", s => s.Casters.Add(s.Extra), nameof(ShadowRedraw.All) },
        { "two casters swap places in the order", s => (s.Casters[0], s.Casters[1]) = (s.Casters[1], s.Casters[0]), nameof(ShadowRedraw.All) },
    };

    /// <summary>
    /// These changes hit the box while it is already in the moving layer, so the cached picture
    /// stays valid.
    /// </summary>
    public static TheoryData<string, Action<Stage>> MovingChanges => new()
    {
        { "moves again", s => s.Box.Transform.Position += new Vector3(0.01f, 0, 0) },
        { "has its mesh rebuilt", s => s.Box.Mesh!.MarkChanged() },
        { "gets another mesh", s => s.Box.Mesh = Stage.NewBox("other") },
        { "leaves", s => s.Casters.Remove(s.Box) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_still_scene_redraws_the_still_picture_once(string change, Action<Stage> apply, string redraw)
    {
        var stage = new Stage();
        // The first frame has nothing to compare with, so everything is drawn. The second proves
        // the scene is at rest before the change is applied.
        Assert.Equal(ShadowRedraw.All, stage.Offer());
        Assert.Equal(ShadowRedraw.None, stage.Offer());

        apply(stage);

        Assert.True(redraw == stage.Offer().ToString(), change);
        // A second answer other than None would mean that the record had not stored the new state.
        Assert.True(stage.Offer() == ShadowRedraw.None, $"still again after: {change}");
    }

    /// <summary>
    /// A new caster does not have to wait out the rest window; it goes straight into the cache.
    /// </summary>
    [Fact]
    public void Casters_seen_for_the_first_time_are_cached_as_still()
    {
        var stage = new Stage();
        stage.Offer();
        Assert.Equal([stage.Box, stage.Morph], stage.Still());
        Assert.Empty(stage.Record.Moving);
    }

    [Fact]
    public void A_caster_that_keeps_moving_leaves_the_cache_and_then_redraws_only_the_moving_layer()
    {
        var stage = new Stage();
        stage.Offer();
        stage.Step();
        // The first movement costs a full redraw, because the box has to be removed from the
        // cached picture.
        Assert.Equal(ShadowRedraw.All, stage.Offer());
        Assert.Equal([stage.Morph], stage.Still());
        Assert.Equal([stage.Box], stage.Moving());
        // Three windows of constant movement show that the box is not put back in the cache by
        // elapsed frames alone.
        for (var i = 0; i < 3 * Window; i++)
        {
            stage.Step();
            Assert.Equal(ShadowRedraw.Moving, stage.Offer());
        }
        // The moving entry must hold the newest world matrix, or the shadow would lag behind the
        // box.
        Assert.Equal([stage.Box.Transform.LocalToWorld], stage.Record.Moving.Select(c => c.World));
    }

    [Fact]
    public void A_caster_at_rest_for_the_window_rejoins_the_cache_with_one_redraw()
    {
        var stage = new Stage();
        stage.Offer();
        stage.Step();
        stage.Offer();
        // The frame that saw the movement does not count as rest. Window - 1 quiet frames follow
        // with no redraw, and the box stays in the moving layer.
        for (var i = 1; i < Window; i++) Assert.True(stage.Offer() == ShadowRedraw.None, $"frame {i} at rest");
        Assert.Equal([stage.Box], stage.Moving());

        // This is quiet frame number Window: the box enters the cache, which must be drawn again
        // to include it.
        Assert.Equal(ShadowRedraw.All, stage.Offer());
        Assert.Equal([stage.Box, stage.Morph], stage.Still());
        Assert.Empty(stage.Record.Moving);
        Assert.Equal(ShadowRedraw.None, stage.Offer());
    }

    [Fact]
    public void A_new_change_while_moving_starts_the_rest_window_again()
    {
        var stage = new Stage();
        stage.Offer();
        stage.Step();
        stage.Offer();
        // Stops two quiet frames before the box would rejoin, so that the next step has a nearly
        // full count to reset.
        for (var i = 1; i < Window - 1; i++) stage.Offer();
        stage.Step();
        Assert.Equal(ShadowRedraw.Moving, stage.Offer());
        // If the earlier quiet frames still counted, All would come too early in this loop.
        for (var i = 1; i < Window; i++) Assert.True(stage.Offer() == ShadowRedraw.None, $"frame {i} after the late change");
        Assert.Equal(ShadowRedraw.All, stage.Offer());
    }

    [Theory]
    [MemberData(nameof(MovingChanges))]
    public void A_moving_caster_that_changes_redraws_only_the_moving_layer(string change, Action<Stage> apply)
    {
        var stage = new Stage();
        stage.Offer();
        stage.Step();
        stage.Offer();
        // A quiet frame first, so that the redraw checked below comes from the applied change and
        // not from the earlier step.
        stage.Offer();

        apply(stage);

        Assert.True(stage.Offer() == ShadowRedraw.Moving, change);
        Assert.Equal([stage.Morph], stage.Still());
        Assert.True(stage.Offer() == ShadowRedraw.None, $"still again after: {change}");
    }

    [Fact]
    public void The_light_moving_redraws_the_cache_and_keeps_moving_casters_out_of_it()
    {
        var stage = new Stage();
        stage.Offer();
        stage.Step();
        stage.Offer();
        stage.Light = Matrix4x4.CreateTranslation(0.1f, 0, 0) * Light;
        // The cached picture was drawn with the old light matrix and is useless now, but the box
        // has not rested long enough to join it.
        Assert.Equal(ShadowRedraw.All, stage.Offer());
        Assert.Equal([stage.Morph], stage.Still());
        Assert.Equal([stage.Box], stage.Moving());
    }

    [Fact]
    public void A_still_caster_changing_while_another_moves_leaves_the_cache_too()
    {
        var stage = new Stage();
        stage.Offer();
        stage.Step();
        stage.Offer();
        stage.Morph.SetBlendShapeWeight(0, 40f);
        // The morph leaves the cache, which forces a full redraw. The box is quiet in this frame
        // but still inside its rest window, so both end up in the moving layer.
        Assert.Equal(ShadowRedraw.All, stage.Offer());
        Assert.Empty(stage.Record.Still);
        Assert.Equal([stage.Box, stage.Morph], stage.Moving());
    }

    [Fact]
    public void A_caster_that_leaves_and_comes_back_is_cached_again()
    {
        var stage = new Stage();
        stage.Offer();
        stage.Step();
        stage.Offer();
        stage.Casters.Remove(stage.Box);
        // The box was not in the cached picture, so its departure touches the moving layer alone.
        Assert.Equal(ShadowRedraw.Moving, stage.Offer());
        stage.Casters.Add(stage.Box);
        // On its return the box is treated as a new caster: its earlier movement is forgotten, and
        // it is cached at once. It now comes after the morph because the record keeps the order of
        // the list.
        Assert.Equal(ShadowRedraw.All, stage.Offer());
        Assert.Equal([stage.Morph, stage.Box], stage.Still());
    }

    [Fact]
    public void A_forgotten_record_redraws_everything_the_next_frame()
    {
        var stage = new Stage();
        stage.Offer();
        stage.Step();
        stage.Offer();
        // Invalidate drops the movement history as well, so the box, which had just moved, is
        // cached as still in the next frame.
        stage.Record.Invalidate();
        Assert.Equal(ShadowRedraw.All, stage.Offer());
        Assert.Equal([stage.Box, stage.Morph], stage.Still());
    }

    /// <summary>
    /// A small scene with its own record, so that tests share no state. Two casters are in the list
    /// from the start, and Extra exists in the world but is not offered until a test adds it.
    /// </summary>
    public sealed class Stage
    {
        internal readonly ShadowCasterRecord Record = new();
        public readonly List<MeshRenderer> Casters = new();
        public readonly MeshRenderer Box;
        public readonly MeshRenderer Morph;
        public readonly MeshRenderer Extra;
        public Matrix4x4 Light = ShadowCasterRecordTests.Light;

        public Stage()
        {
            var world = Scene3D.NewWorld();
            Box = Renderer(world, "Box", NewBox("box"));
            var mesh = NewBox("morph");
            // The offsets are all zero, so a changed weight moves no vertex. The record has to
            // notice the weight itself.
            mesh.BlendShapes.Add(new BlendShape("Open", new Vector3[mesh.Vertices.Length]));
            Morph = Renderer(world, "Morph", mesh);
            Extra = Renderer(world, "Extra", NewBox("extra"));
            Casters.Add(Box);
            Casters.Add(Morph);
        }

        /// <summary>
        /// Plays one frame: Begin takes the light, Add takes each caster in list order with its
        /// current world matrix, and End compares with the previous frame and returns the redraw
        /// needed.
        /// </summary>
        internal ShadowRedraw Offer()
        {
            Record.Begin(Light);
            foreach (var caster in Casters) Record.Add(caster, caster.Transform.LocalToWorld);
            return Record.End();
        }

        /// <summary>Moves the box a little, as a walking figure does each frame.</summary>
        public void Step() => Box.Transform.Position += new Vector3(0.01f, 0, 0);

        public MeshRenderer[] Still() => Record.Still.Select(c => c.Renderer).ToArray();

        public MeshRenderer[] Moving() => Record.Moving.Select(c => c.Renderer).ToArray();

        public static Mesh NewBox(string name) => new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh(name);

        private static MeshRenderer Renderer(Engine.Core.World world, string name, Mesh mesh)
        {
            var renderer = world.Create(name).AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            return renderer;
        }
    }
}
