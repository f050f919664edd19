using System.Numerics;
using Engine.Core;

namespace CircuitWorkshop.Circuits.Pong;

/// <summary>The arrow over the potentiometer that shows where to hold to move the paddle; it bobs while shown.</summary>
public sealed class PongMoveHint : Behaviour
{
    private const float Rise = 0.18f;
    private const float BobsPerSecond = 1.3f;

    private Vector3 _rest;

    /// <inheritdoc />
    protected override void Awake() => _rest = Transform.LocalPosition;

    /// <inheritdoc />
    protected override void Update()
    {
        var phase = (float)(World.Clock.Time * BobsPerSecond % 1.0);
        Transform.LocalPosition = _rest + new Vector3(0f, Rise * MathF.Abs(MathF.Sin(phase * MathF.PI)), 0f);
    }
}
