using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace CircuitWorkshop.Circuits.Pong;

/// <summary>Keeps the Pong ball lively: a moving ball always travels at the game's speed and never too flat or too
/// steep, and the paddle sends it off at an angle set by where it was hit, as in the arcade game.</summary>
/// <remarks>
/// A hit on the paddle's middle returns the ball at 15° (up or down at random), one at its end at 60°. The 15°
/// floor keeps every wall impact fast enough for the solver to bounce it rather than let it slide along.
/// </remarks>
public sealed class PongBounce : Behaviour
{
    /// <summary>The flattest course the ball takes, in degrees from the horizontal.</summary>
    public const float FlattestDegrees = 15f;

    /// <summary>The steepest course the ball takes, in degrees from the horizontal.</summary>
    public const float SteepestDegrees = 60f;

    private const float JitterDegrees = 3f;
    private const float AtRestSquared = 1e-10f;
    private const float Tolerance = 1e-6f;

    private Rigidbody2D? _body;

    /// <summary>The speed a moving ball keeps, in field units a second.</summary>
    public float Speed = PongField.Speed;

    /// <inheritdoc />
    protected override bool WantsFixedUpdate => true;

    /// <inheritdoc />
    protected override void Awake() => _body = GetComponent<Rigidbody2D>();

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (_body is null) return;
        var v = _body.Velocity;
        if (v.LengthSquared() < AtRestSquared) return;
        var kept = Keep(v, Speed);
        if (Vector2.DistanceSquared(kept, v) > Tolerance) _body.Velocity = kept;
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (_body is null || collision.Rigidbody?.GetComponent<PongPlayerScript>() is not { } paddle) return;
        var v = _body.Velocity;
        if (v.LengthSquared() < AtRestSquared) return;
        var half = PongField.PaddleSize.Y * 0.5f;
        var offset = Math.Clamp((_body.Position.Y - paddle.Transform.LocalPosition.Y) / half, -1f, 1f);
        var side = MathF.Sign(_body.Position.X - paddle.Transform.LocalPosition.X);
        if (offset == 0f) offset = World.Random.Range(0, 2) == 0 ? -1e-3f : 1e-3f;
        _body.Velocity = ReturnCourse(offset, side, World.Random.Range(-JitterDegrees, JitterDegrees), Speed);
    }

    /// <summary>
    /// The velocity the paddle sends the ball off with: away on a side (+1 or −1), up or down as the hit lies above or
    /// below the paddle's middle, steeper the further out (offset −1 to 1 of the paddle's half height), a jitter in
    /// degrees added, the course kept within the band.
    /// </summary>
    public static Vector2 ReturnCourse(float offset, float side, float jitterDegrees, float speed)
    {
        var degrees = FlattestDegrees + (SteepestDegrees - FlattestDegrees) * MathF.Abs(offset) + jitterDegrees;
        var radians = Math.Clamp(degrees, FlattestDegrees, SteepestDegrees) * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(side * cos, MathF.Sign(offset) * sin) * speed;
    }

    /// <summary>A velocity turned, if need be, into the band between the flattest and steepest courses, at a speed.</summary>
    public static Vector2 Keep(Vector2 velocity, float speed)
    {
        var angle = MathF.Atan2(MathF.Abs(velocity.Y), MathF.Abs(velocity.X));
        var kept = Math.Clamp(angle, FlattestDegrees * MathF.PI / 180f, SteepestDegrees * MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(kept);
        var x = velocity.X < 0f ? -cos : cos;
        var y = velocity.Y < 0f ? -sin : sin;
        return new Vector2(x, y) * speed;
    }
}
