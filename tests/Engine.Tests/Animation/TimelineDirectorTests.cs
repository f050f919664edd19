/*
 * Checks the timeline: how tracks interpolate between keys, and how the director moves its
 * playhead, fires markers and ends in each wrap mode. Track tests sample or evaluate a track
 * directly, without playing. Director tests build a Cinematic, add markers with Mark, call Play
 * and step the world, then compare the playhead, the camera's x and the names collected in Fired.
 * The last key at 3 s sets the length that the wrap mode tests run past.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public class TimelineDirectorTests
{
    // A camera dolly: keys at 0 s (x = 0), 1 s (x = 10) and 3 s (x = 30); markers log their names.
    private sealed class Cinematic
    {
        public readonly World World = AnimationWorld.New();
        public readonly TimelineDirector Director;
        public readonly Transform Camera;
        public readonly PositionTrack Dolly;
        public readonly List<string> Fired = new();
        public int StoppedCount;

        public Cinematic(TimelineWrapMode wrap = TimelineWrapMode.Hold)
        {
            Camera = World.Create("Camera").Transform;
            Director = World.Create("Director").AddComponent<TimelineDirector>();
            Director.WrapMode = wrap;
            // The keys are unevenly spaced but lie on one line of 10 units a second, so under
            // linear interpolation x is 10 times the playhead, up to 30 at 3 s.
            Dolly = Director.AddTrack(new PositionTrack(Camera))
                .Key(0f, Vector3.Zero).Key(1f, new Vector3(10, 0, 0)).Key(3f, new Vector3(30, 0, 0));
            Director.Stopped += _ => StoppedCount++;
        }

        public Cinematic Mark(float time, string name)
        {
            // The name is logged when the marker fires, not when it is added, so Fired holds the
            // firing order. Returning the object lets a test chain markers right after the
            // constructor.
            Director.AddMarker(time, () => Fired.Add(name));
            return this;
        }
    }

    [Theory]
    [InlineData(TimelineInterpolation.Linear, 0f, 0f)]
    [InlineData(TimelineInterpolation.Linear, 0.5f, 5f)]
    [InlineData(TimelineInterpolation.Linear, 2f, 20f)]
    [InlineData(TimelineInterpolation.Linear, 3f, 30f)]
    [InlineData(TimelineInterpolation.Linear, 9f, 30f)]
    [InlineData(TimelineInterpolation.Smooth, 1f, 10f)]
    [InlineData(TimelineInterpolation.Smooth, 3f, 30f)]
    public void Position_keys_interpolate_and_hold_beyond_the_ends(TimelineInterpolation interpolation, float time, float x)
    {
        var c = new Cinematic();
        c.Dolly.Interpolation = interpolation;
        Assert.Equal(x, c.Dolly.Sample(time).X, 4);
    }

    [Fact]
    public void Smooth_curves_ease_at_the_ends_and_keep_their_speed_through_inner_keys()
    {
        var c = new Cinematic();
        c.Dolly.Interpolation = TimelineInterpolation.Smooth;
        float X(float t) => c.Dolly.Sample(t).X;
        // Speeds are measured as the change of x over this short step, hence the coarse precision
        // in the asserts below.
        const float h = 1e-3f;

        Assert.Equal(0f, (X(h) - X(0f)) / h, 1);
        Assert.Equal(0f, (X(3f) - X(3f - h)) / h, 1);
        // Keys are unevenly spaced (1 s, then 2 s): the speed arriving at 1 s equals the speed leaving it.
        var arriving = (X(1f) - X(1f - h)) / h;
        var leaving = (X(1f + h) - X(1f)) / h;
        Assert.Equal(arriving, leaving, 0);
        // Both neighbouring segments average 10 units a second, so the speed through the inner key
        // should be close to 10.
        Assert.InRange(arriving, 9f, 11f);
    }

    [Theory]
    [InlineData(TimelineInterpolation.Linear, 0.25f, 22.5f)]
    [InlineData(TimelineInterpolation.Linear, 0.5f, 45f)]
    [InlineData(TimelineInterpolation.Smooth, 0.5f, 45f)]
    [InlineData(TimelineInterpolation.Smooth, 0.25f, 14.0625f)]
    public void Rotation_keys_turn_along_the_shortest_arc(TimelineInterpolation interpolation, float time, float yaw)
    {
        var track = new RotationTrack(AnimationWorld.New().Create("Head").Transform) { Interpolation = interpolation }
            .Key(0f, new Vector3(0, 0, 0)).Key(1f, new Vector3(0, 90, 0));
        // Smooth with two keys follows 3t² − 2t³: at 0.25 that is 0.1875 − 0.03125 = 0.15625, and
        // 90° times this is 14.0625°. At the midpoint it meets the linear value of 45°.
        Assert.Equal(yaw, MathUtil.ToEuler(track.Sample(time)).Y, 2);
    }

    [Fact]
    public void World_rotation_keys_turn_a_child_the_same_way_whatever_its_parent()
    {
        var world = AnimationWorld.New();
        var rig = world.Create("Rig");
        rig.Transform.LocalRotation = MathUtil.Euler(0f, 90f, 0f);
        var camera = new GameObject("Camera", rig.Transform).Transform;
        var track = new RotationTrack(camera, local: false).Key(0f, new Vector3(90f, 0f, 0f));
        track.Evaluate(0f);
        // Pitched down by 90° in world space, the camera looks straight down.
        var forward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, camera.LocalToWorld));
        Assert.Equal(0f, Vector3.Distance(forward, -Vector3.UnitY), 4);
        // The facing is read a second time through the world rotation, so the matrix and the
        // rotation must agree under a turned parent.
        Assert.Equal(0f, Vector3.Distance(Vector3.Transform(Vector3.UnitZ, camera.Rotation), -Vector3.UnitY), 4);
    }

    [Fact]
    public void Float_tracks_hand_values_to_their_setter()
    {
        var c = new Cinematic();
        // Starts outside the track's range of 0 to 1, so the first assert proves that Play itself
        // applies the value at time 0, before a frame has run.
        var fade = -1f;
        c.Director.AddTrack(new FloatTrack(v => fade = v)).Key(0f, 1f).Key(2f, 0f);
        c.Director.Play();
        Assert.Equal(1f, fade);
        c.World.Run(0.5f);
        Assert.Equal(0.75f, fade, 4);
    }

    [Fact]
    public void Playing_advances_in_scaled_time_and_poses_the_tracks()
    {
        var c = new Cinematic();
        c.World.Clock.TimeScale = 0.5f;
        c.Director.Play();
        Assert.Equal(DirectorState.Playing, c.Director.State);
        c.World.Run(1f);
        // One second at half time scale moves the playhead 0.5 s, which is x = 5 on the dolly.
        Assert.Equal(0.5f, c.Director.Time, 4);
        Assert.Equal(5f, c.Camera.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    public void Markers_fire_once_in_time_order_and_hold_keeps_the_last_frame(float frame)
    {
        // Added out of time order on purpose. The two markers at 1 s share a time and must fire in
        // the order they were added.
        var c = new Cinematic().Mark(3f, "end").Mark(0f, "start").Mark(1f, "mid").Mark(1f, "mid2");
        c.Director.Play();
        // Play poses the tracks at once but leaves the marker at 0 s to the first frame.
        Assert.Empty(c.Fired);
        c.World.Run(5f, frame);
        Assert.Equal(["start", "mid", "mid2", "end"], c.Fired);
        // Two seconds past the end, Hold has clamped the playhead at 3 s, yet the director still
        // counts as playing and has not raised Stopped.
        Assert.Equal(DirectorState.Playing, c.Director.State);
        Assert.Equal(3f, c.Director.Time);
        Assert.Equal(30f, c.Camera.LocalPosition.X);
        Assert.Equal(0, c.StoppedCount);
    }

    [Fact]
    public void Loop_fires_markers_again_on_every_pass()
    {
        var c = new Cinematic(TimelineWrapMode.Loop).Mark(0f, "start").Mark(2f, "two");
        c.Director.Play();
        c.World.Run(7f);
        // Seven seconds are two full passes of 3 s and 1 s of a third. The third pass has fired
        // the marker at 0 s but not reached the one at 2 s.
        Assert.Equal(["start", "two", "start", "two", "start"], c.Fired);
        Assert.Equal(1f, c.Director.Time, 4);
        Assert.Equal(10f, c.Camera.LocalPosition.X, 3);
    }

    [Fact]
    public void Wrap_none_shows_the_last_frame_then_stops_and_rewinds()
    {
        var c = new Cinematic(TimelineWrapMode.None).Mark(3f, "end");
        c.Director.Play();
        c.World.Run(4f);
        Assert.Equal(["end"], c.Fired);
        Assert.Equal(DirectorState.Stopped, c.Director.State);
        Assert.Equal(0f, c.Director.Time);
        // Rewinding resets only the playhead. The tracks are not posed again, so the camera stays
        // where the last frame put it.
        Assert.Equal(30f, c.Camera.LocalPosition.X);
        Assert.Equal(1, c.StoppedCount);
    }

    [Fact]
    public void Stop_rewinds_raises_Stopped_once_and_Play_starts_over()
    {
        var c = new Cinematic().Mark(0f, "start").Mark(0.5f, "half");
        c.Director.Play();
        c.World.Run(1f);
        c.Director.Stop();
        // Stopping a stopped director must not raise the event again.
        c.Director.Stop();
        Assert.Equal(1, c.StoppedCount);
        Assert.Equal(DirectorState.Stopped, c.Director.State);
        Assert.Equal(0f, c.Director.Time);
        c.World.Run(1f);
        // The extra second changed nothing, because a stopped director does not pose its tracks: x
        // is still the 10 reached at 1 s.
        Assert.Equal(10f, c.Camera.LocalPosition.X, 4);

        c.Director.Play();
        // Play poses the first frame immediately, without waiting for a step.
        Assert.Equal(0f, c.Camera.LocalPosition.X);
        c.World.Run(1f);
        Assert.Equal(["start", "half", "start", "half"], c.Fired);
    }

    [Fact]
    public void Pause_holds_the_playhead_and_Play_continues()
    {
        var c = new Cinematic().Mark(0.5f, "half");
        c.Director.Play();
        c.World.Run(0.25f);
        c.Director.Pause();
        c.World.Run(1f);
        Assert.Equal(DirectorState.Paused, c.Director.State);
        Assert.Equal(0.25f, c.Director.Time);
        Assert.Empty(c.Fired);
        c.Director.Play();
        c.World.Run(0.5f);
        // The paused second doesn't count: 0.25 + 0.5 = 0.75, which passes the marker at 0.5 s
        // once.
        Assert.Equal(0.75f, c.Director.Time, 4);
        Assert.Equal(["half"], c.Fired);
    }

    [Fact]
    public void A_marker_that_stops_the_timeline_ends_the_pass()
    {
        var c = new Cinematic().Mark(1f, "first").Mark(1f, "second");
        // All four markers share 1 s and fire in the order added, so Stop comes third and must
        // keep the fourth from firing in the same frame.
        c.Director.AddMarker(1f, c.Director.Stop);
        c.Director.AddMarker(1f, () => c.Fired.Add("after stop"));
        c.Director.Play();
        c.World.Run(2f);
        Assert.Equal(["first", "second"], c.Fired);
        Assert.Equal(DirectorState.Stopped, c.Director.State);
    }
}
