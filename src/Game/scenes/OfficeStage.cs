using System.Numerics;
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
    private static readonly Vector3 DeskEye = new(-60, 205, -160);
    private static readonly Vector3 DeskTarget = new(0, 150, 230);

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
        builder.AddBox(new Vector3(0, 55, 250), new Vector3(320, 110, 80));
        var room = new GameObject("Room", root.Transform);
        var renderer = room.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh("room");
        renderer.Material = new Material("room", Color.White);

        var path = new GameObject("ClientPath", root.Transform).Transform;
        foreach (var point in new Vector3[] { new(-450, 0, -250), new(-250, 0, -60), new(-60, 0, 110), new(0, 0, 150) })
        {
            new GameObject("Waypoint", path).Transform.Position = point;
        }

        var client = Person(root.Transform, "Client", new Vector3(-600, 0, -330), 0f, Color.FromHex("#3C7DD9"), 175f);
        client.Transform.LookAt(path.GetChild(0).Position);
        var receptionist = Person(root.Transform, "Receptionist", new Vector3(0, 0, 340), 180f, Color.FromHex("#35B56A"), 140f);

        var kit = Box(client.Transform, "Kit", new Vector3(0, 90, 28), new Vector3(35, 12, 25), Color.FromHex("#E0524A"));
        var kitPath = new GameObject("KitPath", root.Transform).Transform;
        kitPath.Position = new Vector3(0, 90, 178);
        new GameObject("Lift", kitPath).Transform.Position = new Vector3(0, 125, 205);
        new GameObject("Place", kitPath).Transform.Position = new Vector3(30, 116, 240);

        var walk = client.AddComponent<characterMovement>();
        walk.animator = client.AddComponent<Animator>();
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
        return new StoryCast(walk, client.Transform.Find("Speech Point")!, receptionist.GetComponent<Animator>()!,
            receptionist.Transform.Find("Speech Point")!);
    }

    private static GameObject Person(Transform parent, string name, Vector3 at, float yaw, Color colour, float height)
    {
        var person = new GameObject(name, parent);
        person.Transform.Position = at;
        person.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        Box(person.Transform, "Body", new Vector3(0, height * 0.45f, 0), new Vector3(45, height * 0.9f, 28), colour);
        Box(person.Transform, "Head", new Vector3(0, height * 0.95f, 0), new Vector3(22, 24, 22), Color.FromHex("#F2C9A0"));
        new GameObject("Speech Point", person.Transform).Transform.LocalPosition = new Vector3(0, height + 20, 0);
        if (name != "Client") person.AddComponent<Animator>();
        return person;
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
