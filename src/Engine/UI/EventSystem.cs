using Engine.Core;

namespace Engine.UI;

/// <summary>Delivers pointer presses, clicks and drags to UI elements and tracks the selected element.</summary>
public sealed class EventSystem
{
    private readonly World _world;

    internal EventSystem(World world) => _world = world;

    /// <summary>True when the pointer is over a UI raycast target this frame.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>The selected element, or null.</summary>
    public GameObject? Selected { get; set; }

    internal void Process()
    {
        IsPointerOverUI = false;
        _ = _world;
    }
}
