using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Art;

/// <summary>Lights of a 3D stage, each on an object of its own.</summary>
public static class SceneLights
{
    /// <summary>Adds a light under a parent, turned so a directional light shines along the rotation's forward axis.</summary>
    public static Light Add(Transform parent, string name, LightKind kind, Color color, float intensity, Quaternion rotation)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.Rotation = rotation;
        var light = obj.AddComponent<Light>();
        light.Kind = kind;
        light.Color = color;
        light.Intensity = intensity;
        return light;
    }
}
