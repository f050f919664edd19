/*
 * Measures the gathering scene in screen pixels: which parts overlap, what is cut off, what draws
 * in front and how large the text is. Tests of the scene bring it to the state in question by
 * clicks, or through Completed when the whole order must be in the workspace, and then compare
 * rectangles in which Y grows downwards. Screen measures parts whose scale may be mid-animation,
 * and Overlap decides whether two rectangles collide. The arithmetic of ReferenceFrame and
 * WholeRows is checked on plain numbers, without a world.
 */
using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Gathering;

/// <summary>How the gathering scene sits in windows of every shape: messages clear of the controls, pulses inside, text readable.</summary>
public class GatheringLayoutTests
{
    /// <summary>
    /// Width to height runs from 1.33 (1024 by 768) to 2.37 (2560 by 1080), on both sides of the
    /// 1.78 of 1920 by 1080. A window added here runs in each theory that names this property.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 1024, 768 }, { 960, 540 }, { 2560, 1080 } };

    /// <summary>
    /// The expected scale is the smaller of width / 1920 and height / 1080, at most 1, and the size
    /// is the canvas divided by it. 1200 by 900 is bound by its width: 0.625, so 1920 by 1440. 2400
    /// by 900 is bound by its height: 0.8333, so 2880 by 1080. 2400 by 1200 would come to 1.11, so
    /// it stays at 1 and keeps its own size.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1920, 1080)]
    [InlineData(1200, 900, 0.625f, 1920, 1440)]
    [InlineData(2400, 900, 0.8333f, 2880, 1080)]
    [InlineData(2400, 1200, 1f, 2400, 1200)]
    public void The_stage_covers_the_canvas_with_at_least_1920_by_1080_units(float canvasWidth, float canvasHeight, float scale, float width, float height)
    {
        var (s, size) = ReferenceFrame.FrameFor(new Vector2(canvasWidth, canvasHeight));

        Assert.Equal(scale, s, 3);
        Assert.Equal(width, size.X, 0);
        Assert.Equal(height, size.Y, 0);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void At_the_top_of_its_pulse_the_next_button_stays_inside_the_window_and_off_the_component_list(int width, int height)
    {
        using var g = Completed(width, height);
        var next = g.Manager.nextBtn!;
        var pulse = next.GetComponent<ScaleUpDown>()!;
        Assert.True(pulse.Enabled);

        // With the tween cancelled the scale belongs to the test, which sets the peak directly
        // instead of waiting for the moment the pulse reaches it.
        g.World.Tweens.Cancel(next);
        next.Transform.LocalScale = new Vector3(pulse.scaleMultiplier);
        var largest = RectTransform.Ensure(next).GetScreenRect();

        Assert.True(largest.X >= 0 && largest.Y >= 0 && largest.Right <= width && largest.Bottom <= height, $"the pulse reaches {largest} in {width}x{height}");
        var list = RectTransform.Ensure(g.Find("Canvas/Stage/Components")).GetScreenRect();
        // The button sits to the left of the list, so comparing its right edge with the list's
        // left edge is enough.
        Assert.True(largest.Right <= list.X, $"the pulse reaches {largest.Right} over the component list at {list.X}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_a_1024_by_768_window_every_text_is_at_least_14_pixels(bool shopOpen)
    {
        using var g = new GatheringWorld(1024, 768).Started();
        g.Click("Canvas/Stage/Details/Shop");
        g.Seconds(1.2);
        // Both cases open the shop; the false one closes it again, and the wait after it lets the
        // closing finish before the texts are measured.
        if (!shopOpen) g.Click("Canvas/Stage/ShopPanel/Content/Close");
        g.Seconds(1.2);

        var checkedTexts = 0;
        foreach (var text in g.Find("Canvas").GetComponentsInChildren<Text>())
        {
            if (text.Content.Length == 0 || !text.GameObject.ActiveInHierarchy) continue;
            // Height in pixels is the font size times the canvas scale times the scales of the
            // text and its ancestors. Size 28 on a canvas scale of 0.5 with nothing else scaled
            // gives 14, which just passes.
            var pixels = text.EffectiveFontSize * text.RectTransform.Canvas!.Scale * Scale(text.Transform);
            Assert.True(pixels >= 14f, $"{text.GameObject.Path} \"{text.Content}\" is {pixels:0.0} px");
            checkedTexts++;
        }
        // Guards against an empty pass: if the loop found no visible text, it would have nothing
        // to fail on.
        Assert.True(checkedTexts > 20);
    }

    [Fact]
    public void The_stage_tutorial_panels_messages_and_loading_screen_draw_in_that_order()
    {
        using var g = new GatheringWorld();
        var layers = new List<UiLayer>();
        foreach (var part in g.Find("Canvas/Stage").Transform.Children) layers.Add(UiLayers.Of(part.GameObject));
        foreach (var part in g.Find("Canvas").Transform.Children) layers.Add(UiLayers.Of(part.GameObject));

        // The slice holds the stage's own children in sibling order. Distinct folds neighbours of
        // one layer into one, so a part placed out of order makes its layer appear twice and the
        // comparison fail. The loading screen hangs directly under the canvas, so its layer is
        // appended separately.
        Assert.Equal(
            [UiLayer.Stage, UiLayer.Tutorial, UiLayer.Panels, UiLayer.Messages, UiLayer.Loading],
            Distinct(layers[..g.Find("Canvas/Stage").Transform.ChildCount]).Append(UiLayers.Of(g.Find("Canvas/LoadingScreen"))));
        // Being the last child, the loading screen draws over its siblings.
        Assert.Equal(g.Find("Canvas").Transform.ChildCount - 1, g.Find("Canvas/LoadingScreen").Transform.SiblingIndex);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_refusal_over_the_open_shop_covers_neither_its_title_coins_and_close_nor_a_quantity_or_buy_button(int width, int height)
    {
        using var g = new GatheringWorld(width, height).Started();
        g.Click("Canvas/Stage/Required/Scroller/Viewport/Content/LED");
        g.Click("Canvas/Stage/Details/Shop");
        g.Seconds(1.2);
        const string row = "Canvas/Stage/ShopPanel/Content/Scroller/Viewport/Content/3";
        // Seven presses on top of the starting quantity of 1 make the purchase one that the shop
        // refuses.
        for (var i = 0; i < 7; i++) g.Click(row + "/Purchase/Quantity/Plus");
        g.Click(row + "/Buy");
        g.Seconds(0.4);

        var box = Screen(g.Toast.AlertMessageObject!);
        // Has to hold before the overlaps mean anything, since a toast that never came up would
        // not be covering the controls either. The message gives the box text and the quantity to
        // show why no refusal came.
        Assert.True(g.Toast.ToastLayer!.ActiveSelf, $"no refusal: {g.Box} quantity {g.Row(3).amountToBuy!.Content}");
        var kept = new List<string> { "Canvas/Stage/ShopPanel/Content/Title", "Canvas/Stage/ShopPanel/Content/CoinDisplay", "Canvas/Stage/ShopPanel/Content/Close" };
        foreach (var control in g.Shop.GameObject.GetComponentsInChildren<Button>())
        {
            if (control.GameObject.Name is "Buy" or "Plus" or "Minus") kept.Add(control.GameObject.Path);
        }
        foreach (var path in kept)
        {
            var area = Screen(g.Find(path));
            // The shop scrolls sideways, so controls of rows that lie wholly left or right of the
            // window are left out.
            var visible = area.Right > 0 && area.X < width;
            Assert.False(visible && Overlap(box, area), $"the toast at {box} covers {path} at {area}");
        }
    }

    [Fact]
    public void A_purchase_note_over_the_open_shop_leaves_the_buy_buttons_free()
    {
        using var g = new GatheringWorld().Started();
        g.Click("Canvas/Stage/Required/Scroller/Viewport/Content/LED");
        g.Click("Canvas/Stage/Details/Shop");
        g.Seconds(1.2);
        g.Click("Canvas/Stage/ShopPanel/Content/Scroller/Viewport/Content/3/Buy");

        // A purchase that goes through answers with this plain text and not with the box of a
        // refusal, so the note is what gets measured.
        var note = Screen(g.Toast.simpleText!.GameObject);
        Assert.True(g.Toast.simpleText.GameObject.ActiveSelf);
        foreach (var control in g.Shop.GameObject.GetComponentsInChildren<Button>())
        {
            if (control.GameObject.Name == "Buy") Assert.False(Overlap(note, Screen(control.GameObject)), $"the note covers {control.GameObject.Path}");
        }
    }

    [Fact]
    public void The_completion_message_leaves_the_order_line_and_the_next_button_free()
    {
        using var g = Completed(1280, 720);
        // Completed already waits 0.6 s after the last piece, so the message is measured about 0.9
        // s after the order is filled.
        g.Seconds(0.3);

        var box = Screen(g.Toast.AlertMessageObject!);
        foreach (var path in new[] { "Canvas/Stage/Order", "Canvas/Stage/Title", "Canvas/Stage/Next" })
            Assert.False(Overlap(box, Screen(g.Find(path))), $"the toast covers {path}");
    }

    [Theory]
    [InlineData("Canvas/Stage/Components/Scroller", false)]
    [InlineData("Canvas/Stage/ShopPanel/Content/Scroller", true)]
    public void The_wheel_scrolls_a_list_along_its_axis_from_anywhere_over_it(string path, bool inShop)
    {
        using var g = new GatheringWorld().Started();
        if (inShop)
        {
            g.Click("Canvas/Stage/Required/Scroller/Viewport/Content/LED");
            g.Click("Canvas/Stage/Details/Shop");
            g.Seconds(1.5);
        }
        var list = g.Find(path).GetComponent<ScrollRect>()!;
        var before = inShop ? list.HorizontalNormalizedPosition : list.VerticalNormalizedPosition;

        // Over the middle of a row that is in view, as the player's pointer would be.
        var view = list.GameObject.GetScreenRectOf();
        // The middle of the view is only the fallback; the loop replaces it with the centre of the
        // first row that lies wholly in view. With the pointer over a row, the wheel has to reach
        // the list through it.
        var over = view.Center;
        foreach (var row in list.Content!.Transform.Children)
        {
            var r = row.GameObject.GetScreenRectOf();
            if (r.X >= view.X && r.Right <= view.Right && r.Y >= view.Y && r.Bottom <= view.Bottom) { over = r.Center; break; }
        }
        // The pointer moves a frame before the wheel turns, so the scroll arrives with the pointer
        // already over the list.
        g.World.Injector.MoveTo(over);
        g.Frames(1);
        g.World.Injector.Scroll(-3f);
        g.Frames(3);

        var after = inShop ? list.HorizontalNormalizedPosition : list.VerticalNormalizedPosition;
        Assert.True(MathF.Abs(after - before) > 0.01f, $"{path} stayed at {before}");
    }

    /// <summary>
    /// A number n of rows takes n * row + (n - 1) * spacing. In 604, seven rows of 74 take 518 + 60
    /// = 578 and an eighth would need 662. In 1000, eight rows of 104 take 832 + 70 = 902. A space
    /// of 50 is less than one row and still gives a whole row, 74.
    /// </summary>
    [Theory]
    [InlineData(604f, 74f, 10f, 578f)]
    [InlineData(1000f, 104f, 10f, 902f)]
    [InlineData(50f, 74f, 10f, 74f)]
    public void A_resting_list_shows_whole_rows(float available, float row, float spacing, float shown) =>
        Assert.Equal(shown, WholeRows.Fitting(available, row, spacing), 3);

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_lists_show_a_fade_where_they_go_on_and_the_shop_its_arrows(int width, int height)
    {
        using var g = new GatheringWorld(width, height).Started();
        Assert.False(g.Find("Canvas/Stage/Components/Scroller/FadeTop").ActiveSelf);
        Assert.True(g.Find("Canvas/Stage/Components/Scroller/FadeBottom").ActiveSelf);
        var rows = g.Find("Canvas/Stage/Components/Scroller").GetScreenRectOf();
        foreach (var entry in g.Find("Canvas/Stage/Components/Scroller/Viewport/Content").Transform.Children)
        {
            var r = RectTransform.Ensure(entry.GameObject).GetScreenRect();
            // A row is cut when it reaches more than half a pixel to both sides of the bottom
            // edge; the margin absorbs rounding. With the edge at 600, a row from 590 to 630 fails
            // and one from 599.6 to 640 passes.
            Assert.False(r.Y < rows.Bottom - 0.5f && r.Bottom > rows.Bottom + 0.5f, $"{entry.GameObject.Name} is cut at the list's bottom");
        }

        g.Click("Canvas/Stage/Details/Shop");
        g.Seconds(1.5);
        var right = g.Find("Canvas/Stage/ShopPanel/Content/Scroller/ScrollRight");
        Assert.True(right.ActiveSelf);
        var shop = g.Find("Canvas/Stage/ShopPanel/Content/Scroller").GetComponent<ScrollRect>()!;
        var before = shop.HorizontalNormalizedPosition;
        g.Click(right);
        Assert.True(shop.HorizontalNormalizedPosition > before + 0.01f);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_ad_screen_shows_its_whole_promotion_in_every_window(int width, int height)
    {
        using var g = new GatheringWorld(width, height).Started();
        g.Click("Canvas/Stage/CoinOffer");
        g.Seconds(0.5);
        Assert.True(g.AdPanel.IsShowing);

        foreach (var part in new[] { "Board", "Title", "Line", "Promise" })
        {
            // The promotion has a canvas of its own under Ads, apart from the stage's, so its
            // parts are checked against the window directly.
            var area = g.Find("Ads/AdCanvas/AdPanel/Promotion/" + part).GetScreenRectOf();
            Assert.True(area.X >= 0 && area.Y >= 0 && area.Right <= width && area.Bottom <= height, $"{part} at {area} in {width}x{height}");
        }
    }

    /// <summary>
    /// Builds a level 2 world with the whole order in the workspace. 11 LEDs and 20 Jumper Wires
    /// cover the 8 and 14 required, and the default 5 covers the single pieces, so no shopping is
    /// needed. It drives the manager directly and leaves the intro panel unclosed. The caller owns
    /// the world and must dispose of it.
    /// </summary>
    private static GatheringWorld Completed(int width, int height)
    {
        var g = new GatheringWorld(width, height, ("Level", 2), ("LED", 11), ("Jumper Wires", 20));
        g.Frames(GatheringWorld.StartFrames);
        for (var j = 0; j < g.Manager.indexesInRequiredList.Count; j++)
        {
            g.Manager.LoadDetailsSectionData(g.Manager.indexesInRequiredList[j]);
            g.Manager.addToWorkspace();
            g.Seconds(0.6);
        }
        return g;
    }

    // Measured at full size, as the box is while it reads.
    private static Rect Screen(GameObject obj)
    {
        // Only the object's own scale is set to one, so scales of its ancestors still count. The
        // old value is put back so that measuring does not disturb a running animation.
        var scale = obj.Transform.LocalScale;
        obj.Transform.LocalScale = Vector3.One;
        var rect = RectTransform.Ensure(obj).GetScreenRect();
        obj.Transform.LocalScale = scale;
        return rect;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that share only an edge, such as 0 to 100 and 100
    /// to 200, do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// Multiplies the vertical scales from the object up to the root: 0.5 inside a parent at 0.5
    /// gives 0.25. Y is used because font size is a height.
    /// </summary>
    private static float Scale(Transform t)
    {
        var scale = 1f;
        for (var p = t; p is not null; p = p.Parent) scale *= p.LocalScale.Y;
        return scale;
    }

    /// <summary>
    /// Drops a layer only when it equals the one before it: Stage, Stage, Panels, Stage becomes
    /// Stage, Panels, Stage. Removing repeats across the whole list would hide a part that is out
    /// of order.
    /// </summary>
    private static IEnumerable<UiLayer> Distinct(List<UiLayer> layers)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            if (i == 0 || layers[i] != layers[i - 1]) yield return layers[i];
        }
    }
}
