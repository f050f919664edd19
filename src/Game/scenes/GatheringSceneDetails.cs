/*
 * Builds the details card, the workspace card and the Skip and Next buttons, and stores their
 * handles in the InventoryManager passed in, since the methods return nothing. The manager's
 * unClickableSprite and addToWorkSpaceSprite must be set beforehand, because they are read once
 * while the buttons are made. Positions are fixed offsets from the stage's top left corner, so
 * neighbouring sizes depend on each other.
 */
using System.Numerics;
using CircuitWorkshop.Gathering;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Scenes;

/// <summary>The details section, the workspace and the buttons that lead on.</summary>
public static partial class GatheringScene
{
    private static void BuildDetails(Transform stage, InventoryManager manager)
    {
        // Spans 960 to 1880 across and 160 to 700 down, which leaves a gap of 20 above the
        // workspace card at 720.
        var card = UiBuilder.Panel(stage, "Details", Theme.Surface.WithAlpha(0.96f)).At(TopLeft, new Vector2(960, 160), new Vector2(920, 540));
        card.OutlineColor = Theme.Ink.WithAlpha(0.2f);
        card.OutlineWidth = 3;

        // The frame is 260 square and the picture is inset by 14 on each side, leaving it 232
        // square.
        var inset = UiBuilder.Panel(card.Transform, "PictureFrame", Theme.SurfaceAlt, 24).At(TopLeft, new Vector2(30, 30), new Vector2(260, 260));
        manager.detailsRender = UiBuilder.Picture(inset.Transform, "Picture", null).Stretched(14, 14, 14, 14);

        var name = UiBuilder.Label(card.Transform, "Name", "", Theme.HeadingSize * 0.8f, Theme.Ink, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .At(TopLeft, new Vector2(320, 30), new Vector2(570, 64));
        name.Wrap = false;
        manager.detailsName = name;
        var about = UiBuilder.Label(card.Transform, "About", "", Theme.SmallSize, Theme.Text, Theme.BodyFont, TextAlignment.TopLeft)
            .At(TopLeft, new Vector2(320, 104), new Vector2(570, 186));
        // Sets the smallest size the description may take in its box of 570 by 186.
        about.MinFontSize = 16;
        manager.detailsAbout = about;

        // Three boxes 260 wide at 30, 330 and 630 leave gaps of 40 and end at 890, 30 short of the
        // card's right edge.
        manager.detailsPrice = Stat(card.Transform, "Price", "PRICE", 30, Theme.Ink);
        manager.detailsOwned = Stat(card.Transform, "Owned", "IN STOCK", 330, Theme.Ink);
        manager.detailsRequired = Stat(card.Transform, "Required", "REQUIRED", 630, Theme.Accent);

        var add = UiBuilder.Button(card.Transform, "Add", "Add", Color.White, manager.addToWorkspace);
        // Placed by its centre: 240 plus or minus 210 covers 30 to 450, and Shop at 680 covers 470
        // to 890, so the pair lines up with the stat boxes above.
        add.At(TopLeft, new Vector2(240, 470), new Vector2(420, 84), Center);
        add.GetComponent<Image>()!.Sprite = manager.unClickableSprite;
        manager.addToWorkspaceBtn = add;

        UiBuilder.Button(card.Transform, "Shop", "Shop", Theme.Secondary, manager.showShopPanel)
            .At(TopLeft, new Vector2(680, 470), new Vector2(420, 84), Center);
    }

    // A caption over a value in a small inset; returns the value's text.
    private static Text Stat(Transform card, string name, string caption, float x, Color valueColor)
    {
        // The caption takes 8 to 38 and the value 38 to 94 of the box's height of 100, so a taller
        // caption would run into the value.
        var box = UiBuilder.Panel(card, name, Theme.SurfaceAlt, 20).At(TopLeft, new Vector2(x, 310), new Vector2(260, 100));
        UiBuilder.Label(box.Transform, "Caption", caption, Theme.SmallSize * 0.75f, Theme.TextMuted, Theme.HeadingFont).At(TopCenter, new Vector2(0, 8), new Vector2(240, 30));
        return UiBuilder.Label(box.Transform, "Value", "", Theme.HeadingSize * 0.75f, valueColor, Theme.HeadingFont).At(TopCenter, new Vector2(0, 38), new Vector2(240, 56));
    }

    private static void BuildWorkspace(Transform stage, InventoryManager manager)
    {
        var card = Card(stage, "Workspace", "WORKSPACE", new Vector2(960, 720), new Vector2(920, 320));
        var grid = UiBuilder.Rect(card.Transform, "Content");
        grid.Stretch(20, 80, 20, 10);
        var layout = grid.GameObject.AddComponent<WorkspaceGrid>();
        // Three cells of 282 and two gaps of 17 make 880, exactly the card's 920 less the side
        // insets of 20. The height left is 230, which holds three rows (3 x 66 + 2 x 12 = 222) but
        // not a fourth.
        layout.Columns = 3;
        layout.CellSize = new Vector2(282, 66);
        layout.Spacing = new Vector2(17, 12);
        manager.acquiredContent = grid.Transform;
    }

    private static void BuildWayOn(Transform stage, InventoryManager manager)
    {
        var skip = UiBuilder.Button(stage, "Skip", "Skip", Theme.InkSoft, () => manager.watchAdToSkip(2));
        // Covers 40 to 500 across and 900 to 1040 down, the same area as Next, which is placed by
        // its centre at (270, 970).
        skip.At(TopLeft, new Vector2(40, 900), new Vector2(460, 140));
        // Relies on the button's label being its first child. The bottom inset of 52 ends the
        // label at 88, making room for the caption that starts at 86.
        skip.Transform.GetChild(0).GetComponent<RectTransform>()!.Stretch(16, 10, 16, 52);
        UiBuilder.Label(skip.Transform, "Caption", "watch an ad to skip gathering", Theme.SmallSize * 0.8f, Theme.Coin, Theme.BodyFont)
            .Stretched(16, 86, 16, 12);
        manager.skiptBtn = skip.GameObject;

        var next = UiBuilder.Button(stage, "Next", "Next", Color.White, manager.loadAssemblingScence, Theme.HeadingSize);
        next.At(TopLeft, new Vector2(270, 970), new Vector2(460, 140), Center);
        next.GetComponent<Image>()!.Sprite = manager.addToWorkSpaceSprite;
        // Hidden at first because it lies exactly over Skip and would cover it.
        next.GameObject.SetActive(false);
        manager.nextBtn = next.GameObject;
    }
}
