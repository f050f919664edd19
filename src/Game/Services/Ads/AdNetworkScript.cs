using System.Globalization;
using CircuitWorkshop.State;
using Engine.Core;
using Engine.Diagnostics;

namespace CircuitWorkshop.Services.Ads;

/// <summary>
/// The ad controller on the persistent ad object: keeps one rewarded video and one rewarded interstitial loaded,
/// shows one of them on request and tells listeners of <see cref="VideoDone"/> whether the reward was earned.
/// </summary>
public sealed class AdNetworkScript : Behaviour
{
    /// <summary>The ad unit's extra that asks for ads fit for children and families.</summary>
    public const string FamiliesExtra = "is_designed_for_families";

    /// <summary>A listener of <see cref="VideoDone"/>: true when the reward was earned, false when an ad closed.</summary>
    public delegate void VideoWatched(bool status);

    /// <summary>Raised on the main thread when a shown ad earns its reward (true) and when it closes (false).</summary>
    public static event VideoWatched? VideoDone
    {
        add => Singletons.Current.VideoDone += value;
        remove => Singletons.Current.VideoDone -= value;
    }

    /// <summary>The ad network the ads come from; set in the ad object's template.</summary>
    public HouseAdNetwork? network;

    /// <summary>The rewarded video failed to load or to show; the next show request reloads it.</summary>
    public bool isRewardVideoFailedToLeadandDisplay;

    /// <summary>The rewarded interstitial failed to load or to present; a show request that finds none reloads it.</summary>
    public bool isRewardInterstitialFailedToLeadandDisplay;

    private HouseAdRewardedVideo? rewardedAd;
    private HouseAdRewardedInterstitial? rewardedInterstitialAd;

    /// <summary>Whether the rewarded video is loaded.</summary>
    public bool IsRewardAdLoaded => rewardedAd is not null && rewardedAd.IsLoaded();

    /// <summary>Whether a rewarded interstitial is held.</summary>
    public bool IsRewardedInterstitialIsReady => rewardedInterstitialAd is not null;

    protected override void Awake()
    {
        RequestRewardedAd();
        RequestRewardedInterstitialAd();
    }

    /// <summary>A fresh ad request: family-safe ads only.</summary>
    public static HouseAdRequest CreateAdRequest() => new HouseAdRequest().AddExtra(FamiliesExtra, "true");

    /// <summary>Makes a new rewarded video the current one, registers its handlers and loads it.</summary>
    public void RequestRewardedAd()
    {
        if (network is null) return;
        rewardedAd = new HouseAdRewardedVideo(network, GlobalValues.videoID);
        rewardedAd.OnAdLoaded += RewardAdLoaded;
        rewardedAd.OnAdFailedToLoad += RewardAdFailedToLoad;
        rewardedAd.OnAdOpening += RewardAdOpened;
        rewardedAd.OnAdFailedToShow += RewardAdFailedToShow;
        rewardedAd.OnUserEarnedReward += RewardUser;
        rewardedAd.OnAdClosed += RewardAdClosed;
        rewardedAd.LoadAd(CreateAdRequest());
    }

    /// <summary>Asks the network for a rewarded interstitial; the answer comes to <see cref="rewardedInterstitialAdLoadCallback"/>.</summary>
    public void RequestRewardedInterstitialAd()
    {
        if (network is null) return;
        HouseAdRewardedInterstitial.LoadAd(network, GlobalValues.rewardedInterstitialID, CreateAdRequest(), rewardedInterstitialAdLoadCallback);
    }

    /// <summary>Holds the delivered interstitial in place of the last one, or records that none could be loaded.</summary>
    public void rewardedInterstitialAdLoadCallback(HouseAdRewardedInterstitial? ad, HouseAdError? error)
    {
        rewardedInterstitialAd = null;
        if (ad is not null)
        {
            rewardedInterstitialAd = ad;
            ad.OnAdFailedToPresentFullScreenContent += HandleAdFailedToPresent;
            ad.OnAdDidPresentFullScreenContent += HandleAdDidPresent;
            ad.OnAdDidDismissFullScreenContent += HandleAdDidDismiss;
            ad.OnPaidEvent += HandlePaidEvent;
            return;
        }
        Log.Info("Rewarded Interstitial is not loaded due to :: " + error?.GetMessage());
        isRewardInterstitialFailedToLeadandDisplay = true;
    }

