using System.Numerics;

namespace Engine.UI;

/// <summary>One laid-out line of a text, positioned in the element's own space (origin at the pivot, y down).</summary>
/// <param name="Text">The characters of the line, without markup or trailing break spaces.</param>
/// <param name="Start">Index of the line's first character in the text's plain content.</param>
/// <param name="Position">Top-left of the line in the element's own space.</param>
/// <param name="Width">Measured width in canvas units.</param>
/// <param name="FirstRun">Index of the line's first run among the text's runs.</param>
/// <param name="RunCount">Number of runs in the line.</param>
public readonly record struct TextLine(string Text, int Start, Vector2 Position, float Width, int FirstRun, int RunCount);
