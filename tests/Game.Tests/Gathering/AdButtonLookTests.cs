/*
 * Starts the gathering scene with an ad service that either fills or does not, and checks that the
 * coin offer and skip buttons report readiness and drop the disabled colour only when an ad is
 * loaded.
 */
using CircuitWorkshop.Services;
using CircuitWorkshop.Ui;
using Engine.UI;

namespace Game.Tests.Gathering;

public class AdButtonLookTests
{
    [Theory]
    [InlineData(AdBehaviour.Fill, true)]
    [InlineData(AdBehaviour.NoFill, false)]
    public void The_ad_buttons_look_unavailable_until_an_ad_is_loaded(AdBehaviour ads, bool ready)
    {
        using var g = new GatheringWorld(ads).Started();

        foreach (var path in new[] { "Canvas/Stage/CoinOffer", "Canvas/Stage/Skip" })
        {
            var button = g.Find(path);
            Assert.Equal(ready, button.GetComponent<AdButtonLook>()!.ShowsReady);
            Assert.Equal(ready, button.GetComponent<Image>()!.Color != Theme.Disabled);
        }
    }
}
