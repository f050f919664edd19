using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Art.Figures;

/// <summary>The named joints of a figure, for poses and animator clips; every joint rests at identity rotation.</summary>
/// <remarks>The root stands on the floor between the feet and faces +Z; the figure's left is -X.</remarks>
public sealed class FigureRig
{
    private Transform[]? _joints;

    /// <summary>Joint names, parents before children.</summary>
    public static readonly string[] JointNames =
    [
        "Hips", "Spine", "Chest", "Neck", "Head",
        "ShoulderL", "UpperArmL", "LowerArmL", "HandL",
        "ShoulderR", "UpperArmR", "LowerArmR", "HandR",
        "UpperLegL", "LowerLegL", "FootL",
        "UpperLegR", "LowerLegR", "FootR",
    ];

    /// <summary>The figure's own object: move and turn it to place the figure.</summary>
    public required Transform Root { get; init; }

    /// <summary>Size of the figure against the model: its height over <see cref="Figure.ModelHeight"/>.</summary>
    public required float Scale { get; init; }

    /// <summary>Pelvis; its position is the figure's height above the floor.</summary>
    public required Transform Hips { get; init; }

    /// <summary>Lower back.</summary>
    public required Transform Spine { get; init; }

    /// <summary>Ribcage; the shoulders and neck hang from it.</summary>
    public required Transform Chest { get; init; }

    public required Transform Neck { get; init; }

    /// <summary>Head with the face and hair.</summary>
    public required Transform Head { get; init; }

    /// <summary>Left collarbone.</summary>
    public required Transform ShoulderL { get; init; }

    /// <summary>Left upper arm, hanging down at rest.</summary>
    public required Transform UpperArmL { get; init; }

    /// <summary>Left forearm.</summary>
    public required Transform LowerArmL { get; init; }

    public required Transform HandL { get; init; }

    /// <summary>Right collarbone.</summary>
    public required Transform ShoulderR { get; init; }

    /// <summary>Right upper arm, hanging down at rest.</summary>
    public required Transform UpperArmR { get; init; }

    /// <summary>Right forearm.</summary>
    public required Transform LowerArmR { get; init; }

    public required Transform HandR { get; init; }

    /// <summary>Left thigh.</summary>
    public required Transform UpperLegL { get; init; }

    /// <summary>Left shin.</summary>
    public required Transform LowerLegL { get; init; }

    /// <summary>Left foot, at the ankle.</summary>
    public required Transform FootL { get; init; }

    /// <summary>Right thigh.</summary>
    public required Transform UpperLegR { get; init; }

    /// <summary>Right shin.</summary>
    public required Transform LowerLegR { get; init; }

    /// <summary>Right foot, at the ankle.</summary>
    public required Transform FootR { get; init; }

    /// <summary>Where a carried handle sits in the right hand; things hung here hang below it.</summary>
    public required Transform CarryPoint { get; init; }

    /// <summary>A point above the head where a speech bubble belongs.</summary>
    public required Transform SpeechPoint { get; init; }

    /// <summary>The mouth; its blend shape <see cref="MouthOpenShape"/> opens it.</summary>
    public required MeshRenderer Mouth { get; init; }

    /// <summary>The eyes; their blend shape <see cref="BlinkShape"/> closes them.</summary>
    public required MeshRenderer Eyes { get; init; }

    /// <summary>Name of the mouth's open shape.</summary>
    public const string MouthOpenShape = "Open";

    /// <summary>Name of the eyes' blink shape.</summary>
    public const string BlinkShape = "Blink";

    /// <summary>Every joint in the order of <see cref="JointNames"/>.</summary>
    public IReadOnlyList<Transform> Joints => _joints ??=
    [
        Hips, Spine, Chest, Neck, Head,
        ShoulderL, UpperArmL, LowerArmL, HandL,
        ShoulderR, UpperArmR, LowerArmR, HandR,
        UpperLegL, LowerLegL, FootL,
        UpperLegR, LowerLegR, FootR,
    ];

    /// <summary>Opens the mouth, 0 (closed) to 100 (wide open).</summary>
    public void SetMouthOpen(float weight) => Mouth.SetBlendShapeWeight(0, weight);

    /// <summary>Closes the eyes, 0 (open) to 100 (shut).</summary>
    public void SetBlink(float weight) => Eyes.SetBlendShapeWeight(0, weight);
}
