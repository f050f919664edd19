/*
 * Checks the built office as its scenes use it: the client's walk, the kit's path to the counter,
 * the lights, the two camera views and the cost of the scenery. Waypoints are the children of a
 * path object, read in order by OfficeWorld.Points. WalkSimulation.Run steers along them frame by
 * frame, and tests that need the client at the desk run it and copy the final pose back onto the
 * client. In this room +Z leads from the visitor's side toward the desk, and the door is on the -X
 * side.
 */
using System.Numerics;
using CircuitWorkshop.Art.Office;
using Engine.Core;
using Engine.Rendering;
using static CircuitWorkshop.Art.Office.OfficeLayout;

namespace Game.Tests.Art;

public sealed class OfficeSetTests
{
    /// <summary>
    /// Built anew for each test, so a test may move the client or add a camera without touching the
    /// others.
    /// </summary>
    private readonly OfficeWorld _office = new();
    private OfficeSetParts Office => _office.Office;

    [Fact]
    public void The_client_path_leads_in_through_the_door_in_even_steps_and_ends_in_front_of_the_desk_facing_it()
    {
        var points = OfficeWorld.Points(Office.ClientPath);

        Assert.True(points.Count >= 3);
        Assert.True(points[0].X < -HalfWidth, "the first waypoint is outside the door");
        // Keeps the path at least 20 units clear of both sides of the doorway.
        Assert.InRange(points[0].Z, DoorZ - DoorWidth * 0.5f + 20f, DoorZ + DoorWidth * 0.5f - 20f);
        for (var i = 1; i < points.Count; i++)
        {
            Assert.Equal(0f, points[i].Y);
            Assert.True(Vector3.Distance(points[i - 1], points[i]) >= 140f, $"waypoints {i - 1} and {i} are too close to round the corner");
        }
        var end = points[^1];
        // The client must stop 40 to 80 units short of the desk's front.
        Assert.InRange(DeskFront - end.Z, 40f, 80f);
        Assert.InRange(end.X, -DeskHalfWidth + 40f, DeskHalfWidth - 40f);
        var lastLeg = Vector3.Normalize(end - points[^2]);
        // The leg has unit length, so its Z is the cosine of its angle to straight ahead: above
        // 0.866 means within 30 degrees.
        Assert.True(lastLeg.Z > MathF.Cos(30f * MathUtil.Deg2Rad), $"the last leg {lastLeg} does not face the desk");
    }

    [Fact]
    public void Walking_the_path_at_the_office_speed_reaches_the_desk_without_circling_or_crossing_the_desk()
    {
        var start = Office.Client.Root;
        var points = OfficeWorld.Points(Office.ClientPath);
        // The walk begins at the client's own position, so the stretch to the first waypoint
        // counts too.
        var length = Vector3.Distance(start.Position, points[0]);
        for (var i = 1; i < points.Count; i++) length += Vector3.Distance(points[i - 1], points[i]);

        // The limit is 3600 frames, one minute at 60 a second; Run returns -1 frames if the last
        // waypoint is not passed by then.
        var (frames, position, rotation, track) = WalkSimulation.Run(start.Position, start.Rotation, points, maxFrames: 60 * 60);

        Assert.True(frames > 0, "the client never passed the last waypoint");
        // Allows 15% over the straight-line time for turning: a path of 1000 units at speed 100
        // takes 10 s and may take up to 11.5 s.
        Assert.True(frames / 60f < length / WalkSimulation.Speed * 1.15f, $"the walk took {frames / 60f:0.0} s for a path of {length:0} units");
        foreach (var p in track)
        {
            // The 25 units of margin stand for the body's width, since the track holds only the
            // position of the root.
            var overDesk = MathF.Abs(p.X) < DeskHalfWidth + 25f && p.Z > CounterFront - 25f;
            Assert.False(overDesk, $"the client walks into the desk at {p}");
        }
        Assert.True(Vector3.Transform(Vector3.UnitZ, rotation).Z > 0.85f, "the client does not end up facing the desk");
        // Run returns before moving in the frame that passes the last waypoint, so the final
        // position is still within the switch radius.
        Assert.True(Vector3.Distance(position, points[^1]) < WalkSimulation.SwitchRadius);
    }

