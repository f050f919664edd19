namespace Engine.Hosting;

/// <summary>
/// What a guided monkey knows of the game: the object names of the buttons that leave or interrupt what the player is
/// doing (home, restart, quit, pause), which a player presses seldom; the monkey still presses them now and then.
/// </summary>
public sealed record MonkeyGuide(IReadOnlyList<string> LeavingNames)
{
    /// <summary>Percent of a guided button press that may go to a leaving button while others are on screen.</summary>
    public const int LeavingShare = 3;

    /// <summary>True when a button object of this name leaves what the player is doing.</summary>
    public bool Leaves(string name)
    {
        foreach (var leaving in LeavingNames)
        {
            if (string.Equals(leaving, name, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
