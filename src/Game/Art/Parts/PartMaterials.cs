using CircuitWorkshop.Gathering;
using Engine.Rendering;

namespace CircuitWorkshop.Art.Parts;

/// <summary>Fresh materials for the parts; each call makes a new instance so a circuit may change its own.</summary>
public static class PartMaterials
{
    /// <summary>White plastic that shows the mesh's vertex colours.</summary>
    public static Material Plastic(string name = "Plastic") => new(name, Color.White) { Specular = 0.22f };

    /// <summary>Shiny metal that shows the mesh's vertex colours.</summary>
    public static Material Metal(string name = "Metal") => new(name, Color.White) { Specular = 0.7f };

    /// <summary>A coloured part that can glow through "_EmissionColor"; it starts dark.</summary>
    public static Material Glowing(string name, Color color)
    {
        var material = new Material(name, color) { Specular = 0.5f };
        material.EmissionColor = Color.Clear;
        return material;
    }

    /// <summary>A fully lit glow, such as a readout's digits.</summary>
    public static Material Lit(string name, Color color) => new(name, color) { Unlit = true };

    /// <summary>The see-through look of a target that shows where a dragged part goes.</summary>
    public static Material Ghost() => new("Ghost", GhostColor) { Transparent = true, Specular = 0f, EmissionColor = GhostGlow };

    /// <summary>The ghost's colour at rest; it pulses from here.</summary>
    public static readonly Color GhostColor = new(0.2f, 0.8f, 1f, 0.5f);

    /// <summary>The ghost's glow at rest.</summary>
    public static readonly Color GhostGlow = new(0.1f, 0.45f, 0.65f);

    /// <summary>The rings that mark where a small part goes: a colour found nowhere else on the bench, lit by itself.</summary>
    public static Material GhostMark() => new("Ghost Mark", GhostMarkColor) { Unlit = true, Transparent = true };

    /// <summary>The marking rings' colour.</summary>
    public static readonly Color GhostMarkColor = Color.FromHex("#FF2E97");
}
