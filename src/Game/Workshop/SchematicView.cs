using System.Numerics;
using CircuitWorkshop.Circuits.Schematics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// The drawing of the current circuit's schematic inside its area: drawn afresh when it opens, whenever a piece goes
/// onto the board and whenever the area changes size, so what is placed shows solid and the rest dashed.
/// </summary>
public sealed class SchematicView : Behaviour
{
    /// <summary>The sheet drawn; none draws nothing.</summary>
    public CircuitSheet? sheet;

    /// <summary>The workshop controller, whose level object says what is placed.</summary>
    public GameManager? manager;

    private int _waiting = -1;
    private Vector2 _size;

    /// <summary>The root of the drawn lines and texts, rebuilt on every redraw.</summary>
    public RectTransform? Drawing { get; private set; }

    protected override void OnEnable() => Redraw();

    protected override void Update()
    {
        if (PlacedPieces.Waiting(manager?.CurrLevel) != _waiting || RectTransform.Ensure(GameObject).Size != _size) Redraw();
    }

    /// <summary>Draws the sheet for the pieces placed now, scaled to fit the area and centred in it.</summary>
    public void Redraw()
    {
        var level = manager?.CurrLevel;
        _waiting = PlacedPieces.Waiting(level);
        var area = RectTransform.Ensure(GameObject);
        _size = area.Size;
        if (Drawing is not null) World.Destroy(Drawing.GameObject);
        Drawing = null;
        if (sheet is null || _size.X <= 0 || _size.Y <= 0) return;

        var schematic = sheet.Schematic;
        var scale = MathF.Min(_size.X / schematic.Width, _size.Y / schematic.Height);
        var drawn = new Vector2(schematic.Width, schematic.Height) * scale;
        Drawing = UiBuilder.Rect(Transform, "Drawing").At(Anchors.Center, Vector2.Zero, drawn);
        bool IsPlaced(string group, string piece) => PlacedPieces.IsPlaced(level, group, piece);
        var (strokes, texts) = SchematicDrawing.Draw(schematic, IsPlaced);
        foreach (var stroke in strokes) SchematicPainter.Stroke(Drawing.Transform, stroke, scale);
        foreach (var dot in SchematicDrawing.Junctions(schematic, IsPlaced)) SchematicPainter.Dot(Drawing.Transform, dot, scale);
        foreach (var text in texts) SchematicPainter.Label(Drawing.Transform, text, scale);
    }
}
