using CircuitWorkshop.Workshop;
using Engine.Platform;

namespace CircuitWorkshop.Services;

/// <summary>How the local house-ad network answers requests.</summary>
public enum AdBehaviour
{
    /// <summary>Every request loads an ad that can be shown.</summary>
    Fill,
    /// <summary>No request ever loads, as when the device is offline.</summary>
    NoFill,
    /// <summary>Ads load but fail when they are shown.</summary>
    FailToShow,
}

/// <summary>Which controller moves the workshop camera.</summary>
public enum CameraControllerKind
{
    /// <summary>Zooms by field of view; touches wait while the pause or settings panel is shown.</summary>
    CameraManager,
    /// <summary>Zooms by moving the rig along its heading; tweens to a fixed home spot.</summary>
    Assembling,
}

/// <summary>Settings outside the scenes: product identity, ad behaviour and identifiers, store and social addresses, the workshop camera.</summary>
public sealed class GameSettings
{
    /// <summary>The settings with every default.</summary>
    public static GameSettings Default { get; } = new();

    /// <summary>The product name; the first word of every analytics identifier.</summary>
    public string ProductName { get; init; } = "Circuit Workshop";

    public string Version { get; init; } = "1.0.0";

    /// <summary>The application's package identifier, used by the store's details page.</summary>
    public string ApplicationId { get; init; } = "io.circuitworkshop.game";

    /// <summary>How the house-ad network answers.</summary>
    public AdBehaviour AdBehaviour { get; init; } = AdBehaviour.Fill;

    /// <summary>Simulated seconds an ad takes to load.</summary>
    public float AdLoadSeconds { get; init; } = 1.5f;

    /// <summary>Seconds of the shown ad's countdown before the reward is earned.</summary>
    public float AdCountdownSeconds { get; init; } = 5f;

    /// <summary>Scheme and host of the app store, without a trailing path.</summary>
    public string StoreHost { get; init; } = "https://store.circuitworkshop.io";

    /// <summary>The studio's social page.</summary>
    public string SocialPage { get; init; } = "https://circuitworkshop.io/social";

    /// <summary>Ad unit identifier of the rewarded video.</summary>
    public string VideoAdUnitId { get; init; } = "house-rewarded-video";

    /// <summary>Ad unit identifier of the rewarded interstitial.</summary>
    public string RewardedInterstitialAdUnitId { get; init; } = "house-rewarded-interstitial";

    /// <summary>How richly the window draws: auto (from the graphics driver), full or light.</summary>
    public RendererPreset RendererPreset { get; init; } = RendererPreset.Auto;

    /// <summary>The share of the window's pixels, in percent, that the light preset draws the 3D at; 0 (the default) for
    /// auto: half on a software driver, all of them on a graphics card.</summary>
    public int RenderScale { get; init; }

    public CameraControllerKind CameraController { get; init; } = CameraControllerKind.CameraManager;

    /// <summary>The music's volume in percent, 0 to 100; the music switch still mutes it.</summary>
    public int MusicVolume { get; init; } = 100;

    /// <summary>The sound effects' volume in percent, 0 to 100; the sound switch still mutes them.</summary>
    public int SoundVolume { get; init; } = 100;

    /// <summary>The size of the whole UI in percent of its layout, <see cref="PlayerChoices.MinUiScale"/> to <see cref="PlayerChoices.MaxUiScale"/>.</summary>
    public int UiScale { get; init; } = 100;

    /// <summary>The window's width when not fullscreen, in pixels; 0 keeps the size the game was started with.</summary>
    public int WindowWidth { get; init; }

    /// <summary>The window's height when not fullscreen, in pixels; 0 keeps the size the game was started with.</summary>
    public int WindowHeight { get; init; }

    /// <summary>Whether the window covers the monitor.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>The store's details page of this application.</summary>
    public string StoreDetailsAddress =>
        StoreHost.TrimEnd('/') + "/store/apps/details?id=" + Uri.EscapeDataString(ApplicationId);
}
