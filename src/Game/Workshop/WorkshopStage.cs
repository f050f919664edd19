using System.Numerics;
using CircuitWorkshop.Art;
using CircuitWorkshop.Art.Workshop;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace CircuitWorkshop.Workshop;

/// <summary>The workshop's 3D stage: the lights, the bench, the camera rig with the main camera, the top view and the converting camera.</summary>
public static class WorkshopStage
{
    /// <summary>How far behind the rig's centre the main camera hangs.</summary>
    public const float CameraDistance = 18f;

    // A little above the rig's line of sight and tipped up a few degrees, so the board sits below the middle of the
    // view, clear of the messages along the top.
    private const float CameraLift = 2f;
    private const float CameraTilt = -2f;

    /// <summary>Half the height of the top view, in board units: the board and supply fit above the scroller.</summary>
    public const float TopViewSize = 8.6f;

    private static readonly Color Wall = Color.FromHex("#3A3340");

    /// <summary>The stage's cameras.</summary>
    public readonly record struct Cameras(Camera Main, Camera TopView, Camera Converter);

    /// <summary>Builds the stage's roots and returns its cameras.</summary>
    public static Cameras Build(SceneContent content)
    {
        var lights = content.Root("Lights").Transform;
        SceneLights.Add(lights, "Ambient", LightKind.Ambient, Color.FromHex("#FFF1DE"), 0.55f, Quaternion.Identity);
        SceneLights.Add(lights, "Lamp", LightKind.Directional, Color.FromHex("#FFE9C8"), 0.9f, MathUtil.Euler(58f, 28f, 0f));
        WorkshopBench.Build(content.Root("Bench").Transform);

        var rig = content.Root("Camera Rig");
        var mainObject = new GameObject("Main Camera", rig.Transform) { Tag = World.MainCameraTag };
        mainObject.Transform.LocalPosition = new Vector3(0f, CameraLift, -CameraDistance);
        mainObject.Transform.LocalRotation = MathUtil.Euler(CameraTilt, 0f, 0f);
        var main = mainObject.AddComponent<Camera>();
        main.FieldOfView = 60f;
        main.NearClip = 0.3f;
        main.FarClip = 500f;
        main.Background = Wall;

        var topObject = content.Root("Top View Camera");
        topObject.Transform.Rotation = MathUtil.Euler(90f, 0f, 0f);
        var top = topObject.AddComponent<Camera>();
        top.Orthographic = true;
        top.OrthographicSize = TopViewSize;
        top.NearClip = 0.1f;
        top.FarClip = 60f;
        top.Depth = 1;
        top.Background = Wall;

        var converterObject = content.Root("Converter Camera");
        var converter = converterObject.AddComponent<Camera>();
        converter.Orthographic = true;
        converter.OrthographicSize = 10f;
        converter.Enabled = false;
        return new Cameras(main, top, converter);
    }
}