    /// <summary>Shows the rewarded video, or failing that the rewarded interstitial; false when neither is ready.</summary>
    public bool ShowRewardedVideoAd()
    {
        if (rewardedAd is not null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
            return true;
        }
        if (isRewardVideoFailedToLeadandDisplay)
        {
            rewardedAd?.Destroy();
            RequestRewardedAd();
            isRewardVideoFailedToLeadandDisplay = false;
        }
        return ShowRewardedInterstitialAd();
    }

    /// <summary>Shows the held rewarded interstitial; false when none is held.</summary>
    public bool ShowRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd is not null)
        {
            rewardedInterstitialAd.Show(userEarnedRewardCallback);
            return true;
        }
        if (isRewardInterstitialFailedToLeadandDisplay)
        {
            RequestRewardedInterstitialAd();
            isRewardInterstitialFailedToLeadandDisplay = false;
        }
        Log.Info("Reward based Interstitial ad is not ready yet.");
        return false;
    }

    /// <summary>The rewarded video has loaded.</summary>
    public void RewardAdLoaded() => Log.Info("HandleRewardBasedVideoLoaded event received.");

    /// <summary>The rewarded video could not load; it is reloaded at the next show request.</summary>
    public void RewardAdFailedToLoad(HouseAdError? error)
    {
        Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + error?.GetMessage());
        isRewardVideoFailedToLeadandDisplay = true;
    }

    /// <summary>The rewarded video has opened.</summary>
    public void RewardAdOpened() => Log.Info("HandleRewardBasedVideoOpened event received");

    /// <summary>The rewarded video could not be shown; it is reloaded at the next show request.</summary>
    public void RewardAdFailedToShow(HouseAdError? error)
    {
        Log.Info("HandleRewardBasedVideoStarted event received");
        isRewardVideoFailedToLeadandDisplay = true;
    }

    /// <summary>The player earned the rewarded video's reward.</summary>
    public void RewardUser(HouseAdReward reward)
    {
        Log.Info("HandleRewardBasedVideoRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
        Singletons.Current.VideoDone?.Invoke(true);
        Log.Info("Rewarded..");
    }

    /// <summary>The rewarded video closed: listeners hear false, and a new video is made and loaded.</summary>
    public void RewardAdClosed()
    {
        Log.Info("HandleRewardBasedVideoClosed event received");
        Singletons.Current.VideoDone?.Invoke(false);
        rewardedAd?.Destroy();
        RequestRewardedAd();
    }

    /// <summary>The player earned the rewarded interstitial's reward: listeners hear true, and the interstitial is replaced.</summary>
    public void userEarnedRewardCallback(HouseAdReward reward)
    {
        Log.Info("Rewarded By InterstitialRewarded");
        Singletons.Current.VideoDone?.Invoke(true);
        rewardedInterstitialAd?.Destroy();
        RequestRewardedInterstitialAd();
    }

    /// <summary>The rewarded interstitial could not be presented; it stays held.</summary>
    public void HandleAdFailedToPresent(HouseAdError? error)
    {
        Log.Info("Rewarded interstitial ad has failed to present.");
        isRewardInterstitialFailedToLeadandDisplay = true;
    }

    /// <summary>The rewarded interstitial is on screen; the next one starts loading.</summary>
    public void HandleAdDidPresent()
    {
        Log.Info("Rewarded interstitial ad has presented.");
        RequestRewardedInterstitialAd();
    }

    /// <summary>The rewarded interstitial has left the screen: listeners hear false, and the next one starts loading.</summary>
    public void HandleAdDidDismiss()
    {
        Log.Info("Rewarded interstitial ad has dismissed presentation.");
        Singletons.Current.VideoDone?.Invoke(false);
        RequestRewardedInterstitialAd();
    }

    /// <summary>The rewarded interstitial's impression was valued.</summary>
    public void HandlePaidEvent(HouseAdValue value) => Log.Info("Rewarded interstitial ad has received a paid event.");
}
