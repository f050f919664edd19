namespace CircuitWorkshop.Gathering;

/// <summary>What the shop answers to buying a quantity of one component.</summary>
public enum PurchaseVerdict
{
    /// <summary>The purchase goes through.</summary>
    Allowed,

    /// <summary>The stock is already at or above the component's limit.</summary>
    AtLimit,

    /// <summary>The quantity would take the stock above the limit.</summary>
    OverLimit,

    /// <summary>The coins do not cover the price.</summary>
    NotEnoughCoins,
}

/// <summary>The shop's purchase rule, shared by a row's buy button and the order's "Buy missing": the limit first, then the coins.</summary>
public static class ShopPurchaseRule
{
    /// <summary>Judges buying <paramref name="quantity"/> pieces at <paramref name="totalPrice"/> with the given stock, limit and coins.</summary>
    public static PurchaseVerdict Judge(int stock, int quantity, int limit, int totalPrice, int coins)
    {
        if (stock >= limit) return PurchaseVerdict.AtLimit;
        if ((long)stock + quantity > limit) return PurchaseVerdict.OverLimit;
        return coins < totalPrice ? PurchaseVerdict.NotEnoughCoins : PurchaseVerdict.Allowed;
    }

    /// <summary>The price of a quantity, saturating instead of wrapping.</summary>
    public static int Price(int quantity, int unitPrice) => (int)Math.Min(int.MaxValue, (long)quantity * unitPrice);
}
