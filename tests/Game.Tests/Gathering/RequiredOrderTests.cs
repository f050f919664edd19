/*
 * Works an order against stock kept in a preferences store that lives in memory. A fresh store is
 * attached before each test, so stocks are either written by the test or missing and read as the
 * default. Each test adds entries, asks for the shortfall by entry position, then takes the order
 * from stock and reads the stock back.
 */
using CircuitWorkshop.Gathering;
using CircuitWorkshop.State;
using Engine.Storage;

namespace Game.Tests.Gathering;

/// <summary>The order's stock arithmetic, without a scene.</summary>
public sealed class RequiredOrderTests
{
    private readonly MemoryPreferences _store = new();

    /// <summary>
    /// xUnit builds a new instance per test, so this runs before every case; the static values must
    /// point at this instance's store before a stock is read.
    /// </summary>
    public RequiredOrderTests()
    {
        Singletons.Isolate();
        GlobalValues.Attach(_store);
    }

    [Fact]
    public void Nothing_stored_counts_as_the_assumed_stock()
    {
        var order = new RequiredOrder();
        order.Add("LED", 6);
        order.Add("Supply", 5);

        // The assumed stock is 5, so 6 LEDs are 1 short and 5 Supply are 0 short; taking the order
        // then leaves both at 0, not at -1.
        Assert.Equal((1, 0), (order.Shortfall(0, GlobalValues.DefaultStock), order.Shortfall(1, GlobalValues.DefaultStock)));
        order.TakeFromStock(GlobalValues.DefaultStock);
        Assert.Equal((0, 0), (GlobalValues.GetStock("LED"), GlobalValues.GetStock("Supply")));
    }

    /// <summary>
    /// In the third row 250 - 1 = 249 is cut to 200. In the last, 3 minus the lowest int does not
    /// fit an int, so the shortfall stops at the largest int instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, 0)]
    [InlineData(2, 8, 6, 0)]
    [InlineData(250, 1, 0, 200)]
    [InlineData(int.MinValue, 3, int.MaxValue, 0)]
    public void An_entry_is_short_by_what_its_stock_lacks_and_taking_it_keeps_the_stock_within_0_and_200(int stock, int amount, int shortfall, int after)
    {
        GlobalValues.SetStock("LED", stock);
        var order = new RequiredOrder();
        Assert.True(order.Add("LED", amount));
        Assert.False(order.Add("Flux Capacitor", 1));

        Assert.Equal(shortfall, order.Shortfall(0, GlobalValues.DefaultStock));
        order.TakeFromStock(GlobalValues.DefaultStock);
        Assert.Equal(after, GlobalValues.GetStock("LED"));
        Assert.Equal(GlobalValues.DefaultStock, GlobalValues.GetStock("Supply"));
    }
}
