using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Art.Workshop;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Practice;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static CircuitWorkshop.Ui.Anchors;

namespace CircuitWorkshop.Workshop;

/// <summary>The workshop's stage layer: the pause button and order card, the component scroller, the testing controls and the hint bubble.</summary>
public static class WorkshopHud
{
    /// <summary>Height of the scroller strip along the bottom, in canvas units.</summary>
    public const float ScrollerHeight = 250f;

    private static readonly Vector2 CellSize = new(190, 150);
    private static readonly Vector2 LabelSize = new(220, 64);
    private const float IconButton = 120f;
    private static readonly Color DeliverWaiting = Color.FromHex("#5E6B7A");

    /// <summary>Builds the stage layer under the canvas, wires the controller's and the camera's references, and returns the layer.</summary>
    public static Transform Build(Transform canvas, GameManager manager, WorkshopCameraController camera)
    {
        var stage = UiBuilder.Rect(canvas, "Stage").Stretched();
        OrderCard(stage.Transform);
        Scroller(stage.Transform, manager);
        Controls(stage.Transform, manager, camera);
        HintBubble(stage.Transform, manager);
        return stage.Transform;
    }

    /// <summary>The tutorial hand, hidden; once shown it loops the first allowed drag, from its card onto its ghost.</summary>
    public static void BuildTutorialHand(Transform canvas, GameManager manager)
    {
        var layer = UiBuilder.Rect(canvas, "Tutorial").Stretched();
        UiLayers.Place(layer.GameObject, UiLayer.Tutorial);
        var start = UiBuilder.Rect(layer.Transform, "HandStart").At(BottomLeft, new Vector2(180, -150), new Vector2(10, 10), Center);
        var end = UiBuilder.Rect(layer.Transform, "HandEnd").At(BottomLeft, new Vector2(380, -310), new Vector2(10, 10), Center);
        // The hand's own point is the fingertip, so it presses exactly on its markers and grows and shrinks about the tip.
        var hand = UiBuilder.Rect(layer.Transform, "Hand").At(BottomLeft, Vector2.Zero, Vector2.Zero, Center);
        var picture = UiBuilder.Picture(hand.Transform, "Picture", HandPicture.Of(canvas.GameObject.World).Sprite);
        picture.At(Center, Vector2.Zero, new Vector2(HandPicture.Width, HandPicture.Height), new Vector2(44f / HandPicture.Width, 4f / HandPicture.Height));
        var loop = new TutorialAssembling { startPossition = start.Transform, endPossition = end.Transform };
        hand.GameObject.SetActive(false);
        hand.GameObject.AddComponent(loop);
        layer.GameObject.AddComponent(new TutorialStroke { manager = manager, start = start, end = end, hand = hand.GameObject });
        manager.toturialHand = hand.Transform;
    }

    private static void OrderCard(Transform stage)
    {
        var card = UiBuilder.Panel(stage, "Order", Theme.Ink.WithAlpha(0.85f), 40).At(TopRight, new Vector2(-Theme.Margin, Theme.Margin * 0.5f), new Vector2(520, 96));
        card.RaycastTarget = false;
        var level = PracticeBench.WorkshopCircuit.ToString(CultureInfo.InvariantCulture);
        UiBuilder.Label(card.Transform, "Text", (PracticeBench.IsOn ? "PRACTICE" : "WORKSHOP") + "  ·  LEVEL " + level, Theme.BodySize, Theme.TextLight, Theme.HeadingFont).Stretched(24, 6, 24, 6);
    }

    private static void Scroller(Transform stage, GameManager manager)
    {
        var bar = UiBuilder.Panel(stage, "ScrollerBar", Theme.Surface.WithAlpha(0.94f), 36);
        bar.Stretched(Theme.Margin, 0, Theme.Margin, 0);
        var rect = bar.RectTransform;
        rect.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        rect.Pivot = BottomCenter;
        rect.SizeDelta = new Vector2(-2 * Theme.Margin, ScrollerHeight);
        rect.AnchoredPosition = new Vector2(0, -24);
        bar.OutlineColor = Theme.Ink.WithAlpha(0.2f);
        bar.OutlineWidth = 3;

        var scrollerImage = UiBuilder.Panel(bar.Transform, ScrollerController.ScrollerName, Color.Clear, 0).Stretched(14, 14, 14, 14);
        var scrollerObject = scrollerImage.GameObject;
        UiBuilder.Rect(scrollerObject.Transform, "Holding").At(TopLeft, Vector2.Zero, CellSize);
        var viewport = UiBuilder.Fill(scrollerObject.Transform, "Viewport");
        viewport.GameObject.AddComponent<RectMask>();
        var content = UiBuilder.Rect(viewport.Transform, "Content");
        content.SetAnchors(Vector2.Zero, new Vector2(0, 1));
        content.Pivot = Vector2.Zero;
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<LayoutGroup>();
        layout.Axis = LayoutAxis.Horizontal;
        layout.Spacing = 44;
        layout.Padding = new Padding(24, 8, 24, LabelSize.Y + 8);
        layout.ChildSize = CellSize;
        layout.CrossAlignment = 0f;
        layout.FitContent = true;
        var scroll = scrollerObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        scroll.Viewport = viewport;
        scroll.Content = content;
        scrollerObject.AddComponent<Selectable>();
        scrollerObject.AddComponent<ScrollerController>();

        var templates = UiBuilder.Rect(bar.Transform, "Templates").GameObject;
        templates.SetActive(false);
        manager.scrollerCell = new UiTemplate(templates.Transform, Cell);
        manager.scrollerContent = content.Transform;
        manager.scrollerTransform = bar.Transform;
    }

