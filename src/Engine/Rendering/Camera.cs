using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>A perspective or orthographic camera looking along its object's forward (+Z) axis.</summary>
/// <remarks>
/// The one place that fixes how the engine's 3D math meets the screen; picking and drawing both use it.
/// <list type="bullet">
/// <item>World and view space are left-handed: in view space +X is screen right, +Y screen up and +Z the
/// viewing direction, so visible points have a positive view z.</item>
/// <item>Matrices are System.Numerics row-vector matrices: <c>clip = new Vector4(p, 1) * ViewMatrix() *
/// ProjectionMatrix(aspect)</c>. Column-vector APIs such as OpenGL take their transpose.</item>
/// <item>Clip space is OpenGL's: after the divide by w, x and y run -1..1 (left to right, bottom to top)
/// and z runs -1 at the near plane to +1 at the far plane; w is the view z for perspective, 1 for
/// orthographic.</item>
/// <item>That clip space is left-handed too, so nothing is mirrored: a triangle wound clockwise seen from
/// its front (the engine's front faces) is clockwise on screen. A renderer culls counter-clockwise
/// triangles (glFrontFace(GL_CW) with back-face culling, or cull GL_FRONT with the default winding).</item>
/// <item>Screen points are pixels of the target (the window, or <see cref="TargetTexture"/>), origin at the
/// top-left corner, y down; their z is the distance in front of the camera along its forward axis.</item>
/// <item>Viewport points run 0..1 with (0, 0) at the bottom-left and (1, 1) at the top-right corner, as in
/// common engines, so their y is flipped against screen points; z is as for screen points. Convert a
/// screen-space difference by converting both ends, not the difference itself.</item>
/// </list>
/// </remarks>
public sealed class Camera : Component, ITreeDetail
{
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Draws without perspective when true.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Near clip distance.</summary>
    public float NearClip { get; set; } = 0.05f;

    /// <summary>Far clip distance.</summary>
    public float FarClip { get; set; } = 200f;

    /// <summary>Colour the view is cleared to.</summary>
    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>Clears to the background before drawing (false for overlay cameras).</summary>
    public bool ClearBackground { get; set; } = true;

    /// <summary>Draw order among cameras; lower draws first.</summary>
    public int Depth { get; set; }

    /// <summary>Layers drawn, one bit per <see cref="GameObject.Layer"/>; pointer picking uses the same layers.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Draws into a texture instead of the window when set.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Whether the camera draws.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The camera's world position and Euler angles, then its field of view (or orthographic size).</summary>
    public string TreeDetail
    {
        get
        {
            var p = Transform.Position;
            var r = Transform.EulerAngles;
            var lens = Orthographic ? $"size {OrthographicSize:0.##}" : $"fov {FieldOfView:0.##}";
            return string.Create(CultureInfo.InvariantCulture, $"pos ({p.X:0.##}, {p.Y:0.##}, {p.Z:0.##}) rot ({r.X:0.##}, {r.Y:0.##}, {r.Z:0.##}) {lens}");
        }
    }

    /// <summary>Size in pixels of what the camera draws into: its target texture, else the window.</summary>
    public Vector2 PixelSize
    {
        get
        {
            var size = TargetTexture is { } t ? new Vector2(t.Width, t.Height) : World.Platform.ScreenSize;
            return new Vector2(MathF.Max(1f, size.X), MathF.Max(1f, size.Y));
        }
    }

    /// <summary>Width over height of the target.</summary>
    public float Aspect
    {
        get
        {
            var size = PixelSize;
            return size.X / size.Y;
        }
    }

    /// <summary>The camera's world position, as the view matrix sees it.</summary>
    public Vector3 EyePosition => Transform.LocalToWorld.Translation;

    /// <summary>The unit world direction the camera looks along, as the view matrix sees it.</summary>
    public Vector3 ViewDirection
    {
        get
        {
            Pose(out _, out _, out _, out var forward);
            return forward;
        }
    }

