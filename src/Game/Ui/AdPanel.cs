using System.Globalization;
using CircuitWorkshop.Services.Ads;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>
/// The full-screen house ad: a promotion of one of the game's circuits over a small animated board, a countdown in
/// unscaled time and a close button. The game is paused underneath (time scale 0) until the ad closes. Closing before
/// the countdown ends forfeits the reward; at its end the reward is earned and the close button collects it.
/// </summary>
public sealed class AdPanel : Behaviour, IHouseAdPresenter
{
    // Bits a..g of a seven-segment digit, for 0 to 9.
    private static readonly byte[] DigitSegments = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];
    private const float ChaseStepsPerSecond = 9f;
    private const float DimLed = 0.4f;
    private const float MaxShownSeconds = 100_000_000f;

    /// <summary>Seconds of the countdown before the reward is earned.</summary>
    public float countdownSeconds = 5f;

    /// <summary>The full-screen ad, shown only while an ad is on.</summary>
    public GameObject? screen;

    public Text? titleText;

    /// <summary>The promotion's line of text.</summary>
    public Text? lineText;

    /// <summary>The countdown, then the note that the reward is earned.</summary>
    public Text? countdownText;

    /// <summary>The LEDs of the little board, chased from end to end.</summary>
    public Image[] leds = [];

    /// <summary>The colour of each LED when lit.</summary>
    public Color[] ledColors = [];

    /// <summary>The segments of the board's two-digit display (a..g of the tens, then of the units) that count down.</summary>
    public Image[] segments = [];

    /// <summary>The colour of a lit segment.</summary>
    public Color segmentColor = Color.FromHex("#FF4D3D");

    private HouseAdPresentation? _presentation;
    private float _remaining;
    private float _timeScaleBefore = 1f;
    private long _presentedFrame;
    private int _shownSeconds = -1;
    private float _animation;

    /// <inheritdoc />
    public bool IsShowing => _presentation is not null;

    /// <inheritdoc />
    public void Present(HouseAdPresentation presentation)
    {
        _presentation = presentation;
        _remaining = Math.Max(0f, countdownSeconds);
        _presentedFrame = World.Clock.FrameCount;
        _shownSeconds = -1;
        _animation = 0f;
        _timeScaleBefore = World.Clock.TimeScale;
        World.Clock.TimeScale = 0f;
        if (titleText is not null) titleText.Content = presentation.Creative.Title;
        if (lineText is not null) lineText.Content = presentation.Creative.Line;
        screen?.SetActive(true);
        // A countdown of nothing is a reward earned the moment the ad is up, so the text and the pay agree.
        if (_remaining <= 0f) presentation.EarnReward();
        ShowCountdown();
        Animate();
    }

    /// <summary>The close button: takes the ad off the screen and gives the game its time back.</summary>
    public void Close()
    {
        var presentation = _presentation;
        if (presentation is null) return;
        _presentation = null;
        screen?.SetActive(false);
        World.Clock.TimeScale = _timeScaleBefore;
        presentation.Close();
    }

    protected override void Update()
    {
        if (_presentation is null) return;
        // The frame the ad opened in had already passed when it opened.
        if (World.Clock.FrameCount != _presentedFrame)
        {
            var delta = World.Clock.UnscaledDeltaTime;
            _animation += delta;
            if (_remaining > 0f)
            {
                _remaining = Math.Max(0f, _remaining - delta);
                if (_remaining <= 1e-5f)
                {
                    _remaining = 0f;
                    _presentation.EarnReward();
                }
            }
        }
        ShowCountdown();
        Animate();
    }

    // The text says "earned" exactly when the presentation has earned the reward; the seconds shown stay in int range.
    private void ShowCountdown()
    {
        var earned = _presentation?.RewardEarned ?? _remaining <= 0f;
        var seconds = earned ? 0 : (int)Math.Clamp(MathF.Ceiling(_remaining), 1f, MaxShownSeconds);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        if (countdownText is not null)
        {
            countdownText.Content = seconds > 0
                ? "Reward in " + seconds.ToString(CultureInfo.InvariantCulture) + " s"
                : "Reward earned!";
        }
        ShowDigits(seconds);
    }

    private void ShowDigits(int value)
    {
        if (segments.Length < 14) return;
        value = Math.Clamp(value, 0, 99);
        var tens = value >= 10 ? DigitSegments[value / 10] : 0;
        var units = DigitSegments[value % 10];
        for (var i = 0; i < 7; i++)
        {
            segments[i].Color = (tens & (1 << i)) != 0 ? segmentColor : segmentColor.WithAlpha(0.12f);
            segments[7 + i].Color = (units & (1 << i)) != 0 ? segmentColor : segmentColor.WithAlpha(0.12f);
        }
    }

    private void Animate()
    {
        var count = leds.Length;
        if (count == 0) return;
        // Back and forth along the row: 0, 1, …, n-1, n-2, …, 1, then again.
        var period = Math.Max(1, 2 * count - 2);
        var step = (int)(_animation * ChaseStepsPerSecond) % period;
        var lit = step < count ? step : period - step;
        for (var i = 0; i < count; i++)
        {
            var color = i < ledColors.Length ? ledColors[i] : Color.White;
            var distance = Math.Abs(i - lit);
            leds[i].Color = distance == 0 ? color : distance == 1 ? Color.Lerp(color * DimLed, color, 0.35f) : color * DimLed;
        }
    }
}
