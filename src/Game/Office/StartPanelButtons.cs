using System.Numerics;
using CircuitWorkshop.Art;
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.Services.Sharing;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Office;

/// <summary>
/// The office start panel's extra buttons: the coins offer under the coin display (a rewarded ad worth 50 coins),
/// and in a column at the bottom left the store rating, the studio's social page and the screenshot share.
/// </summary>
public static class StartPanelButtons
{
    private static readonly Vector2 LinkSize = new(250, 96);
    private const float LinkGap = 20f;

    /// <summary>Adds the buttons to the start panel and the scene's sharing script beside the canvas's panels.</summary>
    public static Sharing Build(Transform canvas, GameObject startPanel, EnvironmentManager manager)
    {
        var sharing = new GameObject("Sharing", canvas).AddComponent<Sharing>();
        var panel = startPanel.Transform;

        var (offer, offerLabel) = UiBuilder.LabelledButton(panel, "CoinsOffer", "+50", Theme.Accent, () => manager.VideoAdClick(RewardedAdOffer.CoinsOffer), Theme.HeadingSize * 0.8f);
        offer.At(Anchors.TopLeft, new Vector2(Theme.Margin, Theme.Margin + 110), new Vector2(330, 100));
        offerLabel.RectTransform.Stretch(96, 8, 100, 8);
        UiBuilder.Label(offer.Transform, "Play", "▶", Theme.ButtonSize, Theme.TextLight, Theme.HeadingFont)
            .At(new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(64, 64));
        UiBuilder.Picture(offer.Transform, "Coin", UiIcons.Coin()).At(new Vector2(1, 0.5f), new Vector2(-22, 0), new Vector2(70, 70));
        offer.GameObject.AddComponent<AdButtonLook>();

        Link(panel, "Share", "Share", 0, () => sharing.ShareScreenshotWithText(null));
        Link(panel, "Like", "❤ Like", 1, manager.like_button);
        Link(panel, "Rate", "★ Rate", 2, manager.rate_button);
        return sharing;
    }

    private static void Link(Transform panel, string name, string label, int index, Action onClick) =>
        UiBuilder.Button(panel, name, label, Theme.Ink.WithAlpha(0.85f), onClick, Theme.BodySize)
            .At(Anchors.BottomLeft, new Vector2(Theme.Margin, -Theme.Margin - index * (LinkSize.Y + LinkGap)), LinkSize);
}
