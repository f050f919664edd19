using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;

namespace CircuitWorkshop.Office;

/// <summary>The office's alert box: a dark rounded card with one line of text below the title, hidden until an alert pops it in.</summary>
public static class OfficeAlertBox
{
    /// <summary>Builds "AlertMessage" with its "Text" under the canvas, in the messages layer, and hands both to the controller.</summary>
    public static void Build(Transform canvas, EnvironmentManager manager)
    {
        var box = UiBuilder.Panel(canvas, "AlertMessage", Theme.Ink.WithAlpha(0.94f)).At(new Vector2(0.5f, 0.5f), new Vector2(0, -140), new Vector2(1100, 160));
        box.OutlineColor = Theme.Accent;
        box.OutlineWidth = 4;
        box.RaycastTarget = false;
        manager.alertMessageTxt = UiBuilder.Label(box.Transform, "Text", "", Theme.BodySize + 4, Theme.TextLight, Theme.HeadingFont).Stretched(40, 12, 40, 12);
        manager.AlertMessageObject = box.GameObject;
        UiLayers.Place(box.GameObject, UiLayer.Messages);
        box.GameObject.SetActive(false);
    }
}
