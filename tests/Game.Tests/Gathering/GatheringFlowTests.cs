/*
 * Plays the gathering scene through a GatheringWorld and checks what the player sees, what is
 * stored and which scene follows. A test seeds stored integers, then either steps StartFrames so
 * that the lists and details are filled, or calls Started to close the intro as well, and then
 * clicks, calls the manager or watches an ad. Waits are part of the checks, because typing, tweens
 * and scene changes are looked at after set times. Coins, stage and flags are read from the static
 * GlobalValues, while Stock reads Prefs and counts a missing key as 5.
 */
using System.Numerics;
using CircuitWorkshop.Core;
using CircuitWorkshop.Gathering;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Gathering;

public class GatheringFlowTests
{
    [Fact]
    public void The_start_sends_its_event_clears_the_gathered_flag_and_records_no_stage()
    {
        // The flag is seeded as set and the clock slowed below, the opposite of what is expected,
        // so the assertions hold only if the start itself resets both.
        using var g = new GatheringWorld(("Level", 1), ("currLevelComponentsGathered", 1), ("Coins", 420));
        g.World.Clock.TimeScale = 0.25f;
        g.Frames(GatheringWorld.StartFrames);

        Assert.Equal(1f, g.World.Clock.TimeScale);
        Assert.Equal(new[] { "Circuit Workshop:1.0.0:Inventory:Start" }, g.Events);
        Assert.False(GlobalValues.currLevelComponentsGathered);
        // Asks for the key and not for a value, so a stage written with its default value would
        // fail as well.
        Assert.False(g.Prefs.HasKey("LevelStage"));
        Assert.False(g.Manager.nextBtn!.ActiveSelf);
        Assert.Equal("420", g.Manager.coinsTxt!.Content);
        Assert.True(g.Platform.ScreenKeptOn);
    }

