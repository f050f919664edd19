/*
 * Shortens fetching an object's screen rectangle to one extension call.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Gathering;

internal static class ScreenRects
{
    public static Rect GetScreenRectOf(this GameObject obj) => RectTransform.Ensure(obj).GetScreenRect();
}
