using System.Numerics;
using CircuitWorkshop.Art.Parts;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Circuits;

/// <summary>
/// The light of an LED: while its lens glows (its "_EmissionColor" is not black) a bright core and a halo stand
/// round the lens and a soft pool of light lies on the board under it, all as strong as the glow. Crossed quads, so
/// it reads from every camera without a per-camera turn; it needs no shadows and no multisampling.
/// </summary>
public sealed class LedGlow : Behaviour, ITreeDetail
{
    private const float HaloRadius = 1.1f;
    private const float CoreRadius = 0.42f;
    private const float PoolRadius = 1.5f;
    private static readonly Color CoreTint = new(1f, 0.9f, 0.82f, 1f);
    private static readonly Lazy<Texture> Falloff = new(MakeFalloff);
    private static readonly Lazy<Mesh> HaloMesh = new(() => Crossed(HaloRadius));
    private static readonly Lazy<Mesh> CoreMesh = new(() => Crossed(CoreRadius));
    private static readonly Lazy<Mesh> PoolMesh = new(() => Flat(PoolRadius));

    private MeshRenderer? _lens;
    private GameObject? _light;
    private Material? _halo;
    private Material? _core;
    private Material? _pool;

    /// <summary>How strongly the lens glows now, 0 to 1.</summary>
    public float Intensity => Strength(Emission);

    private Color Emission => _lens?.Material?.EmissionColor ?? Color.Black;

    /// <summary>"lit" while the lens glows at all, "dark" otherwise.</summary>
    public string TreeDetail => Intensity > 0f ? "lit" : "dark";

    /// <inheritdoc />
    protected override void Awake()
    {
        _lens = GetComponent<MeshRenderer>();
        if (_lens?.Mesh is not { } mesh) return;
        var centre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        _light = PartObjects.Child(Transform, "Glow", centre);
        _halo = Layer(_light.Transform, "Halo", Vector3.Zero, HaloMesh.Value);
        _core = Layer(_light.Transform, "Core", Vector3.Zero, CoreMesh.Value);
        // The LED's own plane y = 0 is the board's surface.
        _pool = Layer(_light.Transform, "Pool", new Vector3(0f, 0.02f - centre.Y, 0f), PoolMesh.Value);
        _light.SetActive(false);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (_light is null) return;
        var e = Emission;
        var i = Strength(e);
        if (i <= 0f)
        {
            if (_light.ActiveSelf) _light.SetActive(false);
            return;
        }
        if (!_light.ActiveSelf) _light.SetActive(true);
        var tint = new Color(e.R / i, e.G / i, e.B / i, 1f);
        _halo!.Color = tint.WithAlpha(0.9f * i);
        _core!.Color = CoreTint.WithAlpha(0.95f * i);
        _pool!.Color = tint.WithAlpha(0.7f * i);
        _light.Transform.LocalScale = new Vector3(0.7f + 0.3f * i);
    }

    private static float Strength(Color emission) => Math.Clamp(MathF.Max(emission.R, MathF.Max(emission.G, emission.B)), 0f, 1f);

    private static Material Layer(Transform parent, string name, Vector3 position, Mesh mesh)
    {
        var obj = PartObjects.Child(parent, name, position);
        var material = new Material("LED " + name, Color.Clear) { Unlit = true, Transparent = true, Specular = 0f, Texture = Falloff.Value };
        var renderer = PartObjects.Render(obj, mesh, material);
        renderer.CastShadows = false;
        return material;
    }

    // Three planes through the centre, each with both faces, so the light looks round from any side.
    private static Mesh Crossed(float radius)
    {
        var b = new MeshBuilder();
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var a = 0; a < 3; a++)
        {
            var right = axes[(a + 1) % 3] * radius;
            var up = axes[(a + 2) % 3] * radius;
            Faces.AddRect(b, Vector3.Zero, right, up);
            Faces.AddRect(b, Vector3.Zero, -right, up);
        }
        return b.ToMesh("LED Glow");
    }

    private static Mesh Flat(float radius)
    {
        var b = new MeshBuilder();
        Faces.AddRect(b, Vector3.Zero, new Vector3(radius, 0f, 0f), new Vector3(0f, 0f, -radius));
        return b.ToMesh("LED Pool");
    }

    // White, fading from the middle to nothing at the edge: the light's tint comes from the material.
    private static Texture MakeFalloff()
    {
        const int size = 64;
        var texture = new Texture("LED Falloff", size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var r = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                var a = MathF.Pow(1f - r, 1.6f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        }
        return texture;
    }
}
