/*
 * Drives the shop panel through its real buttons in a running game. Each test opens the shop from
 * the details section of a chosen component, then checks the rows, the scroll position or the
 * outcome of a purchase. Stock and coins come from the values stored before the start, with 5
 * pieces and 250 coins where nothing is stored. Purchases pass the stock limit first and the coins
 * second, and the message, the row and the details section must all agree with the result.
 */
using CircuitWorkshop.Gathering;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;

namespace Game.Tests.Gathering;

public class ShopTests
{
    private const int Supply = 0, BreadBoard = 1, Transistor = 2, Led = 3, Wires = 4;

    /// <summary>
    /// The component shown in the details has to be loaded before the click, because the shop
    /// scrolls to it on opening. The simulated wait comes before callers touch the rows.
    /// </summary>
    private static GatheringWorld OpenShop(int shown, params (string Key, int Value)[] stored)
    {
        var g = new GatheringWorld(stored).Started();
        g.Manager.LoadDetailsSectionData(shown);
        g.Click("Canvas/Stage/Details/Shop");
        g.Seconds(2.7);
        return g;
    }

    /// <summary>
    /// Counts up from 1, so it needs a row that still shows 1: a quantity of 6 is five clicks, and
    /// 1 is none.
    /// </summary>
    private static void SetQuantity(GatheringWorld g, ShopItemScript row, int quantity)
    {
        for (var i = 1; i < quantity; i++) g.Click(row.plusBtn!.GameObject);
    }

    [Fact]
    public void The_shop_lists_the_thirteen_components_in_catalogue_order_with_price_stock_and_coins()
    {
        using var g = OpenShop(Supply, ("Transistor", 9), ("Coins", 77));
        Assert.Equal(13, g.Shop.Transform.ChildCount);
        for (var i = 0; i < 13; i++)
        {
            var row = g.Row(i);
            Assert.Equal(i.ToString(), row.GameObject.Name);
            Assert.Equal(GlobalValues.components[i].name, row.itemName!.Content);
            Assert.Equal("$ " + GlobalValues.components[i].price, row.priceTxt!.Content);
            // Transistor is the one component with a stored stock here; the others fall back to 5.
            Assert.Equal(i == Transistor ? "9" : "5", row.ownedTxt!.Content);
            Assert.Equal("1", row.amountToBuy!.Content);
            Assert.Same(g.Manager.renders[i], row.render!.Sprite);
        }
        Assert.Equal("77", g.Shop.coinsText!.Content);
    }

    /// <summary>
    /// The position is the component's index divided by the last index, 12: component 3 gives 3 /
    /// 12 = 0.25, and component 12 gives 1.
    /// </summary>
    [Theory]
    [InlineData(6, 0.5f)]
    [InlineData(0, 0f)]
    [InlineData(12, 1f)]
    [InlineData(3, 0.25f)]
    public void The_shop_opens_scrolled_to_the_component_shown_in_the_details(int shown, float position)
    {
        using var g = OpenShop(shown);
        Assert.Equal(position, g.Manager.inventoryShopScroller!.HorizontalNormalizedPosition, 0.01f);
    }

