namespace Engine.Platform;

/// <summary>Which addresses the game may hand to the browser, and the one form in which they are handed over.</summary>
public static class AddressPolicy
{
    /// <summary>True only for an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? address) => TryNormalize(address, out _);

    /// <summary>
    /// The parsed, normalised absolute form of an http or https address with a host (spaces, line breaks and other
    /// characters escaped); false for anything else, or for a form that an opener could take for an option.
    /// </summary>
    public static bool TryNormalize(string? address, out string normalized)
    {
        normalized = "";
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        if ((uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(uri.Host)) return false;
        var text = uri.AbsoluteUri;
        if (text.StartsWith('-')) return false;
        normalized = text;
        return true;
    }
}