    [Fact]
    public void The_kit_rises_from_the_hand_onto_the_counter_in_short_legs()
    {
        var start = Office.KitPath.Position;
        var points = OfficeWorld.Points(Office.KitPath);
        // The path object's own position is the starting point, so the first leg runs from it to
        // its first child.
        var previous = start;
        foreach (var p in points)
        {
            Assert.InRange(Vector3.Distance(previous, p), 20f, 60f);
            previous = p;
        }
        var place = points[^1];
        Assert.InRange(place.Y - CounterTop, 0f, 1f);
        // The place is the middle of the case, so half its depth is taken off at both edges; at
        // the back it may overhang by 4 units.
        Assert.InRange(place.Z, CounterFront + KitCase.Size.Z * 0.5f, CounterBack - KitCase.Size.Z * 0.5f + 4f);
        Assert.Equal(place, Office.KitParent.Position);
        // Anything over the counter's front edge rides above its top.
        for (var i = 0; i + 1 < points.Count; i++)
        {
            if (points[i].Z + KitCase.Size.Z * 0.5f > CounterFront) Assert.True(points[i].Y > CounterTop, $"kit point {i} cuts into the counter");
        }
    }

    [Fact]
    public void The_kit_path_starts_where_the_client_carries_the_kit_on_arrival()
    {
        var client = Office.Client.Root;
        var points = OfficeWorld.Points(Office.ClientPath);
        var (_, position, rotation, _) = WalkSimulation.Run(client.Position, client.Rotation, points, maxFrames: 60 * 60);
        // The kit hangs from the client's carry point, so moving the client brings it along to
        // where it would be on arrival.
        client.Position = position;
        client.Rotation = rotation;

        Assert.Equal(Office.Client.CarryPoint, Office.Kit.Transform.Parent);
        Assert.True(Vector3.Distance(Office.Kit.Transform.Position, Office.KitPath.Position) < 10f,
            $"the kit is at {Office.Kit.Transform.Position} on arrival but its path starts at {Office.KitPath.Position}");
        Assert.True(Office.Kit.Transform.Position.Y > 20f, "the kit drags on the floor");
    }

    [Fact]
    public void The_shop_is_lit_by_one_warm_ambient_and_one_downward_directional_light()
    {
        var lights = Office.Root.GameObject.GetComponentsInChildren<Light>();

        // Order sorts the kinds by their enum value, so the order of the lights in the tree does
        // not matter.
        Assert.Equal([LightKind.Directional, LightKind.Ambient], lights.Select(l => l.Kind).Order());
        Assert.Same(Office.Sun, lights.Single(l => l.Kind == LightKind.Directional));
        Assert.True(Office.Sun.Direction.Y < -0.5f);
        foreach (var light in lights) Assert.True(light.Color.R >= light.Color.B, "the light is not warm");
    }

    [Fact]
    public void The_start_view_holds_the_shop_with_the_desk_in_the_middle_and_the_desk_view_both_faces_with_room_above()
    {
        var camera = _office.World.Create("Main Camera").AddComponent<Camera>();

        Office.StartView.ApplyTo(camera);
        // Viewport coordinates run from 0 to 1 across the picture, so 0.5 is its middle.
        var desk = camera.WorldToViewportPoint(new Vector3(0f, CounterTop, DeskFront));
        Assert.InRange(desk.X, 0.4f, 0.6f);
        Assert.InRange(desk.Y, 0.25f, 0.75f);
        AssertInView(camera, new Vector3(-HalfWidth, DoorHeight * 0.5f, DoorZ), "the door");
        AssertInView(camera, new Vector3(0f, 268f, HalfDepth), "the sign");

        Office.DeskView.ApplyTo(camera);
        // The desk view is judged with the client at the desk, so the walk is played and its final
        // pose applied first.
        var client = Office.Client.Root;
        var points = OfficeWorld.Points(Office.ClientPath);
        (_, client.Position, client.Rotation, _) = WalkSimulation.Run(client.Position, client.Rotation, points, maxFrames: 60 * 60);
        foreach (var head in new[] { Office.Client.Head, Office.Receptionist.Head })
        {
            var face = camera.WorldToViewportPoint(head.Position);
            Assert.InRange(face.X, 0.15f, 0.85f);
            // The upper limit of 0.75 keeps at least a quarter of the picture free above each head
            // joint.
            Assert.InRange(face.Y, 0.3f, 0.75f);
            var toCamera = Vector3.Normalize(camera.EyePosition - head.Position);
            // A positive dot product means the head is turned less than 90 degrees away from the
            // camera.
            Assert.True(Vector3.Dot(head.Forward, toCamera) > 0f, $"{head.GameObject.Path} looks away from the camera");
        }
    }

