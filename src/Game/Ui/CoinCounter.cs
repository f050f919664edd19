using System.Collections;
using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Services.Ads;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>
/// A coin display's number: shown at once when coins are read afresh, or counted up to a reward with the jingle and a
/// short "+N" that rises and fades beside it. A reward earned behind the ad screen is counted once that screen closes,
/// so the player sees it arrive.
/// </summary>
public sealed class CoinCounter : Behaviour
{
    /// <summary>Seconds of a count from the old amount to the new one.</summary>
    public const float CountSeconds = 0.8f;

    /// <summary>Reference units the "+N" rises while it fades.</summary>
    public const float FlourishRise = 50f;

    public Text? value;

    /// <summary>The "+N" beside the number; inactive between rewards.</summary>
    public Text? flourish;

    private Vector3 _flourishHome;
    private Sequence? _count;

    protected override void Awake()
    {
        if (flourish is null) return;
        _flourishHome = flourish.Transform.LocalPosition;
        flourish.GameObject.SetActive(false);
    }

    /// <summary>Shows an amount at once, ending any count under way.</summary>
    public void Show(int coins)
    {
        StopSequence(_count);
        _count = null;
        World.Tweens.Cancel(GameObject);
        Write(coins);
    }

    /// <summary>Counts from one amount up to another with the jingle and the "+N", after the ad screen has closed.</summary>
    public void CountUp(int from, int to)
    {
        Show(from);
        _count = StartSequence(Count(from, to));
    }

    private IEnumerator Count(int from, int to)
    {
        var adScreen = Ads_Script.current?.GameObject.GetComponentInChildren<AdPanel>();
        while (adScreen is { IsShowing: true }) yield return null;
        SoundManager.controller?.LevelCompletion();
        World.Tweens.Value(GameObject, from, to, CountSeconds).SetUnscaled().OnUpdate(Write).OnComplete(() => Write(to));
        if (flourish is null) yield break;
        flourish.Content = "+" + (to - from).ToString(CultureInfo.InvariantCulture);
        flourish.Transform.LocalPosition = _flourishHome;
        flourish.Color = flourish.Color.WithAlpha(1f);
        flourish.GameObject.SetActive(true);
        World.Tweens.MoveLocal(flourish.GameObject, _flourishHome - new Vector3(0f, FlourishRise, 0f), CountSeconds).SetUnscaled();
        World.Tweens.Value(flourish.GameObject, 1f, 0f, CountSeconds).SetUnscaled()
            .OnUpdate(Fade).OnComplete(() => flourish.GameObject.SetActive(false));
    }

    private void Fade(float alpha)
    {
        if (flourish is not null) flourish.Color = flourish.Color.WithAlpha(alpha);
    }

    private void Write(float coins)
    {
        if (value is not null) value.Content = ((int)MathF.Round(coins)).ToString(CultureInfo.InvariantCulture);
    }

    private void Write(int coins)
    {
        if (value is not null) value.Content = coins.ToString(CultureInfo.InvariantCulture);
    }
}
