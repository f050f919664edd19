using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>
/// What the keyboard and the pointer's rest add to the scenes' buttons: tooltips with name and key, shortcut keys, the
/// panels' main buttons (Enter) and their closing buttons (Escape). Applied by path once each scene is on screen;
/// a path a scene lacks is skipped.
/// </summary>
public sealed class DesktopControls : Behaviour
{
    /// <summary>One button's additions.</summary>
    public readonly record struct Entry(string Path, string? Tip = null, Key Shortcut = Key.None, bool Main = false, bool Cancel = false);

    /// <summary>Every scene's additions, by the buttons' paths.</summary>
    public static readonly Entry[] Entries =
    [
        // Office.
        new("Canvas/Settings", Tip: "Settings"),
        new("Canvas/StartPanel/Play", Main: true),
        new("Canvas/StartPanel/CoinsOffer", Tip: "Watch an ad for 50 coins (V)", Shortcut: Key.V),
        new("Canvas/SettingsPanel/Content/Close", Cancel: true),
        new("Ads/AdCanvas/AdPanel/Close", Cancel: true),
        // Gathering.
        new("Canvas/Stage/Home", Tip: "Home"),
        new("Canvas/Stage/Help", Tip: "Help"),
        new("Canvas/Stage/CoinOffer", Tip: "Watch an ad for 50 coins (V)", Shortcut: Key.V),
        new("Canvas/Stage/Next", Main: true),
        new("Canvas/Stage/IntroPanel/Content/Start", Main: true),
        new("Canvas/Stage/ShopPanel/Content/Close", Cancel: true),
        // Workshop.
        new("Canvas/Stage/Pause", Tip: "Pause (Esc)"),
        new("Canvas/Stage/CameraMode", Tip: "Camera: orbit or slide (C)", Shortcut: Key.C),
        new("Canvas/Stage/Hint", Tip: "Hint (H)", Shortcut: Key.H),
        new("Canvas/Stage/Deliver", Main: true),
        new("Canvas/PausePanel/Content/Resume", Main: true),
        new("Canvas/RatePanel/Content/Later", Cancel: true),
        new("Canvas/LevelEndPanel/Content/NextLevel", Main: true),
        new("Canvas/CodeEditorPanel/Window/TitleBar/Close", Cancel: true),
    ];

    /// <summary>Real seconds after a scene comes on screen when the additions are given once more, to objects its start made late (the ad panel).</summary>
    public const double SecondPassSeconds = 1.0;

    private string? _applied;
    private double _secondPassAt = double.PositiveInfinity;

    /// <summary>Gives the buttons found in the world their additions.</summary>
    public static void Apply(World world)
    {
        foreach (var entry in Entries)
        {
            if (world.Find(entry.Path)?.GetComponent<Button>() is not { } button) continue;
            if (entry.Shortcut != Key.None) button.Shortcut = entry.Shortcut;
            button.IsMain |= entry.Main;
            button.IsCancel |= entry.Cancel;
            if (entry.Tip is null) continue;
            var tip = button.GameObject.GetComponent<Tooltip>() ?? button.GameObject.AddComponent<Tooltip>();
            tip.Text = entry.Tip;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var scene = World.Scenes.ActiveScene;
        var now = World.Clock.RealTime;
        if (scene != _applied)
        {
            _applied = scene;
            _secondPassAt = now + SecondPassSeconds;
            Apply(World);
        }
        else if (now >= _secondPassAt)
        {
            _secondPassAt = double.PositiveInfinity;
            Apply(World);
        }
    }
}
