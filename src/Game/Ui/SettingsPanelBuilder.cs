using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>
/// Builds the settings panel of a scene: a modal card with the music, sound and vibration switches (with the volumes and
/// the controller's word) on the left, the UI size, window, fullscreen and renderer on the right, and a close button.
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>The card's size: two columns of rows, wide enough for both in a 1024x768 window.</summary>
    public static readonly Vector2 CardSize = new(1620, 880);

    /// <summary>One row of the card.</summary>
    public static readonly Vector2 RowSize = new(740, 116);

    private const float RowGap = 18f;
    private const float ColumnOffset = 395f;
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
        functions.musicImage = SwitchRow(card.Transform, "Music", 0, functions.Play_Music);
        functions.soundImage = SwitchRow(card.Transform, "Sound", 1, functions.Play_Sound);
        functions.vibrationImage = SwitchRow(card.Transform, "Vibration", 2, functions.Enable_Vibration);
        close ??= functions.HidePanel;
        UiBuilder.Button(card.Transform, "Close", "Close", Theme.Secondary, () => close(panel))
            .At(Anchors.BottomCenter, new Vector2(0, -44), new Vector2(420, Theme.ButtonHeight));
        DesktopSettingsRows.Build(card, functions);

        // Added last, so the switches it shows at creation are already wired when the scene wakes it.
        holder.AddComponent(functions);
        return (panel, functions);
    }

    /// <summary>A row of the card: left column (-1) or right (+1), by index from the top, with its label at the left.</summary>
    internal static Image Row(Transform card, string name, string label, int column, int index)
    {
        var row = UiBuilder.Panel(card, name, Theme.SurfaceAlt, Theme.ButtonRadius)
            .At(Anchors.TopCenter, new Vector2(column * ColumnOffset, 150 + index * (RowSize.Y + RowGap)), RowSize);
        row.RaycastTarget = false;
        UiBuilder.Label(row.Transform, "Label", label, Theme.ButtonSize, Theme.Text, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .At(new Vector2(0f, 0.5f), new Vector2(36, 0), new Vector2(230, 70));
        return row;
    }

    /// <summary>An on/off switch at a row's right end.</summary>
    internal static Image Switch(Transform row, Action toggle)
    {
        var face = UiBuilder.Picture(row, "Switch", SwitchFaces.Of(row.GameObject.World).On)
            .At(new Vector2(1f, 0.5f), new Vector2(-30, 0), SwitchSize);
        face.RaycastTarget = true;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(toggle);
        return face;
    }

    private static Image SwitchRow(Transform card, string name, int index, Action toggle) =>
        Switch(Row(card, name, name, -1, index).Transform, toggle);
}
