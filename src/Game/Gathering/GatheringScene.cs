/*
 * Assembles the scene step by step and wires it to one InventoryManager. Each builder makes its
 * part of the canvas and returns the objects that change later, which are stored in the manager's
 * fields for classes such as DetailsSection and GatheringExit to use. Build is an iterator, so
 * nothing is made until it is enumerated, and each yield hands back a rising fraction that ends at
 * 1. The order matters, as later builders read sprites, templates and rectangles made by earlier
 * steps.
 */
using CircuitWorkshop.Art.Icons;
using CircuitWorkshop.Core;
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>
/// Builds the gathering scene "Inventory" on a workshop table: the required items, the 13 components, the details of
/// the selected one, the workspace, the shop, and the intro, tutorial, alert, toast and loading layers. The stage fills
/// the window, so a taller or wider window gives the lists and the workspace more room.
/// </summary>
public static class GatheringScene
{
    private const string HelpText = "Pick a component in REQUIRED ITEMS and press Add to move it to the WORKSPACE. Short of stock? Buy the missing pieces in the Shop.";

    /// <summary>The scene builder registered under "Inventory".</summary>
    public static IEnumerable<float> Build(SceneContent content)
    {
        var cameraObject = content.Root("Main Camera");
        cameraObject.Tag = World.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.Background = Color.FromHex("#5E3B20");
        var manager = cameraObject.AddComponent<InventoryManager>();
        // Set before the component list and the shop are built, as both are given this array; it
        // is indexed by catalogue index.
        manager.renders = [.. ComponentIcons.For(content.World).Sprites];
        var looks = ButtonLooks.Of(content.World);
        manager.addToWorkSpaceSprite = looks.Usable;
        manager.unClickableSprite = looks.Greyed;
        yield return 0.2f;

        var canvasObject = UiBuilder.Canvas(content.Root("Canvas"));
        var canvas = canvasObject.Transform;
        // Added ahead of the stage so that it lies behind it; without a preserved aspect the
        // picture stretches to the window's shape.
        UiBuilder.Picture(canvas, "Table", WorkbenchPicture.Of(content.World).Sprite).Stretched().PreserveAspect = false;
        var stage = UiBuilder.Rect(canvas, "Stage");
        stage.GameObject.AddComponent<ReferenceFrame>();
        // An inactive parent keeps whatever is made under it out of sight; the required cell's
        // template and the shop builder both receive it.
        var templates = UiBuilder.Rect(stage.Transform, "Templates").GameObject;
        templates.SetActive(false);
        yield return 0.35f;

        var top = GatheringTopBar.Build(stage.Transform, manager.loadHome, () => manager.showAlertMessage(HelpText), () => manager.watchAdToSkip(RewardedAdOffer.CoinsOffer));
        manager.backButton = top.Home;
        manager.coinsTxt = top.Coins;
        manager.coinCounter = top.Counter;
        manager.requiredContent = RequiredListBuilder.Build(stage.Transform);
        manager.RequiredScrollerCell = new UiTemplate(templates.Transform, RequiredListBuilder.Cell);
        var list = ComponentListBuilder.Build(stage.Transform, manager.renders, manager.LoadDetailsSectionData);
        manager.mainItemsScroller = list.Scroller;
        manager.mainScrollerContent = list.Content;
        yield return 0.55f;

        var details = DetailsCardBuilder.Build(stage.Transform, manager.addToWorkspace, manager.showShopPanel);
        manager.detailsRender = details.Picture;
        manager.detailsName = details.Name;
        manager.detailsAbout = details.About;
        manager.detailsPrice = details.Price;
        manager.detailsOwned = details.Owned;
        manager.detailsRequired = details.Required;
        manager.addToWorkspaceBtn = details.Add;
        // The add button starts grey, and selecting a component then sets its state through
        // updateWorkspaceBtnStatus. The sprite must already be assigned to the manager here.
        details.Add.GetComponent<Image>()!.Sprite = manager.unClickableSprite;
        (manager.acquiredContent, manager.workspaceSlots) = WorkspaceBuilder.Build(stage.Transform);
        var wayOn = GatheringWayOnBuilder.Build(stage.Transform, () => manager.watchAdToSkip(InventoryManager.SkipOffer), manager.loadAssemblingScence);
        manager.skiptBtn = wayOn.Skip;
        manager.nextBtn = wayOn.Next;
        wayOn.Next.GetComponent<Image>()!.Sprite = manager.addToWorkSpaceSprite;
        yield return 0.7f;

        // The intro and the shop share HidePanel as their closing action.
        var intro = IntroPanelBuilder.Build(stage.Transform, manager.HidePanel);
        manager.startText = intro.Text;
        manager.startBtn = intro.Start;
        var shop = ShopPanelBuilder.Build(stage.Transform, templates.Transform, manager.renders, manager.HidePanel);
        manager.shopPanel = shop.Panel;
        manager.inventoryShopScroller = shop.Scroller;
        var tutorial = GatheringTutorialBuilder.Build(stage.Transform);
        manager.hintDialogue = tutorial.Hint;
        manager.tutorialHand = tutorial.Hand;
        var alert = GatheringAlertBuilder.Build(stage.Transform);
        manager.AlertMessageObject = alert.Box;
        manager.alertMessageTxt = alert.Message;
        var toast = ToastBuilder.Build(stage.Transform);
        // Comes after the top bar, details, way-on buttons and shop because it needs their
        // rectangles. The first set is registered without a panel, the second with the shop's.
        toast.KeepClear(null, top.Title, top.Order, top.CoinDisplay, details.AddRect, details.ShopRect, wayOn.SkipRect, wayOn.NextRect);
        toast.KeepClear(shop.Panel, shop.KeepClear);
        // Parented to the canvas rather than the stage, and built after it, so that it covers the
        // stage's content while SceneLoading fills its bar.
        var (loadingScreen, loadingFill) = LoadingScreen.Build(canvas);
        manager.loadingScreen = loadingScreen;
        manager.loadingFillImage = loadingFill;
        // Runs once the last builder is done, so that the texts made above already exist under the
        // canvas.
        TextFloor.Apply(canvas, TextFloor.ReadableAtSmallWindows);
        yield return 1f;
    }
}
