using System.Globalization;
using CircuitWorkshop.Circuits.Controls;
using Engine.Core;
using Engine.Scenes;

namespace CircuitWorkshop.Circuits;

/// <summary>The five level models, registered as prefabs at "0/Levels/0" to "0/Levels/4".</summary>
/// <remarks>
/// Each load builds a fresh level object: child 0 "Components" holds the component groups (named by catalogue
/// name, in scroller order) with the hidden piece models, child 1 "Targets" the matching groups of hidden
/// see-through targets at the exact placed poses, then "TestStage" (empty, for the circuit's test stage and board
/// controls) and "Mat", and last "TopViewAnchor". The object carries <see cref="LevelParts"/>. Its origin is the
/// top of the mat, which is 0.08 thick below it.
/// </remarks>
public static class LevelModels
{
    /// <summary>The resource path of every level model, followed by the level number.</summary>
    public const string PathPrefix = "0/Levels/";

    public const int Count = 5;

    /// <summary>The resource path of a level's model.</summary>
    public static string Path(int level) => PathPrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Registers the five level models with a world's resources.</summary>
    public static void Register(Resources resources)
    {
        for (var level = 0; level < Count; level++)
        {
            var n = level;
            resources.Register(Path(n), world => Build(world, n));
        }
    }

    /// <summary>Builds a fresh level object of a level (0..4) at the world's root.</summary>
    /// <remarks>The object carries its board controls and, for the circuits that have one, its test stage.</remarks>
    public static GameObject Build(World world, int level)
    {
        var root = level switch
        {
            0 => LedCircuitModel.Build(world),
            1 => DipDisplayCircuitModel.Build(world),
            2 => LedChaserCircuitModel.Build(world),
            3 => ClockCircuitModel.Build(world),
            4 => PongCircuitModel.Build(world),
            _ => throw new ArgumentOutOfRangeException(nameof(level), level, "Levels run from 0 to 4."),
        };
        BoardControls.Attach(root, root.GetComponent<LevelParts>()!);
        TestStages.Attach(root, level);
        return root;
    }
}
