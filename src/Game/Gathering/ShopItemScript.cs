using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>
/// The widgets of one shop row, on the row's root. The buy button is a direct child of the root; minus and plus are
/// children of the quantity text, whose parent is a group directly under the root with the price text as its child 1.
/// </summary>
[TreeName("shopItemScript")]
public sealed class ShopItemScript : Component
{
    /// <summary>The component's catalogue name.</summary>
    public Text? itemName;

    /// <summary>"$ " and the unit price, or the price of the chosen quantity while it is being changed.</summary>
    public Text? priceTxt;

    /// <summary>The component's stock.</summary>
    public Text? ownedTxt;

    /// <summary>The chosen quantity.</summary>
    public Text? amountToBuy;

    public Image? render;

    /// <summary>Lowers the quantity.</summary>
    public Button? minusBtn;

    /// <summary>Raises the quantity.</summary>
    public Button? plusBtn;

    /// <summary>Buys the chosen quantity.</summary>
    public Button? buyBtn;
}
