using System.Numerics;
using CircuitWorkshop.Art.Figures;
using CircuitWorkshop.Office;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Scenes;

namespace CircuitWorkshop.Scenes;

/// <summary>The office's 3D stage: the shop, its lights, the two people, the walk and the kit, and the camera's cinematic.</summary>
public static class OfficeStage
{
    private static readonly Vector3 StartEye = new(0, 320, -900);
    private static readonly Vector3 StartTarget = new(0, 110, 150);
    private static readonly Vector3 DeskEye = new(-300, 185, 40);
    private static readonly Vector3 DeskTarget = new(0, 130, 250);

    /// <summary>Builds the stage under the scene, points the camera at the start view and hands the story its cast.</summary>
    public static StoryCast Build(SceneContent content, Camera camera, EnvironmentManager manager)
    {
        var root = content.Root("Office");
        var ambient = new GameObject("Ambient", root.Transform).AddComponent<Light>();
        ambient.Kind = LightKind.Ambient;
        ambient.Color = Color.FromHex("#FFE8CC");
        ambient.Intensity = 0.45f;
        var sunObject = new GameObject("Sun", root.Transform);
        sunObject.Transform.LocalEulerAngles = new Vector3(50, -30, 0);
        var sun = sunObject.AddComponent<Light>();
        sun.Color = Color.FromHex("#FFF1DC");
        sun.Intensity = 0.9f;

        var builder = new MeshBuilder { Color = Color.FromHex("#B07A4A") };
        builder.AddBox(new Vector3(0, -5, 0), new Vector3(1400, 10, 1000));
        builder.Color = Color.FromHex("#F1E4CC");
        builder.AddBox(new Vector3(0, 150, 505), new Vector3(1400, 300, 10));
        builder.Color = Color.FromHex("#8A5A3A");
        builder.AddBox(new Vector3(0, 38, 250), new Vector3(320, 76, 80));
        builder.AddBox(new Vector3(0, Figure.SeatHeight(FigureLook.Receptionist) * 0.5f, 345), new Vector3(50, Figure.SeatHeight(FigureLook.Receptionist), 45));
        var room = new GameObject("Room", root.Transform);
        var renderer = room.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh("room");
        renderer.Material = new Material("room", Color.White);

        var path = new GameObject("ClientPath", root.Transform).Transform;
        foreach (var point in new Vector3[] { new(-450, 0, -250), new(-250, 0, -60), new(-60, 0, 110), new(0, 0, 150) })
        {
            new GameObject("Waypoint", path).Transform.Position = point;
        }

        var client = Figure.Build(root.Transform, "Client", FigureLook.Client);
        Figure.PoseStanding(client);
        client.Root.Position = new Vector3(-600, 0, -330);
        client.Root.LookAt(path.GetChild(0).Position);
        var receptionist = Figure.Build(root.Transform, "Receptionist", FigureLook.Receptionist);
        Figure.PoseSeated(receptionist);
        receptionist.Root.Position = new Vector3(0, 0, 335);
        receptionist.Root.LocalEulerAngles = new Vector3(0, 180, 0);
        var receptionistAnimator = receptionist.Root.GameObject.AddComponent<Animator>();
        FigureClips.AddReceptionistStates(receptionistAnimator, receptionist);

        var kit = Box(client.CarryPoint, "Kit", new Vector3(0, -10, 0), new Vector3(35, 25, 12), Color.FromHex("#E0524A"));
        var kitPath = new GameObject("KitPath", root.Transform).Transform;
        kitPath.Position = new Vector3(10, 80, 178);
        new GameObject("Lift", kitPath).Transform.Position = new Vector3(0, 100, 215);
        new GameObject("Place", kitPath).Transform.Position = new Vector3(30, 83, 240);

        var walk = client.Root.GameObject.AddComponent<characterMovement>();
        walk.animator = client.Root.GameObject.AddComponent<Animator>();
        FigureClips.AddClientStates(walk.animator, client);
        walk.kit = kit;
        walk.kitParent = room.Transform;
        walk.kitPath = kitPath;

        camera.Transform.Position = StartEye;
        camera.Transform.LookAt(StartTarget);
        manager.pathParent = path;
        manager.movementScript = walk;
        manager.PD = OfficeTimeline.Build(camera,
            new OfficeTimeline.View(StartEye, MathUtil.LookRotation(StartTarget - StartEye, Vector3.UnitY), camera.FieldOfView),
            new OfficeTimeline.View(DeskEye, MathUtil.LookRotation(DeskTarget - DeskEye, Vector3.UnitY), 42f));
        return new StoryCast(walk, client.SpeechPoint, receptionistAnimator, receptionist.SpeechPoint);
    }

    private static GameObject Box(Transform parent, string name, Vector3 at, Vector3 size, Color colour)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = at;
        var builder = new MeshBuilder { Color = colour };
        builder.AddBox(Vector3.Zero, size);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh(name);
        renderer.Material = new Material(name, Color.White);
        return obj;
    }
}
