/*
 * Exercises the office's start screen: the rewarded ad, the panels, the alert box and the outside
 * links. An ad watched to its end adds 50 coins to the balance at once, while the label counts up
 * after the ad screen has closed. Simulated time therefore has to pass between pressing, closing
 * and reading. The panel and alert tests depend on the same clock, because boxes and panels take
 * time to disappear.
 */
using System.Numerics;
using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;

namespace Game.Tests.Office;

public class PanelsTests
{
    private const string CoinsOffer = "Canvas/StartPanel/CoinsOffer";

    /// <summary>
    /// Fifty coins need click id 1 and an ad watched to its end: closing after 3 seconds or using
    /// id 2 leaves 250. An ad that fails to show pays nothing and gives no notice, whereas a
    /// missing ad brings up the toast.
    /// </summary>
    [Theory]
    [InlineData(AdBehaviour.Fill, 1, 5.1, 300, false)]
    [InlineData(AdBehaviour.Fill, 1, 3.0, 250, false)]
    [InlineData(AdBehaviour.Fill, 2, 5.1, 250, false)]
    [InlineData(AdBehaviour.FailToShow, 1, 5.1, 250, false)]
    [InlineData(AdBehaviour.NoFill, 1, 5.1, 250, true)]
    public void The_coins_ad_pays_fifty_once_when_watched_through(AdBehaviour behaviour, int clickId, double watchSeconds, int coins, bool notAvailable)
    {
        using var office = new PanelsWorld(new GameSettings { AdBehaviour = behaviour });
        office.Seconds(1.6);

        // Id 1 goes through the real button; the other id is passed straight to the handler that
        // takes it.
        if (clickId == 1) office.Press(CoinsOffer);
        else office.Manager.VideoAdClick(clickId);
        Assert.Equal(notAvailable, office.Toast.ToastLayer!.ActiveSelf);
        Assert.Equal(!notAvailable && behaviour == AdBehaviour.Fill, office.AdPanel.IsShowing);
        // The watch time is split so that the toast can be read after one second; the remainder is
        // added below, which is why the table's times must be at least 1.
        office.Seconds(1.0);
        if (notAvailable) Assert.Equal(("ALERT", "Ad Not Available"), (office.Toast.headingText!.Content, office.Toast.alertMessageTxt!.Content));
        office.Seconds(watchSeconds - 1.0);
        office.CloseAd();
        office.Frames(2);
        // Lets the label finish counting, otherwise it could still be between the old and the new
        // balance.
        office.Seconds(CoinCounter.CountSeconds);

        Assert.Equal(clickId, office.Manager.adClikedID);
        Assert.Equal(coins, GlobalValues.coins);
        Assert.Equal(coins.ToString(), office.Manager.coinText!.Content);

        // A later ad that the office did not ask for pays nothing.
        if (behaviour != AdBehaviour.Fill) return;
        // Shown directly and watched in full, so a reward left waiting from the first ad would
        // show up as another 50 coins.
        Assert.True(Ads_Script.current!.ShowRewardedVideoAd());
        office.Seconds(5.1);
        office.CloseAd();
        office.Frames(2);
        Assert.Equal(coins, GlobalValues.coins);
    }

    [Fact]
    public void Pressing_the_offer_again_after_a_silent_show_failure_still_pays_once()
    {
        using var office = new PanelsWorld(new GameSettings { AdBehaviour = AdBehaviour.FailToShow });
        office.Seconds(1.6);
        office.Press(CoinsOffer);
        office.Frames(2);

        // The same running network is switched to working ads. If the failed attempt had left its
        // own reward waiting, the second press would pay twice and end at 350.
        office.AdObject.GetComponent<AdNetworkScript>()!.network!.Behaviour = AdBehaviour.Fill;
        office.Seconds(1.6);
        office.Press(CoinsOffer);
        office.Seconds(5.1);
        office.CloseAd();
        office.Frames(2);

        Assert.Equal(300, GlobalValues.coins);
    }

