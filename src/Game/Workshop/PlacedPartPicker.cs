using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// Finds the placed piece under a window position: the ray through the camera the player sees is tried against each
/// placed piece's box, then against the triangles of the pieces whose box it passes, and the nearest hit wins. Placed
/// pieces never move, so their boxes are measured once; a pick is made again only when the pointer, the camera or the
/// placed pieces have changed.
/// </summary>
public sealed class PlacedPartPicker
{
    private readonly WindowCameras _cameras = new();
    private readonly Dictionary<GameObject, Measured> _pieces = new();
    private (string Group, string Piece)? _last;
    private Vector2 _lastScreen = new(float.NaN);
    private Matrix4x4 _lastView;
    private int _lastWaiting = -1;

    /// <summary>The last pick again while the pointer, the camera and the placed pieces are as they were; otherwise a new pick.</summary>
    public (string Group, string Piece)? PickAgain(World world, Transform? level, Vector2 screen)
    {
        _cameras.Collect(world);
        var view = _cameras.TopmostFirst.Count > 0 ? _cameras.TopmostFirst[0].Transform.LocalToWorld : Matrix4x4.Identity;
        var waiting = PlacedPieces.Waiting(level);
        if (screen == _lastScreen && view == _lastView && waiting == _lastWaiting) return _last;
        (_lastScreen, _lastView, _lastWaiting) = (screen, view, waiting);
        return _last = Pick(world, level, screen);
    }

    /// <summary>The group and piece names of the placed piece at a window position, or null.</summary>
    public (string Group, string Piece)? Pick(World world, Transform? level, Vector2 screen)
    {
        if (level is null || level.ChildCount < 2) return null;
        _cameras.Collect(world);
        if (_cameras.TopmostFirst.Count == 0) return null;
        var ray = _cameras.TopmostFirst[0].ScreenPointToRay(screen);
        (string, string)? best = null;
        var nearest = float.PositiveInfinity;
        var groups = level.GetChild(0);
        for (var g = 0; g < groups.ChildCount; g++)
        {
            var group = groups.GetChild(g);
            for (var i = 0; i < group.ChildCount; i++)
            {
                var piece = group.GetChild(i).GameObject;
                if (!PlacedPieces.IsPlaced(level, group.GameObject.Name, piece.Name)) continue;
                var measured = Measure(piece);
                if (!RayBox(ray, measured.Min, measured.Max, out var entry) || entry >= nearest) continue;
                if (!RayPiece(ray, measured.Renderers, out var distance) || distance >= nearest) continue;
                nearest = distance;
                best = (group.GameObject.Name, piece.Name);
            }
        }
        return best;
    }

    private Measured Measure(GameObject piece)
    {
        if (_pieces.TryGetValue(piece, out var measured)) return measured;
        var renderers = piece.GetComponentsInChildren<MeshRenderer>().Where(r => r.Mesh is not null).ToArray();
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh!;
            var toWorld = renderer.Transform.LocalToWorld;
            for (var c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (c & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                    (c & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var world = Vector3.Transform(corner, toWorld);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
        }
        return _pieces[piece] = new Measured(min, max, renderers);
    }

    // The nearest triangle hit among the piece's meshes, each tested in its own space.
    private static bool RayPiece(Ray ray, MeshRenderer[] renderers, out float distance)
    {
        distance = float.PositiveInfinity;
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { } mesh || !renderer.Enabled || !renderer.GameObject.ActiveInHierarchy) continue;
            var toWorld = renderer.Transform.LocalToWorld;
            if (!Matrix4x4.Invert(toWorld, out var toLocal)) continue;
            var origin = Vector3.Transform(ray.Origin, toLocal);
            var direction = Vector3.TransformNormal(ray.Direction, toLocal);
            var vertices = mesh.Vertices;
            var indices = mesh.Indices;
            for (var t = 0; t + 2 < indices.Length; t += 3)
            {
                if (!RayTriangle(origin, direction, vertices[indices[t]], vertices[indices[t + 1]], vertices[indices[t + 2]], out var along)) continue;
                var hit = Vector3.Transform(origin + direction * along, toWorld);
                distance = MathF.Min(distance, Vector3.Distance(ray.Origin, hit));
            }
        }
        return distance < float.PositiveInfinity;
    }

    private static bool RayBox(Ray ray, Vector3 min, Vector3 max, out float entry)
    {
        entry = 0f;
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = ray.Origin[axis];
            var d = ray.Direction[axis];
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            var a = (min[axis] - o) / d;
            var b = (max[axis] - o) / d;
            entry = MathF.Max(entry, MathF.Min(a, b));
            exit = MathF.Min(exit, MathF.Max(a, b));
            if (entry > exit) return false;
        }
        return true;
    }

    // Möller–Trumbore, both faces.
    private static bool RayTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float along)
    {
        along = 0f;
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-9f) return false;
        var inverse = 1f / determinant;
        var s = origin - a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f) return false;
        along = Vector3.Dot(ac, q) * inverse;
        return along > 0f;
    }

    // A placed piece's box in world space and its meshes, measured at its first pick.
    private sealed record Measured(Vector3 Min, Vector3 Max, MeshRenderer[] Renderers);
}
