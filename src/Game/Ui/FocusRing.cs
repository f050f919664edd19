using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>Draws a ring round the element that has the keyboard focus, on the overlay canvas over every scene.</summary>
public sealed class FocusRing : Behaviour
{
    /// <summary>Canvas units the ring stands off the element's edge.</summary>
    public const float Gap = 9f;

    /// <summary>The ring: an outline-only image on the overlay canvas.</summary>
    public Image? ring;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (ring is null) return;
        var canvas = ring.RectTransform.Canvas;
        var shown = World.Focus.Focused is not null && canvas is not null;
        if (ring.GameObject.ActiveSelf != shown) ring.GameObject.SetActive(shown);
        if (!shown) return;
        var scale = canvas!.Scale;
        var rect = World.Focus.FocusedScreenRect;
        var rt = ring.RectTransform;
        var position = new Vector2(rect.X / scale - Gap, rect.Y / scale - Gap);
        var size = new Vector2(rect.Width / scale + 2 * Gap, rect.Height / scale + 2 * Gap);
        if (rt.AnchoredPosition != position) rt.AnchoredPosition = position;
        if (rt.SizeDelta != size) rt.SizeDelta = size;
    }
}
