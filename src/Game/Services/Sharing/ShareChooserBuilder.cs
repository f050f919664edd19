using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Services.Sharing;

/// <summary>Builds the share chooser on a canvas of its own that survives scene loads and draws over scenes (under an ad).</summary>
public static class ShareChooserBuilder
{
    /// <summary>Draw order of the chooser's canvas.</summary>
    public const int SortOrder = 900;

    private static readonly Vector2 CardSize = new(1100, 660);
    private static readonly Vector2 ThumbnailSize = new(480, 270);
    private static readonly Vector2 ChoiceSize = new(320, 100);

    /// <summary>Largest pixels of the thumbnail's picture: twice its place in the frame, so it stays sharp in large windows.</summary>
    public static readonly (int Width, int Height) ThumbnailPixels = (936, 516);

    /// <summary>Creates the "ShareChooser" root with its inactive "SharePanel" and returns its behaviour.</summary>
    public static ShareChooser Build(World world)
    {
        var root = UiBuilder.Canvas(world.Create("ShareChooser"), SortOrder);
        world.DontDestroyOnLoad(root);
        var (panel, card) = UiBuilder.ModalPanel(root.Transform, "SharePanel", CardSize);
        var chooser = new ShareChooser { panel = panel };

        UiBuilder.ModalHeading(card, "SHARE", 30, 80);

        // The picture first, as the player shares it; what goes with it beside it.
        var frame = UiBuilder.Panel(card.Transform, "Thumbnail", Theme.Ink, 18).At(Anchors.TopLeft, new Vector2(50, 130), ThumbnailSize);
        frame.RaycastTarget = false;
        chooser.thumbnail = UiBuilder.Picture(frame.Transform, "Picture", null).Stretched(6, 6, 6, 6);
        chooser.subjectText = UiBuilder.Label(card.Transform, "Subject", "", Theme.ButtonSize, Theme.Accent, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .At(Anchors.TopLeft, new Vector2(560, 130), new Vector2(490, 64));
        chooser.messageText = UiBuilder.Label(card.Transform, "Message", "", Theme.SmallSize, Theme.Text, Theme.BodyFont, TextAlignment.TopLeft)
            .At(Anchors.TopLeft, new Vector2(560, 204), new Vector2(490, 196));
        chooser.statusText = UiBuilder.Label(card.Transform, "Status", "", Theme.SmallSize, Theme.Danger, Theme.BodyFont)
            .At(Anchors.TopCenter, new Vector2(0, 410), new Vector2(CardSize.X - 100, 44));

        UiBuilder.Button(card.Transform, "CopyPath", "Copy path", Theme.Primary, chooser.CopyPath, Theme.BodySize)
            .At(Anchors.BottomCenter, new Vector2(-345, -84), ChoiceSize);
        UiBuilder.Button(card.Transform, "OpenFolder", "Open folder", Theme.Secondary, chooser.OpenFolder, Theme.BodySize)
            .At(Anchors.BottomCenter, new Vector2(0, -84), ChoiceSize);
        UiBuilder.Button(card.Transform, "Cancel", "Cancel", Theme.Disabled, chooser.Cancel, Theme.BodySize, Theme.Text)
            .At(Anchors.BottomCenter, new Vector2(345, -84), ChoiceSize);

        // The path is for the curious: small, muted, under the choices.
        var file = UiBuilder.Rect(card.Transform, "File").At(Anchors.BottomCenter, new Vector2(0, -22), new Vector2(CardSize.X - 100, 48));
        chooser.fileText = UiBuilder.Label(file.Transform, "Path", "", Theme.SmallSize - 2, Theme.TextMuted, Theme.CodeFont).Stretched();
        chooser.fileText.Wrap = false;

        return root.AddComponent(chooser);
    }
}
