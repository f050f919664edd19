using Engine.Core;
using Engine.Input;

namespace CircuitWorkshop.Ui;

/// <summary>Marks a 3D part the player can press: under the pointer it lights up and shows its name and its key.</summary>
/// <remarks>While disabled the part neither lights up nor answers its key (a control before its circuit is assembled).</remarks>
public sealed class HoverLabel : Behaviour
{
    /// <summary>The part's name as the player reads it.</summary>
    public string Name { get; set; } = "";

    /// <summary>The key that presses the part; <see cref="Key.None"/> when another behaviour reads the keys (a knob's arrows).</summary>
    public Key Key { get; set; }

    /// <summary>How the key is written in the label ("1", "P", "↑ ↓").</summary>
    public string KeyName { get; set; } = "";

    /// <summary>The label's text: the name and, in brackets, the key.</summary>
    public string Text => KeyName.Length > 0 ? Name + " (" + KeyName + ")" : Name;

    /// <summary>The enabled label on the object or the nearest one above it, or null.</summary>
    public static HoverLabel? Of(GameObject? obj)
    {
        for (var t = obj?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<HoverLabel>() is { IsActiveAndEnabled: true } label) return label;
        }
        return null;
    }
}
