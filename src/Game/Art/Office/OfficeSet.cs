using System.Numerics;
using CircuitWorkshop.Art.Figures;
using Engine.Core;
using Engine.Rendering;
using static CircuitWorkshop.Art.Office.OfficeLayout;

namespace CircuitWorkshop.Art.Office;

/// <summary>Builds the office: a small, warm electronics shop with its receptionist, the client, the kit and the paths they follow.</summary>
public static class OfficeSet
{
    /// <summary>The client's waypoints: in through the door, round in front of the desk, and up to the counter facing it.</summary>
    internal static readonly Vector3[] ClientWaypoints =
    [
        new(-790f, 0f, DoorZ), new(-640f, 0f, DoorZ - 5f), new(-470f, 0f, 130f),
        new(-300f, 0f, 10f), new(-100f, 0f, -130f), new(-45f, 0f, 22f),
    ];

    /// <summary>Where the client waits before the story starts: outside the door, facing in.</summary>
    internal static readonly Vector3 ClientStart = new(-890f, 0f, DoorZ);

    /// <summary>Where the kit comes to rest on the counter.</summary>
    internal static readonly Vector3 KitPlace = new(-14f, CounterTop + 0.2f, 86f);

    /// <summary>Builds the office under a parent and returns what the scene's scripts need; its still scenery is the one
    /// <see cref="OfficeScenery.Prefetch"/> started, where one was.</summary>
    public static OfficeSetParts Build(Transform parent)
    {
        var root = new GameObject("Office", parent).Transform;

        var sceneryRoot = new GameObject("Scenery", root).Transform;

        var ambient = SceneLights.Add(root, "Ambient Light", LightKind.Ambient, Color.FromHex("#FFE6C7"), 0.56f, Quaternion.Identity);
        var sun = SceneLights.Add(root, "Sun", LightKind.Directional, Color.FromHex("#FFE1B0"), 0.62f, MathUtil.LookRotation(SunTravel, Vector3.UnitY));

        var receptionist = Figure.Build(root, "Receptionist", FigureLook.Receptionist);
        Figure.PoseSeated(receptionist, WorkTop);
        receptionist.Root.Position = Chair;
        receptionist.Root.Rotation = MathUtil.Euler(0f, ChairYaw, 0f);

        var client = Figure.Build(root, "Client", FigureLook.Client);
        Figure.PoseStanding(client);
        var kit = KitCase.Build(client.CarryPoint);
        kit.Transform.LocalPosition = new Vector3(0f, -KitCase.GripHeight, 0f);

        var path = Chain(root, "Client Path", "Waypoint", Vector3.Zero, ClientWaypoints);
        var kitPath = KitPath(root, client, kit);
        client.Root.Position = ClientStart;
        client.Root.Rotation = MathUtil.LookRotation(ClientWaypoints[0] - ClientStart, Vector3.UnitY);

        var kitParent = new GameObject("Kit Parent", root).Transform;
        kitParent.Position = KitPlace;

        // Taken last, so that scenery made ahead has had the longest to get ready.
        var scenery = SetBuilder.Hang(OfficeScenery.Take(), sceneryRoot);

        return new OfficeSetParts(root, ambient, sun, StartView, DeskView, path, client, receptionist, kit, kitParent, kitPath, scenery);
    }

    /// <summary>The wide opening view: the whole shop, the desk in the middle, the door on the left.</summary>
    internal static CameraPose StartView => CameraPose.LookingAt(new Vector3(-40f, 255f, -485f), new Vector3(-20f, 85f, 200f), 60f);

    /// <summary>The close view from the front right over the counter: both faces and room above them.</summary>
    internal static CameraPose DeskView => CameraPose.LookingAt(new Vector3(300f, 185f, 20f), new Vector3(-15f, 138f, 96f), 40f);

    /// <summary>Lifts the kit from where the client's hand holds it on arrival, over the counter's edge and onto its place.</summary>
    private static Transform KitPath(Transform root, FigureRig client, GameObject kit)
    {
        var last = ClientWaypoints[^1];
        var facing = Vector3.Normalize(last - ClientWaypoints[^2]);
        client.Root.Position = last;
        client.Root.Rotation = MathUtil.LookRotation(facing, Vector3.UnitY);
        var start = kit.Transform.Position;
        var lifted = start + new Vector3(0f, 36f, 0f) + facing * 14f;
        var overEdge = new Vector3(KitPlace.X, CounterTop + 8f, CounterFront - 14f);
        return Chain(root, "Kit Path", "Kit Point", start, [lifted, overEdge, KitPlace]);
    }

    private static Transform Chain(Transform root, string name, string pointName, Vector3 origin, Vector3[] points)
    {
        var chain = new GameObject(name, root).Transform;
        chain.Position = origin;
        for (var i = 0; i < points.Length; i++)
        {
            var point = new GameObject($"{pointName} {i}", chain).Transform;
            point.Position = points[i];
        }
        return chain;
    }
}
