using CircuitWorkshop.State;

namespace CircuitWorkshop.Gathering;

/// <summary>How many pieces of each catalogue component the order needs, and how far a stock falls short of that.</summary>
public sealed class OrderNeeds
{
    private readonly int[] _need = new int[GlobalValues.components.Count];
    private readonly List<int> _components = [];

    /// <summary>No need at all: nothing is ordered, or the order has been gathered.</summary>
    public static OrderNeeds None { get; } = new([], []);

    /// <summary>The needs of a required list: entry j asks for <paramref name="amounts"/>[j] of component <paramref name="indexes"/>[j].</summary>
    public OrderNeeds(IReadOnlyList<int> indexes, IReadOnlyList<int> amounts)
    {
        var count = Math.Min(indexes.Count, amounts.Count);
        for (var j = 0; j < count; j++)
        {
            var index = indexes[j];
            if ((uint)index >= (uint)_need.Length) continue;
            if (_need[index] == 0) _components.Add(index);
            _need[index] = (int)Math.Min(int.MaxValue, (long)_need[index] + Math.Max(0, amounts[j]));
        }
    }

    /// <summary>The needed components, in the order of the required list.</summary>
    public IReadOnlyList<int> Components => _components;

    /// <summary>The pieces of a catalogue component the order needs; 0 for one it does not need.</summary>
    public int Need(int index) => (uint)index < (uint)_need.Length ? _need[index] : 0;

    /// <summary>The pieces missing with a given stock; a negative stock counts as none.</summary>
    public int Shortfall(int index, int stock) => Math.Max(0, Need(index) - Math.Max(0, stock));
}
