namespace CircuitWorkshop.Services.Ads;

/// <summary>Why the house-ad network could not load or show an ad.</summary>
public sealed class HouseAdError(string message)
{
    /// <summary>No ad could be fetched: the network behaves as if the device were offline.</summary>
    public static readonly HouseAdError Offline = new("Network error: the ad network cannot be reached.");

    /// <summary>The ad could not be shown.</summary>
    public static readonly HouseAdError ShowFailed = new("Internal error: the ad could not be shown.");

    /// <summary>Show was asked of an ad that has not loaded, or was already shown.</summary>
    public static readonly HouseAdError NotReady = new("The ad is not ready to be shown.");

    /// <summary>Show was asked while another ad covers the screen.</summary>
    public static readonly HouseAdError AlreadyShowing = new("Another ad is being shown.");

    /// <summary>Show was asked of an ad that has been destroyed.</summary>
    public static readonly HouseAdError Destroyed = new("The ad has been destroyed.");

    public string GetMessage() => message;
}
