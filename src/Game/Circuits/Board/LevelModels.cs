using System.Globalization;
using CircuitWorkshop.Circuits.Controls;
using Engine.Core;
using Engine.Scenes;

namespace CircuitWorkshop.Circuits;

/// <summary>The level model of each circuit of <see cref="CircuitTable"/>, registered as a prefab at "0/Levels/" and the level.</summary>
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

    /// <summary>The resource path of a level's model.</summary>
    public static string Path(int level) => PathPrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Registers every circuit's level model with a world's resources.</summary>
    public static void Register(Resources resources)
    {
        for (var level = 0; level < CircuitTable.Count; level++)
        {
            var n = level;
            resources.Register(Path(n), world => Build(world, n));
        }
    }

    /// <summary>Builds a fresh level object of a circuit's level at the world's root.</summary>
    /// <remarks>The object carries its board controls and, for the circuits that have one, its test stage.</remarks>
    public static GameObject Build(World world, int level)
    {
        if (!CircuitTable.IsCircuit(level)) throw new ArgumentOutOfRangeException(nameof(level), level, "The level is no circuit.");
        var circuit = CircuitTable.All[level];
        var root = circuit.BuildModel(world, level);
        BoardControls.Attach(root, root.GetComponent<LevelParts>()!);
        circuit.AttachTestStage(root);
        return root;
    }
}
