using System.Collections;
using CircuitWorkshop.App;
using CircuitWorkshop.State;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.Timing;

namespace Game.Tests.Automation;

/// <summary>
/// A tiny game for the launcher: one scene whose "Ready" object appears after half a second and whose Escape key may
/// crash; like the real game, it keeps the stored values in the world's preferences, which scripts set and expect.
/// </summary>
internal sealed class ProbeGame(bool escapeCrashes = true) : IGameModule
{
    public string FirstScene => "Probe";

    public void Install(World world)
    {
        GlobalValues.Attach(world.Prefs);
        world.Scenes.Register("Probe", Build);
    }

    private IEnumerable<float> Build(SceneContent content)
    {
        var root = content.Root("Probe");
        var ready = new GameObject("Ready", root.Transform);
        ready.SetActive(false);
        var starter = root.AddComponent<Starter>();
        starter.Ready = ready;
        starter.EscapeCrashes = escapeCrashes;
        yield break;
    }

    private sealed class Starter : Behaviour
    {
        public GameObject Ready = null!;
        public bool EscapeCrashes;

        protected override void Start() => StartSequence(Open());

        protected override void Update()
        {
            if (EscapeCrashes && World.Input.GetKeyDown(Key.Escape)) throw new InvalidOperationException("Escape broke the probe");
        }

        private IEnumerator Open()
        {
            yield return new WaitSeconds(0.5f);
            Ready.SetActive(true);
        }
    }
}
