using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using static CircuitWorkshop.Ui.Anchors;

namespace CircuitWorkshop.Workshop;

/// <summary>Builds the test close-up: its camera in the scene and its frame on the stage layer, both hidden until testing.</summary>
public static class TestCloseUpBuilder
{
    // On the right under the order card, above the icon buttons: the board sits in the middle of the view and the
    // hint bubble on the left.
    private static readonly Vector2 FramePosition = new(-Theme.Margin, 130);
    private static readonly Vector2 ShowButtonSize = new(280, 84);

    /// <summary>Creates "Close-up Camera" and "Stage/CloseUp" (with "Picture", "Heading" and "Hide") and
    /// "Stage/ShowCloseUp"; returns the behaviour that runs them.</summary>
    public static TestCloseUp Build(SceneContent content, Transform stage, GameManager manager)
    {
        var camera = content.Root("Close-up Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Enabled = false;
        camera.Background = Color.FromHex("#26222B");

        var frame = UiBuilder.Panel(stage, "CloseUp", Theme.Ink.WithAlpha(0.92f), 28).At(TopRight, FramePosition, TestCloseUp.LandscapeFrame);
        frame.OutlineColor = Theme.Accent.WithAlpha(0.8f);
        frame.OutlineWidth = 4;
        var picture = UiBuilder.Picture(frame.Transform, "Picture", null)
            .Stretched(TestCloseUp.Border, TestCloseUp.HeadingStrip, TestCloseUp.Border, TestCloseUp.Border);
        picture.RaycastTarget = true;
        picture.GameObject.AddComponent(new CloseUpPresses { Camera = camera });
        UiBuilder.Label(frame.Transform, "Heading", "CLOSE-UP", Theme.SmallSize, Theme.TextLight, Theme.HeadingFont)
            .At(TopLeft, new Vector2(22, 6), new Vector2(260, 46));
        // On the camera's object, which stays active while the frame comes and goes.
        var closeUp = camera.GameObject.AddComponent<TestCloseUp>();
        var hide = UiBuilder.Button(frame.Transform, "Hide", "Hide", Theme.Surface.WithAlpha(0.18f), closeUp.Hide, Theme.SmallSize);
        hide.At(TopRight, new Vector2(-10, 6), new Vector2(130, 44));

        var show = UiBuilder.Button(stage, "ShowCloseUp", "Close-up", Theme.Ink.WithAlpha(0.88f), closeUp.Show, Theme.SmallSize + 4f);
        show.At(TopRight, FramePosition, ShowButtonSize);

        closeUp.Manager = manager;
        closeUp.Camera = camera;
        closeUp.Frame = frame.GameObject;
        closeUp.Picture = picture;
        closeUp.ShowButton = show.GameObject;
        frame.GameObject.SetActive(false);
        show.GameObject.SetActive(false);
        return closeUp;
    }
}
