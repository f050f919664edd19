using System.Numerics;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests.Workshop;

public sealed class TutorialHandTests
{
    private const float Frame = 1f / 100f;

    public static TheoryData<float, float, float, float> Poses => new()
    {
        // seconds into the loop, hand x, hand y, scale: lifted over the card, pressed, halfway to the ghost, lifted over it
        { 0.2f, 100f, 40f, 1.5f },
        { 0.675f, 100f, 40f, 1.25f },
        { 1.0f, 100f, 40f, 1f },
        { 2.1f, 250f, -80f, 1f },
        { 3.275f, 400f, -200f, 1.25f },
        { 3.45f + 0.2f, 100f, 40f, 1.5f },
        { 2f * 3.45f + 2.1f, 250f, -80f, 1f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_hand_presses_on_the_card_drags_it_to_the_ghost_lets_go_and_starts_again(float seconds, float x, float y, float scale)
    {
        var (world, hand) = Hand();

        Step(world, seconds);

        Assert.Equal(x, hand.LocalPosition.X, 0.5f);
        Assert.Equal(y, hand.LocalPosition.Y, 0.5f);
        Assert.Equal(scale, hand.LocalScale.X, 0.01f);
    }

    [Fact]
    public void Looping_allocates_nothing_and_hiding_the_hand_stops_it()
    {
        var (world, hand) = Hand();
        Step(world, 4f);

        // Each loop on its own: an allocation the loop makes shows in every one, while the runtime's own first-time work
        // (a method moved to optimized code at a moment that depends on the tests running beside this one) shows in one at most.
        var loops = new long[5];
        for (var i = 0; i < loops.Length; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            Step(world, 3.45f);
            loops[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        Assert.True(loops.Min() == 0 && loops.Count(b => b > 0) <= 1, $"bytes allocated per loop: {string.Join(", ", loops)}");

        hand.GameObject.SetActive(false);
        var still = hand.LocalPosition;
        Step(world, 1f);
        Assert.Equal(still, hand.LocalPosition);
    }

    private static (World, Transform) Hand()
    {
        var world = new World(new HeadlessPlatform(), new MemoryPreferences(), new SeededRandom(1), new FixedClock(new DateTime(2024, 5, 1)));
        var parent = world.Create("Tutorial");
        var start = new GameObject("Start", parent.Transform);
        start.Transform.LocalPosition = new Vector3(100f, 40f, 7f);
        var end = new GameObject("End", parent.Transform);
        end.Transform.LocalPosition = new Vector3(400f, -200f, 7f);
        var hand = new GameObject("Hand", parent.Transform);
        hand.AddComponent(new TutorialAssembling { startPossition = start.Transform, endPossition = end.Transform });
        return (world, hand.Transform);
    }

    private static void Step(World world, float seconds)
    {
        for (var frames = (int)MathF.Round(seconds / Frame); frames > 0; frames--) world.Step(Frame);
    }
}
