/*
 * Plays the end of a level: the circuit test, the reward, the rating offer, the delivery and the
 * ways out of the scene. Most tests get an assembled workshop from Tested, call Manager.Skip to
 * pass the circuit test, then let simulated seconds run, because the payout and the panels follow
 * with a delay. Results are read from the static GlobalValues, from the recorded events and from
 * the panels. Since those values are static, a test that needs two runs disposes the first world
 * before it builds the second.
 */
using System.Numerics;
using CircuitWorkshop.Core;
using CircuitWorkshop.State;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.State;

namespace Game.Tests.Workshop;

public sealed class LevelEndTests
{
    private static readonly (string, int) TutorialDone = (GlobalValues.Keys.TutorialLevel, 1);

    /// <summary>
    /// The stored pairs are in place before the world is built, with the tutorial marked as done in
    /// front of them. The caller owns the returned world and disposes it.
    /// </summary>
    private static WorkshopWorld Tested(params (string, int)[] stored)
    {
        var w = new WorkshopWorld([TutorialDone, .. stored]);
        w.AssembleAll();
        return w;
    }

    [Fact]
    public void Two_test_completions_pay_the_reward_once_two_seconds_after_the_first()
    {
        using var w = Tested((GlobalValues.Keys.LevelReward, 130), (GlobalValues.Keys.Coins, 250), (GlobalValues.Keys.LevelStage, 3));
        w.Manager.Skip();
        w.Seconds(1);
        w.Manager.Skip();
        // One second after the first completion nothing has been paid yet, and the second
        // completion has not hurried it.
        Assert.Equal(250, GlobalValues.coins);

        // This passes the two-second mark of the first completion. The third call and the long
        // wait after it give a second payment time to show up.
        w.Seconds(1.1);
        w.Manager.Skip();
        w.Seconds(2.5);

        // One payment gives 250 + 130 = 380; two would give 510. The stage falls to 0 with the
        // payment while the reward amount stays stored.
        Assert.Equal((380, 130, 0), (GlobalValues.coins, GlobalValues.levelReward, GlobalValues.LevelStage));
        Assert.Equal("$ 130", w.Manager.completePanelCoinTxt!.Content);
        Assert.Single(w.Events, e => e == ":Assembling:Completed");
    }

    public enum Return { Restart, Home, HomeAfterDelivery }

    [Theory]
    [InlineData(Return.Restart)]
    [InlineData(Return.Home)]
    [InlineData(Return.HomeAfterDelivery)]
    public void A_paid_order_is_not_paid_again_when_its_workshop_is_loaded_and_tested_again(Return way)
    {
        using var w = Tested((GlobalValues.Keys.LevelReward, 130), (GlobalValues.Keys.Coins, 1000), (GlobalValues.Keys.LevelStage, 3));
        w.Manager.Skip();
        w.Seconds(2.5);
        Assert.Equal(1130, GlobalValues.coins);

        for (var again = 0; again < 3; again++)
        {
            switch (way)
            {
                case Return.Restart: w.Manager.restartScence(); break;
                default:
                    // Going home leaves the workshop scene, so it has to be loaded again by name;
                    // a restart does that by itself.
                    w.Manager.loadHomeScence(way == Return.HomeAfterDelivery);
                    w.Seconds(2.5);
                    w.World.Scenes.LoadScene(SceneNames.CircuitAssembling);
                    break;
            }
            w.Seconds(2.5);
            w.AssembleAll();
            w.Manager.Skip();
            w.Seconds(2.5);
        }

        Assert.Equal(1130, GlobalValues.coins);
        // One completion from the first run and three from the loop show that the test really was
        // passed each time, while the coins stayed at 1130.
        Assert.Equal(4, w.Events.Count(e => e == ":Assembling:Completed"));
    }

