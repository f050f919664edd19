/*
 * Checks that scene changes stay hidden behind the loading screen and that the new scene is
 * complete when it is first drawn. CoveredFrames steps the old scene until it is replaced, then
 * FirstDrawnFrame steps on to the next rendered frame, and only after that are the new scene's
 * objects examined. The order matters, because both helpers move the game forward.
 */
using CircuitWorkshop.Core;
using CircuitWorkshop.Office;
using CircuitWorkshop.Workshop;
using Game.Tests.Office;

namespace Game.Tests.Core;

public class SceneLoadingTests
{
    private const string Screen = "Canvas/LoadingScreen";
    private const string Cells = "Canvas/Stage/ScrollerBar/Scroller/Viewport/Content";

    [Theory]
    [InlineData(2, 1, SceneNames.Inventory, "Canvas/Stage")]
    [InlineData(3, 0, SceneNames.CircuitAssembling, "Level 0")]
    [InlineData(3, 1, SceneNames.CircuitAssembling, "Level 1")]
    [InlineData(3, 2, SceneNames.CircuitAssembling, "Level 2")]
    [InlineData(3, 3, SceneNames.CircuitAssembling, "Level 3")]
    [InlineData(3, 4, SceneNames.CircuitAssembling, "Level 4")]
    public void A_scene_loaded_behind_the_loading_screen_is_whole_on_the_first_frame_without_the_screen(int stage, int level, string scene, string whole)
    {
        using var office = new OfficeWorld(1, null, ("LevelStage", stage), ("Level", level));
        var frames = CoveredFrames(office, SceneNames.Environment);

        Assert.Equal(scene, office.World.Scenes.ActiveScene);
        // At 60 frames a second this allows 120 to 150 covered frames.
        Assert.InRange(frames * GameRun.Frame, 2.0, 2.5);
        FirstDrawnFrame(office);
        Assert.True(office.Find(whole).ActiveInHierarchy);
        Assert.False(office.Find(Screen).ActiveInHierarchy);
        if (scene == SceneNames.CircuitAssembling) Assert.True(office.Find(Cells).Transform.ChildCount > 0, "the scroller is empty");
    }

    [Fact]
    public void Going_home_from_the_workshop_builds_the_office_whole_with_its_scenery_behind_the_loading_screen()
    {
        using var workshop = new GameRun(SceneNames.CircuitAssembling, new GameStart { Stored = [("Level", 0)] });
        workshop.Frames(3);
        workshop.World.MainCamera!.GetComponent<GameManager>()!.loadHomeScence(false);
        CoveredFrames(workshop, SceneNames.CircuitAssembling);

        Assert.Equal(SceneNames.Environment, workshop.World.Scenes.ActiveScene);
        FirstDrawnFrame(workshop);
        // Only the level is stored before this run, so 250 is what the office shows without a
        // saved coin balance.
        Assert.Equal("250", workshop.World.MainCamera!.GetComponent<EnvironmentManager>()!.coinText!.Content);
        Assert.True(workshop.Find("Stage/Office/Scenery").Transform.ChildCount > 0);
        Assert.True(workshop.Find("Canvas/StartPanel").ActiveInHierarchy);
    }

    // Steps to the end of the first frame that is drawn.
    private static void FirstDrawnFrame(GameRun run)
    {
        // A step need not draw, so the platform's count of rendered frames decides; after five
        // steps without a drawing the test fails.
        var drawn = run.Platform.FramesRendered;
        for (var frame = 0; run.Platform.FramesRendered == drawn && frame < 5; frame++) run.Frames(1);
        Assert.True(run.Platform.FramesRendered > drawn, "no frame was drawn");
    }

    // Steps until the scene changes, checking that once the loading screen is up it stays up until then; returns the
    // frames it was up for.
    private static int CoveredFrames(GameRun run, string from)
    {
        var covered = 0;
        // The limit of 600 frames is ten seconds. If it runs out the old scene is still active,
        // and the caller's check of the active scene fails.
        for (var frame = 0; run.World.Scenes.ActiveScene == from && frame < 600; frame++)
        {
            var up = run.Find(Screen).ActiveInHierarchy;
            // The screen may be down at first, while nothing has been covered yet; once it has
            // been up, finding it down in the old scene is an error.
            Assert.True(up || covered == 0, $"the loading screen went before {from} did");
            if (up) covered++;
            run.Frames(1);
        }
        return covered;
    }
}
