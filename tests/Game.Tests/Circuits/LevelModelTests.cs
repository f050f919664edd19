/*
 * Checks the level models themselves, loaded by path into a bare world with no workshop around
 * them: their hierarchy, their fit to view and breadboard, and the controls a player has to reach.
 * The other code depends on a fixed child order, with piece groups first, targets second and the
 * top view anchor last. Tests about placement call LevelWorld.Assemble first, since pieces reach
 * their places only by being moved onto the target of the same name. LevelParts is the record
 * through which tests find the working parts.
 */
using System.Numerics;
using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Circuits.Tft;
using CircuitWorkshop.State;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.Circuits;

public sealed class LevelModelTests
{
    /// <summary>
    /// Groups are listed in their order under the level, each as a name and its number of pieces.
    /// Reordering groups in a model breaks the test even if the contents stay the same.
    /// </summary>
    public static TheoryData<int, string> Compositions => new()
    {
        { 0, "BreadBoard 1, Supply 1, LED 1, Jumper Wires 3" },
        { 1, "BreadBoard 1, Supply 1, DIP Switch 4bit 1, IC 7447 1, 7 Segment Display 1, Jumper Wires 13" },
        { 2, "BreadBoard 1, Supply 1, Arduino Nano 1, IC 74HC595 1, LED 8, Jumper Wires 14" },
        { 3, "BreadBoard 1, Supply 1, Arduino Nano 1, Display ST7735 TFT 1, Jumper Wires 8" },
        { 4, "BreadBoard 1, Supply 1, Arduino Nano 1, Display ST7735 TFT 1, Potentiometer 1, Tactile switch 1, Jumper Wires 10" },
    };

    /// <summary>
    /// Follows CircuitTable.Count, so an added circuit gets the general checks by itself, while
    /// Compositions and the table for the parts record need a row written by hand.
    /// </summary>
    public static TheoryData<int> Levels => new(Enumerable.Range(0, CircuitTable.Count));