    [Fact]
    public void Every_save_from_the_test_to_the_next_level_leaves_the_order_either_open_paid_or_moved_on()
    {
        var saves = new SavedStates();
        using var w = new WorkshopWorld(saves, TutorialDone, (GlobalValues.Keys.Level, 2), (GlobalValues.Keys.LevelStage, 3),
            (GlobalValues.Keys.LevelReward, 130), (GlobalValues.Keys.Coins, 1000));
        w.AssembleAll();
        // Saves made while assembling are counted here so that they can be skipped below.
        var first = saves.Saves.Count;
        w.Manager.Skip();
        w.Seconds(2.5);
        w.Manager.winStartNewLevel();

        var states = saves.Saves.Skip(first).Select(s => (s["Level"], s["LevelStage"], s["levelReward"], s["Coins"])).Distinct().ToArray();
        // The open state is prepended, and duplicates dropped, so the comparison holds whether or
        // not a save was made before the payment. Coins and stage must change in the same save: a
        // state such as (2, 3, 130, 1130), paid but still open, would break the sequence.
        Assert.Equal([(2, 3, 130, 1000), (2, 0, 130, 1130), (3, 1, 0, 1130)], states.Prepend((2, 3, 130, 1000)).Distinct());
    }

    [Fact]
    public void A_passed_test_bursts_with_a_chime_at_once_and_is_gone_before_the_reward_and_messages()
    {
        using var w = Tested();
        // Drops the sounds of assembling, so the chime found later must come from the passed test.
        w.Platform.PlayedClips.Clear();
        var celebration = w.World.Find("Canvas/Celebration")!;
        Assert.True(celebration.Transform.SiblingIndex < w.World.Find("Canvas/PausePanel")!.Transform.SiblingIndex);
        var coins = GlobalValues.coins;

        w.Manager.Skip();
        w.Frames(1);
        Assert.True(celebration.ActiveSelf);
        Assert.Contains("mini-completion", w.Platform.PlayedClips);
        var confetti = celebration.Transform.Children.Where(c => c.GameObject.Name == "Confetti").Select(c => RectTransform.Ensure(c.GameObject)).ToList();
        var start = confetti.Select(c => c.CanvasPosition).ToList();
        w.Seconds(0.5);
        // Pairs every confetti piece with its own starting position; one piece that hangs still is
        // enough to fail.
        Assert.All(confetti.Zip(start), p => Assert.True(Vector2.Distance(p.First.CanvasPosition, p.Second) > 100f));

        // About 1.7 seconds after the test the burst must be over with nothing paid or offered
        // yet; the next half second crosses the two-second payout.
        w.Seconds(1.2);
        Assert.False(celebration.ActiveSelf);
        Assert.Equal(coins, GlobalValues.coins);
        Assert.False(w.Manager.ratePanel!.GameObject.ActiveSelf);
        w.Seconds(0.5);
        Assert.Equal(coins + GlobalValues.levelReward, GlobalValues.coins);
    }

