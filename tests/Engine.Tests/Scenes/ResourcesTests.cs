/*
 * Checks that Resources.Load returns a separate object tree on every call and null for a path that
 * is not registered. The constructor registers one factory, and xUnit creates the class anew for
 * each test, so nothing carries over between them.
 */
using Engine.Core;

namespace Engine.Tests.Scenes;

public sealed class ResourcesTests
{
    private readonly TestWorld _t = new();

    public ResourcesTests() =>
        _t.World.Resources.Register("0/Levels/2", world =>
        {
            var level = world.Create("Level2");
            _ = new GameObject("Components", level.Transform);
            return level;
        });

    [Fact]
    public void Each_load_returns_a_fresh_active_instance()
    {
        var a = _t.World.Resources.Load("0/Levels/2")!;
        var b = _t.World.Resources.Load("0/Levels/2")!;
        Assert.NotSame(a, b);
        Assert.NotSame(a.Transform.GetChild(0), b.Transform.GetChild(0));
        Assert.True(a.ActiveInHierarchy && b.ActiveInHierarchy);
        a.Transform.GetChild(0).GameObject.Name = "Changed";
        Assert.Equal("Components", b.Transform.GetChild(0).GameObject.Name);
    }

    /// <summary>
    /// Lookup is case-sensitive: "0/levels/2" differs from the registered path by one letter's case
    /// and finds nothing.
    /// </summary>
    [Theory]
    [InlineData("0/Levels/9")]
    [InlineData("0/levels/2")]
    [InlineData("")]
    public void Unknown_paths_load_nothing(string path)
    {
        Assert.Null(_t.World.Resources.Load(path));
        Assert.False(_t.World.Resources.Exists(path));
    }
}
