/*
 * Builds the part card once as a hidden object tree and wires it to the presenter that drives it.
 * Build creates the layer, then the card with its picture frame and texts, and records the widgets
 * in a PartCard. The picture, name and piece get fixed places here, while PartCardPresenter stacks
 * the description, caption and job at every Show, because their heights depend on the text.
 */
using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using static CircuitWorkshop.Ui.Anchors;

namespace CircuitWorkshop.Workshop;

/// <summary>The part card layer: a hidden card over the stage and panels, under the messages, and the presenter that fills it.</summary>
public static class PartCardBuilder
{
    /// <summary>Width of the card in canvas units.</summary>
    public const float Width = 820f;

    /// <summary>Space round and between the card's parts.</summary>
    public const float Padding = 28f;

    /// <summary>Side of the part's picture.</summary>
    public const float PictureSide = 170f;

    /// <summary>Builds "PartCardLayer/PartCard" under the canvas with its presenter; returns the presenter.</summary>
    public static PartCardPresenter Build(Transform canvas, GameManager manager)
    {
        var layer = UiBuilder.Rect(canvas, "PartCardLayer").Stretched();
        UiLayers.Place(layer.GameObject, UiLayer.Tutorial);
        // The height of 400 only lasts until the first Show, where the presenter's Layout sets the
        // size from the measured texts.
        var card = UiBuilder.Panel(layer.Transform, "PartCard", Theme.Surface, Theme.PanelRadius).At(TopLeft, Vector2.Zero, new Vector2(Width, 400));
        card.OutlineColor = Theme.Accent;
        card.OutlineWidth = 4;
        // The card opens beside the pointer, so if it caught raycasts it could become the hovered
        // element in place of the scroller cell, and the presenter would hide it again.
        card.RaycastTarget = false;
        var parts = card.GameObject.AddComponent<PartCard>();
        parts.card = card;
        var frame = UiBuilder.Panel(card.Transform, "PictureFrame", Theme.SurfaceAlt, 24).At(TopLeft, new Vector2(Padding, Padding), new Vector2(PictureSide, PictureSide));
        frame.RaycastTarget = false;
        parts.picture = UiBuilder.Picture(frame.Transform, "Picture", null).Stretched(12, 12, 12, 12);
        // Left edge of the texts beside the picture: 28 * 2 + 170 = 226, which leaves them 820 -
        // 226 - 28 = 566 units of width.
        var textLeft = Padding * 2 + PictureSide;
        parts.name = Line(card, "Name", Theme.HeadingSize * 0.75f, Theme.Ink, Theme.HeadingFont).At(TopLeft, new Vector2(textLeft, Padding + 10), new Vector2(Width - textLeft - Padding, 64));
        parts.piece = Line(card, "Piece", Theme.SmallSize, Theme.TextMuted, Theme.HeadingFont).At(TopLeft, new Vector2(textLeft, Padding + 82), new Vector2(Width - textLeft - Padding, 44));
        parts.about = Line(card, "About", Theme.SmallSize, Theme.Text, Theme.BodyFont);
        parts.caption = Line(card, "Caption", TextFloor.ReadableAtSmallWindows, Theme.Accent, Theme.HeadingFont);
        parts.caption.Content = "IN THIS CIRCUIT";
        parts.job = Line(card, "Job", Theme.SmallSize + 2, Theme.Ink, Theme.HeadingFont);
        card.GameObject.SetActive(false);

        // The presenter sits on the layer, which stays active, and not on the card, which it
        // switches off and on itself.
        var presenter = layer.GameObject.AddComponent<PartCardPresenter>();
        presenter.card = parts;
        presenter.manager = manager;
        return presenter;
    }

    private static Text Line(Image card, string name, float size, Engine.Rendering.Color colour, FontKind font)
    {
        var text = UiBuilder.Label(card.Transform, name, "", size, colour, font, TextAlignment.TopLeft);
        text.Overflow = TextOverflow.Overflow;
        text.RaycastTarget = false;
        return text;
    }
}
