using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>The UI picture's see-through tiles mixed over the 3D, kept from frame to frame, so that a tile where neither
/// changed is copied onto the window rather than mixed again.</summary>
/// <remarks>
/// Mixing reads two textures a pixel, which a software renderer does several times slower than a plain copy, and drawing
/// into a picture of its own in the middle of the window's frame costs it a pass of its own. So a frame mixes the tiles
/// that changed straight onto the window, and the next one, before anything else draws, mixes into the kept picture
/// those that had not changed in that frame, from the pictures that frame showed (<see cref="UiMixTiles"/>): a tile that
/// changes every frame (a pulsing button's) is mixed onto the window every frame, and one that settles is kept once it
/// has held still for a frame.
/// </remarks>
internal sealed class UiMixedPicture : IDisposable
{
    private readonly List<PixelRect> _settled = new();
    private RenderTexture2D _target;

    /// <summary>Which tiles the picture holds.</summary>
    public UiMixTiles Tiles { get; } = new();

    /// <summary>The kept picture, at the window's size and stored bottom row first.</summary>
    public uint Texture => _target.Texture.Id;

    /// <summary>Starts a frame before anything draws: mixes into the kept picture the tiles that settled in the last frame,
    /// from the UI's picture (<paramref name="picture"/>) and the 3D picture as that frame showed them. Meant for a flat
    /// pass, with no depth test or culling; leaves the window's frame buffer bound.</summary>
    public void BeginFrame(UiTiles tiles, uint picture, Shader mix, int sceneLocation)
    {
        Tiles.Settled(tiles, _settled);
        if (_settled.Count > 0) Mix(tiles, picture, mix, sceneLocation);
        Tiles.BeginFrame();
    }

    public void Dispose()
    {
        if (_target.Id != 0) UnloadRenderTexture(_target);
        _target = default;
        Tiles.Forget();
    }

    private void Mix(UiTiles tiles, uint picture, Shader mix, int sceneLocation)
    {
        var (width, height) = (tiles.Width, tiles.Height);
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) UnloadRenderTexture(_target);
            _target = LoadRenderTexture(width, height);
        }
        Rlgl.DrawRenderBatchActive();
        BeginTextureMode(_target);
        BeginShaderMode(mix);
        SetShaderValueTexture(mix, sceneLocation, new Texture2D { Id = Tiles.Scene });
        // The mix is the whole of each pixel.
        Rlgl.DisableColorBlend();
        WindowCopy.Quads(picture, _settled, width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        EndShaderMode();
        EndTextureMode();
        Tiles.Keep(_settled);
    }
}
