/*
 * Checks where UiLayers.Place puts a new child among a canvas's existing ones, reading the result
 * from the order of the canvas's children.
 */
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests.Ui;

public sealed class UiLayersTests
{
    [Fact]
    public void A_placed_part_goes_before_the_first_higher_layer_even_past_a_part_never_placed_built_after_the_panels()
    {
        var world = new World(new HeadlessPlatform(), new MemoryPreferences(), new SeededRandom(1), new FixedClock(new DateTime(2024, 5, 1)));
        var canvas = world.Create("Canvas").Transform;
        UiLayers.Place(new GameObject("Stage", canvas), UiLayer.Stage);
        UiLayers.Place(new GameObject("Pause", canvas), UiLayer.Panels);
        _ = new GameObject("Helpers", canvas);
        UiLayers.Place(new GameObject("Toast", canvas), UiLayer.Messages);

        // Tutorial lands before Pause, the first child of a higher layer; Burst then lands before
        // Tutorial; Rate passes Helpers, which has no layer, and stops before Toast.
        UiLayers.Place(new GameObject("Tutorial", canvas), UiLayer.Tutorial);
        UiLayers.Place(new GameObject("Burst", canvas), UiLayer.Stage);
        UiLayers.Place(new GameObject("Rate", canvas), UiLayer.Panels);

        Assert.Equal(["Stage", "Burst", "Tutorial", "Pause", "Helpers", "Rate", "Toast"], canvas.Children.Select(c => c.GameObject.Name));
    }
}
