using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>
/// The cameras that draw to the window, and which of them the player sees a point or a pointer position through.
/// </summary>
/// <remarks>
/// The window's cameras draw in order of <see cref="Camera.Depth"/>, ties in tree order, so the topmost picture is the
/// last one drawn. A point shows through the topmost enabled camera on an active object that draws to the window (no
/// target texture), whose culling mask holds the point's layer and whose view holds the point. A camera that clears
/// its background paints over everything drawn before it, so nothing below it can be seen or pressed.
/// </remarks>
public sealed class WindowCameras
{
    private readonly List<Camera> _topmostFirst = new();

    /// <summary>The cameras that draw to the window, topmost first, as of the last <see cref="Collect"/>.</summary>
    public IReadOnlyList<Camera> TopmostFirst => _topmostFirst;

    /// <summary>Gathers the cameras that draw to the window now.</summary>
    public void Collect(World world)
    {
        _topmostFirst.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i]);
        // A stable sort by depth leaves ties in tree order: the later of two draws on top.
        for (var i = 1; i < _topmostFirst.Count; i++)
        {
            var camera = _topmostFirst[i];
            var at = i;
            while (at > 0 && DrawsAfter(_topmostFirst[at - 1], camera))
            {
                _topmostFirst[at] = _topmostFirst[at - 1];
                at--;
            }
            _topmostFirst[at] = camera;
        }
        _topmostFirst.Reverse();
    }

    /// <summary>
    /// The camera the player sees a world point on a layer through, with the point in window pixels (z its distance
    /// in front of the camera); null when no camera shows it, with the reason.
    /// </summary>
    public Camera? Showing(Vector3 point, int layer, out Vector3 screen, out string? reason)
    {
        screen = default;
        reason = null;
        Camera? first = null;
        var firstScreen = default(Vector3);
        for (var i = 0; i < _topmostFirst.Count; i++)
        {
            var camera = _topmostFirst[i];
            if ((camera.CullingMask & (1 << layer)) != 0)
            {
                var projected = camera.WorldToScreenPoint(point);
                if (InView(camera, projected))
                {
                    screen = projected;
                    return camera;
                }
                if (first is null)
                {
                    first = camera;
                    firstScreen = projected;
                }
            }
            if (camera.ClearBackground)
            {
                reason = first is not null ? OutOfView(first, firstScreen)
                    : $"cannot be seen: camera '{camera.GameObject.Path}' paints the window and does not show layer {layer}";
                return null;
            }
        }
        reason = first is not null ? OutOfView(first, firstScreen)
            : _topmostFirst.Count == 0 ? "cannot be seen: no camera draws to the window"
            : $"cannot be seen: no camera that draws to the window shows layer {layer}";
        return null;
    }

    /// <summary>
    /// The collider a press at a window position goes to: the nearest hit through the topmost camera whose ray hits one
    /// on its culling layers, looking no further down than the first camera that clears its background.
    /// </summary>
    public bool Pick(World world, Vector2 screen, out RaycastHit hit)
    {
        hit = default;
        for (var i = 0; i < _topmostFirst.Count; i++)
        {
            var camera = _topmostFirst[i];
            var ray = camera.ScreenPointToRay(screen);
            if (Physics3D.Raycast(world, ray, out hit, camera.FarClip, camera.CullingMask)) return true;
            if (camera.ClearBackground) return false;
        }
        return false;
    }

    private static bool InView(Camera camera, Vector3 screen)
    {
        var size = camera.PixelSize;
        return screen.Z > camera.NearClip && screen.Z < camera.FarClip
            && screen.X >= 0 && screen.Y >= 0 && screen.X < size.X && screen.Y < size.Y;
    }

    private static string OutOfView(Camera camera, Vector3 screen)
    {
        var name = camera.GameObject.Path;
        if (screen.Z <= camera.NearClip) return $"is behind camera '{name}' that shows it";
        if (screen.Z >= camera.FarClip) return $"is beyond the far plane of camera '{name}' that shows it";
        return $"is off screen at ({screen.X:0},{screen.Y:0}) through camera '{name}' that shows it";
    }

    private static bool DrawsAfter(Camera a, Camera b) => a.Depth > b.Depth;

    private void Visit(Transform t)
    {
        var obj = t.GameObject;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Camera { Enabled: true, TargetTexture: null } camera) _topmostFirst.Add(camera);
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i]);
    }
}
