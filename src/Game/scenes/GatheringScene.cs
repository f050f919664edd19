/*
 * Creates the widget tree of the component-gathering screen in slices: Build is an iterator that
 * yields rising numbers ending at 1, and the next slice is created only when its caller resumes
 * it. The InventoryManager is added to the camera object first, because the helpers that follow
 * store their widgets in its fields and bind buttons to its methods. Card and VerticalList supply
 * the framed, scrolling column that both item lists share. Game state is read while building, so
 * the order's level and the component names are fixed at the values they have then.
 */
using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Art;
using CircuitWorkshop.Art.Icons;
using CircuitWorkshop.Gathering;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace CircuitWorkshop.Scenes;

/// <summary>
/// Builds the gathering scene "Inventory" on a workshop table: the required items, the 13 components, the details of
/// the selected one, the workspace, the shop, and the intro, tutorial, alert, toast and loading layers.
/// </summary>
public static partial class GatheringScene
{
    /// <summary>
    /// Anchors are fractions of the parent with y running downwards, so (0.5, 1) is the middle of
    /// the bottom edge. TopCenter and Center are also used as pivots below.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 0);
    private static readonly Vector2 TopRight = new(1, 0);
    private static readonly Vector2 TopCenter = new(0.5f, 0);
    private static readonly Vector2 BottomCenter = new(0.5f, 1);
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 MiddleLeft = new(0, 0.5f);
    private static readonly Vector2 MiddleRight = new(1, 0.5f);

    private const string HelpText = "Pick a component in REQUIRED ITEMS and press Add to move it to the WORKSPACE. Short of stock? Buy the missing pieces in the Shop.";

    /// <summary>The scene builder registered under "Inventory".</summary>
    public static IEnumerable<float> Build(SceneContent content)
    {
        var cameraObject = content.Root("Main Camera");
        cameraObject.Tag = "MainCamera";
        var camera = cameraObject.AddComponent<Camera>();
        camera.Background = Color.FromHex("#5E3B20");
        var manager = cameraObject.AddComponent<InventoryManager>();
        // Must be filled before BuildMainList runs, and in the order of GlobalValues.components:
        // that method takes sprite i for component i and would fail on a shorter array.
        manager.renders = [.. ComponentIcons.For(content.World).Sprites];
        var looks = ButtonLooks.Of(content.World);
        manager.addToWorkSpaceSprite = looks.Usable;
        manager.unClickableSprite = looks.Greyed;
        yield return 0.2f;

        var canvasObject = UiBuilder.Canvas(content.Root("Canvas"));
        var canvas = canvasObject.Transform;
        // Hangs from the canvas rather than the stage and gives up its aspect ratio, so the table
        // fills the whole canvas whatever its shape.
        UiBuilder.Picture(canvas, "Table", WorkbenchPicture.Of(content.World).Sprite).Stretched().PreserveAspect = false;
        var stage = UiBuilder.Rect(canvas, "Stage");
        stage.GameObject.AddComponent<ReferenceFrame>();
        // Holder for cell templates; being inactive, it keeps whatever is built under it out of
        // sight.
        var templates = UiBuilder.Rect(stage.Transform, "Templates").GameObject;
        templates.SetActive(false);
        yield return 0.35f;

        BuildTopBar(stage.Transform, manager);
        BuildRequiredList(stage.Transform, templates.Transform, manager);
        BuildMainList(stage.Transform, manager);
        yield return 0.55f;

        BuildDetails(stage.Transform, manager);
        BuildWorkspace(stage.Transform, manager);
        BuildWayOn(stage.Transform, manager);
        yield return 0.7f;

        BuildTutorial(stage.Transform, manager);
        BuildIntro(stage.Transform, manager);
        BuildShop(stage.Transform, templates.Transform, manager);
        BuildAlert(stage.Transform, manager);
        ToastBuilder.Build(stage.Transform);
        // Parented to the canvas, not to the stage with its ReferenceFrame, so it is laid out
        // against the full canvas like the table.
        var (loadingScreen, loadingFill) = LoadingScreen.Build(canvas);
        manager.loadingScreen = loadingScreen;
        manager.loadingFillImage = loadingFill;
        yield return 1f;
    }

