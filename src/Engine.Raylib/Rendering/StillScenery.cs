using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Sorts a camera's opaque surfaces into still ones, held in a kept picture (<see cref="StillPicture"/>) put back at
/// the start of the frame, and moving ones drawn anew over it; and tells when that picture must be drawn again.</summary>
/// <remarks>
/// A surface counts as still once its digest (mesh and version, placement, material and texture version) has stayed the
/// same for <see cref="SettleFrames"/> frames; blend-shaped meshes and surfaces showing a camera's picture never do. The
/// picture serves while the view (camera, pixels, lights, shadows) has stayed the same as long and the still surfaces are
/// those it holds; otherwise it is drawn again, or not used while the view moves. Under the depth test the order of opaque
/// surfaces does not change the picture, so drawing the still ones first is safe; see-through ones come after, as always.
/// </remarks>
internal sealed class StillScenery
{
    /// <summary>Frames a surface or the view stays unchanged before it is held in the picture.</summary>
    public const int SettleFrames = 10;

    // Surfaces not seen for this many frames are forgotten, so a scene left behind holds nothing.
    private const int ForgetFrames = 120;

    private readonly Dictionary<object, Track> _tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _gone = new();
    private ulong _held;
    private ulong _view;
    private int _viewFrames;
    private long _frame;

    /// <summary>This frame's still surfaces, in the order they came, after <see cref="Plan"/>.</summary>
    public List<DrawItem> Still { get; } = new();

    /// <summary>This frame's other opaque surfaces, drawn anew over the picture.</summary>
    public List<DrawItem> Moving { get; } = new();

    /// <summary>Sorts the frame's opaque surfaces into still and moving and tells how the picture serves this frame, given a
    /// digest of the view (what every surface's look depends on besides itself: camera, pixels, lights, shadows, the
    /// picture's buffers) and whether the picture can be used at all.</summary>
    public StillUse Plan(ulong view, List<DrawItem> opaque, bool usable)
    {
        _frame++;
        Still.Clear();
        Moving.Clear();
        var held = new FrameSignature();
        held.Add(view);
        foreach (var item in opaque)
        {
            if (Settled(item, out var digest))
            {
                Still.Add(item);
                held.Add(digest);
            }
            else
            {
                Moving.Add(item);
            }
        }
        if (_frame % ForgetFrames == 0) Forget();
        _viewFrames = view == _view ? _viewFrames + 1 : 0;
        _view = view;
        if (_viewFrames < SettleFrames || Still.Count == 0 || !usable) return StillUse.None;
        if (held.Value == _held) return StillUse.Restore;
        _held = held.Value;
        return StillUse.Redraw;
    }

    // Counts the frames a surface has looked the same; false for surfaces that can change without their digest showing it.
    private bool Settled(in DrawItem item, out ulong value)
    {
        object key;
        var digest = new FrameSignature();
        value = 0;
        if (item.Mesh is { } renderer)
        {
            if (renderer.Mesh!.BlendShapes.Count > 0 || renderer.Material?.Texture is RenderTexture) return false;
            key = renderer;
            digest.Add(renderer);
        }
        else
        {
            var line = item.Line!;
            if (line.Material?.Texture is RenderTexture) return false;
            key = line;
            digest.Add(line);
        }
        value = digest.Value;
        ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(_tracks, key, out var known);
        if (!known || track.Digest != digest.Value) track = new Track(digest.Value, 0, _frame);
        else track = track with { Frames = track.Frames + 1, Seen = _frame };
        return track.Frames >= SettleFrames;
    }

    private void Forget()
    {
        _gone.Clear();
        foreach (var (key, track) in _tracks)
        {
            if (_frame - track.Seen > ForgetFrames) _gone.Add(key);
        }
        foreach (var key in _gone) _tracks.Remove(key);
    }

    private readonly record struct Track(ulong Digest, int Frames, long Seen);
}
