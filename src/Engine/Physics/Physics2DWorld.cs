using Engine.Core;

namespace Engine.Physics;

/// <summary>2D rigid bodies stepped at a fixed 50 Hz, with contact events carrying the other body's tag.</summary>
public sealed class Physics2DWorld
{
    /// <summary>Seconds of one fixed step.</summary>
    public const float FixedStep = 0.02f;

    private readonly World _world;
    private float _accumulator;

    internal Physics2DWorld(World world) => _world = world;

    internal void Advance(float scaledDelta)
    {
        _accumulator += scaledDelta;
        while (_accumulator >= FixedStep)
        {
            _accumulator -= FixedStep;
            _world.Lifecycle.RunFixedUpdate();
        }
    }
}
