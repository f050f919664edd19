using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Tells when a camera that draws into a texture must draw again: only when what it sees changed, since the
/// texture keeps its last picture, so a still close-up costs nothing.</summary>
/// <remarks>A surface that shows a camera's picture may change without its digest showing it, so a view with one always draws.</remarks>
internal sealed class TargetPictures
{
    private readonly Dictionary<Camera, ulong> _drawn = new();

    /// <summary>True when the camera must draw this frame, given a digest of its view and the surfaces it sees.</summary>
    public bool Changed(Camera camera, RenderTexture target, ulong view, List<DrawItem> opaque, List<DrawItem> transparent)
    {
        var digest = new FrameSignature();
        digest.Add(view);
        digest.Add(target);
        digest.Add(new System.Numerics.Vector2(target.Width, target.Height));
        var known = true;
        foreach (var item in opaque) known &= Add(ref digest, item);
        foreach (var item in transparent) known &= Add(ref digest, item);
        ref var last = ref CollectionsMarshal.GetValueRefOrAddDefault(_drawn, camera, out var seen);
        var changed = !known || !seen || last != digest.Value;
        last = digest.Value;
        return changed;
    }

    /// <summary>Forgets every camera, so that those of scenes left behind go; one still drawing draws once more.</summary>
    public void Forget() => _drawn.Clear();

    private static bool Add(ref FrameSignature digest, in DrawItem item)
    {
        if (item.Mesh is { } renderer)
        {
            digest.Add(renderer);
            return renderer.Material?.Texture is not RenderTexture;
        }
        digest.Add(item.Line!);
        return item.Line!.Material?.Texture is not RenderTexture;
    }
}
