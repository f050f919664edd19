using System.Collections;
using System.Globalization;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;

namespace CircuitWorkshop.Services.Sharing;

/// <summary>
/// Shares pictures of the game through the share chooser, deletes saved screenshots, and opens the store and social
/// pages. Screenshots are PNG files directly in the player's data folder.
/// </summary>
public sealed class Sharing : Behaviour
{
    /// <summary>The text shared with the fixed screenshot, before the store address.</summary>
    public const string ShareText = "Let’s learn to simulate circuits and take the challenges beyond our imagination";

    /// <summary>The subject of a saved screenshot's share.</summary>
    public const string SavedSubject = "Subject goes here";

    /// <summary>The text of a saved screenshot's share.</summary>
    public const string SavedText = "Hello world!";

    /// <summary>The local date and time that starts a saved screenshot's name (24-hour clock).</summary>
    public const string TimeStampPattern = "dd-MM-yyyy_HH:mm:ss";

    /// <summary>What the player is told when a screenshot never appeared on disk.</summary>
    public const string NotSavedMessage = "The screenshot could not be saved.";

    /// <summary>Checks for a screenshot file before giving up: 100 of 0.05 s, five seconds of scaled time.</summary>
    public const int MaxFileChecks = 100;

    private static readonly WaitSeconds FileCheck = new(0.05f);

    private Sequence? _fileWait;

    /// <summary>The fixed screenshot's name, and the end of every saved screenshot's name.</summary>
    public string ScreenshotName = "screenshot.png";

    /// <summary>The store page address; empty until the first share with text composes it.</summary>
    public string url = "";

    /// <summary>The sharing script of the current scene; set when it is created.</summary>
    public static Sharing? sharing { get => Singletons.Current.Sharing; private set => Singletons.Current.Sharing = value; }

    /// <summary>A notification without arguments.</summary>
    public delegate void IsShared();

    /// <summary>Raised once after a completed share, then cleared; nothing by default.</summary>
    public static IsShared? AppShared { get => Singletons.Current.AppShared; set => Singletons.Current.AppShared = value; }

    /// <summary>The screen's width in pixels.</summary>
    public float width => World.Platform.ScreenSize.X;

    /// <summary>The screen's height in pixels.</summary>
    public float height => World.Platform.ScreenSize.Y;

    protected override void Awake() => sharing = this;

    protected override void OnDestroy()
    {
        if (sharing == this) sharing = null;
    }

    /// <summary>The whole share text: the promotion, a line feed, the store address and a line feed.</summary>
    public static string ComposeShareText(string storeAddress) => ShareText + "\n" + storeAddress + "\n";

    /// <summary>
    /// The name of a screenshot saved at a local time: the time as "dd-MM-yyyy_HH:mm:ss", "_" and the screenshot name.
    /// A character the file system forbids in names is replaced by "-"; on Linux that is only "/", which the name never holds.
    /// </summary>
    public static string SavedScreenshotName(DateTime now, string screenshotName)
    {
        var name = now.ToString(TimeStampPattern, CultureInfo.InvariantCulture) + "_" + screenshotName;
        var forbidden = Path.GetInvalidFileNameChars();
        return name.IndexOfAny(forbidden) < 0 ? name : string.Join("-", name.Split(forbidden));
    }

