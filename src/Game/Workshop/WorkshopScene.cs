/*
 * Assembles the workshop as an iterator that works in stages, handing back 0.4, 0.7 and 1 as it
 * goes. The cameras and the GameManager come first, because the builders after them store their
 * panels, texts and buttons on that controller or bind its methods. Later steps link finished
 * pieces to one another, so much of the order is fixed by what each call reads.
 */
using CircuitWorkshop.Art.Icons;
using CircuitWorkshop.Circuits.Editor;
using CircuitWorkshop.Core;
using CircuitWorkshop.Practice;
using CircuitWorkshop.Services;
using CircuitWorkshop.Ui;
using Engine.Scenes;
using Engine.UI;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// Builds the workshop "CircuitAssembling": the bench and its cameras, the controller, the component scroller and
/// the testing controls, the hint bubble, the rate, level-end, code editor and pause panels, the tutorial hand, toasts and the
/// loading screen, bottom to top.
/// </summary>
public static class WorkshopScene
{
    /// <summary>The scene builder registered under "CircuitAssembling".</summary>
    public static IEnumerable<float> Build(SceneContent content)
    {
        var cameras = WorkshopStage.Build(content);
        var manager = cameras.Main.GameObject.AddComponent<GameManager>();
        var camera = WorkshopCamera.Add(cameras.Main.GameObject, GameServices.Of(content.World).Settings);
        camera.converterCam = cameras.Converter;
        manager.mouseCam = cameras.Main;
        manager.topViewCamera = cameras.TopView;
        manager.renders = [.. ComponentIcons.For(content.World).Sprites];
        yield return 0.4f;

        var canvas = UiBuilder.Canvas(content.Root("Canvas")).Transform;
        var stage = WorkshopHud.Build(canvas, manager, camera);
        var closeUp = TestCloseUpBuilder.Build(content, stage, manager);
        yield return 0.7f;

        var pause = WorkshopPausePanel.Build(canvas, stage, manager);
        WorkshopRatePanel.Build(canvas, manager);
        WorkshopLevelEndPanel.Build(canvas, manager);
        manager.codeEditor = CodeEditorPanelBuilder.Build(canvas);
        var (settings, functions) = SettingsPanelBuilder.Build(canvas);
        manager.GFref = functions;
        // The pause menu was built before the settings panel existed, so it receives the reference
        // here.
        pause.settingsPanel = settings;
        // WorkshopCamera.Add may return another kind of controller, which then goes without these
        // two references.
        if (camera is CameraManager withPanels)
        {
            withPanels.pausePanel = pause.panel;
            withPanels.setingPanel = settings;
        }
        SchematicPanelBuilder.Build(stage, manager);
        var cards = PartCardBuilder.Build(canvas, manager);
        cards.KeepClear(RectTransform.Ensure(closeUp.Frame!));
        var practiceEnd = PracticeEndPanelBuilder.Build(canvas, manager);
        WorkshopHud.BuildTutorialHand(canvas, manager);
        manager.completionBurst = CompletionBurst.Build(canvas, manager);
        var toast = ToastBuilder.Build(canvas);
        // Reads the rate and end panels back from the controller, so it must follow the builders
        // that set them. Moved earlier, the ?. would quietly pass null in their place.
        toast.HideUnder(pause.panel, manager.ratePanel?.GameObject, manager.levelEndPanel?.GameObject, manager.codeEditor.GameObject, settings, practiceEnd.panel);
        toast.KeepClear(null, RectTransform.Ensure(closeUp.Frame!));
        // The part cards are built before the toast, so they can be told to avoid its two boxes
        // only now.
        cards.KeepClear(RectTransform.Ensure(toast.AlertMessageObject!));
        cards.KeepClear(RectTransform.Ensure(toast.simpleText!.GameObject));
        var (loading, fill) = LoadingScreen.Build(canvas);
        manager.loadingPanel = loading.Transform;
        manager.loadingFillImage = fill;
        yield return 1f;
    }
}
