using System.Numerics;
using Engine.Core;

namespace CircuitWorkshop.Ui;

/// <summary>A steady spin of 100 degrees a second about the vertical axis, in scaled time.</summary>
public sealed class Rotate : Behaviour
{
    private const float DegreesPerSecond = 100f;

    /// <summary>The rotation written every frame; starts as the object's own.</summary>
    public Vector3 angle;

    protected override void Start() => angle = Transform.EulerAngles;

    protected override void Update()
    {
        angle.Y += DegreesPerSecond * World.Clock.DeltaTime;
        Transform.EulerAngles = angle;
    }
}
