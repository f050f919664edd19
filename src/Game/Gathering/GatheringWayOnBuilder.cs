using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>The two ways on at the bottom left: skip for an ad, and the Next button that appears, pulsing, once everything is gathered.</summary>
public static class GatheringWayOnBuilder
{
    /// <summary>The largest scale of the Next button's pulse; its resting size leaves room for it.</summary>
    public const float PulseScale = 1.25f;

    private const float ColumnLeft = 40f;
    private const float ColumnWidth = 460f;
    private static readonly Vector2 SkipSize = new(ColumnWidth, 140);
    private static readonly Vector2 NextSize = new Vector2(ColumnWidth, 140) / PulseScale;

    /// <summary>The two buttons and their rectangles.</summary>
    public sealed record Parts(GameObject Skip, GameObject Next, RectTransform SkipRect, RectTransform NextRect);

    /// <summary>Builds "Skip" and the inactive "Next" with their actions.</summary>
    public static Parts Build(Transform stage, Action skip, Action next)
    {
        var (skipButton, skipLabel) = UiBuilder.LabelledButton(stage, "Skip", "Skip", Theme.InkSoft, skip);
        skipButton.At(Anchors.BottomLeft, new Vector2(ColumnLeft, -40), SkipSize);
        skipLabel.RectTransform.Stretch(16, 8, 16, 56);
        UiBuilder.Label(skipButton.Transform, "Caption", "watch an ad to skip gathering", TextFloor.ReadableAtSmallWindows, Theme.Coin, Theme.BodyFont)
            .Stretched(16, 84, 16, 14);
        skipButton.GameObject.AddComponent<AdButtonLook>();

        // Centred on the skip button, so at the top of its pulse it covers exactly the skip button's place.
        var nextButton = UiBuilder.Button(stage, "Next", "Next", Color.White, next, Theme.HeadingSize);
        nextButton.At(Anchors.BottomLeft, new Vector2(ColumnLeft + ColumnWidth / 2f, -40 - SkipSize.Y / 2f), NextSize, Anchors.Center);
        nextButton.GameObject.SetActive(false);
        return new Parts(skipButton.GameObject, nextButton.GameObject, skipButton.GetComponent<RectTransform>()!, nextButton.GetComponent<RectTransform>()!);
    }
}
