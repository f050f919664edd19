using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;

namespace CircuitWorkshop.Circuits.Controls;

/// <summary>
/// The board's controls from the keyboard: once the circuit is assembled each labelled control answers its key with the
/// press a tap on it would give, unless UI covers it (a panel is open over the board). Before that the labels stay dark.
/// </summary>
public sealed class BoardKeys : Behaviour
{
    private readonly List<HoverLabel> _labels = new();
    private ICircuitTestHost? _bench;
    private bool _live;

    /// <inheritdoc />
    protected override void Start()
    {
        _bench = World.MainCamera?.GetComponent<ICircuitTestHost>();
        _labels.AddRange(GameObject.GetComponentsInChildren<HoverLabel>(includeInactive: true));
        Light(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var live = _bench is { AssemblyComplete: true };
        if (live != _live) Light(live);
        if (!live) return;
        var keys = World.Input.KeysPressed;
        for (var k = 0; k < keys.Count; k++)
        {
            if (World.Focus.Took(keys[k])) continue;
            foreach (var label in _labels)
            {
                if (label.Key != keys[k] || !label.GameObject.ActiveInHierarchy || IsCoveredByUi(label.GameObject)) continue;
                World.Pointer.Tap(label.GameObject);
                break;
            }
        }
    }

    /// <summary>True when UI lies over the part where the player's camera shows it, as an open panel does.</summary>
    public static bool IsCoveredByUi(GameObject part)
    {
        var camera = part.World.MainCamera;
        if (camera is null) return true;
        var screen = camera.WorldToScreenPoint(part.Transform.Position);
        return screen.Z > 0f && part.World.Events.Raycast(new Vector2(screen.X, screen.Y)) is not null;
    }

    private void Light(bool live)
    {
        _live = live;
        foreach (var label in _labels) label.Enabled = live;
    }
}
