using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Workshop;

/// <summary>The widgets of the part card: the card itself, the part's picture, name and piece, the catalogue's description and its job here.</summary>
public sealed class PartCard : Component
{
    public Image card = null!;

    public Image picture = null!;

    /// <summary>The catalogue name.</summary>
    public Text name = null!;

    /// <summary>The piece's own name ("Wire 3") where the circuit has several of the part; hidden otherwise.</summary>
    public Text piece = null!;

    /// <summary>The catalogue's description.</summary>
    public Text about = null!;

    /// <summary>"IN THIS CIRCUIT".</summary>
    public Text caption = null!;

    /// <summary>The part's job in this circuit.</summary>
    public Text job = null!;
}
