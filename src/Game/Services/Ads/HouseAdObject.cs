using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;

namespace CircuitWorkshop.Services.Ads;

/// <summary>The template of the run's ad object: the ad panel on its own canvas, the house-ad network and its dispatcher, the controller and the facade.</summary>
public static class HouseAdObject
{
    /// <summary>Builds the ad object in a world; its network answers on <paramref name="worker"/>, the shared background thread unless given.</summary>
    public static GameObject Create(World world, GameSettings settings, Action<Action>? worker = null)
    {
        var obj = world.Create("Ads");
        var panel = AdPanelBuilder.Build(obj.Transform, settings.AdCountdownSeconds);
        var network = new HouseAdNetwork(settings, panel, worker ?? Singletons.Current.AdWorker.Run);
        obj.AddComponent(new HouseAdDispatcher { network = network });
        var controller = obj.AddComponent(new AdNetworkScript { network = network });
        obj.AddComponent(new Ads_Script { ads = controller });
        return obj;
    }
}
