using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>Builds the overlay that survives scene loads and draws over everything: the keyboard's focus ring and the tooltip label.</summary>
public static class DesktopOverlayBuilder
{
    /// <summary>Draw order of the overlay's canvas: over the scenes, the share chooser and an ad.</summary>
    public const int SortOrder = 1100;

    /// <summary>The overlay's root object.</summary>
    public const string RootName = "DesktopOverlay";

    /// <summary>Creates "DesktopOverlay" with its "FocusRing" and "Tooltip" (both hidden until needed).</summary>
    public static GameObject Build(World world)
    {
        var root = UiBuilder.Canvas(world.Create(RootName), SortOrder);
        world.DontDestroyOnLoad(root);

        var ring = UiBuilder.Panel(root.Transform, "FocusRing", Color.White.WithAlpha(0.01f), Theme.ButtonRadius + FocusRing.Gap)
            .At(Anchors.TopLeft, Vector2.Zero, Vector2.One);
        ring.OutlineColor = Theme.Accent;
        ring.OutlineWidth = 6f;
        ring.RaycastTarget = false;
        ring.GameObject.SetActive(false);

        var panel = UiBuilder.Panel(root.Transform, "Tooltip", Theme.Ink.WithAlpha(0.94f), 16).At(Anchors.TopLeft, Vector2.Zero, new Vector2(200, 60));
        panel.RaycastTarget = false;
        panel.OutlineColor = Theme.Accent.WithAlpha(0.8f);
        panel.OutlineWidth = 2f;
        var text = UiBuilder.Label(panel.Transform, "Text", "", Theme.SmallSize, Theme.TextLight, Theme.HeadingFont)
            .Stretched(TooltipPresenter.Padding.X, TooltipPresenter.Padding.Y, TooltipPresenter.Padding.X, TooltipPresenter.Padding.Y);
        text.RaycastTarget = false;
        panel.GameObject.SetActive(false);

        root.AddComponent(new FocusRing { ring = ring });
        root.AddComponent(new TooltipPresenter { panel = panel, text = text });
        root.AddComponent<PartHighlighter>();
        root.AddComponent<DesktopControls>();
        root.AddComponent<PlayerChoicesKeeper>();
        return root;
    }
}
