using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class HitTestTests
{
    // One canvas at scale 1 and an overlay canvas drawn above it:
    //   Panel (100,100 400x400) with Corner (its top-left 200x200), a text label and a see-through image;
    //   Viewport (600,100 300x300, masked) with Content 900 wide spilling out to the right;
    //   Under and, on top of it, Ghost under a canvas group that lets the pointer through (1000,600 200x200);
    //   Low (1300,600) on the base canvas, covered by Overlay on a canvas with a higher sort order;
    //   Hidden (inactive) and Off (disabled image) at (100,700).
    private static UiScene Build()
    {
        var ui = new UiScene();
        var panel = ui.Image("Panel", ui.Canvas, 100, 100, 400, 400);
        ui.Image("Corner", panel, 0, 0, 200, 200);
        var label = new Engine.Core.GameObject("Label", panel.Transform).AddComponent<Text>();
        label.RectTransform.Stretch();
        label.Content = "covers the whole panel but lets the pointer through";
        ui.Image("Glass", panel, 200, 0, 200, 200).RaycastTarget = false;

        var viewport = ui.Image("Viewport", ui.Canvas, 600, 100, 300, 300);
        viewport.GameObject.AddComponent<RectMask>();
        ui.Image("Content", viewport, 0, 0, 900, 300);

        ui.Image("Under", ui.Canvas, 1000, 600, 200, 200);
        var ghost = ui.Image("Ghost", ui.Canvas, 1000, 600, 200, 200);
        ghost.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        var overlay = ui.AddCanvas("Overlay", 5);
        ui.Image("Overlay", overlay, 1300, 600, 200, 200);
        ui.Image("Low", ui.Canvas, 1300, 600, 200, 200);

        ui.Image("Hidden", ui.Canvas, 100, 700, 100, 100).GameObject.SetActive(false);
        ui.Image("Off", ui.Canvas, 100, 700, 100, 100).Enabled = false;
        return ui;
    }

    [Theory]
    [InlineData(150, 150, "Corner")]    // the child drawn over its parent wins
    [InlineData(450, 450, "Panel")]
    [InlineData(450, 150, "Panel")]     // the text and the see-through image are skipped
    [InlineData(700, 200, "Content")]
    [InlineData(1000, 200, null)]       // content outside its mask cannot be hit
    [InlineData(1100, 700, "Under")]    // the canvas group lets the pointer through
    [InlineData(1400, 700, "Overlay")]  // the higher canvas wins over a later element on a lower one
    [InlineData(150, 750, null)]        // inactive objects and disabled images are not there
    [InlineData(99, 99, null)]
    [InlineData(499, 499, "Panel")]
    [InlineData(500, 500, null)]        // the right and bottom edges are outside
    public void RaycastFindsTheTopmostTarget(float x, float y, string? expected)
    {
        var ui = Build();
        Assert.Equal(expected, ui.Events.Raycast(ui.Screen(x, y))?.Name);
    }

    [Fact]
    public void RaycastWorksInWindowPixelsAtAnyScale()
    {
        var ui = new UiScene(960, 540);
        ui.Image("Box", ui.Canvas, 100, 100, 100, 100);
        Assert.Equal("Box", ui.Events.Raycast(new Vector2(55, 55))?.Name);
        Assert.Null(ui.Events.Raycast(new Vector2(110, 110)));
    }

    [Fact]
    public void AShrunkPanelIsHitOnlyWhereItIsDrawn()
    {
        var ui = new UiScene();
        var panel = ui.Image("Panel", ui.Canvas, 0, 0, 400, 400);
        panel.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        panel.RectTransform.AnchoredPosition = new Vector2(200, 200);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Equal("Panel", ui.Events.Raycast(new Vector2(200, 200))?.Name);
        Assert.Null(ui.Events.Raycast(new Vector2(50, 50)));
        panel.Transform.LocalScale = Vector3.Zero;
        Assert.Null(ui.Events.Raycast(new Vector2(200, 200)));
    }

    [Fact]
    public void PointerOverUIFollowsThePointer()
    {
        var ui = Build();
        ui.World.Injector.MoveTo(ui.Screen(150, 150));
        ui.Flush();
        Assert.True(ui.Events.IsPointerOverUI);
        Assert.Equal("Corner", ui.Events.Hovered?.Name);
        ui.World.Injector.MoveTo(ui.Screen(1000, 200));
        ui.Flush();
        Assert.False(ui.Events.IsPointerOverUI);
    }
}
