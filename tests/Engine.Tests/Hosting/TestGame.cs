using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Engine.Tests.Hosting;

/// <summary>Which bug the test game has.</summary>
internal enum TestCrash
{
    None,
    OnEscape,
    OnBoom,
}

/// <summary>A tiny game for driving the host: a start scene whose panel opens after a second, a menu, a second scene, and a bug on Escape or on its Boom button.</summary>
internal sealed class TestGame(TestCrash crash = TestCrash.OnEscape) : IGameModule
{
    public const double PanelOpensAfter = 1.0;

    public string FirstScene => "Start";

    public void Install(World world)
    {
        world.Scenes.Register("Start", content => BuildStart(content, crash));
        world.Scenes.Register("Second", BuildSecond);
    }

    public static GameHost Host(int seed = 7, IGameModule? game = null)
    {
        var host = new GameHost(new HeadlessPlatform(), new MemoryPreferences(), new FixedClock(new DateTime(2025, 3, 1)), seed, windowed: false);
        host.Start(game ?? new TestGame());
        return host;
    }

    private static IEnumerable<float> BuildStart(SceneContent content, TestCrash crash)
    {
        var root = content.Root("Root");
        var panel = new GameObject("Panel", root.Transform);
        new GameObject("Late", panel.Transform).SetActive(false);
        panel.SetActive(false);
        root.AddComponent<PanelOpener>().Panel = panel;
        if (crash == TestCrash.OnEscape) root.AddComponent<KeyBomb>();
        yield return 0.5f;
        content.Root("Keys").AddComponent<KeyRecorder>();
        var camera = content.Root("Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var cube = content.Root("Cube");
        cube.AddComponent<BoxCollider>().Center = new Vector3(0, 1, 0);
        cube.GetComponent<BoxCollider>()!.Size = new Vector3(0.5f, 0.5f, 0.5f);
        cube.AddComponent<Pressable>();
        content.Root("Behind").Transform.LocalPosition = new Vector3(0, 0, -20);
        content.Root("Aside").Transform.LocalPosition = new Vector3(100, 0, 0);
        BuildCanvas(content.Root("Canvas"), crash == TestCrash.OnBoom);
    }

    /// <summary>
    /// A menu with a "Play" button, a disabled "Quit", a title with markup, and a second "Play" hidden under a cover
    /// that comes later in the tree, so a label click must pick the one a player can see; the middle of the screen stays free for 3D presses.
    /// </summary>
    private static void BuildCanvas(GameObject canvasObject, bool boomCrashes)
    {
        canvasObject.AddComponent<Canvas>();
        var menu = Element("Menu", canvasObject, 480, 540, 960, 1080);
        menu.AddComponent<Image>();
        Button("Play", menu, 480, 300);
        Button("Quit", menu, 480, 500).Interactable = false;
        var boom = Button("Boom", menu, 480, 700);
        if (boomCrashes) boom.OnClick.AddListener(() => throw new InvalidOperationException("Boom"));
        var title = Element("Title", canvasObject, 960, 60, 800, 100).AddComponent<Text>();
        title.Content = "Circuit <color=#ff8800>Workshop</color>";
        title.RichText = true;
        var back = Element("Back", canvasObject, 1440, 900, 960, 360);
        Button("Play", back, 480, 180);
        Element("Cover", canvasObject, 1440, 900, 960, 360).AddComponent<Image>();
    }

    private static Button Button(string label, GameObject parent, float x, float y)
    {
        var obj = Element(label, parent, x, y, 300, 120);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        var clicks = obj.AddComponent<ClickCounter>();
        button.OnClick.AddListener(() => clicks.Clicks++);
        Element("Label", obj, 150, 60, 300, 120).AddComponent<Text>().Content = label;
        return button;
    }

    private static GameObject Element(string name, GameObject parent, float x, float y, float width, float height)
    {
        var obj = new GameObject(name, parent.Transform);
        var rect = RectTransform.Ensure(obj);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return obj;
    }

    private static IEnumerable<float> BuildSecond(SceneContent content)
    {
        content.Root("SecondRoot");
        content.Root("Cube");
        yield break;
    }

    private sealed class PanelOpener : Behaviour
    {
        public GameObject Panel = null!;

        protected internal override void Start() => StartSequence(Open());

        private IEnumerator Open()
        {
            yield return new WaitSeconds((float)PanelOpensAfter);
            Panel.SetActive(true);
        }
    }

    /// <summary>Throws on Escape, as a game bug would.</summary>
    internal sealed class KeyBomb : Behaviour
    {
        protected internal override void Update()
        {
            if (World.Input.GetKeyDown(Key.Escape)) throw new InvalidOperationException("Escape broke the game");
        }
    }

    /// <summary>Counts a button's clicks.</summary>
    internal sealed class ClickCounter : Behaviour
    {
        public int Clicks;
    }

    /// <summary>Counts the presses released over it, as a 3D button would.</summary>
    internal sealed class Pressable : Behaviour
    {
        public int Presses;

        protected internal override void OnPointerUpAsButton() => Presses++;
    }

    /// <summary>Records the keys and pointer presses and releases the game saw, in window pixels.</summary>
    internal sealed class KeyRecorder : Behaviour
    {
        public readonly List<Key> Keys = new();
        public readonly List<string> Pointer = new();

        protected internal override void Update()
        {
            Keys.AddRange(World.Input.KeysPressed);
            var p = World.Input.PointerPosition;
            if (World.Input.PointerPressed) Pointer.Add($"down {p.X:0},{p.Y:0}");
            else if (World.Input.PointerReleased) Pointer.Add($"up {p.X:0},{p.Y:0}");
            else if (World.Input.PointerHeld && World.Input.PointerDelta != Vector2.Zero) Pointer.Add($"move {p.X:0},{p.Y:0}");
        }
    }
}

/// <summary>Named values in memory for script runs.</summary>
internal sealed class DictionaryValues : IScriptValues
{
    public readonly Dictionary<string, int> Values = new() { ["coins"] = 3, ["Level"] = 0 };

    public bool TryGet(string name, out int value) => Values.TryGetValue(name, out value);

    public string? TrySet(string name, int value)
    {
        if (!Values.ContainsKey(name)) return $"no stored value or component is named '{name}'";
        Values[name] = value;
        return null;
    }

    public string? TrySetAll(IReadOnlyList<(string Name, int Value)> values)
    {
        foreach (var (name, _) in values)
        {
            if (!Values.ContainsKey(name)) return $"no stored value or component is named '{name}'";
        }
        foreach (var (name, value) in values) Values[name] = value;
        return null;
    }
}
