/*
 * Checks the game state kept in a preference store and the three ways to reach it: GlobalValues
 * for raw values, SafeValues for values never shown below zero, and StoredValues for access by
 * name. xUnit creates the class anew for each case, so the constructor gives each one an empty
 * store attached to isolated state. Many tests compare the whole store through All(), which
 * reveals a wrong key as well as an extra write.
 */
using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.State;
using Engine.Storage;

namespace Game.Tests.State;

public sealed class GlobalValuesTests
{
    private readonly MemoryPreferences _store = new();

    /// <summary>
    /// Isolate comes first because it starts a fresh state; a store attached before it would no
    /// longer be the one that GlobalValues reads.
    /// </summary>
    public GlobalValuesTests()
    {
        Singletons.Isolate();
        GlobalValues.Attach(_store);
    }

    [Fact]
    public void A_fresh_install_reads_the_defaults_and_reading_stores_nothing()
    {
        Assert.Equal((0, 0, 0, 250, 0), (GlobalValues.Level, GlobalValues.LevelStage, GlobalValues.TutorialLevel, GlobalValues.coins, GlobalValues.levelReward));
        Assert.True(GlobalValues.IsMusicOn && GlobalValues.IsSoundOn && GlobalValues.IsVibrationOn);
        Assert.False(GlobalValues.InventoryToturialPlayed || GlobalValues.AssemblingToturialPlayed
            || GlobalValues.currLevelComponentsGathered || GlobalValues.ratePanelYes);
        foreach (var component in GlobalValues.components) Assert.Equal(5, GlobalValues.GetStock(component.name));

        // Defaults are supplied at read time only. If reading wrote them back, a later change of a
        // default would not reach players who had merely started the game.
        Assert.Empty(_store.All());
    }

    /// <summary>
    /// Pairs each stored key with its accessors. The key can differ from the property:
    /// TutorialLevel lives under "LevelCompleted" and coins under "Coins", so a key must not be
    /// derived from the member name.
    /// </summary>
    public static TheoryData<string, Func<int>, Action<int>> IntegerValues => new()
    {
        { "Level", () => GlobalValues.Level, v => GlobalValues.Level = v },
        { "LevelStage", () => GlobalValues.LevelStage, v => GlobalValues.LevelStage = v },
        { "LevelCompleted", () => GlobalValues.TutorialLevel, v => GlobalValues.TutorialLevel = v },
        { "Coins", () => GlobalValues.coins, v => GlobalValues.coins = v },
        { "levelReward", () => GlobalValues.levelReward, v => GlobalValues.levelReward = v },
        { "Jumper Wires", () => GlobalValues.GetStock("Jumper Wires"), v => GlobalValues.SetStock("Jumper Wires", v) },
    };

    [Theory]
    [MemberData(nameof(IntegerValues))]
    public void Integers_read_and_write_their_exact_key(string key, Func<int> read, Action<int> write)
    {
        // A negative number comes back unchanged, which shows that the raw accessors do not clamp.
        _store.SetInt(key, -7);
        Assert.Equal(-7, read());

        write(int.MaxValue);
        // Comparing the entire store proves that the write replaced the value under this key and
        // touched no other.
        Assert.Equal([new(key, int.MaxValue)], _store.All());
    }

    public static TheoryData<string, Func<bool>, Action<bool>> BooleanValues => new()
    {
        { "IsMusicOn", () => GlobalValues.IsMusicOn, v => GlobalValues.IsMusicOn = v },
        { "IsSoundOn", () => GlobalValues.IsSoundOn, v => GlobalValues.IsSoundOn = v },
        { "IsVibrationOn", () => GlobalValues.IsVibrationOn, v => GlobalValues.IsVibrationOn = v },
        { "InventoryToturialPlayed", () => GlobalValues.InventoryToturialPlayed, v => GlobalValues.InventoryToturialPlayed = v },
        { "AssemblingToturialPlayed", () => GlobalValues.AssemblingToturialPlayed, v => GlobalValues.AssemblingToturialPlayed = v },
        { "currLevelComponentsGathered", () => GlobalValues.currLevelComponentsGathered, v => GlobalValues.currLevelComponentsGathered = v },
        { "ratePanelYes", () => GlobalValues.ratePanelYes, v => GlobalValues.ratePanelYes = v },
    };

    [Theory]
    [MemberData(nameof(BooleanValues))]
    public void Booleans_are_stored_as_1_or_0_and_true_only_for_exactly_1(string key, Func<bool> read, Action<bool> write)
    {
        write(true);
        Assert.Equal([new(key, 1)], _store.All());
        Assert.True(read());

        write(false);
        Assert.Equal([new(key, 0)], _store.All());
        Assert.False(read());

        // Only 1 means true. A test for "not zero" would read 2 or -1 as true and fail here.
        foreach (var raw in new[] { 2, -1, int.MaxValue, int.MinValue })
        {
            _store.SetInt(key, raw);
            Assert.False(read());
        }
    }

