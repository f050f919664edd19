using CircuitWorkshop.Services.Ads;

namespace CircuitWorkshop.State;

/// <summary>One catalogue entry: display name (also the stock key and the level models' group name), description and unit price.</summary>
public readonly record struct ComponentData
{
    /// <summary>Display name; the preference key of the stock and the name of the level models' component groups.</summary>
    public readonly string name;

    /// <summary>Text of the gathering scene's details section.</summary>
    public readonly string description;

    /// <summary>Price of one unit in coins.</summary>
    public readonly int price;

    /// <summary>Creates an entry from its name, description and price.</summary>
    public ComponentData(string Name, string Description, int Price)
    {
        name = Name;
        description = Description;
        price = Price;
    }
}
