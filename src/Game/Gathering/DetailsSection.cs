using System.Globalization;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>
/// The details of the selected component: its highlight in the main list, picture, name, unit price, stock,
/// required amount and description, the add button's look, during the tutorial the hand on the add button, and the main list scrolled to a
/// clicked required cell.
/// </summary>
public sealed class DetailsSection(InventoryManager scene)
{
    /// <summary>Normalised units a second of the main list's scroll.</summary>
    public const float ScrollSpeed = 0.5f;

    // The fingertip low on the add button's right, beside its word rather than on it.
    private static readonly System.Numerics.Vector2 OnAddButton = new(0.9f, 0.55f);

    /// <summary>Selects a catalogue component and fills the details.</summary>
    public void Select(int indexComponent)
    {
        scene.currObjectIndexInScroller = indexComponent;
        SoundManager.controller?.click();
        Highlight(scene.currSelected, false);
        scene.currSelected = indexComponent;
        Highlight(scene.currSelected, true);
        if (scene.detailsRender is not null) scene.detailsRender.Sprite = scene.Render(indexComponent);

        var data = GlobalValues.components[indexComponent];
        var stock = RequiredOrder.Stock(indexComponent, scene.defAmount);
        Show(scene.detailsName, data.name);
        Show(scene.detailsPrice, "$" + Number(data.price));
        ShowOwned(stock);
        Show(scene.detailsAbout, data.description);

        var entry = scene.currObjectIndex = scene.indexesInRequiredList.IndexOf(indexComponent);
        if (entry < 0)
        {
            Show(scene.detailsRequired, "x0");
            scene.updateWorkspaceBtnStatus(false);
            scene.tutorialHand?.GameObject.SetActive(false);
            return;
        }
        var required = scene.amountItem[entry];
        Show(scene.detailsRequired, "x" + Number(required));
        if (!scene.IsWaiting(entry))
        {
            scene.updateWorkspaceBtnStatus(false);
            ShowOwned((long)stock - required);
            scene.tutorialHand?.GameObject.SetActive(false);
            return;
        }
        scene.updateWorkspaceBtnStatus(stock >= required);
        // A short stock leaves the hand where it is; an addable one moves it onto the add button during the tutorial.
        if (stock < required || GlobalValues.InventoryToturialPlayed || scene.tutorialHand is not { } hand) return;
        hand.GameObject.SetActive(true);
        if (scene.addToWorkspaceBtn is not null) hand.GetComponent<TutorialHand>()?.Point(RectTransform.Ensure(scene.addToWorkspaceBtn.GameObject), OnAddButton);
    }

    /// <summary>Scrolls the main list from where it is towards a required list position (not a catalogue index).</summary>
    public void ScrollListTowards(int position)
    {
        if (scene.mainItemsScroller is not { } scroller || scene.mainScrollerContent is not { } content) return;
        scene.World.Tweens.Cancel(scroller.GameObject);
        var entries = Math.Max(1, content.Transform.ChildCount);
        var target = 1f - (float)position / entries;
        scene.World.Tweens.Value(scroller.GameObject, scroller.VerticalNormalizedPosition, target, 0f)
            .SetSpeed(ScrollSpeed)
            .OnUpdate(scene.moveMainScroller);
    }

    /// <summary>Shows a stock count; an edited store may hold less than nothing, which shows as 0.</summary>
    public void ShowOwned(long value) => Show(scene.detailsOwned, Number((int)Math.Clamp(value, 0, int.MaxValue)));

    private void Highlight(int index, bool on)
    {
        if (scene.mainScrollerContent is not { } content || (uint)index >= (uint)content.Transform.ChildCount) return;
        var entry = content.Transform.GetChild(index);
        if (entry.ChildCount > 0) entry.GetChild(0).GameObject.SetActive(on);
    }

    private static void Show(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
