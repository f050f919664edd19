/*
 * Checks that a world's Services hold one instance per type and world. Get calls its factory only
 * when nothing is stored, Set and Remove change what is stored, and Find reports it without making
 * anything.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class WorldServicesTests
{
    /// <summary>
    /// Keeps the world its factory was given, so a test can tell which world a service was made
    /// for.
    /// </summary>
    private sealed class Cache(World world)
    {
        public World Owner { get; } = world;
    }

    [Fact]
    public void Each_world_makes_its_own_service_once_and_keeps_it()
    {
        var first = new TestWorld().World;
        var second = new TestWorld().World;
        var made = 0;
        Cache Make(World w)
        {
            made++;
            return new Cache(w);
        }

        var a = first.Services.Get(Make);
        Assert.Same(a, first.Services.Get(Make));
        var b = second.Services.Get(Make);

        // Three calls to Get made two services: the repeated call on the first world did not run
        // the factory.
        Assert.Equal(2, made);
        Assert.NotSame(a, b);
        Assert.Same(first, a.Owner);
        Assert.Same(second, b.Owner);
    }

    [Fact]
    public void A_stored_service_is_found_until_it_is_removed()
    {
        var world = new TestWorld().World;
        Assert.Null(world.Services.Find<Cache>());

        var stored = new Cache(world);
        world.Services.Set(stored);
        Assert.Same(stored, world.Services.Find<Cache>());
        // The factory would return a new Cache, so getting the same object back shows that the
        // stored one wins.
        Assert.Same(stored, world.Services.Get(w => new Cache(w)));

        world.Services.Remove<Cache>();
        Assert.Null(world.Services.Find<Cache>());
        Assert.NotSame(stored, world.Services.Get(w => new Cache(w)));
    }
}
