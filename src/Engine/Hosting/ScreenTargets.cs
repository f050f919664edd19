using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>Finds where on screen a player would touch a UI element, a button by its label, or a 3D object.</summary>
public static class ScreenTargets
{
    /// <summary>The reference canvas size that script points are written in.</summary>
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);

    /// <summary>A point on the 1920x1080 reference canvas in window pixels, scaled like the topmost active canvas.</summary>
    public static Vector2 ReferenceToScreen(World world, Vector2 reference)
    {
        var canvases = world.Events.Canvases;
        return canvases.Count > 0
            ? canvases[^1].CanvasToScreen(reference)
            : reference * Canvas.ComputeScale(world.Platform.ScreenSize, ReferenceResolution, 0.5f);
    }

    /// <summary>The active, interactable button whose label matches, ignoring case; the one not covered by other UI wins, then the topmost.</summary>
    public static Button? FindButtonByLabel(World world, string label)
    {
        var wanted = label.Trim();
        Button? best = null;
        var bestVisible = false;
        foreach (var (button, centre) in ClickableButtons(world))
        {
            if (!string.Equals(button.Label.Trim(), wanted, StringComparison.OrdinalIgnoreCase)) continue;
            var visible = IsHitAt(world, button.GameObject, centre);
            if (best is not null && bestVisible && !visible) continue;
            best = button;
            bestVisible = visible;
        }
        return best;
    }

    /// <summary>Every active, interactable button with its screen centre inside the window, bottom canvas first, in tree order.</summary>
    public static List<(Button Button, Vector2 Centre)> ClickableButtons(World world)
    {
        var found = new List<(Button, Vector2)>();
        var seen = new HashSet<Button>();
        var size = world.Platform.ScreenSize;
        foreach (var canvas in world.Events.Canvases)
        {
            foreach (var button in canvas.GameObject.GetComponentsInChildren<Button>())
            {
                if (!button.IsActiveAndEnabled || !button.IsInteractable() || !seen.Add(button)) continue;
                var centre = button.GameObject.GetComponent<RectTransform>()?.GetScreenRect().Center;
                if (centre is not { } c || c.X < 0 || c.Y < 0 || c.X >= size.X || c.Y >= size.Y) continue;
                found.Add((button, c));
            }
        }
        return found;
    }

    /// <summary>The window position of a UI element's centre; false for an object without a rect.</summary>
    public static bool TryUiCentre(GameObject obj, out Vector2 centre)
    {
        var rect = obj.GetComponent<RectTransform>();
        centre = rect?.GetScreenRect().Center ?? default;
        return rect is not null;
    }

    /// <summary>Projects a 3D object's centre (collider, else mesh bounds, else position) through the main camera; returns why not, or null.</summary>
    public static string? TryProject(GameObject obj, out Vector2 point)
    {
        point = default;
        var camera = obj.World.MainCamera;
        if (camera is null) return "cannot be reached: there is no main camera";
        var screen = camera.WorldToScreenPoint(Centre(obj));
        if (screen.Z <= camera.NearClip) return "is behind the main camera";
        var size = camera.PixelSize;
        if (screen.X < 0 || screen.Y < 0 || screen.X >= size.X || screen.Y >= size.Y) return $"is off screen at ({screen.X:0},{screen.Y:0})";
        point = new Vector2(screen.X, screen.Y);
        return null;
    }

    /// <summary>The text an object shows: its own, else the first active one below it.</summary>
    public static Text? TextOf(GameObject obj) => obj.GetComponent<Text>() ?? obj.GetComponentInChildren<Text>();

    private static bool IsHitAt(World world, GameObject target, Vector2 screen)
    {
        for (var t = world.Events.Raycast(screen)?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == target) return true;
        }
        return false;
    }

    private static Vector3 Centre(GameObject obj)
    {
        var collider = obj.GetComponent<Collider>();
        if (collider is not null) return collider.WorldCenter;
        var renderer = obj.GetComponent<MeshRenderer>();
        if (renderer?.Mesh is { } mesh) return obj.Transform.TransformPoint((mesh.BoundsMin + mesh.BoundsMax) * 0.5f);
        return obj.Transform.Position;
    }
}
