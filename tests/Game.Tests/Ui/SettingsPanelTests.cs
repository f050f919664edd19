using CircuitWorkshop.Ui;
using Engine.UI;

namespace Game.Tests.Ui;

public class SettingsPanelTests
{
    [Fact]
    public void The_player_opens_the_panel_turns_sound_off_by_its_switch_and_closes_it()
    {
        var t = new TestWorld();
        var sound = SoundManager.CreateMusicObject(t.World);
        var canvas = t.Canvas();
        var (panel, functions) = SettingsPanelBuilder.Build(canvas.Transform);
        Assert.False(panel.ActiveSelf);
        Assert.Same(SwitchFaces.Of(t.World).On, functions.soundImage!.Sprite);

        functions.showPanel(panel);
        t.Run(0.6);
        var centre = functions.soundImage.RectTransform.GetScreenRect().Center;
        t.World.Injector.Click(centre);
        t.Frames(4);

        Assert.Equal(0, t.Prefs.GetInt("IsSoundOn", 1));
        Assert.Same(SwitchFaces.Of(t.World).Off, functions.soundImage.Sprite);
        Assert.Same(SwitchFaces.Of(t.World).On, functions.musicImage!.Sprite);
        Assert.Equal(0f, sound.clickSource!.LastPlayVolume);

        PlayerClick.On(t.World.Find("Canvas/SettingsPanel/Content/Close")!);
        t.Frames(2);
        t.Run(0.55);
        Assert.False(panel.ActiveSelf);
    }
}
