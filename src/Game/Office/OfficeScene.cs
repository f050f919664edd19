/*
 * Assembles the office in three steps: the camera with its controller, the 3D stage, then the
 * canvas. Build is an iterator, so a step runs only when the caller asks for the next value, and
 * stopping early leaves the scene part-built. The EnvironmentManager from the first step is the
 * meeting point: BuildCanvas stores widgets in its fields, and buttons call its methods. The
 * stage's cast passes through BuildCanvas to OfficeStory, which comes last.
 */
using System.Numerics;
using CircuitWorkshop.Art;
using CircuitWorkshop.Core;
using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.Practice;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace CircuitWorkshop.Office;

/// <summary>Builds the office "Environment": the shop in 3D, its camera and controller, and the start, settings and loading screens.</summary>
public static class OfficeScene
{
    /// <summary>The scene builder registered under "Environment".</summary>
    public static IEnumerable<float> Build(SceneContent content)
    {
        var cameraObject = content.Root("Main Camera");
        cameraObject.Tag = World.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.NearClip = 5f;
        camera.FarClip = 6000f;
        camera.Background = Color.FromHex("#2B2230");
        // The controller sits on the main camera because DialogueScript looks it up there;
        // elsewhere that lookup gives null and the end fade loads no scene.
        var manager = cameraObject.AddComponent<EnvironmentManager>();
        var ads = cameraObject.AddComponent<Ads>();
        // Both assignments only store functions of the world; nothing is created until they are
        // called.
        ads.myAds = world => HouseAdObject.Create(world, GameServices.Of(world).Settings);
        ads.music = world => SoundManager.CreateMusicObject(world).GameObject;
        yield return 0.2f;

        var cast = OfficeStage.Build(content, camera, manager);
        yield return 0.6f;

        BuildCanvas(content, manager, cast);
        yield return 1f;
    }

