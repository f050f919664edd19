using System.Collections;
using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace CircuitWorkshop.Scenes;

/// <summary>A scene whose content is still to come: its camera, a caption and the way home to the office.</summary>
public static class HoldingScene
{
    /// <summary>Builds the scene with its caption.</summary>
    public static IEnumerable<float> Build(SceneContent content, string caption)
    {
        var cameraObject = content.Root("Main Camera");
        cameraObject.Tag = World.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.Background = Color.FromHex("#2E3B55");
        var home = cameraObject.AddComponent<HomeButtonController>();
        yield return 0.5f;

        var canvas = UiBuilder.Canvas(content.Root("Canvas")).Transform;
        var card = UiBuilder.Panel(canvas, "Card", Theme.Surface).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 420));
        UiBuilder.Label(card.Transform, "Caption", caption, Theme.HeadingSize, Theme.Ink, Theme.HeadingFont)
            .At(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(900, 120), new Vector2(0.5f, 0));
        UiBuilder.Button(card.Transform, "Home", "Home", Theme.Secondary, home.GoHome)
            .At(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(380, Theme.ButtonHeight), new Vector2(0.5f, 1));
        var (screen, fill) = LoadingScreen.Build(canvas);
        home.loadingScreen = screen;
        home.loadingFillImage = fill;
        yield return 1f;
    }
}

/// <summary>Takes the player back to the office behind the loading screen.</summary>
public sealed class HomeButtonController : Behaviour
{
    public GameObject? loadingScreen;
    public Image? loadingFillImage;
    private bool _leaving;

    /// <inheritdoc />
    protected override void Start() => World.Clock.TimeScale = 1f;

    /// <summary>Loads the office once, however often the button is pressed.</summary>
    public void GoHome()
    {
        if (_leaving) return;
        _leaving = true;
        SoundManager.controller?.click();
        StartSequence(Load());
    }

    private IEnumerator Load() => SceneLoading.LoadBehindScreen(World, loadingScreen, loadingFillImage, SceneNames.Environment, _ => { });
}