    [Fact]
    public void A_watched_ad_counts_the_coins_up_with_the_jingle_and_a_plus_fifty_once_the_ad_screen_closes()
    {
        using var office = new PanelsWorld();
        var jingle = SoundManager.CreateMusicObject(office.World).completionSource!;
        office.Seconds(1.6);
        office.Press(CoinsOffer);
        office.Seconds(5.1);

        Assert.Equal(300, GlobalValues.coins);
        // The balance is already paid, but the label and the jingle must wait while the ad still
        // covers the screen.
        Assert.Equal("250", office.Manager.coinText!.Content);
        Assert.Equal(0, jingle.PlayCount);

        office.CloseAd();
        office.Seconds(CoinCounter.CountSeconds / 2);
        var flourish = office.Manager.coinCounter!.flourish!;
        // Halfway through the count the label must lie strictly between the old and the new
        // balance, which a jump to 300 would not satisfy.
        Assert.InRange(int.Parse(office.Manager.coinText.Content), 251, 299);
        Assert.True(flourish.GameObject.ActiveSelf);
        Assert.Equal("+50", flourish.Content);
        Assert.Equal(1, jingle.PlayCount);

        office.Seconds(CoinCounter.CountSeconds);
        Assert.Equal("300", office.Manager.coinText.Content);
        Assert.False(flourish.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_balance_edited_below_zero_shows_as_zero_and_the_coins_ad_pays_onto_the_stored_balance()
    {
        using var office = new PanelsWorld();
        office.Seconds(1.6);
        GlobalValues.coins = -40;
        office.Manager.HidePanel(office.Find("Canvas/SettingsPanel"));
        // Zero is just what the label shows; the stored balance stays at -40.
        Assert.Equal("0", office.Manager.coinText!.Content);

        office.Press(CoinsOffer);
        office.Seconds(5.1);
        office.CloseAd();
        office.Frames(2);
        office.Seconds(CoinCounter.CountSeconds);

        // The reward is added to the stored balance, -40 + 50 = 10, and not to the displayed 0.
        Assert.Equal((10, "10"), (GlobalValues.coins, office.Manager.coinText.Content));
    }

    [Fact]
    public void A_panel_over_the_start_panel_hides_the_title_until_it_closes_with_the_current_balance()
    {
        using var office = new PanelsWorld();
        var title = office.Manager.title!;
        var settings = office.Find("Canvas/SettingsPanel");

        // Showing the start panel itself must not hide the title; that happens for a panel laid
        // over it.
        office.Manager.showPanel(office.Manager.startPanel!);
        Assert.True(title.ActiveSelf);
        office.Manager.showPanel(settings);
        Assert.False(title.ActiveSelf);
        GlobalValues.coins = 777;
        office.Manager.HidePanel(settings);

        Assert.True(title.ActiveSelf);
        Assert.Equal("777", office.Manager.coinText!.Content);
        office.Seconds(0.55);
        Assert.False(settings.ActiveSelf);
    }

    [Fact]
    public void A_second_alert_replaces_the_text_and_the_first_alerts_hide_still_closes_the_box()
    {
        using var office = new PanelsWorld();
        var box = office.Manager.AlertMessageObject!;
        Assert.False(box.ActiveSelf);

        office.Manager.showAlertMessage("First");
        Assert.True(box.ActiveSelf);
        // The box opens at scale zero and grows, so it is active before it can be seen.
        Assert.Equal(Vector3.Zero, box.Transform.LocalScale);
        office.Seconds(0.3);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
        office.Seconds(0.7);
        // One second after the first alert the text is replaced, but the hide already scheduled is
        // not put off.
        office.Manager.showAlertMessage("Second");
        Assert.Equal("Second", office.Manager.alertMessageTxt!.Content);

        office.Seconds(1.1);
        Assert.True(box.ActiveSelf);
        // Now 2.1 seconds after the first alert and 1.1 after the second, the box is already
        // shrinking, so the first alert's timing governs.
        Assert.InRange(box.Transform.LocalScale.X, 0.1f, 0.9f);
        office.Seconds(0.2);
        Assert.False(box.ActiveSelf);
        // Runs to 2.3 seconds after the second alert, the age at which the first was gone, to show
        // that its own hide does not bring the box back.
        office.Seconds(1.0);
        Assert.False(box.ActiveSelf);
    }

    /// <summary>
    /// The store link joins the host, a fixed path and the application id, while the social page is
    /// opened as configured. A host with a file scheme must open nothing and raise the alert.
    /// </summary>
    [Theory]
    [InlineData("Rate", "https://store.example.com", "https://store.example.com/store/apps/details?id=io.example.workshop")]
    [InlineData("Like", "https://store.example.com", "https://social.example.com/workshop")]
    [InlineData("Rate", "file:///etc", null)]
    public void The_links_open_the_store_page_and_the_social_page(string button, string storeHost, string? opened)
    {
        using var office = new PanelsWorld(new GameSettings
        {
            StoreHost = storeHost,
            ApplicationId = "io.example.workshop",
            SocialPage = "https://social.example.com/workshop",
        });

        office.Press("Canvas/StartPanel/" + button);

        // Compares the whole list, so a press that opened an address twice would fail as well.
        Assert.Equal(opened is null ? [] : [opened], office.Platform.OpenedAddresses);
        Assert.Equal(opened is null, office.Manager.AlertMessageObject!.ActiveSelf);
        if (opened is null) Assert.Equal("The browser could not be opened.", office.Manager.alertMessageTxt!.Content);
    }
}
