using System.Globalization;
using CircuitWorkshop.State;

namespace CircuitWorkshop.Gathering;

/// <summary>One line of buying what the order misses: the shortfall of a component, its price and the shop's verdict.</summary>
public readonly record struct MissingLine(int Index, int Quantity, int Price, PurchaseVerdict Verdict, int CoinsLeft)
{
    public string Name => GlobalValues.components[Index].name;
}

/// <summary>
/// Buying exactly the shortfall of each needed component, in the order of the required list, each judged by the shop's
/// own rule against the coins the lines before it left.
/// </summary>
public static class MissingPurchase
{
    /// <summary>The lines to buy and the lines the shop refuses; components with enough stock have no line.</summary>
    public static List<MissingLine> Plan(OrderNeeds needs, Func<int, int> stock, int coins)
    {
        var lines = new List<MissingLine>();
        foreach (var index in needs.Components)
        {
            var owned = stock(index);
            var quantity = needs.Shortfall(index, owned);
            if (quantity == 0) continue;
            var price = ShopPurchaseRule.Price(quantity, GlobalValues.components[index].price);
            var verdict = ShopPurchaseRule.Judge(Math.Max(0, owned), quantity, GlobalValues.componentOwnLimit[index], price, coins);
            lines.Add(new MissingLine(index, quantity, price, verdict, coins));
            if (verdict == PurchaseVerdict.Allowed) coins -= price;
        }
        return lines;
    }

    /// <summary>What was bought, in the words of the shop's own purchase line: "8 Jumper Wires + 3 LED Purchased for 22 coins".</summary>
    public static string Bought(IEnumerable<MissingLine> bought)
    {
        var lines = bought.ToList();
        var total = lines.Sum(l => (long)l.Price);
        return string.Join(" + ", lines.Select(l => Number(l.Quantity) + " " + l.Name)) + " Purchased for " + Number((int)Math.Min(int.MaxValue, total)) + " coins";
    }

    /// <summary>Why each refused line could not be bought.</summary>
    public static string Refused(IEnumerable<MissingLine> refused) =>
        string.Join(" ", refused.Select(l => "Cannot buy " + Number(l.Quantity) + " " + l.Name + ": " + Reason(l) + "."));

    private static string Reason(MissingLine line) => line.Verdict switch
    {
        PurchaseVerdict.NotEnoughCoins => Number(line.Price) + " coins needed, " + Number(Math.Max(0, line.CoinsLeft)) + " left",
        _ => "the shop lets you own at most " + Number(GlobalValues.componentOwnLimit[line.Index]),
    };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
