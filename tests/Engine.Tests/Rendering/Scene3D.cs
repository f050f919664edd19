/*
 * Sets up the world and camera used by the rendering tests, which import these helpers with using
 * static. The random seed and the clock are fixed so that runs repeat exactly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Tests.Rendering;

/// <summary>A headless world with a main camera, for camera and picking tests.</summary>
internal static class Scene3D
{
    public static World NewWorld(int width = 1280, int height = 720) =>
        new(new HeadlessPlatform(width, height), new MemoryPreferences(), new SeededRandom(7), new FixedClock(new DateTime(2024, 5, 1, 12, 0, 0)));

    public static Camera AddCamera(World world, Vector3 position, Vector3 euler, bool orthographic = false)
    {
        var obj = world.Create("Main Camera");
        obj.Tag = "MainCamera";
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        return camera;
    }

    /// <summary>
    /// Compares by straight-line distance, not per axis, so the tolerance bounds the combined error
    /// of X, Y and Z.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
