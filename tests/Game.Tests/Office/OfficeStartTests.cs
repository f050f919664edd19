/*
 * Starts the office from chosen stored values and checks what the player meets. Within the first
 * three frames the stored level is settled, a reward is drawn for it, and the stored stage decides
 * between waiting at the start panel, starting the story and loading a later scene. Starting the
 * story reads the level back from its label and brings it into 0 to 4. Values outside the usual
 * range are stored as well, to pin how each is shown and used.
 */
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Core;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using Engine.UI;

namespace Game.Tests.Office;

public class OfficeStartTests
{
    /// <summary>
    /// Each level has its own reward range. A stored -3 is kept and shown as it is, yet its reward
    /// comes from the same range as level 4, 125 to 134.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0", 35, 41)]
    [InlineData(1, 1, "1", 100, 106)]
    [InlineData(2, 2, "2", 138, 149)]
    [InlineData(3, 3, "3", 105, 119)]
    [InlineData(4, 4, "4", 125, 134)]
    [InlineData(-3, -3, "-3", 125, 134)]
    public void The_price_is_drawn_for_the_stored_level(int stored, int expectedLevel, string shown, int min, int max)
    {
        // The reward is random, so the range is tried with 25 seeds and not with one lucky draw.
        for (var seed = 1; seed <= 25; seed++)
        {
            var office = new OfficeWorld(seed, null, ("Level", stored));
            office.Frames(3);
            Assert.Equal(expectedLevel, GlobalValues.Level);
            Assert.InRange(GlobalValues.levelReward, min, max);
            Assert.Equal(shown, office.Manager.targetLevelTxt!.Content);
        }
    }

    [Fact]
    public void A_finished_fifth_circuit_before_the_tutorial_restarts_at_level_zero()
    {
        // Without the tutorial flag a stored 5 becomes 0, and the reward range of 35 to 41 shows
        // that the draw used the new level.
        var office = new OfficeWorld(3, null, ("Level", 5));
        office.Frames(3);
        Assert.Equal(0, GlobalValues.Level);
        Assert.InRange(GlobalValues.levelReward, 35, 41);
    }

    [Fact]
    public void After_the_tutorial_a_random_level_other_than_the_last_played_is_chosen()
    {
        // One seed shows a single choice, so the results of 40 are pooled: levels 1 to 4 must each
        // turn up, and level 0 must not.
        var seen = new HashSet<int>();
        for (var seed = 1; seed <= 40; seed++)
        {
            var office = new OfficeWorld(seed, null, ("Level", 7), ("InventoryToturialPlayed", 1));
            office.Frames(3);
            seen.Add(GlobalValues.Level);
        }
        Assert.DoesNotContain(0, seen);
        Assert.Equal(new[] { 1, 2, 3, 4 }, seen.Order());
    }

    [Fact]
    public void A_fresh_install_waits_at_the_start_panel_with_its_coins_and_level()
    {
        var office = new OfficeWorld();
        office.Frames(3);
        Assert.True(office.Find("Canvas/StartPanel").ActiveInHierarchy);
        Assert.Equal("250", office.Manager.coinText!.Content);
        Assert.Equal("0", office.Manager.targetLevelTxt!.Content);
        Assert.False(office.Find("Canvas/Skip").ActiveSelf);
        Assert.False(office.Find("Canvas/LoadingScreen").ActiveSelf);
        Assert.True(office.Platform.ScreenKeptOn);
    }

    /// <summary>
    /// Hours wrap at twelve and are padded to two digits: 15 becomes 03, and midnight becomes 12
    /// and not 00.
    /// </summary>
    [Theory]
    [InlineData(15, 7, "03:07")]
    [InlineData(0, 5, "12:05")]
    [InlineData(12, 30, "12:30")]
    [InlineData(9, 59, "09:59")]
    public void The_clock_shows_twelve_hour_time_without_a_marker(int hour, int minute, string expected)
    {
        var office = new OfficeWorld(1, new DateTime(2025, 1, 2, hour, minute, 0));
        office.Frames(1);
        Assert.Equal(expected, office.Manager.time!.Content);
    }

    [Fact]
    public void Stage_one_starts_the_story_in_the_third_frame_without_input()
    {
        var office = new OfficeWorld(1, null, ("LevelStage", 1));
        // Two frames must leave the start panel up; the next one replaces it with the story, so an
        // added or lost frame in the start order fails here.
        office.Frames(2);
        Assert.True(office.Find("Canvas/StartPanel").ActiveSelf);
        office.Frames(1);
        Assert.False(office.Find("Canvas/StartPanel").ActiveSelf);
        Assert.False(office.Find("Canvas/CoinDisplay").ActiveSelf);
        Assert.True(office.Find("Canvas/Skip").ActiveSelf);
        Assert.Contains(Analytics.Of(office.World).Events(), e => e.Identifier == "Circuit Workshop:1.0.0:Cinamatics:Start");
    }

