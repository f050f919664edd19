using System.Numerics;
using Engine.Core;

namespace Engine.Hosting;

internal static class ScreenTargets
{
    public static Vector2 ReferenceToScreen(World world, Vector2 p) => p * world.Platform.ScreenSize.Y / 1080f;
    public static Behaviour? FindButtonByLabel(World world, string label) => null;
    public static List<(Behaviour, Vector2)> ClickableButtons(World world) => new();
    public static bool TryUiCentre(GameObject obj, out Vector2 centre) { centre = default; return false; }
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

    private static Vector3 Centre(GameObject obj)
    {
        var collider = obj.GetComponent<Engine.Physics.Collider>();
        if (collider is not null) return collider.WorldCenter;
        var renderer = obj.GetComponent<Engine.Rendering.MeshRenderer>();
        if (renderer?.Mesh is { } mesh) return obj.Transform.TransformPoint((mesh.BoundsMin + mesh.BoundsMax) * 0.5f);
        return obj.Transform.Position;
    }
    public static string? TextOf(GameObject obj) => null;
    public static string? OwnTextOf(GameObject obj) => null;
    public static string StripRichText(string s) => s;
}
