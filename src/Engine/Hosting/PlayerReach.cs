using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// Where a player would touch a UI element or a 3D object, and whether a touch there would reach it: on screen, inside
/// every scroll view and mask above it, not covered by other UI or by nearer objects, and in view of the camera that
/// shows it. Every answer is null when a player could, or says why not and what is there instead.
/// </summary>
public static class PlayerReach
{
    /// <summary>Where a press on the target lands (a UI element's centre, a 3D object's centre as its camera shows it), or why a press there would miss it.</summary>
    public static string? Press(GameObject target, out Vector2 point) => Aim(target, takesPress: true, out point);

    /// <summary>Where the pointer rests over the target for a player to see it there, or why it cannot be seen there.</summary>
    public static string? Over(GameObject target, out Vector2 point) => Aim(target, takesPress: false, out point);

    /// <summary>Null for a window point a player can touch, otherwise why not.</summary>
    public static string? OnScreen(World world, Vector2 point) =>
        InWindow(world, point) ? null : $"is off screen at {Format(point)} in a {world.Platform.ScreenSize.X:0}x{world.Platform.ScreenSize.Y:0} window";

    private static string? Aim(GameObject target, bool takesPress, out Vector2 point)
    {
        var rect = target.GetComponent<RectTransform>();
        return rect is not null ? AimAtUi(target, rect, takesPress, out point) : AimAtObject(target, takesPress, out point);
    }

    private static string? AimAtUi(GameObject target, RectTransform rect, bool takesPress, out Vector2 point)
    {
        var world = target.World;
        point = rect.GetScreenRect().Center;
        if (!InWindow(world, point)) return OnScreen(world, point);
        var hit = world.Events.Raycast(point);
        for (var t = target.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectMask>() is not { IsClipping: true } mask || mask.RectTransform.ContainsScreenPoint(point)) continue;
            var view = IsScrollViewport(t) ? "scrolled out of its scroll view" : "clipped by";
            return $"is {view} '{t.GameObject.Path}' at {Format(point)}; {There(hit)}";
        }
        if (hit is null) return takesPress ? $"takes no press at {Format(point)}: {There(hit)}" : null;
        return IsRelated(hit, target) ? null : $"is covered at {Format(point)}: {There(hit)}";
    }

    private static string? AimAtObject(GameObject target, bool takesPress, out Vector2 point)
    {
        point = default;
        var world = target.World;
        var cameras = new WindowCameras();
        cameras.Collect(world);
        var camera = cameras.Showing(Centre(target), target.Layer, out var screen, out var reason);
        if (camera is null) return reason;
        point = new Vector2(screen.X, screen.Y);
        var ui = world.Events.Raycast(point);
        if (ui is not null) return $"is covered at {Format(point)} by the UI: {There(ui)}";
        if (!takesPress) return null;
        if (!cameras.Pick(world, point, out var hit)) return $"takes no press at {Format(point)}: it has no collider there and a press reaches no object";
        return IsSelfOrBelow(hit.GameObject, target) ? null : $"is covered at {Format(point)}: a press there reaches '{hit.GameObject.Path}'";
    }

    /// <summary>The point a press aims at: the object's collider, else a collider below it, else its mesh's middle, else its position.</summary>
    internal static Vector3 Centre(GameObject obj)
    {
        if (obj.GetComponent<Collider>() is { IsActive: true } own) return own.WorldCenter;
        foreach (var collider in obj.GetComponentsInChildren<Collider>())
        {
            if (collider.IsActive) return collider.WorldCenter;
        }
        if (obj.GetComponent<MeshRenderer>()?.Mesh is { } mesh) return obj.Transform.TransformPoint((mesh.BoundsMin + mesh.BoundsMax) * 0.5f);
        return obj.Transform.Position;
    }

    // A press on a part of the target, or on the element the target is drawn on, is a press on the target.
    private static bool IsRelated(GameObject hit, GameObject target) => IsSelfOrBelow(hit, target) || IsSelfOrBelow(target, hit);

    private static bool IsSelfOrBelow(GameObject obj, GameObject ancestor)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == ancestor) return true;
        }
        return false;
    }

    private static bool IsScrollViewport(Transform t) =>
        t.GameObject.GetComponent<ScrollRect>() is not null || t.Parent?.GameObject.GetComponent<ScrollRect>() is { } scroll && scroll.ViewRect.GameObject == t.GameObject;

    private static string There(GameObject? hit) => hit is null ? "nothing there takes a press" : $"a press there reaches '{hit.Path}'";

    private static bool InWindow(World world, Vector2 p)
    {
        var size = world.Platform.ScreenSize;
        return p.X >= 0 && p.Y >= 0 && p.X < size.X && p.Y < size.Y;
    }

    private static string Format(Vector2 p) => $"({p.X:0},{p.Y:0})";
}
