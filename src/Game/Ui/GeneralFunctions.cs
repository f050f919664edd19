using CircuitWorkshop.State;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>The settings switches of a scene (music, sound effects, vibration), remembered in the stored settings, and the reference panel transition.</summary>
public sealed class GeneralFunctions : Behaviour
{
    /// <summary>The face of a switch that is on; the world's switch face when none is given.</summary>
    public Sprite? On;

    /// <summary>The face of a switch that is off; the world's switch face when none is given.</summary>
    public Sprite? Off;

    /// <summary>The music switch.</summary>
    public Image? musicImage;

    /// <summary>The sound-effects switch.</summary>
    public Image? soundImage;

    /// <summary>The vibration switch.</summary>
    public Image? vibrationImage;

    protected override void Awake()
    {
        On ??= SwitchFaces.Of(World).On;
        Off ??= SwitchFaces.Of(World).Off;
        Show(musicImage, GlobalValues.IsMusicOn);
        Show(soundImage, GlobalValues.IsSoundOn);
        Show(vibrationImage, GlobalValues.IsVibrationOn);
    }

    /// <summary>Toggles the music; the click plays first, so it is heard either way.</summary>
    public void Play_Music()
    {
        var wasOn = GlobalValues.IsMusicOn;
        SoundManager.controller?.click();
        GlobalValues.IsMusicOn = !wasOn;
        SoundManager.controller?.music(wasOn);
        Show(musicImage, !wasOn);
    }

    /// <summary>Toggles the sound effects; the click plays after the change, so switching off is silent and switching on is heard.</summary>
    public void Play_Sound()
    {
        var wasOn = GlobalValues.IsSoundOn;
        GlobalValues.IsSoundOn = !wasOn;
        SoundManager.controller?.sound(wasOn);
        SoundManager.controller?.click();
        Show(soundImage, !wasOn);
    }

    /// <summary>Toggles vibration; the switch itself gives no pulse.</summary>
    public void Enable_Vibration()
    {
        var wasOn = GlobalValues.IsVibrationOn;
        SoundManager.controller?.click();
        GlobalValues.IsVibrationOn = !wasOn;
        Show(vibrationImage, !wasOn);
    }

    /// <summary>Opens a panel: click, then its content grows from nothing in 0.5 s.</summary>
    public void showPanel(GameObject panel) => PanelTransition.Show(panel);

    /// <summary>Closes a panel: click, its content shrinks in 0.5 s, then <see cref="setObjectFalse"/> deactivates it.</summary>
    public void HidePanel(GameObject panel) => PanelTransition.Hide(panel, setObjectFalse);

    /// <summary>Deactivates an object; the end of <see cref="HidePanel"/>.</summary>
    public void setObjectFalse(GameObject obj) => obj.SetActive(false);

    private void Show(Image? image, bool on)
    {
        if (image is not null) image.Sprite = on ? On : Off;
    }
}
