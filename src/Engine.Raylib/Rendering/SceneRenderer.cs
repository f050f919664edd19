using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>The 3D pass: every enabled camera, render-texture cameras first, then the window's by depth.</summary>
/// <remarks>
/// Engine meshes are wound clockwise seen from the front and the camera's clip space is not mirrored, so the
/// front faces come out clockwise on screen; with OpenGL's default counter-clockwise front, the pass culls
/// GL_FRONT. A mirroring object transform turns that around for its own draw. Opaque surfaces draw first in
/// tree order, transparent ones after them, farthest first, without writing depth. Shadows start on the second frame.
/// </remarks>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int SweepInterval = 300;
    private static readonly Vector3 DefaultAmbient = new(0.32f, 0.32f, 0.36f);
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
    private static readonly Vector3 DefaultLightColor = new(0.75f, 0.75f, 0.72f);

    private readonly SceneWalk _walk = new();
    private readonly List<Camera> _order = new();
    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _transparent = new();
    // A comparison delegate made once: sorting through an IComparer wraps it in a new delegate on every call.
    private static readonly Comparison<DrawItem> FarthestFirst = (a, b) => b.Depth.CompareTo(a.Depth);
    private readonly LitShader _shader = new();
    private readonly GpuMeshes _meshes;
    private readonly GpuTextures _textures;
    private readonly FrameTarget _frame;
    private readonly SurfaceDrawer _drawer;
    private readonly ShadowPass _shadows;
    private readonly StillSceneryPass _stillPass;
    private readonly Vector4[] _planes = new Vector4[6];
    private readonly TargetPictures _targetPictures = new();
    private bool _restored;
    private long _frames;

    public SceneRenderer(GpuMeshes meshes, GpuTextures textures, FrameTarget frame)
    {
        _meshes = meshes;
        _textures = textures;
        _frame = frame;
        _drawer = new SurfaceDrawer(meshes, textures, _shader);
        _shadows = new ShadowPass(meshes, frame);
        _stillPass = new StillSceneryPass(_drawer, _shader, _shadows, frame);
    }

    /// <summary>Draws for a software renderer: no shadows, light worked out at the corners rather than per pixel.</summary>
    public bool Light { get; set; }

    /// <summary>Compiles the shaders a first frame draws with and lets the driver build its code for them, by drawing a
    /// cube and a panel into a small picture; done while the game is still being built, it takes that work off the first frame.</summary>
    public void WarmUp()
    {
        var target = LoadRenderTexture(16, 16);
        var cube = GenMeshCube(1f, 1f, 1f);
        var camera = new Camera3D(new Vector3(2f, 2f, 2f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
        BeginTextureMode(target);
        ClearBackground(Raylib_cs.Color.Black);
        BeginMode3D(camera);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        foreach (var unlit in (ReadOnlySpan<bool>)[false, true])
        {
            _drawer.DrawWith(cube, _shader.Prepare(unlit, textured: false, perVertex: Light), Matrix4x4.Identity);
        }
        Rlgl.SetCullFace(CullBack);
        EndMode3D();
        Rlgl.DisableDepthTest();
        DrawRectangle(2, 2, 8, 8, new Raylib_cs.Color(255, 255, 255, 128));
        EndTextureMode();
        Rlgl.DrawRenderBatchActive();
        UnloadMesh(cube);
        UnloadRenderTexture(target);
    }

    /// <summary>What <see cref="Collect"/> gathered for the frame.</summary>
    public SceneWalk Walk => _walk;

    /// <summary>Where the last <see cref="Render"/> can have changed the frame since the one before.</summary>
    public FrameChanges Changes { get; } = new();

    /// <summary>Gathers the frame's cameras, lights and surfaces, for <see cref="Render"/>.</summary>
    public void Collect(World world) => _walk.Collect(world);

    /// <summary>Draws what <see cref="Collect"/> gathered.</summary>
    public void Render()
    {
        if (++_frames % SweepInterval == 0)
        {
            _meshes.SweepDead();
            _textures.SweepDead();
            _targetPictures.Forget();
            _stillPass.Forget();
        }
        Changes.BeginFrame();
        _restored = false;
        OrderCameras();
        // One window camera, the first that paints the whole picture, keeps its still scenery. The frame starts black unless
        // the first window camera paints all of it anyway.
        var stillTaken = false;
        var painted = false;
        for (var i = 0; i < _order.Count; i++)
        {
            var camera = _order[i];
            if (camera.TargetTexture is null && !painted)
            {
                if (!camera.ClearBackground) ClearBackground(Raylib_cs.Color.Black);
                painted = true;
            }
            RenderCamera(camera, stillTaken);
            stillTaken |= camera.TargetTexture is null && camera.ClearBackground;
        }
        if (!painted) ClearBackground(Raylib_cs.Color.Black);
        if (!_restored) Changes.AddWhole();
        if (_frames == 1) _meshes.DropStaged();
    }

    public void Dispose()
    {
        _shadows.Dispose();
        _stillPass.Dispose();
        _shader.Dispose();
        _drawer.Dispose();
    }

    // Cameras that fill render textures go first so the window's cameras show this frame's pictures.
    private void OrderCameras()
    {
        _order.Clear();
        foreach (var camera in _walk.Cameras)
        {
            var i = _order.Count;
            _order.Add(camera);
            while (i > 0 && Before(camera, _order[i - 1]))
            {
                _order[i] = _order[i - 1];
                i--;
            }
            _order[i] = camera;
        }
    }

    private static bool Before(Camera a, Camera b)
    {
        var aTexture = a.TargetTexture is not null;
        var bTexture = b.TargetTexture is not null;
        if (aTexture != bTexture) return aTexture;
        return a.Depth < b.Depth;
    }

    private void RenderCamera(Camera camera, bool stillTaken)
    {
        Rlgl.DrawRenderBatchActive();
        var target = camera.TargetTexture;
        // The very first frame goes without: the light's depth pass would hold back the first picture, and
        // shadows that arrive one frame later cannot be seen arriving.
        var shadows = !Light && target is null && _frames > 1 && _walk.Directional is not null && _shadows.Map.IsValid && _shadows.Render(_walk, camera.CullingMask);
        _drawer.ShadowTexture = shadows ? _shadows.Map.Depth : GpuTextures.White;
        if (target is not null) BeginTextureMode(_textures.GetTarget(target));
        var projection = Rlgl.GetMatrixProjection();
        var modelview = Rlgl.GetMatrixModelview();
        var view = camera.ViewMatrix();
        var viewProjection = view * camera.ProjectionMatrix(camera.Aspect);
        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(camera.ProjectionMatrix(camera.Aspect)));
        Rlgl.SetMatrixModelView(RaylibConvert.ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        SetLights(camera, shadows);
        FrustumPlanes(viewProjection);
        Gather(camera);
        if (target is null || _targetPictures.Changed(camera, target, ViewDigest(camera, false), _opaque, _transparent))
        {
            // Counted, so that the UI showing the texture knows its picture changed.
            if (target is not null) _textures.DrawInto(target);
            var still = StillUse.None;
            var keepsStill = target is null && camera.ClearBackground && !stillTaken;
            if (keepsStill)
            {
                var usable = _stillPass.Fits();
                still = _stillPass.Plan(ViewDigest(camera, shadows), _opaque, usable);
            }
            if (still == StillUse.None) DrawOpaque(camera);
            else _stillPass.Draw(camera, still, shadows && _shadows.Map.CanCache, viewProjection);
            DrawTransparent(camera);
            if (target is null) _restored |= _stillPass.NoteChanges(camera, keepsStill, still, _opaque, _transparent, Changes, viewProjection);
        }
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);
        if (target is null) return;
        EndTextureMode();
        _frame.Rebind();
    }

    private void DrawOpaque(Camera camera)
    {
        Clear(camera);
        foreach (var item in _opaque) _drawer.Draw(item, camera);
    }

    private void DrawTransparent(Camera camera)
    {
        if (_transparent.Count == 0) return;
        _transparent.Sort(FarthestFirst);
        Rlgl.DisableDepthMask();
        foreach (var item in _transparent) _drawer.Draw(item, camera);
        Rlgl.EnableDepthMask();
    }

    // What every surface's look depends on besides the surface: the camera, the pixels, the lights and the shadows.
    private ulong ViewDigest(Camera camera, bool shadows)
    {
        var view = new FrameSignature();
        view.Add(camera);
        view.Add(camera.ViewMatrix());
        view.Add(camera.ProjectionMatrix(camera.Aspect));
        view.Add(camera.Background);
        view.Add(camera.CullingMask);
        view.Add(_frame.DrawnWidth);
        view.Add(_frame.DrawnHeight);
        view.Add(_frame.Samples);
        view.AddLights(_walk);
        view.Add(Light);
        view.Add(shadows);
        // Where the still casters' depth is kept apart, the picture changes only with theirs.
        view.Add(shadows && _shadows.Map.CanCache ? _shadows.StillDraws : _shadows.Draws);
        view.Add(_stillPass.Generation);
        return view.Value;
    }

    private static void Clear(Camera camera)
    {
        if (camera.ClearBackground)
        {
            ClearBackground(RaylibConvert.ToRaylib(camera.Background));
            return;
        }
        // An overlay camera keeps the picture and clears only depth; glClear honours the colour mask.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void SetLights(Camera camera, bool shadows)
    {
        var ambient = _walk.Ambient is { } a ? Rgb(a.Color) * a.Intensity : DefaultAmbient;
        // A scene without any light still reads as solid shapes: it gets a soft key light from above.
        var direction = DefaultLightDirection;
        var color = _walk.Ambient is null ? DefaultLightColor : Vector3.Zero;
        if (_walk.Directional is { } d)
        {
            direction = d.Direction;
            color = Rgb(d.Color) * d.Intensity;
        }
        if (shadows) _shader.SetScene(ambient, direction, color, camera.EyePosition, true, _shadows.Map.LightViewProjection, _shadows.Map.TexelWorldSize * 1.5f, false);
        else _shader.SetScene(ambient, direction, color, camera.EyePosition, false, default, 0f, Light);
    }

    private void Gather(Camera camera)
    {
        _opaque.Clear();
        _transparent.Clear();
        var eye = camera.EyePosition;
        var forward = camera.ViewDirection;
        var mask = camera.CullingMask;
        var pixelHeight = PixelHeight(camera);
        foreach (var renderer in _walk.Meshes)
        {
            if ((mask & (1 << renderer.GameObject.Layer)) == 0) continue;
            var mesh = renderer.Mesh!;
            var world = renderer.Transform.LocalToWorld;
            var (center, extents) = WorldBounds.Box(mesh, world);
            if (mesh.BlendShapes.Count == 0 && !InFrustum(center, extents)) continue;
            var level = MeshDetail.Pick(mesh, MeshDetail.PixelSpan(camera, center, extents, pixelHeight), MathUtil.MaxScale(world));
            var item = new DrawItem(renderer, null, world, Vector3.Dot(center - eye, forward), level);
            if (renderer.Material is { Transparent: true }) _transparent.Add(item);
            else _opaque.Add(item);
        }
        foreach (var line in _walk.Lines)
        {
            if ((mask & (1 << line.GameObject.Layer)) == 0 || line.Points.Count < 2) continue;
            var world = line.UseWorldSpace ? Matrix4x4.Identity : line.Transform.LocalToWorld;
            var middle = Vector3.Transform(line.Points[line.Points.Count / 2], world);
            var item = new DrawItem(null, line, Matrix4x4.Identity, Vector3.Dot(middle - eye, forward));
            if (line.Material is { Transparent: true }) _transparent.Add(item);
            else _opaque.Add(item);
        }
    }

    // The picture's height in pixels: a texture's own, or the window's as the 3D is drawn (scaled down on the light preset).
    private float PixelHeight(Camera camera) => camera.TargetTexture is { } target ? MathF.Max(1, target.Height)
        : _frame.DrawnHeight > 0 ? _frame.DrawnHeight : camera.PixelSize.Y;

    // Gribb-Hartmann planes of a row-vector view-projection matrix, pointing inwards.
    private void FrustumPlanes(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes[0] = c4 + c1;
        _planes[1] = c4 - c1;
        _planes[2] = c4 + c2;
        _planes[3] = c4 - c2;
        _planes[4] = c4 + c3;
        _planes[5] = c4 - c3;
    }

    // A box (the mesh's bounds turned into a world-aligned box) is outside when it lies wholly behind one plane.
    private bool InFrustum(Vector3 center, Vector3 extents)
    {
        foreach (var p in _planes)
        {
            var normal = new Vector3(p.X, p.Y, p.Z);
            if (Vector3.Dot(normal, center) + p.W < -Vector3.Dot(Vector3.Abs(normal), extents)) return false;
        }
        return true;
    }

    private static Vector3 Rgb(Engine.Rendering.Color c) => new(c.R, c.G, c.B);
}
