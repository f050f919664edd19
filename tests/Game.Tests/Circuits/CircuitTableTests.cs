/*
 * Keeps the circuit table in step with what is indexed by it: level models, price ranges and house
 * ads. It also pins down how a stored level number is turned into a circuit.
 */
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Office;
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.State;
using Engine.Storage;

namespace Game.Tests.Circuits;

public sealed class CircuitTableTests
{
    /// <summary>
    /// Runs before each test case, so a level stored by one case cannot reach the next.
    /// </summary>
    public CircuitTableTests()
    {
        Singletons.Isolate();
        GlobalValues.Attach(new MemoryPreferences());
    }

    [Fact]
    public void Every_circuit_of_the_table_has_a_level_model_with_a_test_stage_a_price_and_a_house_ad_and_nothing_past_it_does()
    {
        var levels = new LevelWorld();
        for (var level = 0; level < CircuitTable.Count; level++)
        {
            var model = levels.Load(level);
            Assert.NotNull(model.GetComponent<CircuitTestStage>());
            var (min, max) = EnvironmentManager.PriceRange(level);
            // The upper bound of max - 1 demands a lowest price of at least 1 that is strictly
            // below the highest.
            Assert.InRange(min, 1, max - 1);
        }
        Assert.Null(levels.World.Resources.Load(LevelModels.Path(CircuitTable.Count)));
        Assert.Equal(Enumerable.Range(0, CircuitTable.Count), HouseAdCreative.All.Select(ad => ad.Circuit));
        Assert.Equal(CircuitTable.Count, CircuitTable.All.Select(circuit => circuit.Order).Distinct().Count());
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 4)]
    [InlineData(int.MaxValue, 4)]
    public void A_stored_level_orders_itself_or_the_circuit_the_office_reads_it_back_as(int stored, int circuit)
    {
        GlobalValues.Level = stored;

        Assert.Equal(circuit, CircuitTable.OfLevel(stored));
        Assert.Equal(circuit, CircuitTable.Current);
        // Clamping to 0 to 4 happens only on reading: a stored 5 gives circuit 4 but remains 5.
        Assert.Equal(stored, GlobalValues.Level);
    }
}
