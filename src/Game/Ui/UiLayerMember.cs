using CircuitWorkshop.Art.Office;
using Engine.Core;

namespace CircuitWorkshop.Ui;

/// <summary>The layer a part of the UI was placed in by <see cref="UiLayers.Place"/>.</summary>
public sealed class UiLayerMember : Component
{
    public UiLayer Layer { get; set; }
}
