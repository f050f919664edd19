namespace CircuitWorkshop.Circuits.Schematics;

/// <summary>
/// What a circuit teaches: its schematic and a line on the job of each part in it, by component group and, where a
/// piece does something of its own (a particular wire), by piece name.
/// </summary>
public sealed record CircuitSheet(string Title, IReadOnlyDictionary<string, string> Jobs, Schematic Schematic)
{
    /// <summary>The job of a piece, or of its component group when the piece has none of its own; empty when neither is known.</summary>
    public string Job(string group, string? piece = null) =>
        piece is not null && Jobs.TryGetValue(piece, out var own) ? own : Jobs.TryGetValue(group, out var shared) ? shared : "";
}
