/*
 * Checks ray casts against box and sphere colliders by comparing hits with distances, points and
 * normals derived from plain geometry. Box and Ball place one collider each, and Scene combines
 * three of them for the table of single rays. The other tests build their own worlds to cover
 * filters, parent transforms, skewed boxes and the sorted list of hits. Sizes and radii are given
 * in local units, so the expected surfaces follow only after the scale of the object and its
 * parents is applied.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Rendering.Scene3D;

namespace Engine.Tests.Picking;

public class RaycastTests
{
    private static GameObject Box(World world, string name, Vector3 position, Vector3 euler, Vector3 scale, Vector3 size)
    {
        var obj = world.Create(name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    private static GameObject Ball(World world, string name, Vector3 position, float radius, Vector3 scale)
    {
        var obj = world.Create(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<SphereCollider>().Radius = radius;
        return obj;
    }

    // A unit box at z = 5 turned 45 degrees about Y, a 1x1x4 box stretched along X by 2 at x = 10,
    // and a ball of radius 0.5 scaled by 3 at y = 10.
    private static World Scene()
    {
        var world = NewWorld();
        Box(world, "turned", new Vector3(0, 0, 5), new Vector3(0, 45, 0), Vector3.One, Vector3.One);
        Box(world, "stretched", new Vector3(10, 0, 0), Vector3.Zero, new Vector3(2, 1, 1), new Vector3(1, 1, 4));
        Ball(world, "ball", new Vector3(0, 10, 0), 0.5f, new Vector3(1, 3, 1));
        return world;
    }

    /// <summary>
    /// Each row holds origin, direction, expected name, distance and normal; a null name means a
    /// miss, and the last two are then not compared. The turned box reaches sqrt(0.5), about 0.707,
    /// towards the viewer, and its faces recede by as much in z as the ray moves in x: at x = 0.2
    /// the surface is at 5 - 0.707 + 0.2 = 4.493. Heights 0.49 and 0.51 lie on either side of its
    /// top at 0.5.
    /// </summary>
    public static TheoryData<Vector3, Vector3, string?, float, Vector3> Rays => new()
    {
        // The turned box shows its edge to -Z: a ray beside the edge meets one of the two faces either side.
        { new Vector3(0.2f, 0, 0), Vector3.UnitZ, "turned", 5.2f - MathF.Sqrt(0.5f), Vector3.Normalize(new Vector3(1, 0, -1)) },
        { new Vector3(-0.2f, 0.49f, 0), Vector3.UnitZ, "turned", 5.2f - MathF.Sqrt(0.5f), Vector3.Normalize(new Vector3(-1, 0, -1)) },
        { new Vector3(0, 0.51f, 0), Vector3.UnitZ, null, 0, Vector3.Zero },
        // Stretched: 2 units wide in world X, 4 deep in Z.
        { Vector3.Zero, Vector3.UnitX, "stretched", 9, -Vector3.UnitX },
        { new Vector3(10, 0, -10), Vector3.UnitZ, "stretched", 8, -Vector3.UnitZ },
        { new Vector3(10, 0, 10), -Vector3.UnitZ, "stretched", 8, Vector3.UnitZ },
        { new Vector3(11.1f, 0, -10), Vector3.UnitZ, null, 0, Vector3.Zero },
        // The ball grows with its largest scale: radius 1.5.
        { new Vector3(0, 10, -5), Vector3.UnitZ, "ball", 3.5f, -Vector3.UnitZ },
        { new Vector3(1.4f, 10, -5), Vector3.UnitZ, "ball", 5 - MathF.Sqrt(1.5f * 1.5f - 1.4f * 1.4f), Vector3.Normalize(new Vector3(1.4f, 0, -MathF.Sqrt(1.5f * 1.5f - 1.4f * 1.4f))) },
        { new Vector3(1.6f, 10, -5), Vector3.UnitZ, null, 0, Vector3.Zero },
        // Pointing away, and starting inside, hit nothing.
        { Vector3.Zero, -Vector3.UnitZ, null, 0, Vector3.Zero },
        { new Vector3(0, 0, 5), Vector3.UnitZ, null, 0, Vector3.Zero },
        { new Vector3(0, 10, 0), Vector3.UnitY, null, 0, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void ARayHitsTheNearestSurface(Vector3 origin, Vector3 direction, string? expected, float distance, Vector3 normal)
    {
        var world = Scene();

        var found = Physics3D.Raycast(world, new Ray(origin, direction), out var hit);

        Assert.Equal(expected, found ? hit.GameObject.Name : null);
        if (!found) return;
        Assert.Equal(distance, hit.Distance, 3);
        // Ties the point to the distance: it must lie that far along the normalized direction.
        Near(origin + Vector3.Normalize(direction) * distance, hit.Point);
        Near(normal, hit.Normal);
    }

    [Fact]
    public void MaxDistanceLayersAndActivityFilterColliders()
    {
        var world = NewWorld();
        var near = Box(world, "near", new Vector3(0, 0, 2), Vector3.Zero, Vector3.One, Vector3.One);
        var far = Box(world, "far", new Vector3(0, 0, 6), Vector3.Zero, Vector3.One, Vector3.One);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // The defaults filter nothing: no distance limit and all layer bits set.
        string? Nearest(float maxDistance = float.PositiveInfinity, int mask = ~0) =>
            Physics3D.Raycast(world, ray, out var hit, maxDistance, mask) ? hit.GameObject.Name : null;

        Assert.Equal("near", Nearest());
        // The near box starts at z = 2 - 0.5 = 1.5, just beyond this limit.
        Assert.Null(Nearest(maxDistance: 1.4f));
        // From here the checks build on each other, so their order matters. The box keeps layer 5,
        // which the default mask still includes, and after it is made active again only its
        // disabled collider hides it.
        near.Layer = 5;
        Assert.Equal("far", Nearest(mask: ~(1 << 5)));
        Assert.Equal("near", Nearest(mask: 1 << 5));
        near.SetActive(false);
        Assert.Equal("far", Nearest());
        near.SetActive(true);
        near.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.Equal("far", Nearest());
        world.Destroy(far);
        // The near collider is still disabled and the far box is gone, so nothing is left to hit.
        Assert.Null(Nearest());
    }

    [Fact]
    public void ACollidersParentMovesTurnsAndScalesIt()
    {
        var world = NewWorld();
        var parent = world.Create("parent");
        parent.Transform.Position = new Vector3(0, 0, 10);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(1, 1, 3);
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<BoxCollider>().Center = new Vector3(0, 0, 1);

        // The parent's local +Z (scaled by 3) points along world +X: the box centre sits at (3, 0, 10), 3 wide in X.
        Assert.True(Physics3D.Raycast(world, new Ray(new Vector3(-5, 0, 10), Vector3.UnitX), out var hit));
        // The box spans x = 1.5 to 4.5, so a ray starting at x = -5 travels 6.5 to its left face.
        Assert.Equal(6.5f, hit.Distance, 3);
        Near(new Vector3(3, 0, 10), child.GetComponent<BoxCollider>()!.WorldCenter);
        // The bounds follow the world axes. The quarter turn lays the depth, tripled by the
        // parent, along X and leaves 1 unit in Z.
        var (min, max) = child.GetComponent<BoxCollider>()!.WorldBounds();
        Near(new Vector3(1.5f, -0.5f, 9.5f), min);
        Near(new Vector3(4.5f, 0.5f, 10.5f), max);
    }

    [Fact]
    public void ATurnedBoxUnderAStretchedParentIsHitOutToItsSkewedTip()
    {
        var world = NewWorld();
        var parent = world.Create("parent");
        parent.Transform.LocalScale = new Vector3(4, 1, 1);
        var child = new GameObject("child", parent.Transform);
        // Turning the child inside a parent stretched only along X shears the box. Its corners are
        // no longer right angles, so no combination of rotation and size describes it, and the ray
        // must be tested against the full transform.
        child.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        child.AddComponent<BoxCollider>();

        // Seen from above the box is a rhombus with tips at x = +-4 * sqrt(0.5) and z = +-sqrt(0.5).
        var tip = 4 * MathF.Sqrt(0.5f);
        // The half depth shrinks evenly from sqrt(0.5) at the centre to 0 at the tip, x = 2.828.
        // At x = 2.7 it is 0.707 * (1 - 2.7 / 2.828), about 0.032, so the ray from z = -10 hits
        // after about 9.968.
        var halfDepth = MathF.Sqrt(0.5f) * (1 - 2.7f / tip);

        Assert.True(Physics3D.Raycast(world, new Ray(new Vector3(2.7f, 0, -10), Vector3.UnitZ), out var hit));
        Assert.Equal(10 - halfDepth, hit.Distance, 3);
        // A ray at x = 2.9 is past the tip and must miss, which keeps the box from being treated
        // as larger than it is.
        Assert.False(Physics3D.Raycast(world, new Ray(new Vector3(2.9f, 0, -10), Vector3.UnitZ), out _));
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        var world = NewWorld();
        // The farthest object is created first, so a list in creation order would fail the check
        // for nearest first.
        Ball(world, "c", new Vector3(0, 0, 9), 0.5f, Vector3.One);
        Box(world, "a", new Vector3(0, 0, 3), Vector3.Zero, Vector3.One, Vector3.One);
        Box(world, "off", new Vector3(5, 0, 3), Vector3.Zero, Vector3.One, Vector3.One);
        Box(world, "b", new Vector3(0, 0, 6), Vector3.Zero, Vector3.One, Vector3.One);
        var results = new List<RaycastHit>();

        // The limit applies to the surface that is hit, not to the centre: the ball at z = 9 is
        // met at 8.5, so 8.6 includes it and the 8.4 used below leaves only the two boxes.
        var count = Physics3D.RaycastAll(world, new Ray(Vector3.Zero, Vector3.UnitZ), results, maxDistance: 8.6f);
        var all = Physics3D.RaycastAll(world, new Ray(Vector3.Zero, Vector3.UnitZ));

        Assert.Equal(["a", "b", "c"], results.Select(h => h.GameObject.Name));
        Assert.Equal(3, count);
        Assert.Equal(["a", "b", "c"], all.Select(h => h.GameObject.Name));
        // This passes the same list again, which is why its names are checked before this call.
        Assert.Equal(2, Physics3D.RaycastAll(world, new Ray(Vector3.Zero, Vector3.UnitZ), results, maxDistance: 8.4f));
    }
}
