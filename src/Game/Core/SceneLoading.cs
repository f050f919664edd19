using System.Collections;
using CircuitWorkshop.Art.Office;
using Engine.Core;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

namespace CircuitWorkshop.Core;

/// <summary>The load of the next scene behind a loading screen whose bar follows the load's progress.</summary>
public static class SceneLoading
{
    private static readonly WaitRealSeconds ScreenPause = new(2f);

    /// <summary>Shows the screen with an empty bar, waits 2 real seconds, then loads and fills the bar until the load is ready.</summary>
    /// <remarks>The office's still scenery is made on a worker meanwhile, so that its build later takes only a few frames' share.</remarks>
    public static IEnumerator LoadBehindScreen(World world, GameObject? screen, Image? fill, string scene, Action<SceneLoad> started)
    {
        screen?.SetActive(true);
        if (fill is not null) fill.FillAmount = 0f;
        if (scene == SceneNames.Environment) OfficeScenery.Prefetch();
        yield return ScreenPause;
        var load = world.Scenes.LoadSceneAsync(scene);
        started(load);
        while (load.Progress < SceneManager.ReadyProgress)
        {
            yield return null;
            if (fill is not null) fill.FillAmount = load.Progress;
        }
    }
}
