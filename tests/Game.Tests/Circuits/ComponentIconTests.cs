/*
 * Checks the pictures of the component catalogue, which cameras render from small models into one
 * texture per entry. The set is obtained per world through ComponentIcons.For, draws itself over
 * the first few frames and then rests until Redraw is called. The tests use a bare level world and
 * step it only where the drawing itself matters.
 */
using CircuitWorkshop.Art.Icons;
using CircuitWorkshop.Art.Office;
using CircuitWorkshop.State;
using Engine.Rendering;

namespace Game.Tests.Circuits;

public sealed class ComponentIconTests
{
    [Fact]
    public void There_is_one_square_picture_per_catalogue_entry_in_catalogue_order()
    {
        var icons = ComponentIcons.For(new LevelWorld().World);
        Assert.Equal(GlobalValues.components.Select(c => "Picture " + c.name), icons.Textures.Select(t => t.Name));
        Assert.All(icons.Textures, t => Assert.Equal((ComponentIcons.Size, ComponentIcons.Size), (t.Width, t.Height)));
        // Entries must not share a texture, and the sprites must wrap these textures in the same
        // order.
        Assert.Equal(icons.Textures.Count, icons.Textures.Distinct().Count());
        Assert.Equal(icons.Textures, icons.Sprites.Select(s => s.Texture));
        Assert.All(icons.Sprites, s => Assert.Equal(new System.Numerics.Vector2(ComponentIcons.Size), s.Size));
    }

    [Fact]
    public void Each_camera_sees_only_the_picture_layer_and_frames_its_whole_model()
    {
        var icons = ComponentIcons.For(new LevelWorld().World);
        var cameras = icons.GameObject.GetComponentsInChildren<Camera>();
        Assert.Equal(icons.Textures, cameras.Select(c => c.TargetTexture!));
        foreach (var camera in cameras)
        {
            // The mask must be exactly this one layer, so nothing else in the scene gets into a
            // picture.
            Assert.Equal(1 << ComponentIcons.Layer, camera.CullingMask);
            var rig = camera.Transform.Parent!.GameObject;
            var points = LevelWorld.MeshCorners(rig).Select(camera.WorldToViewportPoint).ToList();
            // A corner is in the picture if its viewport X and Y lie between 0 and 1 and its depth
            // between the clip planes.
            Assert.All(points, p => Assert.True(p.X is > 0f and < 1f && p.Y is > 0f and < 1f && p.Z > camera.NearClip && p.Z < camera.FarClip, $"{rig.Name}: {p}"));
            // The model fills most of the picture one way or the other.
            var width = points.Max(p => p.X) - points.Min(p => p.X);
            var height = points.Max(p => p.Y) - points.Min(p => p.Y);
            // Only the larger extent has to pass 80%, since a long thin part cannot fill both.
            Assert.True(MathF.Max(width, height) > 0.8f, $"{rig.Name} fills only {width:0.00} x {height:0.00}");
        }
        // The root stays on layer 0, and all that hangs below it is on the picture layer.
        Assert.All(icons.GameObject.GetComponentsInChildren<Engine.Core.Transform>(), t => Assert.Equal(t == icons.Transform ? 0 : ComponentIcons.Layer, t.GameObject.Layer));
    }

    [Fact]
    public void The_cameras_draw_a_few_frames_then_switch_off_with_their_models_and_redraw_on_request()
    {
        var world = new LevelWorld().World;
        var icons = ComponentIcons.For(world);
        var cameras = icons.GameObject.GetComponentsInChildren<Camera>();
        for (var frame = 0; frame < ComponentIcons.FramesToDraw; frame++)
        {
            world.Step(1f / 60f);
            Assert.All(cameras, c => Assert.True(c.Enabled));
        }
        // The cameras must stay on through the last counted frame and go off in the one after it.
        // Switching off a frame early fails in the loop above.
        world.Step(1f / 60f);
        Assert.True(icons.Drawn);
        Assert.All(cameras, c => Assert.False(c.Enabled));
        Assert.Empty(icons.GameObject.GetComponentsInChildren<MeshRenderer>());

        icons.Redraw();
        Assert.All(cameras, c => Assert.True(c.Enabled && c.GameObject.ActiveInHierarchy));
        Assert.False(icons.Drawn);
    }

    [Fact]
    public void A_world_keeps_one_set_of_pictures_across_scene_loads()
    {
        var world = new LevelWorld().World;
        var icons = ComponentIcons.For(world);
        Assert.Same(icons, ComponentIcons.For(world));
        Assert.True(icons.GameObject.SurvivesSceneLoad);
        // The set is kept per world, not globally, so a second world gets its own.
        Assert.NotSame(icons, ComponentIcons.For(new LevelWorld().World));
    }
}
