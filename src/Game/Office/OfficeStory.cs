using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Office;

/// <summary>The office story's canvas part: the two speech bubbles with the conversation, the end panel, and the skip control's wiring.</summary>
public static class OfficeStory
{
    /// <summary>Builds the bubbles under the skip control and the end panel under the loading screen, and wires the
    /// conversation to the skip control and the order's level text.</summary>
    public static DialogueScript Build(Transform canvas, StoryCast cast, Button skip, GameObject loadingScreen, Text targetLevel)
    {
        var bubbles = UiBuilder.Fill(canvas, "Bubbles");
        bubbles.Transform.SiblingIndex = skip.Transform.SiblingIndex;
        var receptionist = SpeechBubbleBuilder.Build(bubbles.Transform, "Receptionist", "Receptionist", Theme.Secondary, cast.ReceptionistSpeechPoint);
        var client = SpeechBubbleBuilder.Build(bubbles.Transform, "Client", "Client", Theme.Accent, cast.ClientSpeechPoint);

        var endPanel = UiBuilder.Panel(canvas, "EndPanel", Theme.Ink.WithAlpha(0f), 0).Stretched();
        endPanel.Transform.SiblingIndex = loadingScreen.Transform.SiblingIndex;
        endPanel.GameObject.SetActive(false);

        var dialogue = bubbles.GameObject.AddComponent<DialogueScript>();
        dialogue.clietAnim = cast.Client.animator;
        dialogue.recetionAnim = cast.Receptionist;
        dialogue.receptionistText = receptionist.speech;
        dialogue.clientText = client.speech;
        dialogue.endPanel = endPanel;
        dialogue.targetLevelTxt = targetLevel;
        dialogue.skipButon = skip.GameObject;
        skip.OnClick.AddListener(dialogue.skipConversation);
        cast.Client.dilogScript = dialogue;
        return dialogue;
    }
}
