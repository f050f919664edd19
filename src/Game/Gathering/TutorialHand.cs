using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>
/// The tutorial hand's tap: its picture (child 0) moves a little away from the pointed spot and back, again and again,
/// while the hand is shown. The hand's own position is its fingertip; it stays on the control it points at as the layout moves.
/// </summary>
public sealed class TutorialHand : Behaviour
{
    /// <summary>How far the picture moves away from the spot, in canvas units.</summary>
    public Vector2 Reach = new(10f, 22f);

    /// <summary>Seconds of one move away.</summary>
    public float Seconds = 0.45f;

    private RectTransform? _pointAt;
    private Vector2 _spot;

    /// <summary>The control the fingertip is on, or null while the hand stays where it was put.</summary>
    public RectTransform? PointingAt => _pointAt;

    /// <summary>Puts the fingertip on a control at a spot given as a fraction of its rectangle (0,0 its top-left, 1,1 its bottom-right).</summary>
    public void Point(RectTransform control, Vector2 spot)
    {
        _pointAt = control;
        _spot = spot;
        Follow();
    }

    protected override void OnEnable()
    {
        if (Transform.ChildCount == 0) return;
        var picture = Transform.GetChild(0).GameObject;
        World.Tweens.Cancel(picture);
        picture.Transform.LocalPosition = Vector3.Zero;
        World.Tweens.MoveLocal(picture, new Vector3(Reach, 0f), Seconds).SetPingPong().SetEase(Engine.Tweening.Ease.InOutQuad).SetUnscaled();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (_pointAt is null || _pointAt.IsDestroyed) return;
        var rect = _pointAt.Rect;
        RectTransform.Ensure(GameObject).CanvasPosition = rect.Min + rect.Size * _spot;
    }
}
