using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>The two badges of a shop row that tell the order's need: how many it needs, and how many are short.</summary>
public sealed class ShopRowNeeds : Component
{
    /// <summary>"NEED 13", beside the stock; shown only for a component the order needs.</summary>
    public Text? needTxt;

    /// <summary>The stock's caption and count, which move aside to make room for the need.</summary>
    public RectTransform[] stockLine = [];

    /// <summary>"8 SHORT" in red, or "ENOUGH" in green.</summary>
    public Text? shortTxt;

    /// <summary>The badge behind <see cref="shortTxt"/>, coloured by it.</summary>
    public Image? shortBadge;
}
