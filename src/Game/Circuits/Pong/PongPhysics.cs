using Engine.Physics;

namespace CircuitWorkshop.Circuits.Pong;

/// <summary>The Pong field's own 2D world: bodies move in the field's plane, in its units, and without the solver's sweep
/// between steps; the settings stay with this world, so other 2D bodies of the scene keep theirs.</summary>
/// <remarks>
/// The ball moves a tenth of a unit a step among walls a unit deep, so the fixed 50 Hz step alone keeps it in the
/// field at any frame rate; the sweep would only cost an allocation per contact and step.
/// </remarks>
public sealed class PongPhysics : Physics2DSpace
{
    /// <inheritdoc />
    protected override void Awake()
    {
        Physics.PixelsPerUnit = 1f;
        Physics.ContinuousCollision = false;
    }
}
