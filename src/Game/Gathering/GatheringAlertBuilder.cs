using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>The gathering scene's alert box in the messages layer: a dark card whose typed message closes by itself.</summary>
public static class GatheringAlertBuilder
{
    /// <summary>Builds "Alert/AlertBox" (the overlay inactive) and returns the box and its message.</summary>
    public static (GameObject Box, Text Message) Build(Transform stage)
    {
        var overlay = UiLayers.Place(UiBuilder.Fill(stage, "Alert").GameObject, UiLayer.Messages);
        // Below the top bar and clear of the Add and Shop buttons, over the lists that the help text explains.
        var box = UiBuilder.Panel(overlay.Transform, "AlertBox", Theme.Ink.WithAlpha(0.95f)).At(Anchors.TopCenter, new Vector2(0, 200), new Vector2(1100, 300));
        box.OutlineColor = Theme.Coin;
        box.OutlineWidth = 5;
        box.RaycastTarget = false;
        var message = UiBuilder.Label(box.Transform, "Message", "", Theme.BodySize + 4f, Theme.TextLight, Theme.BodyFont).Stretched(50, 30, 50, 30);
        overlay.SetActive(false);
        return (box.GameObject, message);
    }
}
