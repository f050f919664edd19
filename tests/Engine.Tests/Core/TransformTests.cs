/*
 * Checks the transform hierarchy: converting between local and world poses, turning, sibling order
 * and lookup by path. Poses feeds the same parent and child combinations to the reparenting and
 * the matrix test, so both cover moved, turned and scaled parents. Computed poses are compared
 * through Near, which leaves room for rounding, while names, order and identity are compared
 * exactly. The objects live in a TestWorld made anew for each test case, since xUnit creates the
 * class once per case.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class TransformTests
{
    private readonly TestWorld _t = new();

    /// <summary>
    /// Parent scales are uniform on purpose. Under an uneven scale a turned child would be sheared,
    /// which a position, rotation and scale cannot express.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3, Vector3> Poses => new()
    {
        // parent position, parent Euler angles, parent uniform scale, child world position, child world Euler angles
        { Vector3.Zero, Vector3.Zero, 1f, new Vector3(1, 2, 3), new Vector3(0, 45, 0) },
        { new Vector3(5, -1, 2), new Vector3(0, 90, 0), 1f, new Vector3(1, 2, 3), new Vector3(10, 20, 30) },
        { new Vector3(-3, 4, 0), new Vector3(30, 60, 90), 2f, new Vector3(0, 0, 7), new Vector3(0, 0, 45) },
        { new Vector3(1, 1, 1), new Vector3(0, 0, 180), 0.5f, new Vector3(-2, 5, 1), new Vector3(80, 0, 10) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Reparenting_keeps_the_world_pose(Vector3 parentPosition, Vector3 parentEuler, float parentScale, Vector3 position, Vector3 euler)
    {
        var parent = _t.Create("P").Transform;
        parent.LocalPosition = parentPosition;
        parent.LocalEulerAngles = parentEuler;
        parent.LocalScale = new Vector3(parentScale);
        var child = _t.Create("C").Transform;
        child.Position = position;
        child.EulerAngles = euler;
        child.LocalScale = new Vector3(3f);
        // Kept as a rotation and not as angles, because different Euler angles can describe the
        // same turn.
        var rotation = child.Rotation;

        child.SetParent(parent);
        Near.Equal(position, child.Position);
        Near.SameRotation(rotation, child.Rotation);
        // The world scale is what stays: under a parent scaled by 2 the local scale has to become
        // 1.5 for the product to remain 3. Once the child is a root again, local and world scale
        // are the same.
        Near.Equal(new Vector3(3f), child.LossyScale);
        Assert.Same(parent, child.Parent);

        child.SetParent(null);
        Near.Equal(position, child.Position);
        Near.SameRotation(rotation, child.Rotation);
        Near.Equal(new Vector3(3f), child.LocalScale);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void World_rotation_agrees_with_the_world_matrix(Vector3 parentPosition, Vector3 parentEuler, float parentScale, Vector3 position, Vector3 euler)
    {
        var parent = _t.Create("P").Transform;
        parent.LocalPosition = parentPosition;
        parent.LocalEulerAngles = parentEuler;
        parent.LocalScale = new Vector3(parentScale);
        var child = new GameObject("C", parent).Transform;
        child.LocalPosition = position;
        child.LocalEulerAngles = euler;

        var matrix = child.LocalToWorld;
        // TransformNormal leaves out the translation and Normalize removes the parent's scale, so
        // only the direction of the axis is compared with the one taken from the rotation.
        Near.Equal(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, matrix)), child.Forward);
        Near.Equal(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, matrix)), child.Up);
        Near.Equal(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, matrix)), child.Right);

        // Setting a world rotation under a turned parent has to cancel the parent's turn in the
        // local value, or reading it back would give something else.
        var wanted = MathUtil.Euler(25, -40, 70);
        child.Rotation = wanted;
        Near.SameRotation(wanted, child.Rotation);
    }

    [Fact]
    public void Reparenting_without_keeping_the_pose_keeps_the_local_values()
    {
        var parent = _t.Create("P").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        var child = _t.Create("C").Transform;
        child.LocalPosition = new Vector3(1, 2, 3);
        // The local position is now read relative to the parent, so the child jumps in the world
        // from x = 1 to 10 + 1 = 11.
        child.SetParent(parent, keepWorldPose: false);
        Assert.Equal(new Vector3(1, 2, 3), child.LocalPosition);
        Near.Equal(new Vector3(11, 2, 3), child.Position);
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        var a = _t.Create("A").Transform;
        var b = new GameObject("B", a).Transform;
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        // The refused call must leave the tree as it was.
        Assert.Same(a, b.Parent);
    }

    [Theory]
    [InlineData(0, 90, 0, 90, 0, 0, 0, -1, 0)]   // turned right, then pitched about its own right axis: looks down
    [InlineData(0, 0, 90, 0, 90, 0, 0, 1, 0)]    // rolled, then yawed about its own up (now world -X): forward tips up
    [InlineData(0, 0, 0, 0, 90, 0, 1, 0, 0)]
    public void Rotate_turns_about_the_local_axes(float sx, float sy, float sz, float rx, float ry, float rz, float fx, float fy, float fz)
    {
        var t = _t.Create("O").Transform;
        t.LocalEulerAngles = new Vector3(sx, sy, sz);
        // The first row tells local from parent axes: after the yaw, forward is +X, and a pitch
        // about the parent's x axis would leave it there and not turn it down.
        t.Rotate(new Vector3(rx, ry, rz));
        Near.Equal(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_under_a_turned_parent()
    {
        var parent = _t.Create("P").Transform;
        parent.LocalEulerAngles = new Vector3(0, 70, 20);
        parent.LocalPosition = new Vector3(1, 2, 3);
        var eye = new GameObject("Eye", parent).Transform;
        eye.LocalPosition = new Vector3(0, 1, 0);
        // A world position, while the eye's own rotation is stored relative to a turned parent.
        // The check therefore uses the eye's world position as well.
        var target = new Vector3(-4, 0, 9);
        eye.LookAt(target);
        Near.Equal(Vector3.Normalize(target - eye.Position), eye.Forward);
    }

    /// <summary>
    /// The new index is the place after the move, and values out of range are clamped: 99 puts A
    /// last and -5 puts B first.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "C A B")]
    [InlineData(0, 2, "B C A")]
    [InlineData(0, 99, "B C A")]
    [InlineData(1, -5, "B A C")]
    [InlineData(1, 1, "A B C")]
    public void Sibling_index_reorders_children_and_roots(int index, int newIndex, string order)
    {
        var parent = _t.Create("P").Transform;
        // The roots get a world of their own because P is itself a root of the first one and would
        // shift their indices.
        var roots = new TestWorld().World;
        foreach (var name in new[] { "A", "B", "C" })
        {
            _ = new GameObject(name, parent);
            roots.Create(name);
        }
        parent.GetChild(index).SiblingIndex = newIndex;
        roots.Roots[index].SiblingIndex = newIndex;

        Assert.Equal(order, string.Join(" ", parent.Children.Select(c => c.GameObject.Name)));
        Assert.Equal(order, string.Join(" ", roots.Roots.Select(r => r.GameObject.Name)));
        // Indices must stay gapless after a move, matching each child's place in the list.
        for (var i = 0; i < parent.ChildCount; i++) Assert.Equal(i, parent.GetChild(i).SiblingIndex);
    }

    /// <summary>
    /// A path starts at a root, so "Panel" alone finds nothing, and neither does one that ends in a
    /// slash.
    /// </summary>
    [Theory]
    [InlineData("Canvas", "Canvas")]
    [InlineData("Canvas/Panel/Play", "Canvas/Panel/Play")]
    [InlineData("Canvas/Panel/Hidden", "Canvas/Panel/Hidden")]
    [InlineData("Canvas/Second", "Canvas/Second")]
    [InlineData("Canvas/Panel/Missing", null)]
    [InlineData("Canvas/Panel/Play/Deeper", null)]
    [InlineData("Panel", null)]
    [InlineData("", null)]
    [InlineData("Canvas/", null)]
    public void Find_by_path_reaches_inactive_objects_and_every_root_of_a_name(string path, string? found)
    {
        var canvas = _t.Create("Canvas").Transform;
        var panel = new GameObject("Panel", canvas).Transform;
        _ = new GameObject("Play", panel);
        new GameObject("Hidden", panel).SetActive(false);
        // Makes everything below the first canvas inactive too, so Play is found although an
        // ancestor is off, and Hidden although it is off itself.
        canvas.GameObject.SetActive(false);
        // A second root with the same name: "Canvas/Second" is found only if the search goes on
        // after the first Canvas has no such child.
        var other = _t.Create("Canvas").Transform;
        _ = new GameObject("Second", other);

        Assert.Equal(found, _t.World.Find(path)?.Path);
    }

    [Fact]
    public void Finding_by_path_allocates_nothing_so_that_a_lookup_every_frame_stays_free()
    {
        var canvas = _t.Create("Canvas").Transform;
        var play = new GameObject("Play", new GameObject("Panel", canvas).Transform).Transform;
        // This first lookup also takes any one-time allocation out of the measurement below.
        Assert.Same(play, canvas.Find("Panel/Play"));

        // Counts this thread alone, so tests running in parallel on other threads do not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) canvas.Find("Panel/Play");

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
