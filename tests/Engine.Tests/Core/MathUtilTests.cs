/*
 * Pins down the angle and rotation conventions of MathUtil against values worked out by hand.
 * Euler and ToEuler are checked as inverses of each other, Euler and LookRotation by turning unit
 * vectors and seeing where they land, and Wrap on plain numbers. The tests share no state, so each
 * row stands alone.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class MathUtilTests
{
    /// <summary>
    /// At x = 90 and x = 270 yaw and roll turn about the same axis, so only their combination can
    /// be recovered. Those rows use z = 0 and expect the whole turn back in y.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 0)]
    [InlineData(0, 270, 90)]
    [InlineData(45, 180, 300)]
    [InlineData(300, 10, 200)]
    [InlineData(90, 30, 0)]
    [InlineData(270, 120, 0)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var angles = MathUtil.ToEuler(MathUtil.Euler(x, y, z));
        Near.Equal(x, angles.X, 1e-2f);
        Near.Equal(y, angles.Y, 1e-2f);
        Near.Equal(z, angles.Z, 1e-2f);
        // A result of -0.005 would pass the tolerance around 0 above, yet it lies outside the
        // range.
        Assert.All(new[] { angles.X, angles.Y, angles.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]   // yaw turns forward to the right
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]  // positive pitch looks down
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]   // roll turns right to up
    [InlineData(0, 90, 90, 0, 1, 0, 0, 0, 1)]  // roll first, then yaw
    [InlineData(90, 90, 0, 0, 0, 1, 0, -1, 0)] // pitch first, then yaw
    public void Euler_applies_z_then_x_then_y(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez) =>
        Near.Equal(new Vector3(ex, ey, ez), Vector3.Transform(new Vector3(vx, vy, vz), MathUtil.Euler(x, y, z)));

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 0, -1)]
    [InlineData(3, 0, 0)]
    [InlineData(1, 2, 3)]
    [InlineData(-4, -1, 0.5f)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -5, 0)]
    public void LookRotation_points_forward_along_the_direction(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        var rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        Near.Equal(Vector3.Normalize(direction), forward);
        Near.Equal(0f, Vector3.Dot(forward, up));
        // A vertical direction is parallel to the up hint, which then cannot decide the roll, so
        // only the other directions must keep up above the horizon and right level.
        if (x != 0 || z != 0)
        {
            Assert.True(up.Y > 0, $"up {up} leans below the horizon");
            Near.Equal(0f, Vector3.Transform(Vector3.UnitX, rotation).Y);
        }
    }

    /// <summary>
    /// 725 - 2 * 360 = 5 and -90 + 360 = 270. A plain remainder would leave 359.9999 alone, so that
    /// row demands that an angle just short of a full turn comes out near 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(360, 0)]
    [InlineData(-90, 270)]
    [InlineData(725, 5)]
    [InlineData(359.9999f, 0)]
    public void Wrap_keeps_angles_in_0_to_360(float degrees, float wrapped) => Near.Equal(wrapped, MathUtil.Wrap(degrees));
}
