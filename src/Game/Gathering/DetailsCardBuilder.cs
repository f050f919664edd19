using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>The details of the selected component at the top right: picture, name, description, price, stock and required amount, and the Add and Shop buttons.</summary>
public static class DetailsCardBuilder
{
    /// <summary>The texts and buttons of the card.</summary>
    public sealed record Parts(Image Picture, Text Name, Text About, Text Price, Text Owned, Text Required, Button Add, RectTransform AddRect, RectTransform ShopRect);

    /// <summary>Builds "Details" across the stage's right part with the actions of its two buttons.</summary>
    public static Parts Build(Transform stage, Action add, Action shop)
    {
        var card = UiBuilder.Panel(stage, "Details", Theme.Surface.WithAlpha(0.96f)).Band(960, 40, 160, 540);
        card.OutlineColor = Theme.Ink.WithAlpha(0.2f);
        card.OutlineWidth = 3;

        var inset = UiBuilder.Panel(card.Transform, "PictureFrame", Theme.SurfaceAlt, 24).At(Anchors.TopLeft, new Vector2(30, 30), new Vector2(260, 260));
        var picture = UiBuilder.Picture(inset.Transform, "Picture", null).Stretched(14, 14, 14, 14);

        var name = UiBuilder.Label(card.Transform, "Name", "", Theme.HeadingSize * 0.8f, Theme.Ink, Theme.HeadingFont, TextAlignment.MiddleLeft).Band(320, 30, 30, 64);
        name.Wrap = false;
        var about = UiBuilder.Label(card.Transform, "About", "", Theme.SmallSize, Theme.Text, Theme.BodyFont, TextAlignment.TopLeft).Band(320, 30, 104, 186);

        var price = Stat(card.Transform, "Price", "PRICE", 1f / 6f, Theme.Ink);
        var owned = Stat(card.Transform, "Owned", "IN STOCK", 0.5f, Theme.Ink);
        var required = Stat(card.Transform, "Required", "REQUIRED", 5f / 6f, Theme.Accent);

        var addButton = UiBuilder.Button(card.Transform, "Add", "Add", Color.White, add).At(new Vector2(0.26f, 0), new Vector2(0, 470), new Vector2(420, 84), Anchors.Center);
        var shopButton = UiBuilder.Button(card.Transform, "Shop", "Shop", Theme.Secondary, shop).At(new Vector2(0.74f, 0), new Vector2(0, 470), new Vector2(420, 84), Anchors.Center);
        return new Parts(picture, name, about, price, owned, required, addButton, addButton.GetComponent<RectTransform>()!, shopButton.GetComponent<RectTransform>()!);
    }

    // A caption over a value in a small inset centred at a fraction of the card's width; returns the value's text.
    private static Text Stat(Transform card, string name, string caption, float across, Color valueColor)
    {
        var box = UiBuilder.Panel(card, name, Theme.SurfaceAlt, 20).At(new Vector2(across, 0), new Vector2(0, 310), new Vector2(260, 100), Anchors.TopCenter);
        UiBuilder.Label(box.Transform, "Caption", caption, TextFloor.ReadableAtSmallWindows, Theme.TextMuted, Theme.HeadingFont).At(Anchors.TopCenter, new Vector2(0, 4), new Vector2(240, 36));
        return UiBuilder.Label(box.Transform, "Value", "", Theme.HeadingSize * 0.75f, valueColor, Theme.HeadingFont).At(Anchors.TopCenter, new Vector2(0, 38), new Vector2(240, 56));
    }
}
