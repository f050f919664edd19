/*
 * Builds the layers shown over the gathering scene and hands their parts to the InventoryManager.
 * What starts visible differs: the hint and the intro panel are active, while the hand, the Start
 * button and the alert's overlay are switched off. Code that shows one of these has to activate
 * the object that was switched off, which for the alert is the parent of the stored box.
 */
using System.Numerics;
using CircuitWorkshop.Gathering;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Scenes;

/// <summary>The layers over the scene: the tutorial hand and hint, the intro panel and the alert box.</summary>
public static partial class GatheringScene
{
    // The dim of a modal panel reaches past the 1920x1080 frame so it also covers the margins of a window of another shape.
    private const float DimReach = -2000f;

    /// <summary>
    /// Leaves the hint active and the hand inactive, so the two are shown and hidden separately
    /// through hintDialogue and tutorialHand.
    /// </summary>
    private static void BuildTutorial(Transform stage, InventoryManager manager)
    {
        // The hint covers the title while the tutorial runs, where it hides nothing the player needs.
        var hint = UiBuilder.Panel(stage, "Hint", Color.FromHex("#FFE9A8"), 24).At(TopCenter, new Vector2(-190, 16), new Vector2(880, 132));
        hint.OutlineColor = Theme.Accent;
        hint.OutlineWidth = 4;
        // Clicks pass through the hint to whatever lies under it.
        hint.RaycastTarget = false;
        UiBuilder.Label(hint.Transform, "Heading", "HINT", Theme.SmallSize, Theme.Accent, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .At(TopLeft, new Vector2(24, 8), new Vector2(400, 40));
        UiBuilder.Label(hint.Transform, "Text", "Tap an item in REQUIRED ITEMS, then press Add. Short of stock? Buy more in the Shop.",
                Theme.SmallSize * 0.9f, Theme.Text, Theme.BodyFont, TextAlignment.TopLeft)
            .Stretched(24, 48, 24, 10);
        manager.hintDialogue = hint.GameObject;

        var overlay = UiBuilder.Fill(stage, "Tutorial");
        var hand = UiBuilder.Rect(overlay.Transform, "Hand");
        // Equal anchors and zero size reduce the hand to a single point measured from the
        // overlay's top left corner, so moving it means setting one position.
        hand.SetAnchors(TopLeft, TopLeft);
        hand.SizeDelta = Vector2.Zero;
        var picture = UiBuilder.Picture(hand.Transform, "Picture", HandPicture.Of(stage.GameObject.World).Sprite);
        // The pivot puts the spot 44 across and 4 down in the picture on the hand's point. A new
        // picture with its tip elsewhere needs other numbers here, or the hand will point beside
        // its target.
        picture.At(Center, Vector2.Zero, new Vector2(HandPicture.Width, HandPicture.Height), new Vector2(44f / HandPicture.Width, 4f / HandPicture.Height));
        hand.GameObject.AddComponent<TutorialHand>();
        hand.GameObject.SetActive(false);
        manager.tutorialHand = hand;
    }

    private static void BuildIntro(Transform stage, InventoryManager manager)
    {
        // Starts active, so the order is on screen as soon as the scene appears.
        var (panel, card) = UiBuilder.ModalPanel(stage, "IntroPanel", new Vector2(1100, 560), startActive: true);
        // The panel's first child is the dim. Negative insets of 2000 push it that far past each
        // side, so over a frame 1920 wide it is 5920 wide.
        panel.Transform.GetChild(0).GetComponent<RectTransform>()!.Stretch(DimReach, DimReach, DimReach, DimReach);
        UiBuilder.Label(card.Transform, "Title", "NEW ORDER", Theme.HeadingSize, Theme.Accent, Theme.HeadingFont)
            .At(TopCenter, new Vector2(0, 36), new Vector2(1000, 80));
        var text = UiBuilder.Label(card.Transform, "Text", "", Theme.HeadingSize * 0.7f, Theme.Ink, Theme.HeadingFont)
            .At(TopCenter, new Vector2(0, 140), new Vector2(980, 220));
        manager.startText = text;
        // Hides the whole panel, dim included; hiding just the card would leave the scene
        // darkened.
        var start = UiBuilder.Button(card.Transform, "Start", "Start", Theme.Primary, () => manager.HidePanel(panel), Theme.HeadingSize * 0.8f);
        start.At(BottomCenter, new Vector2(0, -44), new Vector2(380, 110));
        // The panel offers no button to close it until startBtn is activated.
        start.GameObject.SetActive(false);
        manager.startBtn = start.GameObject;
    }

    private static void BuildAlert(Transform stage, InventoryManager manager)
    {
        var overlay = UiBuilder.Fill(stage, "Alert").GameObject;
        // Sits 60 above the centre, since y grows downwards here.
        var box = UiBuilder.Panel(overlay.Transform, "AlertBox", Theme.Ink.WithAlpha(0.95f)).At(Center, new Vector2(0, -60), new Vector2(1100, 300));
        box.OutlineColor = Theme.Coin;
        box.OutlineWidth = 5;
        box.RaycastTarget = false;
        manager.alertMessageTxt = UiBuilder.Label(box.Transform, "Message", "", Theme.BodySize + 4f, Theme.TextLight, Theme.BodyFont)
            .Stretched(50, 30, 50, 30);
        // The manager receives the box, which stays active itself. Its parent overlay is what gets
        // switched off, so activating the box alone shows nothing.
        manager.AlertMessageObject = box.GameObject;
        overlay.SetActive(false);
    }
}
