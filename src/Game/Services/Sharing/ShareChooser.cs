using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace CircuitWorkshop.Services.Sharing;

/// <summary>
/// The desktop's share sheet: an in-game panel that offers to copy the shared file's path or open its folder, or
/// to cancel, and reports the share as completed (with the way chosen) or not completed.
/// </summary>
public sealed class ShareChooser : Behaviour
{
    /// <summary>The target reported when the path was copied.</summary>
    public const string ClipboardTarget = "Clipboard";

    /// <summary>The target reported when the folder was opened.</summary>
    public const string FilesTarget = "Files";

    /// <summary>The modal panel; its child 1 is the card that grows and shrinks.</summary>
    public GameObject? panel;

    /// <summary>The subject of the share.</summary>
    public Text? subjectText;

    /// <summary>The text of the share.</summary>
    public Text? messageText;

    /// <summary>The shared file's path, in small print under the choices.</summary>
    public Text? fileText;

    /// <summary>A small picture of the shared file; empty, on its dark frame, when the share has no picture that can be read.</summary>
    public Image? thumbnail;

    /// <summary>A line that says when opening the folder failed.</summary>
    public Text? statusText;

    /// <summary>Opens a folder in the file manager, true when it opened; null opens it on this machine.</summary>
    public Func<string, bool>? openFolder;

    private SharingRequest? _request;

    /// <summary>The request on screen, or null.</summary>
    public SharingRequest? Request => _request;

    /// <summary>The chooser of a world, built the first time it is needed; it lasts for the run.</summary>
    public static ShareChooser For(World world)
    {
        if (world.Services.Find<ShareChooser>() is { IsDestroyed: false } chooser) return chooser;
        var built = ShareChooserBuilder.Build(world);
        world.Services.Set(built);
        return built;
    }

    protected override void OnDestroy()
    {
        if (World.Services.Find<ShareChooser>() == this) World.Services.Remove<ShareChooser>();
    }

    /// <summary>Shows a request; one still on screen is replaced and reported as not completed.</summary>
    public void Open(SharingRequest request)
    {
        var replaced = _request;
        _request = request;
        if (subjectText is not null) subjectText.Content = request.Subject;
        if (messageText is not null) messageText.Content = request.Text;
        if (fileText is not null) fileText.Content = request.FilePath ?? "";
        ShowThumbnail(request.FilePath);
        if (statusText is not null) statusText.Content = "";
        replaced?.Callback?.Invoke(SharingResult.NotCompleted, "");
        if (panel is null || replaced is not null) return;
        // A chooser still shrinking from the last share grows back instead of closing.
        if (PanelTransition.Content(panel) is { } content) World.Tweens.Cancel(content);
        PanelTransition.Show(panel);
    }

    /// <summary>Puts the file's path on the clipboard: a completed share.</summary>
    public void CopyPath()
    {
        if (_request?.FilePath is not { } path) return;
        World.Platform.SetClipboardText(path);
        Finish(SharingResult.Completed, ClipboardTarget);
    }

    /// <summary>Opens the file's folder: a completed share, or a note on the panel when it could not be opened.</summary>
    public void OpenFolder()
    {
        if (_request?.FilePath is not { } path) return;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null && (openFolder ?? OpenOnThisMachine)(folder))
        {
            Finish(SharingResult.Completed, FilesTarget);
            return;
        }
        if (statusText is not null) statusText.Content = "The folder could not be opened.";
    }

    /// <summary>Closes the chooser without sharing.</summary>
    public void Cancel() => Finish(SharingResult.NotCompleted, "");

    // A headless run has no desktop to show a folder on: the folder is checked as usual but nothing is started,
    // as the headless platform only records the web addresses it is asked to open.
    private bool OpenOnThisMachine(string folder) => World.Platform is HeadlessPlatform
        ? SharingFolderOpener.StartInfo(folder, GameServices.Of(World).DataFolder) is not null
        : SharingFolderOpener.Open(folder, GameServices.Of(World).DataFolder);

    private void ShowThumbnail(string? path)
    {
        if (thumbnail is null) return;
        var (width, height) = ShareChooserBuilder.ThumbnailPixels;
        var picture = path is null ? null : PngThumbnail.Load(path, width, height);
        thumbnail.Sprite = picture is null ? null : new Sprite(picture);
    }

    private void Finish(SharingResult result, string target)
    {
        var request = _request;
        if (request is null) return;
        _request = null;
        if (panel is not null) PanelTransition.Hide(panel, static p => p.SetActive(false));
        request.Callback?.Invoke(result, target);
    }
}
