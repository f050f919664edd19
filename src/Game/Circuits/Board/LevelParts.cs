using CircuitWorkshop.Circuits.Tft;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Circuits;

/// <summary>The named parts of a level object that its test stage and board controls work with.</summary>
/// <remarks>
/// All of them live inside the component models under the level's first child, so they stay valid once the
/// models are placed; a part the circuit does not have is null (or an empty array).
/// </remarks>
public sealed class LevelParts : Component
{
    /// <summary>The level number, a row of <see cref="CircuitTable"/>.</summary>
    public int Level { get; init; }

    /// <summary>Empty child of the level object that holds the test stage and board controls.</summary>
    public Transform TestStage { get; init; } = null!;

    /// <summary>The top-view anchor: the level object's last child.</summary>
    public Transform TopViewAnchor { get; init; } = null!;

    /// <summary>The supply's red button; blend shape 0 is its travel (0 released, 100 pressed).</summary>
    public MeshRenderer SupplyButton { get; init; } = null!;

    /// <summary>The supply's lit voltage readout, hidden at load; shown while the supply is on.</summary>
    public GameObject SupplyReadout { get; init; } = null!;

    /// <summary>The lenses of the circuit's LEDs in row order; each has a material of its own with "_EmissionColor".</summary>
    public MeshRenderer[] Leds { get; init; } = [];

    /// <summary>A glowing red LED material (emission pure red), for circuits that swap it onto an LED.</summary>
    public Material? RedGlow { get; init; }

    /// <summary>The seven-segment display's segments a, b, c, d, e, f, g and dp; each has a material of its own.</summary>
    public MeshRenderer[] Segments { get; init; } = [];

    /// <summary>The DIP switch levers in bit order (lever 1, the most significant, first); siblings under one parent,
    /// each with a collider; blend shape 0 weight 100 is off, 0 is on.</summary>
    public MeshRenderer[] DipLevers { get; init; } = [];

    /// <summary>The Arduino Nano board, with its collider.</summary>
    public GameObject? Arduino { get; init; }

    /// <summary>The Nano's push button, with a collider of its own and blend shape 0 for its travel.</summary>
    public GameObject? ArduinoButton { get; init; }

    /// <summary>The Nano's "L" LED, with a material of its own.</summary>
    public MeshRenderer? ArduinoLed { get; init; }

    /// <summary>The TFT's screen: an unlit quad whose material has a 128x160 texture (portrait, (0, 0) top-left).</summary>
    public MeshRenderer? TftScreen { get; init; }

    /// <summary>The potentiometer, with its collider.</summary>
    public GameObject? Potentiometer { get; init; }

    /// <summary>The potentiometer's knob, turning about its local Y axis, with a collider of its own.</summary>
    public Transform? Knob { get; init; }

    /// <summary>The tactile switch's button, with a collider of its own and blend shape 0 for its travel.</summary>
    public GameObject? TactileButton { get; init; }
}
