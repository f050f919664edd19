using System.Numerics;
using Engine.Core;

namespace CircuitWorkshop.Ui;

/// <summary>
/// The panel transition every scene uses: a panel opens by growing its content (its child at index 1) from nothing
/// to full size and closes by shrinking it back, 0.5 s, linear, in unscaled time so it also runs while the game is paused.
/// </summary>
public static class PanelTransition
{
    /// <summary>Seconds of one grow or shrink.</summary>
    public const float Seconds = 0.5f;

    /// <summary>The child index of a panel's content.</summary>
    public const int ContentIndex = 1;

    /// <summary>The content that the transition scales, or null when the panel has none.</summary>
    public static GameObject? Content(GameObject panel) =>
        panel.Transform.ChildCount > ContentIndex ? panel.Transform.GetChild(ContentIndex).GameObject : null;

    /// <summary>Activates the panel and grows its content from scale 0 to 1; plays the click first when asked.</summary>
    public static void Show(GameObject panel, bool click = true)
    {
        if (click) SoundManager.controller?.click();
        panel.SetActive(true);
        var content = Content(panel);
        if (content is null) return;
        content.Transform.LocalScale = Vector3.Zero;
        panel.World.Tweens.Scale(content, Vector3.One, Seconds).SetUnscaled();
    }

    /// <summary>Shrinks the panel's content to scale 0, then hands the panel to <paramref name="closed"/>; plays the click first when asked.</summary>
    public static void Hide(GameObject panel, Action<GameObject> closed, bool click = true)
    {
        if (click) SoundManager.controller?.click();
        var content = Content(panel);
        // Without content the panel still closes after the usual time, so callers see the same timing.
        var tween = content is null
            ? panel.World.Tweens.Value(panel, 0f, 0f, Seconds)
            : panel.World.Tweens.Scale(content, Vector3.Zero, Seconds);
        tween.SetUnscaled().OnComplete(() => closed(panel));
    }
}
