using System.Globalization;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>
/// The shop, on its scroll content: one row per catalogue component in catalogue order (a row's sibling index is its
/// catalogue index), quantities set with minus and plus, and purchases checked against the ownership limit and the coins.
/// </summary>
public sealed class ShopPanelScript : Behaviour
{
    /// <summary>The row template.</summary>
    public UiTemplate? item;

    /// <summary>One picture per catalogue component, in catalogue order.</summary>
    public Sprite?[] renders = [];

    /// <summary>The shop's coin display; may be absent.</summary>
    public Text? coinsText;

    public ScrollRect? scroller;

    /// <summary>The row of the last buy press.</summary>
    public GameObject? tempShopItem;

    /// <summary>The scene's controller, on the main camera.</summary>
    public InventoryManager? IMref;

    /// <summary>The row record last worked on.</summary>
    public ShopItemScript? tempItemScript;

    /// <summary>The quantity the last minus or plus press computed.</summary>
    public int tempCount;

    /// <summary>Catalogue index of the row last acted on.</summary>
    public int siblingIndex;

    /// <summary>Quantity times unit price at the last buy press.</summary>
    public int totalPrice;

    /// <summary>The quantity read at the last buy press.</summary>
    public int itemQuantity;

    /// <summary>The stock read at the last buy press.</summary>
    public int tempOwnedItemCount;

    /// <summary>The quantity text of the last minus or plus press.</summary>
    public Text? countText;

    /// <summary>Child 0 of that quantity text's parent: the anchor from which the row is found.</summary>
    public Text? priceText;

    /// <summary>Raised whenever the rows show stocks afresh: when built, when refreshed and after a purchase.</summary>
    public event Action? StocksShown;

    protected override void OnEnable()
    {
        if (Transform.ChildCount > 0) updateScrollerData();
    }

    protected override void Start()
    {
        IMref = World.MainCamera?.GetComponent<InventoryManager>();
        instantiateItems();
    }

    /// <summary>Builds the 13 rows, named "0" to "12", and registers their handlers; the coins show from the first opening on.</summary>
    public void instantiateItems()
    {
        ShowCoins();
        if (item is null) return;
        if (scroller is not null) scroller.Enabled = false;
        for (var i = 0; i < GlobalValues.components.Count; i++)
        {
            var row = item.Copy(Transform);
            row.Name = Number(i);
            if (row.GetComponent<ShopItemScript>() is not { } record) continue;
            var data = GlobalValues.components[i];
            Show(record.itemName, data.name);
            if (record.render is not null) record.render.Sprite = i < renders.Length ? renders[i] : null;
            Show(record.priceTxt, "$ " + Number(data.price));
            Show(record.ownedTxt, Count(Stock(i)));
            record.minusBtn?.OnClick.AddListener(componentQuantityMinus);
            record.plusBtn?.OnClick.AddListener(componentQuantityPlus);
            record.buyBtn?.OnClick.AddListener(ComponentBuyBtnClick);
        }
        if (scroller is not null) scroller.Enabled = true;
        StocksShown?.Invoke();
    }

    /// <summary>Re-reads coins and stocks, and puts every quantity back to 1 at the unit price.</summary>
    public void updateScrollerData()
    {
        ShowCoins();
        var rows = Math.Min(Transform.ChildCount, GlobalValues.components.Count);
        for (var i = 0; i < rows; i++)
        {
            if (Transform.GetChild(i).GameObject.GetComponent<ShopItemScript>() is not { } record) continue;
            Show(record.priceTxt, "$ " + Number(GlobalValues.components[i].price));
            Show(record.ownedTxt, Count(Stock(i)));
            Show(record.amountToBuy, "1");
        }
        StocksShown?.Invoke();
    }

    /// <summary>Minus: one less, never below 1; the row's price follows the quantity.</summary>
    public void componentQuantityMinus() => ChangeQuantity(-1);

