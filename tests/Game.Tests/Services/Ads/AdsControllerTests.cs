/*
 * Checks how the ads controller loads, shows and reports rewarded ads, using the house ad network
 * inside an AdsWorld. Most tests wait 1.6 seconds for the loads to finish, ask for an ad, let some
 * watch time pass and close it. They then compare the notifications, where true means the reward
 * and false the close, with the log, the countdown text and the clock. The controller prefers the
 * video and turns to the interstitial when no video is loaded.
 */
using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Ads;
using Engine.Diagnostics;

namespace Game.Tests.Services.Ads;

public class AdsControllerTests
{
    private const string Offline = "Network error: the ad network cannot be reached.";

    /// <summary>
    /// The reward is due after 5 seconds: closing at 5.1 gives true and then false, closing at 4.9
    /// gives only false. An ad that fails to show gives no notification.
    /// </summary>
    [Theory]
    [InlineData(AdBehaviour.Fill, false, 5.1, "true,false",
        "HandleRewardBasedVideoOpened event received|HandleRewardBasedVideoRewarded event received for 1 Reward|Rewarded..|HandleRewardBasedVideoClosed event received")]
    [InlineData(AdBehaviour.Fill, false, 4.9, "false",
        "HandleRewardBasedVideoOpened event received|HandleRewardBasedVideoClosed event received")]
    [InlineData(AdBehaviour.Fill, true, 5.1, "true,false",
        "Rewarded interstitial ad has presented.|Rewarded interstitial ad has received a paid event.|HandleRewardBasedVideoLoaded event received.|Rewarded By InterstitialRewarded|Rewarded interstitial ad has dismissed presentation.")]
    [InlineData(AdBehaviour.Fill, true, 1.0, "false",
        "Rewarded interstitial ad has presented.|Rewarded interstitial ad has received a paid event.|Rewarded interstitial ad has dismissed presentation.")]
    [InlineData(AdBehaviour.FailToShow, false, 1.0, "", "HandleRewardBasedVideoStarted event received")]
    [InlineData(AdBehaviour.FailToShow, true, 1.0, "", "Rewarded interstitial ad has failed to present.")]
    public void A_shown_ad_notifies_in_the_networks_order(AdBehaviour behaviour, bool interstitial, double watchSeconds, string notifications, string logLines)
    {
        using var ads = new AdsWorld(behaviour);
        ads.Seconds(1.6);
        // The interstitial is reached only when no video is loaded, so the video has to be spent
        // first.
        if (interstitial) UseUpTheVideo(ads, behaviour);
        Assert.Equal(!interstitial, ads.Controller.IsRewardAdLoaded);
        Assert.True(ads.Controller.IsRewardedInterstitialIsReady);
        // Opened after the loads and the spent video, so it holds only the lines of the ad under
        // test.
        using var log = new CapturedLog();

        // The result is true even for an ad that then fails to show: it says that a loaded ad was
        // found, not that it appeared.
        Assert.True(ads.Controller.ShowRewardedVideoAd());
        ads.Seconds(watchSeconds);
        // An ad that failed to show has no open screen to close.
        if (ads.AdScreen.ActiveSelf) ads.CloseAd();
        ads.Frames(2);

        Assert.Equal(notifications, string.Join(",", ads.Notifications).ToLowerInvariant());
        Assert.Equal(logLines.Split('|'), log.At(LogLevel.Info));
        Assert.False(ads.Panel.IsShowing);
        Assert.Equal(1f, ads.World.Clock.TimeScale);
    }

    [Fact]
    public void The_game_is_paused_under_the_ad_and_the_countdown_runs_in_real_time()
    {
        using var ads = new AdsWorld(countdownSeconds: 3);
        ads.Seconds(1.6);
        // A scale other than 1 shows that closing restores the earlier value and does not simply
        // set 1.
        ads.World.Clock.TimeScale = 0.5f;

        Assert.True(ads.Controller.ShowRewardedVideoAd());

        Assert.True(ads.AdScreen.ActiveSelf);
        Assert.Equal(0f, ads.World.Clock.TimeScale);
        Assert.Equal("Reward in 3 s", ads.Panel.countdownText!.Content);
        Assert.False(string.IsNullOrEmpty(ads.Panel.titleText!.Content));
        // After 2.05 of 3 seconds, 0.95 are left, and the text rounds up to 1.
        ads.Seconds(2.05);
        Assert.Equal("Reward in 1 s", ads.Panel.countdownText.Content);
        Assert.Empty(ads.Notifications);
        ads.Seconds(1.0);
        Assert.Equal("Reward earned!", ads.Panel.countdownText.Content);
        Assert.Equal([true], ads.Notifications);
        // Earning the reward does not close the ad; the game stays paused until the player does.
        Assert.True(ads.AdScreen.ActiveSelf);

        ads.CloseAd();

        Assert.False(ads.AdScreen.ActiveSelf);
        Assert.Equal(0.5f, ads.World.Clock.TimeScale);
    }

