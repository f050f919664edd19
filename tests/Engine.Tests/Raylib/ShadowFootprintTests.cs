using System.Numerics;
using Engine.Raylib.Rendering;

namespace Engine.Tests.Raylib;

public class ShadowFootprintTests
{
    // A light straight down over a 20 x 20 square centred on the origin.
    private static readonly Matrix4x4 Light = Matrix4x4.CreateLookAt(new Vector3(0f, 10f, 0f), Vector3.Zero, Vector3.UnitZ)
        * Matrix4x4.CreateOrthographic(20f, 20f, 0.1f, 30f);

    [Fact]
    public void A_footprint_holds_the_texels_under_the_boxes_and_little_else()
    {
        var texelsPerUnit = ShadowMap.Size / 20f;
        var rect = ShadowMap.Footprint([(new Vector3(-1f, 0f, -1f), new Vector3(1f, 2f, 1f)), (new Vector3(3f, 0f, 3f), new Vector3(4f, 1f, 4f))], Light);
        // Four units across from -1 to 4, a texel to spare on each side, whichever way the light's x runs.
        Assert.InRange(rect.Width, 5f * texelsPerUnit, 5f * texelsPerUnit + 4f);
        Assert.InRange(rect.Height, 5f * texelsPerUnit, 5f * texelsPerUnit + 4f);
        Assert.True(rect.X >= ShadowMap.Size / 2 - 4f * texelsPerUnit - 2f && rect.Right <= ShadowMap.Size / 2 + 4f * texelsPerUnit + 2f);
    }

    [Fact]
    public void No_boxes_have_no_footprint_and_one_past_the_edge_is_cut_to_the_picture()
    {
        Assert.True(ShadowMap.Footprint([], Light).IsEmpty);
        var wide = ShadowMap.Footprint([(new Vector3(-50f, 0f, -1f), new Vector3(50f, 1f, 1f))], Light);
        Assert.Equal(0, wide.X);
        Assert.Equal(ShadowMap.Size, wide.Width);
    }
}
