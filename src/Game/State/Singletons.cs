using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.Services.Sharing;
using CircuitWorkshop.Ui;
using Engine.Storage;

namespace CircuitWorkshop.State;

/// <summary>
/// What the game's named singletons hold: the store behind <see cref="GlobalValues"/> and its run-lifetime values, and
/// the references <see cref="SoundManager.controller"/>, <see cref="Toast.current"/>, <see cref="Ads_Script.current"/>,
/// <see cref="Sharing.sharing"/> with the two static notifications. A program has one set; a headless run that shares its
/// process with others (a test among tests) takes a set of its own with <see cref="Isolate"/>.
/// </summary>
public sealed class Singletons
{
    private static readonly Singletons Process = new();
    private static readonly AsyncLocal<Singletons?> Isolated = new();

    /// <summary>The set of the calling run: its own after <see cref="Isolate"/>, otherwise the program's.</summary>
    public static Singletons Current => Isolated.Value ?? Process;

    /// <summary>Gives the calling flow, and whatever it starts from now on, a fresh set at program-start values.</summary>
    public static Singletons Isolate()
    {
        var fresh = new Singletons();
        Isolated.Value = fresh;
        return fresh;
    }

    /// <summary>The preference store that the persisted values read and write.</summary>
    public IPreferences Store { get; set; } = new MemoryPreferences();

    /// <summary>Backs <see cref="GlobalValues.ratePanelNo"/>.</summary>
    public bool RatePanelNo { get; set; }

    /// <summary>Backs <see cref="GlobalValues.lastPlayedLevel"/>.</summary>
    public int LastPlayedLevel { get; set; }

    /// <summary>Backs <see cref="GlobalValues.adsActive"/>.</summary>
    public bool AdsActive { get; set; }

    /// <summary>Backs <see cref="GlobalValues.videoID"/>.</summary>
    public string VideoId { get; set; } = GameSettings.Default.VideoAdUnitId;

    /// <summary>Backs <see cref="GlobalValues.rewardedInterstitialID"/>.</summary>
    public string RewardedInterstitialId { get; set; } = GameSettings.Default.RewardedInterstitialAdUnitId;

    /// <summary>Backs <see cref="SoundManager.controller"/>.</summary>
    public SoundManager? Sound { get; set; }

    /// <summary>Backs <see cref="Toast.current"/>.</summary>
    public Toast? Toast { get; set; }

    /// <summary>Backs <see cref="Ads_Script.current"/>.</summary>
    public Ads_Script? Ads { get; set; }

    /// <summary>Backs <see cref="Sharing.sharing"/>.</summary>
    public Sharing? Sharing { get; set; }

    /// <summary>The house-ad network's background thread, one a run as an ads SDK keeps one; it starts with its first job.</summary>
    public HouseAdWorker AdWorker { get; } = new();

    /// <summary>The circuit on the practice bench while the player practises one; null otherwise.</summary>
    public int? PracticeCircuit { get; set; }

    /// <summary>Backs <see cref="AdNetworkScript.VideoDone"/>.</summary>
    public AdNetworkScript.VideoWatched? VideoDone { get; set; }

    /// <summary>Backs <see cref="Sharing.AppShared"/>.</summary>
    public Sharing.IsShared? AppShared { get; set; }
}
