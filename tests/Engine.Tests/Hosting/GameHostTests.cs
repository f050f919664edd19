using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Tests.Hosting;

public class GameHostTests
{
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
        Assert.Equal(GameHost.FixedFrameSeconds, host.World.Clock.UnscaledDeltaTime);
    }

    [Fact]
    public void Runs_until_a_condition_holds_or_the_timeout_passes()
    {
        var host = TestGame.Host();
        var start = host.Elapsed;
        Assert.True(host.RunUntil(() => host.World.Find("Root/Panel")!.ActiveInHierarchy, 5));
        Assert.InRange(host.Elapsed - start, TestGame.PanelOpensAfter - 0.02, TestGame.PanelOpensAfter + 0.02);

        start = host.Elapsed;
        Assert.False(host.RunUntil(() => false, 0.5));
        Assert.InRange(host.Elapsed - start, 0.49, 0.51);
    }

    [Fact]
    public void A_seed_fixes_every_random_draw_and_without_one_the_clock_picks_it()
    {
        static int[] Draws(GameHost host) => [.. Enumerable.Range(0, 8).Select(_ => host.World.Random.Range(0, 1000))];
        GameHost Make(int? seed, DateTime now) => new(new HeadlessPlatform(), new MemoryPreferences(), new FixedClock(now), seed, windowed: false);
        var day = new DateTime(2025, 3, 1, 10, 0, 0);

        Assert.Equal(Draws(Make(42, day)), Draws(Make(42, day.AddDays(3))));
        Assert.NotEqual(Draws(Make(42, day)), Draws(Make(43, day)));
        Assert.Equal(Make(null, day).Seed, Make(null, day).Seed);
        Assert.NotEqual(Make(null, day).Seed, Make(null, day.AddSeconds(1)).Seed);
        Assert.InRange(Make(null, day).Seed, 0, int.MaxValue);
    }

    [Fact]
    public void Starting_loads_the_first_scene_over_frames_and_refuses_a_missing_one()
    {
        var host = new GameHost(new HeadlessPlatform(), new MemoryPreferences(), new FixedClock(default), 1, windowed: false);
        var load = host.Start(new TestGame());
        Assert.False(load.IsDone);
        host.StepFrames(4);
        Assert.True(load.IsDone);
        Assert.Equal("Start", host.World.Scenes.ActiveScene);

        var other = new GameHost(new HeadlessPlatform(), new MemoryPreferences(), new FixedClock(default), 1, windowed: false);
        Assert.Throws<InvalidOperationException>(() => other.Start(new MissingSceneGame()));
    }

    private sealed class MissingSceneGame : IGameModule
    {
        public string FirstScene => "Nowhere";

        public void Install(Engine.Core.World world) { }
    }
}
