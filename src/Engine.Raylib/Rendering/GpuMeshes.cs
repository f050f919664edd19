using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineMesh = Engine.Rendering.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>The GPU side of engine meshes: shared per mesh, per renderer for a mesh with blend shapes, per line for strips.</summary>
/// <remarks>A renderer with blend shapes gets its own copy on its first draw, not on its first non-zero weight, so a
/// figure's first blink costs no allocation in the middle of play.</remarks>
internal sealed class GpuMeshes : IDisposable
{
    private readonly GpuCache<EngineMesh, MeshEntry> _shared = new(Unload);
    private readonly GpuCache<MeshRenderer, MeshEntry> _deformed = new(Unload);
    private readonly GpuCache<LineRenderer, LineEntry> _lines = new(e => Unload(e.Gpu));
    private readonly Dictionary<EngineMesh, (int Version, RaylibMesh Copy)> _staged = new();

    /// <summary>Copies the meshes a world shows into raylib's arrays, so the first frame only hands them to the driver.</summary>
    /// <remarks>For the thread that built the world, before the first frame; needs no window.</remarks>
    public void Stage(World world)
    {
        var walk = new SceneWalk();
        walk.Collect(world);
        foreach (var renderer in walk.Meshes)
        {
            var mesh = renderer.Mesh!;
            if (mesh.Vertices.Length == 0 || mesh.Indices.Length < 3 || mesh.Vertices.Length > EngineMesh.MaxVertices || _staged.ContainsKey(mesh)) continue;
            _staged.Add(mesh, (mesh.Version, Copy(mesh)));
        }
    }

    /// <summary>Frees the staged copies the first frame did not use.</summary>
    public void DropStaged()
    {
        foreach (var (_, staged) in _staged) UnloadMesh(staged.Copy);
        _staged.Clear();
    }

    /// <summary>The GPU mesh to draw for a renderer, or false when its mesh has nothing to draw; a level of the mesh
    /// (its own or a coarser one, see <see cref="EngineMesh.Coarse"/>) may be given to draw instead.</summary>
    public bool TryGet(MeshRenderer renderer, out RaylibMesh gpu, EngineMesh? level = null)
    {
        gpu = default;
        var mesh = renderer.Mesh;
        if (mesh is null || mesh.Vertices.Length == 0 || mesh.Indices.Length < 3) return false;
        if (mesh.BlendShapes.Count == 0)
        {
            gpu = Shared(level is { Indices.Length: >= 3 } ? level : mesh).Gpu;
            return true;
        }
        if (!_deformed.TryGet(renderer, out var entry))
        {
            entry = new MeshEntry();
            _deformed.Add(renderer, entry);
        }
        if (entry.DeformedMesh != mesh || entry.Version != mesh.Version)
        {
            Unload(entry);
            entry.Gpu = Upload(mesh, dynamic: true);
            entry.Loaded = true;
            entry.DeformedMesh = mesh;
            entry.Version = mesh.Version;
            entry.Weights = -1;
            entry.Deformed = new Vector3[mesh.Vertices.Length];
        }
        if (entry.Weights != renderer.WeightsVersion)
        {
            BlendShapeDeformer.Apply(mesh, renderer.BlendShapeWeights, entry.Deformed!);
            UpdateMeshBuffer(entry.Gpu, 0, entry.Deformed.AsSpan(), 0);
            entry.Weights = renderer.WeightsVersion;
        }
        gpu = entry.Gpu;
        return true;
    }

    /// <summary>The line's strip turned to face a camera, ready to draw with an identity model matrix.</summary>
    public bool TryGetStrip(LineRenderer line, Camera camera, out RaylibMesh gpu)
    {
        gpu = default;
        if (!_lines.TryGet(line, out var entry))
        {
            entry = new LineEntry();
            _lines.Add(line, entry);
        }
        if (!line.BuildStrip(camera, entry.Strip)) return false;
        var strip = entry.Strip;
        if (!entry.Gpu.Loaded || entry.Gpu.Gpu.VertexCount != strip.Vertices.Length)
        {
            Unload(entry.Gpu);
            entry.Gpu.Gpu = Upload(strip, dynamic: true);
            entry.Gpu.Loaded = true;
        }
        else
        {
            UpdateMeshBuffer(entry.Gpu.Gpu, 0, strip.Vertices.AsSpan(), 0);
            UpdateMeshBuffer(entry.Gpu.Gpu, 1, strip.UVs.AsSpan(), 0);
            UpdateMeshBuffer(entry.Gpu.Gpu, 2, strip.Normals.AsSpan(), 0);
        }
        gpu = entry.Gpu.Gpu;
        return true;
    }

