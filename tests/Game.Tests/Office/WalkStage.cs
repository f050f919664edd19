/*
 * Builds the smallest world in which CharacterMovement can walk a client and hand over its kit.
 * The constructor creates both paths, the kit and the dialogue, wires them into the movement, and
 * runs one frame. A test then calls Walk for the first pass and steps the world for the later
 * ones.
 */
using System.Numerics;
using CircuitWorkshop.Art.Figures;
using CircuitWorkshop.Office;
using CircuitWorkshop.Services.Ads;
using Engine.Animation;
using Engine.Core;
using Game.Tests.Ui;

namespace Game.Tests.Office;

/// <summary>A client, a kit and their two paths on a bare headless world, with a conversation to start.</summary>
internal sealed class WalkStage
{
    public WalkStage(Vector3[] clientPath, Vector3 kitStart, Vector3[] kitPoints, Vector3? clientAt = null)
    {
        Path = Parent("Path", Vector3.Zero, clientPath);
        KitPath = Parent("KitPath", kitStart, kitPoints);
        KitParent = World.Create("Desk").Transform;
        Client = World.Create("Client");
        Client.Transform.Position = clientAt ?? Vector3.Zero;
        // The kit starts as the client's child and so travels with it; tests see the hand-over as
        // a change of this parent.
        Kit = new GameObject("Kit", Client.Transform);
        Kit.Transform.LocalPosition = new Vector3(0, 90, 25);
        Dialogue = World.Create("Dialogue").AddComponent<DialogueScript>();
        Movement = Client.AddComponent<CharacterMovement>();
        Movement.animator = Client.AddComponent<Animator>();
        Movement.animator.AddState(FigureClips.TakeAndWalk, Still);
        Movement.animator.AddState(FigureClips.DropObject, Still);
        Movement.kit = Kit;
        Movement.kitParent = KitParent;
        Movement.kitPath = KitPath;
        Movement.dilogScript = Dialogue;
        // The frame before the walk sets the frame duration its first pass uses.
        Test.Frames(1);
    }

    /// <summary>
    /// An empty looping clip: the movement can switch states by name while no pose disturbs the
    /// measured transforms.
    /// </summary>
    private static readonly AnimationClip Still = new(1f, true, static (_, _) => { });

    public TestWorld Test { get; } = new();

    public World World => Test.World;

    public GameObject Client { get; }

    public GameObject Kit { get; }

    public Transform Path { get; }

    public Transform KitPath { get; }

    public Transform KitParent { get; }

    public CharacterMovement Movement { get; }

    public DialogueScript Dialogue { get; }

    public string? State => Movement.animator!.CurrentState;

    /// <summary>
    /// Starts at waypoint 0 and makes the first pass within the call, before another frame runs.
    /// </summary>
    public void Walk() => Movement.followPathCharacter(Client, Path, 0);

    private Transform Parent(string name, Vector3 at, Vector3[] points)
    {
        var parent = World.Create(name).Transform;
        parent.Position = at;
        // Points are placed by world position after parenting, so a path's own position does not
        // shift them.
        foreach (var p in points) new GameObject("Point", parent).Transform.Position = p;
        return parent;
    }
}
