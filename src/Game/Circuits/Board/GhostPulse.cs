using System.Numerics;
using CircuitWorkshop.Art.Parts;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Circuits;

/// <summary>
/// Makes a shown target catch the eye: its see-through copy breathes brighter and fainter, and the rings that mark a
/// small part's place swell and shrink, once a second. Hidden targets do not run.
/// </summary>
public sealed class GhostPulse : Behaviour
{
    /// <summary>Seconds of one breath.</summary>
    public const float Period = 1f;

    /// <summary>The see-through look shared by the level's targets.</summary>
    public Material? ghost;

    /// <summary>The rings' look, shared by the level's targets.</summary>
    public Material? mark;

    /// <summary>The rings round this target's place; may be empty.</summary>
    public Transform[] rings = [];

    /// <summary>How far the pulse is, 0 at rest to 1 at its brightest, a given time in.</summary>
    public static float Wave(double seconds) => 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * (float)(seconds % Period / Period));

    /// <inheritdoc />
    protected override void Update()
    {
        var wave = Wave(World.Clock.UnscaledTime);
        if (ghost is not null)
        {
            ghost.Color = PartMaterials.GhostColor.WithAlpha(0.45f + 0.4f * wave);
            ghost.EmissionColor = PartMaterials.GhostGlow * (0.7f + 0.8f * wave);
        }
        if (mark is not null) mark.Color = PartMaterials.GhostMarkColor.WithAlpha(0.7f + 0.3f * wave);
        var scale = 1f + 0.25f * wave;
        foreach (var ring in rings) ring.LocalScale = new Vector3(scale, 1f, scale);
    }
}