    /// <summary>Plus: one more, without an upper bound (the limit is checked when buying); the row's price follows.</summary>
    public void componentQuantityPlus() => ChangeQuantity(+1);

    /// <summary>Buys the row's quantity when the limit and the coins allow it, then shows the component in the details.</summary>
    public void ComponentBuyBtnClick()
    {
        var selected = World.Events.Selected;
        if (selected is null || SoundManager.controller is null) return;
        SoundManager.controller.click();
        tempShopItem = selected.Transform.Parent?.GameObject;
        if (tempShopItem?.GetComponent<ShopItemScript>() is not { } record) return;
        tempItemScript = record;
        siblingIndex = tempShopItem.Transform.SiblingIndex;
        if ((uint)siblingIndex >= (uint)GlobalValues.components.Count) return;

        var data = GlobalValues.components[siblingIndex];
        var limit = GlobalValues.componentOwnLimit[siblingIndex];
        itemQuantity = ReadCount(record.amountToBuy);
        totalPrice = ShopPurchaseRule.Price(itemQuantity, data.price);
        tempOwnedItemCount = Stock(siblingIndex);

        var verdict = ShopPurchaseRule.Judge(tempOwnedItemCount, itemQuantity, limit, totalPrice, GlobalValues.coins);
        if (verdict == PurchaseVerdict.AtLimit)
        {
            Toast.current?.ShowToastSimple("Already owned enogh " + data.name, "ALERT");
            return;
        }
        if (verdict == PurchaseVerdict.OverLimit)
        {
            Toast.current?.ShowToastSimple("Can buy only " + Number(limit - tempOwnedItemCount) + " more " + data.name, "ALERT");
            return;
        }
        if (verdict == PurchaseVerdict.NotEnoughCoins)
        {
            Toast.current?.ShowToastSimple("Not Enough Money to buy Component.", "ALERT");
        }
        else
        {
            Toast.current?.ShowSimpleText(Number(itemQuantity) + " " + data.name + " Purchased for " + Number(totalPrice) + " coins", "PURCHASED");
            var stock = itemQuantity + tempOwnedItemCount;
            GlobalValues.SetStock(data.name, stock);
            Show(record.priceTxt, "$ " + Number(data.price));
            Show(record.ownedTxt, Count(stock));
            Show(record.amountToBuy, "1");
            SafeValues.AddCoins(-totalPrice);
            ShowCoins();
            StocksShown?.Invoke();
        }
        IMref?.LoadDetailsSectionData(siblingIndex);
    }

    private void ChangeQuantity(int step)
    {
        SoundManager.controller?.click();
        var selected = World.Events.Selected;
        if (selected is null) return;
        countText = selected.Transform.Parent?.GameObject.GetComponent<Text>();
        var group = countText?.Transform.Parent;
        if (countText is null || group is null || group.ChildCount < 2) return;
        priceText = group.GetChild(0).GameObject.GetComponent<Text>();
        siblingIndex = group.Parent?.SiblingIndex ?? -1;
        if ((uint)siblingIndex >= (uint)GlobalValues.components.Count) return;

        var n = ReadCount(countText);
        tempCount = step < 0 ? (n > 1 ? n - 1 : n) : (n < int.MaxValue ? n + 1 : n);
        var price = (long)GlobalValues.components[siblingIndex].price * tempCount;
        Show(group.GetChild(1).GameObject.GetComponent<Text>(), "$ " + Math.Min(price, int.MaxValue).ToString(CultureInfo.InvariantCulture));
        countText.Content = Number(tempCount);
    }

    // The quantity texts only ever hold what the shop wrote; anything else counts as one.
    private static int ReadCount(Text? text) =>
        text is not null && int.TryParse(text.Content, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 1;

    private void ShowCoins()
    {
        if (coinsText is not null) coinsText.Content = Number(SafeValues.Coins);
    }

    private int Stock(int index) => GlobalValues.GetStock(GlobalValues.components[index].name);

    private static void Show(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    private static string Count(int value) => Number(Math.Max(0, value));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
