using System.Numerics;
using Engine.Rendering;
using static Raylib_cs.Raylib;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>The opaque pass of the window camera that keeps its still scenery: the kept picture put back or drawn again, the
/// moving surfaces over it, the moving casters' shadows put in where they fall, and where the frame changed since the last.</summary>
internal sealed class StillSceneryPass : IDisposable
{
    private readonly SurfaceDrawer _drawer;
    private readonly LitShader _shader;
    private readonly ShadowPass _shadows;
    private readonly FrameTarget _frame;
    private readonly StillScenery _still = new();
    private readonly StillPicture _picture = new();
    private readonly SurfaceRects _surfaceRects = new();
    private readonly List<PixelRect> _reach = new();
    private readonly List<PixelRect> _stillOnScreen = new();
    private MovingShadowPass? _movingShadowPass;
    private ulong _transparentLooks;

    public StillSceneryPass(SurfaceDrawer drawer, LitShader shader, ShadowPass shadows, FrameTarget frame)
    {
        _drawer = drawer;
        _shader = shader;
        _shadows = shadows;
        _frame = frame;
    }

    /// <summary>Counts the times the picture's buffers were made: a new one holds nothing yet.</summary>
    public int Generation => _picture.Generation;

    /// <summary>Makes the picture's buffers fit the frame; false where the picture cannot serve.</summary>
    public bool Fits() => _picture.Fits(_frame);

    /// <summary>Sorts the opaque surfaces into still and moving and tells how the picture serves this frame (see <see cref="StillScenery.Plan"/>).</summary>
    public StillUse Plan(ulong view, List<DrawItem> opaque, bool usable) => _still.Plan(view, opaque, usable);

    /// <summary>Forgets what it knows of surfaces gone by.</summary>
    public void Forget() => _surfaceRects.Forget();

    /// <summary>Draws the camera's opaque surfaces where the picture serves (<paramref name="still"/> is not
    /// <see cref="StillUse.None"/>): the picture drawn again where it must be and put back, then the moving surfaces.</summary>
    /// <remarks>With the still casters' depth apart, the picture shows only their shadows, and the moving casters' shadows
    /// are put in where they fall.</remarks>
    public void Draw(Camera camera, StillUse still, bool shadowsApart, in Matrix4x4 viewProjection)
    {
        _reach.Clear();
        if (still == StillUse.Redraw)
        {
            var share = shadowsApart && _picture.SharesLight;
            _picture.BeginRedraw(RaylibConvert.ToRaylib(camera.Background), share);
            if (shadowsApart) _drawer.ShadowTexture = _shadows.Map.StillDepth;
            _shader.LightShare = share;
            foreach (var item in _still.Still) _drawer.Draw(item, camera);
            _shader.LightShare = false;
            if (shadowsApart) _drawer.ShadowTexture = _shadows.Map.Depth;
        }
        _picture.Restore(_frame);
        if (shadowsApart) DrawMovingShadows(camera, viewProjection);
        foreach (var item in _still.Moving) _drawer.Draw(item, camera);
    }

    /// <summary>Adds where the camera's drawing changed the frame since the last; true where it put the still picture back whole.</summary>
    /// <remarks>The picture on show then differs from the last frame's only round the moving surfaces, inside the moving shadows'
    /// reach, and round see-through surfaces that show a camera's picture; see-through surfaces that changed in any other way,
    /// and any other window camera that draws, may change it anywhere.</remarks>
    public bool NoteChanges(Camera camera, bool keepsStill, StillUse still, List<DrawItem> opaque, List<DrawItem> transparent,
        FrameChanges changes, in Matrix4x4 viewProjection)
    {
        var lastLooks = _transparentLooks;
        if (keepsStill) _transparentLooks = still == StillUse.Restore ? TransparentLooks(transparent) : 0;
        if (still != StillUse.Restore || _transparentLooks != lastLooks)
        {
            if (camera.ClearBackground || opaque.Count > 0 || transparent.Count > 0) changes.AddWhole();
            return false;
        }
        var (width, height) = (_frame.DrawnWidth, _frame.DrawnHeight);
        foreach (var item in _still.Moving) changes.Add(_surfaceRects.Of(item, viewProjection, width, height));
        foreach (var item in transparent)
        {
            if ((item.Mesh?.Material ?? item.Line!.Material)?.Texture is RenderTexture) changes.Add(_surfaceRects.Of(item, viewProjection, width, height));
        }
        foreach (var rect in _reach) changes.Add(rect);
        return true;
    }

    public void Dispose()
    {
        _movingShadowPass?.Dispose();
        _picture.Dispose();
    }

    private static ulong TransparentLooks(List<DrawItem> transparent)
    {
        var looks = new FrameSignature();
        foreach (var item in transparent)
        {
            if (item.Mesh is { } renderer) looks.Add(renderer);
            else looks.Add(item.Line!);
        }
        return looks.Value;
    }

    // Inside the rectangles the moving casters' shadows can reach, the still picture is darkened where they fall or, where
    // it holds no light share, the still surfaces are drawn again there, shadowed by every caster.
    private void DrawMovingShadows(Camera camera, in Matrix4x4 viewProjection)
    {
        var boxes = _shadows.MovingBoxes;
        if (boxes.Count == 0) return;
        var (width, height) = (_frame.DrawnWidth, _frame.DrawnHeight);
        var (sceneMin, sceneMax) = _shadows.Scene;
        ShadowReach.Rects(boxes, sceneMin, sceneMax, _shadows.LightDirection, viewProjection, width, height, _reach);
        if (_reach.Count == 0) return;
        if (_picture.SharesLight && (_movingShadowPass ??= new MovingShadowPass()).IsValid)
        {
            _movingShadowPass.Draw(_reach, _picture, _shadows.Map, viewProjection, width, height);
            return;
        }
        // Where each still surface lands on screen, worked out once for every rectangle; a line may land anywhere.
        _stillOnScreen.Clear();
        foreach (var item in _still.Still)
        {
            _stillOnScreen.Add(_surfaceRects.Of(item, viewProjection, width, height));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        foreach (var reach in _reach)
        {
            Rlgl.Scissor(reach.X, reach.Y, reach.Width, reach.Height);
            ClearBackground(RaylibConvert.ToRaylib(camera.Background));
            for (var i = 0; i < _still.Still.Count; i++)
            {
                if (_stillOnScreen[i].Overlaps(reach)) _drawer.Draw(_still.Still[i], camera);
            }
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.DisableScissorTest();
    }
}
