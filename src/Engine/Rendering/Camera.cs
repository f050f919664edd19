using Engine.Core;

namespace Engine.Rendering;

/// <summary>A perspective or orthographic camera looking along its object's forward (+Z) axis.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Draws without perspective when true.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Near clip distance.</summary>
    public float NearClip { get; set; } = 0.05f;

    /// <summary>Far clip distance.</summary>
    public float FarClip { get; set; } = 200f;

    /// <summary>Colour the view is cleared to.</summary>
    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>Clears to the background before drawing (false for overlay cameras).</summary>
    public bool ClearBackground { get; set; } = true;

    /// <summary>Draw order among cameras; lower draws first.</summary>
    public int Depth { get; set; }

    /// <summary>Layers drawn, one bit per <see cref="GameObject.Layer"/>.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Draws into a texture instead of the window when set.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Whether the camera draws.</summary>
    public bool Enabled { get; set; } = true;
}
