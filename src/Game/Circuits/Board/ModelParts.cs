using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Circuits;

/// <summary>Finds the named controls inside placed component models.</summary>
internal static class ModelParts
{
    public static MeshRenderer SupplyButton(GameObject supply) => Named(supply, "Button").GetComponent<MeshRenderer>()!;

    public static GameObject SupplyReadout(GameObject supply) => Named(supply, "Readout");

    /// <summary>A descendant by path, which the model guarantees.</summary>
    public static GameObject Named(GameObject model, string path) =>
        model.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"'{model.Name}' has no '{path}'.");

    /// <summary>The renderer of a descendant by path.</summary>
    public static MeshRenderer Renderer(GameObject model, string path) => Named(model, path).GetComponent<MeshRenderer>()!;
}
