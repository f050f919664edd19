/*
 * Tests how PanelTransition opens and closes a panel: the content scales over half a second of
 * unscaled time, and the caller's callback closes the panel at the end. The constructor prepares
 * an inactive panel with a backdrop and a content child, plus the SoundManager whose click source
 * counts the clicks. Time moves only through RunUntil, so each check falls on a known frame.
 */
using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;

namespace Game.Tests.Ui;

public class PanelTransitionTests
{
    private readonly TestWorld _t = new();
    private readonly SoundManager _sound;
    private readonly GameObject _panel;
    private readonly GameObject _content;
    private readonly GameObject _backdrop;

    public PanelTransitionTests()
    {
        _sound = SoundManager.CreateMusicObject(_t.World);
        _panel = _t.World.Create("ShopPanel");
        _backdrop = new GameObject("Backdrop", _panel.Transform);
        _content = new GameObject("Content", _panel.Transform);
        _panel.SetActive(false);
    }

    /// <summary>
    /// The time scale of 0 stands for a paused game, in which the panel must open just as fast.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Show_grows_the_content_linearly_in_half_a_second_of_unscaled_time(float timeScale)
    {
        _t.World.Clock.TimeScale = timeScale;
        // Starts from 0.7 so that the zero scale seen right after Show must have been set by Show
        // itself.
        _content.Transform.LocalScale = new Vector3(0.7f);

        PanelTransition.Show(_panel);

        Assert.True(_panel.ActiveSelf);
        Assert.Equal(Vector3.Zero, _content.Transform.LocalScale);
        _t.RunUntil(0.25);
        // Half of the half second gives scale 0.5. One frame moves the scale by about 0.033, so
        // the tolerance of 0.04 allows for one frame either way.
        Assert.Equal(0.5f, _content.Transform.LocalScale.X, 0.04f);
        _t.RunUntil(0.55);
        Assert.Equal(Vector3.One, _content.Transform.LocalScale);
        // Only the content is scaled; the backdrop and the panel itself stay at full size.
        Assert.Equal(Vector3.One, _backdrop.Transform.LocalScale);
        Assert.Equal(Vector3.One, _panel.Transform.LocalScale);
        Assert.Equal(1, _sound.clickSource!.PlayCount);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 1f)]
    // Content already at scale 0: nothing visible changes, yet the panel still closes on time.
    [InlineData(1f, 0f)]
    public void Hide_shrinks_the_content_then_deactivates_the_panel_after_half_a_second(float timeScale, float startScale)
    {
        _panel.SetActive(true);
        _content.Transform.LocalScale = new Vector3(startScale);
        _t.World.Clock.TimeScale = timeScale;
        // Records every callback, so the later comparison proves that it ran once and received
        // this panel.
        var closed = new List<GameObject>();

        PanelTransition.Hide(_panel, p => { closed.Add(p); p.SetActive(false); });

        // At 60 frames a second this stops after 27 frames, and the next call stops after 32. The
        // half second, 30 frames, lies between them.
        _t.RunUntil(0.45);
        Assert.True(_panel.ActiveSelf);
        Assert.Empty(closed);
        _t.RunUntil(0.52);
        Assert.False(_panel.ActiveSelf);
        Assert.Equal([_panel], closed);
        Assert.Equal(Vector3.Zero, _content.Transform.LocalScale);
        Assert.Equal(1, _sound.clickSource!.PlayCount);
    }

    [Fact]
    public void The_silent_form_plays_no_click()
    {
        PanelTransition.Show(_panel, click: false);
        PanelTransition.Hide(_panel, p => p.SetActive(false), click: false);

        // One count covers both calls, as a click from either would raise it above 0.
        Assert.Equal(0, _sound.clickSource!.PlayCount);
    }

    [Fact]
    public void A_panel_without_content_still_opens_and_closes_on_time()
    {
        var bare = _t.World.Create("Bare");
        PanelTransition.Show(bare);
        // Show and Hide both start at time 0 here, so the half second is counted from the start of
        // the world. With no children there is nothing to scale, yet the callback must still come.
        PanelTransition.Hide(bare, p => p.SetActive(false));

        _t.RunUntil(0.45);
        Assert.True(bare.ActiveSelf);
        _t.RunUntil(0.52);
        Assert.False(bare.ActiveSelf);
    }
}