    /// <summary>Shares "screenshot.png" (the texture given, or the screen) with the promotional text and the store address.</summary>
    public void ShareScreenshotWithText(Texture? texture)
    {
        if (IsWaitingForFile()) return;
        url = GameServices.Of(World).Settings.StoreDetailsAddress;
        if (Folder() is not { } folder) return;
        var path = Path.Combine(folder, ScreenshotName);
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The old screenshot could not be deleted: {e.Message}");
        }
        if (texture is null) StartSequence(CaptureAfterFrame(path));
        else WritePng(path, texture);
        _fileWait = StartSequence(delayedShare(path));
    }

    /// <summary>
    /// Waits until the file exists, checking every 0.05 s of scaled time, then opens the share chooser with the text.
    /// After <see cref="MaxFileChecks"/> checks without the file the player is told it could not be saved.
    /// </summary>
    public IEnumerator delayedShare(string path)
    {
        yield return WaitForFile(path);
        if (!File.Exists(path)) yield break;
        new SharingRequest(World)
            .AddFile(path)
            .SetSubject(GameServices.Of(World).Settings.ProductName)
            .SetText(ComposeShareText(url))
            .SetCallback(ShareCallBack)
            .Share();
    }

    /// <summary>A completed share raises <see cref="AppShared"/> once and clears it; any other result does nothing.</summary>
    public void ShareCallBack(SharingResult result, string target)
    {
        if (result != SharingResult.Completed || AppShared is not { } shared) return;
        AppShared = null;
        shared();
    }

    /// <summary>Saves a time-stamped screenshot of this frame and shares it.</summary>
    public void Screenshot()
    {
        if (IsWaitingForFile()) return;
        _fileWait = StartSequence(GetScreenshot());
    }

    /// <summary>At the end of the frame, saves the screen, then waits for the file and shares it.</summary>
    public IEnumerator GetScreenshot()
    {
        yield return WaitEndOfFrame.Instance;
        if (Save_Screenshot(null) is { } path) yield return DelayedShare_Image(path);
    }

    /// <summary>
    /// Writes a time-stamped screenshot: the texture's PNG encoding, or without a texture the frame just drawn, which the
    /// platform reads from the frame buffer and encodes. Returns the path, or null without a data folder.
    /// </summary>
    public string? Save_Screenshot(Texture? texture)
    {
        if (Folder() is not { } folder) return null;
        var path = Path.Combine(folder, SavedScreenshotName(World.DeviceClock.Now, ScreenshotName));
        if (texture is not null) WritePng(path, texture);
        else Capture(path);
        return path;
    }

    /// <summary>Waits until the file exists, checking every 0.05 s of scaled time, then shares it; gives up as <see cref="delayedShare"/> does.</summary>
    public IEnumerator DelayedShare_Image(string path)
    {
        yield return WaitForFile(path);
        if (!File.Exists(path)) yield break;
        ShareSheet_Image(path);
    }

    /// <summary>Opens the share chooser for a saved screenshot, without a result callback.</summary>
    public void ShareSheet_Image(string path) =>
        new SharingRequest(World).AddFile(path).SetSubject(SavedSubject).SetText(SavedText).Share();

    /// <summary>Deletes every "*.png" file directly in the data folder; subfolders are left alone.</summary>
    public void Clear_SavedScreenShots()
    {
        if (Folder() is not { } folder || !Directory.Exists(folder)) return;
        foreach (var file in Directory.GetFiles(folder, "*.png", SearchOption.TopDirectoryOnly))
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Screenshot '{Path.GetFileName(file)}' could not be deleted: {e.Message}");
            }
        }
    }

    /// <summary>The rating button: opens the game's page in the app store.</summary>
    public void rate_button()
    {
        SoundManager.controller?.click();
        OpenInBrowser(GameServices.Of(World).Settings.StoreDetailsAddress);
    }

    /// <summary>The social button: opens the studio's social page.</summary>
    public void like_button()
    {
        SoundManager.controller?.click();
        OpenInBrowser(GameServices.Of(World).Settings.SocialPage);
    }

    // One wait for a screenshot at a time: a second press while the file is awaited would only start another wait.
    private bool IsWaitingForFile()
    {
        if (_fileWait is not { IsRunning: true }) return false;
        Log.Info("A share is already waiting for its screenshot; the press is ignored.");
        return true;
    }

    private static IEnumerator WaitForFile(string path)
    {
        for (var checks = 0; !File.Exists(path); checks++)
        {
            if (checks == MaxFileChecks)
            {
                NotSaved(path);
                yield break;
            }
            yield return FileCheck;
        }
    }

    private static void NotSaved(string path)
    {
        Log.Warning($"Screenshot '{Path.GetFileName(path)}' did not appear in {MaxFileChecks * 0.05f:0.#} s; the share is given up.");
        Toast.current?.ShowToastSimple(NotSavedMessage, "ALERT");
    }

    private IEnumerator CaptureAfterFrame(string path)
    {
        yield return WaitEndOfFrame.Instance;
        Capture(path);
    }

    private void Capture(string path)
    {
        if (World.Platform.SaveScreenshot(path)) Log.Info($"Screenshot of {width:0}x{height:0} saved as '{Path.GetFileName(path)}'.");
        else Log.Warning($"The screen could not be captured into '{Path.GetFileName(path)}'.");
    }

    private static void WritePng(string path, Texture texture)
    {
        try
        {
            File.WriteAllBytes(path, SharingPng.Encode(texture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Screenshot '{Path.GetFileName(path)}' could not be written: {e.Message}");
        }
    }

    private string? Folder()
    {
        var folder = GameServices.Of(World).DataFolder;
        if (folder is null) Log.Warning("Screenshots need the data folder, and this run has none.");
        return folder;
    }

    private void OpenInBrowser(string address)
    {
        if (!World.Platform.OpenAddress(address)) Log.Warning($"The browser could not be opened for '{address}'.");
    }
}
