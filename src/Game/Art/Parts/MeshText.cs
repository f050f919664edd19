using Engine.Core;
using Engine.Hosting;

namespace CircuitWorkshop.Art.Parts;

/// <summary>The text that a part's mesh spells out (a readout's digits), told to the printed tree in quotes.</summary>
public sealed class MeshText : Component, ITreeDetail
{
    /// <summary>The text the mesh shows.</summary>
    public string Text { get; init; } = "";

    /// <inheritdoc />
    public string TreeDetail => TreePrinter.Quoted(Text);
}