    [Theory]
    [MemberData(nameof(Compositions))]
    public void A_level_holds_its_groups_in_order_with_one_hidden_target_per_hidden_piece(int levelNumber, string composition)
    {
        var level = new LevelWorld().Load(levelNumber);
        var groups = level.Transform.GetChild(0);
        var targets = level.Transform.GetChild(1);

        // Splits each entry at its last space, because names contain spaces and digits themselves:
        // "IC 7447 1" becomes the name "IC 7447" and the count 1.
        var expected = composition.Split(", ").Select(e => (Name: e[..e.LastIndexOf(' ')], Count: int.Parse(e[(e.LastIndexOf(' ') + 1)..]))).ToArray();
        Assert.Equal(expected, groups.Children.Select(g => (g.GameObject.Name, g.ChildCount)).ToArray());
        Assert.Equal(expected.Select(e => e.Name), targets.Children.Select(g => g.GameObject.Name));
        Assert.All(expected, e => Assert.True(GlobalValues.nameToIndex(e.Name) >= 0, e.Name));
        for (var g = 0; g < groups.ChildCount; g++)
        {
            var pieces = groups.GetChild(g).Children.Select(p => p.GameObject).ToArray();
            var marks = targets.GetChild(g).Children.Select(t => t.GameObject).ToArray();
            Assert.Equal(pieces.Select(p => p.Name), marks.Select(t => t.Name));
            // Targets are looked up by name within a group, so two pieces with one name would both
            // land on the first match.
            Assert.Equal(pieces.Length, pieces.Select(p => p.Name).Distinct().Count());
            Assert.All(pieces.Concat(marks), o => Assert.False(o.ActiveSelf, o.Path));
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_last_child_is_an_empty_anchor_and_the_assembled_circuit_fits_the_top_view(int levelNumber)
    {
        var level = new LevelWorld().Load(levelNumber);
        var anchor = level.Transform.GetChild(level.Transform.ChildCount - 1);
        Assert.Equal("TopViewAnchor", anchor.GameObject.Name);
        Assert.Equal(0, anchor.ChildCount);
        Assert.Single(anchor.GameObject.Components);
        Assert.Same(anchor, level.GetComponent<LevelParts>()!.TopViewAnchor);

        // The workshop's straight-down orthographic view over the anchor: every part lies inside it on a 4:3 screen
        // and clear of the scroller strip along its bottom on a 16:9 one.
        LevelWorld.Assemble(level);
        var eye = anchor.Position;
        var half = WorkshopStage.TopViewSize;
        // Converts the strip's height to world units: 1080 interface units cover the view's full
        // height of 2 * half. A strip and margin of 108 together would take the bottom tenth of
        // the view.
        var scrollerTop = eye.Z - half + 2f * half * (WorkshopHud.ScrollerHeight + 24f) / 1080f;
        Assert.All(LevelWorld.MeshCorners(level.Transform.GetChild(0).GameObject), p =>
        {
            // Half the width of an orthographic view is its half height times the aspect ratio,
            // here 4:3. The bottom edge isn't tested here because the scroller line below it is
            // the stricter limit.
            Assert.True(MathF.Abs(p.X - eye.X) <= half * 4f / 3f && p.Z <= eye.Z + half, $"{p} is outside the top view");
            Assert.True(p.Z >= scrollerTop, $"{p} is under the scroller");
        });
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_pin_of_a_placed_part_sits_in_its_own_breadboard_hole(int levelNumber)
    {
        var level = new LevelWorld().Load(levelNumber);
        // Pins are measured in world space, so the pieces have to be on their targets first.
        LevelWorld.Assemble(level);
        var holes = BoardGrid.AllHoles().ToList();
        // Maps a hole's index to the part that took it. It is shared by all parts of the level, so
        // two pins in one hole are caught whether they belong to one part or to two.
        var used = new Dictionary<int, string>();
        foreach (var pins in level.GetComponentsInChildren<BoardPins>())
        {
            foreach (var pin in pins.WorldPoints())
            {
                // Picks the closest hole first, so the distance shows whether the pin is on the
                // grid and the index says which hole it fills.
                var nearest = holes.Select((h, i) => (Distance: Vector3.Distance(h, pin), Index: i)).MinBy(h => h.Distance);
                Assert.True(nearest.Distance < 1e-3f, $"{pins.GameObject.Path} has a pin at {pin}, off the grid");
                Assert.True(used.TryAdd(nearest.Index, pins.GameObject.Path), $"{pins.GameObject.Path} and {used.GetValueOrDefault(nearest.Index)} share the hole at {pin}");
            }
        }
        // Without this the test would pass for a level in which no pins were found at all.
        Assert.NotEmpty(used);
    }

    /// <summary>
    /// Only the exact path of an existing level loads: a number past either end, a padded "00" and
    /// a different letter case all give null.
    /// </summary>
    [Theory]
    [InlineData("0/Levels/5")]
    [InlineData("0/Levels/-1")]
    [InlineData("0/Levels/00")]
    [InlineData("0/levels/0")]
    [InlineData("")]
    public void An_unknown_path_loads_nothing(string path) => Assert.Null(new LevelWorld().World.Resources.Load(path));

    [Fact]
    public void Each_load_builds_a_fresh_level_whose_parts_are_its_own()
    {
        var world = new LevelWorld();
        var first = world.Load(2);
        var second = world.Load(2);
        Assert.NotSame(first, second);
        Assert.NotSame(first.Transform.GetChild(0).GetChild(0).GetChild(0), second.Transform.GetChild(0).GetChild(0).GetChild(0));
        var a = first.GetComponent<LevelParts>()!;
        var b = second.GetComponent<LevelParts>()!;
        Assert.NotSame(a.Leds[0].Material, b.Leds[0].Material);
        Assert.NotSame(a.SupplyButton, b.SupplyButton);

        // Lights one LED and looks at two others, the same LED in the second copy and its
        // neighbour in the same level. Either would glow too if the material were shared.
        a.Leds[0].Material!.EmissionColor = new Color(1f, 0f, 0f, 1f);
        Assert.Equal(Color.Clear, b.Leds[0].Material!.EmissionColor);
        Assert.Equal(Color.Clear, a.Leds[1].Material!.EmissionColor);
    }

    [Theory]
    [InlineData(0, 1, 0, 0, false, false, false, false)]
    [InlineData(1, 0, 8, 4, false, false, false, false)]
    [InlineData(2, 8, 0, 0, true, false, false, false)]
    [InlineData(3, 0, 0, 0, true, true, false, false)]
    [InlineData(4, 0, 0, 0, true, true, true, true)]
    public void The_parts_record_names_what_the_circuit_tests(int levelNumber, int leds, int segments, int levers, bool arduino, bool tft, bool pot, bool tactile)
    {
        var level = new LevelWorld().Load(levelNumber);
        var parts = level.GetComponent<LevelParts>()!;
        Assert.Equal(levelNumber, parts.Level);
        Assert.Equal("TestStage", parts.TestStage.GameObject.Name);
        // The test stage has to lie after the groups and targets, at indexes 0 and 1, and before
        // the anchor, which must remain the last child.
        Assert.True(parts.TestStage.SiblingIndex > 1 && parts.TestStage.SiblingIndex < level.Transform.ChildCount - 1);
        Assert.Equal(0, parts.TestStage.ChildCount);

        Assert.Equal("Press", parts.SupplyButton.Mesh!.BlendShapes[0].Name);
        Assert.Equal(0f, parts.SupplyButton.GetBlendShapeWeight(0));
        Assert.False(parts.SupplyReadout.ActiveSelf);
        Assert.Equal(leds, parts.Leds.Length);
        // As many distinct materials as LEDs means that no two share one, so each can glow alone.
        Assert.Equal(parts.Leds.Length, parts.Leds.Select(l => l.Material).Distinct().Count());
        Assert.All(parts.Leds, l => Assert.Equal(Color.Clear, l.Material!.EmissionColor));
        Assert.Equal(levelNumber == 0, parts.RedGlow is not null);

        // Compares the names in order, since a segment is addressed by its index in
        // SevenSegmentGlyphs.Names. The segments column only tells whether the level has a
        // display.
        Assert.Equal(segments == 0 ? [] : SevenSegmentGlyphs.Names, parts.Segments.Select(s => s.GameObject.Name));
        Assert.Equal(parts.Segments.Length, parts.Segments.Select(s => s.Material).Distinct().Count());
        // Lever i must be child i of the parent they share, so the array order and the order in
        // the model stay the same.
        Assert.Equal(Enumerable.Range(0, levers), parts.DipLevers.Select(l => l.Transform.SiblingIndex));
        Assert.All(parts.DipLevers, l => Assert.Same(parts.DipLevers[0].Transform.Parent, l.Transform.Parent));
        Assert.All(parts.DipLevers, l => Assert.Equal(100f, l.GetBlendShapeWeight(0)));

        Assert.Equal(arduino, parts.Arduino is not null && parts.ArduinoButton is not null && parts.ArduinoLed is not null);
        // The pattern is false for a missing screen, material or texture as well as for a wrong
        // size, so one comparison serves levels with and without a display.
        Assert.Equal(tft, parts.TftScreen?.Material?.Texture is { Width: 128, Height: 160 });
        Assert.Equal(pot, parts.Potentiometer is not null && parts.Knob is not null);
        Assert.Equal(tactile, parts.TactileButton is not null);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_piece_carries_a_fitted_collider(int levelNumber)
    {
        var level = new LevelWorld().Load(levelNumber);
        foreach (var group in level.Transform.GetChild(0).Children)
        {
            foreach (var piece in group.Children)
            {
                // Checks the size on all three axes, because a collider flat along one of them
                // would be no fitted box around the piece.
                var collider = piece.GameObject.GetComponent<BoxCollider>();
                Assert.True(collider is not null && collider.Size.X > 0f && collider.Size.Y > 0f && collider.Size.Z > 0f, piece.GameObject.Path);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_control_of_the_assembled_circuit_is_the_first_thing_a_pointer_hits(int levelNumber)
    {
        var world = new LevelWorld();
        var level = world.Load(levelNumber);
        LevelWorld.Assemble(level);
        var parts = level.GetComponent<LevelParts>()!;
        var controls = new List<GameObject> { parts.SupplyButton.GameObject };
        controls.AddRange(parts.DipLevers.Select(l => l.GameObject));
        // Parts that a level lacks are null here and are skipped, so level 0 tests its supply
        // button alone.
        foreach (var control in new[] { parts.ArduinoButton, parts.TactileButton, parts.Knob?.GameObject })
        {
            if (control is not null) controls.Add(control);
        }

        // Straight down from the top view, and along the workshop camera's home heading (19 degrees down, yaw 316).
        var (sinYaw, cosYaw) = MathF.SinCos(316f * MathF.PI / 180f);
        var (sinPitch, cosPitch) = MathF.SinCos(19f * MathF.PI / 180f);
        // Turns the two angles into a unit direction: yaw swings from +Z towards +X and pitch
        // lowers Y. For 316 and 19 degrees that is about (-0.66, -0.33, 0.68).
        var views = new[] { -Vector3.UnitY, Vector3.Normalize(new Vector3(sinYaw * cosPitch, -sinPitch, cosYaw * cosPitch)) };
        foreach (var control in controls)
        {
            // Aim just under the middle of the control's top face, where a player presses it.
            var box = control.GetComponent<BoxCollider>()!;
            // The point is built in the control's local space and then transformed, so it follows
            // the part's rotation. Staying 0.01 below the top face puts the aim inside the box,
            // not on its surface.
            var aim = control.Transform.TransformPoint(box.Center + new Vector3(0f, box.Size.Y * 0.5f - 0.01f, 0f));
            foreach (var view in views)
            {
                // Starts the ray 40 units back along the view, so anything standing between that
                // point and the control is hit first and gets named in the failure message.
                Assert.True(Physics3D.Raycast(world.World, new Ray(aim - view * 40f, view), out var hit), control.Path);
                Assert.True(hit.Collider.GameObject == control, $"{control.Path} is hidden behind {hit.Collider.GameObject.Path} along {view}");
            }
        }
    }
}
