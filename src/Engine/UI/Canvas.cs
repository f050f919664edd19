using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The root of a UI tree drawn over the whole window, laid out on a reference resolution that scales with the window.</summary>
/// <remarks>
/// Canvas units are reference pixels: origin top-left, y down. The canvas's own rectangle is the window
/// size divided by <see cref="Scale"/>, so one side always matches the reference and the other follows
/// the window's shape. A canvas nested inside another is drawn and hit-tested as its own root.
/// </remarks>
public sealed class Canvas : Component
{
    private Vector2 _cachedScreen = new(-1, -1);
    private Vector2 _cachedReference;
    private float _cachedMatch = -1;
    private float _cachedScale = 1;
    private float _cachedUiScale = -1;

    /// <summary>The size of the layout the UI is designed for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 matches the window's width to the reference, 1 its height; values between blend in log space.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Draw order among canvases: higher draws later, on top, and is hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit, the player's UI scale (<see cref="World.UiScale"/>) included.</summary>
    public float Scale
    {
        get
        {
            var screen = World.Platform.ScreenSize;
            var uiScale = World.UiScale;
            if (screen != _cachedScreen || ReferenceResolution != _cachedReference || MatchWidthOrHeight != _cachedMatch || uiScale != _cachedUiScale)
            {
                _cachedScreen = screen;
                _cachedReference = ReferenceResolution;
                _cachedMatch = MatchWidthOrHeight;
                _cachedUiScale = uiScale;
                _cachedScale = ComputeScale(screen, ReferenceResolution, MatchWidthOrHeight) * uiScale;
            }
            return _cachedScale;
        }
    }

    /// <summary>The canvas size in canvas units (the window size divided by the scale).</summary>
    public Vector2 Size => World.Platform.ScreenSize / Scale;

    /// <summary>The canvas rectangle in canvas units: origin top-left.</summary>
    public Rect Rect => new(Vector2.Zero, Size);

    /// <summary>Converts a window pixel position to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;

    /// <summary>Converts a canvas position to window pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * Scale;

    /// <summary>The scale for a window size: log-space blend between matching the width and matching the height.</summary>
    public static float ComputeScale(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    /// <summary>True when this canvas is active in the hierarchy and not destroyed.</summary>
    public bool IsActive => !IsDestroyed && GameObject.ActiveInHierarchy;

    internal override void OnAttached()
    {
        RectTransform.Ensure(GameObject);
        World.Events.AddCanvas(this);
    }

    internal override void OnDetached() => World.Events.RemoveCanvas(this);
}