    [Fact]
    public void Scenery_made_ahead_on_a_worker_matches_scenery_made_on_the_spot_and_serves_one_office_only()
    {
        OfficeScenery.Prefetch();
        // The order matters: the first office after the prefetch is the one meant to take up the
        // scenery made ahead, and the second makes its own.
        var ahead = new OfficeWorld().Office.Scenery;
        var onTheSpot = new OfficeWorld().Office.Scenery;

        static string Look(MeshRenderer r) => $"{r.GameObject.Path} {r.Material!.Name} {r.CastShadows} {r.Mesh!.Vertices.Length} {r.Mesh.Indices.Length}";
        Assert.Equal(onTheSpot.Select(Look), ahead.Select(Look));
        // No mesh or material may turn up in both offices, or a change to one would show in the
        // other.
        Assert.Empty(ahead.Select(r => r.Mesh).Intersect(onTheSpot.Select(r => r.Mesh)));
        Assert.Empty(ahead.Select(r => r.Material).Intersect(onTheSpot.Select(r => r.Material)));
    }

    [Fact]
    public void Building_the_office_is_frugal_and_merges_the_scenery_into_a_few_meshes()
    {
        // Building once beforehand keeps one-time costs, such as JIT compilation and static
        // set-up, out of the measurement.
        new OfficeWorld();
        var world = new OfficeWorld().World;
        // The counter covers this thread only, so memory allocated by a worker is not included.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var office = CircuitWorkshop.Art.Office.OfficeSet.Build(world.Create("Again").Transform);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // The shift binds tighter than the comparison, so the limit is 48 × 1,048,576 bytes.
        Assert.True(allocated < 48L << 20, $"building allocated {allocated >> 20} MB");
        Assert.InRange(office.Scenery.Count, 1, 12);
        var renderers = office.Root.GameObject.GetComponentsInChildren<MeshRenderer>();
        Assert.True(renderers.Count <= 60, $"{renderers.Count} draw calls");
        var vertices = 0;
        foreach (var r in renderers)
        {
            Assert.InRange(r.Mesh!.Vertices.Length, 3, Mesh.MaxVertices);
            vertices += r.Mesh.Vertices.Length;
        }
        Assert.InRange(vertices, 20_000, 150_000);
    }

    [Fact]
    public void The_desk_view_leaves_whole_parts_of_the_furniture_out_of_its_view_so_they_are_not_drawn()
    {
        var camera = _office.World.Create("Main Camera").AddComponent<Camera>();
        Office.DeskView.ApplyTo(camera);
        // Vectors are multiplied from the left here, so the view has to come before the
        // projection.
        var viewProjection = camera.ViewMatrix() * camera.ProjectionMatrix(16f / 9f);

        // A renderer counts in full or not at all: one corner inside the view keeps all its
        // triangles out of the sum.
        var culled = Office.Scenery.Where(r => Outside(r, viewProjection)).Sum(r => r.Mesh!.Indices.Length / 3);

        Assert.True(culled >= 5_000, $"only {culled} triangles lie wholly outside the desk view");
    }

    // Outside when all eight corners of the renderer's bounds lie beyond one and the same side of the view.
    private static bool Outside(MeshRenderer renderer, Matrix4x4 viewProjection)
    {
        var (min, max) = (renderer.Mesh!.BoundsMin, renderer.Mesh.BoundsMax);
        // Each bit of i picks the low or high end of one axis: 5, binary 101, gives max X, min Y
        // and max Z.
        var clips = Enumerable.Range(0, 8)
            .Select(i => new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z))
            .Select(c => Vector4.Transform(Vector3.Transform(c, renderer.Transform.LocalToWorld), viewProjection))
            .ToList();
        // Comparing with W instead of dividing by it keeps corners behind the eye, where W is
        // negative, from flipping to the other side. Corners beyond different sides are not
        // enough, since the box between them may still cross the view.
        return clips.All(c => c.X < -c.W) || clips.All(c => c.X > c.W) || clips.All(c => c.Y < -c.W) || clips.All(c => c.Y > c.W)
            || clips.All(c => c.W < 0f);
    }

    private static void AssertInView(Camera camera, Vector3 point, string what)
    {
        var p = camera.WorldToViewportPoint(point);
        // A point behind the camera can still project into the 0 to 1 range, so the depth is
        // checked as well.
        Assert.True(p.Z > 0f && p.X is > 0f and < 1f && p.Y is > 0f and < 1f, $"{what} is out of view at {p}");
    }
}
