/*
 * Builds one isolated game world for a sharing test. The property initializers make the folder,
 * platform, store and clock before the constructor body runs; the constructor then isolates the
 * singletons, attaches the store, starts the host and registers the services, and adds the sharing
 * script last so that these are already in place for it. Tests step time through Frames or Seconds
 * and dispose the world at the end.
 */
using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Sharing;
using CircuitWorkshop.State;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests.Services.Sharing;

using SharingScript = global::CircuitWorkshop.Services.Sharing.Sharing;

/// <summary>A headless world whose screen capture writes files, with a scene's sharing script and a data folder of its own.</summary>
internal sealed class SharingWorld : IDisposable
{
    public const float Frame = GameHost.FixedFrameSeconds;

    public SharingWorld(GameSettings? settings = null)
    {
        Settings = settings ?? new GameSettings { StoreHost = "https://store.example.com", ApplicationId = "io.example.workshop" };
        Singletons.Isolate();
        GlobalValues.Attach(Prefs);
        Host = new GameHost(Platform, Prefs, Clock, 1, windowed: false);
        World.Services.Set(new GameServices(Settings, Folder.Path));
        Sharing = World.Create("Sharing").AddComponent<SharingScript>();
    }

    public TestFolder Folder { get; } = new();

    public SharingPlatform Platform { get; } = new();

    public MemoryPreferences Prefs { get; } = new();

    public FixedClock Clock { get; } = new(new DateTime(2024, 5, 1, 9, 5, 3));

    public GameSettings Settings { get; }

    public GameHost Host { get; }

    public World World => Host.World;

    public SharingScript Sharing { get; }

    public ShareChooser Chooser => ShareChooser.For(World);

    public string ScreenshotPath => Folder.File("screenshot.png");

    public void Frames(int count) => Host.StepFrames(count);

    public void Seconds(double seconds) => Host.StepSeconds(seconds);

    public void Dispose()
    {
        // Runs from the last root to the first, so the index stays valid when a destroyed object
        // leaves the list.
        for (var i = World.Roots.Count - 1; i >= 0; i--) World.Destroy(World.Roots[i].GameObject);
        Folder.Dispose();
    }
}
