/*
 * Builds the office's practice list and starts a practice from it. Build first merges the stored
 * level into the delivered bits, then makes one row per circuit and the button that opens the
 * panel. Rows and button take their state from those bits once, at build time, so a later delivery
 * shows only after another Build. A pressed row goes to Start, which puts the circuit on the bench
 * and loads the workshop.
 */
using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Core;
using CircuitWorkshop.Office;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Practice;

/// <summary>
/// The office's way to the practice bench: a "Practice" button on the start panel once a circuit has been delivered,
/// and the panel that lists the circuits, the delivered ones ready to build.
/// </summary>
public static class PracticePanelBuilder
{
    private static readonly Vector2 CardSize = new(1160, 1000);
    private static readonly Vector2 RowSize = new(1040, 100);
    private const float RowGap = 14f;
    /// <summary>
    /// Row n's offset is 250 + n * (100 + 14), so circuit 2 sits at 478.
    /// </summary>
    private const float FirstRowTop = 250f;

    /// <summary>Builds "StartPanel/Practice" and the hidden "PracticePanel"; the button shows only when there is something to practise.</summary>
    public static GameObject Build(Transform canvas, GameObject startPanel, EnvironmentManager manager)
    {
        // Must come before the rows and the open button, which read the bits it may store. A level
        // of 3 adds circuits 0 to 2, bits 0b111.
        DeliveredCircuits.TakeInProgress(GlobalValues.Level);
        var (panel, card) = UiBuilder.ModalPanel(canvas, "PracticePanel", CardSize);
        UiBuilder.ModalHeading(card, "PRACTICE BENCH");
        UiBuilder.Label(card.Transform, "Body", "Build and test any circuit you have delivered, with its schematic and part cards at hand. The bench pays nothing and uses no parts.",
                Theme.BodySize, Theme.Text, Theme.BodyFont)
            .At(Anchors.TopCenter, new Vector2(0, 130), new Vector2(CardSize.X - 120, 110));
        // Passing the counter to Row gives each click handler its own copy; a lambda written here
        // would share one variable that ends at Count.
        for (var circuit = 0; circuit < CircuitTable.Count; circuit++) Row(card, circuit, panel, manager);
        var close = UiBuilder.Button(card.Transform, "Close", "Close", Theme.Danger, () => manager.HidePanel(panel))
            .At(Anchors.BottomCenter, new Vector2(0, -30), new Vector2(300, 96));
        close.IsCancel = true;

        var open = UiBuilder.Button(startPanel.Transform, "Practice", "Practice bench", Theme.Secondary, () => manager.showPanel(panel), Theme.BodySize)
            .At(Anchors.BottomRight, new Vector2(-Theme.Margin, -Theme.Margin), new Vector2(380, 110));
        // Needs both a delivered circuit and a TutorialLevel of exactly 1; otherwise the button
        // stays hidden.
        open.GameObject.SetActive(DeliveredCircuits.Any && GlobalValues.TutorialLevel == 1);
        return panel;
    }

    // One circuit: its level and title; pressable once delivered.
    private static void Row(Image card, int circuit, GameObject panel, EnvironmentManager manager)
    {
        var delivered = DeliveredCircuits.Contains(circuit);
        var level = "LEVEL " + circuit.ToString(CultureInfo.InvariantCulture) + "  ·  ";
        var label = level + (delivered ? CircuitTable.All[circuit].Sheet.Title : "not delivered yet");
        var button = UiBuilder.Button(card.Transform, "Circuit " + circuit.ToString(CultureInfo.InvariantCulture), label,
                delivered ? Theme.Primary : Theme.Disabled, () => Start(circuit, panel, manager), Theme.BodySize)
            .At(Anchors.TopCenter, new Vector2(0, FirstRowTop + circuit * (RowSize.Y + RowGap)), RowSize);
        button.Interactable = delivered;
    }

    private static void Start(int circuit, GameObject panel, EnvironmentManager manager)
    {
        // Checks the stored bits again at the click, independently of the row's state from build
        // time.
        if (!DeliveredCircuits.Contains(circuit)) return;
        SoundManager.controller?.click();
        // The bench is set before the scene load starts, because the workshop falls back to the
        // order's circuit while it is empty.
        PracticeBench.Begin(circuit);
        panel.SetActive(false);
        manager.StartSequence(manager.loadScenceAsync(SceneNames.CircuitAssembling));
    }
}
