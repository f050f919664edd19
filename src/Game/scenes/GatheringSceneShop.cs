/*
 * Builds the shop as a modal panel with a header, a coin display and a strip that scrolls
 * sideways. BuildShop creates no rows itself: it gives the ShopPanelScript on the strip's content
 * a template that makes them through ShopRow, along with the pictures, the coin text and the
 * scroller. ShopRow lays out one row and stores its texts and buttons in a shopItemScript, through
 * which the row is filled and operated. The manager's renders must be set before BuildShop runs,
 * and it receives the panel and the scroller in return.
 */
using System.Numerics;
using CircuitWorkshop.Art;
using CircuitWorkshop.Gathering;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Scenes;

/// <summary>The shop panel: a horizontal strip of 13 rows, one per catalogue component, with the coins and a close button.</summary>
public static partial class GatheringScene
{
    /// <summary>
    /// Used both for the row itself and for the layout's child size, so the two can't drift apart.
    /// The height follows from the card: 900 less insets of 130 and 30 leaves 740, and layout
    /// padding of 20 above and below leaves 700.
    /// </summary>
    private static readonly Vector2 RowSize = new(380, 700);

    private static void BuildShop(Transform stage, Transform templates, InventoryManager manager)
    {
        var (panel, card) = UiBuilder.ModalPanel(stage, "ShopPanel", new Vector2(1760, 900));
        // Stretches the dim, the panel's first child, past the frame as the intro panel does.
        panel.Transform.GetChild(0).GetComponent<RectTransform>()!.Stretch(DimReach, DimReach, DimReach, DimReach);
        UiBuilder.Label(card.Transform, "Title", "COMPONENT SHOP", Theme.HeadingSize, Theme.Ink, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .At(TopLeft, new Vector2(44, 24), new Vector2(800, 84));

        // Ends 260 from the card's right edge, which clears the Close button: that one covers 30
        // to 240 from the same edge.
        var coins = UiBuilder.Panel(card.Transform, "CoinDisplay", Theme.Ink, 36).At(TopRight, new Vector2(-260, 26), new Vector2(300, 80));
        UiBuilder.Picture(coins.Transform, "Icon", UiIcons.Coin()).At(MiddleLeft, new Vector2(14, 0), new Vector2(58, 58));
        var coinsText = UiBuilder.Label(coins.Transform, "Coins", "0", Theme.HeadingSize * 0.7f, Theme.TextLight, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .Stretched(86, 4, 16, 4);
        UiBuilder.Button(card.Transform, "Close", "Close", Theme.Danger, () => manager.HidePanel(panel))
            .At(TopRight, new Vector2(-30, 26), new Vector2(210, 80));

        var view = UiBuilder.Rect(card.Transform, "Scroller");
        view.Stretch(30, 130, 30, 30);
        var scroller = view.GameObject.AddComponent<ScrollRect>();
        scroller.Vertical = false;
        var viewport = UiBuilder.Fill(view.Transform, "Viewport");
        // Clips rows that have scrolled outside the viewport, which would otherwise be drawn
        // across the card and beyond.
        viewport.GameObject.AddComponent<RectMask>();
        var content = UiBuilder.Rect(viewport.Transform, "Content");
        // Anchored to the full height of the viewport's left edge with no width of its own. The
        // layout sets the width, and the pivot on the left makes it grow to the right, so the
        // first row stays at the start.
        content.SetAnchors(Vector2.Zero, new Vector2(0, 1));
        content.Pivot = MiddleLeft;
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.GameObject.AddComponent<LayoutGroup>();
        layout.Axis = LayoutAxis.Horizontal;
        layout.Spacing = 24;
        layout.Padding = new Padding(10, 20, 10, 20);
        layout.ChildSize = RowSize;
        // Sizes the content to its rows, which gives the scroller something to scroll. With 13
        // rows that is 13 x 380 + 12 x 24 + 20 = 5248, against a viewport 1700 wide.
        layout.FitContent = true;
        scroller.Viewport = viewport;
        scroller.Content = content;

        var shop = content.GameObject.AddComponent<ShopPanelScript>();
        // Passes ShopRow as a method, so a row is built under the parent that the template
        // supplies.
        shop.item = new UiTemplate(templates, ShopRow);
        shop.renders = manager.renders;
        shop.coinsText = coinsText;
        shop.scroller = scroller;

        manager.shopPanel = panel;
        manager.inventoryShopScroller = scroller;
    }

    // One row: picture, name, stock, the purchase group (caption, price, quantity with minus and plus) and the buy button.
    private static GameObject ShopRow(Transform parent)
    {
        // The zero position is a placeholder, as the content's layout group places the rows.
        var root = UiBuilder.Panel(parent, "Row", Theme.SurfaceAlt, 28).At(TopLeft, Vector2.Zero, RowSize);
        root.OutlineColor = Theme.Ink.WithAlpha(0.15f);
        root.OutlineWidth = 3;
        var row = root.GameObject.AddComponent<shopItemScript>();
        row.render = UiBuilder.Picture(root.Transform, "Picture", null).At(TopCenter, new Vector2(0, 24), new Vector2(230, 230));
        var name = UiBuilder.Label(root.Transform, "Name", "", Theme.BodySize, Theme.Ink, Theme.HeadingFont).At(TopCenter, new Vector2(0, 262), new Vector2(340, 84));
        name.MinFontSize = 18;
        row.itemName = name;
        // Right-aligned and ending at 224 of the row's 380, while the left-aligned number starts
        // at 240, so caption and number read as one line whatever the number's length.
        UiBuilder.Label(root.Transform, "StockCaption", "IN STOCK", Theme.SmallSize * 0.75f, Theme.TextMuted, Theme.HeadingFont, TextAlignment.MiddleRight)
            .At(TopCenter, new Vector2(-66, 354), new Vector2(200, 48));
        row.ownedTxt = UiBuilder.Label(root.Transform, "Owned", "", Theme.BodySize, Theme.Ink, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .At(TopCenter, new Vector2(110, 354), new Vector2(120, 48));

        // Groups the price and quantity controls under one object. It covers 414 to 574, just
        // above the Buy button, which starts at 580.
        var purchase = UiBuilder.Rect(root.Transform, "Purchase").At(TopCenter, new Vector2(0, 414), new Vector2(340, 160));
        UiBuilder.Label(purchase.Transform, "Caption", "PRICE", Theme.SmallSize * 0.75f, Theme.TextMuted, Theme.HeadingFont).At(TopCenter, Vector2.Zero, new Vector2(340, 30));
        row.priceTxt = UiBuilder.Label(purchase.Transform, "Price", "", Theme.BodySize, Theme.Accent, Theme.HeadingFont).At(TopCenter, new Vector2(0, 30), new Vector2(340, 50));
        var quantityBox = UiBuilder.Panel(purchase.Transform, "Quantity", Theme.Surface, 16).At(TopCenter, new Vector2(0, 90), new Vector2(120, 66));
        quantityBox.OutlineColor = Theme.Ink.WithAlpha(0.25f);
        quantityBox.OutlineWidth = 2;
        // The text sits on the box's own object rather than on a child label, so its settings are
        // made by hand. It starts at "1" and shrinks when a longer number does not fit.
        var quantity = quantityBox.GameObject.AddComponent<Text>();
        quantity.Content = "1";
        quantity.FontSize = Theme.BodySize;
        quantity.Font = Theme.HeadingFont;
        quantity.Color = Theme.Ink;
        quantity.Alignment = TextAlignment.MiddleCenter;
        quantity.Overflow = TextOverflow.Shrink;
        row.amountToBuy = quantity;
        // Hangs outside the box: its right edge is 14 left of the box's left edge. With the box at
        // 110 to 230 of the group's 340, Minus covers 10 to 96 and Plus 244 to 330.
        row.minusBtn = UiBuilder.Button(quantityBox.Transform, "Minus", "-", Theme.InkSoft, null, Theme.HeadingSize * 0.8f)
            .At(MiddleLeft, new Vector2(-14, 0), new Vector2(86, 66), MiddleRight);
        row.plusBtn = UiBuilder.Button(quantityBox.Transform, "Plus", "+", Theme.InkSoft, null, Theme.HeadingSize * 0.8f)
            .At(MiddleRight, new Vector2(14, 0), new Vector2(86, 66), MiddleLeft);

        // Like Minus and Plus, it is created without a click action; the row script holds the
        // references through which actions can be attached.
        row.buyBtn = UiBuilder.Button(root.Transform, "Buy", "Buy", Theme.Primary).At(BottomCenter, new Vector2(0, -24), new Vector2(300, 96));
        return root.GameObject;
    }
}
