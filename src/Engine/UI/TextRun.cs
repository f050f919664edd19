using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A piece of a line drawn in one colour, positioned in the element's own space (origin at the pivot, y down).</summary>
/// <param name="Text">The characters of the run.</param>
/// <param name="Start">Index of the run's first character in the text's plain content.</param>
/// <param name="Position">Top-left of the run in the element's own space.</param>
/// <param name="Width">Measured width in canvas units.</param>
/// <param name="Color">The colour of a colour span (its alpha still multiplied by the text's), or null for the text's own colour.</param>
public readonly record struct TextRun(string Text, int Start, Vector2 Position, float Width, Color? Color);
