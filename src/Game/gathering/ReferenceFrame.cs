using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>
/// Keeps a 1920x1080 layout whole on a canvas of any shape: the element is centred on its parent and scaled down
/// just enough to fit, so a window narrower or shorter than 16:9 shows the whole layout with margins.
/// </summary>
public sealed class ReferenceFrame : Behaviour
{
    private static readonly Vector2 ReferenceSize = new(1920, 1080);

    /// <inheritdoc />
    protected override void Awake()
    {
        var rect = RectTransform.Ensure(GameObject);
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = ReferenceSize;
        rect.AnchoredPosition = Vector2.Zero;
        Fit();
    }

    /// <inheritdoc />
    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (GameObject.GetComponent<RectTransform>()?.Canvas is not { } canvas) return;
        var size = canvas.Size;
        var scale = MathF.Min(1f, MathF.Min(size.X / ReferenceSize.X, size.Y / ReferenceSize.Y));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
