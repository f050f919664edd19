using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>Builds the settings panel of a scene: a modal card with the music, sound and vibration switches and a close button.</summary>
public static class SettingsPanelBuilder
{
    private static readonly Vector2 CardSize = new(900, 820);
    private static readonly Vector2 RowSize = new(780, 130);
    private static readonly Vector2 SwitchSize = new(SwitchFaces.Width, SwitchFaces.Height);

    /// <summary>
    /// Creates "SettingsPanel" (inactive; child 1 is the card that grows and shrinks) and, beside it, an always-active
    /// "GeneralFunctions" object whose behaviour drives the switches and opens and closes panels. The close button
    /// hands the panel to <paramref name="close"/>, or to the reference hide of <see cref="GeneralFunctions"/> without one.
    /// </summary>
    public static (GameObject Panel, GeneralFunctions Functions) Build(Transform canvas, Action<GameObject>? close = null)
    {
        var holder = UiBuilder.Fill(canvas, "GeneralFunctions").GameObject;
        var functions = new GeneralFunctions();
        var (panel, card) = UiBuilder.ModalPanel(canvas, "SettingsPanel", CardSize);

        UiBuilder.ModalHeading(card, "SETTINGS");
        functions.musicImage = Row(card.Transform, "Music", 0, functions.Play_Music);
        functions.soundImage = Row(card.Transform, "Sound", 1, functions.Play_Sound);
        functions.vibrationImage = Row(card.Transform, "Vibration", 2, functions.Enable_Vibration);
        close ??= functions.HidePanel;
        UiBuilder.Button(card.Transform, "Close", "Close", Theme.Secondary, () => close(panel))
            .At(Anchors.BottomCenter, new Vector2(0, -44), new Vector2(420, Theme.ButtonHeight));

        // Added last, so the switches it shows at creation are already wired when the scene wakes it.
        holder.AddComponent(functions);
        return (panel, functions);
    }

    private static Image Row(Transform card, string name, int index, Action toggle)
    {
        var row = UiBuilder.Panel(card, name, Theme.SurfaceAlt, Theme.ButtonRadius)
            .At(Anchors.TopCenter, new Vector2(0, 160 + index * (RowSize.Y + 24)), RowSize);
        row.RaycastTarget = false;
        UiBuilder.Label(row.Transform, "Label", name, Theme.ButtonSize, Theme.Text, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .Stretched(40, 0, SwitchSize.X + 60, 0);
        var face = UiBuilder.Picture(row.Transform, "Switch", SwitchFaces.Of(card.GameObject.World).On)
            .At(new Vector2(1f, 0.5f), new Vector2(-36, 0), SwitchSize);
        face.RaycastTarget = true;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(toggle);
        return face;
    }
}
