/*
 * Assembles the office backdrop in code under one "Office" root: an ambient and a
 * directional-style light, then floor, back wall and desk merged into a single mesh, and finally
 * the camera's opening pose.
 */
using System.Numerics;
using CircuitWorkshop.Office;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Scenes;

namespace CircuitWorkshop.Scenes;

/// <summary>The office's 3D stage: the shop, its lights and the camera's start view.</summary>
public static class OfficeStage
{
    /// <summary>Builds the stage under the scene and points the camera at the start view.</summary>
    public static void Build(SceneContent content, Camera camera, EnvironmentManager manager)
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

        // The builder's colour applies to boxes added after it is set, so each change must precede
        // its box. Boxes are given by centre and size: the floor's top lies at y = -5 + 5 = 0,
        // where wall and desk stand.
        var builder = new MeshBuilder { Color = Color.FromHex("#B07A4A") };
        builder.AddBox(new Vector3(0, -5, 0), new Vector3(1400, 10, 1000));
        builder.Color = Color.FromHex("#F1E4CC");
        builder.AddBox(new Vector3(0, 150, 505), new Vector3(1400, 300, 10));
        builder.Color = Color.FromHex("#8A5A3A");
        builder.AddBox(new Vector3(0, 55, 250), new Vector3(320, 110, 80));
        var renderer = new GameObject("Room", root.Transform).AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh("room");
        renderer.Material = new Material("room", Color.White);

        // Position comes first, since LookAt works out the rotation from where the camera stands.
        camera.Transform.Position = new Vector3(0, 320, -900);
        camera.Transform.LookAt(new Vector3(0, 110, 150));
        _ = manager;
    }
}