    private static void BuildTopBar(Transform stage, InventoryManager manager)
    {
        var home = UiBuilder.Button(stage, "Home", "Home", Theme.Ink.WithAlpha(0.9f), manager.loadHome);
        home.At(TopLeft, new Vector2(40, 30), new Vector2(220, 100));
        manager.backButton = home.GameObject;

        // Shifted 190 left of centre because the controls on the right take more room than Home:
        // they reach 660 units in from the right edge, while Home ends 260 from the left.
        var title = UiBuilder.Label(stage, "Title", "GATHER THE COMPONENTS", Theme.HeadingSize, Theme.TextLight, Theme.HeadingFont)
            .At(TopCenter, new Vector2(-190, 22), new Vector2(860, 80));
        title.Wrap = false;
        var level = GlobalValues.CurrentCircuit.ToString(CultureInfo.InvariantCulture);
        UiBuilder.Label(stage, "Order", "ORDER  ·  LEVEL " + level, Theme.SmallSize, Theme.Coin, Theme.HeadingFont)
            .At(TopCenter, new Vector2(-190, 100), new Vector2(700, 44));

        var help = UiBuilder.Button(stage, "Help", "?", Theme.Ink.WithAlpha(0.9f), () => manager.showAlertMessage(HelpText), Theme.HeadingSize);
        help.At(TopRight, new Vector2(-560, 30), new Vector2(100, 100));

        // The right-hand controls are placed by distance from the right edge: the offer covers 40
        // to 190, the coins 200 to 530 and help 560 to 660. Widening one means moving those to its
        // left.
        var coins = UiBuilder.Panel(stage, "CoinDisplay", Theme.Ink.WithAlpha(0.9f), 40).At(TopRight, new Vector2(-200, 30), new Vector2(330, 100));
        UiBuilder.Picture(coins.Transform, "Icon", UiIcons.Coin()).At(MiddleLeft, new Vector2(16, 0), new Vector2(70, 70));
        // The left inset of 100 clears the coin icon, which spans 16 to 86.
        manager.coinsTxt = UiBuilder.Label(coins.Transform, "Coins", "0", Theme.HeadingSize * 0.8f, Theme.TextLight, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .Stretched(100, 6, 20, 6);

        var offer = UiBuilder.Button(stage, "CoinOffer", "+50", Theme.Accent, () => manager.watchAdToSkip(1));
        offer.At(TopRight, new Vector2(-40, 30), new Vector2(150, 100));
    }

    private static void BuildRequiredList(Transform stage, Transform templates, InventoryManager manager)
    {
        var card = Card(stage, "Required", "REQUIRED ITEMS", new Vector2(40, 160), new Vector2(460, 720));
        // The top inset of 96 starts the list below the card's heading, which ends at 80. Row
        // height 74 and the inner width of 460 - 20 - 20 = 420 match the size set in RequiredCell,
        // so change them together.
        var (_, content) = VerticalList(card.Transform, new Padding(20, 96, 20, 20), 74, 10);
        manager.requiredContent = content.Transform;
        manager.RequiredScrollerCell = new UiTemplate(templates, RequiredCell);
    }

    private static void BuildMainList(Transform stage, InventoryManager manager)
    {
        var card = Card(stage, "Components", "COMPONENTS", new Vector2(520, 160), new Vector2(420, 880));
        // The visible height is 880 - 96 - 16 = 768. Thirteen rows of 104 with 10 between them
        // need 1472, so about six and a half show at once and the rest is reached by scrolling.
        var (scroller, content) = VerticalList(card.Transform, new Padding(16, 96, 16, 16), 104, 10);
        for (var i = 0; i < GlobalValues.components.Count; i++)
        {
            // A copy for the click handler. A lambda capturing the loop variable itself would see
            // its final value, so every row would ask for index Count.
            var index = i;
            var entry = UiBuilder.Panel(content.Transform, GlobalValues.components[i].name, Theme.SurfaceAlt, 18);
            entry.GameObject.AddComponent<Button>().OnClick.AddListener(() => manager.LoadDetailsSectionData(index));
            // Negative insets let the frame stick out of the row, by 5 above and below: half the
            // row spacing of 10, so it stops short of the neighbouring rows.
            var highlight = UiBuilder.Panel(entry.Transform, "Highlight", Theme.Accent.WithAlpha(0.18f), 18).Stretched(-6, -5, -6, -5);
            highlight.OutlineColor = Theme.Accent;
            highlight.OutlineWidth = 5;
            // The frame covers the row, so it must not catch the pointer, or clicks would miss the
            // row's button.
            highlight.RaycastTarget = false;
            highlight.GameObject.SetActive(false);
            UiBuilder.Picture(entry.Transform, "Picture", manager.renders[i]).At(MiddleLeft, new Vector2(10, 0), new Vector2(84, 84));
            UiBuilder.Label(entry.Transform, "Name", GlobalValues.components[i].name, Theme.BodySize * 0.9f, Theme.Text, Theme.HeadingFont, TextAlignment.MiddleLeft)
                .Stretched(108, 8, 14, 8);
        }
        manager.mainItemsScroller = scroller;
        manager.mainScrollerContent = content;
    }

    private static GameObject RequiredCell(Transform parent)
    {
        // Builds a blank row: no sprite, empty texts and a button without a listener, so whoever
        // uses the template has to supply them.
        var cell = UiBuilder.Panel(parent, "Cell", Theme.SurfaceAlt, 18);
        cell.GameObject.AddComponent<Button>().TargetGraphic = cell;
        cell.At(TopLeft, Vector2.Zero, new Vector2(420, 74), Center);
        UiBuilder.Picture(cell.Transform, "Picture", null).At(MiddleLeft, new Vector2(8, 0), new Vector2(58, 58));
        UiBuilder.Label(cell.Transform, "Name", "", Theme.BodySize * 0.85f, Theme.Text, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .Stretched(76, 4, 84, 4);
        UiBuilder.Label(cell.Transform, "Amount", "", Theme.BodySize * 0.85f, Theme.Accent, Theme.HeadingFont, TextAlignment.MiddleRight)
            .At(MiddleRight, new Vector2(-12, 0), new Vector2(76, 56));
        return cell.GameObject;
    }

    /// <summary>A cream card with a heading, placed by its top-left corner.</summary>
    private static Image Card(Transform parent, string name, string heading, Vector2 topLeft, Vector2 size)
    {
        var card = UiBuilder.Panel(parent, name, Theme.Surface.WithAlpha(0.96f)).At(TopLeft, topLeft, size);
        card.OutlineColor = Theme.Ink.WithAlpha(0.2f);
        card.OutlineWidth = 3;
        // The width leaves the same 28 units on the right as on the left; a card 460 wide gets a
        // heading of 404.
        UiBuilder.Label(card.Transform, "Heading", heading, Theme.BodySize, Theme.Ink, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .At(TopLeft, new Vector2(28, 20), new Vector2(size.X - 56, 60));
        return card;
    }

    /// <summary>A vertical scroll view inside a card: a masked viewport and a content column of rows of one height.</summary>
    private static (ScrollRect Scroller, RectTransform Content) VerticalList(Transform card, Padding inset, float rowHeight, float spacing)
    {
        var view = UiBuilder.Rect(card, "Scroller");
        view.Stretch(inset.Left, inset.Top, inset.Right, inset.Bottom);
        var scroller = view.GameObject.AddComponent<ScrollRect>();
        scroller.Horizontal = false;
        var viewport = UiBuilder.Fill(view.Transform, "Viewport");
        // Clips rows that are scrolled beyond the viewport, which would otherwise be drawn over
        // the heading and outside the card.
        viewport.GameObject.AddComponent<RectMask>();
        var content = UiBuilder.Rect(viewport.Transform, "Content");
        // Spans the viewport's width and is pinned to its top edge. With the pivot at the top as
        // well, the column grows downwards as rows are added, and the first row stays in place.
        content.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        content.Pivot = TopCenter;
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.GameObject.AddComponent<LayoutGroup>();
        layout.Axis = LayoutAxis.Vertical;
        layout.Spacing = spacing;
        // Width 0 is no real size: ExpandCrossAxis stretches rows to the column's width, and
        // FitContent derives the column's height from them, which is why SizeDelta can start at
        // zero.
        layout.ChildSize = new Vector2(0, rowHeight);
        layout.ExpandCrossAxis = true;
        layout.FitContent = true;
        scroller.Viewport = viewport;
        scroller.Content = content;
        return (scroller, content);
    }
}
