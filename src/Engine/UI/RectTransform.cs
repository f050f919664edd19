using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The rectangle of a UI element: anchors in its parent, a pivot and a size, in canvas units with y down.</summary>
/// <remarks>
/// Anchors and the pivot are fractions of a rectangle, (0,0) its top-left corner and (1,1) its bottom-right.
/// <see cref="AnchoredPosition"/> is the x and y of the transform's local position: the pivot's offset from
/// the anchor reference point, so position tweens move UI. The transform's local scale scales the element
/// about its pivot and its local z rotation turns it about the pivot, counter-clockwise on screen for a
/// positive angle. Layout is computed on demand from the canvas down, without caching or allocation.
/// The world position of a UI element's transform has no meaning on screen; use <see cref="CanvasPosition"/>,
/// and re-parent UI objects without keeping the world pose.
/// </remarks>
public sealed class RectTransform : Component
{
    /// <summary>The lower anchor corner, a fraction of the parent's rectangle (0,0 is its top-left).</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>The upper anchor corner, a fraction of the parent's rectangle (1,1 is its bottom-right).</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point the element is placed, scaled and rotated by, a fraction of its own rectangle.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The size beyond the span between the anchors; the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The pivot's offset from the anchor reference point: the transform's local position x and y.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>The canvas this element is drawn on, or null outside any canvas.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The element's size in its own units (before its scale).</summary>
    public Vector2 Size => LocalRect.Size;

    /// <summary>The element's rectangle in its own space, whose origin is the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            GetLayout(out var rect, out _);
            return rect;
        }
    }

    /// <summary>The matrix from the element's own space to canvas units.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            GetLayout(out _, out var m);
            return m;
        }
    }

    /// <summary>The element's bounds in canvas units, relative to the canvas's top-left, with every scale and rotation applied.</summary>
    public Rect Rect
    {
        get
        {
            GetLayout(out var rect, out var m);
            return rect.Transformed(m);
        }
    }

    /// <summary>The pivot's position in canvas units; setting it moves the element there.</summary>
    public Vector2 CanvasPosition
    {
        get => LocalToCanvas.Translation;
        set
        {
            var parent = ParentRect;
            if (parent is null || !parent.GetLayout(out _, out var parentToCanvas) || !Matrix3x2.Invert(parentToCanvas, out var toParent))
            {
                AnchoredPosition += value - CanvasPosition;
                return;
            }
            var current = Vector2.Transform(CanvasPosition, toParent);
            var wanted = Vector2.Transform(value, toParent);
            AnchoredPosition += wanted - current;
        }
    }

    /// <summary>The element's bounds in window pixels.</summary>
    public Rect GetScreenRect()
    {
        GetLayout(out var rect, out var m);
        var scale = Canvas?.Scale ?? 1f;
        return rect.Transformed(m * Matrix3x2.CreateScale(scale));
    }

    /// <summary>True when a window pixel position lies inside the element's (possibly rotated) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var scale = Canvas?.Scale ?? 1f;
        return ContainsCanvasPoint(screen / scale);
    }

    /// <summary>True when a canvas position lies inside the element's (possibly rotated) rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvas)
    {
        GetLayout(out var rect, out var m);
        return Matrix3x2.Invert(m, out var inverse) && rect.Contains(Vector2.Transform(canvas, inverse));
    }

    /// <summary>Sets both anchor corners.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Anchors the element to the parent's edges with margins in canvas units; the element then follows the parent's size.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2(left, top) - Pivot * new Vector2(left + right, top + bottom);
    }

    /// <summary>Makes the element this size along an axis, keeping its anchors.</summary>
    public void SetSizeWithCurrentAnchors(LayoutAxis axis, float size)
    {
        var parentSize = ParentSize();
        var delta = SizeDelta;
        if (axis == LayoutAxis.Horizontal) delta.X = size - parentSize.X * (AnchorMax.X - AnchorMin.X);
        else delta.Y = size - parentSize.Y * (AnchorMax.Y - AnchorMin.Y);
        SizeDelta = delta;
    }

    /// <summary>The rect transform of an object, added when it has none.</summary>
    public static RectTransform Ensure(GameObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    /// <summary>The parent's rect transform, or null at the top of a UI tree.</summary>
    internal RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Computes the element's own rectangle and its matrix to canvas units; false when it is not under a canvas.</summary>
    internal bool GetLayout(out Rect localRect, out Matrix3x2 toCanvas)
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas is not null)
        {
            localRect = canvas.Rect;
            toCanvas = Matrix3x2.Identity;
            return true;
        }
        var parent = ParentRect;
        Rect parentRect = default;
        var parentToCanvas = Matrix3x2.Identity;
        var underCanvas = parent is not null && parent.GetLayout(out parentRect, out parentToCanvas);
        Place(parentRect, out localRect, out var toParent);
        toCanvas = toParent * parentToCanvas;
        return underCanvas;
    }

    /// <summary>Lays the element out in its parent's rectangle: its own rectangle (origin at the pivot) and its matrix to the parent's space.</summary>
    internal void Place(in Rect parentRect, out Rect localRect, out Matrix3x2 toParent)
    {
        var size = parentRect.Size * (AnchorMax - AnchorMin) + SizeDelta;
        var anchor = parentRect.Min + parentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        var pivotPosition = anchor + AnchoredPosition;
        localRect = new Rect(-Pivot * size, size);
        var scale = Transform.LocalScale;
        toParent = Matrix3x2.CreateScale(scale.X, scale.Y);
        var angle = ScreenAngle(Transform.LocalRotation);
        if (angle != 0f) toParent *= Matrix3x2.CreateRotation(-angle * MathUtil.Deg2Rad);
        toParent *= Matrix3x2.CreateTranslation(pivotPosition);
    }

    private Vector2 ParentSize()
    {
        if (GameObject.GetComponent<Canvas>() is { } canvas) return canvas.Size;
        var parent = ParentRect;
        if (parent is null) return Vector2.Zero;
        parent.GetLayout(out var rect, out _);
        return rect.Size;
    }

    private static float ScreenAngle(Quaternion q)
    {
        if (q.X == 0f && q.Y == 0f)
        {
            if (q.Z == 0f) return 0f;
            return 2f * MathF.Atan2(q.Z, q.W) * MathUtil.Rad2Deg;
        }
        return MathUtil.ToEuler(q).Z;
    }
}