    [Fact]
    public void The_intro_is_typed_two_letters_a_step_and_ends_with_workspace_and_the_start_button()
    {
        using var g = new GatheringWorld();
        g.Seconds(1.6);
        Assert.False(g.Manager.startBtn!.ActiveSelf);
        Assert.True(g.Manager.startText!.Content.Length is > 50 and < 66);

        g.Seconds(0.3);
        // The length is odd: 33 steps of two letters show 66, and the 67th character is not on
        // screen when the start button appears. A change to the intro text has to be carried into
        // both numbers here and into the range checked at 1.6 seconds.
        Assert.Equal(67, GatheringStart.IntroText.Length);
        Assert.Equal(GatheringStart.IntroText[..66], g.Manager.startText.Content);
        Assert.EndsWith("WORKSPACE", g.Manager.startText.Content);
        Assert.True(g.Manager.startBtn.ActiveSelf);

        g.Click(g.Manager.startBtn);
        g.Seconds(0.6);
        Assert.False(g.Find("Canvas/Stage/IntroPanel").ActiveSelf);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void On_a_first_play_the_hand_points_at_a_required_entry_then_at_the_add_button_covering_no_words(int width, int height)
    {
        // One Jumper Wire in stock is fewer than any order in RequiredListTests asks for, and that
        // component ends each of them, so the entry the hand points at is also one that is short
        // of stock.
        using var g = new GatheringWorld(width, height, ("Jumper Wires", 1));
        g.Frames(GatheringWorld.StartFrames + 1);
        var m = g.Manager;
        var hand = m.tutorialHand!.GetComponent<TutorialHand>()!;
        Assert.Equal(6, m.currObjectIndexInScroller);
        Assert.True(g.Entry(6).Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(hand.GameObject.ActiveSelf);
        Assert.True(m.hintDialogue!.ActiveSelf);
        var lastEntry = g.RequiredCell(m.requiredContent!.ChildCount - 1);
        Assert.Same(lastEntry.Transform.GetChild(0).GameObject, hand.PointingAt!.GameObject);
        var (tip, picture, entry) = (FingerTip(hand), hand.PointingAt.GetScreenRect(), lastEntry.GetScreenRectOf());
        // The tip has to lie within the picture's width and between the entry's bottom edge and a
        // fifth of its height below it. Y grows downwards, so for an entry 100 pixels high the tip
        // may be 0 to 20 pixels under it.
        Assert.InRange(tip.X, picture.X, picture.Right);
        Assert.InRange(tip.Y - entry.Bottom, 0f, entry.Height * 0.2f);
        AssertCoversNoWords(g, hand);
        // The intro card's dim lies over the hand.
        Assert.True(g.Find("Canvas/Stage/IntroPanel").Transform.SiblingIndex > m.TutorialOverlay!.Transform.SiblingIndex);

        // Entry 3 is the LED, at the same index as its shop row. Its details move the hand from
        // the list to the Add button; after that entry 4 leaves the hand on the same target and
        // entry 2 puts it away, so the order of the three loads matters.
        m.LoadDetailsSectionData(3);
        g.Frames(1);
        Assert.True(hand.GameObject.ActiveSelf);
        Assert.True(m.addToWorkspaceBtn!.GameObject.GetScreenRectOf().Contains(FingerTip(hand)));

        var pointed = hand.PointingAt;
        m.LoadDetailsSectionData(4);
        Assert.True(hand.GameObject.ActiveSelf);
        Assert.Same(pointed, hand.PointingAt);

        m.LoadDetailsSectionData(2);
        Assert.False(hand.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The hand object's own canvas position marks the finger tip, while its first child holds the
    /// picture. Multiplying by the canvas scale turns canvas units into the screen pixels that the
    /// other rectangles use.
    /// </summary>
    private static Vector2 FingerTip(TutorialHand hand)
    {
        var rect = RectTransform.Ensure(hand.GameObject);
        return rect.CanvasPosition * rect.Canvas!.Scale;
    }

    /// <summary>
    /// Compares the hand's picture with each text under the canvas that is active and not empty.
    /// Edges that only touch give an overlap of zero width or height, which passes: a picture
    /// ending at x 150 does not cover a text starting at 150.
    /// </summary>
    private static void AssertCoversNoWords(GatheringWorld g, TutorialHand hand)
    {
        var picture = hand.Transform.GetChild(0).GameObject.GetScreenRectOf();
        foreach (var text in g.Find("Canvas").GetComponentsInChildren<Text>())
        {
            if (text.Content.Length == 0 || !text.GameObject.ActiveInHierarchy) continue;
            var overlap = picture.Intersect(text.GameObject.GetScreenRectOf());
            Assert.True(overlap.Width <= 0f || overlap.Height <= 0f || UnderPanel(text.GameObject), $"the hand covers \"{text.Content}\" ({text.GameObject.Path})");
        }
    }

    // A panel open over the tutorial hides the hand under its dim, so the hand covers none of the panel's words.
    private static bool UnderPanel(GameObject part)
    {
        // Climbs from the text to the root, since the layer can belong to a panel far above it;
        // one ancestor in front of the tutorial is enough. The comparison relies on layers nearer
        // the viewer having greater values.
        for (var t = part.Transform; t is not null; t = t.Parent)
        {
            if (UiLayers.Of(t.GameObject) > UiLayer.Tutorial) return true;
        }
        return false;
    }

    [Fact]
    public void Once_the_tutorial_is_played_the_details_start_on_the_first_component_without_hand_or_hint()
    {
        using var g = new GatheringWorld(("InventoryToturialPlayed", 1));
        g.Frames(GatheringWorld.StartFrames);
        Assert.Equal(0, g.Manager.currObjectIndexInScroller);
        Assert.Equal("Supply", g.Manager.detailsName!.Content);
        Assert.Equal("$20", g.Manager.detailsPrice!.Content);
        Assert.False(g.Manager.tutorialHand!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(g.Manager.hintDialogue!.ActiveSelf);

        // On a first play this entry brings the hand to the Add button, so it is the one that
        // would show the hand if the played flag were ignored.
        g.Manager.LoadDetailsSectionData(3);
        Assert.False(g.Manager.tutorialHand.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_alert_box_types_its_whole_message_before_it_shrinks_away()
    {
        using var g = new GatheringWorld();
        g.Frames(GatheringWorld.StartFrames);
        const string message = "Check the stock.";
        var box = g.Manager.AlertMessageObject!;
        var overlay = box.Transform.Parent!.GameObject;

        g.Manager.showAlertMessage(message);
        Assert.True(overlay.ActiveSelf);
        Assert.Equal(0f, box.Transform.LocalScale.X);
        // Counted from the call, the box is at full size by 0.3 s, the 16 letters are typed by
        // 0.85 s, the message still stands at 2.8 s and the overlay is off by 3.15 s. The waits
        // add up, so changing one moves the later checks too.
        g.Seconds(0.3);
        Assert.Equal(1f, box.Transform.LocalScale.X);
        g.Seconds(0.55);
        Assert.Equal(message, g.Manager.alertMessageTxt!.Content);
        g.Seconds(1.95);
        Assert.Equal(1f, box.Transform.LocalScale.X);
        Assert.Equal(message, g.Manager.alertMessageTxt.Content);
        g.Seconds(0.35);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void Without_an_ad_the_player_is_told_and_nothing_changes()
    {
        using var g = new GatheringWorld(AdBehaviour.NoFill).Started();
        g.Click("Canvas/Stage/Skip");
        g.Seconds(1);

        Assert.Equal(("ALERT", "Ad Not Available"), g.Box);
        Assert.False(g.AdPanel.IsShowing);
        // 250 is the balance of a world seeded without Coins.
        Assert.Equal(250, GlobalValues.coins);
        Assert.False(g.Prefs.HasKey("LevelStage"));
        Assert.Equal(SceneNames.Inventory, g.World.Scenes.ActiveScene);
    }

    [Fact]
    public void The_coin_offer_pays_fifty_for_each_ad_watched_through_and_nothing_for_one_closed_early()
    {
        using var g = new GatheringWorld().Started();
        var paid = new List<int>();
        // 5.2 seconds sees the ad through and 2.0 closes it early. From 250 coins the balance
        // therefore goes to 300, stays there, and then reaches 350.
        foreach (var watched in new[] { 5.2, 2.0, 5.2 })
        {
            g.Click("Canvas/Stage/CoinOffer");
            g.WatchAd(watched);
            paid.Add(GlobalValues.coins);
            g.Seconds(2);
        }

        Assert.Equal(new[] { 300, 300, 350 }, paid);
        Assert.Equal("350", g.Manager.coinsTxt!.Content);
    }

    [Fact]
    public void Skipping_by_ad_lowers_every_required_stock_stores_stage_three_and_opens_the_workshop()
    {
        using var g = new GatheringWorld(("Level", 2), ("LED", 11)).Started();
        // Puts the LEDs in the workspace before the skip, so that the skip also meets an entry
        // that is already gathered.
        g.Manager.LoadDetailsSectionData(3);
        g.Manager.addToWorkspace();
        g.Seconds(1);

        g.Click("Canvas/Stage/Skip");
        g.WatchAd();

        Assert.Equal(3, GlobalValues.LevelStage);
        Assert.True(GlobalValues.currLevelComponentsGathered);
        Assert.True(GlobalValues.InventoryToturialPlayed);
        var stocks = new[] { "BreadBoard", "Supply", "Arduino Nano", "IC 74HC595", "LED", "Jumper Wires" }.Select(g.Stock);
        // Level 2 takes one each of the first four, so 5 becomes 4. LEDs go from 11 to 3, the 8
        // being taken once although they were gathered before the skip; a second charge would
        // leave less. Jumper Wires have 5 against 14 and stop at 0 instead of going negative.
        Assert.Equal(new[] { 4, 4, 4, 4, 3, 0 }, stocks);
        Assert.EndsWith(":Inventory:Completed", g.Events[^1]);
        Assert.Equal(1, g.Sound.completionSource!.PlayCount);
        Assert.True(g.Manager.loadingScreen!.ActiveSelf);
        g.Seconds(2.5);
        Assert.Equal(SceneNames.CircuitAssembling, g.World.Scenes.ActiveScene);
    }

    [Fact]
    public void Home_goes_back_to_the_office_behind_the_loading_screen_and_keeps_the_stage()
    {
        using var g = new GatheringWorld(("LevelStage", 0));
        g.Started();
        g.Click("Canvas/Stage/Home");
        Assert.True(g.Manager.loadingScreen!.ActiveSelf);
        // The scene changes only after the loading screen has been up for a while, so the screen
        // is checked straight after the click and the new scene after this wait.
        g.Seconds(2.5);

        Assert.Equal(SceneNames.Environment, g.World.Scenes.ActiveScene);
        Assert.Equal(0, GlobalValues.LevelStage);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Level_two_on_a_fresh_install_is_gathered_by_buying_the_missing_pieces_and_opens_the_workshop(int width, int height)
    {
        using var g = new GatheringWorld(width, height, ("Level", 2));
        g.Started();
        var m = g.Manager;
        var shopOpenings = 0;

        for (var entry = 0; entry < m.indexesInRequiredList.Count; entry++)
        {
            g.Click(g.RequiredCell(entry));
            var index = m.indexesInRequiredList[entry];
            var name = GlobalValues.components[index].name;
            // With 5 in stock, only the LEDs (8 needed, 3 missing) and the Jumper Wires (14
            // needed, 9 missing) are short, which gives the two shop visits counted below.
            var missing = m.amountItem[entry] - g.Stock(name);
            if (missing > 0)
            {
                g.Click("Canvas/Stage/Details/Shop");
                shopOpenings++;
                g.Seconds(2.7);
                var row = g.Row(index);
                // The quantity starts at 1, so one press fewer than the missing pieces is needed:
                // 2 for the LEDs and 8 for the wires.
                for (var i = 1; i < missing; i++) g.Click(row.plusBtn!.GameObject);
                Assert.Equal(missing.ToString(), row.amountToBuy!.Content);
                g.Click(row.buyBtn!.GameObject);
                Assert.Equal(m.amountItem[entry], g.Stock(name));
                g.Click("Canvas/Stage/ShopPanel/Content/Close");
                g.Seconds(0.6);
            }
            g.Click("Canvas/Stage/Details/Add");
            g.Seconds(1);
        }

        Assert.Equal(2, shopOpenings);
        // 3 LEDs and 9 wires at 2 coins each leave 226.
        Assert.Equal(250 - 3 * 2 - 9 * 2, GlobalValues.coins);
        // Stage three is stored once the last entry is in the workspace, before Next is pressed;
        // Next only opens the workshop.
        Assert.Equal(3, GlobalValues.LevelStage);
        g.Click("Canvas/Stage/Next");
        g.Seconds(2.5);
        Assert.Equal(SceneNames.CircuitAssembling, g.World.Scenes.ActiveScene);
        Assert.Equal(3, GlobalValues.LevelStage);
        Assert.Equal((0, 0), (g.Stock("LED"), g.Stock("Jumper Wires")));
    }
}
