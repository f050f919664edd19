using System.Numerics;
using Engine.Physics;

namespace CircuitWorkshop.Circuits.Pong;

/// <summary>A ball for a 3D play field: pushed off once when created, and held in its play plane by the field's
/// "LeftRight" sides, whose contacts take away the ball's motion across the plane.</summary>
public sealed class PongBallScript : Engine.Core.Behaviour
{
    private static readonly Vector3 Push = new(100f, 0f, 0f);

    /// <summary>The ball's own 3D body.</summary>
    public Rigidbody3D? ball;

    /// <inheritdoc />
    protected override void Awake()
    {
        ball = GetComponent<Rigidbody3D>();
        ball?.AddForce(Push, ForceMode3D.Force);
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter3D(Collision3D collision)
    {
        if (collision.Tag != "LeftRight" || ball is null) return;
        ball.Velocity = ball.Velocity with { Z = 0f };
    }
}
