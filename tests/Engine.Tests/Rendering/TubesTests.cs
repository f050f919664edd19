/*
 * Checks tubes swept along a polyline and the bent wires built on them. NearestOn supplies the
 * inside point for MeshChecks.Valid, so a normal must point away from the path itself.
 * BentWire.Path is tested first as bare points, and AddBentWire is then expected to wrap a tube
 * around those same points.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using static Engine.Tests.Rendering.Scene3D;

namespace Engine.Tests.Rendering;

public class TubesTests
{
    // The nearest point of a polyline to p: every tube normal must point away from it.
    private static Func<Vector3, Vector3> NearestOn(IReadOnlyList<Vector3> path) => p =>
    {
        var best = path[0];
        for (var i = 0; i + 1 < path.Count; i++)
        {
            var d = path[i + 1] - path[i];
            // Projects p onto the segment and clamps to its ends. Where two points coincide this
            // is 0 / 0, so t and q become NaN, the comparison below is false, and the segment is
            // passed over.
            var t = Math.Clamp(Vector3.Dot(p - path[i], d) / d.LengthSquared(), 0f, 1f);
            var q = path[i] + d * t;
            if (Vector3.DistanceSquared(p, q) < Vector3.DistanceSquared(p, best)) best = q;
        }
        return best;
    };

    public static TheoryData<string, Vector3[]> Paths => new()
    {
        { "straight", [new(0, 0, 0), new(4, 0, 0)] },
        { "right angle", [new(0, 0, 0), new(0, 2, 0), new(3, 2, 0)] },
        { "zig-zag in 3D", [new(0, 0, 0), new(1, 1, 0), new(2, 0, 1), new(2, 2, 3), new(-1, 2, 3)] },
        { "repeated points", [new(0, 0, 0), new(0, 0, 0), new(0, 0, 2), new(0, 0, 2), new(1, 0, 2)] },
        { "straight up", [new(0, 0, 0), new(0, 3, 0)] },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void TubesWrapTheirPathFacingOutward(string name, Vector3[] path)
    {
        var mesh = new MeshBuilder().AddTube(path, 0.2f, 8).ToMesh(name);

        MeshChecks.Valid(mesh, NearestOn(path));
        var nearest = NearestOn(path);
        // The sharpest bend in the paths is 90 degrees, where a mitre stretches the ring by 1 /
        // cos 45 = sqrt(2): 0.2 grows to about 0.283 at most.
        Assert.All(mesh.Vertices, v => Assert.InRange(Vector3.Distance(v, nearest(v)), 0f, 0.2f * MathF.Sqrt(2f) + 1e-4f));
    }

    [Fact]
    public void AStraightTubeHasItsRadiusAllRound()
    {
        var mesh = new MeshBuilder().AddTube([new Vector3(1, 0, 0), new Vector3(5, 0, 0)], 0.25f, 8).ToMesh("rod");

        Near(new Vector3(1, -0.25f, -0.25f), mesh.BoundsMin);
        Near(new Vector3(5, 0.25f, 0.25f), mesh.BoundsMax);
        // Two side rings of 8 + 1 vertices and two caps of 10 make 38; 16 side triangles and 8 per
        // cap make 96 indices.
        Assert.Equal(2 * 9 + 2 * 10, mesh.Vertices.Length);
        Assert.Equal((8 * 2 + 2 * 8) * 3, mesh.Indices.Length);
    }

    [Fact]
    public void ARightAngleBendKeepsTheFullRadiusAtTheJoint()
    {
        var mesh = new MeshBuilder().AddTube([new Vector3(0, 0, 0), new Vector3(0, 2, 0), new Vector3(3, 2, 0)], 0.2f, 8, caps: false).ToMesh("elbow");

        // The outer corner of a mitred elbow reaches the full radius on both axes.
        Near(new Vector3(-0.2f, 0, -0.2f), mesh.BoundsMin);
        Near(new Vector3(3, 2.2f, 0.2f), mesh.BoundsMax);
    }

    /// <summary>
    /// Columns are start, end, arch height and leg length. The third row asks for legs longer than
    /// the arch is high, and the last for a flat wire with no legs.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, float> Wires => new()
    {
        { new Vector3(0, 0, 0), new Vector3(0.5f, 0, 0), 0.3f, 0.1f },
        { new Vector3(-1, 0.2f, 2), new Vector3(1, 0.2f, 1), 0.6f, 0.05f },
        { new Vector3(0, 0, 0), new Vector3(0, 0, 1), 0.2f, 0.5f },
        { new Vector3(0, 0, 0), new Vector3(2, 0, 0), 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Wires))]
    public void AWireStartsAndEndsAtItsPointsWithUprightLegsAndItsArchAtTheHeight(Vector3 start, Vector3 end, float height, float leg)
    {
        var path = BentWire.Path(start, end, height, leg);

        Near(start, path[0], 1e-6f);
        Near(end, path[^1], 1e-6f);
        // Legs cannot rise above the arch: a leg of 0.5 under a height of 0.2 is cut to 0.2.
        var legLength = MathF.Min(leg, height);
        Near(start + Vector3.UnitY * legLength, path[1], 1e-5f);
        Near(end + Vector3.UnitY * legLength, path[^2], 1e-5f);
        var top = path.Max(p => p.Y);
        Assert.Equal(start.Y + height, top, 4);
        // The arch is symmetric, so its middle point is the peak, halfway between the ends. When
        // the legs use up the whole height there is no peak to look for.
        if (height > leg) Near(new Vector3((start.X + end.X) / 2, start.Y + height, (start.Z + end.Z) / 2), path[path.Count / 2], 1e-5f);

        var mesh = new MeshBuilder().AddBentWire(start, end, height, 0.02f, leg).ToMesh("wire");
        MeshChecks.Valid(mesh, NearestOn(path));
        // Mitred bends stick out a little past the radius, by 1 / cos of half the bend.
        Assert.InRange(mesh.BoundsMax.Y, top + 0.02f * 0.9f, top + 0.02f * 1.01f);
    }

    [Fact]
    public void PinsAreColouredAndTheWireKeepsItsEnds()
    {
        var red = new Color(1, 0, 0);
        var builder = new MeshBuilder { Color = red };

        var mesh = builder.AddBentWire(Vector3.Zero, new Vector3(1, 0, 0), 0.4f, 0.03f, 0.2f, pinLength: 0.1f).ToMesh("jumper");

        MeshChecks.Valid(mesh);
        var grey = mesh.Colors.Count(c => c != red);
        Assert.True(grey > 0 && grey < mesh.Colors.Length / 2);
        // Vertices that are not red belong to the pins, which reach from y = 0 up to the pin
        // length of 0.1, half of the 0.2 leg.
        Assert.All(mesh.Vertices.Where((_, i) => mesh.Colors[i] != red), v => Assert.InRange(v.Y, -1e-4f, 0.1f + 1e-4f));
        Assert.Equal(0f, mesh.BoundsMin.Y, 4);
        // The pins use another colour, but the caller's colour must be back in place for whatever
        // is added next.
        Assert.Equal(red, builder.Color);
    }
}
