using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Tests.Rendering;

namespace Engine.Tests.Raylib;

public class ShadowCasterRecordTests
{
    private static readonly Matrix4x4 Light = Matrix4x4.CreateOrthographic(10, 10, 0.1f, 30f);

    public static TheoryData<string, Action<Stage>, bool> Changes => new()
    {
        { "nothing", _ => { }, false },
        { "a caster moves", s => s.Box.Transform.Position += new Vector3(0.01f, 0, 0), true },
        { "a caster turns", s => s.Box.Transform.EulerAngles = new Vector3(0, 5, 0), true },
        { "the light's fit moves", s => s.Light = Matrix4x4.CreateTranslation(0.1f, 0, 0) * Light, true },
        { "a caster's mesh is rebuilt", s => s.Box.Mesh!.MarkChanged(), true },
        { "a caster gets another mesh", s => s.Box.Mesh = Stage.NewBox("other"), true },
        { "a blend shape weight changes", s => s.Morph.SetBlendShapeWeight(0, 40f), true },
        { "a caster leaves", s => s.Casters.Remove(s.Box), true },
        { "a caster comes", s => s.Casters.Add(s.Extra), true },
        { "two casters swap places in the order", s => (s.Casters[0], s.Casters[1]) = (s.Casters[1], s.Casters[0]), true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_picture_is_redrawn_only_when_what_casts_or_the_light_changed(string change, Action<Stage> apply, bool redraw)
    {
        var stage = new Stage();
        Assert.True(stage.Offer(), "the first frame always draws");
        Assert.False(stage.Offer(), "a still frame keeps the picture");

        apply(stage);

        Assert.True(redraw == stage.Offer(), change);
        Assert.False(stage.Offer(), $"still again after: {change}");
    }

    [Fact]
    public void A_forgotten_record_redraws_the_next_frame()
    {
        var stage = new Stage();
        stage.Offer();
        stage.Record.Invalidate();
        Assert.True(stage.Offer());
    }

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
            mesh.BlendShapes.Add(new BlendShape("Open", new Vector3[mesh.Vertices.Length]));
            Morph = Renderer(world, "Morph", mesh);
            Extra = Renderer(world, "Extra", NewBox("extra"));
            Casters.Add(Box);
            Casters.Add(Morph);
        }

        public bool Offer()
        {
            Record.Begin(Light);
            foreach (var caster in Casters) Record.Add(caster, caster.Transform.LocalToWorld);
            return Record.End();
        }

        public static Mesh NewBox(string name) => new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh(name);

        private static MeshRenderer Renderer(Engine.Core.World world, string name, Mesh mesh)
        {
            var renderer = world.Create(name).AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            return renderer;
        }
    }
}
