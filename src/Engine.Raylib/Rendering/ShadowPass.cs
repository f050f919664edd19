using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>The light's depth pass for a window camera: fits the <see cref="ShadowMap"/> round what the camera's layers hold and
/// draws the casters into it again only where they changed, the still ones apart where the map can cache them.</summary>
internal sealed class ShadowPass : IDisposable
{
    private readonly GpuMeshes _meshes;
    private readonly FrameTarget _frame;
    private readonly ShadowCasterRecord _casters = new();
    private readonly ClosedMeshes _closed = new();
    private ShadowMap? _map;

    public ShadowPass(GpuMeshes meshes, FrameTarget frame)
    {
        _meshes = meshes;
        _frame = frame;
    }

    // Made when the second frame first needs it, so the first frame's start pays nothing for shadows.
    public ShadowMap Map => _map ??= new ShadowMap();

    /// <summary>Counts the times the depth picture was drawn again.</summary>
    public int Draws { get; private set; }

    /// <summary>Counts the times the still casters' own depth picture was drawn again.</summary>
    public int StillDraws { get; private set; }

    /// <summary>The light's direction in the last pass.</summary>
    public Vector3 LightDirection { get; private set; }

    /// <summary>The world box round every surface of the last pass: where shadows can fall.</summary>
    public (Vector3 Min, Vector3 Max) Scene { get; private set; }

    /// <summary>The world box round each moving caster of the last pass, grown by the shadow's soft edge.</summary>
    public List<(Vector3 Min, Vector3 Max)> MovingBoxes { get; } = new();

    /// <summary>Brings the depth picture up to date for the surfaces a camera's culling mask shows; false where none casts.</summary>
    public bool Render(SceneWalk walk, int mask)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // The light's box is fitted round spheres, which keeps it steady as things turn; where shadows can fall is the
        // tighter box round the surfaces themselves.
        var sceneMin = new Vector3(float.MaxValue);
        var sceneMax = new Vector3(float.MinValue);
        var casters = 0;
        foreach (var renderer in walk.Meshes)
        {
            if ((mask & (1 << renderer.GameObject.Layer)) == 0) continue;
            var mesh = renderer.Mesh!;
            var world = renderer.Transform.LocalToWorld;
            var (center, extents) = WorldBounds.Box(mesh, world);
            var radius = new Vector3((mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * MathUtil.MaxScale(world));
            min = Vector3.Min(min, center - radius);
            max = Vector3.Max(max, center + radius);
            sceneMin = Vector3.Min(sceneMin, center - extents);
            sceneMax = Vector3.Max(sceneMax, center + extents);
            if (renderer.CastShadows && renderer.Material is not { Transparent: true }) casters++;
        }
        if (casters == 0) return false;
        var map = Map;
        LightDirection = walk.Directional!.Direction;
        map.Fit(min, max, LightDirection);
        Scene = (sceneMin, sceneMax);
        // A still scene keeps last frame's picture; moving casters are drawn over a cached picture of the still ones.
        _casters.Begin(map.LightViewProjection);
        foreach (var renderer in walk.Meshes)
        {
            if (IsCaster(renderer, mask)) _casters.Add(renderer, renderer.Transform.LocalToWorld);
        }
        var redraw = _casters.End();
        MovingBounds(map.TexelWorldSize * 3f);
        if (redraw == ShadowRedraw.None) return true;
        Draws++;
        if (redraw == ShadowRedraw.All) StillDraws++;
        if (map.CanCache && redraw == ShadowRedraw.All)
        {
            map.BeginStill();
            DrawCasters(map, _casters.Still, coarse: false);
            map.End();
        }
        map.BeginLive(ShadowMap.Footprint(MovingBoxes, map.LightViewProjection));
        if (!map.CanCache) DrawCasters(map, _casters.Still, coarse: false);
        DrawCasters(map, _casters.Moving, coarse: true);
        map.End();
        _frame.Rebind();
        return true;
    }

    public void Dispose() => _map?.Dispose();

    // The world box round each moving caster, grown by a margin for the shadow's soft edge.
    private void MovingBounds(float margin)
    {
        MovingBoxes.Clear();
        var moving = _casters.Moving;
        for (var i = 0; i < moving.Count; i++)
        {
            var (renderer, world) = moving[i];
            var (center, extents) = WorldBounds.Box(renderer.Mesh!, world);
            extents += new Vector3(margin);
            MovingBoxes.Add((center - extents, center + extents));
        }
    }

    // Moving casters, drawn anew every time they move, go at the coarsest level that strays from the full shape by less
    // than a texel of the light's picture, which leaves nearly the same depth there, and less than the surfaces' offset of
    // one and a half texels against their own shadow; still ones, drawn seldom, in full.
    private void DrawCasters(ShadowMap map, IReadOnlyList<ShadowCasterRecord.Caster> casters, bool coarse)
    {
        for (var i = 0; i < casters.Count; i++)
        {
            var (renderer, world) = casters[i];
            var level = coarse ? MeshDetail.Pick(renderer.Mesh!, map.TexelWorldSize, MathUtil.MaxScale(world)) : renderer.Mesh!;
            if (_meshes.TryGet(renderer, out var gpu, level)) map.Draw(gpu, world, _closed.IsClosed(level));
        }
    }

    private static bool IsCaster(MeshRenderer renderer, int mask) =>
        (mask & (1 << renderer.GameObject.Layer)) != 0 && renderer.CastShadows && renderer.Material is not { Transparent: true };
}
