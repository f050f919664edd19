/*
 * Shared fixtures for physics tests: a world built from headless and in-memory parts, walls and
 * balls to place in it, and a behaviour that stores the contacts reported to it. A test creates
 * the scene, lays out objects, attaches the log to the one it wants to watch, runs the scene for
 * some seconds and then reads the lists. The random seed and the clock are fixed, so the world
 * starts from the same state on each run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Tests.Physics;

/// <summary>Records the contacts its object receives.</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<Collision2D> Hits = new();
    public readonly List<Collider2D> Triggers = new();
    public readonly List<Collision3D> Hits3D = new();
    /// <summary>
    /// Called after the contact has been stored, so a handler finds it as the last entry of Hits.
    /// </summary>
    public Action<Collision2D>? OnHit;

    /// <summary>
    /// Evaluated from Hits on each enumeration, so a sequence taken before a run also shows the
    /// contacts added during it.
    /// </summary>
    public IEnumerable<string> Tags => Hits.Select(h => h.Tag);

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Hits.Add(collision);
        OnHit?.Invoke(collision);
    }

    protected internal override void OnTriggerEnter2D(Collider2D other) => Triggers.Add(other);

    protected internal override void OnCollisionEnter3D(Collision3D collision) => Hits3D.Add(collision);
}

/// <summary>A world without gravity and helpers to lay out a play field in it.</summary>
internal sealed class PhysicsScene
{
    public static readonly PhysicsMaterial2D Bouncy = new() { Friction = 0f, Bounciness = 1f };

    public readonly World World =
        new(new HeadlessPlatform(), new MemoryPreferences(), new SeededRandom(3), new FixedClock(new DateTime(2024, 1, 1)));

    public PhysicsScene(float gravity = 0f) => World.Physics2D.Gravity = new Vector2(0f, gravity);

    /// <summary>Four walls around a square field centred on the origin: "wall" left, right and top, "ground" below.</summary>
    public PhysicsScene Field(float size = 10f, Transform? parent = null)
    {
        var half = size / 2f;
        // Each wall is 1 thick and centred half a unit outside the field, so its inner face lies
        // on the edge: size 10 puts the top wall at y = 5.5 with its face at y = 5. The extra 2 in
        // length makes the walls overlap at the corners and leaves no gap there.
        Wall("Top", "wall", new Vector2(0, half + 0.5f), new Vector2(size + 2, 1), parent);
        Wall("Bottom", "ground", new Vector2(0, -half - 0.5f), new Vector2(size + 2, 1), parent);
        Wall("Left", "wall", new Vector2(-half - 0.5f, 0), new Vector2(1, size + 2), parent);
        Wall("Right", "wall", new Vector2(half + 0.5f, 0), new Vector2(1, size + 2), parent);
        return this;
    }

    public GameObject Wall(string name, string tag, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var wall = parent is null ? World.Create(name) : new GameObject(name, parent);
        wall.Tag = tag;
        // With a parent, the centre is read in the parent's space, because it goes into
        // LocalPosition.
        wall.Transform.LocalPosition = new Vector3(centre, 0);
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Material = Bouncy;
        return wall;
    }

    public Rigidbody2D Ball(Vector2 position, float radius = 0.25f, Transform? parent = null)
    {
        var ball = parent is null ? World.Create("Ball") : new GameObject("Ball", parent);
        ball.Tag = "Player";
        ball.Transform.LocalPosition = new Vector3(position, 0);
        ball.AddComponent<CircleCollider2D>().Radius = radius;
        var body = ball.AddComponent<Rigidbody2D>();
        body.Material = Bouncy;
        body.FreezeRotation = true;
        return body;
    }

    public void Run(float seconds, float frame = Physics2DWorld.FixedStep)
    {
        // The margin absorbs rounding in the summed float, which could otherwise cost an extra
        // step: 0.06 seconds at a frame of 0.02 gives three steps. A duration that is not a
        // multiple of the frame is rounded up to a whole step.
        for (var t = 0f; t < seconds - 1e-5f; t += frame) World.Step(frame);
    }
}
