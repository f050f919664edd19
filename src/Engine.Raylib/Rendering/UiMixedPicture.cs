using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>The frame where the UI's picture is not opaque, as the window showed it: its see-through tiles mixed over the 3D
/// and the 3D alone where the picture is empty, kept from frame to frame, so that a tile where neither changed is copied
/// onto the window rather than mixed or scaled up again.</summary>
/// <remarks>
/// Mixing reads two textures a pixel and scaling up filters four texels, which a software renderer does several times
/// slower than a plain copy, and drawing into a picture of its own in the middle of the window's frame costs it a pass of
/// its own. So a frame draws the tiles that changed straight onto the window, and the next one, before anything else
/// draws, puts into the kept copy those that had not changed in that frame, drawn as that frame drew them from the
/// pictures it showed (<see cref="UiMixTiles"/>): a tile that changes every frame (a pulsing button's, a moving figure's)
/// is drawn onto the window every frame, and one that settles is kept once it has held still for a frame.
/// </remarks>
internal sealed class UiMixedPicture : IDisposable
{
    private readonly List<PixelRect> _settled = new();
    private readonly List<PixelRect> _settledEmpty = new();
    private RenderTexture2D _target;

    /// <summary>Which tiles the picture holds.</summary>
    public UiMixTiles Tiles { get; } = new();

    /// <summary>The kept picture, at the window's size and stored bottom row first.</summary>
    public uint Texture => _target.Texture.Id;

    /// <summary>Starts a frame before anything draws: puts into the kept copy the tiles that settled in the last frame, from
    /// the UI's picture (<paramref name="picture"/>) and the 3D picture as that frame showed them, in the rectangles its
    /// partial and empty tiles made up (<paramref name="partial"/>, <paramref name="empty"/>): the partial ones mixed with
    /// <paramref name="mix"/>, the empty ones copied as the 3D went onto the window. Meant for a flat pass, with no depth
    /// test or culling; leaves the window's frame buffer bound.</summary>
    public void BeginFrame(UiTiles tiles, List<PixelRect> partial, List<PixelRect> empty, uint picture, Shader mix, int sceneLocation)
    {
        Tiles.Settled(tiles, partial, empty, _settled, _settledEmpty);
        if (_settled.Count > 0 || _settledEmpty.Count > 0) Draw(tiles, picture, mix, sceneLocation);
        Tiles.BeginFrame();
    }

    public void Dispose()
    {
        if (_target.Id != 0) UnloadRenderTexture(_target);
        _target = default;
        Tiles.Forget();
    }

    private void Draw(UiTiles tiles, uint picture, Shader mix, int sceneLocation)
    {
        var (width, height) = (tiles.Width, tiles.Height);
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) UnloadRenderTexture(_target);
            _target = LoadRenderTexture(width, height);
        }
        Rlgl.DrawRenderBatchActive();
        BeginTextureMode(_target);
        // Either is the whole of each pixel.
        Rlgl.DisableColorBlend();
        if (_settled.Count > 0)
        {
            BeginShaderMode(mix);
            SetShaderValueTexture(mix, sceneLocation, new Texture2D { Id = Tiles.Scene });
            WindowCopy.Quads(picture, _settled, width, height);
            Rlgl.DrawRenderBatchActive();
            EndShaderMode();
        }
        // As the frame target scales the 3D up onto the window: the default shader, no blending.
        WindowCopy.Quads(Tiles.Scene, _settledEmpty, width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        EndTextureMode();
        Tiles.Keep(tiles, _settled);
        Tiles.Keep(tiles, _settledEmpty);
    }
}
