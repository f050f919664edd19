using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace CircuitWorkshop.App;

/// <summary>Runs until the game's own scenes are composed: one "Start" scene with a camera and a light.</summary>
public sealed class StandInGame(GameSetup setup) : IGameModule
{
    /// <summary>The stand-in's only scene.</summary>
    public const string SceneName = "Start";

    /// <inheritdoc />
    public string FirstScene => SceneName;

    /// <summary>What the game was built with.</summary>
    public GameSetup Setup { get; } = setup;

    /// <inheritdoc />
    public void Install(World world) => world.Scenes.Register(SceneName, Build);

    private static IEnumerable<float> Build(SceneContent content)
    {
        var camera = content.Root("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new System.Numerics.Vector3(0, 2, -6);
        camera.AddComponent<Camera>().Background = new Color(0.93f, 0.86f, 0.74f);
        content.Root("Sun").AddComponent<Light>();
        yield break;
    }
}
