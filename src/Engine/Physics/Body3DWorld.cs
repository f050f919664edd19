/*
 * Holds the enabled 3D bodies and boxes and runs them in two phases per fixed step. Physics2DWorld
 * calls Step after its own solver, then Deliver once the 2D contacts have been sent, so collision
 * handlers run only when the bodies have finished moving.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>The small 3D bodies and the box bodies they bounce off, stepped with the fixed physics step.</summary>
public sealed class Body3DWorld
{
    private readonly List<Rigidbody3D> _bodies = new();
    private readonly List<BoxBody3D> _boxes = new();
    /// <summary>
    /// Handed to each body's Step and emptied by Deliver.
    /// </summary>
    private readonly List<PendingContact> _contacts = new();

    internal Body3DWorld()
    {
    }

    /// <summary>Acceleration of bodies that use gravity, in world units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Number of enabled 3D bodies.</summary>
    public int BodyCount => _bodies.Count;

    internal void Add(Rigidbody3D body) => _bodies.Add(body);

    internal void Remove(Rigidbody3D body) => _bodies.Remove(body);

    internal void Add(BoxBody3D box) => _boxes.Add(box);

    internal void Remove(BoxBody3D box) => _boxes.Remove(box);

    internal void Step(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].Step(dt, Gravity, _boxes, _contacts);
    }

    internal void Deliver()
    {
        for (var i = 0; i < _contacts.Count; i++)
        {
            var c = _contacts[i];
            Send(c.Body.GameObject, new Collision3D(c.Box.GameObject, null, c.Point, c.Normal, c.RelativeVelocity));
            // The normal points from box to body, so the box gets both vectors negated: a landing
            // with normal (0, 1, 0) and velocity (0, -5, 0) reaches it as (0, -1, 0) and (0, 5,
            // 0).
            Send(c.Box.GameObject, new Collision3D(c.Body.GameObject, c.Body, c.Point, -c.Normal, -c.RelativeVelocity));
        }
        _contacts.Clear();
    }

    private static void Send(GameObject self, Collision3D collision)
    {
        // Tested at each send, because an earlier handler may have destroyed or deactivated either
        // object.
        if (self.IsDestroyed || collision.GameObject.IsDestroyed || !self.ActiveInHierarchy) return;
        var components = self.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && b.EnabledCalled && !b.IsDestroyed) b.OnCollisionEnter3D(collision);
        }
    }

    internal readonly record struct PendingContact(Rigidbody3D Body, BoxBody3D Box, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
}
