using CircuitWorkshop.State;
using Engine.Core;
using Engine.Diagnostics;

namespace CircuitWorkshop.Gathering;

/// <summary>
/// What an order requires: the catalogue index and amount of each entry, in the order of the level model's groups,
/// checked against the stored stocks and finally taken from them. A stock read with nothing stored counts as the
/// assumed stock the caller gives.
/// </summary>
public sealed class RequiredOrder
{
    /// <summary>Catalogue index of each entry.</summary>
    public List<int> Indexes { get; } = [];

    /// <summary>Required amount of each entry, in the same order.</summary>
    public List<int> Amounts { get; } = [];

    /// <summary>The number of entries both lists agree on.</summary>
    public int Count => Math.Min(Indexes.Count, Amounts.Count);

    /// <summary>Empties the order.</summary>
    public void Clear()
    {
        Indexes.Clear();
        Amounts.Clear();
    }

    /// <summary>Adds an entry; false, with nothing added, for a name that is no catalogue component.</summary>
    public bool Add(string name, int amount)
    {
        var index = GlobalValues.nameToIndex(name);
        if (index < 0) return false;
        Indexes.Add(index);
        Amounts.Add(amount);
        return true;
    }

    /// <summary>
    /// Adds an entry for each component group of a level model's first child, in order: named by catalogue name, one
    /// child a piece. A group that is no catalogue component is left out with a warning.
    /// </summary>
    public void ReadGroups(GameObject model, Action<int, string, int> added)
    {
        if (model.Transform.ChildCount == 0) return;
        foreach (var group in model.Transform.GetChild(0).Children)
        {
            var name = group.GameObject.Name;
            if (Add(name, group.ChildCount)) added(Indexes[^1], name, group.ChildCount);
            else Log.Warning($"Level group '{name}' is not a catalogue component; it is left out.");
        }
    }

    /// <summary>The stored stock of a catalogue component.</summary>
    public static int Stock(int catalogueIndex, int assumed) => GlobalValues.Store.GetInt(GlobalValues.components[catalogueIndex].name, assumed);

    /// <summary>How many pieces of entry j the stock lacks; 0 when it suffices.</summary>
    public int Shortfall(int entry, int assumed) =>
        (int)Math.Clamp((long)Amounts[entry] - Stock(Indexes[entry], assumed), 0, int.MaxValue);

    /// <summary>Lowers each entry's stock by its amount, kept within 0..<see cref="SafeValues.MaxStock"/>.</summary>
    public void TakeFromStock(int assumed)
    {
        for (var j = 0; j < Count; j++)
        {
            var stock = Stock(Indexes[j], assumed);
            GlobalValues.SetStock(GlobalValues.components[Indexes[j]].name, (int)Math.Clamp((long)stock - Amounts[j], 0, SafeValues.MaxStock));
        }
    }
}
