using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>The shop's pieces that know the order: a row's need beside its stock and its shortfall in the corner, and the "Buy missing" button.</summary>
public static class ShopNeedsBuilder
{
    private static readonly Vector2 BadgeSize = new(150, 46);
    private const float BadgeInset = 12f;

    /// <summary>How far the stock line moves left while the need shows beside it.</summary>
    public const float StockShift = 80f;

    /// <summary>Adds the need badge beside the stock line and the shortfall badge in the top corner, hidden until the order's needs are shown.</summary>
    public static void Badges(Image row, params RectTransform[] stockLine)
    {
        var needs = row.GameObject.AddComponent<ShopRowNeeds>();
        needs.stockLine = stockLine;
        var stockTop = stockLine.Length > 0 ? stockLine[0].AnchoredPosition.Y : BadgeInset;
        var need = UiBuilder.Panel(row.Transform, "Need", Theme.Ink, BadgeSize.Y / 2)
            .At(Anchors.TopCenter, new Vector2(StockShift + 30, stockTop + 1), new Vector2(BadgeSize.X - 10, BadgeSize.Y), Anchors.TopCenter);
        need.RaycastTarget = false;
        needs.needTxt = BadgeText(need);
        need.GameObject.SetActive(false);
        var shortfall = UiBuilder.Panel(row.Transform, "Short", Theme.Danger, BadgeSize.Y / 2)
            .At(Anchors.TopRight, new Vector2(-BadgeInset, BadgeInset), BadgeSize);
        shortfall.RaycastTarget = false;
        needs.shortBadge = shortfall;
        needs.shortTxt = BadgeText(shortfall);
        shortfall.GameObject.SetActive(false);
    }

    /// <summary>The "Buy missing" button in the shop's title bar, left of the coins, and the behaviour behind it.</summary>
    public static Button BuyMissing(Image card, ShopPanelScript shop)
    {
        var needs = shop.GameObject.AddComponent<ShopOrderNeeds>();
        needs.shop = shop;
        shop.StocksShown += needs.ShowNeeds;
        return UiBuilder.Button(card.Transform, "BuyMissing", "Buy missing", Theme.Secondary, needs.BuyMissing)
            .At(Anchors.TopRight, new Vector2(-590, 26), new Vector2(320, 80));
    }

    private static Text BadgeText(Image badge) =>
        UiBuilder.Label(badge.Transform, "Text", "", TextFloor.ReadableAtSmallWindows, Theme.TextLight, Theme.HeadingFont).Stretched(8, 2, 8, 2);
}
