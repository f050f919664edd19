using Engine.Core;

namespace Engine.Input;

/// <summary>Delivers presses and releases on 3D objects with colliders, unless the UI took the press.</summary>
public sealed class PointerEvents
{
    private readonly World _world;

    internal PointerEvents(World world) => _world = world;

    internal void Process() => _ = _world;
}
