/*
 * Fills one scene with 300 objects in ten groups, so that a frame carries updates, sequences and
 * tweens together. Install only registers Build, whose objects are made as the scene's enumeration
 * advances, one group a step. Spinner then turns its object in Update, while Blinker's sequence
 * switches a child on and off.
 */
using System.Collections;
using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Timing;

namespace CircuitWorkshop.Benchmarks;

/// <summary>A synthetic busy scene: a few hundred objects with behaviours, tweens and sequences, for the frame benchmark.</summary>
internal sealed class BusySceneModule : IGameModule
{
    public const string SceneName = "Busy";

    public string FirstScene => SceneName;

    public void Install(World world) => world.Scenes.Register(SceneName, Build);

    private static IEnumerable<float> Build(SceneContent content)
    {
        var world = content.World;
        for (var group = 0; group < 10; group++)
        {
            var parent = content.Root("Group " + group);
            for (var i = 0; i < 30; i++)
            {
                var obj = new GameObject("Item " + i, parent.Transform);
                obj.Transform.LocalPosition = new Vector3(i, group, 0);
                obj.AddComponent<Spinner>();
                // Of a group's 30 items 10 blink and 15 move; the five whose index divides by 6 do
                // both.
                if (i % 3 == 0) obj.AddComponent<Blinker>();
                if (i % 2 == 0) world.Tweens.MoveLocal(obj, new Vector3(i, group + 1, 2), 1.5f).SetPingPong();
            }
            // Yields the share built so far: 0.1 after the first group, 1 after the tenth.
            yield return (group + 1) / 10f;
        }
    }

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.Rotate(new Vector3(0, 90f * World.Clock.DeltaTime, 0));
    }

    private sealed class Blinker : Behaviour
    {
        private static readonly WaitSeconds Pause = new(0.25f);

        protected override void Start() => StartSequence(Blink());

        private IEnumerator Blink()
        {
            while (true)
            {
                var first = Transform.GetChild(0);
                first.GameObject.SetActive(!first.GameObject.ActiveSelf);
                yield return Pause;
            }
        }

        /// <summary>
        /// Blink takes child 0, so this child has to exist before the sequence begun in Start first
        /// runs.
        /// </summary>
        protected override void Awake() => _ = new GameObject("Light", Transform);
    }
}
