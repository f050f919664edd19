using Engine.Core;
using Engine.Hosting;

namespace Game.Tests;

/// <summary>A click where a player's would land, through the pointer path the script driver uses: refused when the target is off screen, clipped or covered.</summary>
internal static class PlayerClick
{
    /// <summary>Queues a press and release on the target; the caller lets the frames pass that take it in.</summary>
    public static void On(GameObject target)
    {
        var problem = PlayerReach.Press(target, out var point);
        Assert.True(problem is null, $"'{target.Path}' {problem}");
        target.World.Injector.Click(point);
    }
}
