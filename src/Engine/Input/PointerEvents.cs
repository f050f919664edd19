using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Input;

/// <summary>Delivers presses, releases and hovering on 3D objects with colliders, unless the UI took the press or covers the pointer.</summary>
/// <remarks>
/// Each frame the collider under a pointer that is not over the UI is the hovered one: its object's behaviours get
/// OnHoverEnter when it becomes so and OnHoverExit when it stops (the pointer moved off, UI came over it, it was
/// deactivated or destroyed).
/// A press that the UI did not take is cast as a ray through the pointer from the camera the player sees there
/// (<see cref="WindowCameras.Pick"/>: the topmost window camera whose ray hits a collider on its culling layers);
/// every active behaviour on the nearest hit collider's object gets OnPointerDown.
/// The release goes to the same object (OnPointerUp), wherever the pointer is then; when the release ray
/// hits the same collider, OnPointerUpAsButton follows.
/// </remarks>
public sealed class PointerEvents
{
    private readonly World _world;
    private readonly List<Behaviour> _receivers = new();
    private readonly WindowCameras _cameras = new();
    private Collider? _pressed;
    private Collider? _hovered;

    internal PointerEvents(World world) => _world = world;

    /// <summary>The collider the current press went down on, or null.</summary>
    public Collider? PressedCollider => _pressed;

    /// <summary>The object the current press went down on, or null.</summary>
    public GameObject? PressedObject => _pressed?.GameObject;

    /// <summary>The collider under the pointer this frame, with no UI in the way, or null.</summary>
    public Collider? HoveredCollider => _hovered;

    /// <summary>The object of the collider under the pointer this frame, or null.</summary>
    public GameObject? HoveredObject => _hovered?.GameObject;

    /// <summary>Presses an object from the keyboard as a tap of the pointer on it would: the UI selection clears, then down, up and up-as-button.</summary>
    public void Tap(GameObject target)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        _world.Events.Selected = null;
        Deliver(target, Message.Down);
        Deliver(target, Message.Up);
        Deliver(target, Message.UpAsButton);
    }

    internal void Process()
    {
        var input = _world.Input;
        UpdateHover();
        if (input.PointerPressed) Press();
        if (input.PointerReleased) Release();
    }

    private void UpdateHover()
    {
        Collider? now = null;
        if (!_world.Events.IsPointerOverUI && Pick(out var hit)) now = hit.Collider;
        var before = _hovered;
        if (now == before) return;
        _hovered = now;
        if (before is { IsDestroyed: false }) Deliver(before.GameObject, Message.Exit);
        if (now is not null) Deliver(now.GameObject, Message.Enter);
    }

    private void Press()
    {
        _pressed = null;
        if (_world.Events.IsPointerOverUI || !Pick(out var hit)) return;
        _pressed = hit.Collider;
        Deliver(hit.GameObject, Message.Down);
    }

    private void Release()
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed is null || pressed.IsDestroyed) return;
        Deliver(pressed.GameObject, Message.Up);
        if (!_world.Events.IsPointerOverUI && Pick(out var hit) && hit.Collider == pressed) Deliver(pressed.GameObject, Message.UpAsButton);
    }

    private bool Pick(out RaycastHit hit)
    {
        _cameras.Collect(_world);
        return _cameras.Pick(_world, _world.Input.PointerPosition, out hit);
    }

    // Behaviours are gathered first so a handler that adds or removes components does not upset the walk.
    private void Deliver(GameObject target, Message message)
    {
        _receivers.Clear();
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b) _receivers.Add(b);
        }
        for (var i = 0; i < _receivers.Count; i++)
        {
            var b = _receivers[i];
            if (!b.IsActiveAndEnabled) continue;
            switch (message)
            {
                case Message.Down: b.OnPointerDown(); break;
                case Message.Up: b.OnPointerUp(); break;
                case Message.Enter: b.OnHoverEnter(); break;
                case Message.Exit: b.OnHoverExit(); break;
                default: b.OnPointerUpAsButton(); break;
            }
        }
        _receivers.Clear();
    }

    private enum Message { Down, Up, UpAsButton, Enter, Exit }
}