    /// <summary>
    /// LEDs stop at 11: with 5 owned, 6 more are sold and 7 are refused with the number still
    /// allowed. Wires may reach 40 exactly. Three wires cost 6, so 6 coins leave 0 and 5 coins are
    /// refused.
    /// </summary>
    public static TheoryData<int, int, int, int, string, int, int> Purchases => new()
    {
        // component, stored stock (-1: none), quantity, coins, what the player is told, stock after, coins after
        { Supply, -1, 1, 250, "toast:Already owned enogh Supply", 5, 250 },
        { BreadBoard, -1, 3, 250, "toast:Already owned enogh BreadBoard", 5, 250 },
        { Led, -1, 7, 250, "toast:Can buy only 6 more LED", 5, 250 },
        { Led, -1, 6, 250, "text:6 LED Purchased for 12 coins", 11, 238 },
        { Wires, 38, 2, 250, "text:2 Jumper Wires Purchased for 4 coins", 40, 246 },
        { Wires, -1, 3, 6, "text:3 Jumper Wires Purchased for 6 coins", 8, 0 },
        { Wires, -1, 3, 5, "toast:Not Enough Money to buy Component.", 5, 5 },
        { Transistor, 11, 1, 250, "toast:Already owned enogh Transistor", 11, 250 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_is_checked_against_the_limit_then_the_coins(int component, int stored, int quantity, int coins, string told, int stock, int coinsAfter)
    {
        var name = GlobalValues.components[component].name;
        // A negative stock in the table means that no entry is stored, which exercises the default
        // of 5 instead of a stored number.
        var stores = stored < 0 ? new[] { ("Coins", coins) } : new[] { ("Coins", coins), (name, stored) };
        using var g = OpenShop(component, stores);
        // The details are moved to a different component, so that the selected index at the end
        // reveals whether the purchase attempt changed the selection.
        var other = component == Transistor ? Supply : Transistor;
        g.Manager.LoadDetailsSectionData(other);
        var row = g.Row(component);
        SetQuantity(g, row, quantity);
        g.Click(row.buyBtn!.GameObject);

        // Splits at the first colon: the part before it says where the message appears, in the
        // alert box or as the plain purchase text.
        var (kind, message) = (told[..told.IndexOf(':')], told[(told.IndexOf(':') + 1)..]);
        if (kind == "toast") Assert.Equal(("ALERT", message), g.Box);
        else Assert.Equal(message, g.Toast.simpleText!.Content);
        Assert.Equal(kind == "text", g.Toast.simpleText!.GameObject.ActiveSelf);
        Assert.Equal(stock, g.Stock(name));
        Assert.Equal(coinsAfter, GlobalValues.coins);
        Assert.Equal(coinsAfter.ToString(), g.Shop.coinsText!.Content);
        Assert.Equal(0, g.Platform.Rumbles);
        var limitRefusal = message.StartsWith("Already") || message.StartsWith("Can buy");
        // A refusal by the limit leaves the selection alone, whereas a sale and a refusal for lack
        // of coins both move it to the row's component.
        Assert.Equal(limitRefusal ? other : component, g.Manager.currObjectIndexInScroller);
        // After a sale the row falls back to quantity 1 and the unit price, and shows the new
        // stock.
        if (kind == "text") Assert.Equal(("$ " + GlobalValues.components[component].price, stock.ToString(), "1"), (row.priceTxt!.Content, row.ownedTxt!.Content, row.amountToBuy!.Content));
    }

    [Fact]
    public void A_stock_bought_up_to_its_limit_refuses_the_next_purchase_and_updates_the_details()
    {
        using var g = OpenShop(Led);
        var row = g.Row(Led);
        SetQuantity(g, row, 6);
        g.Click(row.buyBtn!.GameObject);
        // The details section already shows LED, so its owned count must follow the sale, 5 + 6 =
        // 11, while the shop is still open.
        Assert.Equal("11", g.Manager.detailsOwned!.Content);
        Assert.Same(ButtonLooks.Of(g.World).Usable, g.Manager.WorkspaceBtnImage!.Sprite);

        // The row is back at quantity 1, so this asks for a twelfth LED and meets the limit.
        g.Click(row.buyBtn.GameObject);
        Assert.Equal(("ALERT", "Already owned enogh LED"), g.Box);
        Assert.Equal(11, g.Stock("LED"));

        g.Click("Canvas/Stage/ShopPanel/Content/Close");
        // Twelve coins were spent, and the gathering screen's own coin label must show 250 - 12 =
        // 238 once the shop closes.
        Assert.Equal("238", g.Manager.coinsTxt!.Content);
    }

    [Fact]
    public void Minus_stops_at_one_plus_has_no_bound_and_reopening_resets_the_rows()
    {
        using var g = OpenShop(Led);
        var row = g.Row(Led);
        g.Click(row.minusBtn!.GameObject);
        Assert.Equal(("1", "$ 2"), (row.amountToBuy!.Content, row.priceTxt!.Content));
        // Minus left the row at 1, so fourteen clicks reach 15. That is more than the limit would
        // sell, because the limit is applied on buying and not while counting; the price follows
        // as 15 x 2 = 30.
        SetQuantity(g, row, 15);
        Assert.Equal(("15", "$ 30"), (row.amountToBuy.Content, row.priceTxt.Content));
        g.Click(row.minusBtn.GameObject);
        Assert.Equal(("14", "$ 28"), (row.amountToBuy.Content, row.priceTxt.Content));

        g.Click("Canvas/Stage/ShopPanel/Content/Close");
        // The panel is checked after a wait because closing takes simulated time.
        g.Seconds(0.6);
        Assert.False(g.Manager.shopPanel!.ActiveSelf);
        // Written straight to the preferences while the shop is closed, so the row can show 9 and
        // 100 just by reading the store again on opening.
        g.Prefs.SetInt("LED", 9);
        g.Prefs.SetInt("Coins", 100);
        g.Click("Canvas/Stage/Details/Shop");
        g.Frames(2);

        Assert.Equal(("1", "$ 2", "9"), (row.amountToBuy.Content, row.priceTxt.Content, row.ownedTxt!.Content));
        Assert.Equal("100", g.Shop.coinsText!.Content);
    }
}
