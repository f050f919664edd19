using System.Numerics;
using CircuitWorkshop.Art;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Core;

/// <summary>The full-screen loading screen every scene shows while the next scene loads: title, a turning gear and the bar.</summary>
public static class LoadingScreen
{
    /// <summary>Builds the screen, inactive, in the loading layer, and returns it with its bar's fill image.</summary>
    public static (GameObject Screen, Image Fill) Build(Transform canvas)
    {
        var screen = UiBuilder.Panel(canvas, "LoadingScreen", Theme.Ink, 0).Stretched();
        UiLayers.Place(screen.GameObject, UiLayer.Loading);
        UiBuilder.Picture(screen.Transform, "Gear", UiIcons.Gear(), Theme.Accent)
            .At(new Vector2(0.5f, 0.5f), new Vector2(0, -170), new Vector2(170, 170))
            .GameObject.AddComponent<Rotate360>();
        UiBuilder.Label(screen.Transform, "Title", "CIRCUIT WORKSHOP", Theme.HeadingSize, Theme.TextLight, Theme.HeadingFont)
            .At(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(1200, 100));
        UiBuilder.Label(screen.Transform, "Caption", "Loading…", Theme.BodySize, Theme.Coin, Theme.BodyFont)
            .At(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(800, 60));
        var track = UiBuilder.Panel(screen.Transform, "Bar", Theme.InkSoft, 22).At(new Vector2(0.5f, 0.5f), new Vector2(0, 170), new Vector2(900, 44));
        var fill = UiBuilder.Panel(track.Transform, "Fill", Theme.Primary, 22).Stretched(6, 6, 6, 6);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        screen.GameObject.SetActive(false);
        return (screen.GameObject, fill);
    }
}
