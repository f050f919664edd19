using CircuitWorkshop.State;
using Engine.Hosting;

namespace CircuitWorkshop.App;

/// <summary>Script names for the game's stored values: a persisted property of GlobalValues or a component's catalogue name (its stock).</summary>
public sealed class StoredValueNames : IScriptValues
{
    /// <inheritdoc />
    public bool TryGet(string name, out int value) => StoredValues.TryGetNamed(name, out value);

    /// <inheritdoc />
    public string? TrySet(string name, int value) =>
        StoredValues.TrySetNamed(name, value) ? null : $"no stored value or component is named '{name}'";

    /// <inheritdoc />
    public string? TrySetAll(IReadOnlyList<(string Name, int Value)> values) =>
        StoredValues.TrySetAllNamed(values) is { } unknown ? $"no stored value or component is named '{unknown}'" : null;
}
