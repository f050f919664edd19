using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Office;

/// <summary>Gathers static scenery per material in a movable frame, then merges it into a few meshes.</summary>
/// <remarks>
/// Each layer is built in chunks that the mesh combiner then packs into as few 16-bit meshes as fit: one draw call each.
/// The furniture and stock, most of the room's triangles, is then cut into parts of the room (a 3 by 2 grid over the
/// floor) so the close view over the desk skips what lies behind and beside it.
/// </remarks>
internal sealed class SetBuilder
{
    // A shape adds at most a few thousand vertices, so flushing here keeps every mesh under the 16-bit limit.
    private const int FlushAt = 40000;

    // The grid's lines: the desk view's eye stands on the right one, the front one runs just in front of the desk.
    private const float LeftLine = -250f;
    private const float RightLine = 300f;
    private const float FrontLine = -100f;
    private const int Zones = 6;

    private readonly Layer[] _layers =
    [
        new("Set", new Material("Office", Color.White) { Specular = 0.08f }, zoned: true),
        new("Set Shell", new Material("Office Shell", Color.White) { Specular = 0.05f }, castsShadows: false),
        new("Set Glow", new Material("Office Glow", Color.White) { Unlit = true }, castsShadows: false),
        new("Set Lamps", new Material("Office Lamps", Color.White) { EmissionColor = Palette.LampGlow * 0.9f, Specular = 0.3f }, castsShadows: false),
        new("Set Pools", new Material("Office Light Pools", Color.White) { Unlit = true, Transparent = true }, castsShadows: false),
    ];

    private Matrix4x4 _frame = Matrix4x4.Identity;

    /// <summary>The lit, vertex-coloured builder placed at a point of the current frame.</summary>
    public MeshBuilder Solid(Vector3 at, Color color) => Begin(SetLayer.Solid, Matrix4x4.CreateTranslation(at), color);

    /// <summary>The lit builder placed by a local matrix of the current frame.</summary>
    public MeshBuilder Solid(Matrix4x4 local, Color color) => Begin(SetLayer.Solid, local, color);

    /// <summary>The lit builder for the room's shell, which takes shadows but casts none, so the sun reaches in past walls and ceiling.</summary>
    public MeshBuilder Shell(Vector3 at, Color color) => Begin(SetLayer.Shell, Matrix4x4.CreateTranslation(at), color);

    /// <summary>The shell builder placed by a local matrix of the current frame.</summary>
    public MeshBuilder Shell(Matrix4x4 local, Color color) => Begin(SetLayer.Shell, local, color);

    /// <summary>The unlit builder for things that shine by themselves: window light, screens, LED digits.</summary>
    public MeshBuilder Glow(Vector3 at, Color color) => Begin(SetLayer.Glow, Matrix4x4.CreateTranslation(at), color);

    /// <summary>The unlit builder placed by a local matrix of the current frame.</summary>
    public MeshBuilder Glow(Matrix4x4 local, Color color) => Begin(SetLayer.Glow, local, color);

    /// <summary>The emissive lamp builder.</summary>
    public MeshBuilder Lamp(Vector3 at, Color color) => Begin(SetLayer.Lamp, Matrix4x4.CreateTranslation(at), color);

    /// <summary>The unlit, see-through builder for soft pools of light on the floor and walls.</summary>
    public MeshBuilder Pool(Matrix4x4 local, Color color) => Begin(SetLayer.Pool, local, color);

    /// <summary>Moves the frame to a local position and turn until the scope ends.</summary>
    public FrameScope At(Vector3 position, float yawDegrees = 0f) => At(Placement.Pose(position, new Vector3(0f, yawDegrees, 0f)));

    /// <summary>Moves the frame by a local matrix until the scope ends.</summary>
    public FrameScope At(Matrix4x4 local)
    {
        var scope = new FrameScope(this, _frame);
        _frame = local * _frame;
        return scope;
    }

    /// <summary>Merges every layer into its meshes; touches no scene, so it may run on any thread.</summary>
    public List<SetPiece> Merge()
    {
        var pieces = new List<SetPiece>();
        foreach (var layer in _layers)
        {
            layer.Flush();
            if (layer.Combiner.Count == 0) continue;
            foreach (var mesh in layer.Zoned ? Zoned(layer.Combiner.Build(layer.Name)) : layer.Combiner.Build(layer.Name))
            {
                pieces.Add(new SetPiece(mesh, layer.Material, layer.CastsShadows));
            }
        }
        return pieces;
    }

    /// <summary>Hangs merged meshes under a parent, one object each; returns the renderers made.</summary>
    public static List<MeshRenderer> Hang(IReadOnlyList<SetPiece> pieces, Transform parent)
    {
        var renderers = new List<MeshRenderer>();
        foreach (var piece in pieces)
        {
            var renderer = new GameObject(piece.Mesh.Name, parent).AddComponent<MeshRenderer>();
            renderer.Mesh = piece.Mesh;
            renderer.Material = piece.Material;
            renderer.CastShadows = piece.CastsShadows;
            renderers.Add(renderer);
        }
        return renderers;
    }

    /// <summary>The part of the room a point is in, 0 to 5: left, middle or right, in front of the desk or behind its front.</summary>
    private static int ZoneOf(Vector3 point)
    {
        var column = point.X < LeftLine ? 0 : point.X < RightLine ? 1 : 2;
        return column + (point.Z < FrontLine ? 0 : 3);
    }

    private static IEnumerable<Mesh> Zoned(List<Mesh> meshes)
    {
        foreach (var mesh in meshes)
        {
            foreach (var piece in MeshRegions.Split(mesh, Zones, ZoneOf))
            {
                if (piece is not null) yield return piece;
            }
        }
    }

    private MeshBuilder Begin(SetLayer kind, Matrix4x4 local, Color color)
    {
        var layer = _layers[(int)kind];
        if (layer.Builder.VertexCount > FlushAt) layer.Flush();
        layer.Builder.Transform = local * _frame;
        layer.Builder.Color = color;
        return layer.Builder;
    }

    /// <summary>Restores the frame a placement replaced.</summary>
    internal readonly struct FrameScope(SetBuilder owner, Matrix4x4 previous) : IDisposable
    {
        /// <summary>Puts the previous frame back.</summary>
        public void Dispose() => owner._frame = previous;
    }

    private enum SetLayer { Solid, Shell, Glow, Lamp, Pool }

    private sealed class Layer(string name, Material material, bool castsShadows = true, bool zoned = false)
    {
        public readonly string Name = name;
        public readonly bool Zoned = zoned;
        public readonly Material Material = material;
        public readonly bool CastsShadows = castsShadows && !material.Transparent;
        public readonly MeshBuilder Builder = new();
        public readonly MeshCombiner Combiner = new();
        private int _part;

        public void Flush()
        {
            if (Builder.IndexCount == 0) return;
            Combiner.Add(Builder.ToMesh($"{Name} part {++_part}"), Matrix4x4.Identity);
            Builder.Clear();
        }
    }
}
