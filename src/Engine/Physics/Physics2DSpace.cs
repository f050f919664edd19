using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A 2D world of its own for the bodies under this object: they move in its local XY plane, in its units, with its
/// settings, stepped with the scene's 2D world but never touching its bodies, and nothing outside inherits the settings.
/// </summary>
/// <remarks>Bodies already under the object when it is enabled move into it, and back to the scene's world when it goes.</remarks>
public class Physics2DSpace : Behaviour
{
    private Physics2DWorld? _physics;

    /// <summary>The world of the bodies under this object; its <see cref="Physics2DWorld.Space"/> is this transform.</summary>
    public Physics2DWorld Physics => _physics ??= new Physics2DWorld(Transform);

    internal bool IsLive => EnabledCalled && !IsDestroyed;

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        World.Physics2D.AddSpace(Physics);
        Rebind();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        World.Physics2D.RemoveSpace(Physics);
        Rebind();
    }

    private void Rebind()
    {
        foreach (var body in GameObject.GetComponentsInChildren<Rigidbody2D>(includeInactive: true)) body.Rebind();
        foreach (var collider in GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true)) collider.Rebind();
    }
}
