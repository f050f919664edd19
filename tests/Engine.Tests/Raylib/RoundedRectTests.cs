/*
 * Checks the points and normals that RoundedRect.Build writes into buffers sized by PointCount.
 * The outline is walked once as a closed loop to test bounds, corner shape and direction, and then
 * its starting corner is pinned down.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.UI;

namespace Engine.Tests.Raylib;

public class RoundedRectTests
{
    [Theory]
    [InlineData(10, 20, 300, 80, 16, 4)]
    [InlineData(0, 0, 100, 40, 500, 8)]
    [InlineData(5, 5, 60, 60, 0, 1)]
    public void The_outline_runs_clockwise_on_the_edge_with_corners_no_rounder_than_half_the_short_side(float x, float y, float w, float h, float radius, int segments)
    {
        var rect = new Rect(x, y, w, h);
        var count = RoundedRect.PointCount(segments);
        var points = new Vector2[count];
        var normals = new Vector2[count];
        RoundedRect.Build(rect, radius, segments, points, normals);
        // In the second case a radius of 500 on a 100 by 40 rectangle is cut to 20.
        var r = MathF.Min(radius, MathF.Min(w, h) / 2);
        const float e = 1e-3f;
        for (var i = 0; i < count; i++)
        {
            var p = points[i];
            Assert.InRange(p.X, x - e, x + w + e);
            Assert.InRange(p.Y, y - e, y + h + e);
            Near.Equal(1f, normals[i].Length());
            // Each point sits at distance r from the rectangle shrunk by r, along its normal.
            var core = new Vector2(Math.Clamp(p.X, x + r, x + w - r), Math.Clamp(p.Y, y + r, y + h - r));
            Near.Equal(r, Vector2.Distance(p, core), e);
            var next = points[(i + 1) % count];
            // This cross product is positive for a clockwise step because Y grows downwards.
            // Coinciding points, as with radius 0, give zero.
            var turn = (p - rect.Center).X * (next - rect.Center).Y - (p - rect.Center).Y * (next - rect.Center).X;
            Assert.True(turn >= -e, $"point {i} turns back");
        }
        // The outline starts on the left edge below the top left corner and reaches the top edge
        // after the given number of segments.
        Near.Equal(x, points[0].X);
        Near.Equal(y + r, points[0].Y);
        Near.Equal(y, points[segments].Y);
    }
}
