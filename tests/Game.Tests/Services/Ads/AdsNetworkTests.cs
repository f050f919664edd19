/*
 * Checks when and on which thread the house ad network delivers its answers, and that ads outlive
 * scene changes. The first tests drive a bare network by calling Update with quarter seconds, and
 * hand it workers that answer on other threads. The later ones use a full world, where the clock
 * may be paused or another scene loaded. The rule behind the thread tests is that an answer due in
 * one frame is delivered by the next Update, on the thread that calls it.
 */
using CircuitWorkshop.Core;
using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Ads;
using Engine.Scenes;
using Game.Tests.Office;

namespace Game.Tests.Services.Ads;

public class AdsNetworkTests
{
    /// <summary>
    /// The first kind starts a new thread and waits for it, the second uses the house worker;
    /// delivery must not depend on which one answers.
    /// </summary>
    public static TheoryData<string> Workers => ["joined thread", "house worker"];

    [Theory]
    [MemberData(nameof(Workers))]
    public void A_load_answered_on_another_thread_is_delivered_on_the_main_thread_in_the_next_frame(string workerKind)
    {
        var mainThread = Environment.CurrentManagedThreadId;
        // Starts as the main thread's id, so the inequality below fails if the job never ran
        // elsewhere.
        var workerThread = mainThread;
        using var answered = new ManualResetEventSlim();
        var houseWorker = new HouseAdWorker();
        Action<Action> worker = workerKind == "joined thread"
            ? job =>
            {
                var thread = new Thread(() => job());
                thread.Start();
                thread.Join();
            }
        : job => houseWorker.Run(job);
        var network = new HouseAdNetwork(new GameSettings { AdLoadSeconds = 1f }, new SilentPresenter(), job => worker(() =>
        {
            workerThread = Environment.CurrentManagedThreadId;
            job();
            // Set after the job, so the test can wait until the answer exists and only then check
            // that it has not been delivered.
            answered.Set();
        }));
        var ad = new HouseAdRewardedVideo(network, "unit");
        var loadedOn = new List<(int Thread, int Frame)>();
        var frame = 0;
        ad.OnAdLoaded += () => loadedOn.Add((Environment.CurrentManagedThreadId, frame));
        ad.LoadAd(new HouseAdRequest());

        // Four updates of 0.25 s make up the load time of 1 s, so the load falls due in frame 4.
        // The loop leaves the counter at 5, which is the frame noted for the update below.
        for (frame = 1; frame <= 4; frame++) network.Update(0.25f);
        Assert.True(answered.Wait(TimeSpan.FromSeconds(10)));
        Assert.Empty(loadedOn);
        Assert.NotEqual(mainThread, workerThread);
        Assert.False(ad.IsLoaded());

        network.Update(0.25f);

        Assert.Equal([(mainThread, 5)], loadedOn);
        Assert.True(ad.IsLoaded());
    }

    /// <summary>
    /// The updates run without any pause, yet a worker that sleeps 40 ms must still be heard in
    /// frame 5. So that update has to wait for the answer instead of moving it to a later frame.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(40)]
    public void An_answer_arrives_in_the_frame_after_it_is_due_however_late_the_worker_thread_runs(int workerDelayMs)
    {
        var mainThread = Environment.CurrentManagedThreadId;
        // The answer here is a refusal, which shows that failures keep the same timing as
        // successful loads.
        var network = new HouseAdNetwork(new GameSettings { AdLoadSeconds = 1f, AdBehaviour = AdBehaviour.NoFill }, new SilentPresenter(), job =>
            new Thread(() =>
            {
                Thread.Sleep(workerDelayMs);
                job();
            }).Start());
        var ad = new HouseAdRewardedVideo(network, "unit");
        var failedOn = new List<(int Thread, int Frame)>();
        var frame = 0;
        ad.OnAdFailedToLoad += _ => failedOn.Add((Environment.CurrentManagedThreadId, frame));
        ad.LoadAd(new HouseAdRequest());

        for (frame = 1; frame <= 6; frame++) network.Update(0.25f);

        Assert.Equal([(mainThread, 5)], failedOn);
    }

    /// <summary>
    /// With a load time of 1.5 s, nothing is ready at 1.45 and both ads are at 1.55, even with the
    /// time scale at 0.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Ads_load_in_unscaled_time_even_while_the_game_is_paused(float timeScale)
    {
        using var ads = new AdsWorld(loadSeconds: 1.5f);
        ads.World.Clock.TimeScale = timeScale;

        ads.Seconds(1.45);
        Assert.False(ads.Controller.IsRewardAdLoaded);
        Assert.False(ads.Controller.IsRewardedInterstitialIsReady);
        ads.Seconds(0.1);

        Assert.True(ads.Controller.IsRewardAdLoaded);
        Assert.True(ads.Controller.IsRewardedInterstitialIsReady);
    }

    [Fact]
    public void The_office_creates_the_ad_and_music_objects_once_per_run_and_they_survive_scene_loads()
    {
        var office = new OfficeWorld();
        office.Frames(3);
        var facade = Ads_Script.current;
        Assert.NotNull(facade);
        Assert.Same(office.World, facade.World);
        Assert.Same(facade.GameObject.GetComponent<AdNetworkScript>(), facade.ads);

        // Leaving and re-entering the office runs its start again, which must find the existing
        // objects and not add a second pair.
        office.World.Scenes.LoadScene(SceneNames.Inventory);
        office.Frames(3);
        office.World.Scenes.LoadScene(SceneNames.Environment);
        office.Frames(3);

        Assert.Same(facade, Ads_Script.current);
        Assert.False(facade.IsDestroyed);
        Assert.Equal(1, CountRoots(office, "Ads"));
        Assert.Equal(1, CountRoots(office, "BackgroundMusic"));
    }

    [Fact]
    public void A_scene_load_keeps_the_loaded_ads()
    {
        using var ads = new AdsWorld();
        ads.World.Scenes.Register("Elsewhere", Elsewhere);
        ads.Seconds(1.6);

        ads.World.Scenes.LoadScene("Elsewhere");
        ads.Frames(2);

        Assert.NotNull(ads.World.Find("Elsewhere root"));
        Assert.False(ads.AdObject.IsDestroyed);
        Assert.True(Ads_Script.current!.IsRewardAdReady());
        Assert.True(ads.Controller.IsRewardedInterstitialIsReady);
        // No load is pending, so the ready ads are the ones loaded before the scene change and not
        // new ones.
        Assert.Equal(0, ads.Network.PendingLoads);
    }

    /// <summary>
    /// A minimal scene: its named root lets the test see that the load really took place.
    /// </summary>
    private static IEnumerable<float> Elsewhere(SceneContent content)
    {
        content.Root("Elsewhere root");
        yield return 1f;
    }

    private static int CountRoots(OfficeWorld office, string name)
    {
        var count = 0;
        // Only root objects are counted, which is enough to reveal a duplicate made by a second
        // office start.
        foreach (var root in office.World.Roots) if (root.GameObject.Name == name) count++;
        return count;
    }

    /// <summary>
    /// Lets a network be built without a screen; these tests load ads but do not show them.
    /// </summary>
    private sealed class SilentPresenter : IHouseAdPresenter
    {
        public bool IsShowing => false;

        public void Present(HouseAdPresentation presentation) { }
    }
}
