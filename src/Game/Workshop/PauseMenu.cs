using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Input;

namespace CircuitWorkshop.Workshop;

/// <summary>Pauses the workshop while its panel is open: game time stops, panel transitions run on unscaled time. Escape opens and closes it.</summary>
public sealed class PauseMenu : Behaviour
{
    /// <summary>The pause panel; child 1 is its card.</summary>
    public GameObject? panel;

    /// <summary>The settings panel, opened from the pause panel.</summary>
    public GameObject? settingsPanel;

    /// <inheritdoc />
    protected override void Update()
    {
        // An Escape that closed a panel over the stage has done its work.
        if (!World.Input.GetKeyDown(Key.Escape) || World.Focus.Took(Key.Escape) || panel is null) return;
        if (panel.ActiveSelf) Resume();
        else Open();
    }

    /// <summary>Opens the pause panel and stops game time.</summary>
    public void Open()
    {
        if (panel is null || panel.ActiveSelf) return;
        World.Clock.TimeScale = 0f;
        PanelTransition.Show(panel);
    }

    /// <summary>Closes the pause panel and lets game time run again.</summary>
    public void Resume()
    {
        if (panel is null || !panel.ActiveSelf) return;
        World.Clock.TimeScale = 1f;
        PanelTransition.Hide(panel, static p => p.SetActive(false));
    }

    /// <summary>Opens the settings panel over the pause panel.</summary>
    public void OpenSettings()
    {
        if (settingsPanel is not null) PanelTransition.Show(settingsPanel);
    }
}
