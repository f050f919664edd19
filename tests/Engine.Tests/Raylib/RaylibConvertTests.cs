/*
 * Checks the conversion of engine matrices and colours into raylib's types. The matrix test moves
 * one point by both conventions and compares the results, and the colour test feeds one value to
 * all four channels to check clamping and rounding.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using EngineColor = Engine.Rendering.Color;

namespace Engine.Tests.Raylib;

public class RaylibConvertTests
{
    [Fact]
    public void A_converted_matrix_moves_column_vectors_as_the_engine_matrix_moves_row_vectors()
    {
        // Unequal scales, a turn about three axes and a translation leave no symmetry that could
        // hide a missed transpose.
        var engine = Matrix4x4.CreateScale(2, 3, 4) * Matrix4x4.CreateFromYawPitchRoll(0.3f, -0.7f, 1.1f) * Matrix4x4.CreateTranslation(5, -6, 7);
        var point = new Vector4(1.5f, -2, 0.25f, 1);
        var m = RaylibConvert.ToRaylib(engine);
        // raylib reads M14, M24, M34 as the translation: rows of this matrix times a column vector.
        var column = new Vector4(
            m.M11 * point.X + m.M12 * point.Y + m.M13 * point.Z + m.M14 * point.W,
            m.M21 * point.X + m.M22 * point.Y + m.M23 * point.Z + m.M24 * point.W,
            m.M31 * point.X + m.M32 * point.Y + m.M33 * point.Z + m.M34 * point.W,
            m.M41 * point.X + m.M42 * point.Y + m.M43 * point.Z + m.M44 * point.W);
        // Vector4.Transform treats the point as a row vector, so the translation lies in the
        // fourth row of the engine matrix.
        var row = Vector4.Transform(point, engine);
        Assert.True(Vector4.Distance(row, column) < 1e-4f, $"{row} vs {column}");
        Assert.Equal(new Vector3(5, -6, 7), new Vector3(m.M14, m.M24, m.M34));
    }

    /// <summary>
    /// 0.5 * 255 is 127.5, which rounds up to 128. Values outside 0 to 1 go to the nearer end, and
    /// NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(-0.2f, 0)]
    [InlineData(3.5f, 255)]
    [InlineData(float.NaN, 0)]
    public void Colour_channels_are_clamped_and_rounded_to_bytes(float channel, byte expected)
    {
        var c = RaylibConvert.ToRaylib(new EngineColor(channel, channel, channel, channel));
        Assert.Equal([expected, expected, expected, expected], new[] { c.R, c.G, c.B, c.A });
    }
}
