namespace Engine.Platform;

/// <summary>Which addresses the game may hand to the browser.</summary>
public static class AddressPolicy
{
    /// <summary>True only for an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
