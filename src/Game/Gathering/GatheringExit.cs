using System.Collections;
using CircuitWorkshop.Core;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>
/// The end of the gathering and its ways out: completing and skipping both send the event,
/// play the jingle, store stage 3, take the order from stock and set both flags; every way out loads behind the
/// loading screen.
/// </summary>
public sealed class GatheringExit(InventoryManager scene)
{
    /// <summary>Records a gathering completed or skipped.</summary>
    public void RecordGathered()
    {
        Analytics.Of(scene.World).DesignEvent(":" + GlobalValues.scenceType.Inventory + ":" + GlobalValues.scenceStage.Completed);
        SoundManager.controller?.LevelCompletion();
        GlobalValues.LevelStage = 3;
        scene.Order.TakeFromStock(scene.defAmount);
        GlobalValues.currLevelComponentsGathered = true;
        GlobalValues.InventoryToturialPlayed = true;
    }

    /// <summary>Completes the gathering: recorded, the next button pulsing in place of skip and home, the tutorial gone, the message.</summary>
    public void Complete()
    {
        RecordGathered();
        PulseNext();
        scene.skiptBtn?.SetActive(false);
        scene.nextBtn?.SetActive(true);
        scene.backButton?.SetActive(false);
        if (scene.nextBtn?.GetComponent<Image>() is { } nextImage) nextImage.Sprite = scene.addToWorkSpaceSprite;
        scene.TutorialOverlay?.SetActive(false);
        scene.hintDialogue?.SetActive(false);
        Toast.current?.ShowToastAnimatedText("All components Collected. Now press next button to start assembling the required circuit.", "CONGRATS");
    }

    /// <summary>Starts the next button's endless pulse.</summary>
    public void PulseNext()
    {
        if (scene.nextBtn is null) return;
        var pulse = scene.nextBtn.GetComponent<ScaleUpDown>() ?? scene.nextBtn.AddComponent<ScaleUpDown>();
        pulse.Enabled = true;
    }

    /// <summary>Skips the gathering for a watched ad: recorded as gathered, then on to the workshop.</summary>
    public void Skip()
    {
        RecordGathered();
        scene.StartSequence(scene.loadScenceAsync(SceneNames.CircuitAssembling));
    }

    /// <summary>A button's way out: click, then the load.</summary>
    public void Leave(string sceneName)
    {
        SoundManager.controller?.click();
        scene.StartSequence(scene.loadScenceAsync(sceneName));
    }

    /// <summary>The loading screen and the load.</summary>
    public IEnumerator Load(string sceneName) =>
        SceneLoading.LoadBehindScreen(scene.World, scene.loadingScreen, scene.loadingFillImage, sceneName, load => scene.scenceLoading = load);
}
