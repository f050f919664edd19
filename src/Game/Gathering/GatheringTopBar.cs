using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Art;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>The gathering scene's top bar: home on the left, the title and the order line in the middle, help, coins and the coin offer on the right.</summary>
public static class GatheringTopBar
{
    /// <summary>The parts of the bar that the scene and its messages need.</summary>
    public sealed record Parts(GameObject Home, Text Coins, CoinCounter Counter, RectTransform Title, RectTransform Order, RectTransform CoinDisplay);

    /// <summary>Builds the bar on the stage with the actions of its three buttons.</summary>
    public static Parts Build(Transform stage, Action home, Action help, Action coinOffer)
    {
        var homeButton = UiBuilder.Button(stage, "Home", "Home", Theme.Ink.WithAlpha(0.9f), home);
        homeButton.At(Anchors.TopLeft, new Vector2(40, 30), new Vector2(220, 100));

        var title = UiBuilder.Label(stage, "Title", "GATHER THE COMPONENTS", Theme.HeadingSize, Theme.TextLight, Theme.HeadingFont)
            .At(Anchors.TopCenter, new Vector2(-190, 22), new Vector2(860, 80));
        title.Wrap = false;
        var level = CircuitTable.Current.ToString(CultureInfo.InvariantCulture);
        var order = UiBuilder.Label(stage, "Order", "ORDER  ·  LEVEL " + level, Theme.SmallSize, Theme.Coin, Theme.HeadingFont)
            .At(Anchors.TopCenter, new Vector2(-190, 100), new Vector2(700, 44));

        UiBuilder.Button(stage, "Help", "?", Theme.Ink.WithAlpha(0.9f), help, Theme.HeadingSize)
            .At(Anchors.TopRight, new Vector2(-560, 30), new Vector2(100, 100));

        var coins = UiBuilder.Panel(stage, "CoinDisplay", Theme.Ink.WithAlpha(0.9f), 40).At(Anchors.TopRight, new Vector2(-200, 30), new Vector2(330, 100));
        UiBuilder.Picture(coins.Transform, "Icon", UiIcons.Coin()).At(Anchors.MiddleLeft, new Vector2(16, 0), new Vector2(70, 70));
        var coinsText = UiBuilder.Label(coins.Transform, "Coins", "0", Theme.HeadingSize * 0.8f, Theme.TextLight, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .Stretched(100, 6, 20, 6);

        UiBuilder.Button(stage, "CoinOffer", "+50", Theme.Accent, coinOffer)
            .At(Anchors.TopRight, new Vector2(-40, 30), new Vector2(150, 100))
            .GameObject.AddComponent<AdButtonLook>();
        return new Parts(homeButton.GameObject, coinsText, UiBuilder.CoinCount(coinsText, coins.Transform), title.RectTransform, order.RectTransform, coins.RectTransform);
    }
}
