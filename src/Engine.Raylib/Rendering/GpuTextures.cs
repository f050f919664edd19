using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Engine.Rendering.Texture;
using EngineRenderTexture = Engine.Rendering.RenderTexture;

namespace Engine.Raylib.Rendering;

/// <summary>The GPU side of engine textures (re-uploaded when their version changes) and of render textures.</summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly GpuCache<EngineTexture, TextureEntry> _textures = new(e => UnloadTexture(e.Texture));
    private readonly GpuCache<EngineRenderTexture, TargetEntry> _targets = new(e => UnloadRenderTexture(e.Target));

    /// <summary>raylib's 1x1 white texture, for untextured drawing.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The texture to sample for an engine texture; render textures come back upside down (see <paramref name="flipY"/>).</summary>
    public Texture2D Get(EngineTexture texture, out bool flipY) => Get(texture, out flipY, out _);

    /// <summary>As <see cref="Get(EngineTexture, out bool)"/>, and whether every pixel of the picture is fully opaque.</summary>
    public Texture2D Get(EngineTexture texture, out bool flipY, out bool opaque)
    {
        opaque = false;
        if (texture is EngineRenderTexture target)
        {
            flipY = true;
            return GetTarget(target).Texture;
        }
        flipY = false;
        if (texture.Width <= 0 || texture.Height <= 0) return White;
        if (_textures.TryGet(texture, out var entry))
        {
            if (entry.Version != texture.Version || entry.Smooth != texture.Smooth || entry.Repeat != texture.Repeat || entry.MipBias != texture.MipBias)
            {
                Refresh(texture, entry);
            }
            opaque = entry.Opaque;
            return entry.Texture;
        }
        entry = new TextureEntry { Texture = Upload(texture, mipmapped: texture.Smooth), Opaque = IsOpaque(texture.Pixels) };
        Apply(texture, entry);
        _textures.Add(texture, entry);
        opaque = entry.Opaque;
        return entry.Texture;
    }

    private static bool IsOpaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255) return false;
        }
        return true;
    }

    /// <summary>The frame buffer an engine render texture is drawn into.</summary>
    public RenderTexture2D GetTarget(EngineRenderTexture texture)
    {
        if (_targets.TryGet(texture, out var entry)) return entry.Target;
        var target = LoadRenderTexture(Math.Max(1, texture.Width), Math.Max(1, texture.Height));
        SetTextureFilter(target.Texture, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        SetTextureWrap(target.Texture, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        _targets.Add(texture, new TargetEntry { Target = target });
        return target;
    }

    /// <summary>The frame buffer of an engine render texture, to draw into it: counted, so that what shows it knows the picture changed.</summary>
    public RenderTexture2D DrawInto(EngineRenderTexture texture)
    {
        var target = GetTarget(texture);
        _targets.TryGet(texture, out var entry);
        entry.Draws++;
        return target;
    }

    /// <summary>How many times a render texture has been drawn into (<see cref="DrawInto"/>); 0 before its first.</summary>
    public int Draws(EngineRenderTexture texture) => _targets.TryGet(texture, out var entry) ? entry.Draws : 0;

    public void SweepDead()
    {
        _textures.SweepDead();
        _targets.SweepDead();
    }

    public void Dispose()
    {
        _textures.Clear();
        _targets.Clear();
    }

    // Mipmaps are made on the CPU and uploaded with the picture (see MipChain).
    private static unsafe Texture2D Upload(EngineTexture texture, bool mipmapped)
    {
        var pixels = mipmapped ? MipChain.Build(texture.Pixels, texture.Width, texture.Height, 4) : texture.Pixels;
        var levels = mipmapped ? MipChain.LevelCount(texture.Width, texture.Height) : 1;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            return LoadTextureFromImage(image);
        }
    }

    private static void Refresh(EngineTexture texture, TextureEntry entry)
    {
        if (entry.Version != texture.Version)
        {
            // A texture that changes after its first upload is treated as live (a screen, a display):
            // updated in place each time and sampled without mipmaps, which would need rebuilding on every change.
            if (entry.Texture.Mipmaps > 1)
            {
                UnloadTexture(entry.Texture);
                entry.Texture = Upload(texture, mipmapped: false);
            }
            else
            {
                UpdateTexture(entry.Texture, texture.Pixels);
            }
            entry.Live = true;
            entry.Opaque = IsOpaque(texture.Pixels);
        }
        Apply(texture, entry);
    }

    private static void Apply(EngineTexture texture, TextureEntry entry)
    {
        var mipmapped = texture.Smooth && !entry.Live;
        if (mipmapped && entry.Texture.Mipmaps <= 1)
        {
            UnloadTexture(entry.Texture);
            entry.Texture = Upload(texture, mipmapped: true);
        }
        var filter = !texture.Smooth ? TextureFilter.Point : mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear;
        SetTextureFilter(entry.Texture, filter);
        SetTextureWrap(entry.Texture, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        if (mipmapped) Rlgl.TextureParameters(entry.Texture.Id, MipBiasParameter, (int)MathF.Round(texture.MipBias * 100f));
        entry.Version = texture.Version;
        entry.Smooth = texture.Smooth;
        entry.Repeat = texture.Repeat;
        entry.MipBias = texture.MipBias;
    }

    // raylib's texture parameter for GL_TEXTURE_LOD_BIAS, given in hundredths of a level.
    private const int MipBiasParameter = 0x4000;

    private sealed class TextureEntry
    {
        public Texture2D Texture;
        public int Version;
        public bool Smooth;
        public bool Repeat;
        public float MipBias;
        public bool Live;
        public bool Opaque;
    }

    private sealed class TargetEntry
    {
        public RenderTexture2D Target;
        public int Draws;
    }
}