    // A cell: the component's picture with its "name  xN" label hanging below it (child 0) and a frame round both (child 1) that shows the press.
    private static GameObject Cell(Transform parent)
    {
        var picture = UiBuilder.Picture(parent, "Cell", null);
        picture.RaycastTarget = true;
        picture.At(TopLeft, Vector2.Zero, CellSize);
        var label = UiBuilder.Label(picture.Transform, "Label", "", Theme.SmallSize * 0.85f, Theme.Ink, Theme.HeadingFont);
        label.MinFontSize = 18f;
        label.At(BottomCenter, Vector2.Zero, LabelSize, TopCenter);
        var frame = UiBuilder.Panel(picture.Transform, "Frame", Color.White.WithAlpha(0.01f), 26).Stretched(-16, -6, -16, -LabelSize.Y - 4);
        frame.OutlineColor = Theme.Accent.WithAlpha(0.55f);
        frame.OutlineWidth = 4;
        frame.RaycastTarget = false;
        var selectable = picture.GameObject.AddComponent<Selectable>();
        selectable.TargetGraphic = frame;
        return picture.GameObject;
    }

    private static void Controls(Transform stage, GameManager manager, WorkshopCameraController camera)
    {
        var deliver = UiBuilder.Button(stage, "Deliver", "Deliver", Theme.Primary, manager.levelEndDeeds, Theme.HeadingSize * 0.8f);
        deliver.At(BottomCenter, new Vector2(0, -70), new Vector2(440, 130));
        deliver.Interactable = false;
        // The green lives in the tints, so waiting to be pressable the button is a plain opaque slate rather than a faded
        // green over the scene: it reads as "not yet", and as ready the moment it turns green and starts to pulse.
        deliver.TargetGraphic!.Color = Color.White;
        var tints = deliver.Colors;
        deliver.Colors = new ColorBlock(tints.Normal * Theme.Primary, tints.Highlighted * Theme.Primary, tints.Pressed * Theme.Primary, tints.Selected * Theme.Primary, DeliverWaiting);
        deliver.GameObject.SetActive(false);
        manager.deleiverBtn = deliver;

        camera.rotModeSprite = WorkshopIcons.Orbit();
        camera.slideModeSprite = WorkshopIcons.Slide();
        var (mode, modeIcon) = IconButtonAt(stage, "CameraMode", camera.rotModeSprite, new Vector2(-Theme.Margin, -Theme.Margin - 40), BottomRight);
        camera.camModeIcon = modeIcon;
        mode.OnClick.AddListener(camera.toggleRotationMode);
        mode.GameObject.SetActive(false);
        manager.cameraModeBtn = mode;

        var (hint, _) = IconButtonAt(stage, "Hint", WorkshopIcons.Hint(), new Vector2(-Theme.Margin, -Theme.Margin - 40 - IconButton - 30), BottomRight);
        hint.OnClick.AddListener(manager.showHint);
        hint.GameObject.SetActive(false);
        manager.hintBtn = hint;
    }

    private static void HintBubble(Transform stage, GameManager manager)
    {
        // In the bottom-left corner beside the deliver button: clear of the board in the middle of the view and of the toasts at the top.
        var bubble = UiBuilder.Panel(stage, "HintBubble", Theme.Surface, 36).At(BottomLeft, new Vector2(Theme.Margin, -40), new Vector2(560, 200));
        bubble.OutlineColor = Theme.Accent;
        bubble.OutlineWidth = 5;
        bubble.RaycastTarget = false;
        UiBuilder.Picture(bubble.Transform, "Icon", WorkshopIcons.Hint(), Theme.Accent).At(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(72, 72));
        manager.hintTxt = UiBuilder.Label(bubble.Transform, "Text", "", Theme.SmallSize + 2f, Theme.Ink, Theme.HeadingFont).Stretched(104, 10, 20, 10);
        // Never below 14 px in a 1024x768 window.
        manager.hintTxt.MinFontSize = 24f;
        bubble.GameObject.SetActive(false);
        manager.hintObject = bubble.GameObject;
    }

    /// <summary>A round dark button with a white picture, placed by its corner anchor.</summary>
    internal static (Button Button, Image Icon) IconButtonAt(Transform parent, string name, Sprite icon, Vector2 position, Vector2 anchor)
    {
        var button = UiBuilder.Button(parent, name, "", Theme.Ink.WithAlpha(0.88f), null);
        button.At(anchor, position, new Vector2(IconButton, IconButton));
        var picture = UiBuilder.Picture(button.Transform, "Icon", icon).Stretched(22, 22, 22, 22);
        return (button, picture);
    }
}
