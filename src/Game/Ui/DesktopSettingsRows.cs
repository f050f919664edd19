/*
 * Adds sliders, choice buttons and a switch to an existing settings card and hands them to one
 * DesktopSettingsPanel. Build first puts controls into the card's Music, Sound and Vibration rows,
 * which must already exist, then appends four rows of its own. The buttons call methods of that
 * same panel object, which is attached to the card only at the end. Texts and slider values are
 * mostly left blank here, because the panel writes them from the player's choices when it is
 * enabled and as it updates.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>
/// The settings a desktop player expects, added to the settings card: volume sliders in the music and sound rows, the
/// controller's word under vibration, and rows for the UI size, the window size, fullscreen and the renderer preset.
/// </summary>
public static class DesktopSettingsRows
{
    private static readonly Vector2 SliderSize = new(250, 64);
    private static readonly Vector2 ChoiceSize = new(300, 84);

    /// <summary>Adds the rows and controls to the card and the behaviour that keeps them to the player's choices.</summary>
    public static DesktopSettingsPanel Build(Image card, GeneralFunctions functions)
    {
        var panel = new DesktopSettingsPanel
        {
            musicVolume = VolumeSlider(Find(card, "Music")),
            soundVolume = VolumeSlider(Find(card, "Sound")),
            vibrationNote = Note(Find(card, "Vibration")),
        };

        var scaleRow = SettingsPanelBuilder.Row(card.Transform, "UiScale", "UI size", 1, 0).Transform;
        panel.uiScale = Slider(scaleRow, "Scale", new Vector2(250, 0));
        // Slider() has already given this one the volume maximum, so the range is replaced with
        // that of the UI size.
        panel.uiScale.MinValue = Services.PlayerChoices.MinUiScale;
        panel.uiScale.MaxValue = Services.PlayerChoices.MaxUiScale;
        panel.uiScale.Step = 5;
        panel.uiScaleText = UiBuilder.Label(scaleRow, "Value", "100%", Theme.BodySize, Theme.Ink, Theme.HeadingFont, TextAlignment.MiddleRight)
            .At(new Vector2(1f, 0.5f), new Vector2(-30, 0), new Vector2(200, 70));
        // The panel may lengthen this text to something like "100% (80% fits)" in the same 200
        // units, hence the lower font limit.
        panel.uiScaleText.MinFontSize = 22f;

        var windowRow = SettingsPanelBuilder.Row(card.Transform, "Window", "Window", 1, 1).Transform;
        panel.windowSize = Choice(windowRow, "Size", panel.NextWindowSize);

        var fullscreenRow = SettingsPanelBuilder.Row(card.Transform, "Fullscreen", "Fullscreen", 1, 2).Transform;
        panel.fullscreenImage = SettingsPanelBuilder.Switch(fullscreenRow, panel.ToggleFullscreen);

        var rendererRow = SettingsPanelBuilder.Row(card.Transform, "Renderer", "Renderer", 1, 3).Transform;
        panel.renderer = Choice(rendererRow, "Preset", panel.NextPreset);

        panel.functions = functions;
        // Attached last, since the panel's Awake hooks up only the sliders already in its fields.
        // It must be this instance, because the button callbacks above are bound to it.
        return card.GameObject.AddComponent(panel);
    }

    /// <summary>
    /// A missing row stops the build here with its name, instead of leaving the panel a control
    /// that silently does nothing.
    /// </summary>
    private static Transform Find(Image card, string row) => card.Transform.Find(row) ?? throw new InvalidOperationException($"The settings card has no '{row}' row.");

    // Between the row's label and its switch.
    private static Slider VolumeSlider(Transform row) => Slider(row, "Volume", new Vector2(230, 0));

    private static Slider Slider(Transform row, string name, Vector2 left)
    {
        // The nearly clear panel takes the pointer over the full 250 by 64 area; track, fill and
        // handle are not raycast targets, so they don't intercept it.
        var hit = UiBuilder.Panel(row, name, Color.White.WithAlpha(0.01f), 0).At(new Vector2(0f, 0.5f), left, SliderSize);
        // Insets of 21 leave a bar 64 - 2 × 21 = 22 high, so a radius of 11 rounds its ends fully.
        var track = UiBuilder.Panel(hit.Transform, "Track", Theme.Ink.WithAlpha(0.18f), 11).Stretched(0, 21, 0, 21);
        track.RaycastTarget = false;
        var fill = UiBuilder.Panel(track.Transform, "Fill", Theme.Primary, 11).Stretched();
        fill.RaycastTarget = false;
        var handle = UiBuilder.Panel(hit.Transform, "Handle", Color.White, 22).At(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(44, 44), new Vector2(0.5f, 0.5f));
        handle.OutlineColor = Theme.Ink.WithAlpha(0.45f);
        handle.OutlineWidth = 3f;
        handle.RaycastTarget = false;
        var slider = hit.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.Fill = fill.RectTransform;
        slider.Handle = handle.RectTransform;
        slider.MaxValue = Services.PlayerChoices.MaxVolume;
        slider.Step = 5;
        // Starts without text; for the volume sliders the panel looks this component up and writes
        // the name and percentage into it.
        hit.GameObject.AddComponent<Tooltip>();
        return slider;
    }

    private static Text Choice(Transform row, string name, Action next)
    {
        var button = UiBuilder.Button(row, name, "", Theme.Secondary, next, Theme.BodySize)
            .At(new Vector2(1f, 0.5f), new Vector2(-30, 0), ChoiceSize);
        // Returns the button's label rather than the button, since the panel only needs to rewrite
        // the words.
        return button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
    }

    // A small line under the row's label, which moves up to make room.
    private static Text Note(Transform row)
    {
        var label = row.Find("Label")!.GameObject.GetComponent<Text>()!;
        label.RectTransform.AnchoredPosition = new Vector2(36, -16);
        var note = UiBuilder.Label(row, "Note", "", Theme.SmallSize * 0.8f, Theme.TextMuted, Theme.BodyFont, TextAlignment.MiddleLeft)
            .At(new Vector2(0f, 0.5f), new Vector2(36, 30), new Vector2(470, 40));
        note.MinFontSize = 22f;
        return note;
    }
}
