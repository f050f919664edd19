using System.Collections;
using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Circuits.Tft;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;

namespace CircuitWorkshop.Circuits.Pong;

/// <summary>The ball of the 2D Pong game: pushed off when the game is first shown, it scores on every wall it hits,
/// stops on the ground, and ends the game 2.5 s after a miss or once the score reaches 15.</summary>
public sealed class BallScripts : Behaviour
{
    private const float AtRestSquared = 1e-10f;
    private static readonly WaitSeconds EndDelay = new(2.5f);

    // The scores a game reaches are labelled once, so a contact does not build a string.
    private static readonly string[] Labels = BuildLabels(100);

    /// <summary>The level object, which receives "stopPongGame".</summary>
    public Transform? level;

    /// <summary>The score on the TFT.</summary>
    public TftText? scoreText;

    /// <summary>The game-over message; its object is shown when the ball is lost.</summary>
    public TftText? gameOverTxt;

    /// <summary>The ball's own body.</summary>
    public Rigidbody2D? rb;

    /// <summary>Points: one for every wall contact; never reset.</summary>
    public int score;

    /// <summary>True while the game-over message is shown.</summary>
    public bool IsLost => gameOverTxt is { GameObject.ActiveSelf: true };

    /// <inheritdoc />
    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        rb?.AddForce(PongField.Push, ForceMode2D.Force);
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var scored = PongRules.ScoreAfter(score, collision.Tag);
        if (scored != score)
        {
            score = scored;
            if (scoreText is not null) scoreText.text = ScoreLabel(score);
        }
        else if (PongRules.LosesBall(collision.Tag))
        {
            if (rb is not null) rb.Velocity = Vector2.Zero;
            gameOverTxt?.GameObject.SetActive(true);
        }
        if (PongRules.Ends(score, rb is not null && rb.Velocity.LengthSquared() < AtRestSquared)) StartSequence(EndGame());
    }

    /// <summary>Sets a lost ball moving again and takes the game-over message away; the score and an ending already under way stay.</summary>
    public void Retry()
    {
        rb = GetComponent<Rigidbody2D>();
        rb?.AddForce(PongField.Push, ForceMode2D.Force);
        gameOverTxt?.GameObject.SetActive(false);
    }

    private IEnumerator EndGame()
    {
        yield return EndDelay;
        BoardMessage.Send<IPongGameReceiver>(level, nameof(IPongGameReceiver.stopPongGame), static r => r.stopPongGame());
    }

    private static string ScoreLabel(int value) => value < Labels.Length ? Labels[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] BuildLabels(int count)
    {
        var labels = new string[count];
        for (var i = 0; i < count; i++) labels[i] = i.ToString(CultureInfo.InvariantCulture);
        return labels;
    }
}
