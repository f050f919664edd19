using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Office;

/// <summary>The office's alert box: a dark rounded card with one line of text below the title, hidden until an alert pops it in.</summary>
public static class OfficeAlertBox
{
    /// <summary>The hidden box and its text.</summary>
    public readonly record struct Parts(GameObject Box, Text Text);

    /// <summary>Builds "AlertMessage" with its "Text" under the canvas, in the messages layer.</summary>
    public static Parts Build(Transform canvas)
    {
        var box = UiBuilder.Panel(canvas, "AlertMessage", Theme.Ink.WithAlpha(0.94f)).At(new Vector2(0.5f, 0.5f), new Vector2(0, -140), new Vector2(1100, 160));
        box.OutlineColor = Theme.Accent;
        box.OutlineWidth = 4;
        box.RaycastTarget = false;
        var text = UiBuilder.Label(box.Transform, "Text", "", Theme.BodySize + 4, Theme.TextLight, Theme.HeadingFont).Stretched(40, 12, 40, 12);
        UiLayers.Place(box.GameObject, UiLayer.Messages);
        box.GameObject.SetActive(false);
        return new Parts(box.GameObject, text);
    }
}
