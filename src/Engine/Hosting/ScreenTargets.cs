using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>Finds script targets on screen: reference-canvas points in window pixels, buttons by their label, the buttons a player could click.</summary>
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
            var visible = PlayerReach.Press(button.GameObject, out _) is null;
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

    /// <summary>The text an object shows: its own, else the first active one below it.</summary>
    public static Text? TextOf(GameObject obj) => obj.GetComponent<Text>() ?? obj.GetComponentInChildren<Text>();
}