    public void SweepDead()
    {
        _shared.SweepDead();
        _deformed.SweepDead();
        _lines.SweepDead();
    }

    public void Dispose()
    {
        DropStaged();
        _shared.Clear();
        _deformed.Clear();
        _lines.Clear();
    }

    private MeshEntry Shared(EngineMesh mesh)
    {
        if (!_shared.TryGet(mesh, out var entry))
        {
            entry = new MeshEntry();
            _shared.Add(mesh, entry);
        }
        if (!entry.Loaded || entry.Version != mesh.Version)
        {
            Unload(entry);
            entry.Gpu = Upload(mesh, dynamic: false);
            entry.Loaded = true;
            entry.Version = mesh.Version;
        }
        return entry;
    }

    // A static mesh staged at its current version is handed over as it is; anything else is copied now.
    private RaylibMesh Upload(EngineMesh mesh, bool dynamic)
    {
        RaylibMesh gpu;
        if (!dynamic && _staged.Remove(mesh, out var staged))
        {
            if (staged.Version == mesh.Version) gpu = staged.Copy;
            else
            {
                UnloadMesh(staged.Copy);
                gpu = Copy(mesh);
            }
        }
        else
        {
            gpu = Copy(mesh);
        }
        UploadMesh(ref gpu, dynamic);
        return gpu;
    }

    // Copies the engine mesh into raylib-owned arrays, freed by UnloadMesh.
    private static unsafe RaylibMesh Copy(EngineMesh mesh)
    {
        var count = mesh.Vertices.Length;
        if (count > EngineMesh.MaxVertices) throw new InvalidOperationException($"Mesh '{mesh.Name}' has {count} vertices; 16-bit indices reach {EngineMesh.MaxVertices}.");
        var gpu = new RaylibMesh { VertexCount = count, TriangleCount = mesh.Indices.Length / 3 };
        gpu.AllocVertices();
        gpu.AllocTexCoords();
        gpu.AllocNormals();
        gpu.AllocIndices();
        mesh.Vertices.AsSpan().CopyTo(gpu.VerticesAs<Vector3>());
        var uvs = gpu.TexCoordsAs<Vector2>();
        if (mesh.UVs.Length == count) mesh.UVs.AsSpan().CopyTo(uvs);
        else uvs.Clear();
        var normals = gpu.NormalsAs<Vector3>();
        if (mesh.Normals.Length == count) mesh.Normals.AsSpan().CopyTo(normals);
        else normals.Fill(Vector3.UnitY);
        if (mesh.Colors.Length == count)
        {
            gpu.AllocColors();
            var colors = gpu.ColorsAs<Raylib_cs.Color>();
            for (var i = 0; i < count; i++) colors[i] = RaylibConvert.ToRaylib(mesh.Colors[i]);
        }
        var indices = gpu.IndicesAs<ushort>();
        var triangles = gpu.TriangleCount * 3;
        for (var i = 0; i < triangles; i++)
        {
            var index = mesh.Indices[i];
            indices[i] = (uint)index < (uint)count ? (ushort)index : (ushort)0;
        }
        return gpu;
    }

    private static void Unload(MeshEntry entry)
    {
        if (!entry.Loaded) return;
        UnloadMesh(entry.Gpu);
        entry.Loaded = false;
        entry.Gpu = default;
    }

    private sealed class MeshEntry
    {
        public RaylibMesh Gpu;
        public bool Loaded;

        // Only for a renderer's own deformed copy; a shared entry must not hold its key mesh, or the cache would keep it alive.
        public EngineMesh? DeformedMesh;
        public int Version;
        public int Weights;
        public Vector3[]? Deformed;
    }

    private sealed class LineEntry
    {
        public readonly EngineMesh Strip = new("line strip");
        public readonly MeshEntry Gpu = new();
    }
}
