using Engine.Input;

namespace CircuitWorkshop.Workshop;

/// <summary>Tells a touch screen's fingers from the mouse, which the engine also lists as one finger while its button is held.</summary>
public static class TouchScreen
{
    /// <summary>True when this frame's touches come from a touch screen: two or more, or one that is not the mouse's own finger.</summary>
    /// <remarks>The mouse's finger is always the single finger 0 at the pointer's position.</remarks>
    public static bool IsTouched(InputState input)
    {
        var count = input.TouchCount;
        if (count == 0) return false;
        if (count > 1) return true;
        var touch = input.GetTouch(0);
        return touch.FingerId != 0 || touch.Position != input.PointerPosition;
    }
}
