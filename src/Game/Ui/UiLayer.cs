namespace CircuitWorkshop.Ui;

/// <summary>
/// The layers every scene's UI is drawn in, bottom to top: a layer always draws over the ones before it, whatever
/// order a scene builds its parts in.
/// </summary>
public enum UiLayer
{
    /// <summary>The scene's own lists, buttons and bars.</summary>
    Stage,

    /// <summary>The tutorial hand and its hint: over the stage it teaches, under a modal panel's dim.</summary>
    Tutorial,

    /// <summary>Modal panels: shop, settings, rate, level end, code editor, intro.</summary>
    Panels,

    /// <summary>Toasts, alert boxes and short texts.</summary>
    Messages,

    /// <summary>The loading screen, over everything.</summary>
    Loading,
}
