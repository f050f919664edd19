/*
 * Registers a factory for each composition under a resource path ending in its level number, and
 * builds the model when that factory is called with a world. Build creates every piece twice under
 * the same name, once among the components and once among the targets, and leaves both inactive.
 * Readers find the parts by child position, so the order of creation is part of the contract.
 */
using Engine.Core;
using Engine.Scenes;

namespace Game.Tests.Gathering;

/// <summary>
/// Level models with the shape the game reads (child 0 the component groups, one child per piece; child 1 the
/// targets; the last child the top-view anchor) and the compositions of the five circuits.
/// </summary>
internal static class TestLevels
{
    /// <summary>
    /// The array index is the level number, and the order within a row becomes the order of the
    /// child groups.
    /// </summary>
    public static readonly (string Name, int Pieces)[][] Compositions =
    [
        [("BreadBoard", 1), ("Supply", 1), ("LED", 1), ("Jumper Wires", 3)],
        [("BreadBoard", 1), ("Supply", 1), ("DIP Switch 4bit", 1), ("IC 7447", 1), ("7 Segment Display", 1), ("Jumper Wires", 9)],
        [("BreadBoard", 1), ("Supply", 1), ("Arduino Nano", 1), ("IC 74HC595", 1), ("LED", 8), ("Jumper Wires", 12)],
        [("BreadBoard", 1), ("Supply", 1), ("Arduino Nano", 1), ("Display ST7735 TFT", 1), ("Jumper Wires", 8)],
        [("BreadBoard", 1), ("Supply", 1), ("Arduino Nano", 1), ("Display ST7735 TFT", 1), ("Potentiometer", 1), ("Tactile switch", 1), ("Jumper Wires", 10)],
    ];

    public static void Register(Resources resources)
    {
        for (var level = 0; level < Compositions.Length; level++)
        {
            // This local is fresh on each pass, so each factory keeps its own row; capturing the
            // loop variable instead would have them all read its final value, 5.
            var groups = Compositions[level];
            resources.Register("0/Levels/" + level, world => Build(world, groups));
        }
    }

    private static GameObject Build(World world, (string Name, int Pieces)[] groups)
    {
        var model = world.Create("Level");
        var components = new GameObject("Components", model.Transform);
        var targets = new GameObject("Targets", model.Transform);
        foreach (var (name, pieces) in groups)
        {
            var group = new GameObject(name, components.Transform);
            var targetGroup = new GameObject(name, targets.Transform);
            for (var i = 0; i < pieces; i++)
            {
                // Pieces are numbered from 0, so eight LEDs become "LED 0" to "LED 7".
                new GameObject(name + " " + i, group.Transform).SetActive(false);
                new GameObject(name + " " + i, targetGroup.Transform).SetActive(false);
            }
        }
        // Created after both groups because the anchor must be the last child.
        _ = new GameObject("TopView", model.Transform);
        return model;
    }
}
