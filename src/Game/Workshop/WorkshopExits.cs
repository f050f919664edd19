using System.Collections;
using System.Globalization;
using CircuitWorkshop.Core;
using CircuitWorkshop.Practice;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// The workshop's ways out: the same order again, home (a finished level moving on) and the next order, each storing
/// the order's end in one save (nothing in a practice) and loading behind the loading screen, once per visit.
/// </summary>
public sealed class WorkshopExits(GameManager scene)
{
    private bool _leaving;

    /// <summary>Loads the workshop afresh with the same order.</summary>
    public void Restart() => Leave(SceneNames.CircuitAssembling);

    /// <summary>Goes home to the office's start panel; a finished level moves on to the next one.</summary>
    public void Home(bool levelCompleted)
    {
        if (_leaving) return;
        scene.World.Clock.TimeScale = 1f;
        // A practice leaves the order's stored values as they were.
        if (PracticeBench.IsOn) PracticeBench.End();
        else EndOrder(0, levelCompleted);
        Leave(SceneNames.Environment);
    }

    /// <summary>Moves on to the next level, whose story the office starts at once.</summary>
    public void NextLevel()
    {
        if (_leaving) return;
        EndOrder(OrderEnd.NextStoryStage, nextLevel: true);
        Leave(SceneNames.Environment);
    }

    /// <summary>Shows the loading screen, waits 2 real seconds, then loads the scene with the bar following its progress.</summary>
    public IEnumerator Load(string sceneName) =>
        SceneLoading.LoadBehindScreen(scene.World, scene.loadingPanel?.GameObject, scene.loadingFillImage, sceneName, static _ => { });

    private void EndOrder(int stage, bool nextLevel)
    {
        OrderEnd.Leave(stage, nextLevel);
        if (nextLevel) Analytics.Of(scene.World).DesignEvent(":LevelCompleted:" + GlobalValues.Level.ToString(CultureInfo.InvariantCulture));
    }

    // One scene change per visit: a second press while the loading screen shows changes nothing.
    private void Leave(string sceneName)
    {
        if (_leaving) return;
        _leaving = true;
        scene.StartSequence(scene.loadScenceAsync(sceneName));
    }
}
