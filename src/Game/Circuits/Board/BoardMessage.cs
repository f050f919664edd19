using Engine.Core;
using Engine.Diagnostics;

namespace CircuitWorkshop.Circuits;

/// <summary>Runs a board operation on every behaviour of the level object that offers it.</summary>
public static class BoardMessage
{
    /// <summary>Calls the operation on each receiver of the level object; logs an error when it has none.</summary>
    public static void Send<TReceiver>(Transform? level, string operation, Action<TReceiver> call)
        where TReceiver : class
    {
        if (level is null || level.IsDestroyed)
        {
            Log.Error($"'{operation}' has no level object to run on.");
            return;
        }
        var components = level.GameObject.Components;
        var received = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not TReceiver receiver || components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            received = true;
            call(receiver);
        }
        if (!received) Log.Error($"'{level.GameObject.Name}' has no receiver for '{operation}'.");
    }
}
