using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Ui;

/// <summary>Lights up the pressable 3D part under the pointer: its own surface (and the hovered piece of it) is drawn with a brighter, glowing copy of its material.</summary>
/// <remarks>Each material's lit copy is made once; a renderer whose material someone else changed meanwhile is left alone when the light goes.</remarks>
public sealed class PartHighlighter : Behaviour
{
    /// <summary>How much lighter the lit part's colour is.</summary>
    public const float Lighten = 0.28f;

    /// <summary>How strongly the lit part glows in the accent colour.</summary>
    public const float Glow = 0.3f;

    private readonly Dictionary<Material, Material> _lit = new();
    private readonly List<(MeshRenderer Renderer, Material Original)> _changed = new();
    private GameObject? _hovered;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var hovered = World.Events.IsPointerOverUI ? null : World.Pointer.HoveredObject;
        var label = HoverLabel.Of(hovered);
        if (label is null) hovered = null;
        if (hovered == _hovered && (hovered is null || _changed.Count > 0)) return;
        Restore();
        _hovered = hovered;
        if (label is null || hovered is null) return;
        Light(label.GameObject.GetComponent<MeshRenderer>());
        if (hovered != label.GameObject) Light(hovered.GetComponent<MeshRenderer>());
    }

    /// <inheritdoc />
    protected override void OnDisable() => Restore();

    private void Light(MeshRenderer? renderer)
    {
        if (renderer?.Material is not { } original) return;
        if (!_lit.TryGetValue(original, out var lit))
        {
            lit = original.Clone(original.Name + " (lit)");
            lit.Color = Color.Lerp(original.Color, Color.White, Lighten).WithAlpha(original.Color.A);
            var glow = original.EmissionColor;
            lit.EmissionColor = new Color(glow.R + Theme.Accent.R * Glow, glow.G + Theme.Accent.G * Glow, glow.B + Theme.Accent.B * Glow);
            _lit[original] = lit;
        }
        renderer.Material = lit;
        _changed.Add((renderer, original));
    }

    private void Restore()
    {
        foreach (var (renderer, original) in _changed)
        {
            if (!renderer.IsDestroyed && _lit.TryGetValue(original, out var lit) && renderer.Material == lit) renderer.Material = original;
        }
        _changed.Clear();
        _hovered = null;
    }
}
