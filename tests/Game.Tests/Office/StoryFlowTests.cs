/*
 * Plays the office story from the play button to the gathering scene on a headless world. The test
 * clicks the button, checks what the first two frames set up, then steps one frame at a time so
 * that it sees each change of speaker as it happens. The order of speakers, the number of scene
 * loads and the analytics events are compared at the end.
 */
using CircuitWorkshop.Art.Figures;
using CircuitWorkshop.Core;
using CircuitWorkshop.Office;
using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Ads;
using Engine.Animation;
using Engine.UI;
using Game.Tests.Office;

namespace Game.Tests.Office;

public class StoryFlowTests
{
    [Fact]
    public void From_the_start_panel_the_story_runs_through_the_conversation_to_the_gathering_scene()
    {
        var office = new OfficeWorld(7);
        office.Frames(3);
        var loads = 0;
        // Counts only loads of the gathering scene, so a story that ended twice would give 2.
        office.World.Scenes.SceneLoaded += name => loads += name == SceneNames.Inventory ? 1 : 0;
        var dialogue = office.Find("Canvas/Bubbles").GetComponent<DialogueScript>()!;
        var client = dialogue.clietAnim!;
        var walk = office.Find("Stage/Office/Client").GetComponent<CharacterMovement>()!;
        var play = office.Find("Canvas/StartPanel/Play").GetComponent<Image>()!;
        office.World.Injector.Click(play.RectTransform.GetScreenRect().Center);
        office.Frames(2);

        Assert.False(office.Find("Canvas/StartPanel").ActiveSelf);
        Assert.True(office.Find("Canvas/Skip").ActiveSelf);
        Assert.Equal((FigureClips.TakeAndWalk, 1.2f), (client.CurrentState, client.Speed));
        Assert.Equal(DirectorState.Playing, office.Manager.PD!.State);

        var speakers = new List<string>();
        var greetingSpeed = 0f;
        string? last = null;
        // The limit of 5400 frames makes a stalled story fail at the scene check below instead of
        // looping for ever.
        for (var frame = 0; frame < 60 * 90 && office.World.Scenes.ActiveScene == SceneNames.Environment; frame++)
        {
            office.Frames(1);
            // The frame just run may have changed the scene, and the bubbles belong to the office.
            if (office.World.Scenes.ActiveScene != SceneNames.Environment) break;
            var speaker = office.Find("Canvas/Bubbles/Receptionist").ActiveSelf ? "Receptionist"
                : office.Find("Canvas/Bubbles/Client").ActiveSelf ? "Client" : null;
            if (speaker is not null && speaker != last)
            {
                if (speakers.Count == 0)
                {
                    greetingSpeed = client.Speed;
                    Assert.True(walk.loopCheck);
                    // The first bubble may come only when the director has played to its very end.
                    Assert.Equal(office.Manager.PD.Duration, office.Manager.PD.Time);
                }
                speakers.Add(speaker);
            }
            // A frame with no bubble stores null, so the same speaker returning after a gap counts
            // as a new turn.
            last = speaker;
        }

        Assert.Equal(SceneNames.Inventory, office.World.Scenes.ActiveScene);
        Assert.Equal(["Receptionist", "Client", "Receptionist", "Client", "Receptionist"], speakers);
        Assert.Equal(1f, greetingSpeed);
        Assert.Equal(1, loads);
        var story = Analytics.Of(office.World).Events().Select(e => e.Identifier).Where(id => id.Contains("Cinamatics")).ToArray();
        Assert.Equal(["Circuit Workshop:1.0.0:Cinamatics:Start", "Circuit Workshop:1.0.0:Cinamatics:Completed"], story);
    }
}
