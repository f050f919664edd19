using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>A picture of the bottom items of the UI in a render texture of the window's size, put over the 3D with one quad while those items stay as they were.</summary>
/// <remarks>
/// The UI is drawn into it with the alpha kept apart (colour blended as usual, coverage added up), so that it holds
/// premultiplied colour and goes over the 3D exactly as the items would have gone one by one.
/// </remarks>
internal sealed class UiPicture : IDisposable
{
    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int One = 1;
    private const int Add = 0x8006;

    private RenderTexture2D _target;
    private ulong _signature;

    /// <summary>How many items from the bottom the picture holds; 0 when it holds none.</summary>
    public int Items { get; private set; }

    /// <summary>True when the picture shows the bottom items as this frame has them (<paramref name="prefixes"/>: the digest
    /// of the items up to each one), at this size.</summary>
    public bool Holds(List<ulong> prefixes, int width, int height)
    {
        var holds = Items > 0 && Items <= prefixes.Count && prefixes[Items - 1] == _signature
            && _target.Texture.Width == width && _target.Texture.Height == height;
        if (!holds) Items = 0;
        return holds;
    }

    /// <summary>Draws the bottom items anew into the picture and leaves the window's frame buffer bound.</summary>
    public void Fill(int items, ulong signature, int width, int height, Action draw)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Free();
            _target = LoadRenderTexture(width, height);
        }
        Items = items;
        Rlgl.DrawRenderBatchActive();
        BeginTextureMode(_target);
        ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        BeginBlendMode(BlendMode.CustomSeparate);
        draw();
        EndBlendMode();
        EndTextureMode();
        _signature = signature;
    }

    /// <summary>Puts the picture over what the frame holds.</summary>
    public void Composite()
    {
        var size = new Vector2(_target.Texture.Width, _target.Texture.Height);
        BeginBlendMode(BlendMode.AlphaPremultiply);
        // Render textures are stored bottom row first.
        DrawTextureRec(_target.Texture, new Rectangle(0, 0, size.X, -size.Y), Vector2.Zero, Color.White);
        EndBlendMode();
    }

    public void Dispose() => Free();

    private void Free()
    {
        if (_target.Id != 0) UnloadRenderTexture(_target);
        _target = default;
        Items = 0;
    }
}
