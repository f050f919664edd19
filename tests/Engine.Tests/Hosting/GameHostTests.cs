/*
 * Drives GameHost without a window and checks how it steps time, waits for conditions, seeds its
 * random numbers and starts a game. Time moves only in fixed frames, so frame counts and elapsed
 * time can be predicted from the seconds asked for. The first two tests use a host that TestGame
 * has prepared and measure differences from its current state. The others build their hosts
 * directly where seed, clock or start matter.
 */
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Tests.Hosting;

public class GameHostTests
{
    /// <summary>
    /// Seconds are turned into a whole number of frames without cutting off the fraction: 2.01 * 60
    /// = 120.6 gives 121.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(1 / 60.0, 1)]
    [InlineData(0.5, 30)]
    [InlineData(1.0, 60)]
    [InlineData(2.01, 121)]
    public void Steps_whole_fixed_frames_for_a_time(double seconds, int frames)
    {
        var host = TestGame.Host();
        var before = host.World.Clock.FrameCount;
        host.StepSeconds(seconds);
        Assert.Equal(frames, host.World.Clock.FrameCount - before);
        // With 0 frames nothing was stepped, so there is no fresh delta time to check.
        if (frames > 0) Assert.Equal(GameHost.FixedFrameSeconds, host.World.Clock.UnscaledDeltaTime);
    }

    [Fact]
    public void Runs_until_a_condition_holds_or_the_timeout_passes()
    {
        var host = TestGame.Host();
        var start = host.Elapsed;
        Assert.True(host.RunUntil(() => host.World.Find("Root/Panel")!.ActiveInHierarchy, 5));
        // The margin of 0.02 is a little more than one frame of 1/60 second, the grain at which
        // the condition can be noticed.
        Assert.InRange(host.Elapsed - start, TestGame.PanelOpensAfter - 0.02, TestGame.PanelOpensAfter + 0.02);

        start = host.Elapsed;
        Assert.False(host.RunUntil(() => false, 0.5));
        // Half a second is 30 frames. One frame fewer gives about 0.483 and one more about 0.517,
        // so both fall outside this range.
        Assert.InRange(host.Elapsed - start, 0.49, 0.51);
    }

    [Fact]
    public void A_seed_fixes_every_random_draw()
    {
        static int[] Draws(GameHost host) => [.. Enumerable.Range(0, 8).Select(_ => host.World.Random.Range(0, 1000))];
        GameHost Make(int seed, DateTime now) => new(new HeadlessPlatform(), new MemoryPreferences(), new FixedClock(now), seed, windowed: false);
        var day = new DateTime(2025, 3, 1, 10, 0, 0);

        // The clocks are three days apart, so equal draws show that a given seed alone decides
        // them.
        Assert.Equal(Draws(Make(42, day)), Draws(Make(42, day.AddDays(3))));
        Assert.NotEqual(Draws(Make(42, day)), Draws(Make(43, day)));
    }

    /// <summary>
    /// The rows include the first moment DateTime can hold and its last whole second, which still
    /// leaves room for the one tick added below.
    /// </summary>
    [Theory]
    [InlineData(2025, 3, 1, 10, 0, 0)]
    [InlineData(1, 1, 1, 0, 0, 0)]
    [InlineData(9999, 12, 31, 23, 59, 59)]
    public void A_picked_seed_changes_with_the_clock_and_is_never_negative(int y, int mo, int d, int h, int mi, int s)
    {
        var now = new DateTime(y, mo, d, h, mi, s);
        Assert.InRange(GameHost.SeedFrom(now), 0, int.MaxValue);
        Assert.NotEqual(GameHost.SeedFrom(now), GameHost.SeedFrom(now.AddTicks(1)));
    }

    [Fact]
    public void Starting_builds_the_first_scene_before_the_first_frame_and_refuses_a_missing_one()
    {
        var host = new GameHost(new HeadlessPlatform(), new MemoryPreferences(), new FixedClock(default), 1, windowed: false);
        host.Start(new TestGame());
        // Start builds the scene and its objects by itself; no frame has to run first.
        Assert.Equal(0, host.World.Clock.FrameCount);
        Assert.Equal("Start", host.World.Scenes.ActiveScene);
        Assert.True(host.World.Find("Keys")!.ActiveInHierarchy);

        var other = new GameHost(new HeadlessPlatform(), new MemoryPreferences(), new FixedClock(default), 1, windowed: false);
        Assert.Throws<InvalidOperationException>(() => other.Start(new MissingSceneGame()));
    }

    /// <summary>
    /// Install registers no scene, so the name in FirstScene cannot be found and Start has to
    /// throw.
    /// </summary>
    private sealed class MissingSceneGame : IGameModule
    {
        public string FirstScene => "Nowhere";

        public void Install(Engine.Core.World world) { }
    }
}