    [Fact]
    public void The_rate_panel_is_offered_once_a_run_and_declining_leads_to_the_pulsing_deliver_button()
    {
        using (var w = Tested())
        {
            w.Manager.Skip();
            w.Seconds(2.6);
            Assert.True(w.Manager.ratePanel!.GameObject.ActiveSelf);
            Assert.False(w.Manager.deleiverBtn!.Interactable);
            var waiting = Drawn(w.Manager.deleiverBtn);
            // The waiting button must look grey yet solid, so it is not shown as disabled by
            // fading it out.
            Assert.True(waiting.A >= 0.99f && Saturation(waiting) < 0.25f, $"waiting, the deliver button is drawn {waiting}");

            w.Manager.HideRatePanel(w.Manager.ratePanel);
            w.Seconds(0.6);
            Assert.False(w.Manager.ratePanel.GameObject.ActiveSelf);
            Assert.True(w.Manager.deleiverBtn.Interactable);
            var ready = Drawn(w.Manager.deleiverBtn);
            Assert.True(ready.A >= 0.99f && ready.G > 0.6f && Saturation(ready) > 0.5f, $"ready, the deliver button is drawn {ready}");
            Assert.True(w.World.Tweens.IsTweening(w.Manager.deleiverBtn.GameObject));
            Assert.Contains(":RatePanelNo", w.Events);

            // Reloading the scene stays within the same run, so the offer must not return; the new
            // world built further down counts as a new run and gets it again.
            w.Manager.restartScence();
            w.Seconds(2.5);
            Assert.Equal(SceneNames.CircuitAssembling, w.World.Scenes.ActiveScene);
            w.AssembleAll();
            w.Manager.Skip();
            w.Seconds(2.6);
            Assert.False(w.Manager.ratePanel!.GameObject.ActiveSelf);
            Assert.True(w.Manager.deleiverBtn!.Interactable);
        }

        using var restarted = Tested();
        restarted.Manager.Skip();
        restarted.Seconds(2.6);
        Assert.True(restarted.Manager.ratePanel!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Rating_opens_the_store_page_and_the_panel_is_never_offered_again()
    {
        using (var w = Tested())
        {
            w.Manager.Skip();
            w.Seconds(2.6);
            w.Manager.rate_button();
            Assert.False(w.Manager.ratePanel!.GameObject.ActiveSelf);
            Assert.True(GlobalValues.ratePanelYes);
            Assert.Contains(w.Platform.OpenedAddresses, a => a.EndsWith("/store/apps/details?id=io.circuitworkshop.game", StringComparison.Ordinal));
            Assert.Contains(":RatePanelYes", w.Events);
        }

        // The earlier answer reaches this world through the stored pair, as it would after a
        // restart of the game.
        using var restarted = Tested((GlobalValues.Keys.RatePanelYes, 1));
        restarted.Manager.Skip();
        restarted.Seconds(2.6);
        Assert.False(restarted.Manager.ratePanel!.GameObject.ActiveSelf);
        Assert.True(restarted.Manager.deleiverBtn!.Interactable);
    }

    /// <summary>
    /// Multiplies the graphic's own colour by its current tint, since neither alone tells what is
    /// seen.
    /// </summary>
    private static Color Drawn(Button button) => button.TargetGraphic!.Color * button.TargetGraphic.Tint;

    /// <summary>
    /// Spread between the strongest and weakest channel relative to the strongest: (0.2, 0.8, 0.3)
    /// gives 0.6 / 0.8 = 0.75, and a grey gives 0. Black returns 0 to avoid dividing by zero.
    /// </summary>
    private static float Saturation(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        return max <= 0f ? 0f : (max - MathF.Min(c.R, MathF.Min(c.G, c.B))) / max;
    }

    public enum WayOut { Restart, Home, HomeAfterDelivery, NextLevel }

    /// <summary>
    /// From level 4, stage 3 and reward 130, a restart keeps everything and going home clears
    /// reward and stage. Delivering also raises the level to 5, and moving on to the next level
    /// sets the stage to 1 as well.
    /// </summary>
    [Theory]
    [InlineData(WayOut.Restart, 130, 3, 4, null, SceneNames.CircuitAssembling)]
    [InlineData(WayOut.Home, 0, 0, 4, null, SceneNames.Environment)]
    [InlineData(WayOut.HomeAfterDelivery, 0, 0, 5, ":LevelCompleted:5", SceneNames.Environment)]
    [InlineData(WayOut.NextLevel, 0, 1, 5, ":LevelCompleted:5", SceneNames.Environment)]
    public void Every_way_out_stores_its_values_and_sends_its_event(WayOut way, int reward, int stage, int level, string? levelEvent, string scene)
    {
        using var w = new WorkshopWorld(TutorialDone, (GlobalValues.Keys.Level, 4), (GlobalValues.Keys.LevelStage, 3), (GlobalValues.Keys.LevelReward, 130));
        // An unusual time scale separates the ways out that reset it to 1 from those that leave it
        // alone.
        w.World.Clock.TimeScale = 0.5f;
        switch (way)
        {
            case WayOut.Restart: w.Manager.restartScence(); break;
            case WayOut.Home: w.Manager.loadHomeScence(false); break;
            case WayOut.HomeAfterDelivery: w.Manager.loadHomeScence(true); break;
            case WayOut.NextLevel: w.Manager.winStartNewLevel(); break;
        }
        Assert.True(w.Manager.loadingPanel!.GameObject.ActiveSelf);
        // Read before time moves on, so it shows what the call itself did. The stored values are
        // likewise compared before the scene changes.
        var scale = w.World.Clock.TimeScale;

        Assert.Equal((reward, stage, level), (GlobalValues.levelReward, GlobalValues.LevelStage, GlobalValues.Level));
        Assert.Equal(levelEvent is null ? [] : [levelEvent], w.Events.Where(e => e.StartsWith(":LevelCompleted", StringComparison.Ordinal)));
        Assert.Equal(way is WayOut.Home or WayOut.HomeAfterDelivery ? 1f : 0.5f, scale);
        w.Seconds(3);
        Assert.Equal(scene, w.World.Scenes.ActiveScene);
    }

    [Fact]
    public void Escape_pauses_game_time_behind_the_pause_panel_and_resumes_it()
    {
        using var w = new WorkshopWorld(TutorialDone);
        var panel = w.World.Find("Canvas/PausePanel")!;
        w.World.Injector.KeyPress(Engine.Input.Key.Escape);
        w.Frames(2);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, w.World.Clock.TimeScale);

        w.World.Injector.KeyPress(Engine.Input.Key.Escape);
        w.Seconds(0.6);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, w.World.Clock.TimeScale);
    }

