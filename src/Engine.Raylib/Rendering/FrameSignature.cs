using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;
using Engine.UI;
using EngineColor = Engine.Rendering.Color;
using UiImage = Engine.UI.Image;
using UiText = Engine.UI.Text;

namespace Engine.Raylib.Rendering;

/// <summary>A 64-bit digest of everything a frame draws: equal digests mean the picture on screen would come out the same.</summary>
/// <remarks>
/// It reads what the passes read (cameras, lights, meshes with their versions and placement, materials, line points,
/// and each UI item with its graphic's content), so a still screen can be left as it is instead of being drawn again.
/// It allocates nothing; objects enter by identity, which is enough between two frames of one run.
/// </remarks>
internal struct FrameSignature
{
    private const ulong Prime = 0x100000001B3UL;
    private ulong _hash;

    public FrameSignature() => _hash = 0xCBF29CE484222325UL;

    public readonly ulong Value => _hash;

    public void Add(ulong value)
    {
        _hash ^= value;
        _hash *= Prime;
        _hash ^= _hash >> 29;
    }

    public void Add(int value) => Add((ulong)(uint)value);

    public void Add(float value) => Add((ulong)BitConverter.SingleToUInt32Bits(value));

    public void Add(bool value) => Add(value ? 1UL : 2UL);

    public void Add(object? value) => Add(value is null ? 0 : RuntimeHelpers.GetHashCode(value));

    public void Add(string value) => Add(string.GetHashCode(value, StringComparison.Ordinal));

    public void Add(Vector2 v)
    {
        Add(v.X);
        Add(v.Y);
    }

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(EngineColor c)
    {
        Add(c.R);
        Add(c.G);
        Add(c.B);
        Add(c.A);
    }

    public void Add(Rect r)
    {
        Add(r.X);
        Add(r.Y);
        Add(r.Width);
        Add(r.Height);
    }

    public void Add(in Matrix4x4 m)
    {
        Add(new Vector3(m.M11, m.M12, m.M13));
        Add(new Vector3(m.M21, m.M22, m.M23));
        Add(new Vector3(m.M31, m.M32, m.M33));
        Add(new Vector3(m.M41, m.M42, m.M43));
        Add(new Vector3(m.M14, m.M24, m.M34));
        Add(m.M44);
    }

    public void Add(in Matrix3x2 m)
    {
        Add(new Vector2(m.M11, m.M12));
        Add(new Vector2(m.M21, m.M22));
        Add(new Vector2(m.M31, m.M32));
    }

    /// <summary>The 3D pass's input: cameras, lights, meshes and lines the walk gathered.</summary>
    public void Add(SceneWalk walk)
    {
        foreach (var camera in walk.Cameras)
        {
            Add(camera);
            Add(camera.ViewMatrix());
            Add(camera.ProjectionMatrix(camera.Aspect));
            Add(camera.Background);
            Add(camera.ClearBackground);
            Add(camera.Depth);
            Add(camera.CullingMask);
            Add(camera.TargetTexture);
        }
        AddLights(walk);
        foreach (var renderer in walk.Meshes) Add(renderer);
        foreach (var line in walk.Lines) Add(line);
    }

    /// <summary>The ambient and directional light the walk found.</summary>
    public void AddLights(SceneWalk walk)
    {
        AddLight(walk.Ambient);
        AddLight(walk.Directional);
    }

    /// <summary>A mesh renderer with its mesh's version, placement and material.</summary>
    public void Add(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        Add((object)renderer);
        Add(mesh);
        Add(mesh.Version);
        Add(renderer.WeightsVersion);
        Add(renderer.CastShadows);
        Add(renderer.GameObject.Layer);
        Add(renderer.Transform.LocalToWorld);
        AddMaterial(renderer.Material);
    }

    /// <summary>A line with its points, width, placement and material.</summary>
    public void Add(LineRenderer line)
    {
        Add((object)line);
        Add(line.Width);
        Add(line.UseWorldSpace);
        Add(line.GameObject.Layer);
        if (!line.UseWorldSpace) Add(line.Transform.LocalToWorld);
        foreach (var point in line.Points) Add(point);
        AddMaterial(line.Material);
    }

    /// <summary>The UI pass's input: each item in order, with what its graphic draws.</summary>
    public void Add(List<UiDrawItem> items)
    {
        foreach (var item in items) Add(item);
    }

    /// <summary>One UI item with what its graphic draws.</summary>
    public void Add(in UiDrawItem item)
    {
        Add(item.Graphic);
        Add(item.LocalRect);
        Add(item.LocalToScreen);
        Add(item.Color);
        Add(item.Clipped);
        if (item.Clipped) Add(item.Clip);
        if (item.Graphic is UiImage image) AddImage(image);
        else if (item.Graphic is UiText text) AddText(text);
    }

    private void AddLight(Light? light)
    {
        Add(light);
        if (light is null) return;
        Add(light.Color);
        Add(light.Intensity);
        Add(light.Direction);
    }

    private void AddMaterial(Material? material)
    {
        Add(material);
        if (material is null) return;
        Add(material.Color);
        Add(material.EmissionColor);
        Add(material.Specular);
        Add(material.Unlit);
        Add(material.Transparent);
        AddTexture(material.Texture);
        Add(material.GetTextureScale(LineRenderer.TextureProperty));
    }

    private void AddTexture(Texture? texture)
    {
        Add(texture);
        if (texture is not null) Add(texture.Version);
    }

    private void AddImage(UiImage image)
    {
        AddTexture(image.Sprite?.Texture);
        if (image.Sprite is { } sprite) Add(sprite.Source);
        Add((int)image.Type);
        Add(image.FillAmount);
        Add((int)image.FillMethod);
        Add((int)image.FillOrigin);
        Add(image.FillClockwise);
        Add(image.CornerRadius);
        Add(image.PreserveAspect);
        Add(image.OutlineColor);
        Add(image.OutlineWidth);
        Add(image.Tint);
        Add(image.Color);
    }

    private void AddText(UiText text)
    {
        Add((int)text.Font);
        Add(text.EffectiveFontSize);
        var runs = text.GetRuns();
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            Add(run.Text);
            Add(run.Position);
            Add(run.Color is { } c ? c : EngineColor.Clear);
            Add(run.Color.HasValue);
        }
    }
}
