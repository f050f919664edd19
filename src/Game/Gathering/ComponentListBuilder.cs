/*
 * Fills one scrolling card with an entry per item of GlobalValues.components, in catalogue order.
 * That order is a contract: DetailsSection uses a catalogue index as a child index of the returned
 * content to find the entry to highlight, so no other child may be put among the entries.
 */
using System.Numerics;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>The card of all 13 components, beside the required items and as tall as the stage allows.</summary>
public static class ComponentListBuilder
{
    /// <summary>Builds "Components/Scroller/Viewport/Content" with one entry per catalogue component (child 0 of each its highlight); a click selects it.</summary>
    public static (ScrollRect Scroller, RectTransform Content) Build(Transform stage, Sprite?[] pictures, Action<int> select)
    {
        var card = UiBuilder.Card(stage, "Components", "COMPONENTS", new Vector2(520, 160), new Vector2(420, 880)).Column(520, 420, 160, 40);
        var (scroller, content) = UiBuilder.ScrollList(card.Transform, LayoutAxis.Vertical, new Padding(16, 96, 16, 16), 104, 10);
        ScrollHintsBuilder.Fades(scroller, card.Color);
        for (var i = 0; i < GlobalValues.components.Count; i++)
        {
            // Each click handler needs its own copy: a for loop shares one i, so handlers
            // capturing i would all pass components.Count.
            var index = i;
            var name = GlobalValues.components[i].name;
            var entry = UiBuilder.Panel(content.Transform, name, Theme.SurfaceAlt, 18);
            entry.GameObject.AddComponent<Button>().OnClick.AddListener(() => select(index));
            // Created before the picture and the name so that it is child 0, the child
            // DetailsSection switches on and off.
            var highlight = UiBuilder.Panel(entry.Transform, "Highlight", Theme.Accent.WithAlpha(0.18f), 18).Stretched(-6, -5, -6, -5);
            highlight.OutlineColor = Theme.Accent;
            highlight.OutlineWidth = 5;
            highlight.RaycastTarget = false;
            highlight.GameObject.SetActive(false);
            UiBuilder.Picture(entry.Transform, "Picture", i < pictures.Length ? pictures[i] : null).At(Anchors.MiddleLeft, new Vector2(10, 0), new Vector2(84, 84));
            UiBuilder.Label(entry.Transform, "Name", name, Theme.BodySize * 0.9f, Theme.Text, Theme.HeadingFont, TextAlignment.MiddleLeft)
                .Stretched(108, 8, 14, 8);
        }
        return (scroller, content);
    }
}
