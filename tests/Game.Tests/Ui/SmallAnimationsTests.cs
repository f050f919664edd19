/*
 * Checks the small visual scripts by stepping a world to chosen moments and reading transforms:
 * the stars at level end, the pulse, two rotations and a line between two objects. RunUntil counts
 * real seconds from the start of the world, so a test that sets up at time zero can read its
 * numbers as the animation's own time. Ranges and tolerances allow for motion advancing in whole
 * frames of a sixtieth of a second.
 */
using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Ui;

public class SmallAnimationsTests
{
    private readonly TestWorld _t = new();

    /// <summary>
    /// Re-enabling must cancel the first run. That run would show its first star about 1 second
    /// after its start, which is 0.5 seconds after the second enabling, so finding no star at 0.95
    /// proves it is gone.
    /// </summary>
    [Fact]
    public void Enabling_the_stars_twice_runs_one_sequence_from_the_second_enabling()
    {
        var (panel, stars) = StarsPanel(3);
        _t.Run(0.5);
        panel.SetActive(false);
        panel.SetActive(true);
        var second = _t.Now;

        _t.RunUntil(second + 0.95);
        Assert.All(stars, s => Assert.False(s.ActiveSelf));
        Assert.All(stars, s => Assert.Equal(new Vector3(5), s.Transform.LocalScale));

        _t.RunUntil(second + 1.1);
        Assert.True(stars[0].ActiveSelf);
        Assert.False(stars[1].ActiveSelf);

        // Three stars of a quarter second each, after the 1 second wait, end at about 1.75
        // seconds.
        _t.RunUntil(second + 1.77);
        Assert.All(stars, s => Assert.True(s.ActiveSelf));
        Assert.All(stars, s => Assert.Equal(Vector3.One, s.Transform.LocalScale));
    }

    [Fact]
    public void Five_stars_still_show_only_the_first_three()
    {
        var (_, stars) = StarsPanel(5);

        _t.Run(3);

        Assert.Equal([true, true, true, false, false], stars.ConvertAll(s => s.ActiveSelf));
        // A star that is not reached keeps its starting scale of 5 and stays hidden.
        Assert.Equal(new Vector3(5), stars[4].Transform.LocalScale);
    }

    [Fact]
    public void The_stars_wait_in_real_time_and_each_shrinks_in_a_quarter_second()
    {
        var (_, stars) = StarsPanel(3);

        // Halfway through the first star's shrink from 5 to 1, so its scale is near 3. At 1.45 the
        // second star, which starts at about 1.25, is some 80% through and near 1.8.
        _t.RunUntil(1.125);
        Assert.InRange(stars[0].Transform.LocalScale.X, 2.3f, 3.3f);
        _t.RunUntil(1.45);
        Assert.Equal(1f, stars[0].Transform.LocalScale.X);
        Assert.InRange(stars[1].Transform.LocalScale.X, 1.2f, 2f);
        Assert.False(stars[2].ActiveSelf);
    }

    /// <summary>
    /// The pulse runs on real time, so a paused game does not stop it. It climbs from 1 to 1.25 in
    /// half a second and returns in the next half, so a quarter second in it is near 1.125, and
    /// 1.25 seconds repeats that point.
    /// </summary>
    [Fact]
    public void The_pulse_keeps_running_with_the_time_scale_at_zero()
    {
        var obj = _t.World.Create("Deliver");
        obj.Transform.LocalScale = new Vector3(3);
        obj.AddComponent<ScaleUpDown>();
        // Adding the script replaces the object's own scale of 3 with 1, so the pulse does not
        // build on the earlier size.
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        _t.World.Clock.TimeScale = 0;

        _t.RunUntil(0.25);
        Assert.InRange(obj.Transform.LocalScale.X, 1.1f, 1.15f);
        _t.RunUntil(0.5);
        Assert.Equal(1.25f, obj.Transform.LocalScale.X, 0.01f);
        _t.RunUntil(1.0);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 0.01f);
        _t.RunUntil(1.25);
        Assert.InRange(obj.Transform.LocalScale.X, 1.1f, 1.15f);
    }

    [Fact]
    public void Rotate_spins_100_degrees_a_second_about_y_from_its_own_angles()
    {
        var obj = _t.World.Create("Fan");
        obj.Transform.EulerAngles = new Vector3(10, 20, 0);
        obj.AddComponent<Rotate>();

        _t.Run(0.5);

        Assert.Equal(10f, obj.Transform.EulerAngles.X, 0.1f);
        // Half a second at 100 degrees a second adds 50 to the starting 20.
        Assert.Equal(70f, obj.Transform.EulerAngles.Y, 0.5f);
    }

    /// <summary>
    /// Each gear is the only child of its parent, so its own sibling index is 0; the alternating
    /// directions can come only from the parent's index.
    /// </summary>
    [Fact]
    public void Rotate360_turns_by_the_parity_of_its_parents_sibling_index()
    {
        var holder = _t.World.Create("Gears");
        var turning = new List<GameObject>();
        for (var i = 0; i < 3; i++)
        {
            var parent = new GameObject("Gear" + i, holder.Transform);
            var gear = new GameObject("Teeth", parent.Transform);
            gear.AddComponent<Rotate360>();
            turning.Add(gear);
        }

        _t.RunUntil(5);

        Assert.Equal([1, -1, 1], turning.ConvertAll(g => g.GetComponent<Rotate360>()!.zRotation));
        // 90 degrees in 5 seconds is 18 a second. The odd gear turns to -90, which reads as 270,
        // and after 25 seconds an even gear has turned 450, which reads as 90 again.
        Assert.Equal(90f, turning[0].Transform.LocalEulerAngles.Z, 1f);
        Assert.Equal(270f, turning[1].Transform.LocalEulerAngles.Z, 1f);
        _t.RunUntil(25);
        Assert.Equal(90f, turning[2].Transform.LocalEulerAngles.Z, 1f);
    }

    [Fact]
    public void The_line_reaches_its_target_with_its_texture_repeating_per_unit()
    {
        var start = _t.World.Create("Wire");
        start.Transform.Position = new Vector3(1, 0, 0);
        var line = start.AddComponent<LineRenderer>();
        var end = _t.World.Create("Pin");
        end.Transform.Position = new Vector3(1, 3, 0);
        var material = new Material("wire", Color.White);
        var control = new LineRenderControl { target = end, mat = material };
        start.AddComponent(control);

        _t.Frames(1);

        // The pin is 3 units away, so the texture repeats three times along the line.
        Assert.Equal(new Vector2(3, 1), material.GetTextureScale("_DisTex"));
        Assert.Equal(3f, line.Points[1].Z, 1e-4f);
        Assert.Same(material, line.Material);
        // Line points are in the wire's local space, with the end at 3 along z. It meets the pin,
        // which lies along world y, only because the wire object has been turned to face it.
        var reached = start.Transform.TransformPoint(line.Points[1]);
        Assert.True(Vector3.Distance(end.Transform.Position, reached) < 1e-3f, $"line ends at {reached}");
    }

    /// <summary>
    /// Keeps the panel inactive until the script has its stars, so the sequence starts with the
    /// final SetActive, at the caller's current time.
    /// </summary>
    private (GameObject Panel, List<GameObject> Stars) StarsPanel(int count)
    {
        var panel = _t.World.Create("LevelEndPanel");
        panel.SetActive(false);
        var stars = new List<GameObject>();
        for (var i = 0; i < count; i++) stars.Add(new GameObject("Star" + i, panel.Transform));
        panel.AddComponent(new StarsAnimation { stars = stars });
        panel.SetActive(true);
        return (panel, stars);
    }
}
