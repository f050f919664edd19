using System.Numerics;
using Engine.Core;

namespace CircuitWorkshop.Gathering;

/// <summary>The tutorial hand's tap: its picture (child 0) moves a little away from the pointed spot and back, again and again, while the hand is shown.</summary>
public sealed class TutorialHand : Behaviour
{
    /// <summary>How far the picture moves away from the spot, in canvas units.</summary>
    public Vector2 Reach = new(10f, 22f);

    /// <summary>Seconds of one move away.</summary>
    public float Seconds = 0.45f;

    protected override void OnEnable()
    {
        if (Transform.ChildCount == 0) return;
        var picture = Transform.GetChild(0).GameObject;
        World.Tweens.Cancel(picture);
        picture.Transform.LocalPosition = Vector3.Zero;
        World.Tweens.MoveLocal(picture, new Vector3(Reach, 0f), Seconds).SetPingPong().SetEase(Engine.Tweening.Ease.InOutQuad).SetUnscaled();
    }
}