    /// <summary>The matrix from world space to view space (the inverse of the camera's pose, ignoring scale).</summary>
    public Matrix4x4 ViewMatrix()
    {
        Pose(out var position, out var right, out var up, out var forward);
        return new Matrix4x4(
            right.X, up.X, forward.X, 0f,
            right.Y, up.Y, forward.Y, 0f,
            right.Z, up.Z, forward.Z, 0f,
            -Vector3.Dot(position, right), -Vector3.Dot(position, up), -Vector3.Dot(position, forward), 1f);
    }

    /// <summary>The matrix from view space to clip space for a target of the given width over height.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        var near = NearClip;
        var far = FarClip;
        var depth = far - near;
        if (Orthographic)
        {
            return new Matrix4x4(
                1f / (OrthographicSize * aspect), 0f, 0f, 0f,
                0f, 1f / OrthographicSize, 0f, 0f,
                0f, 0f, 2f / depth, 0f,
                0f, 0f, -(far + near) / depth, 1f);
        }
        var ys = 1f / MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        return new Matrix4x4(
            ys / aspect, 0f, 0f, 0f,
            0f, ys, 0f, 0f,
            0f, 0f, (far + near) / depth, 1f,
            0f, 0f, -2f * far * near / depth, 0f);
    }

    /// <summary>View and projection together for the current target size.</summary>
    public Matrix4x4 ViewProjectionMatrix() => ViewMatrix() * ProjectionMatrix(Aspect);

    /// <summary>A world point as a screen point: pixels from the top-left corner, z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>A world point as a viewport point: 0..1 from the bottom-left corner, z the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix());
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix(Aspect));
        var w = clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, view.Z);
    }

    /// <summary>The world point at a screen point whose z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The world point at a viewport point whose z is the distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ndcX = viewport.X * 2f - 1f;
        var ndcY = viewport.Y * 2f - 1f;
        float halfHeight = Orthographic ? OrthographicSize : viewport.Z * MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var view = new Vector3(ndcX * halfHeight * Aspect, ndcY * halfHeight, viewport.Z);
        Pose(out var position, out var right, out var up, out var forward);
        return position + right * view.X + up * view.Y + forward * view.Z;
    }

    /// <summary>A screen point (pixels, y down) as a viewport point (0..1, y up); z is kept.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var size = PixelSize;
        return new Vector3(screen.X / size.X, 1f - screen.Y / size.Y, screen.Z);
    }

    /// <summary>A viewport point (0..1, y up) as a screen point (pixels, y down); z is kept.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var size = PixelSize;
        return new Vector3(viewport.X * size.X, (1f - viewport.Y) * size.Y, viewport.Z);
    }

    /// <summary>The ray from the near plane through a screen point (pixels from the top-left corner).</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(ScreenToViewportPoint(new Vector3(screen, 0f)));

    /// <summary>The ray from the near plane through a screen point; its z is ignored.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    /// <summary>The ray from the near plane through a viewport point; its z is ignored.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var origin = ViewportToWorldPoint(viewport with { Z = NearClip });
        Pose(out var position, out _, out _, out var forward);
        return new Ray(origin, Orthographic ? forward : origin - position);
    }

    // The pose comes from the world matrix the renderer uses for everything else, with scale and skew removed.
    private void Pose(out Vector3 position, out Vector3 right, out Vector3 up, out Vector3 forward)
    {
        var m = Transform.LocalToWorld;
        position = m.Translation;
        forward = SafeNormalize(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ);
        var upRow = new Vector3(m.M21, m.M22, m.M23);
        up = SafeNormalize(upRow - Vector3.Dot(upRow, forward) * forward, Vector3.UnitY);
        right = Vector3.Cross(up, forward);
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        var lengthSquared = v.LengthSquared();
        return lengthSquared > 1e-20f ? v / MathF.Sqrt(lengthSquared) : fallback;
    }
}
