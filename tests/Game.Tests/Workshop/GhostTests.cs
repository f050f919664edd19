/*
 * Checks that the ghosts marking where parts go can be seen from the top view camera. One test
 * walks the target groups under the level's second child and compares the pixel size of ghosts and
 * marks, both measured by Across. The other shows a single LED target and samples its opacity and
 * ring scale over time.
 */
using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.State;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Workshop;

public sealed class GhostTests
{
    // At 1280x720 in the top view: a ghost narrower than this needs a mark, and a mark is at least this wide.
    private const float Narrow = 40f;
    private const float MarkAcross = 48f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_narrow_ghost_is_ringed_wide_enough_to_find_at_a_glance_and_every_wire_at_both_ends(int level)
    {
        using var w = new WorkshopWorld((GlobalValues.Keys.TutorialLevel, 1), (GlobalValues.Keys.Level, level));
        var groups = w.Level.GetChild(1);
        var checkedNarrow = 0;
        for (var g = 0; g < groups.ChildCount; g++)
        {
            foreach (var target in groups.GetChild(g).Children)
            {
                target.GameObject.SetActive(true);
                var marks = target.Children.Where(c => c.GameObject.Name == "Mark").ToList();
                // Marks are left out of the ghost's own size, otherwise a wide ring would hide
                // that the ghost inside it is narrow.
                var ghost = Across(w, target.Children.Where(c => c.GameObject.Name != "Mark"));
                var name = target.GameObject.Path;
                if (groups.GetChild(g).GameObject.Name == "Jumper Wires") Assert.True(marks.Count == 2, $"{name} has {marks.Count} marks");
                // The smaller side decides, so a wire of 200x12 px counts as narrow despite its
                // length.
                if (MathF.Min(ghost.X, ghost.Y) < Narrow)
                {
                    checkedNarrow++;
                    Assert.NotEmpty(marks);
                }
                foreach (var mark in marks)
                {
                    var across = Across(w, [mark]);
                    Assert.True(MathF.Min(across.X, across.Y) >= MarkAcross, $"{name}'s mark is {across.X:0}x{across.Y:0} px");
                }
                target.GameObject.SetActive(false);
            }
        }
        // Without this the test would also pass if no narrow ghost had been met.
        Assert.True(checkedNarrow > 0);
    }

    [Fact]
    public void A_shown_ghost_breathes_and_its_rings_swell()
    {
        using var w = new WorkshopWorld((GlobalValues.Keys.TutorialLevel, 1));
        var target = w.Level.GetChild(1).Find("LED")!.GetChild(0);
        target.GameObject.SetActive(true);
        var ghost = target.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material!;
        var ring = target.Children.First(c => c.GameObject.Name == "Mark");
        var alphas = new List<float>();
        var scales = new List<float>();
        w.Frames(2);
        // Six steps of a sixth of the period span one whole cycle, so the spread between highest
        // and lowest sample does not hang on where in the pulse the sampling starts.
        for (var i = 0; i < 6; i++)
        {
            w.Seconds(GhostPulse.Period / 6);
            alphas.Add(ghost.Color.A);
            scales.Add(ring.LocalScale.X);
        }
        Assert.True(alphas.Max() - alphas.Min() > 0.3f, string.Join(", ", alphas));
        Assert.True(scales.Max() / scales.Min() > 1.15f, string.Join(", ", scales));
    }

    // The screen size of the meshes under some parts of a target, as the top view shows them.
    private static Vector2 Across(WorkshopWorld w, IEnumerable<Transform> parts)
    {
        var camera = w.Manager.topViewCamera!;
        // The limits start inverted so that the first corner replaces both. With no mesh at all
        // the result is negative infinity, which counts as a narrow ghost and fails as a mark.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in parts)
        {
            foreach (var renderer in part.GameObject.GetComponentsInChildren<MeshRenderer>())
            {
                var mesh = renderer.Mesh!;
                // The three bits of the corner number pick minimum or maximum for X, Y and Z:
                // corner 5 (binary 101) is max X, min Y, max Z. The corners are projected one by
                // one because a turned mesh can have its screen extremes at any of them.
                for (var corner = 0; corner < 8; corner++)
                {
                    var p = new Vector3((corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y, (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                    var s = camera.WorldToScreenPoint(Vector3.Transform(p, renderer.Transform.LocalToWorld));
                    min = Vector2.Min(min, new Vector2(s.X, s.Y));
                    max = Vector2.Max(max, new Vector2(s.X, s.Y));
                }
            }
        }
        return max - min;
    }
}
