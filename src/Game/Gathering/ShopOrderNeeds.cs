using System.Globalization;
using System.Numerics;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;

namespace CircuitWorkshop.Gathering;

/// <summary>
/// The shop's knowledge of the order, beside <see cref="ShopPanelScript"/> on the shop content: each row's badges show
/// what the order needs and what is short, and "Buy missing" buys exactly the shortfall through the shop's own rule.
/// </summary>
public sealed class ShopOrderNeeds : Behaviour
{
    /// <summary>Said when the stock already covers the order.</summary>
    public const string NothingMissing = "Nothing is missing: the stock covers this order.";

    /// <summary>The shop whose rows carry the badges.</summary>
    public ShopPanelScript? shop;

    /// <summary>What the order still needs: the required list until the gathering is complete, then nothing.</summary>
    public OrderNeeds Current =>
        Manager is { } m && !m.checkCompletion() ? new OrderNeeds(m.indexesInRequiredList, m.amountItem) : OrderNeeds.None;

    private InventoryManager? Manager => shop?.IMref ?? World.MainCamera?.GetComponent<InventoryManager>();

    /// <summary>Fills every row's badges from the order and the stored stocks.</summary>
    public void ShowNeeds()
    {
        var needs = Current;
        var rows = Math.Min(Transform.ChildCount, GlobalValues.components.Count);
        for (var i = 0; i < rows; i++)
        {
            if (Transform.GetChild(i).GameObject.GetComponent<ShopRowNeeds>() is not { } badges) continue;
            var need = needs.Need(i);
            var needShown = badges.needTxt?.Transform.Parent?.GameObject;
            if (needShown is not null && needShown.ActiveSelf != need > 0)
            {
                needShown.SetActive(need > 0);
                foreach (var part in badges.stockLine) part.AnchoredPosition += new Vector2(need > 0 ? -ShopNeedsBuilder.StockShift : ShopNeedsBuilder.StockShift, 0);
            }
            badges.shortBadge?.GameObject.SetActive(need > 0);
            if (need == 0) continue;
            var missing = needs.Shortfall(i, Stock(i));
            if (badges.needTxt is not null) badges.needTxt.Content = "NEED " + Number(need);
            if (badges.shortTxt is not null) badges.shortTxt.Content = missing > 0 ? Number(missing) + " SHORT" : "ENOUGH";
            if (badges.shortBadge is not null) badges.shortBadge.Color = missing > 0 ? Theme.Danger : Theme.Primary;
        }
    }

    /// <summary>Buys the shortfall of every needed component the shop allows, and says what it could not buy.</summary>
    public void BuyMissing()
    {
        SoundManager.controller?.click();
        var lines = MissingPurchase.Plan(Current, Stock, GlobalValues.coins);
        if (lines.Count == 0)
        {
            Toast.current?.ShowToastSimple(NothingMissing, "HINT");
            return;
        }
        var bought = lines.Where(l => l.Verdict == PurchaseVerdict.Allowed).ToList();
        foreach (var line in bought)
        {
            GlobalValues.SetStock(line.Name, Stock(line.Index) + line.Quantity);
            SafeValues.AddCoins(-line.Price);
        }
        if (bought.Count > 0) Toast.current?.ShowSimpleText(MissingPurchase.Bought(bought), "PURCHASED");
        var refused = lines.Where(l => l.Verdict != PurchaseVerdict.Allowed).ToList();
        if (refused.Count > 0) Toast.current?.ShowToastSimple(MissingPurchase.Refused(refused), "ALERT");
        if (bought.Count == 0) return;
        shop?.updateScrollerData();
        if (Manager is not { } manager) return;
        manager.MarkShortEntries();
        manager.LoadDetailsSectionData(manager.currObjectIndexInScroller);
    }

    private static int Stock(int index) => SafeValues.Stock(GlobalValues.components[index].name);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
