using System.Numerics;
using CircuitWorkshop.Services;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Ui;

namespace Game.Tests.Workshop;

/// <summary>
/// The workshop's cameras alone on a 1280x720 headless screen: the rig with the main camera (controller and
/// workshop controller beside it), the top view at <see cref="TopViewSpot"/>, the converter camera, the mode icon
/// and, for <see cref="CameraManager"/>, hidden pause and settings panels. The controller has started.
/// </summary>
internal sealed class CameraWorld
{
    public static readonly Vector3 TopViewSpot = new(4f, 15f, -2f);

    public CameraWorld(CameraControllerKind kind = CameraControllerKind.CameraManager, Action<CameraWorld>? beforeStart = null)
    {
        Rig = World.Create("Camera Rig").Transform;
        var main = new GameObject("Main Camera", Rig) { Tag = "MainCamera" };
        main.Transform.LocalPosition = new Vector3(0f, 0f, -22f);
        MainCamera = main.AddComponent<Camera>();
        Manager = main.AddComponent<GameManager>();

        var top = World.Create("Top View Camera");
        top.Transform.Position = TopViewSpot;
        TopView = top.AddComponent<Camera>();
        TopView.Orthographic = true;
        Manager.topViewCamera = TopView;

        var converter = World.Create("Converter Camera").AddComponent<Camera>();
        converter.Orthographic = true;
        converter.OrthographicSize = 10f;
        converter.Enabled = false;

        Controller = WorkshopCamera.Add(main, new GameSettings { CameraController = kind });
        Controller.converterCam = converter;
        var canvas = Test.Canvas();
        Icon = new GameObject("Camera Mode", canvas.Transform).AddComponent<Image>();
        Icon.RaycastTarget = false;
        Controller.camModeIcon = Icon;
        Controller.rotModeSprite = RotSprite;
        Controller.slideModeSprite = SlideSprite;
        SettingsPanel = Hidden("Settings", canvas.Transform);
        PausePanel = Hidden("Pause", canvas.Transform);
        if (Controller is CameraManager manager)
        {
            manager.pausePanel = PausePanel;
            manager.setingPanel = SettingsPanel;
        }
        Fingers = new CameraFingers(Test);
        beforeStart?.Invoke(this);
        Test.Frames(1);
    }

    public TestWorld Test { get; } = new();

    public World World => Test.World;

    public Transform Rig { get; }

    public Camera MainCamera { get; }

    public Camera TopView { get; }

    public GameManager Manager { get; }

    public WorkshopCameraController Controller { get; }

    public Image Icon { get; }

    public Sprite RotSprite { get; } = new(new Texture("rotate", 4, 4));

    public Sprite SlideSprite { get; } = new(new Texture("slide", 4, 4));

    public GameObject SettingsPanel { get; }

    public GameObject PausePanel { get; }

    public CameraFingers Fingers { get; }

    /// <summary>The rig's yaw in degrees, 0..360.</summary>
    public float Yaw => Rig.EulerAngles.Y;

    /// <summary>The rig's pitch in degrees, negative below the horizon.</summary>
    public float Pitch
    {
        get
        {
            var x = Rig.EulerAngles.X;
            return x > 180f ? x - 360f : x;
        }
    }

    /// <summary>Marks the assembly complete, as the last placement does.</summary>
    public void Complete() => Manager.assemblingCompleted = true;

    /// <summary>A mouse press and release at a window position (two frames).</summary>
    public void Click(Vector2 at)
    {
        World.Injector.Click(at);
        Test.Frames(2);
    }

    /// <summary>A mouse drag in straight steps, one frame each, press and release included.</summary>
    public void MouseDrag(Vector2 from, Vector2 to, int steps)
    {
        World.Injector.Drag(from, to, steps);
        Test.Frames(steps + 2);
    }

    /// <summary>Wheel movement, one frame per amount.</summary>
    public void Wheel(params float[] amounts)
    {
        foreach (var amount in amounts) World.Injector.Scroll(amount);
        Test.Frames(amounts.Length);
    }

    private static GameObject Hidden(string name, Transform parent)
    {
        var panel = new GameObject(name, parent);
        panel.SetActive(false);
        return panel;
    }
}
