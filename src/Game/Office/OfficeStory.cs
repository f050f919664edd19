using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Office;

/// <summary>The office story's canvas part: the two speech bubbles with the conversation, the end panel, and the skip control's wiring.</summary>
public static class OfficeStory
{
    /// <summary>Builds the bubbles under the skip control and the end panel under the loading screen, and wires the conversation.</summary>
    public static DialogueScript Build(Transform canvas, EnvironmentManager manager, StoryCast cast)
    {
        var bubbles = UiBuilder.Fill(canvas, "Bubbles");
        if (manager.skipButton is { } skip) bubbles.Transform.SiblingIndex = skip.Transform.SiblingIndex;
        var receptionist = SpeechBubbleBuilder.Build(bubbles.Transform, "Receptionist", "Receptionist", Theme.Secondary, cast.ReceptionistSpeechPoint);
        var client = SpeechBubbleBuilder.Build(bubbles.Transform, "Client", "Client", Theme.Accent, cast.ClientSpeechPoint);

        var endPanel = UiBuilder.Panel(canvas, "EndPanel", Theme.Ink.WithAlpha(0f), 0).Stretched();
        if (manager.loadingScreen is { } loading) endPanel.Transform.SiblingIndex = loading.Transform.SiblingIndex;
        endPanel.GameObject.SetActive(false);

        var dialogue = bubbles.GameObject.AddComponent<DialogueScript>();
        dialogue.clietAnim = cast.Client.animator;
        dialogue.recetionAnim = cast.Receptionist;
        dialogue.receptionistText = receptionist.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        dialogue.clientText = client.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        dialogue.endPanel = endPanel;
        dialogue.targetLevelTxt = manager.targetLevelTxt;
        dialogue.skipButon = manager.skipButton;
        manager.skipButton?.GetComponent<Button>()?.OnClick.AddListener(dialogue.skipConversation);
        cast.Client.dilogScript = dialogue;
        return dialogue;
    }
}
