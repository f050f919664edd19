/*
 * Checks the screen rectangles that ShadowReach gives for where a caster's shadow can show, first
 * for one caster and then for a list of them. The tests share a fixed camera and frame size, and
 * mostly the same floor. Points in the world are projected by Holds through the very matrix
 * ShadowReach was given, so expectations can be written as places on the floor instead of pixels.
 */
using System.Numerics;
using Engine.Raylib.Rendering;

namespace Engine.Tests.Raylib;

public class ShadowReachTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly Vector3 FloorMin = new(-5f, 0f, -5f);
    private static readonly Vector3 FloorMax = new(5f, 0f, 5f);
    private static readonly Vector3 CasterMin = new(-0.5f, 1f, -0.5f);
    private static readonly Vector3 CasterMax = new(0.5f, 2f, 0.5f);

    // A camera above and in front of the floor, looking at its middle.
    private static readonly Matrix4x4 ViewProjection = Matrix4x4.CreateLookAt(new Vector3(0f, 6f, 9f), Vector3.Zero, Vector3.UnitY)
        * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, (float)Width / Height, 0.1f, 100f);

    /// <summary>
    /// Both arrays are flat runs of x, y, z, cut into points by Points. In the slanting case the
    /// top edge at x = 0.5, y = 2 moves 2 along x while it falls 2, which gives the 2.5.
    /// </summary>
    [Theory]
    // Straight down: the caster and the floor under it, not the far corners of the floor.
    [InlineData(0f, -1f, 0f, new[] { 0f, 0f, 0f, 0.5f, 2f, 0.5f, -0.5f, 0f, -0.5f }, new[] { 4f, 0f, 4f, -4f, 0f, -4f })]
    // Slanting along x: where the top of the caster throws its shadow (x = 2.5 on the floor), not the side the light comes from.
    [InlineData(1f, -1f, 0f, new[] { 2.5f, 0f, 0f, 2.4f, 0f, 0.4f }, new[] { -3f, 0f, 0f, 4.5f, 0f, -4f })]
    public void The_reach_holds_where_the_shadow_falls_and_leaves_out_where_it_cannot(float x, float y, float z, float[] inside, float[] outside)
    {
        var rect = ShadowReach.Rect(CasterMin, CasterMax, FloorMin, FloorMax, new Vector3(x, y, z), ViewProjection, Width, Height);
        // The whole frame would hold all the inside points too, so that answer is ruled out first.
        Assert.NotEqual(new PixelRect(0, 0, Width, Height), rect);
        foreach (var point in Points(inside)) Assert.True(Holds(rect, point), $"{point} should be in {rect}");
        foreach (var point in Points(outside)) Assert.False(Holds(rect, point), $"{point} should not be in {rect}");
    }

    [Fact]
    public void A_reach_that_comes_behind_the_eye_is_the_whole_frame_and_one_off_screen_is_empty()
    {
        // This caster reaches above and behind the eye at (0, 6, 9), while the way down to the
        // floor passes in front of it. Corners behind the eye have no usable place on screen after
        // the divide by W, so only the whole frame is sure to hold the shadow.
        var behind = ShadowReach.Rect(new Vector3(-0.5f, 5f, 9.5f), new Vector3(0.5f, 7f, 10.5f), FloorMin, new Vector3(5f, 8f, 11f),
            -Vector3.UnitY, ViewProjection, Width, Height);
        Assert.Equal(new PixelRect(0, 0, Width, Height), behind);
        // The floor is widened to x = 50 so that the shadow does land on something; the result is
        // empty because x = 40 lies far right of the picture.
        var aside = ShadowReach.Rect(new Vector3(40f, 1f, 0f), new Vector3(41f, 2f, 1f), new Vector3(-50f, 0f, -5f), new Vector3(50f, 3f, 5f),
            -Vector3.UnitY, ViewProjection, Width, Height);
        Assert.True(aside.IsEmpty);
    }

    [Fact]
    public void Reaches_that_overlap_are_joined_and_apart_ones_stay_apart()
    {
        var rects = new List<PixelRect>();
        (Vector3, Vector3) Box(float x) => (new Vector3(x - 0.2f, 1f, -0.2f), new Vector3(x + 0.2f, 1.5f, 0.2f));
        ShadowReach.Rects([Box(-3f), Box(3f)], FloorMin, FloorMax, -Vector3.UnitY, ViewProjection, Width, Height, rects);
        Assert.Equal(2, rects.Count);
        Assert.False(rects[0].Overlaps(rects[1]));
        // A third box between them grows into both: everything becomes one rectangle round all three.
        ShadowReach.Rects([Box(-3f), Box(3f), (new Vector3(-3f, 1f, -0.2f), new Vector3(3f, 1.5f, 0.2f))], FloorMin, FloorMax, -Vector3.UnitY,
            ViewProjection, Width, Height, rects);
        var all = Assert.Single(rects);
        foreach (var x in (float[])[-3f, 0f, 3f]) Assert.True(Holds(all, new Vector3(x, 0f, 0f)));
    }

    [Fact]
    public void Working_out_the_reaches_of_a_frame_allocates_nothing_once_the_list_has_grown()
    {
        var rects = new List<PixelRect>();
        var boxes = new List<(Vector3, Vector3)> { (CasterMin, CasterMax), (CasterMin + new Vector3(3f, 0f, 0f), CasterMax + new Vector3(3f, 0f, 0f)) };
        ShadowReach.Rects(boxes, FloorMin, FloorMax, -Vector3.UnitY, ViewProjection, Width, Height, rects);
        // The first call has grown the list by now. The counter covers this thread alone, so tests
        // running beside this one can't disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        ShadowReach.Rects(boxes, FloorMin, FloorMax, -Vector3.UnitY, ViewProjection, Width, Height, rects);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, rects.Count);
    }

    /// <summary>
    /// The length must be a multiple of three; nine numbers give three points.
    /// </summary>
    private static IEnumerable<Vector3> Points(float[] xyz)
    {
        for (var i = 0; i < xyz.Length; i += 3) yield return new Vector3(xyz[i], xyz[i + 1], xyz[i + 2]);
    }

    /// <summary>
    /// Takes a point in front of the eye to pixels, counting y from the bottom: the origin, which
    /// the camera looks at, lands at (640, 360). Edges count as inside.
    /// </summary>
    private static bool Holds(PixelRect rect, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), ViewProjection);
        var x = (clip.X / clip.W * 0.5f + 0.5f) * Width;
        var y = (clip.Y / clip.W * 0.5f + 0.5f) * Height;
        return x >= rect.X && x <= rect.X + rect.Width && y >= rect.Y && y <= rect.Y + rect.Height;
    }
}
