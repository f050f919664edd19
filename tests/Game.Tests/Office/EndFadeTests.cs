/*
 * Steps the story's closing fade and the ways a player can skip to it. The fade raises the end
 * panel's alpha by 0.025 a step, shows the loading screen and then brings in the gathering scene.
 * It can be started as a sequence or by skipping, which also stops a conversation that is under
 * way. Whatever the route or the number of requests, the scene must load once and no speech may
 * remain.
 */
using CircuitWorkshop.Core;
using CircuitWorkshop.Services;
using Engine.UI;

namespace Game.Tests.Office;

public class EndFadeTests
{
    private const string Completed = "Circuit Workshop:1.0.0:Cinamatics:Completed";

    [Fact]
    public void The_fade_shows_41_rising_alphas_one_a_step_then_loads_the_gathering_scene_once()
    {
        var run = new StoryRun();
        var ink = run.EndPanel.Color;
        // A bubble is left open on purpose: starting the fade must clear it at once, before a step
        // has run.
        run.ReceptionistBubble.SetActive(true);
        run.Dialogue.StartSequence(run.Dialogue.fadeEndPanel());
        Assert.Equal("", run.Speaking);
        Assert.Single(Analytics.Of(run.Office.World).Events(), e => e.Identifier == Completed);
        var alphas = new List<float>();
        var loading = run.Office.Find("Canvas/LoadingScreen");
        // Each alpha is sampled before the step that changes it, so the starting 0 counts as well.
        // The cap of 100 makes a fade that never ends fail on the count instead of looping
        // forever.
        while (!loading.ActiveSelf && alphas.Count < 100)
        {
            alphas.Add(run.EndPanel.Color.A);
            run.Steps(1);
        }
        Assert.Equal(41, alphas.Count);
        Assert.Equal(0f, alphas[0]);
        Assert.All(alphas.Zip(alphas.Skip(1)), pair => Assert.Equal(0.025f, pair.Second - pair.First, 1e-5f));
        Assert.InRange(alphas[^1], 0.999f, 1f);
        // Forty additions of 0.025 would make exactly 1, but float rounding leaves the sum just
        // below it, and that value is still shown as the 41st alpha.
        Assert.True(alphas[^1] < 1f);
        // The fade may change the alpha alone; the panel keeps its red, green and blue.
        Assert.Equal((ink.R, ink.G, ink.B), (run.EndPanel.Color.R, run.EndPanel.Color.G, run.EndPanel.Color.B));

        // Asked for again after the first fade is done and loading has begun; neither a second
        // load nor a second completed event may follow.
        run.Dialogue.StartSequence(run.Dialogue.fadeEndPanel());
        Assert.True(run.StepUntil(() => run.World.Scenes.ActiveScene == SceneNames.Inventory, 10));
        run.Office.Seconds(5);
        Assert.Equal(1, run.InventoryLoads);
        Assert.Single(Analytics.Of(run.Office.World).Events(), e => e.Identifier == Completed);
    }

    [Fact]
    public void Skip_while_the_client_walks_fades_at_once_and_no_conversation_follows()
    {
        var run = new StoryRun();
        run.Office.Manager.startGame();
        run.Steps(20);
        Assert.False(run.Dialogue.FadeStarted);
        var rumbles = run.Office.Platform.Rumbles;
        var skippedAt = run.World.Clock.Time;
        run.ClickSkip();

        Assert.True(run.Dialogue.levelSkiped);
        Assert.True(run.Dialogue.FadeStarted);
        Assert.True(run.EndPanel.GameObject.ActiveSelf);
        Assert.Equal(rumbles + 1, run.Office.Platform.Rumbles);
        Assert.False(run.Skip.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(run.Skip.GetComponent<Image>()!.Enabled);
        // Collects whatever is spoken at every step until loading starts, so even a bubble that
        // opens and closes in between would leave text here.
        var seen = "";
        Assert.True(run.StepUntil(() =>
        {
            seen += run.Speaking;
            return run.Office.Find("Canvas/LoadingScreen").ActiveSelf;
        }, 5));
        // The click lands a frame after it is queued; 41 fade steps follow.
        Assert.InRange(run.World.Clock.Time - skippedAt, 2.05, 2.05 + 2 * StoryRun.Step + 1e-4);
        Assert.True(run.StepUntil(() => run.World.Scenes.ActiveScene == SceneNames.Inventory, 5));
        Assert.Equal("", seen);
        Assert.Null(run.Dialogue.runningConversation);
        Assert.Equal(1, run.InventoryLoads);
    }

    [Fact]
    public void Skip_in_the_middle_of_the_price_stops_the_typing_and_hides_both_bubbles()
    {
        var run = new StoryRun();
        run.StartConversation();
        Assert.True(run.StepUntil(() => run.ReceptionistText.Content == "You are in right"));
        run.ClickSkip();
        // Read after the click, since more letters may be typed before the click lands; hence the
        // check on the beginning of the text and not on equality.
        var shown = run.ReceptionistText.Content;
        Assert.StartsWith("You are in right", shown);
        Assert.Equal("", run.Speaking);
        Assert.False(run.Dialogue.runningConversation!.IsRunning);
        Assert.True(run.Dialogue.FadeStarted);
        // Thirty more steps would let typing that was still running change the text or reopen a
        // bubble.
        run.Steps(30);
        Assert.Equal((shown, ""), (run.ReceptionistText.Content, run.Speaking));
        Assert.True(run.StepUntil(() => run.World.Scenes.ActiveScene == SceneNames.Inventory, 10));
        Assert.Equal(1, run.InventoryLoads);
    }

    /// <summary>
    /// With false the first skip starts the fade and sets the skipped flag, so the later calls are
    /// repeats. With true the fade starts without a skip, and the flag must stay false through both
    /// calls.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_skip_or_a_skip_during_the_fade_changes_nothing(bool fadeFromConversation)
    {
        var run = new StoryRun();
        if (fadeFromConversation) run.Dialogue.StartSequence(run.Dialogue.fadeEndPanel());
        else run.Dialogue.skipConversation();
        var rumbles = run.Office.Platform.Rumbles;
        run.Steps(10);
        var alpha = run.EndPanel.Color.A;

        run.Dialogue.skipConversation();
        run.Steps(1);
        run.Dialogue.skipConversation();

        Assert.Equal(rumbles, run.Office.Platform.Rumbles);
        Assert.Equal(!fadeFromConversation, run.Dialogue.levelSkiped);
        // One step lies between the two calls, so the alpha grows by one increment; a restarted
        // fade would fall back and a second one running beside it would add more.
        Assert.Equal(alpha + 0.025f, run.EndPanel.Color.A, 1e-5f);
        Assert.True(run.StepUntil(() => run.World.Scenes.ActiveScene == SceneNames.Inventory, 10));
        run.Office.Seconds(5);
        Assert.Equal(1, run.InventoryLoads);
    }
}
