using System.Numerics;
using CircuitWorkshop.Ui;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// The hint bubble: shows the hint of the test's step for two seconds, never over one being shown or closed, and
/// moves the test's step for the circuit's test stage.
/// </summary>
public sealed class WorkshopHints(GameManager scene)
{
    // The bubble folds sideways.
    private static readonly Vector3 Folded = new(0f, 1f, 1f);

    private PopInBubble? Bubble => scene.hintObject is { } box ? new PopInBubble(scene, box, Folded) : null;

    /// <summary>Shows the hint of the current step, unless a hint is being shown or closed.</summary>
    public void Show()
    {
        if (scene.hintObject is null || scene.hintObject.ActiveInHierarchy) return;
        if (scene.hintTxt is not null && Current is { } hint) scene.hintTxt.Content = hint;
        Bubble?.Open(scene.hideHint);
    }

    /// <summary>Puts the current step's hint into a bubble that is still up from an earlier step, so the bubble never
    /// tells the player to do what they have just done.</summary>
    public void Refresh()
    {
        if (scene.hintObject is not { ActiveInHierarchy: true } || scene.hintTxt is null || Current is not { } hint) return;
        scene.hintTxt.Content = hint;
    }

    /// <summary>Folds the bubble away, then hides it.</summary>
    public void Hide() => Bubble?.Fold(scene.hintSetFalse);

    /// <summary>Moves the test to a step and shows its hint.</summary>
    public void ShowStep(int step)
    {
        MoveToStep(step);
        Show();
    }

    /// <summary>Moves the test to a step without a new hint; a bubble still up takes the step's text.</summary>
    public void MoveToStep(int step)
    {
        scene.currHint = step;
        Refresh();
    }

    private string? Current => scene.currHint >= 0 && scene.currHint < scene.hintsList.Length ? scene.hintsList[scene.currHint] : null;
}
