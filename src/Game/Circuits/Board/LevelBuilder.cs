using System.Numerics;
using CircuitWorkshop.Art.Parts;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Circuits;

/// <summary>Builds a level object: the component groups (child 0), the matching target groups (child 1), the test
/// stage and mat, and the top-view anchor (last child).</summary>
internal sealed class LevelBuilder
{
    /// <summary>How far above its target a hidden piece rests, so it never starts inside snapping range.</summary>
    public const float RestLift = 3f;

    /// <summary>Where the supply stands, behind the board's left half.</summary>
    public static readonly Vector3 SupplyPosition = new(-4.5f, 0f, 6.45f);

    /// <summary>The middle of the board and the supply together, where the mat lies.</summary>
    public static readonly Vector3 MatCentre = new(0f, 0f, 2.7f);

    /// <summary>The top-view anchor: a little in front of the mat's middle, so the board's near edge clears the scroller.</summary>
    public static readonly Vector3 AnchorPosition = new(0f, 0f, 1.2f);

    private readonly Material _ghost = PartMaterials.Ghost();
    private readonly GhostMarks _marks;
    private readonly Transform _components;
    private readonly Transform _targets;
    private readonly Dictionary<string, (Transform Pieces, Transform Targets)> _groups = new(StringComparer.Ordinal);
    private int _wires;
    private int _signalColor;

    public LevelBuilder(World world, int level)
    {
        Root = world.Create("Level " + level);
        _marks = new GhostMarks(_ghost);
        _components = PartObjects.Child(Root.Transform, "Components").Transform;
        _targets = PartObjects.Child(Root.Transform, "Targets").Transform;
    }

    /// <summary>The level object being built.</summary>
    public GameObject Root { get; }

    /// <summary>Adds a component group and its target group, in scroller order.</summary>
    public void Group(string catalogueName)
    {
        _groups.Add(catalogueName, (PartObjects.Child(_components, catalogueName).Transform, PartObjects.Child(_targets, catalogueName).Transform));
    }

    /// <summary>Adds a piece to a group at the pose its target gives it; the piece rests above the target, both hidden.</summary>
    public GameObject Place(string group, Func<Transform, GameObject> build, Vector3 position, Quaternion rotation) =>
        Place(group, build, position, rotation, null);

    // Ends, when given, are the points in the target's space that its marks ring instead of the whole piece.
    private GameObject Place(string group, Func<Transform, GameObject> build, Vector3 position, Quaternion rotation, IReadOnlyList<Vector3>? ends)
    {
        var (pieces, targets) = _groups[group];
        var piece = build(pieces);
        if (targets.Find(piece.Name) is not null) throw new InvalidOperationException($"Group '{group}' already has a piece named '{piece.Name}'.");
        piece.Transform.LocalPosition = position + new Vector3(0f, RestLift, 0f);
        piece.Transform.LocalRotation = rotation;
        var target = PartObjects.Child(targets, piece.Name, position, rotation);
        AddGhost(piece, target.Transform);
        _marks.Add(target.Transform, piece, ends);
        piece.SetActive(false);
        target.SetActive(false);
        return piece;
    }

    /// <summary>Adds a piece that is not turned.</summary>
    public GameObject Place(string group, Func<Transform, GameObject> build, Vector3 position) => Place(group, build, position, Quaternion.Identity);

    /// <summary>Places the breadboard at the origin and the supply behind it; returns the supply.</summary>
    public GameObject PlaceBoardAndSupply()
    {
        Group("BreadBoard");
        Group("Supply");
        Place("BreadBoard", p => BreadBoardModel.Build(p), Vector3.Zero);
        return Place("Supply", p => SupplyModel.Build(p), SupplyPosition);
    }

    /// <summary>A part standing on the board: its origin on the top face at a point given by column and row offsets.</summary>
    public static Vector3 OnBoard(float column, float z) => new(BoardGrid.ColumnX(column), BoardGrid.Top, z);

    /// <summary>The supply's negative post tip in level space.</summary>
    public static Vector3 NegativePost => SupplyPosition + SupplyModel.NegativeTerminal;

    /// <summary>The supply's positive post tip in level space.</summary>
    public static Vector3 PositivePost => SupplyPosition + SupplyModel.PositiveTerminal;

    /// <summary>Adds the next jumper wire between two holes; a null colour takes the next signal colour.</summary>
    public GameObject Wire(Vector3 from, Vector3 to, Color? color = null, float arch = 1f)
    {
        var name = NextWireName();
        var origin = Midpoint(from, to);
        var c = color ?? NextSignalColor();
        return Place("Jumper Wires", p => JumperWireModel.Build(p, name, from - origin, to - origin, c, arch), origin, Quaternion.Identity, [from - origin, to - origin]);
    }

    /// <summary>Adds the next jumper wire from a supply post tip down into a hole.</summary>
    public GameObject PostWire(Vector3 postTip, Vector3 hole, Color color)
    {
        var name = NextWireName();
        var origin = Midpoint(postTip, hole);
        return Place("Jumper Wires", p => JumperWireModel.BuildFromPost(p, name, postTip - origin, SupplyModel.TerminalDirection, hole - origin, color), origin,
            Quaternion.Identity, [postTip - origin, hole - origin]);
    }

    /// <summary>Adds the test stage, the mat and the top-view anchor, then the parts record; returns the level object.</summary>
    public GameObject Finish(Func<Transform, Transform, LevelParts> parts)
    {
        var stage = PartObjects.Child(Root.Transform, "TestStage").Transform;
        DropPoints.Build(Root.Transform, _targets);
        WorkMat.Build(Root.Transform, MatCentre);
        var anchor = PartObjects.Child(Root.Transform, "TopViewAnchor", AnchorPosition).Transform;
        Root.AddComponent(parts(stage, anchor));
        return Root;
    }

    private string NextWireName() => "Wire " + ++_wires;

    private Color NextSignalColor() => PartColors.WireColors[_signalColor++ % PartColors.WireColors.Length];

    private static Vector3 Midpoint(Vector3 a, Vector3 b) => ((a + b) * 0.5f) with { Y = BoardGrid.Top };

    // The target shows the piece's meshes in the see-through look, posed as on the piece.
    private void AddGhost(GameObject piece, Transform target)
    {
        var toPiece = piece.Transform.WorldToLocal;
        foreach (var renderer in piece.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is null) continue;
            Matrix4x4.Decompose(renderer.Transform.LocalToWorld * toPiece, out var scale, out var rotation, out var position);
            var ghost = new GameObject(renderer.GameObject.Name, target);
            ghost.Transform.LocalPosition = position;
            ghost.Transform.LocalRotation = rotation;
            ghost.Transform.LocalScale = scale;
            var copy = PartObjects.Render(ghost, renderer.Mesh, _ghost);
            copy.CastShadows = false;
            var weights = renderer.BlendShapeWeights;
            for (var i = 0; i < weights.Length; i++) copy.SetBlendShapeWeight(i, weights[i]);
        }
    }
}
