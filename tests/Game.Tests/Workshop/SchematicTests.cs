/*
 * Checks that the schematic opens and shuts by key, button and Close control, and that its drawing
 * follows the pieces placed on the level. Key sends a press and runs two frames so the result can
 * be read at once. SolidLines counts the images in the two solid colours, and the test compares
 * counts before and after placing, so it does not depend on how many lines a piece has.
 */
using CircuitWorkshop.Ui;
using CircuitWorkshop.Workshop;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Workshop;

public sealed class SchematicTests
{
    private const string Card = "Canvas/Stage/Schematic";

    [Fact]
    public void S_opens_the_schematic_which_turns_each_placed_piece_solid_and_S_close_or_Escape_shuts_it()
    {
        using var w = new WorkshopWorld(("LevelCompleted", 1), ("AssemblingToturialPlayed", 1), ("Level", 1));
        Key(w, Engine.Input.Key.S);
        Assert.True(w.World.Find(Card)!.ActiveSelf);
        var before = SolidLines(w);

        w.Place("BreadBoard");
        w.Frames(2);
        var withBoard = SolidLines(w);
        Assert.True(withBoard > before, $"{withBoard} solid lines with the board, {before} before");
        w.Place("Supply");
        w.Place("Jumper Wires");
        w.Frames(2);
        Assert.True(SolidLines(w) > withBoard);

        // The schematic has stayed open through the placing, so this second press shuts it.
        Key(w, Engine.Input.Key.S);
        Assert.False(w.World.Find(Card)!.ActiveSelf);
        w.World.Injector.Click(w.Centre(w.World.Find("Canvas/Stage/SchematicButton")!));
        w.Frames(3);
        Assert.True(w.World.Find(Card)!.ActiveSelf);
        w.World.Injector.Click(w.Centre(w.World.Find(Card + "/Close")!));
        w.Frames(3);
        Assert.False(w.World.Find(Card)!.ActiveSelf);

        Key(w, Engine.Input.Key.S);
        Key(w, Engine.Input.Key.Escape);
        Assert.False(w.World.Find(Card)!.ActiveSelf);
        // Escape is used up by the open schematic; the same press must not also bring up the pause
        // panel.
        Assert.False(w.World.Find("Canvas/PausePanel")!.ActiveSelf);
    }

    [Fact]
    public void S_is_left_to_the_pause_panel_while_it_is_open()
    {
        using var w = new WorkshopWorld(("LevelCompleted", 1), ("AssemblingToturialPlayed", 1), ("Level", 0));
        Key(w, Engine.Input.Key.Escape);
        // Gives the pause panel time to come up, so that S arrives while it is open.
        w.Seconds(0.6);
        Key(w, Engine.Input.Key.S);
        Assert.False(w.World.Find(Card)!.ActiveSelf);
    }

    private static void Key(WorkshopWorld w, Key key)
    {
        w.World.Injector.KeyPress(key);
        w.Frames(2);
    }

    private static int SolidLines(WorkshopWorld w)
    {
        // The drawing is fetched again on each call, so a count does not come from one held since
        // before a piece was placed.
        var drawing = w.World.Find(Card + "/Area")!.GetComponent<SchematicView>()!.Drawing!;
        return drawing.GameObject.GetComponentsInChildren<Image>().Count(i => i.Color == Theme.Ink || i.Color == Theme.Secondary);
    }
}
