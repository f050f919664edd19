using System.Numerics;
using Engine.Core;

namespace Engine.Hosting;

internal static class ScreenTargets
{
    public static Vector2 ReferenceToScreen(World world, Vector2 p) => p * world.Platform.ScreenSize.Y / 1080f;
    public static Behaviour? FindButtonByLabel(World world, string label) => null;
    public static List<(Behaviour, Vector2)> ClickableButtons(World world) => new();
    public static bool TryUiCentre(GameObject obj, out Vector2 centre) { centre = default; return false; }
    public static string? TryProject(GameObject obj, out Vector2 point) { point = default; return "cannot be projected yet"; }
    public static string? TextOf(GameObject obj) => null;
    public static string? OwnTextOf(GameObject obj) => null;
    public static string StripRichText(string s) => s;
}
