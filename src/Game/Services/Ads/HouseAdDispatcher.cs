using Engine.Core;

namespace CircuitWorkshop.Services.Ads;

/// <summary>Runs the house-ad network on the main thread each frame: its queued events are delivered, its loads advance in unscaled time.</summary>
public sealed class HouseAdDispatcher : Behaviour
{
    /// <summary>The network this object drives.</summary>
    public HouseAdNetwork? network;

    protected override void Update() => network?.Update(World.Clock.UnscaledDeltaTime);
}
