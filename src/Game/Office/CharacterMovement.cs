using System.Collections;
using System.Numerics;
using CircuitWorkshop.Art.Figures;
using Engine.Animation;
using Engine.Core;
using Engine.Tweening;

namespace CircuitWorkshop.Office;

/// <summary>The client's walk to the desk along its waypoints, then the kit's hand-over along its own path.</summary>
[TreeName("characterMovement")]
public sealed class CharacterMovement : Behaviour, IClientWalk
{
    /// <summary>The radius within which the client turns toward the next waypoint.</summary>
    public const float SwitchRadius = 4f;

    /// <summary>Speed of the kit's legs before the last one, in units per second.</summary>
    public const float KitSpeed = 8f;

    /// <summary>Speed of the kit's last leg, in units per second.</summary>
    public const float KitLastLegSpeed = 15f;

    /// <summary>The conversation to start, and the skip flag to honour.</summary>
    public DialogueScript? dilogScript;

    public Animator? animator { get; set; }

    /// <summary>Walking speed in world units per second.</summary>
    public float speed = 100f;

    /// <summary>Turning rate factor: the fraction of the remaining turn taken per second.</summary>
    public float rotationSpeed = 5f;

    /// <summary>The component kit handed over at the desk.</summary>
    public GameObject? kit;

    /// <summary>The object the kit is attached to when the hand-over begins.</summary>
    public Transform? kitParent;

    /// <summary>Its children, in order, are the kit's waypoints.</summary>
    public Transform? kitPath;

    /// <summary>Set when the walk has reached its end; never cleared.</summary>
    public bool loopCheck;

    /// <summary>The rotation that faces the current waypoint, recomputed every pass.</summary>
    public Quaternion lookAtWayPoint = Quaternion.Identity;

    private Action<object?>? _nextKitLeg;

    /// <summary>Starts the walk of an object along the children of a path, beginning at a waypoint.</summary>
    public void followPathCharacter(GameObject obj, Transform pathParent, int currPoint) =>
        StartSequence(Walk(obj, pathParent, currPoint));

    /// <summary>Begins the kit's hand-over: onto the kit parent, to the start of its path, then leg by leg.</summary>
    public void startKitMovement()
    {
        if (kit is null || kitPath is null || kitPath.ChildCount == 0) return;
        if (kitParent is not null) kit.Transform.SetParent(kitParent, keepWorldPose: true);
        kit.Transform.Position = kitPath.Position;
        SettleKit();
        followPathKit(kitPath.GetChild(0));
    }

    /// <summary>Moves the kit to a waypoint of its path; the last leg also starts the conversation unless skipped.</summary>
    public void followPathKit(Transform targetTransform)
    {
        if (kit is null || kitPath is null) return;
        var index = targetTransform.SiblingIndex;
        if (index < kitPath.ChildCount - 1)
        {
            _nextKitLeg ??= next => followPathKit((Transform)next!);
            World.Tweens.Move(kit, targetTransform.Position, 0f).SetSpeed(KitSpeed)
                .OnComplete(_nextKitLeg, kitPath.GetChild(index + 1));
            return;
        }
        if (dilogScript is not null && !dilogScript.levelSkiped)
        {
            dilogScript.runningConversation = dilogScript.StartSequence(dilogScript.startConversation());
        }
        World.Tweens.Move(kit, targetTransform.Position, 0f).SetSpeed(KitLastLegSpeed);
    }

    // The kit leaves the hand at whatever angle the hand held it; over the hand-over it turns to sit square on its parent.
    private void SettleKit()
    {
        var kitTransform = kit!.Transform;
        var from = kitTransform.LocalRotation;
        var seconds = 0f;
        var previous = kitPath!.Position;
        for (var i = 0; i < kitPath.ChildCount; i++)
        {
            var point = kitPath.GetChild(i).Position;
            seconds += Vector3.Distance(previous, point) / (i == kitPath.ChildCount - 1 ? KitLastLegSpeed : KitSpeed);
            previous = point;
        }
        World.Tweens.Value(kit, 0f, 1f, seconds).SetEase(Ease.InOutQuad)
            .OnUpdate(u => kitTransform.LocalRotation = Quaternion.Slerp(from, Quaternion.Identity, u));
    }

    private IEnumerator Walk(GameObject obj, Transform pathParent, int currPoint)
    {
        var body = obj.Transform;
        while (true)
        {
            if (currPoint < pathParent.ChildCount
                && Vector3.Distance(body.Position, pathParent.GetChild(currPoint).Position) < SwitchRadius)
            {
                currPoint++;
            }
            if (currPoint >= pathParent.ChildCount)
            {
                animator?.Play(FigureClips.DropObject);
                startKitMovement();
                loopCheck = true;
                yield break;
            }
            var dt = World.Clock.DeltaTime;
            var toward = pathParent.GetChild(currPoint).Position - body.Position;
            if (toward.LengthSquared() > 1e-12f) lookAtWayPoint = MathUtil.LookRotation(toward, Vector3.UnitY);
            body.Rotation = MathUtil.Slerp(body.Rotation, lookAtWayPoint, rotationSpeed * dt);
            // Never step past the waypoint: on a long frame the client would overshoot it and circle it for good.
            body.Position += body.Forward * MathF.Min(speed * dt, toward.Length());
            yield return null;
            if (loopCheck) yield break;
        }
    }
}
