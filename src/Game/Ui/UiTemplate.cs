using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>
/// A template of a UI element: a hidden original and copies of it. A copy is built the same way as the original and
/// then takes over the original's texts and pictures, so whatever was written into the original shows in the copy.
/// </summary>
public sealed class UiTemplate
{
    private readonly Func<Transform, GameObject> _build;

    /// <summary>Builds the original under a holder and hides it.</summary>
    public UiTemplate(Transform holder, Func<Transform, GameObject> build)
    {
        _build = build;
        Original = build(holder);
        Original.SetActive(false);
    }

    /// <summary>The hidden original.</summary>
    public GameObject Original { get; }

    /// <summary>The text of the original's child at an index, or null.</summary>
    public Text? TextOf(int child) => ChildOf(child)?.GetComponent<Text>();

    /// <summary>The image of the original's child at an index, or null.</summary>
    public Image? ImageOf(int child) => ChildOf(child)?.GetComponent<Image>();

    /// <summary>A new active copy under a parent, with the original's texts and pictures.</summary>
    public GameObject Copy(Transform parent)
    {
        var copy = _build(parent);
        CopyLooks(Original.Transform, copy.Transform);
        copy.SetActive(true);
        return copy;
    }

    private GameObject? ChildOf(int child) =>
        child < Original.Transform.ChildCount ? Original.Transform.GetChild(child).GameObject : null;

    private static void CopyLooks(Transform from, Transform to)
    {
        if (from.GameObject.GetComponent<Text>() is { } text && to.GameObject.GetComponent<Text>() is { } copiedText)
            copiedText.Content = text.Content;
        if (from.GameObject.GetComponent<Image>() is { } image && to.GameObject.GetComponent<Image>() is { } copiedImage)
            copiedImage.Sprite = image.Sprite;
        var count = Math.Min(from.ChildCount, to.ChildCount);
        for (var i = 0; i < count; i++) CopyLooks(from.GetChild(i), to.GetChild(i));
    }
}
