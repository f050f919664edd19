using CircuitWorkshop;
using CircuitWorkshop.Core;
using CircuitWorkshop.Office;
using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.Office;

/// <summary>
/// The office on the headless host, waiting at its start panel. The run's ad object is made before the office starts,
/// with a network that answers loads at once on the main thread, so the office creates none of its own.
/// </summary>
internal sealed class PanelsWorld : GameRun
{
    public PanelsWorld(GameSettings? settings = null)
        : base(SceneNames.Environment, new GameStart { Settings = settings ?? new GameSettings(), Ads = true }) => Frames(3);

    public EnvironmentManager Manager => World.MainCamera!.GetComponent<EnvironmentManager>()!;

    public AdPanel AdPanel => AdObject.GetComponentInChildren<AdPanel>()!;

    public Toast Toast => Find("Canvas/Toast").GetComponent<Toast>()!;

    /// <summary>Clicks a button where the player sees it.</summary>
    public void Press(string path) => Click(path);

    public void CloseAd() => AdPanel.Close();
}
