using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A picture for an image: a texture and the part of it to show, in texture pixels (y down).</summary>
public sealed class Sprite
{
    /// <summary>A sprite showing the whole texture.</summary>
    public Sprite(Texture texture) : this(texture, new Rect(0, 0, texture.Width, texture.Height)) { }

    /// <summary>A sprite showing a part of a texture.</summary>
    public Sprite(Texture texture, Rect source)
    {
        Texture = texture;
        Source = source;
    }

    /// <summary>The texture the pixels come from.</summary>
    public Texture Texture { get; }

    /// <summary>The shown part of the texture in pixels, top-left origin.</summary>
    public Rect Source { get; }

    /// <summary>The sprite's name (its texture's).</summary>
    public string Name => Texture.Name;

    /// <summary>The shown size in pixels.</summary>
    public Vector2 Size => Source.Size;

    /// <summary>Width divided by height; 1 for an empty sprite.</summary>
    public float Aspect => Source.Height > 0 ? Source.Width / Source.Height : 1f;
}
