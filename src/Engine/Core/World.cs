using Engine.Diagnostics;
using Engine.Input;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Core;

/// <summary>One running game: its object tree, clock, schedulers, scenes, input and services, advanced one frame at a time.</summary>
public sealed class World
{
    internal readonly List<Transform> RootList = new();

    private readonly FixedSteps _fixedSteps = new();

    /// <summary>Creates a world on a platform with its services.</summary>
    public World(IPlatform platform, IPreferences preferences, IRandom random, IClock deviceClock)
    {
        Platform = platform;
        Prefs = preferences;
        Random = random;
        DeviceClock = deviceClock;
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(Clock);
        Delayed = new DelayedCalls(Clock);
        Tweens = new TweenRunner(Clock);
        Scenes = new SceneManager(this);
        Resources = new Resources(this);
        Events = new EventSystem(this);
        Focus = new KeyboardFocus(this);
        Pointer = new PointerEvents(this);
        Physics2D = new Physics2DWorld();
        Services = new WorldServices(this);
    }

    /// <summary>The machine under the game.</summary>
    public IPlatform Platform { get; }

    /// <summary>The preference store.</summary>
    public IPreferences Prefs { get; }

    /// <summary>Every random draw of the game.</summary>
    public IRandom Random { get; }

    /// <summary>The device's wall clock.</summary>
    public IClock DeviceClock { get; }

    /// <summary>Scaled and unscaled game time.</summary>
    public GameClock Clock { get; } = new();

    /// <summary>Behaviour lifecycle calls.</summary>
    public Lifecycle Lifecycle { get; }

    /// <summary>Timed sequences.</summary>
    public SequenceRunner Sequences { get; }

    /// <summary>Calls scheduled seconds ahead.</summary>
    public DelayedCalls Delayed { get; }

    /// <summary>Tweens.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Scenes and their loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Prefabs by path.</summary>
    public Resources Resources { get; }

    /// <summary>This frame's input.</summary>
    public InputState Input { get; } = new();

    /// <summary>The input the platform reported, before scripted input is mixed in.</summary>
    public InputSnapshot Snapshot { get; } = new();

    /// <summary>Input that scripts and tests inject; it takes over the pointer while it has events.</summary>
    public InputInjector Injector { get; } = new();

    /// <summary>The UI event system.</summary>
    public EventSystem Events { get; }

    /// <summary>How much larger than its layout every canvas is drawn (1 as laid out); at least 0.25, at most 4.</summary>
    public float UiScale
    {
        get => _uiScale;
        set => _uiScale = float.IsFinite(value) ? Math.Clamp(value, 0.25f, 4f) : 1f;
    }

    private float _uiScale = 1f;

    /// <summary>The keyboard's focus over the UI.</summary>
    public KeyboardFocus Focus { get; }

    /// <summary>Pointer presses on 3D objects with colliders.</summary>
    public PointerEvents Pointer { get; }

    /// <summary>2D physics.</summary>
    public Physics2DWorld Physics2D { get; }

    /// <summary>The colliders that pointer picking and 3D ray queries test.</summary>
    public ColliderSet Colliders { get; } = new();

    /// <summary>The game's own per-world objects, one per type.</summary>
    public WorldServices Services { get; }

    /// <summary>The small 3D bodies, stepped with the 2D physics.</summary>
    public Body3DWorld Bodies3D { get; } = new();

    /// <summary>The root objects of the world, in order.</summary>
    public IReadOnlyList<Transform> Roots => RootList;

    /// <summary>The tag of the camera the player sees the scene through.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>The active camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var root in RootList)
            {
                var camera = FindMainCamera(root);
                if (camera is not null) return camera;
            }
            return null;
        }
    }

    /// <summary>Finds an object by its path from a root, such as "Canvas/StartPanel/Play"; inactive objects are found too.</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in RootList)
        {
            if (root.GameObject.Name != rootName) continue;
            if (slash < 0) return root.GameObject;
            var found = root.Find(path[(slash + 1)..]);
            if (found is not null) return found.GameObject;
        }
        return null;
    }

    /// <summary>Creates an active root object.</summary>
    public GameObject Create(string name) => new(this, name);

    /// <summary>Destroys an object and its descendants at once: OnDisable, then OnDestroy.</summary>
    public void Destroy(GameObject obj) => Lifecycle.Destroy(obj);

    /// <summary>Makes a root object survive scene loads.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        if (obj.Transform.Parent is not null) obj.Transform.SetParent(null);
        obj.SurvivesSceneLoad = true;
    }

    /// <summary>Runs one frame that took the given real seconds, in the engine's fixed order.</summary>
    /// <remarks>
    /// A frame: advance the clock; input (platform poll, then injected input); UI events; the keyboard focus; object pointer
    /// events; as many 50 Hz fixed steps as are due (none on a short frame, several on a long one), each FixedUpdate,
    /// then 2D physics, then 3D physics, then the contacts of both; Start of behaviours enabled since the last frame; Update; resumed sequences, then due delayed
    /// calls; tweens; LateUpdate; audio; draw (not on the first frame of a scene that has just switched in, see
    /// <see cref="SceneManager.Settling"/>); sequences waiting for the end of the frame; and last the switch to a scene
    /// whose load has finished building.
    /// </remarks>
    public void Step(float realSeconds)
    {
        Clock.Advance(realSeconds);
        Platform.PollInput(Snapshot);
        Injector.Apply(Snapshot);
        Input.BeginFrame(Snapshot);
        Snapshot.ClearEdges();
        Events.Process();
        Focus.Process();
        Pointer.Process();
        for (var due = _fixedSteps.Due(Clock.DeltaTime); due > 0; due--) FixedStep();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        Sequences.ResumeDue();
        Delayed.RunDue();
        Tweens.Advance();
        Lifecycle.RunLateUpdate();
        Platform.Audio.Update();
        if (!Scenes.Settling) Platform.Render(this);
        Sequences.ResumeEndOfFrame();
        Scenes.Advance();
    }

    private void FixedStep()
    {
        Lifecycle.RunFixedUpdate();
        Physics2D.Step();
        Bodies3D.Step(FixedSteps.Seconds);
        Physics2D.Deliver();
        Bodies3D.Deliver();
    }

    private static Camera? FindMainCamera(Transform t)
    {
        var obj = t.GameObject;
        if (obj.Tag == MainCameraTag && obj.ActiveSelf)
        {
            var camera = obj.GetComponent<Camera>();
            if (camera is not null) return camera;
        }
        if (!obj.ActiveSelf) return null;
        foreach (var child in t.Children)
        {
            var found = FindMainCamera(child);
            if (found is not null) return found;
        }
        return null;
    }
}
