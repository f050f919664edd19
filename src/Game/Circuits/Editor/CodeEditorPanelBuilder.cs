/*
 * Assembles the code editor's object tree in code and wires it to one CodeEditorPanel. Build
 * creates that panel first, and the title bar and toolbar helpers store controls in its fields and
 * bind their buttons to its handlers, while the code area helper returns a finished CodeView for
 * it. Only then does the panel join the root, which is already inactive and stays so until the
 * panel is opened. Vertical placement is stacked by hand from shared constants, measured downwards
 * from the window's top, so a changed height moves the strips below it and shrinks the code area.
 */
using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;
using static CircuitWorkshop.Ui.Anchors;

namespace CircuitWorkshop.Circuits.Editor;

/// <summary>Builds the workshop's code editor panel: a dim layer and a dark IDE window over most of the screen.</summary>
public static class CodeEditorPanelBuilder
{

    private const float WindowMarginX = 56f;
    private const float WindowMarginY = 40f;
    /// <summary>
    /// Gap between the window's edge and its strips; it also offsets the toolbar, the code area and
    /// the status line, so all of them shift together.
    /// </summary>
    private const float Inset = 22f;
    private const float TitleHeight = 92f;
    private const float ToolbarHeight = 112f;
    private const float StatusHeight = 52f;
    private const float GutterWidth = 104f;
    /// <summary>
    /// Shared by the progress group, its text lines and the bar's track, which keeps their edges
    /// aligned.
    /// </summary>
    private const float ProgressWidth = 460f;
    private const float BarThickness = 16f;
    private const float BarInset = 6f;
    private const string CompletedSuffix = "% Completed";

    /// <summary>
    /// Creates "CodeEditorPanel" (inactive) under a canvas: child 0 the dim layer, child 1 "Window" (the part that grows
    /// and shrinks) with the title bar and close control, the insert and compile buttons, the progress group and the code view.
    /// </summary>
    public static CodeEditorPanel Build(Transform canvas)
    {
        var root = UiBuilder.Fill(canvas, "CodeEditorPanel").GameObject;
        // Created before it is attached, because the helpers below need an instance to fill in and
        // to bind button handlers to.
        var panel = new CodeEditorPanel();
        UiBuilder.Panel(root.Transform, "Dim", Theme.Overlay, 0).Stretched();
        // Creation order decides the child index: Window is child 1 only as long as Dim alone is
        // created before it.
        var window = UiBuilder.Panel(root.Transform, "Window", CodeEditorLook.Frame, Theme.PanelRadius * 0.75f)
            .Stretched(WindowMarginX, WindowMarginY, WindowMarginX, WindowMarginY);
        window.OutlineColor = Theme.Accent.WithAlpha(0.55f);
        window.OutlineWidth = 3f;

        TitleBar(window.Transform, panel);
        Toolbar(window.Transform, panel);
        panel.compilerText = CodeArea(window.Transform);
        StatusBar(window.Transform);

        root.SetActive(false);
        root.AddComponent(panel);
        return panel;
    }