    private static void BuildCanvas(SceneContent content, EnvironmentManager manager, StoryCast cast)
    {
        var canvas = UiBuilder.Canvas(content.Root("Canvas")).Transform;

        var coinDisplay = UiBuilder.Panel(canvas, "CoinDisplay", Theme.Ink.WithAlpha(0.85f), 40).At(Anchors.TopLeft, new Vector2(Theme.Margin, Theme.Margin), new Vector2(330, 90));
        UiBuilder.Picture(coinDisplay.Transform, "Icon", UiIcons.Coin()).At(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(66, 66));
        // The label must stay a direct child of the coin panel: startGame hides the coins by
        // deactivating this text's parent.
        manager.coinText = UiBuilder.Label(coinDisplay.Transform, "Coins", "0", Theme.HeadingSize * 0.8f, Theme.TextLight, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .Stretched(96, 6, 20, 6);
        manager.coinCounter = UiBuilder.CoinCount(manager.coinText, coinDisplay.Transform);

        // The extra 120 clears the 96-wide settings button to the right and leaves a gap of 24.
        var clock = UiBuilder.Panel(canvas, "ClockDisplay", Theme.Ink.WithAlpha(0.85f), 40).At(Anchors.TopRight, new Vector2(-Theme.Margin - 120, Theme.Margin), new Vector2(250, 90));
        UiBuilder.Picture(clock.Transform, "Icon", UiIcons.Clock(), Theme.Coin).At(new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(54, 54));
        manager.time = UiBuilder.Label(clock.Transform, "Time", "00:00", Theme.HeadingSize * 0.7f, Theme.TextLight, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .Stretched(86, 6, 16, 6);

        // No action yet, because the settings panel does not exist; the listener is added once it
        // is built.
        var settingsButton = UiBuilder.Button(canvas, "Settings", "", Theme.Ink.WithAlpha(0.85f), null);
        settingsButton.At(Anchors.TopRight, new Vector2(-Theme.Margin, Theme.Margin), new Vector2(96, 90));
        UiBuilder.Picture(settingsButton.Transform, "Icon", UiIcons.Gear()).Stretched(14, 12, 14, 12);

        // Title, order card and Play button hang under this panel, so startGame hides them
        // together by deactivating it.
        var startPanel = UiBuilder.Rect(canvas, "StartPanel").Stretched().GameObject;
        var title = UiBuilder.Panel(startPanel.Transform, "Title", Theme.Ink.WithAlpha(0.8f), 40).At(Anchors.TopCenter, new Vector2(0, 36), new Vector2(820, 190));
        title.RaycastTarget = false;
        UiBuilder.Label(title.Transform, "Text", "CIRCUIT WORKSHOP", Theme.TitleSize, Theme.TextLight, Theme.HeadingFont).Stretched(36, 14, 36, 62);
        UiBuilder.Label(title.Transform, "Tagline", "Breadboard circuits, built to order", Theme.BodySize, Theme.Coin, Theme.BodyFont)
            .Stretched(36, 124, 36, 12);

        // Spans 250 to 360 above the bottom edge, 20 clear of the Play button, which spans 90 to
        // 230.
        var orderCard = UiBuilder.Panel(startPanel.Transform, "Order", Theme.Surface.WithAlpha(0.95f)).At(Anchors.BottomCenter, new Vector2(0, -250), new Vector2(560, 110), Anchors.BottomCenter);
        UiBuilder.Label(orderCard.Transform, "Caption", "NEXT ORDER  ·  LEVEL", Theme.SmallSize, Theme.TextMuted, Theme.HeadingFont, TextAlignment.MiddleLeft).Stretched(36, 0, 150, 0);
        // Keep this text a bare integer: startGame parses it back into the stored level, and a
        // text such as "Level 3" would leave the level unchanged.
        var targetLevel = UiBuilder.Label(orderCard.Transform, "Level", "0", Theme.HeadingSize, Theme.Accent, Theme.HeadingFont, TextAlignment.MiddleRight).Stretched(380, 0, 40, 0);
        // startGame reads the manager's fields when pressed, so it can be bound before they are
        // filled below.
        var play = UiBuilder.Button(startPanel.Transform, "Play", "Play", Theme.Primary, manager.startGame, Theme.HeadingSize)
            .At(Anchors.BottomCenter, new Vector2(0, -90), new Vector2(560, 140), Anchors.BottomCenter);

        var skip = UiBuilder.Button(canvas, "Skip", "Skip", Theme.Ink.WithAlpha(0.85f), null, Theme.ButtonSize);
        skip.At(new Vector2(1, 1), new Vector2(-Theme.Margin, -Theme.Margin), new Vector2(250, 100));
        // Stays hidden until startGame activates it through manager.skipButton.
        skip.GameObject.SetActive(false);

        var (settingsPanel, _) = SettingsPanelBuilder.Build(canvas, manager.HidePanel);
        // showPanel hides the title, and the HidePanel callback given to the panel's builder
        // brings it back.
        settingsButton.OnClick.AddListener(() => manager.showPanel(settingsPanel));

        StartPanelButtons.Build(canvas, startPanel, manager);
        var practicePanel = PracticePanelBuilder.Build(canvas, startPanel, manager);
        (manager.AlertMessageObject, manager.alertMessageTxt) = OfficeAlertBox.Build(canvas);
        var toast = ToastBuilder.Build(canvas);
        toast.HideUnder(settingsPanel, practicePanel);
        toast.KeepClear(null, title.RectTransform, coinDisplay.RectTransform, orderCard.RectTransform, RectTransform.Ensure(play.GameObject));
        var (loadingScreen, loadingFill) = LoadingScreen.Build(canvas);

        // Set these before the manager's start sequence resumes: loadPrevProgress may start the
        // story at once for stage 1, or load a scene behind the loading screen for stages 2 and 3.
        manager.targetLevelTxt = targetLevel;
        manager.startPanel = startPanel;
        manager.skipButton = skip.GameObject;
        manager.loadingScreen = loadingScreen;
        manager.loadingFillImage = loadingFill;
        manager.title = title.GameObject;
        OfficeStory.Build(canvas, cast, skip, loadingScreen, targetLevel);
    }
}
