using System.Numerics;
using Engine.Core;

namespace CircuitWorkshop.Ui;

/// <summary>A slow endless turn about the local z axis, one turn every 20 s; neighbours turn opposite ways.</summary>
public sealed class Rotate360 : Behaviour
{
    private const float SecondsPerTurn = 20f;

    /// <summary>The turn direction, +1 or -1.</summary>
    public int zRotation = 1;

    protected override void Start()
    {
        var parent = Transform.Parent;
        zRotation = parent is not null && parent.SiblingIndex % 2 == 1 ? -1 : 1;
        World.Tweens.RotateBy(GameObject, Vector3.UnitZ, 360f * zRotation, SecondsPerTurn).SetLoop();
    }
}
