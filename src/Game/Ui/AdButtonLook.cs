using CircuitWorkshop.Services.Ads;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>
/// Greys a rewarded-ad button while no ad is loaded, and gives it back its colour once one is. The button stays
/// pressable, so a press still tells the player that no ad is available.
/// </summary>
public sealed class AdButtonLook : Behaviour
{
    /// <summary>How much of the label's opacity is kept while no ad is loaded.</summary>
    public const float LabelAlphaUnavailable = 0.55f;

    private Image? _face;
    private Text[] _labels = [];
    private Color _readyColor;
    private bool? _shownReady;

    /// <summary>True while the look says an ad is ready.</summary>
    public bool ShowsReady => _shownReady == true;

    protected override void Awake()
    {
        _face = GameObject.GetComponent<Image>();
        _readyColor = _face?.Color ?? Color.White;
        _labels = [.. GameObject.GetComponentsInChildren<Text>(includeInactive: true)];
    }

    protected override void Update()
    {
        var ready = Ads_Script.current?.IsRewardAdReady() == true;
        if (ready == _shownReady) return;
        _shownReady = ready;
        if (_face is not null) _face.Color = ready ? _readyColor : Theme.Disabled.WithAlpha(_readyColor.A);
        foreach (var label in _labels) label.Color = label.Color.WithAlpha(ready ? 1f : LabelAlphaUnavailable);
    }
}
