using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>Small helpers that build UI trees so a scene class reads top to bottom like its layout.</summary>
public static class UiBuilder
{
    /// <summary>A canvas on a new root-level object under a scene holder or in a world.</summary>
    public static GameObject Canvas(GameObject obj, int sortOrder = 0)
    {
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        RectTransform.Ensure(obj);
        return obj;
    }

    /// <summary>An empty rectangle under a parent.</summary>
    public static RectTransform Rect(Transform parent, string name)
    {
        var obj = new GameObject(name, parent);
        return RectTransform.Ensure(obj);
    }

    /// <summary>An empty rectangle stretched over its parent with insets.</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0)
    {
        var rect = Rect(parent, name);
        rect.Stretch(inset, inset, inset, inset);
        return rect;
    }

    /// <summary>A rounded, coloured image.</summary>
    public static Image Panel(Transform parent, string name, Color color, float radius = Theme.PanelRadius)
    {
        var obj = new GameObject(name, parent);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A sprite image.</summary>
    public static Image Picture(Transform parent, string name, Sprite? sprite, Color? tint = null)
    {
        var obj = new GameObject(name, parent);
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = tint ?? Color.White;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(Transform parent, string name, string content, float size = Theme.BodySize, Color? color = null,
        FontKind font = Theme.BodyFont, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var obj = new GameObject(name, parent);
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color ?? Theme.Text;
        text.Font = font;
        text.Alignment = alignment;
        text.Wrap = true;
        text.Overflow = TextOverflow.Shrink;
        text.MinFontSize = Math.Max(12f, size * 0.5f);
        return text;
    }

    /// <summary>A rounded button with a centred label, calling an action when clicked.</summary>
    public static Button Button(Transform parent, string name, string label, Color color, Action? onClick = null,
        float fontSize = Theme.ButtonSize, Color? labelColor = null) =>
        LabelledButton(parent, name, label, color, onClick, fontSize, labelColor).Button;

    /// <summary>A button and its label "Label".</summary>
    public readonly record struct ButtonParts(Button Button, Text Label);

    /// <summary>A rounded button with a centred label, calling an action when clicked; returns the label too, for a layout that moves it.</summary>
    public static ButtonParts LabelledButton(Transform parent, string name, string label, Color color, Action? onClick = null,
        float fontSize = Theme.ButtonSize, Color? labelColor = null)
    {
        var image = Panel(parent, name, color, Theme.ButtonRadius);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        var text = Label(image.Transform, "Label", label, fontSize, labelColor ?? Theme.TextLight, Theme.HeadingFont);
        text.RectTransform.Stretch(16, 8, 16, 8);
        return new ButtonParts(button, text);
    }

    /// <summary>Places a rectangle by anchor, pivot, position and size in reference-canvas units.</summary>
    public static T At<T>(this T component, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) where T : Component
    {
        var rect = RectTransform.Ensure(component.GameObject);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return component;
    }

    /// <summary>Stretches a rectangle over its parent with insets (left, top, right, bottom).</summary>
    public static T Stretched<T>(this T component, float left = 0, float top = 0, float right = 0, float bottom = 0) where T : Component
    {
        RectTransform.Ensure(component.GameObject).Stretch(left, top, right, bottom);
        return component;
    }

    /// <summary>
    /// Gives a coin display's number its counter, with the "+N" of a reward at the display's right end, clear of the
    /// number and of whatever sits around the display.
    /// </summary>
    public static CoinCounter CoinCount(Text number, Transform display)
    {
        var flourish = Label(display, "Reward", "", Theme.HeadingSize * 0.7f, Theme.Coin, Theme.HeadingFont, TextAlignment.MiddleRight)
            .At(Anchors.MiddleRight, new Vector2(-20, 0), new Vector2(140, 64));
        flourish.Wrap = false;
        return number.GameObject.AddComponent(new CoinCounter { value = number, flourish = flourish });
    }

    /// <summary>A column of fixed width at a distance from the parent's left edge that spans its height less a top and a bottom margin.</summary>
    public static T Column<T>(this T component, float left, float width, float top, float bottom) where T : Component
    {
        var rect = RectTransform.Ensure(component.GameObject);
        rect.SetAnchors(Anchors.TopLeft, Anchors.BottomLeft);
        rect.Pivot = Anchors.TopLeft;
        rect.SizeDelta = new Vector2(width, -(top + bottom));
        rect.AnchoredPosition = new Vector2(left, top);
        return component;
    }

    /// <summary>A band of fixed height at a distance from the parent's top that spans its width less a left and a right margin.</summary>
    public static T Band<T>(this T component, float left, float right, float top, float height) where T : Component
    {
        var rect = RectTransform.Ensure(component.GameObject);
        rect.SetAnchors(Anchors.TopLeft, Anchors.TopRight);
        rect.Pivot = Anchors.TopLeft;
        rect.SizeDelta = new Vector2(-(left + right), height);
        rect.AnchoredPosition = new Vector2(left, top);
        return component;
    }

    /// <summary>
    /// A modal panel in the panels layer: a dim layer over its whole parent (child 0) and a centred card (child 1, the
    /// part that grows and shrinks).
    /// </summary>
    public static (GameObject Panel, Image Card) ModalPanel(Transform parent, string name, Vector2 cardSize, bool startActive = false)
    {
        var panel = UiLayers.Place(Fill(parent, name).GameObject, UiLayer.Panels);
        Panel(panel.Transform, "Dim", Theme.Overlay, 0).Stretched();
        var card = Panel(panel.Transform, "Content", Theme.Surface).At(new Vector2(0.5f, 0.5f), Vector2.Zero, cardSize);
        card.OutlineColor = Theme.Ink.WithAlpha(0.25f);
        card.OutlineWidth = 3;
        panel.SetActive(startActive);
        return (panel, card);
    }

    /// <summary>The heading across the top of a modal card: large and dark, kept 40 units in from either side.</summary>
    public static Text ModalHeading(Image card, string text, float top = 40, float height = 90) =>
        Label(card.Transform, "Heading", text, Theme.HeadingSize, Theme.Ink, Theme.HeadingFont)
            .At(Anchors.TopCenter, new Vector2(0, top), new Vector2(card.RectTransform.SizeDelta.X - 80, height));

    /// <summary>A cream card with a heading, placed by its top-left corner; resize or stretch it afterwards as needed.</summary>
    public static Image Card(Transform parent, string name, string heading, Vector2 topLeft, Vector2 size)
    {
        var card = Panel(parent, name, Theme.Surface.WithAlpha(0.96f)).At(Anchors.TopLeft, topLeft, size);
        card.OutlineColor = Theme.Ink.WithAlpha(0.2f);
        card.OutlineWidth = 3;
        Label(card.Transform, "Heading", heading, Theme.BodySize, Theme.Ink, Theme.HeadingFont, TextAlignment.MiddleLeft).Band(28, 28, 20, 60);
        return card;
    }

    /// <summary>
    /// A scroll view along one axis inside a card: a masked viewport ("Scroller/Viewport") and a content row or column
    /// ("Content") of children of one size along the axis, stretched across it.
    /// </summary>
    public static (ScrollRect Scroller, RectTransform Content) ScrollList(Transform card, LayoutAxis axis, Padding inset, float childLength, float spacing)
    {
        var view = Rect(card, "Scroller");
        view.Stretch(inset.Left, inset.Top, inset.Right, inset.Bottom);
        var scroller = view.GameObject.AddComponent<ScrollRect>();
        var vertical = axis == LayoutAxis.Vertical;
        scroller.Horizontal = !vertical;
        scroller.Vertical = vertical;
        var viewport = Fill(view.Transform, "Viewport");
        viewport.GameObject.AddComponent<RectMask>();
        var content = Rect(viewport.Transform, "Content");
        content.SetAnchors(Vector2.Zero, vertical ? new Vector2(1, 0) : new Vector2(0, 1));
        content.Pivot = vertical ? Anchors.TopCenter : Anchors.MiddleLeft;
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.GameObject.AddComponent<LayoutGroup>();
        layout.Axis = axis;
        layout.Spacing = spacing;
        layout.ChildSize = vertical ? new Vector2(0, childLength) : new Vector2(childLength, 0);
        layout.ExpandCrossAxis = true;
        layout.FitContent = true;
        scroller.Viewport = viewport;
        scroller.Content = content;
        if (vertical) view.GameObject.AddComponent(new WholeRows { rowHeight = childLength, spacing = spacing, inset = inset });
        return (scroller, content);
    }
}