    [Fact]
    public void Quitting_asks_the_platform_to_close_and_stores_nothing()
    {
        // The stage starts above 0 so that a quit which cleared it, as going home does, would be
        // noticed.
        using var w = new WorkshopWorld(TutorialDone, (GlobalValues.Keys.LevelStage, 3));
        w.Manager.quitGame();
        Assert.True(w.Platform.CloseRequested);
        Assert.Equal(3, GlobalValues.LevelStage);
    }

    [Fact]
    public void Delivery_shows_the_level_end_panel_and_hides_the_deliver_button()
    {
        // With the rating already given no panel is offered, so nothing stands between the test
        // and the delivery.
        using var w = Tested((GlobalValues.Keys.RatePanelYes, 1));
        w.Manager.Skip();
        w.Seconds(2.6);
        w.Manager.levelEndDeeds();
        w.Seconds(2);
        Assert.True(w.Manager.levelEndPanel!.GameObject.ActiveSelf);
        Assert.False(w.Manager.deleiverBtn!.GameObject.ActiveSelf);
        Assert.False(w.Manager.cameraScript!.panAllowed);
    }

    [Fact]
    public void A_hint_on_screen_or_closing_is_not_replaced_and_the_next_one_shows_the_current_step()
    {
        using var w = Tested();
        var bubble = w.Manager.hintObject!;
        w.Seconds(5.1);
        Assert.True(bubble.ActiveSelf);
        Assert.Equal("Press red button on supply to make LED glow", w.Manager.hintTxt!.Content);

        // Moves to the next step while the first hint is still up. The showHint calls one second
        // later and another 1.05 seconds after that must both leave the old text alone.
        w.Manager.currHint = 1;
        w.Seconds(1);
        w.Manager.showHint();
        w.Seconds(1.05);
        w.Manager.showHint();
        Assert.Equal("Press red button on supply to make LED glow", w.Manager.hintTxt.Content);

        w.Seconds(0.3);
        // Once the bubble is inactive the same call takes effect and picks the text for step 1.
        Assert.False(bubble.ActiveSelf);
        w.Manager.showHint();
        Assert.Equal("Press deliver Btn to deliver the order", w.Manager.hintTxt.Content);
    }
}
