using System.Numerics;

namespace Engine.Rendering;

/// <summary>How a surface looks: colour, emission, texture and named properties.</summary>
public sealed class Material
{
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> _textureScales = new(StringComparer.Ordinal);

    /// <summary>Creates a material of a colour.</summary>
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>Base colour.</summary>
    public Color Color { get; set; }

    /// <summary>Light the surface gives off by itself ("_EmissionColor").</summary>
    public Color EmissionColor
    {
        get => GetColor("_EmissionColor");
        set => SetColor("_EmissionColor", value);
    }

    /// <summary>Optional texture multiplied with the colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Not affected by lights (screens, glows, UI in 3D).</summary>
    public bool Unlit { get; set; }

    /// <summary>Blended with what is behind it by alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>Reflectivity highlight strength, 0 for matte.</summary>
    public float Specular { get; set; } = 0.15f;

    /// <summary>Sets a named colour property such as "_EmissionColor".</summary>
    public void SetColor(string property, Color color) => _colors[property] = color;

    /// <summary>A named colour property, black when unset.</summary>
    public Color GetColor(string property) => _colors.TryGetValue(property, out var c) ? c : Color.Black;

    /// <summary>Sets the tiling of a named texture property such as "_DisTex".</summary>
    public void SetTextureScale(string property, Vector2 scale) => _textureScales[property] = scale;

    /// <summary>The tiling of a named texture property, (1, 1) when unset.</summary>
    public Vector2 GetTextureScale(string property) => _textureScales.TryGetValue(property, out var s) ? s : Vector2.One;

    /// <summary>A copy with the same properties.</summary>
    public Material Clone(string? name = null)
    {
        var copy = new Material(name ?? Name, Color) { Texture = Texture, Unlit = Unlit, Transparent = Transparent, Specular = Specular };
        foreach (var (k, v) in _colors) copy._colors[k] = v;
        foreach (var (k, v) in _textureScales) copy._textureScales[k] = v;
        return copy;
    }
}
