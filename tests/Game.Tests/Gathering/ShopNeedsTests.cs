/*
 * Follows a shortfall from the bare purchase plan to the shop screen. The plan is checked first
 * without a scene, from arrays of components, amounts and stocks. The other tests open the shop in
 * a running game, read the badges on its rows, press the button that buys what is missing, and
 * compare stock, coins and messages. Their expected numbers rest on the level's order and on the
 * default stock of 5.
 */
using CircuitWorkshop.Gathering;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.UI;

namespace Game.Tests.Gathering;

public class ShopNeedsTests
{
    private const int Supply = 0, Led = 3, Wires = 4;
    private const string ShopCard = "Canvas/Stage/ShopPanel/Content/";

    /// <summary>
    /// Coins are spent line by line: with 10 coins, 3 LEDs take 6 and leave 4, too little for wires
    /// at 18, while 24 covers both exactly. A component with enough stock gives no line. A stock of
    /// -4 counts as 0, so 8 LEDs are planned and not 12.
    /// </summary>
    public static TheoryData<int[], int[], int[], int, string> Plans => new()
    {
        // needed components, their amounts, their stocks, coins, the planned lines (component x quantity = price verdict)
        { [Wires], [13], [5], 250, "4x8=16 Allowed" },
        { [Supply, Wires], [1, 13], [5, 13], 250, "" },
        { [Led, Wires], [8, 14], [5, 5], 10, "3x3=6 Allowed 4x9=18 NotEnoughCoins" },
        { [Led, Wires], [8, 14], [5, 5], 24, "3x3=6 Allowed 4x9=18 Allowed" },
        { [Supply], [3], [0], 250, "0x3=60 OverLimit" },
        { [Supply], [3], [2], 250, "0x1=20 AtLimit" },
        { [Led], [8], [-4], 250, "3x8=16 Allowed" },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void Buying_what_is_missing_plans_exactly_the_shortfall_judged_by_the_shops_rule(int[] components, int[] amounts, int[] stocks, int coins, string expected)
    {
        var needs = new OrderNeeds(components, amounts);
        // The plan asks for stock by component index, so the lambda first finds that component's
        // position in the parallel arrays; a component outside the list would give -1 and throw.
        var lines = MissingPurchase.Plan(needs, i => stocks[Array.IndexOf(components, i)], coins);
        Assert.Equal(expected, string.Join(" ", lines.Select(l => $"{l.Index}x{l.Quantity}={l.Price} {l.Verdict}")));
    }

    [Fact]
    public void The_shop_shows_what_the_order_needs_and_buy_missing_makes_up_the_shortfall_once()
    {
        using var g = OpenShop(("Level", 1));
        // Level 1 needs 13 wires and 1 supply; with 5 of each in stock, wires are 8 short and
        // supply is covered.
        Assert.Equal(("NEED 13", "8 SHORT", Theme.Danger), Badges(g, Wires));
        Assert.Equal(("NEED 1", "ENOUGH", Theme.Primary), Badges(g, Supply));
        // Component 2 is not part of this order, so its row must show neither badge.
        Assert.False(g.Find(ShopCard + "Scroller/Viewport/Content/2/Need").ActiveSelf);
        Assert.False(g.Find(ShopCard + "Scroller/Viewport/Content/2/Short").ActiveSelf);

        g.Click(ShopCard + "BuyMissing");
        Assert.Equal("8 Jumper Wires Purchased for 16 coins", g.Toast.simpleText!.Content);
        // Eight wires at 2 coins cost 16, which takes 250 coins to 234 and the stock from 5 to 13.
        Assert.Equal((13, 234), (g.Stock("Jumper Wires"), GlobalValues.coins));
        Assert.Equal(("NEED 13", "ENOUGH", Theme.Primary), Badges(g, Wires));
        Assert.Equal(("13", "234"), (g.Row(Wires).ownedTxt!.Content, g.Shop.coinsText!.Content));
        Assert.False(g.Find("Canvas/Stage/Required/Scroller/Viewport/Content/Jumper Wires/Short").ActiveSelf);
        Assert.Same(ButtonLooks.Of(g.World).Usable, g.Manager.WorkspaceBtnImage!.Sprite);

        g.Seconds(2.5);
        // With the shortfall gone, a second press must give the hint and leave stock and coins as
        // they were.
        g.Click(ShopCard + "BuyMissing");
        Assert.Equal(("HINT", ShopOrderNeeds.NothingMissing), g.Box);
        Assert.Equal((13, 234), (g.Stock("Jumper Wires"), GlobalValues.coins));
    }

    /// <summary>
    /// Level 2 needs 8 LEDs and 14 wires. The 10 coins pay for the 3 missing LEDs, and the 4 left
    /// cannot pay 18 for 9 wires, so that line is skipped whole and not bought in part.
    /// </summary>
    [Fact]
    public void Buy_missing_buys_what_the_coins_allow_in_list_order_and_names_what_it_cannot_buy()
    {
        using var g = OpenShop(("Level", 2), ("Coins", 10));
        g.Click(ShopCard + "BuyMissing");

        Assert.Equal("3 LED Purchased for 6 coins", g.Toast.simpleText!.Content);
        Assert.Equal(("ALERT", "Cannot buy 9 Jumper Wires: 18 coins needed, 4 left."), g.Box);
        Assert.Equal((8, 5, 4), (g.Stock("LED"), g.Stock("Jumper Wires"), GlobalValues.coins));
        Assert.Equal(("NEED 14", "9 SHORT", Theme.Danger), Badges(g, Wires));
        Assert.Equal(0, g.Platform.Rumbles);
    }

    private static GatheringWorld OpenShop(params (string Key, int Value)[] stored)
    {
        var g = new GatheringWorld(stored).Started();
        g.Manager.LoadDetailsSectionData(Wires);
        g.Click("Canvas/Stage/Details/Shop");
        g.Seconds(2.7);
        return g;
    }

    /// <summary>
    /// Asserts that the need badge is visible before reading it, so call it just for components in
    /// the current order; a hidden badge fails here and not in the comparison.
    /// </summary>
    private static (string Need, string Short, Engine.Rendering.Color Colour) Badges(GatheringWorld g, int index)
    {
        var badges = g.Row(index).GetComponent<ShopRowNeeds>()!;
        Assert.True(badges.needTxt!.GameObject.ActiveInHierarchy);
        return (badges.needTxt.Content, badges.shortTxt!.Content, badges.shortBadge!.Color);
    }
}
