namespace CircuitWorkshop.Services.Ads;

/// <summary>What an ad load asks of the house-ad network: extra targeting parameters by key.</summary>
public sealed class HouseAdRequest
{
    private readonly Dictionary<string, string> _extras = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Extras => _extras;

    /// <summary>Adds or replaces an extra parameter and returns the request.</summary>
    public HouseAdRequest AddExtra(string key, string value)
    {
        _extras[key] = value;
        return this;
    }

    /// <summary>The extras as "key=value" pairs, for the network's diagnostics.</summary>
    public override string ToString() => string.Join(", ", _extras.Select(e => e.Key + "=" + e.Value));
}