    /// <summary>
    /// Rounding up keeps the text from reaching zero early: 1.1 of 2 seconds leaves 0.9, shown as
    /// 1. A zero countdown pays at once, and a huge one is shown capped at 100000000.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1, "Reward earned!", "true,false")]
    [InlineData(0.5f, 1.0, "Reward earned!", "true,false")]
    [InlineData(2f, 1.1, "Reward in 1 s", "false")]
    [InlineData(1e30f, 3.0, "Reward in 100000000 s", "false")]
    public void The_countdown_text_says_earned_exactly_when_the_reward_is_paid(float countdown, double watchSeconds, string text, string notifications)
    {
        using var ads = new AdsWorld(countdownSeconds: countdown);
        ads.Seconds(1.6);

        Assert.True(ads.Controller.ShowRewardedVideoAd());
        ads.Seconds(watchSeconds);
        Assert.Equal(text, ads.Panel.countdownText!.Content);
        ads.CloseAd();
        ads.Frames(2);

        Assert.Equal(notifications, string.Join(",", ads.Notifications).ToLowerInvariant());
    }

    [Fact]
    public void Offline_the_first_request_fails_reloads_both_ads_and_a_later_one_succeeds()
    {
        // Opened before the world, because the failed loads write their lines before the first
        // request is made.
        using var log = new CapturedLog();
        using var ads = new AdsWorld(AdBehaviour.NoFill);
        ads.Seconds(1.6);
        Assert.True(ads.Controller.isRewardVideoFailedToLeadandDisplay);
        Assert.True(ads.Controller.isRewardInterstitialFailedToLeadandDisplay);

        // The request finds both loads failed, so it returns false, clears both failure flags and
        // starts two new loads.
        Assert.False(ads.Controller.ShowRewardedVideoAd());

        Assert.Equal(
        [
            "HandleRewardBasedVideoFailedToLoad event received with message: " + Offline,
            "Rewarded Interstitial is not loaded due to :: " + Offline,
            "Reward based Interstitial ad is not ready yet.",
        ], log.At(LogLevel.Info));
        Assert.False(ads.Controller.isRewardVideoFailedToLeadandDisplay);
        Assert.False(ads.Controller.isRewardInterstitialFailedToLeadandDisplay);
        Assert.Equal(2, ads.Network.PendingLoads);
        Assert.False(ads.AdScreen.ActiveSelf);

        // Changed while the new loads are still pending, so these are the ones that succeed. The
        // request right after it still comes too early.
        ads.Network.Behaviour = AdBehaviour.Fill;
        Assert.False(ads.Controller.ShowRewardedVideoAd());
        ads.Seconds(1.6);
        Assert.True(ads.Controller.ShowRewardedVideoAd());
        Assert.True(ads.AdScreen.ActiveSelf);
    }

    [Fact]
    public void Every_load_asks_for_family_ads_on_the_configured_ad_units()
    {
        // The loads begin while the world is being built, so the log has to be listening already.
        using var log = new CapturedLog();
        using var ads = new AdsWorld();

        Assert.Equal(
        [
            "House ad network: loading a rewarded video for 'house-rewarded-video' (is_designed_for_families=true).",
            "House ad network: loading a rewarded interstitial for 'house-rewarded-interstitial' (is_designed_for_families=true).",
        ], log.At(LogLevel.Debug));
        // Each call has to build a new request, not share one.
        Assert.NotSame(AdNetworkScript.CreateAdRequest(), AdNetworkScript.CreateAdRequest());
    }

    [Fact]
    public void A_listener_that_leaves_on_its_first_call_hears_only_the_reward()
    {
        using var ads = new AdsWorld();
        ads.Seconds(1.6);
        var heard = new List<bool>();
        void Listener(bool status)
        {
            heard.Add(status);
            // Leaving during the call changes the list only for the next notification, so the
            // reward still reaches the other listeners and the close no longer reaches this one.
            AdNetworkScript.VideoDone -= Listener;
        }

        Assert.True(ads.Controller.ShowRewardedVideoAd());
        AdNetworkScript.VideoDone += Listener;
        ads.Seconds(5.1);
        ads.CloseAd();
        ads.Frames(2);

        Assert.Equal([true], heard);
        // The world's own listener still hears both, unaffected by the one that left.
        Assert.Equal([true, false], ads.Notifications);
    }

    // Watches the loaded video (or fails to show it), so that the next request finds only the interstitial.
    private static void UseUpTheVideo(AdsWorld ads, AdBehaviour behaviour)
    {
        Assert.True(ads.Controller.ShowRewardedVideoAd());
        if (behaviour == AdBehaviour.Fill)
        {
            ads.Seconds(5.1);
            ads.CloseAd();
        }
        ads.Frames(2);
        // Clears what the spent video reported, so the test sees only the notifications of the
        // next ad.
        ads.Notifications.Clear();
    }
}
