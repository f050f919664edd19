using CircuitWorkshop.Circuits;
using CircuitWorkshop.Circuits.Editor;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Circuits;

/// <summary>A circuit's test driven on a bench of its own: no workshop, only the level model and a fake on the main camera.</summary>
public sealed class FakeBenchTests
{
    private sealed class FakeBench : Behaviour, ICircuitTestHost
    {
        public readonly List<string> Calls = new();

        public bool AssemblyComplete { get; set; }

        public int Step { get; private set; }

        public CodeEditorPanel? CodeEditor => null;

        public void TakeHints(string[] hints) => Calls.Add($"hints {hints.Length}");

        public void ShowStep(int step) => Calls.Add($"show {Step = step}");

        public void MoveToStep(int step) => Calls.Add($"move {Step = step}");

        public void TestPassed() => Calls.Add("passed");
    }

    [Fact]
    public void The_dip_circuit_counts_three_levers_after_power_up_then_reports_its_pass_and_keeps_showing_digits()
    {
        var levels = new LevelWorld();
        var camera = new GameObject(levels.World, "Main Camera") { Tag = World.MainCameraTag };
        camera.AddComponent<Camera>();
        var bench = camera.AddComponent<FakeBench>();
        var stage = levels.Load(1).GetComponent<Level1>()!;
        LevelWorld.Assemble(stage.GameObject);

        stage.SupplyButtonClicked();
        stage.DIPswitchBtn(3);
        bench.AssemblyComplete = true;
        stage.DIPswitchBtn(3);
        stage.SupplyButtonClicked();
        stage.DIPswitchBtn(0);
        stage.DIPswitchBtn(2);
        stage.SupplyButtonClicked();
        stage.DIPswitchBtn(1);
        stage.SupplyButtonClicked();
        stage.DIPswitchBtn(1);

        // Before the assembly the supply stays off and levers count nothing; only the three presses at step 1 count.
        Assert.Equal(["hints 3", "show 1", "show 2", "passed"], bench.Calls);
        Assert.Equal(3, stage.toggleCount);
        Assert.Equal(("1010", "E"), (stage.binaryCode, stage.SevenSegmentDisplay.text));
        Assert.True(stage.SevenSegmentDisplay.GameObject.ActiveSelf);
    }
}