    /// <summary>
    /// Keys are exact and case-sensitive. The entries "TutorialLevel" and "coins" are ignored
    /// although they match property names, so TutorialLevel reads 1 from "LevelCompleted" and coins
    /// falls back to 250 instead of 9.
    /// </summary>
    [Fact]
    public void A_store_holding_LevelCompleted_starts_with_the_tutorial_level_finished()
    {
        _store.SetInt("LevelCompleted", 1);
        _store.SetInt("TutorialLevel", 0);
        _store.SetInt("coins", 9);

        Assert.Equal(1, GlobalValues.TutorialLevel);
        Assert.Equal(250, GlobalValues.coins);
    }

    [Fact]
    public void Run_values_return_to_their_start_values()
    {
        GlobalValues.ApplySettings(new GameSettings { VideoAdUnitId = "v", RewardedInterstitialAdUnitId = "i" });
        Assert.Equal(("v", "i"), (GlobalValues.videoID, GlobalValues.rewardedInterstitialID));
        GlobalValues.ratePanelNo = true;
        GlobalValues.lastPlayedLevel = 3;
        GlobalValues.adsActive = true;
        GlobalValues.Level = 3;

        // Clears what belongs to one run and puts the ad unit ids back to their built-in values,
        // which undoes ApplySettings. Level survives because it lives in the store.
        GlobalValues.ResetRunValues();

        Assert.Equal((false, 0, false), (GlobalValues.ratePanelNo, GlobalValues.lastPlayedLevel, GlobalValues.adsActive));
        Assert.Equal(("house-rewarded-video", "house-rewarded-interstitial"), (GlobalValues.videoID, GlobalValues.rewardedInterstitialID));
        Assert.Equal(3, GlobalValues.Level);
    }

    /// <summary>
    /// Columns are the stored coins, the amount added, the shown value and the raw value. Taking
    /// 130 from 100 leaves -30 raw but shows 0. Near the integer limits the sum stops at the limit:
    /// int.MaxValue - 5 plus 100 gives int.MaxValue, where plain addition would wrap to a negative
    /// number.
    /// </summary>
    [Theory]
    [InlineData(250, 0, 250, 250)]
    [InlineData(-40, 0, 0, -40)]
    [InlineData(250, 120, 370, 370)]
    [InlineData(100, -130, 0, -30)]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 5, -100, 0, int.MinValue)]
    public void Coins_add_without_wrapping_and_show_as_zero_or_more(int stored, int added, int shown, int raw)
    {
        GlobalValues.coins = stored;

        SafeValues.AddCoins(added);

        // The debt stays in the store and only the display hides it, so 50 coins added to -30
        // would leave 20, not 50.
        Assert.Equal((shown, raw), (SafeValues.Coins, GlobalValues.coins));
    }

    [Theory]
    [InlineData(-7, 0)]
    [InlineData(0, 0)]
    [InlineData(300, 300)]
    public void A_stock_shows_as_zero_or_more(int stored, int shown)
    {
        GlobalValues.SetStock("LED", stored);

        Assert.Equal((shown, stored), (SafeValues.Stock("LED"), GlobalValues.GetStock("LED")));
    }

    /// <summary>
    /// The first column is the name a caller uses and the last is the key it is stored under.
    /// Progress values go by their member name, so "coins" writes "Coins", while a component's
    /// stock uses the catalogue name for both.
    /// </summary>
    [Theory]
    [InlineData("coins", 250, "Coins")]
    [InlineData("TutorialLevel", 0, "LevelCompleted")]
    [InlineData("IsSoundOn", 1, "IsSoundOn")]
    [InlineData("ratePanelYes", 0, "ratePanelYes")]
    [InlineData("Jumper Wires", 5, "Jumper Wires")]
    [InlineData("DIP Switch 4bit", 5, "DIP Switch 4bit")]
    public void Named_values_read_with_their_default_and_write_their_key(string name, int defaultValue, string key)
    {
        Assert.True(StoredValues.TryGetNamed(name, out var value));
        Assert.Equal(defaultValue, value);
        Assert.Empty(_store.All());

        Assert.True(StoredValues.TrySetNamed(name, 42));
        Assert.Equal([new(key, 42)], _store.All());
    }

    /// <summary>
    /// "Coins" is a valid key but not a valid name, so it is refused too. Refusal is reported by
    /// the return value, without an exception, and leaves the store empty.
    /// </summary>
    [Theory]
    [InlineData("Coins")]
    [InlineData("level")]
    [InlineData("Tactile Switch")]
    [InlineData("")]
    public void Other_names_are_refused_and_store_nothing(string name)
    {
        Assert.False(StoredValues.TryGetNamed(name, out _));
        Assert.False(StoredValues.TrySetNamed(name, 1));
        Assert.Empty(_store.All());
    }
}
