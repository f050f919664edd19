namespace CircuitWorkshop.Circuits.Editor;

/// <summary>A stretch of one line of sketch text of one <see cref="SyntaxKind"/>.</summary>
/// <param name="Start">Index of the first character in the line.</param>
/// <param name="Length">Number of characters.</param>
/// <param name="Kind">What the stretch is.</param>
public readonly record struct SyntaxToken(int Start, int Length, SyntaxKind Kind);
