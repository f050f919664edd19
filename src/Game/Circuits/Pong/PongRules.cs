namespace CircuitWorkshop.Circuits.Pong;

/// <summary>
/// The rules of the TFT Pong game: every wall the ball hits scores a point, the ground loses the ball, and the game
/// ends once the score reaches 15 or the ball has come to rest.
/// </summary>
public static class PongRules
{
    /// <summary>Wall contacts that end a game.</summary>
    public const int WinningScore = 15;

    /// <summary>The tag of the walls, which score.</summary>
    public const string WallTag = "wall";

    /// <summary>The tag of the ground, which loses the ball.</summary>
    public const string GroundTag = "ground";

    /// <summary>The score after a contact with an object of a tag.</summary>
    public static int ScoreAfter(int score, string? tag) => tag == WallTag ? score + 1 : score;

    /// <summary>True when a contact with an object of a tag loses the ball.</summary>
    public static bool LosesBall(string? tag) => tag == GroundTag;

    /// <summary>True when the game ends after a contact: the winning score reached, or the ball at rest.</summary>
    public static bool Ends(int score, bool ballAtRest) => score >= WinningScore || ballAtRest;
}
