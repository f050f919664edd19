using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Art.Figures;

/// <summary>Poses a figure less often while it stands small in the view: its steps are then finer than a pixel or two, and
/// the frames between poses look the same, so a screen where only that figure moves need not be drawn every frame.</summary>
public sealed class FigureDetail : Behaviour
{
    /// <summary>Below this share of the view's height a figure counts as small.</summary>
    public const float SmallShare = 0.15f;

    /// <summary>Poses a second of a small figure.</summary>
    public const float SmallPoseRate = 20f;

    // A share of the view around it where a figure's limbs may still show.
    private const float Margin = 0.02f;

    /// <summary>The camera the figure is seen through.</summary>
    public Camera? View { get; set; }

    /// <summary>The figure's animator, whose pose interval this sets.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The top of the figure; its feet stand at this object's own position.</summary>
    public Transform? Head { get; set; }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (View is null || Animator is null || Head is null) return;
        var feet = View.WorldToViewportPoint(Transform.Position);
        var head = View.WorldToViewportPoint(Head.Position);
        var share = InView(feet) || InView(head) ? MathF.Abs(head.Y - feet.Y) : 0f;
        Animator.PoseInterval = share < SmallShare ? 1f / SmallPoseRate : 0f;
    }

    // In front of the camera and within the view, give or take a margin for limbs that reach past the point.
    private static bool InView(System.Numerics.Vector3 viewport) =>
        viewport.Z > 0f && viewport.X > -Margin && viewport.X < 1f + Margin && viewport.Y > -Margin && viewport.Y < 1f + Margin;
}
