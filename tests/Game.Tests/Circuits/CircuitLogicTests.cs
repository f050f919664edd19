/*
 * Runs the scene-free rules of the circuits against fixed tables: the DIP switch code, the
 * chaser's LED order, the clock's text lines, and Pong's scoring and paddle bounce. The theories
 * call static functions directly and compare their results with literals in the rows, so nothing
 * has to be loaded, stepped or reset between them. A deliberate change to a rule therefore means
 * working out the affected rows again by hand.
 */
using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Circuits.Pong;

namespace Game.Tests.Circuits;

/// <summary>What each circuit shows for its inputs, without a scene.</summary>
public sealed class CircuitLogicTests
{
    /// <summary>
    /// The levers weigh 8, 4, 2 and 1 from the first on, so 0100 is 4 and 1001 is 9. One digit
    /// cannot show ten or more: 1010 keeps its value of 10 but shows E, as 1111 does.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, "1111", 15, "E")]
    [InlineData(false, false, false, false, "0000", 0, "0")]
    [InlineData(false, true, false, false, "0100", 4, "4")]
    [InlineData(false, true, true, true, "0111", 7, "7")]
    [InlineData(true, false, false, true, "1001", 9, "9")]
    [InlineData(true, false, true, false, "1010", 10, "E")]
    public void The_dip_levers_most_significant_first_show_their_value_as_a_digit_or_E(bool first, bool second, bool third, bool fourth,
        string bits, int value, string shown)
    {
        var read = DipSwitchCode.Bits(first, second, third, fourth);

        Assert.Equal((bits, value, shown), (read, DipSwitchCode.Value(read), DipSwitchCode.Shown(DipSwitchCode.Value(read))));
    }

    [Theory]
    [InlineData(true, "0 1 2 3 4 5 6 7 | 7 6 5 4 3 2 1 0 | 0 1 2 3 4 5 6 7")]
    [InlineData(false, "7 6 5 4 3 2 1 0 | 0 1 2 3 4 5 6 7 | 7 6 5 4 3 2 1 0")]
    public void The_chaser_runs_one_led_end_to_end_and_back_holding_each_end_for_two_steps(bool startForward, string lit)
    {
        var passes = new List<string>();
        var forward = startForward;
        // The direction flips after each pass, so a pass that ends on LED 7 is followed by one
        // that starts on LED 7. That repeat is the two-step hold.
        for (var pass = 0; pass < 3; pass++, forward = !forward)
            passes.Add(string.Join(' ', Enumerable.Range(0, ChaserSequence.PassLength).Select(step => ChaserSequence.LedAt(step, forward))));

        Assert.Equal(lit, string.Join(" | ", passes));
    }

    // The screen is 128 pixels across with 2 kept clear at each side; a character advances 6 pixels at scale 1.
    [Theory]
    [InlineData(2024, 9, 30, 9, 5, "Monday", 2, "9:05 AM", 3, "September 30, 2024", 1)]
    [InlineData(2025, 1, 1, 12, 45, "Wednesday", 2, "12:45 PM", 2, "January 01, 2025", 1)]
    [InlineData(2025, 5, 3, 23, 0, "Saturday", 2, "11:00 PM", 2, "May 03, 2025", 1)]
    [InlineData(2026, 6, 2, 1, 10, "Tuesday", 2, "1:10 AM", 3, "June 02, 2026", 1)]
    public void The_clock_shows_weekday_time_and_date_each_at_the_largest_scale_that_fits(int year, int month, int day, int hour, int minute,
        string weekday, int dayScale, string time, int timeScale, string date, int dateScale)
    {
        // The invariant culture fixes the English names and the AM/PM marks. With 124 usable
        // pixels, the 8 characters of "12:45 PM" would advance 144 at scale 3 and drop to 2, while
        // the 7 of "9:05 AM" keep 3.
        var lines = ClockLines.Of(new DateTime(year, month, day, hour, minute, 0), CultureInfo.InvariantCulture);

        Assert.Equal((new ClockLine(weekday, dayScale), new ClockLine(time, timeScale), new ClockLine(date, dateScale)), lines);
    }

    [Theory]
    [InlineData(0, "wall", false, 1, false, false)]
    [InlineData(13, "wall", false, 14, false, false)]
    [InlineData(14, "wall", false, 15, false, true)]
    [InlineData(3, "ground", true, 3, true, true)]
    [InlineData(3, "Player", false, 3, false, false)]
    [InlineData(3, null, true, 3, false, true)]
    public void Walls_score_the_ground_loses_the_ball_and_fifteen_or_a_ball_at_rest_ends_the_game(int score, string? tag, bool atRest,
        int after, bool lost, bool ends)
    {
        var scored = PongRules.ScoreAfter(score, tag);

        // Ends takes the score after the hit, so the wall hit that turns 14 into 15 ends the game
        // at once, even with the ball moving.
        Assert.Equal((after, lost, ends), (scored, PongRules.LosesBall(tag), PongRules.Ends(scored, atRest)));
    }

    [Theory]
    [InlineData(0.001f, 1f, 0f, 15f)]
    [InlineData(-0.001f, 1f, 0f, -15f)]
    [InlineData(0.5f, -1f, 0f, 37.5f)]
    [InlineData(1f, 1f, 0f, 60f)]
    [InlineData(-1f, -1f, 3f, -60f)]
    [InlineData(0.001f, 1f, -3f, 15f)]
    public void The_paddle_returns_the_ball_steeper_the_further_out_it_is_hit_within_the_band(float offset, float side, float jitter, float degrees)
    {
        // The angle grows from 15 to 60 degrees with the distance from the paddle's middle: 0.5
        // gives 15 + 0.5 * 45 = 37.5. Jitter cannot leave that band, so -1 with jitter 3 stays at
        // -60.
        var v = PongBounce.ReturnCourse(offset, side, jitter, 10f);

        Assert.Equal(MathF.Sign(side), MathF.Sign(v.X));
        // Taking X without its sign measures the angle from the horizontal alike for both sides.
        Assert.Equal(degrees, MathF.Atan2(v.Y, MathF.Abs(v.X)) * 180f / MathF.PI, 1);
        Assert.Equal(10f, v.Length(), 4);
    }
}
