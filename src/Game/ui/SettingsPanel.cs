/*
 * Builds a modal settings card with three labelled switches and a close button, and leaves the
 * closing to the caller. Build puts the GeneralFunctions on the panel first, because each Row
 * takes one of its methods as the click handler and hands back the switch image for it to keep.
 * The close button does nothing until BindClose is called with the panel that Build returned.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>The settings panel: music, sound and vibration switches on a card, served by the scene's <see cref="GeneralFunctions"/>.</summary>
public static class SettingsPanel
{
    /// <summary>Builds the panel, inactive, with its switches bound to a new GeneralFunctions on the panel.</summary>
    public static GameObject Build(Transform canvas)
    {
        var (panel, card) = UiBuilder.ModalPanel(canvas, "SettingsPanel", new Vector2(900, 700));
        var functions = panel.AddComponent<GeneralFunctions>();
        functions.On = new Sprite(SwitchFaces.DrawOn());
        functions.Off = new Sprite(SwitchFaces.DrawOff());

        var header = UiBuilder.Panel(card.Transform, "Header", Theme.Ink, Theme.PanelRadius).At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(900, 130));
        UiBuilder.Label(header.Transform, "Heading", "SETTINGS", Theme.HeadingSize, Theme.TextLight, Theme.HeadingFont).Stretched();

        functions.musicImage = Row(card.Transform, "Music", 0, functions.Play_Music);
        functions.soundImage = Row(card.Transform, "Sound", 1, functions.Play_Sound);
        functions.vibrationImage = Row(card.Transform, "Vibration", 2, functions.Enable_Vibration);

        UiBuilder.Button(card.Transform, "Close", "Close", Theme.Secondary)
            .At(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(360, Theme.ButtonHeight), new Vector2(0.5f, 1));
        return panel;
    }

    /// <summary>Binds the panel's close button to the controller's hide.</summary>
    public static void BindClose(GameObject panel, Action<GameObject> hide)
    {
        // The path must match the button's place under the panel, including the name "Close" given
        // in Build; if nothing is found, the null checks skip the binding silently.
        var close = panel.Transform.Find("Content/Close")?.GameObject.GetComponent<Button>();
        close?.OnClick.AddListener(() => hide(panel));
    }

    private static Image Row(Transform card, string name, int index, Action toggle)
    {
        // Rows are 110 high and start 130 apart: index 2 starts at 170 + 260 = 430 and ends at
        // 540, just above the close button, whose top is at 700 - 40 - 110 = 550.
        var row = UiBuilder.Panel(card, name, Theme.SurfaceAlt, 24).At(new Vector2(0.5f, 0), new Vector2(0, 170 + index * 130), new Vector2(780, 110), new Vector2(0.5f, 0));
        // The right inset of 260 keeps the label off the switch, which takes up 176 + 30 = 206
        // from that edge.
        UiBuilder.Label(row.Transform, "Label", name, Theme.ButtonSize, Theme.Text, Theme.HeadingFont, TextAlignment.MiddleLeft).Stretched(40, 0, 260, 0);
        var image = UiBuilder.Panel(row.Transform, "Switch", Engine.Rendering.Color.White, 0).At(new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(176, 88));
        image.PreserveAspect = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(toggle);
        return image;
    }
}
