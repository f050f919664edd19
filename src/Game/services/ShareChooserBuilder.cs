/*
 * Builds a modal card on a canvas of its own and wires it to a ShareChooser in one pass through
 * Build. The canvas root comes first and is kept across scene loads, then the panel and its card,
 * then the texts and buttons on the card. Labels whose text changes later start empty and are
 * handed to the chooser's fields, while the buttons take its methods as their handlers.
 */
using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Services;

/// <summary>Builds the share chooser on a canvas of its own that survives scene loads and draws over scenes (under an ad).</summary>
public static class ShareChooserBuilder
{
    /// <summary>Draw order of the chooser's canvas.</summary>
    public const int SortOrder = 900;

    private static readonly Vector2 CardSize = new(1100, 760);
    private static readonly Vector2 ChoiceSize = new(440, Theme.ButtonHeight);

    /// <summary>Creates the "ShareChooser" root with its inactive "SharePanel" and returns its behaviour.</summary>
    public static ShareChooser Build(World world)
    {
        var root = UiBuilder.Canvas(world.Create("ShareChooser"), SortOrder);
        world.DontDestroyOnLoad(root);
        var (panel, card) = UiBuilder.ModalPanel(root.Transform, "SharePanel", CardSize);
        // Made before the labels and buttons because they need the instance, but attached to the
        // root only in the last step, so it joins the world with its references already set.
        var chooser = new ShareChooser { panel = panel };

        // Offsets from the top centre grow downwards and each row starts just below the one
        // before: the heading ends at 34 + 80 = 114, the subject starts at 124.
        UiBuilder.Label(card.Transform, "Heading", "SHARE", Theme.HeadingSize, Theme.Ink, Theme.HeadingFont)
            .At(Anchors.TopCenter, new Vector2(0, 34), new Vector2(CardSize.X - 80, 80));
        chooser.subjectText = UiBuilder.Label(card.Transform, "Subject", "", Theme.ButtonSize, Theme.Accent, Theme.HeadingFont)
            .At(Anchors.TopCenter, new Vector2(0, 124), new Vector2(CardSize.X - 100, 64));
        chooser.messageText = UiBuilder.Label(card.Transform, "Message", "", Theme.BodySize, Theme.Text, Theme.BodyFont)
            .At(Anchors.TopCenter, new Vector2(0, 200), new Vector2(CardSize.X - 120, 190));
        var file = UiBuilder.Panel(card.Transform, "File", Theme.SurfaceAlt, Theme.ButtonRadius).At(Anchors.TopCenter, new Vector2(0, 400), new Vector2(CardSize.X - 100, 90));
        file.RaycastTarget = false;
        chooser.fileText = UiBuilder.Label(file.Transform, "Path", "", Theme.SmallSize - 4, Theme.TextMuted, Theme.CodeFont).Stretched(24, 6, 24, 6);
        chooser.statusText = UiBuilder.Label(card.Transform, "Status", "", Theme.SmallSize, Theme.Danger, Theme.BodyFont)
            .At(Anchors.TopCenter, new Vector2(0, 500), new Vector2(CardSize.X - 100, 50));

        // Negative offsets climb from the card's bottom edge. The two choices sit 470 apart and
        // are 440 wide, which leaves 30 between them.
        UiBuilder.Button(card.Transform, "CopyPath", "Copy image path", Theme.Primary, chooser.CopyPath, Theme.BodySize)
            .At(Anchors.BottomCenter, new Vector2(-235, -150), ChoiceSize);
        UiBuilder.Button(card.Transform, "OpenFolder", "Open its folder", Theme.Secondary, chooser.OpenFolder, Theme.BodySize)
            .At(Anchors.BottomCenter, new Vector2(235, -150), ChoiceSize);
        UiBuilder.Button(card.Transform, "Cancel", "Cancel", Theme.Disabled, chooser.Cancel, Theme.BodySize, Theme.Text)
            .At(Anchors.BottomCenter, new Vector2(0, -30), new Vector2(360, 96));

        return root.AddComponent(chooser);
    }
}