    [Theory]
    [InlineData(2, SceneNames.Inventory)]
    [InlineData(3, SceneNames.CircuitAssembling)]
    public void A_recorded_stage_loads_its_scene_behind_the_loading_screen(int stage, string scene)
    {
        var office = new OfficeWorld(1, null, ("LevelStage", stage), ("Level", 1));
        var fill = office.Find("Canvas/LoadingScreen/Bar/Fill").GetComponent<Image>()!;
        office.Frames(3);
        Assert.True(office.Find("Canvas/LoadingScreen").ActiveSelf);
        // The reward is drawn on this path too, so a later scene entered directly still has a
        // price for level 1.
        Assert.InRange(GlobalValues.levelReward, 100, 106);
        var highest = 0f;
        // The fill is sampled before each frame until the scene changes. The limit of 10 seconds
        // ends the loop if loading never finishes.
        while (office.World.Scenes.ActiveScene == SceneNames.Environment && office.World.Clock.RealTime < 10)
        {
            highest = Math.Max(highest, fill.FillAmount);
            office.Frames(1);
        }
        Assert.Equal(scene, office.World.Scenes.ActiveScene);
        Assert.InRange(office.World.Clock.RealTime, 2.0, 2.5);
        // The bar must stay below nine tenths for as long as the office is still the active scene.
        Assert.InRange(highest, 0f, 0.8999f);
    }

    [Fact]
    public void A_stored_level_below_the_first_circuit_shows_as_stored_and_its_story_orders_the_first_circuit()
    {
        var office = new OfficeWorld(1, null, ("Level", -5));
        office.Frames(3);
        Assert.Equal("-5", office.Manager.targetLevelTxt!.Content);
        // The label keeps -5 while the circuit lookup already answers 0, so display and lookup
        // differ until the story starts.
        Assert.Equal(0, CircuitTable.Current);
        office.Manager.startGame();

        Assert.Equal(0, GlobalValues.Level);
        // Starting the story changes the level to 0 but keeps the price drawn earlier; a new draw
        // for level 0 would give 35 to 41.
        Assert.InRange(GlobalValues.levelReward, 125, 134);
    }

    /// <summary>
    /// Numbers are limited to 0 to 4, so 9 gives 4 and -3 gives 0. Text that is not a number leaves
    /// the stored level 3 in place.
    /// </summary>
    [Theory]
    [InlineData("9", 4)]
    [InlineData("-3", 0)]
    [InlineData("2", 2)]
    [InlineData("two", 3)]
    [InlineData("", 3)]
    public void The_story_start_reads_the_level_back_from_its_text(string text, int expected)
    {
        var office = new OfficeWorld(1, null, ("Level", 3));
        office.Frames(3);
        office.Manager.targetLevelTxt!.Content = text;
        office.Manager.startGame();
        Assert.Equal(expected, GlobalValues.Level);
    }

    /// <summary>
    /// The extremes of int would overflow careless arithmetic, and 99 and -1 match no stage; the
    /// game must still wait at the start panel and then start with a usable level.
    /// </summary>
    [Theory]
    [InlineData("Coins", int.MaxValue)]
    [InlineData("Coins", int.MinValue)]
    [InlineData("Level", int.MinValue)]
    [InlineData("Level", int.MaxValue)]
    [InlineData("LevelStage", 99)]
    [InlineData("LevelStage", -1)]
    public void Hand_edited_values_out_of_range_still_open_the_start_panel(string key, int value)
    {
        var office = new OfficeWorld(1, null, (key, value));
        office.Frames(4);
        Assert.True(office.Find("Canvas/StartPanel").ActiveSelf);
        office.Manager.startGame();
        Assert.InRange(GlobalValues.Level, 0, 4);
    }

    [Fact]
    public void The_settings_panel_hides_the_title_and_closing_it_refreshes_the_coins()
    {
        var office = new OfficeWorld();
        office.Frames(3);
        var panel = office.Find("Canvas/SettingsPanel");
        office.Manager.showPanel(panel);
        Assert.False(office.Find("Canvas/StartPanel/Title").ActiveSelf);
        // Changed while the panel is open, so the label can show 300 just because closing the
        // panel refreshes it.
        GlobalValues.coins = 300;
        office.Manager.HidePanel(panel);
        Assert.True(office.Find("Canvas/StartPanel/Title").ActiveSelf);
        Assert.Equal("300", office.Manager.coinText!.Content);
        // The title returns at once, but the panel itself goes inactive after a short simulated
        // wait.
        office.Seconds(0.6);
        Assert.False(panel.ActiveSelf);
    }
}
