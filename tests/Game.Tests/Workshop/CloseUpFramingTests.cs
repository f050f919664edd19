/*
 * Checks the camera framing that CloseUpFraming.Fit computes for a set of world points. The theory
 * rebuilds the camera's axes from the returned rotation and measures the points along them; the
 * fact holds a lower bound on the picture size.
 */
using System.Numerics;
using CircuitWorkshop.Workshop;

namespace Game.Tests.Workshop;

public class CloseUpFramingTests
{
    public static TheoryData<Vector3, float> Views => new()
    {
        { new Vector3(0f, -1f, 0.4f), 4f / 3f }, // a flat part from the front, steeply above
        { new Vector3(0f, -0.3f, 1f), 480f / 620f }, // a leaning screen, portrait picture
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_point_lands_inside_the_picture_and_in_front_of_the_near_clip(Vector3 forward, float aspect)
    {
        Vector3[] points = [new(2f, 1f, 3f), new(5f, 1.2f, 3.4f), new(2f, 1.4f, 4f), new(5f, 1f, 4.2f)];

        var f = CloseUpFraming.Fit(points, forward, Vector3.UnitY, aspect);

        var right = Vector3.Transform(Vector3.UnitX, f.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, f.Rotation);
        var ahead = Vector3.Transform(Vector3.UnitZ, f.Rotation);
        // The input direction is not unit length, so it is normalised first; a dot product of
        // 0.999 allows about 2.6 degrees of error.
        Assert.True(Vector3.Dot(ahead, Vector3.Normalize(forward)) > 0.999f);
        foreach (var p in points)
        {
            var d = p - f.Position;
            // OrthographicSize is half the picture height, so a size of 3 at aspect 4/3 allows 3
            // up or down and 4 to either side.
            Assert.InRange(MathF.Abs(Vector3.Dot(d, up)), 0f, f.OrthographicSize);
            Assert.InRange(MathF.Abs(Vector3.Dot(d, right)), 0f, f.OrthographicSize * aspect);
            Assert.InRange(Vector3.Dot(d, ahead), f.NearClip, f.FarClip);
        }
    }

    [Fact]
    public void A_tiny_part_still_shows_the_board_around_it()
    {
        // The view is straight down, so up has to be Z here, as Y would be parallel to it.
        var f = CloseUpFraming.Fit([new Vector3(0f, 1f, 0f), new Vector3(0.05f, 1.05f, 0.05f)], -Vector3.UnitY, Vector3.UnitZ, 1f);

        Assert.True(f.OrthographicSize >= 1f);
    }
}
