using Engine.Core;

namespace CircuitWorkshop.Ui;

/// <summary>The layer a part of the UI was placed in by <see cref="UiLayers.Place"/>.</summary>
public sealed class UiLayerMember : Component
{
    /// <summary>The part's layer.</summary>
    public UiLayer Layer { get; set; }
}
