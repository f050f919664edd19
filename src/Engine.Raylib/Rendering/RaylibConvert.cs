using System.Numerics;
using EngineColor = Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

/// <summary>Conversions between the engine's values and raylib's.</summary>
public static class RaylibConvert
{
    /// <summary>An engine (row-vector) matrix as raylib and rlgl take it (column-vector): its transpose.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 engine) => Matrix4x4.Transpose(engine);

    /// <summary>An engine colour as raylib bytes, each channel clamped to 0..1 and rounded.</summary>
    public static RaylibColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>An engine colour as a shader vector (channels unclamped, so emission can glow brighter than white).</summary>
    public static Vector4 ToVector(EngineColor c) => new(c.R, c.G, c.B, c.A);

    private static byte ToByte(float v) => float.IsNaN(v) ? (byte)0 : (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
