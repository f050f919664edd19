/*
 * Checks the table that turns raylib keys into engine keys, both as a whole through KeyMap.Pairs
 * and by sample lookups through KeyMap.ToEngine.
 */
using Engine.Input;
using Engine.Raylib.Input;
using Raylib_cs;

namespace Engine.Tests.Raylib;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_is_read_from_some_raylib_key_and_no_raylib_key_reports_two()
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            // None stands for no key, so it needs no pair.
            if (key == Key.None) continue;
            Assert.Contains(KeyMap.Pairs, p => p.Engine == key);
        }
        var raylibKeys = KeyMap.Pairs.Select(p => p.Raylib).ToList();
        // A repeated raylib key would make its engine key ambiguous. The reverse is allowed: the
        // digit row and the keypad can share an engine key.
        Assert.Equal(raylibKeys.Count, raylibKeys.Distinct().Count());
    }

    [Theory]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.Kp7, Key.Digit7)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.F11, Key.F11)]
    [InlineData(KeyboardKey.RightControl, Key.RightControl)]
    [InlineData(KeyboardKey.F5, Key.None)]
    [InlineData(KeyboardKey.Null, Key.None)]
    public void Raylib_keys_report_their_engine_key(KeyboardKey raylibKey, Key expected) =>
        Assert.Equal(expected, KeyMap.ToEngine(raylibKey));
}
