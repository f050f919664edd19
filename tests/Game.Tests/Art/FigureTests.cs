/*
 * Builds the two human figures in a headless world and checks their skeleton, poses, proportions,
 * face shapes and coarse levels of detail. Build makes a rig at rest; the pose tests then apply a
 * pose and measure joint positions or the world box that Bounds gathers from the vertices. The
 * limb test instead measures cross-sections in a joint's own space with HalfWidth. Joints are
 * found by name through their index in FigureRig.JointNames, so that list and rig.Joints must keep
 * the same order, which the first test checks.
 */
using System.Numerics;
using CircuitWorkshop.Art.Figures;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests.Art;

public sealed class FigureTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no figure is left over from
    /// another case.
    /// </summary>
    private readonly World _world = new(new HeadlessPlatform(), new MemoryPreferences(), new SeededRandom(1), new FixedClock(new DateTime(2024, 5, 1)));

    public static TheoryData<string> Looks => ["Client", "Receptionist"];

    /// <summary>
    /// Any name other than "Client" gives the receptionist, so a new look has to be added here as
    /// well as to Looks.
    /// </summary>
    private FigureRig Build(string look) =>
        Figure.Build(_world.Create("Scene").Transform, look, look == "Client" ? FigureLook.Client : FigureLook.Receptionist);

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_named_joint_is_in_the_tree_in_order_and_rests_at_identity(string look)
    {
        var rig = Build(look);

        Assert.Equal(FigureRig.JointNames.Length, rig.Joints.Count);
        for (var i = 0; i < rig.Joints.Count; i++)
        {
            var joint = rig.Joints[i];
            Assert.Equal(FigureRig.JointNames[i], joint.GameObject.Name);
            Assert.Same(rig.Root.GameObject, Ancestor(joint));
            Assert.Equal(Quaternion.Identity, joint.LocalRotation);
        }
        // Matching names do not prove separate joints; this rules out one transform being listed
        // twice.
        Assert.Equal(rig.Joints.Count, rig.Joints.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Standing_the_figure_is_as_tall_as_its_looks_with_both_feet_on_the_floor(string look)
    {
        var rig = Build(look);
        // The pose turns the joints, so it has to come before anything is measured.
        Figure.PoseStanding(rig);

        var (min, max) = Bounds(rig.Root);
        var height = look == "Client" ? FigureLook.Client.Height : FigureLook.Receptionist.Height;
        Assert.InRange(min.Y, -0.5f, 0.5f);
        Assert.InRange(max.Y, height - 4f, height + 4f);
        Assert.InRange(MathF.Abs(rig.HandL.Position.X - rig.HandR.Position.X), 40f, 70f);
    }

    [Fact]
    public void Seated_the_hips_rest_on_the_seat_the_feet_on_the_floor_and_the_forearms_on_the_desk()
    {
        var rig = Build("Receptionist");
        Figure.PoseSeated(rig, deskHeight: 74f);

        var (min, _) = Bounds(rig.Root);
        Assert.InRange(min.Y, -1f, 1.5f);
        var seat = Figure.SeatHeight(FigureLook.Receptionist);
        // The hip joint sits inside the body, so it is expected 5 to 15 units above the seat
        // rather than on it.
        Assert.InRange(rig.Hips.Position.Y - seat, 5f, 15f);
        foreach (var hand in new[] { rig.HandL, rig.HandR })
        {
            // With the desk at 74, the hand joints must lie between 76 and 83.
            Assert.InRange(hand.Position.Y - 74f, 2f, 9f);
            Assert.True(hand.Position.Z > rig.Chest.Position.Z + 30f, "the hands do not reach forward onto the desk");
        }
        // The lower leg's joint is the knee, and the figure faces along +Z.
        Assert.True(rig.LowerLegL.Position.Z > rig.Hips.Position.Z + 30f, "the knees are not bent forward");
    }

    [Theory]
    [InlineData("Client", "UpperLegL", -10f, "LowerLegL", -30f, 1.3f)]
    [InlineData("Client", "UpperArmL", -8f, "LowerArmL", -18f, 1.2f)]
    [InlineData("Receptionist", "UpperLegR", -10f, "LowerLegR", -30f, 1.3f)]
    [InlineData("Receptionist", "UpperArmR", -8f, "LowerArmR", -18f, 1.2f)]
    public void Limbs_taper_from_the_body_to_the_wrist_and_ankle(string look, string upper, float upperAt, string lower, float lowerAt, float ratio)
    {
        var rig = Build(look);

        // The heights are given for an unscaled figure, so they are multiplied by the rig's scale
        // before cutting the mesh.
        var thick = HalfWidth(Joint(rig, upper), upperAt * rig.Scale);
        var thin = HalfWidth(Joint(rig, lower), lowerAt * rig.Scale);
        Assert.True(thick > thin * ratio, $"{upper} is {thick:0.0} wide against {lower} {thin:0.0}");
    }

    [Fact]
    public void The_mouth_opens_and_the_eyes_close_through_their_blend_shapes()
    {
        var rig = Build("Client");

        foreach (var (part, shape) in new[] { (rig.Mouth, FigureRig.MouthOpenShape), (rig.Eyes, FigureRig.BlinkShape) })
        {
            var mesh = part.Mesh!;
            // Index 0 is what the deltas below and the weights at the end are read by, so the
            // shape has to come first in its mesh.
            Assert.Equal(0, mesh.GetBlendShapeIndex(shape));
            var deltas = mesh.BlendShapes[0].DeltaVertices;
            Assert.Equal(mesh.Vertices.Length, deltas.Length);
            Assert.True(deltas.Max(d => d.Length()) > 1f, $"{shape} barely moves");
        }
        rig.SetMouthOpen(70f);
        rig.SetBlink(100f);
        Assert.Equal((70f, 100f), (rig.Mouth.GetBlendShapeWeight(0), rig.Eyes.GetBlendShapeWeight(0)));
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Far_off_a_figure_draws_coarse_parts_that_keep_its_shape_and_up_close_its_full_ones(string look)
    {
        var rig = Build(look);

        var (full, far) = (0, 0);
        foreach (var renderer in rig.Root.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            var mesh = renderer.Mesh!;
            var scale = MathUtil.MaxScale(renderer.Transform.LocalToWorld);
            // A pixel a millimetre wide up close; two centimetres across the room at the light preset's pixels.
            Assert.Same(mesh, MeshDetail.Pick(mesh, 0.1f, scale));
            var level = MeshDetail.Pick(mesh, 2f, scale);
            // Meshes without a coarse level count the same in both totals, so they make the saving
            // at the end harder to reach.
            full += mesh.Indices.Length / 3;
            far += level.Indices.Length / 3;
            // Blend shape deltas are stored one per vertex of the full mesh, so a level with other
            // vertices could not use them.
            if (mesh.BlendShapes.Count > 0) Assert.Null(mesh.Coarse);
            if (mesh.Coarse is not { } coarse) continue;
            Assert.InRange(mesh.CoarseError, 1e-3f, 1f);
            // The same shape: the boxes round the levels differ by about the error, which counts the sag of a round shape's
            // flats; a coarse sphere whose rings miss its equator shrinks by up to about twice that.
            var slack = new Vector3(2f * mesh.CoarseError);
            // Equality with the minimum holds only if no axis differs by more than the slack. With
            // an error of 0.2 the slack is 0.4: a difference of (0.3, 0.1, 0) passes, while (0.5,
            // 0, 0) is cut to 0.4 and fails.
            Assert.True(Vector3.Abs(coarse.BoundsMin - mesh.BoundsMin) == Vector3.Min(Vector3.Abs(coarse.BoundsMin - mesh.BoundsMin), slack), $"{mesh.Name} strays below");
            Assert.True(Vector3.Abs(coarse.BoundsMax - mesh.BoundsMax) == Vector3.Min(Vector3.Abs(coarse.BoundsMax - mesh.BoundsMax), slack), $"{mesh.Name} strays above");
        }
        // Far off, less than two thirds of the triangles may remain: under 2000 of 3000, say.
        Assert.True(far * 3 < full * 2, $"far off the figure still draws {far} of its {full} triangles");
    }

    private static Transform Joint(FigureRig rig, string name) => rig.Joints[Array.IndexOf(FigureRig.JointNames, name)];

    // Half the limb's width across the body where its surface crosses a height below its joint.
    private static float HalfWidth(Transform joint, float y)
    {
        var mesh = joint.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
        var width = 0f;
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            // The third corner joins back to the first, so indices 3, 4, 5 give the edges 3-4, 4-5
            // and 5-3.
            var b = mesh.Vertices[mesh.Indices[i % 3 == 2 ? i - 2 : i + 1]];
            // A positive product means both ends lie on the same side of the height. Level edges
            // are skipped too, as they would divide by zero below.
            if ((a.Y - y) * (b.Y - y) > 0f || a.Y == b.Y) continue;
            // Finds where the edge crosses the height: from -8 to -12 with y at -10 the fraction
            // is 0.5, halfway along. The widest crossing wins, measured from the joint's own axis.
            width = MathF.Max(width, MathF.Abs(float.Lerp(a.X, b.X, (y - a.Y) / (b.Y - a.Y))));
        }
        return width;
    }

    /// <summary>
    /// Climbs until the parent is the top of the tree and returns the object just below it. For a
    /// joint under "Scene" that is the figure's root.
    /// </summary>
    private static GameObject Ancestor(Transform t)
    {
        while (t.Parent is { } p && p.Parent is not null) t = p;
        return t.GameObject;
    }

    private static (Vector3 Min, Vector3 Max) Bounds(Transform root)
    {
        // Both start at the opposite extreme, so the first vertex replaces them.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in root.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            var m = r.Transform.LocalToWorld;
            foreach (var v in r.Mesh!.Vertices)
            {
                // Each vertex is transformed by itself, because turning a mesh's local box and
                // boxing it again would overstate a bent limb.
                var p = Vector3.Transform(v, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }
}
