using CircuitWorkshop.Core;
using CircuitWorkshop.Office;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Tests.Office;

namespace Game.Tests.Office;

/// <summary>The office scene after its start frames, stepped one conversation step (0.05 s) per frame.</summary>
internal sealed class StoryRun
{
    public const float Step = 0.05f;

    public StoryRun(int seed = 1, params (string Key, int Value)[] stored)
    {
        Office = new OfficeWorld(seed, null, stored);
        Office.Frames(3);
        World.Scenes.SceneLoaded += name =>
        {
            if (name == SceneNames.Inventory) InventoryLoads++;
        };
        Dialogue = Office.Find("Canvas/Bubbles").GetComponent<DialogueScript>()!;
        ReceptionistText = Office.Find("Canvas/Bubbles/Receptionist/Text").GetComponent<Text>()!;
        ClientText = Office.Find("Canvas/Bubbles/Client/Text").GetComponent<Text>()!;
        ReceptionistBubble = Office.Find("Canvas/Bubbles/Receptionist");
        ClientBubble = Office.Find("Canvas/Bubbles/Client");
        EndPanel = Office.Find("Canvas/EndPanel").GetComponent<Image>()!;
        Skip = Office.Find("Canvas/Skip");
    }

    public OfficeWorld Office { get; }

    public World World => Office.World;

    public DialogueScript Dialogue { get; }

    public Text ReceptionistText { get; }

    public Text ClientText { get; }

    public GameObject ReceptionistBubble { get; }

    public GameObject ClientBubble { get; }

    public Image EndPanel { get; }

    public GameObject Skip { get; }

    public Animator Receptionist => Dialogue.recetionAnim!;

    public Animator Client => Dialogue.clietAnim!;

    public int InventoryLoads { get; private set; }

    public string Speaking => (ReceptionistBubble.ActiveSelf, ClientBubble.ActiveSelf) switch
    {
        (true, false) => "Receptionist",
        (false, true) => "Client",
        (false, false) => "",
        _ => "both",
    };

    /// <summary>Starts the conversation as the kit's last leg does, with the skip control up as during the story.</summary>
    public void StartConversation()
    {
        Skip.SetActive(true);
        Dialogue.runningConversation = Dialogue.StartSequence(Dialogue.startConversation());
    }

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++) World.Step(Step);
    }

    /// <summary>Steps until a condition holds; false when it did not within the given seconds.</summary>
    public bool StepUntil(Func<bool> condition, double seconds = 60)
    {
        for (var i = 0; i < seconds / Step; i++)
        {
            if (condition()) return true;
            World.Step(Step);
        }
        return condition();
    }

    /// <summary>Clicks the skip control where the player sees it, through the pointer.</summary>
    public void ClickSkip()
    {
        World.Injector.Click(Skip.GetComponent<Image>()!.RectTransform.GetScreenRect().Center);
        Steps(2);
    }
}
