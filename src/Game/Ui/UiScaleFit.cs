using System.Numerics;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>
/// How large the UI may be drawn in a window: a player's scale under 100% always applies; one over it applies as far as
/// the canvas keeps the room the game's layouts need (<see cref="MinCanvas"/>), as a window bigger than the layout's
/// shape allows.
/// </summary>
public static class UiScaleFit
{
    /// <summary>The smallest canvas, in layout units, that the game's screens and panels are laid out to fit.</summary>
    public static readonly Vector2 MinCanvas = new(1660, 930);

    /// <summary>The scale drawn for a requested one in a window of a size.</summary>
    public static float Effective(float requested, Vector2 screen)
    {
        if (requested <= 1f) return requested;
        var baseScale = Canvas.ComputeScale(screen, new Vector2(Theme.CanvasWidth, Theme.CanvasHeight), 0.5f);
        if (baseScale <= 0f) return 1f;
        var canvas = screen / baseScale;
        var room = MathF.Min(canvas.X / MinCanvas.X, canvas.Y / MinCanvas.Y);
        return Math.Clamp(room, 1f, requested);
    }
}
