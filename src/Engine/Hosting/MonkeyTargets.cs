using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>What the monkey aims at besides buttons: the cells of scroll views, and the 3D objects with colliders where their camera shows them.</summary>
internal sealed class MonkeyTargets(World world)
{
    private readonly List<(GameObject, Vector2)> _cells = new();
    private readonly List<(GameObject, Vector2)> _objects = new();
    private readonly List<(GameObject, Vector2, GameObject, Vector2)> _drops = new();

    /// <summary>The name of the object under a scene root whose children, one per scroller cell name, hold the markers a cell is dropped on.</summary>
    public const string DropPointsName = "DropPoints";
    private readonly WindowCameras _cameras = new();

    /// <summary>The active children of every active scroll view's content that a press at their centre reaches, in tree order.</summary>
    public List<(GameObject Cell, Vector2 Centre)> ScrollerCells()
    {
        _cells.Clear();
        foreach (var root in world.Roots)
        {
            foreach (var scroll in root.GameObject.GetComponentsInChildren<ScrollRect>())
            {
                if (!scroll.IsActiveAndEnabled || scroll.Content is not { } content) continue;
                foreach (var child in content.Transform.Children)
                {
                    if (!child.GameObject.ActiveInHierarchy || child.GameObject.GetComponent<RectTransform>() is null) continue;
                    if (PlayerReach.Press(child.GameObject, out var centre) is null) _cells.Add((child.GameObject, centre));
                }
            }
        }
        return _cells;
    }

    /// <summary>
    /// For every reachable scroller cell, each active marker of a "DropPoints/cell name" group under a scene root, with the
    /// window point where the camera that shows it puts it: where a drag from the cell places its piece.
    /// </summary>
    public List<(GameObject Cell, Vector2 From, GameObject Marker, Vector2 To)> CellDrops()
    {
        _drops.Clear();
        var cells = ScrollerCells();
        if (cells.Count == 0) return _drops;
        _cameras.Collect(world);
        if (_cameras.TopmostFirst.Count == 0) return _drops;
        foreach (var root in world.Roots)
        {
            if (!root.GameObject.ActiveInHierarchy || root.Find(DropPointsName) is not { } points) continue;
            foreach (var (cell, from) in cells)
            {
                if (points.Find(cell.Name) is not { } group) continue;
                foreach (var marker in group.Children)
                {
                    if (!marker.GameObject.ActiveInHierarchy) continue;
                    if (_cameras.Showing(marker.Position, marker.GameObject.Layer, out var screen, out _) is null) continue;
                    _drops.Add((cell, from, marker.GameObject, new Vector2(screen.X, screen.Y)));
                }
            }
        }
        return _drops;
    }

    /// <summary>Every active collider's object with the window point where the camera the player sees it through shows it, in tree order.</summary>
    public List<(GameObject Object, Vector2 Point)> PressableObjects()
    {
        _objects.Clear();
        _cameras.Collect(world);
        if (_cameras.TopmostFirst.Count == 0) return _objects;
        foreach (var root in world.Roots)
        {
            foreach (var collider in root.GameObject.GetComponentsInChildren<Collider>())
            {
                if (!collider.IsActive) continue;
                var obj = collider.GameObject;
                if (_cameras.Showing(collider.WorldCenter, obj.Layer, out var screen, out _) is null) continue;
                _objects.Add((obj, new Vector2(screen.X, screen.Y)));
            }
        }
        return _objects;
    }
}
