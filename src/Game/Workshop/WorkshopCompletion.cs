using System.Collections;
using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Practice;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Diagnostics;
using Engine.Timing;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// The workshop's way from the last placed piece to the delivery: the testing controls, the reward once the test is
/// passed (nothing in a practice), the deliver button made ready and pulsing, and the end panel on delivery.
/// </summary>
public sealed class WorkshopCompletion(GameManager scene)
{
    private const float FirstHintDelay = 5f;
    private const float DeliverPulseScale = 1.25f;
    private const float DeliverPulseSeconds = 0.5f;
    private static readonly WaitSeconds RewardDelay = new(2f);

    /// <summary>Turns the workshop to testing once the last component is placed.</summary>
    public void AssemblyComplete()
    {
        if (GlobalValues.TutorialLevel == 0)
        {
            GlobalValues.TutorialLevel = 1;
            GlobalValues.currLevelComponentsGathered = true;
            GlobalValues.InventoryToturialPlayed = true;
            GlobalValues.AssemblingToturialPlayed = true;
        }
        Log.Info($"Assembly of '{scene.CurrLevel?.GameObject.Name}' complete.");
        scene.topViewCamera?.GameObject.SetActive(false);
        scene.ShowMainView(true);
        scene.assemblingCompleted = true;
        scene.testingCompleteDeedsDone = false;
        scene.cameraModeBtn?.GameObject.SetActive(true);
        scene.hintBtn?.GameObject.SetActive(true);
        scene.scrollerTransform?.GameObject.SetActive(false);
        scene.deleiverBtn?.GameObject.SetActive(true);
        scene.cameraScript?.goToOriginAndStartRotation();
        Toast.current?.ShowToastAnimatedText("Great! Assembling is complete. Now Test the Circuit before delivering", "CONGRATS");
        scene.Schedule(scene.showHint, FirstHintDelay);
    }

    /// <summary>The testing-complete sequence: once per completed assembly, the burst, then 2 s later the reward and the rate step.</summary>
    public IEnumerator TestPassed()
    {
        if (scene.testingCompleteDeedsDone) yield break;
        scene.testingCompleteDeedsDone = true;
        scene.completionBurst?.Play();
        // The "now test the circuit" message is stale once the test is passed.
        Toast.current?.DismissBox();
        yield return RewardDelay;
        if (PracticeBench.IsOn)
        {
            scene.practiceEnd?.Passed();
            yield break;
        }
        if (scene.completePanelCoinTxt is not null) scene.completePanelCoinTxt.Content = "$ " + GlobalValues.levelReward.ToString(CultureInfo.InvariantCulture);
        GlobalValues.lastPlayedLevel = GlobalValues.Level;
        if (!OrderEnd.Pay()) Log.Info("The order was paid before; its reward is not paid again.");
        scene.Rating.Offer();
        Analytics.Of(scene.World).DesignEvent(":" + GlobalValues.scenceType.Assembling + ":" + GlobalValues.scenceStage.Completed);
    }

    /// <summary>Says the message, then makes the deliver button pressable and pulsing and lets the camera pan.</summary>
    public void ReadyToDeliver(string message)
    {
        Toast.current?.ShowToastAnimatedText(message, "CONGRATS");
        if (scene.deleiverBtn is not null) scene.deleiverBtn.Interactable = true;
        scene.deliverBtnScaleUpDown();
        if (scene.cameraScript is not null) scene.cameraScript.panAllowed = true;
    }

    /// <summary>Pulses the deliver button to 1.25 times its size and back until it is hidden.</summary>
    public void PulseDeliver()
    {
        if (scene.deleiverBtn is null) return;
        scene.World.Tweens.Scale(scene.deleiverBtn.GameObject, new Vector3(DeliverPulseScale), DeliverPulseSeconds).SetPingPong();
    }

    /// <summary>The delivery: the end panel (the practice's in a practice), the deliver button gone, no more panning.</summary>
    public void Deliver()
    {
        var endPanel = PracticeBench.IsOn ? scene.practiceEnd?.panel : scene.levelEndPanel?.GameObject;
        if (endPanel is not null) PanelTransition.Show(endPanel);
        if (scene.deleiverBtn is not null)
        {
            scene.World.Tweens.Cancel(scene.deleiverBtn.GameObject);
            scene.deleiverBtn.GameObject.SetActive(false);
        }
        if (scene.cameraScript is not null) scene.cameraScript.panAllowed = false;
    }
}
