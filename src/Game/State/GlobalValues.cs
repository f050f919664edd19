using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Ads;
using Engine.Storage;

namespace CircuitWorkshop.State;

/// <summary>
/// The game's state: persisted progress read and written straight through the preference store (no copy in memory),
/// the values that live for one run, and the component catalogue.
/// </summary>
public static partial class GlobalValues
{
    /// <summary>The stock a component has while nothing is stored for it.</summary>
    public const int DefaultStock = 5;

    /// <summary>The preference keys of the persisted values, exactly as stored.</summary>
    public static class Keys
    {
        /// <summary>Key of <see cref="Level"/>.</summary>
        public const string Level = "Level";
        /// <summary>Key of <see cref="LevelStage"/>.</summary>
        public const string LevelStage = "LevelStage";
        /// <summary>Key of <see cref="TutorialLevel"/>; it does not carry the property's name.</summary>
        public const string TutorialLevel = "LevelCompleted";
        /// <summary>Key of <see cref="coins"/>, with a capital C.</summary>
        public const string Coins = "Coins";
        /// <summary>Key of <see cref="levelReward"/>.</summary>
        public const string LevelReward = "levelReward";
        /// <summary>Key of <see cref="IsMusicOn"/>.</summary>
        public const string IsMusicOn = "IsMusicOn";
        /// <summary>Key of <see cref="IsSoundOn"/>.</summary>
        public const string IsSoundOn = "IsSoundOn";
        /// <summary>Key of <see cref="IsVibrationOn"/>.</summary>
        public const string IsVibrationOn = "IsVibrationOn";
        /// <summary>Key of <see cref="InventoryToturialPlayed"/>.</summary>
        public const string InventoryToturialPlayed = "InventoryToturialPlayed";
        /// <summary>Key of <see cref="AssemblingToturialPlayed"/>.</summary>
        public const string AssemblingToturialPlayed = "AssemblingToturialPlayed";
        /// <summary>Key of <see cref="currLevelComponentsGathered"/>.</summary>
        public const string CurrLevelComponentsGathered = "currLevelComponentsGathered";
        /// <summary>Key of <see cref="ratePanelYes"/>.</summary>
        public const string RatePanelYes = "ratePanelYes";
    }

    /// <summary>The store every persisted value goes through; a memory store until the game attaches its own.</summary>
    public static IPreferences Store => Singletons.Current.Store;

    /// <summary>Makes every persisted value read and write through this store from now on.</summary>
    public static void Attach(IPreferences store) => Singletons.Current.Store = store;

    /// <summary>Number of the circuit of the current order; 5 or more once the last circuit is done. Raw: may be anything a file holds.</summary>
    public static int Level { get => Singletons.Current.Store.GetInt(Keys.Level, 0); set => Singletons.Current.Store.SetInt(Keys.Level, value); }

    /// <summary>Where the next office start resumes: 0 start panel, 1 next story at once, 3 workshop.</summary>
    public static int LevelStage { get => Singletons.Current.Store.GetInt(Keys.LevelStage, 0); set => Singletons.Current.Store.SetInt(Keys.LevelStage, value); }

    /// <summary>0 until the first assembly is finished, then 1 (stored under "LevelCompleted").</summary>
    public static int TutorialLevel { get => Singletons.Current.Store.GetInt(Keys.TutorialLevel, 0); set => Singletons.Current.Store.SetInt(Keys.TutorialLevel, value); }

    /// <summary>The coin balance (stored under "Coins").</summary>
    public static int coins { get => Singletons.Current.Store.GetInt(Keys.Coins, 250); set => Singletons.Current.Store.SetInt(Keys.Coins, value); }

    /// <summary>The price agreed for the current order.</summary>
    public static int levelReward { get => Singletons.Current.Store.GetInt(Keys.LevelReward, 0); set => Singletons.Current.Store.SetInt(Keys.LevelReward, value); }

    /// <summary>Background music on.</summary>
    public static bool IsMusicOn { get => GetBool(Keys.IsMusicOn, true); set => SetBool(Keys.IsMusicOn, value); }

    /// <summary>Sound effects on.</summary>
    public static bool IsSoundOn { get => GetBool(Keys.IsSoundOn, true); set => SetBool(Keys.IsSoundOn, value); }

    /// <summary>Haptic feedback on.</summary>
    public static bool IsVibrationOn { get => GetBool(Keys.IsVibrationOn, true); set => SetBool(Keys.IsVibrationOn, value); }

    /// <summary>The gathering stage has been completed at least once.</summary>
    public static bool InventoryToturialPlayed { get => GetBool(Keys.InventoryToturialPlayed, false); set => SetBool(Keys.InventoryToturialPlayed, value); }

    /// <summary>The first assembly has been completed.</summary>
    public static bool AssemblingToturialPlayed { get => GetBool(Keys.AssemblingToturialPlayed, false); set => SetBool(Keys.AssemblingToturialPlayed, value); }

    /// <summary>The components of the current order have been gathered.</summary>
    public static bool currLevelComponentsGathered { get => GetBool(Keys.CurrLevelComponentsGathered, false); set => SetBool(Keys.CurrLevelComponentsGathered, value); }

    /// <summary>The player accepted the invitation to rate the app.</summary>
    public static bool ratePanelYes { get => GetBool(Keys.RatePanelYes, false); set => SetBool(Keys.RatePanelYes, value); }

    /// <summary>The rate panel has been closed during this run.</summary>
    public static bool ratePanelNo { get => Singletons.Current.RatePanelNo; set => Singletons.Current.RatePanelNo = value; }

    /// <summary>Level of the last circuit whose test was completed during this run.</summary>
    public static int lastPlayedLevel { get => Singletons.Current.LastPlayedLevel; set => Singletons.Current.LastPlayedLevel = value; }

    /// <summary>The persistent ad and music objects exist in this run.</summary>
    public static bool adsActive { get => Singletons.Current.AdsActive; set => Singletons.Current.AdsActive = value; }

    /// <summary>Ad unit identifier of the rewarded video.</summary>
    public static string videoID { get => Singletons.Current.VideoId; set => Singletons.Current.VideoId = value; }

    /// <summary>Ad unit identifier of the rewarded interstitial.</summary>
    public static string rewardedInterstitialID { get => Singletons.Current.RewardedInterstitialId; set => Singletons.Current.RewardedInterstitialId = value; }

    /// <summary>The stored stock of a component by catalogue name, 5 while nothing is stored. Raw: may be negative in an edited file.</summary>
    public static int GetStock(string name) => Singletons.Current.Store.GetInt(name, DefaultStock);

    /// <summary>Stores the stock of a component by catalogue name.</summary>
    public static void SetStock(string name, int value) => Singletons.Current.Store.SetInt(name, value);

    /// <summary>Takes the ad unit identifiers from the settings.</summary>
    public static void ApplySettings(GameSettings settings)
    {
        videoID = settings.VideoAdUnitId;
        rewardedInterstitialID = settings.RewardedInterstitialAdUnitId;
    }

    /// <summary>Puts the run-lifetime values back to what they are at program start, identifiers at their defaults.</summary>
    public static void ResetRunValues()
    {
        ratePanelNo = false;
        lastPlayedLevel = 0;
        adsActive = false;
        ApplySettings(GameSettings.Default);
    }

    private static bool GetBool(string key, bool defaultValue) => Singletons.Current.Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    private static void SetBool(string key, bool value) => Singletons.Current.Store.SetInt(key, value ? 1 : 0);
}
