using CircuitWorkshop.Services;
using Engine.Storage;

namespace CircuitWorkshop.State;

/// <summary>
/// The game's state: persisted progress read and written straight through the preference store (no copy in memory),
/// the values that live for one run, and the component catalogue. Keys and defaults are those of <see cref="StoredValues"/>,
/// the catalogue that of <see cref="Catalogue"/>, guarded readings those of <see cref="SafeValues"/>.
/// </summary>
public static class GlobalValues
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

    /// <summary>Number of the circuit of the current order; past the last circuit once it is done. Raw: may be anything a file holds.</summary>
    public static int Level { get => StoredValues.Level.Read(); set => StoredValues.Level.Write(value); }

    /// <summary>Where the next office start resumes: 0 start panel, 1 next story at once, 3 workshop.</summary>
    public static int LevelStage { get => StoredValues.LevelStage.Read(); set => StoredValues.LevelStage.Write(value); }

    /// <summary>0 until the first assembly is finished, then 1 (stored under "LevelCompleted").</summary>
    public static int TutorialLevel { get => StoredValues.TutorialLevel.Read(); set => StoredValues.TutorialLevel.Write(value); }

    /// <summary>The coin balance (stored under "Coins").</summary>
    public static int coins { get => StoredValues.Coins.Read(); set => StoredValues.Coins.Write(value); }

    /// <summary>The price agreed for the current order.</summary>
    public static int levelReward { get => StoredValues.LevelReward.Read(); set => StoredValues.LevelReward.Write(value); }

    /// <summary>Background music on.</summary>
    public static bool IsMusicOn { get => StoredValues.IsMusicOn.ReadBool(); set => StoredValues.IsMusicOn.WriteBool(value); }

    /// <summary>Sound effects on.</summary>
    public static bool IsSoundOn { get => StoredValues.IsSoundOn.ReadBool(); set => StoredValues.IsSoundOn.WriteBool(value); }

    /// <summary>Haptic feedback on.</summary>
    public static bool IsVibrationOn { get => StoredValues.IsVibrationOn.ReadBool(); set => StoredValues.IsVibrationOn.WriteBool(value); }

    /// <summary>The gathering stage has been completed at least once.</summary>
    public static bool InventoryToturialPlayed { get => StoredValues.InventoryToturialPlayed.ReadBool(); set => StoredValues.InventoryToturialPlayed.WriteBool(value); }

    /// <summary>The first assembly has been completed.</summary>
    public static bool AssemblingToturialPlayed { get => StoredValues.AssemblingToturialPlayed.ReadBool(); set => StoredValues.AssemblingToturialPlayed.WriteBool(value); }

    /// <summary>The components of the current order have been gathered.</summary>
    public static bool currLevelComponentsGathered { get => StoredValues.CurrLevelComponentsGathered.ReadBool(); set => StoredValues.CurrLevelComponentsGathered.WriteBool(value); }

    /// <summary>The player accepted the invitation to rate the app.</summary>
    public static bool ratePanelYes { get => StoredValues.RatePanelYes.ReadBool(); set => StoredValues.RatePanelYes.WriteBool(value); }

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

    /// <summary>The catalogue, by catalogue index 0 to 12; never changes.</summary>
    public static IReadOnlyList<ComponentData> components => Catalogue.Components;

    /// <summary>The most units of each component the shop lets the player own, by catalogue index.</summary>
    public static IReadOnlyList<int> componentOwnLimit => Catalogue.OwnLimits;

    /// <summary>The catalogue index of a name by exact, case-sensitive equality; -1 for null or any other text.</summary>
    public static int nameToIndex(string? name) => Catalogue.IndexOf(name);

    /// <summary>Catalogue indices by name; <see cref="unknown"/> follows the last entry.</summary>
    public enum ComponentID
    {
        /// <summary>"Supply".</summary>
        Supply = 0,
        /// <summary>"BreadBoard".</summary>
        BreadBoard = 1,
        /// <summary>"Transistor".</summary>
        Transister = 2,
        /// <summary>"LED".</summary>
        LED = 3,
        /// <summary>"Jumper Wires".</summary>
        JumperWires = 4,
        /// <summary>"Arduino Nano".</summary>
        ArduinoNano = 5,
        /// <summary>"Display ST7735 TFT".</summary>
        DisplayST7735 = 6,
        /// <summary>"7 Segment Display".</summary>
        SevenSegmentdisplay = 7,
        /// <summary>"IC 7447".</summary>
        IC7447 = 8,
        /// <summary>"IC 74HC595".</summary>
        IC74HC595 = 9,
        /// <summary>"Tactile switch".</summary>
        TactileSwitch = 10,
        /// <summary>"Potentiometer".</summary>
        Potentiometer = 11,
        /// <summary>"DIP Switch 4bit".</summary>
        DIPSwitch4bit = 12,
        /// <summary>No catalogue entry.</summary>
        unknown = 13,
    }

    /// <summary>The kind of scene, the first word of a stage's analytics suffix.</summary>
    public enum scenceType
    {
        /// <summary>The office scene.</summary>
        Cinamatics = 0,
        /// <summary>The gathering scene.</summary>
        Inventory = 1,
        /// <summary>The workshop scene.</summary>
        Assembling = 2,
    }

    /// <summary>The stage of a scene, the second word of a stage's analytics suffix.</summary>
    public enum scenceStage
    {
        Start = 0,
        Completed = 1,
    }
}
