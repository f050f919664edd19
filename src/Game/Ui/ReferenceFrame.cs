using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>
/// Lays a scene out on a frame at least 1920x1080 units big that covers the whole canvas: a canvas smaller than that
/// on one side scales the frame down until that side fits, and the other side grows, so a window of any shape is used
/// to its edges with no bands. Children anchored to the frame's edges follow them.
/// </summary>
public sealed class ReferenceFrame : Behaviour
{
    private static readonly Vector2 ReferenceSize = new(1920, 1080);
    private Vector2 _fitted = -Vector2.One;

    protected override void Awake()
    {
        var rect = RectTransform.Ensure(GameObject);
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        Fit();
    }

    protected override void LateUpdate() => Fit();

    /// <summary>The frame's scale and size in its own units for a canvas size.</summary>
    public static (float Scale, Vector2 Size) FrameFor(Vector2 canvas)
    {
        var scale = MathF.Min(1f, MathF.Min(canvas.X / ReferenceSize.X, canvas.Y / ReferenceSize.Y));
        return (scale, canvas / scale);
    }

    // Only a change of the window's size moves anything.
    private void Fit()
    {
        if (GameObject.GetComponent<RectTransform>() is not { Canvas: { } canvas } rect) return;
        var size = canvas.Size;
        if (size == _fitted) return;
        _fitted = size;
        var (scale, frame) = FrameFor(size);
        rect.SizeDelta = frame;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
