/*
 * Drives the supply button of the level 0 circuit inside a whole workshop world and checks the LED
 * fade, the manager's hint and completion state, and the presses that must be ignored. Most tests
 * start from Assembled, because a press made before the assembly changes nothing; one test builds
 * its world itself to show just that. A press only starts the fade, so Fade then runs frames and
 * records how the stage's intensity moves. Each test owns its world and disposes it.
 */
using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.State;
using Game.Tests.Workshop;

namespace Game.Tests.Circuits;

public sealed class LedCircuitTests
{
    private static readonly (string, int) TutorialDone = (GlobalValues.Keys.TutorialLevel, 1);

    private static (WorkshopWorld World, Level0 Stage) Assembled()
    {
        var w = new WorkshopWorld(TutorialDone);
        w.AssembleAll();
        return (w, w.Stage<Level0>());
    }

    // Every distinct glow the LED shows, frame by frame, until the fade settles.
    private static List<float> Fade(WorkshopWorld w, Level0 stage)
    {
        var seen = new List<float>();
        // Sixty frames have to outlast the fade. If it were slower, the list would end early and
        // the callers' count of 11 would fail.
        for (var i = 0; i < 60; i++)
        {
            w.Frames(1);
            // Compares floats exactly and only with the last entry, so a glow held over several
            // frames is recorded once, while the smallest real change still counts.
            if (seen.Count == 0 || seen[^1] != stage.intensity) seen.Add(stage.intensity);
        }
        return seen;
    }

    [Fact]
    public void The_supply_fades_the_led_up_in_ten_steps_and_down_in_ten_steps()
    {
        var (w, stage) = Assembled();
        using var _ = w;
        stage.SupplyButtonClicked();
        var up = Fade(w, stage);
        // Ten steps give eleven values because the starting glow is recorded too: 0.01, then ten
        // rises of about 0.1, ending near 1.01.
        Assert.Equal(11, up.Count);
        Assert.Equal(0.01f, up[0]);
        Assert.InRange(up[^1], 1.0099f, 1.0101f);
        Assert.Equal(new Engine.Rendering.Color(up[^1], 0f, 0f, up[^1]), stage.meshLED!.Material!.GetColor("_EmissionColor"));
        Assert.True(w.Level.GetComponent<LevelParts>()!.SupplyReadout.ActiveSelf);

        stage.SupplyButtonClicked();
        var down = Fade(w, stage);
        Assert.Equal(11, down.Count);
        Assert.Equal(1f, down[0]);
        // Ten float subtractions of about 0.1 from 1 end a hair below zero, so the range leaves
        // out 0 itself.
        Assert.InRange(down[^1], -1e-6f, -1e-9f);
        Assert.False(w.Level.GetComponent<LevelParts>()!.SupplyReadout.ActiveSelf);
    }

    [Fact]
    public void The_first_accepted_press_shows_the_delivery_hint_and_starts_completion()
    {
        var (w, stage) = Assembled();
        using var _ = w;
        stage.SupplyButtonClicked();
        Assert.Equal(1, w.Manager.currHint);
        Assert.Equal("Press deliver Btn to deliver the order", w.Manager.hintTxt!.Content);
        Assert.True(w.Manager.testingCompleteDeedsDone);
    }

    [Fact]
    public void A_second_press_mid_fade_turns_the_fade_round_from_full_glow()
    {
        var (w, stage) = Assembled();
        using var _ = w;
        stage.SupplyButtonClicked();
        w.Seconds(0.2);
        stage.SupplyButtonClicked();
        // The second press sets full glow at once, with no frame in between, however far the fade
        // had come. By 0.06 seconds later one step down has been taken, which leaves about 0.9.
        Assert.Equal(1f, stage.intensity);
        w.Seconds(0.06);
        Assert.InRange(stage.intensity, 0.899f, 0.901f);
    }

    [Fact]
    public void Presses_before_the_assembly_or_while_a_ui_element_is_selected_change_nothing()
    {
        using var w = new WorkshopWorld(TutorialDone);
        var stage = w.Stage<Level0>();
        stage.SupplyButtonClicked();
        w.Seconds(0.6);
        Assert.Equal((0, 0f, false), (w.Manager.currHint, stage.intensity, w.Manager.testingCompleteDeedsDone));

        w.AssembleAll();
        // A selected UI element blocks the press even though the circuit is now assembled; the
        // same call counts once the selection is null again.
        w.World.Events.Selected = w.Manager.hintBtn!.GameObject;
        stage.SupplyButtonClicked();
        Assert.Equal(0, w.Manager.currHint);
        w.World.Events.Selected = null;
        stage.SupplyButtonClicked();
        Assert.Equal(1, w.Manager.currHint);
    }

    [Fact]
    public void Releasing_a_press_of_the_supply_button_away_from_it_still_counts()
    {
        var (w, stage) = Assembled();
        using var _ = w;
        w.Seconds(1.5);
        var button = w.Level.GetComponent<LevelParts>()!.SupplyButton.GameObject;
        var camera = w.World.MainCamera!;
        // Aims at the collider's centre, so the injected press lands on the button itself; the
        // release at (5, 5) then happens elsewhere on the screen.
        var at = camera.WorldToScreenPoint(button.GetComponent<Engine.Physics.Collider>()!.WorldCenter);
        Assert.InRange(at.X, 0, w.Platform.ScreenSize.X);
        w.World.Injector.Press(new Vector2(at.X, at.Y));
        w.World.Injector.MoveTo(new Vector2(5, 5));
        w.World.Injector.Release(new Vector2(5, 5));
        w.Frames(4);
        Assert.Equal(1, w.Manager.currHint);
        Assert.True(stage.buttonClicked);
    }
}
