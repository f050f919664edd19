namespace Engine.Raylib.Window;

/// <summary>What the player is doing with the window, which sets how often it is worth drawing.</summary>
public enum WindowActivity
{
    /// <summary>The window has the keyboard focus: frames at the display's refresh rate.</summary>
    Focused,

    /// <summary>Another window has the focus: the game still shows, at a lower rate.</summary>
    Unfocused,

    /// <summary>Minimised: nothing is drawn, the game only ticks over.</summary>
    Minimised,
}