    private static void TitleBar(Transform window, CodeEditorPanel panel)
    {
        var bar = UiBuilder.Panel(window, "TitleBar", Theme.Ink, Theme.ButtonRadius);
        TopStrip(bar.RectTransform, Inset, TitleHeight);
        bar.RaycastTarget = false;
        var badge = UiBuilder.Panel(bar.Transform, "Board", Theme.Secondary, 16f).At(MiddleLeft, new Vector2(24, 0), new Vector2(64, 48));
        badge.RaycastTarget = false;
        UiBuilder.Label(badge.Transform, "Mark", "∞", 38f, Theme.TextLight, Theme.HeadingFont).Stretched();
        // The left inset of 110 clears the badge, which ends at 24 + 64 = 88; the right inset of
        // 140 clears the close button, which takes 14 + 92 = 106. The text stays empty until the
        // panel is opened with a sketch name.
        panel.fileName = UiBuilder.Label(bar.Transform, "FileName", "", 40f, Theme.TextLight, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .Stretched(110, 10, 140, 10);
        panel.closeBtn = UiBuilder.Button(bar.Transform, "Close", "✕", Theme.Danger, panel.ClosePressed, 40f)
            .At(MiddleRight, new Vector2(-14, 0), new Vector2(92, 68));
    }

    private static void Toolbar(Transform window, CodeEditorPanel panel)
    {
        var bar = UiBuilder.Rect(window, "Toolbar");
        TopStrip(bar, Inset + TitleHeight, ToolbarHeight);
        // The handler goes through the panel to whichever owner opened it last, so the button
        // needs no rebinding per stage and does nothing while there is no owner.
        panel.insertCodeBtn = UiBuilder.Button(bar.Transform, "InsertCode", "Insert Code", Theme.Primary, panel.InsertPressed)
            .At(MiddleLeft, new Vector2(0, 0), new Vector2(360, 84));
        panel.compileBtn = UiBuilder.Button(bar.Transform, "Compile", "Compile", Theme.Accent, panel.CompilePressed)
            .At(MiddleLeft, new Vector2(384, 0), new Vector2(300, 84));
        // CodeEditorPanel.ShowCompileButton turns it on.
        panel.compileBtn.GameObject.SetActive(false);

        var progress = UiBuilder.Rect(bar.Transform, "Progress");
        progress.At(MiddleRight, Vector2.Zero, new Vector2(ProgressWidth, 84));
        panel.progressGroup = progress.GameObject;
        // One line for each percentage from 0 to 100, so the index is the percentage; the panel
        // clamps to the last index.
        panel.progressLines = new Text[101];
        for (var percent = 0; percent < panel.progressLines.Length; percent++)
        {
            var line = UiBuilder.Label(progress.Transform, "Percentage", percent.ToString(CultureInfo.InvariantCulture) + CompletedSuffix,
                Theme.BodySize, Theme.TextLight, Theme.HeadingFont, TextAlignment.MiddleRight).At(TopRight, Vector2.Zero, new Vector2(ProgressWidth, 50));
            // The result is dropped: the call is made to have the line laid out now instead of
            // during typing.
            line.GetRuns();
            line.GameObject.SetActive(percent == 0);
            panel.progressLines[percent] = line;
        }
        var track = UiBuilder.Panel(progress.Transform, "Track", CodeEditorLook.GutterBackground, 9f)
            .At(new Vector2(1f, 1f), Vector2.Zero, new Vector2(ProgressWidth, 18));
        track.RaycastTarget = false;
        panel.progressFill = UiBuilder.Panel(track.Transform, "Fill", Theme.Primary, 9f).Stretched();
        // A filled image reveals a share of itself through FillAmount, so the panel shows progress
        // from 0 to 1 without resizing the rectangle.
        panel.progressFill.Type = ImageType.Filled;
        panel.progressFill.FillMethod = FillMethod.Horizontal;
        panel.progressFill.FillAmount = 0f;
        panel.progressFill.RaycastTarget = false;
        progress.GameObject.SetActive(false);
    }

    private static CodeView CodeArea(Transform window)
    {
        var area = UiBuilder.Rect(window, "Code");
        // The top inset is 22 + 92 + 112 = 226, just where the toolbar ends, and the bottom inset
        // is 22 + 52 = 74, which leaves room for the status line.
        area.Stretch(Inset, Inset + TitleHeight + ToolbarHeight, Inset, Inset + StatusHeight);

        var gutter = UiBuilder.Panel(area.Transform, "Gutter", CodeEditorLook.GutterBackground, 0f);
        gutter.RectTransform.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        gutter.RectTransform.Pivot = TopLeft;
        gutter.RectTransform.SizeDelta = new Vector2(GutterWidth, 0);
        gutter.RectTransform.AnchoredPosition = Vector2.Zero;
        gutter.RaycastTarget = false;
        // Clips the line numbers, which CodeView moves up and down with the code.
        gutter.GameObject.AddComponent<RectMask>();
        // The width matters: CodeView.SetCode reads it to size each number. The height is set as
        // typing proceeds.
        var numbers = UiBuilder.Rect(gutter.Transform, "Numbers").At(TopLeft, Vector2.Zero, new Vector2(GutterWidth, 0));

        var viewport = UiBuilder.Panel(area.Transform, "Viewport", CodeEditorLook.CodeBackground, 0f).Stretched(GutterWidth, 0, 0, 0);
        viewport.GameObject.AddComponent<RectMask>();
        var lines = UiBuilder.Rect(viewport.Transform, "Lines").At(TopLeft, Vector2.Zero, Vector2.Zero);
        // A child of Lines, so it scrolls with the code. The width of 3 is kept, while SetCode
        // replaces the height with one based on the measured line height.
        var caret = UiBuilder.Panel(lines.Transform, "Caret", CodeEditorLook.Caret, 0f).At(TopLeft, Vector2.Zero, new Vector2(3, 30));
        caret.RaycastTarget = false;

        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = lines;
        scroll.Viewport = viewport.RectTransform;
        scroll.ScrollSensitivity = 90f;

        return area.GameObject.AddComponent(new CodeView
        {
            Scroll = scroll,
            Lines = lines,
            Numbers = numbers,
            Caret = caret.RectTransform,
            VerticalBar = ScrollBar(viewport.Transform, lines, vertical: true),
            HorizontalBar = ScrollBar(viewport.Transform, lines, vertical: false),
        });
    }

    // A bar along the viewport's right or bottom edge, over the code; the two leave each other's corner free.
    private static CodeScrollBar ScrollBar(Transform viewport, RectTransform lines, bool vertical)
    {
        var track = UiBuilder.Panel(viewport, vertical ? "VerticalBar" : "HorizontalBar", CodeEditorLook.ScrollTrack, BarThickness * 0.5f);
        var rect = track.RectTransform;
        // The strip the other bar takes up at the edge, with a gap on both sides: 2 * 6 + 16 = 28.
        var clear = 2 * BarInset + BarThickness;
        if (vertical)
        {
            rect.SetAnchors(TopRight, BottomRight);
            rect.Pivot = TopRight;
            // With anchors at both ends, the negative size shortens the track by 6 + 28 = 34.
            // Starting 6 below the top, it therefore ends 28 above the bottom, clear of the
            // horizontal bar.
            rect.SizeDelta = new Vector2(BarThickness, -(BarInset + clear));
            rect.AnchoredPosition = new Vector2(-BarInset, BarInset);
        }
        else
        {
            rect.SetAnchors(BottomLeft, BottomRight);
            rect.Pivot = BottomLeft;
            rect.SizeDelta = new Vector2(-(BarInset + clear), BarThickness);
            rect.AnchoredPosition = new Vector2(BarInset, -BarInset);
        }
        var thumb = UiBuilder.Panel(track.Transform, "Thumb", CodeEditorLook.ScrollHandle, BarThickness * 0.5f);
        // The anchors stretch the thumb across the track's thickness, so CodeScrollBar.Show sets
        // only its start and length along the axis and leaves the other size at 0.
        thumb.RectTransform.SetAnchors(TopLeft, vertical ? TopRight : BottomLeft);
        thumb.RectTransform.Pivot = TopLeft;
        thumb.RectTransform.SizeDelta = Vector2.Zero;
        thumb.RectTransform.AnchoredPosition = Vector2.Zero;
        // Hidden until CodeView's LateUpdate passes in sizes that give the thumb a length.
        track.GameObject.SetActive(false);
        return track.GameObject.AddComponent(new CodeScrollBar { Vertical = vertical, Thumb = thumb.RectTransform, Content = lines });
    }

    // Spans the window's width inside the insets, at a distance from its top.
    private static void TopStrip(RectTransform rect, float top, float height)
    {
        rect.SetAnchors(TopLeft, TopRight);
        // The pivot is on the top edge, so the position is the strip's distance from the window's
        // top.
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(-2 * Inset, height);
        rect.AnchoredPosition = new Vector2(0, top);
    }

    private static void StatusBar(Transform window)
    {
        var status = UiBuilder.Label(window, "Status", "Arduino Nano  ·  ATmega328P  ·  115200 baud", 28f, Theme.Disabled,
            Theme.BodyFont, TextAlignment.MiddleLeft);
        status.RectTransform.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        status.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // 8 units further in than the strips on each side. Raised by 11, the 52 high line ends 63
        // above the window's bottom, 11 short of the code area.
        status.RectTransform.SizeDelta = new Vector2(-2 * (Inset + 8), StatusHeight);
        status.RectTransform.AnchoredPosition = new Vector2(0, -Inset * 0.5f);
    }
}
