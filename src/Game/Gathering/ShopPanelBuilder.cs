/*
 * Lays out the component shop as a card with a title bar and a sideways strip, then wires the
 * widgets to the script on the strip's content. Build makes no rows itself: it hands Row over as a
 * template, and ShopPanelScript.Start copies it per catalogue component, fills in the data and
 * attaches the button handlers. Those handlers find their row by walking parents and child
 * positions from the pressed button, so the nesting and creation order in Row are part of the
 * contract.
 */
using System.Numerics;
using CircuitWorkshop.Art;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>The shop panel: a horizontal strip of 13 rows, one per catalogue component, with the coins and a close button.</summary>
public static class ShopPanelBuilder
{
    /// <summary>
    /// The height fills the strip exactly: 900 for the card, less 130 and 30 around the list, less
    /// 20 and 20 of layout padding, leaves 700.
    /// </summary>
    private static readonly Vector2 RowSize = new(380, 700);
    private const float SideMargin = 80f;

    /// <summary>The panel, its scroll view, and the controls that messages over the open shop keep clear of.</summary>
    public sealed record Parts(GameObject Panel, ScrollRect Scroller, RectTransform[] KeepClear);

    /// <summary>Builds "ShopPanel" (inactive) with its "ShopPanelScript" content; the close button hands the panel to <paramref name="close"/>.</summary>
    public static Parts Build(Transform stage, Transform templates, Sprite?[] pictures, Action<GameObject> close)
    {
        var (panel, card) = UiBuilder.ModalPanel(stage, "ShopPanel", new Vector2(1760, 900));
        // A wider window shows more of the strip: the card keeps 80 units from the stage's sides.
        card.RectTransform.SetAnchors(Anchors.MiddleLeft, Anchors.MiddleRight);
        // The width is relative to the stretched anchors, so a stage 1920 wide gives 1920 - 160 =
        // 1760.
        card.RectTransform.SizeDelta = new Vector2(-2 * SideMargin, 900);
        var title = UiBuilder.Label(card.Transform, "Title", "COMPONENT SHOP", Theme.HeadingSize, Theme.Ink, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .At(Anchors.TopLeft, new Vector2(44, 24), new Vector2(800, 84));

        // Measured from the card's right edge, Close takes 30 to 240, the coins 260 to 560 and
        // "Buy missing" 590 to 910, so widening one means moving those to its left.
        var coins = UiBuilder.Panel(card.Transform, "CoinDisplay", Theme.Ink, 36).At(Anchors.TopRight, new Vector2(-260, 26), new Vector2(300, 80));
        UiBuilder.Picture(coins.Transform, "Icon", UiIcons.Coin()).At(Anchors.MiddleLeft, new Vector2(14, 0), new Vector2(58, 58));
        var coinsText = UiBuilder.Label(coins.Transform, "Coins", "0", Theme.HeadingSize * 0.7f, Theme.TextLight, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .Stretched(86, 4, 16, 4);
        var closeButton = UiBuilder.Button(card.Transform, "Close", "Close", Theme.Danger, () => close(panel))
            .At(Anchors.TopRight, new Vector2(-30, 26), new Vector2(210, 80));

        var (scroller, content) = UiBuilder.ScrollList(card.Transform, LayoutAxis.Horizontal, new Padding(30, 130, 30, 30), RowSize.X, 24);
        var layout = content.GameObject.GetComponent<LayoutGroup>()!;
        layout.ExpandCrossAxis = false;
        layout.ChildSize = RowSize;
        layout.Padding = new Padding(10, 20, 10, 20);

        ScrollHintsBuilder.Arrows(scroller);
        var shop = content.GameObject.AddComponent<ShopPanelScript>();
        // Must be set before the script's Start runs, because instantiateItems stops after showing
        // the coins when the template is null.
        shop.item = new UiTemplate(templates, Row);
        shop.renders = pictures;
        shop.coinsText = coinsText;
        shop.scroller = scroller;
        // Subscribes to StocksShown before any row exists, so the event raised at the end of the
        // first build already fills the need badges.
        var buyMissing = ShopNeedsBuilder.BuyMissing(card, shop);

        // The rows' quantity and buy buttons sit in one band across the strip.
        var purchaseBand = UiBuilder.Rect(card.Transform, "PurchaseBand").Band(30, 30, 640, 230);
        // The band stands in for the row buttons, which are created only later and move with the
        // strip.
        return new Parts(panel, scroller, [title.RectTransform, coins.RectTransform, closeButton.GetComponent<RectTransform>()!, buyMissing.GetComponent<RectTransform>()!, purchaseBand]);
    }

    // One row: picture, name, stock, the purchase group (caption, price, quantity with minus and plus) and the buy button.
    private static GameObject Row(Transform parent)
    {
        var root = UiBuilder.Panel(parent, "Row", Theme.SurfaceAlt, 28).At(Anchors.TopLeft, Vector2.Zero, RowSize);
        root.OutlineColor = Theme.Ink.WithAlpha(0.15f);
        root.OutlineWidth = 3;
        var row = root.GameObject.AddComponent<ShopItemScript>();
        row.render = UiBuilder.Picture(root.Transform, "Picture", null).At(Anchors.TopCenter, new Vector2(0, 24), new Vector2(230, 230));
        var name = UiBuilder.Label(root.Transform, "Name", "", Theme.BodySize, Theme.Ink, Theme.HeadingFont).At(Anchors.TopCenter, new Vector2(0, 262), new Vector2(340, 84));
        name.MinFontSize = 18;
        row.itemName = name;
        // The caption ends at x 34 and the count starts at 50, so the two read as one line around
        // a 16-unit gap.
        var stockCaption = UiBuilder.Label(root.Transform, "StockCaption", "IN STOCK", TextFloor.ReadableAtSmallWindows, Theme.TextMuted, Theme.HeadingFont, TextAlignment.MiddleRight)
            .At(Anchors.TopCenter, new Vector2(-66, 354), new Vector2(200, 48));
        row.ownedTxt = UiBuilder.Label(root.Transform, "Owned", "", Theme.BodySize, Theme.Ink, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .At(Anchors.TopCenter, new Vector2(110, 354), new Vector2(120, 48));

        var purchase = UiBuilder.Rect(root.Transform, "Purchase").At(Anchors.TopCenter, new Vector2(0, 414), new Vector2(340, 160));
        // Has to stay child 0 of the group, since the quantity handler takes the price from child
        // 1, created next.
        UiBuilder.Label(purchase.Transform, "Caption", "PRICE", TextFloor.ReadableAtSmallWindows, Theme.TextMuted, Theme.HeadingFont).At(Anchors.TopCenter, new Vector2(0, -4), new Vector2(340, 36));
        row.priceTxt = UiBuilder.Label(purchase.Transform, "Price", "", Theme.BodySize, Theme.Accent, Theme.HeadingFont).At(Anchors.TopCenter, new Vector2(0, 32), new Vector2(340, 50));
        var quantityBox = UiBuilder.Panel(purchase.Transform, "Quantity", Theme.Surface, 16).At(Anchors.TopCenter, new Vector2(0, 90), new Vector2(120, 66));
        quantityBox.OutlineColor = Theme.Ink.WithAlpha(0.25f);
        quantityBox.OutlineWidth = 2;
        // The text sits on the box itself because ChangeQuantity looks for it on the pressed
        // button's parent; on a child label, minus and plus would do nothing.
        var quantity = quantityBox.GameObject.AddComponent<Text>();
        // The first build fills name, price and stock but not the quantity, so this is what a new
        // row shows.
        quantity.Content = "1";
        quantity.FontSize = Theme.BodySize;
        quantity.Font = Theme.HeadingFont;
        quantity.Color = Theme.Ink;
        quantity.Alignment = TextAlignment.MiddleCenter;
        // Plus has no upper bound, so the number can outgrow the 120-unit box.
        quantity.Overflow = TextOverflow.Shrink;
        row.amountToBuy = quantity;
        row.minusBtn = UiBuilder.Button(quantityBox.Transform, "Minus", "-", Theme.InkSoft, null, Theme.HeadingSize * 0.8f)
            .At(Anchors.MiddleLeft, new Vector2(-14, 0), new Vector2(86, 66), Anchors.MiddleRight);
        row.plusBtn = UiBuilder.Button(quantityBox.Transform, "Plus", "+", Theme.InkSoft, null, Theme.HeadingSize * 0.8f)
            .At(Anchors.MiddleRight, new Vector2(14, 0), new Vector2(86, 66), Anchors.MiddleLeft);

        // Must be a direct child of the root, because the buy handler reads the row record and
        // catalogue index from the button's parent.
        row.buyBtn = UiBuilder.Button(root.Transform, "Buy", "Buy", Theme.Primary).At(Anchors.BottomCenter, new Vector2(0, -24), new Vector2(300, 96));
        // Runs after the stock line is placed and takes the caption first, since the need badge
        // gets its height from that element: 354 + 1 = 355.
        ShopNeedsBuilder.Badges(root, stockCaption.RectTransform, row.ownedTxt.RectTransform);
        return root.GameObject;
    }
}
