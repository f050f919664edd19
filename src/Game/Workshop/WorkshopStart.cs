using System.Collections;
using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Practice;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.UI;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// The workshop's start: the controller's references, the start event, the ordered circuit under the top-view camera,
/// one scroller cell per component group, the opening hint and, until a first assembly is finished, the tutorial hand.
/// </summary>
public sealed class WorkshopStart(GameManager scene)
{
    private const float TopViewHeight = 15f;

    /// <summary>The start sequence, run once when the scene starts.</summary>
    public IEnumerator Run()
    {
        scene.World.Clock.TimeScale = 1f;
        scene.scrollerCellImage = scene.scrollerCell?.Original.GetComponent<Image>();
        scene.scrollerCellText = scene.scrollerCell?.TextOf(0);
        scene.cameraScript = scene.GetComponent<WorkshopCameraController>();
        scene.GFref ??= scene.GetComponent<GeneralFunctions>();
        scene.ShowMainView(scene.topViewCamera is null || !scene.topViewCamera.GameObject.ActiveInHierarchy);
        Analytics.Of(scene.World).Initialize();
        if (!PracticeBench.IsOn) Analytics.Of(scene.World).DesignEvent(":" + GlobalValues.scenceType.Assembling + ":" + GlobalValues.scenceStage.Start);
        yield return null;
        scene.loadLevel();
        yield return null;
        Toast.current?.ShowToastSimple("Drag objects from scroller and drop at target position.", "HINT");
        if (!GlobalValues.AssemblingToturialPlayed) scene.toturialHand?.GameObject.SetActive(true);
    }

    /// <summary>Loads the circuit's level, puts the top-view camera over it and builds one scroller cell per component group.</summary>
    public void LoadLevel()
    {
        var level = scene.World.Resources.Load(LevelModels.Path(PracticeBench.WorkshopCircuit));
        if (level is null) return;
        var currLevel = scene.CurrLevel = level.Transform;
        var anchor = currLevel.GetChild(currLevel.ChildCount - 1);
        if (scene.topViewCamera is not null) scene.topViewCamera.Transform.Position = anchor.Position + new Vector3(0f, TopViewHeight, 0f);
        if (scene.scrollerCell is null || scene.scrollerContent is null) return;
        var groups = currLevel.GetChild(0);
        for (var i = 0; i < groups.ChildCount; i++)
        {
            var name = groups.GetChild(i).GameObject.Name;
            if (scene.scrollerCellText is not null) scene.scrollerCellText.Content = name;
            var index = scene.nameToIndex(name);
            if (scene.scrollerCellImage is not null) scene.scrollerCellImage.Sprite = index >= 0 && index < scene.renders.Length ? scene.renders[index] : null;
            var cell = scene.scrollerCell.Copy(scene.scrollerContent);
            cell.Name = name;
            cell.AddComponent<ContentItemAssembling>();
            cell.AddComponent<KeyboardPlacement>();
        }
    }
}
