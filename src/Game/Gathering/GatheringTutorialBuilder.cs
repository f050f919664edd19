using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>The tutorial layer of the gathering scene: the hint over the title and the pointing hand.</summary>
public static class GatheringTutorialBuilder
{
    /// <summary>Builds "Hint" and "Tutorial/Hand" (inactive) in the tutorial layer and returns them.</summary>
    public static (GameObject Hint, RectTransform Hand) Build(Transform stage)
    {
        // The hint covers the title while the tutorial runs, where it hides nothing the player needs.
        var hint = UiBuilder.Panel(stage, "Hint", Color.FromHex("#FFE9A8"), 24).At(Anchors.TopCenter, new Vector2(-190, 16), new Vector2(880, 132));
        UiLayers.Place(hint.GameObject, UiLayer.Tutorial);
        hint.OutlineColor = Theme.Accent;
        hint.OutlineWidth = 4;
        hint.RaycastTarget = false;
        UiBuilder.Label(hint.Transform, "Heading", "HINT", Theme.SmallSize, Theme.Accent, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .At(Anchors.TopLeft, new Vector2(24, 6), new Vector2(400, 38));
        UiBuilder.Label(hint.Transform, "Text", "Tap an item in REQUIRED ITEMS, then press Add. Short of stock? Buy more in the Shop.",
                TextFloor.ReadableAtSmallWindows, Theme.Text, Theme.BodyFont, TextAlignment.TopLeft)
            .Stretched(24, 44, 24, 8);

        var overlay = UiLayers.Place(UiBuilder.Fill(stage, "Tutorial").GameObject, UiLayer.Tutorial);
        var hand = UiBuilder.Rect(overlay.Transform, "Hand");
        hand.SetAnchors(Anchors.TopLeft, Anchors.TopLeft);
        hand.SizeDelta = Vector2.Zero;
        var picture = UiBuilder.Picture(hand.Transform, "Picture", HandPicture.Of(stage.GameObject.World).Sprite);
        picture.At(Anchors.Center, Vector2.Zero, new Vector2(HandPicture.Width, HandPicture.Height), new Vector2(44f / HandPicture.Width, 4f / HandPicture.Height));
        hand.GameObject.AddComponent<TutorialHand>();
        hand.GameObject.SetActive(false);
        return (hint.GameObject, hand);
    }
}
