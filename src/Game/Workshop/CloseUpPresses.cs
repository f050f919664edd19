using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Workshop;

/// <summary>A click on the close-up's picture presses what the close-up shows there, as a tap on the board would:
/// the DIP levers, too narrow to hit in the wide view, are easy to hit in the picture.</summary>
public sealed class CloseUpPresses : Component, IPointerClickHandler
{
    /// <summary>The close-up camera that draws the picture.</summary>
    public Camera? Camera;

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (Camera is not { TargetTexture: not null } camera || GetComponent<RectTransform>() is not { } rect) return;
        var r = rect.GetScreenRect();
        if (r.Width <= 0f || r.Height <= 0f) return;
        var viewport = new Vector3((eventData.Position.X - r.X) / r.Width, 1f - (eventData.Position.Y - r.Y) / r.Height, 0f);
        if (Physics3D.Raycast(GameObject.World, camera.ViewportPointToRay(viewport), out var hit, camera.FarClip, camera.CullingMask))
        {
            GameObject.World.Pointer.Tap(hit.GameObject);
        }
    }
}
