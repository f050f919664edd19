using Engine.Core;

namespace CircuitWorkshop.Circuits.Pong;

/// <summary>Gives the world's 2D physics to the Pong field while a game is shown: bodies move in the field's plane, in
/// its units, and without the solver's sweep between steps; the world gets its defaults back when the game goes.</summary>
/// <remarks>
/// The ball moves a tenth of a unit a step among walls a unit deep, so the fixed 50 Hz step alone keeps it in the
/// field at any frame rate; the sweep would only cost an allocation per contact and step.
/// </remarks>
public sealed class PongPhysics : Behaviour
{
    /// <inheritdoc />
    protected override void OnEnable()
    {
        var physics = World.Physics2D;
        physics.Space = Transform;
        physics.PixelsPerUnit = 1f;
        physics.ContinuousCollision = false;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        var physics = World.Physics2D;
        if (physics.Space != Transform) return;
        physics.Space = null;
        physics.ContinuousCollision = true;
    }
}
