using System.Collections;
using System.Numerics;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>
/// The gathering's start sequence, one step a frame: analytics and the start event, the coins and the required list,
/// the first selection with the tutorial set up on a first play, then the intro text typed two characters a step.
/// </summary>
public sealed class GatheringStart(InventoryManager scene)
{
    /// <summary>The intro text.</summary>
    public const string IntroText = "CLICK THE COMPONENTS IN REQUIRED ITEMS AND ADD THEM TO \r\nWORKSPACE ";

    /// <summary>The component shown first on a first play.</summary>
    public const int FirstPlayComponent = 6;

    // The fingertip just under the last required entry's picture: the hand hangs below the list's entries and covers none of their words.
    private static readonly Vector2 UnderPicture = new(0.5f, 1.25f);

    /// <summary>The steps of the start.</summary>
    public IEnumerator Run()
    {
        var world = scene.World;
        world.Clock.TimeScale = 1f;
        Analytics.Of(world).Initialize();
        world.Platform.KeepScreenOn(true);
        Analytics.Of(world).DesignEvent(":" + GlobalValues.scenceType.Inventory + ":" + GlobalValues.scenceStage.Start);
        scene.WorkspaceBtnImage = scene.addToWorkspaceBtn?.GetComponent<Image>();
        yield return null;

        scene.nextBtn?.SetActive(false);
        GlobalValues.currLevelComponentsGathered = false;
        scene.defAmount = GlobalValues.DefaultStock;
        scene.Coins.Show();
        scene.populateRequiredList();
        yield return null;

        if (GlobalValues.InventoryToturialPlayed)
        {
            scene.TutorialOverlay?.SetActive(false);
            scene.hintDialogue?.SetActive(false);
            scene.LoadDetailsSectionData(0);
            yield return null;
        }
        else
        {
            scene.LoadDetailsSectionData(FirstPlayComponent);
            yield return null;
            PointAtRequiredEntry();
            yield return null;
        }
        scene.StartSequence(scene.animateStartText());
    }

    /// <summary>Types the intro text two characters a step, then shows the start button.</summary>
    public IEnumerator TypeIntro()
    {
        scene.startText?.Transform.Parent?.GameObject.SetActive(true);
        for (var shown = 0; shown <= IntroText.Length; shown += 2)
        {
            if (scene.startText is not null) scene.startText.Content = IntroText[..shown];
            yield return scene.delayTime;
        }
        scene.startBtn?.SetActive(true);
    }

    private void PointAtRequiredEntry()
    {
        scene.tutorialHand?.GameObject.SetActive(true);
        scene.hintDialogue?.SetActive(true);
        if (scene.tutorialHand?.GetComponent<TutorialHand>() is not { } hand || scene.requiredContent is not { ChildCount: > 0 } list) return;
        var last = list.GetChild(list.ChildCount - 1);
        if (last.ChildCount > 0) hand.Point(RectTransform.Ensure(last.GetChild(0).GameObject), UnderPicture);
    }
}
