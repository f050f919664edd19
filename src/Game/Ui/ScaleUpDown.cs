using System.Numerics;
using Engine.Core;

namespace CircuitWorkshop.Ui;

/// <summary>A pulse: from scale 1 up to <see cref="scaleMultiplier"/> and back, forever, in unscaled time so it also runs while the game is paused.</summary>
[TreeName("scaleUpDown")]
public sealed class ScaleUpDown : Behaviour
{
    /// <summary>The scale at the top of the pulse.</summary>
    public float scaleMultiplier = 1.25f;

    /// <summary>Seconds from scale 1 to the top.</summary>
    public float animTime = 0.5f;

    protected override void OnEnable()
    {
        World.Tweens.Cancel(GameObject);
        Transform.LocalScale = Vector3.One;
        World.Tweens.Scale(GameObject, new Vector3(scaleMultiplier), animTime).SetPingPong().SetUnscaled();
    }
}
