using CircuitWorkshop.Circuits.Pong;
using CircuitWorkshop.Circuits.Tft;
using CircuitWorkshop.Gathering;
using Engine.Core;

namespace CircuitWorkshop.Circuits;

/// <summary>Circuit 4's test: the supply lights the TFT, the Arduino is programmed in the code editor, and the tactile
/// switch starts a Pong game on the TFT played with the potentiometer; the end of the first game completes the test.</summary>
public sealed class Level4 : ArduinoTestStage, ITactileSwitchReceiver, IPongGameReceiver
{
    /// <summary>The TFT's lit picture; its object is shown while the supply is on.</summary>
    public TftScreen? pongGameOnTFT;

    /// <summary>The Pong game's root (ball, paddle, score, game-over text); shown while a game runs.</summary>
    public Transform? pongGame;

    /// <inheritdoc />
    public override string[] hintList { get; } =
    [
        "Press red button on supply to make circuit complete.",
        "Tab Arduino to open Code editor. Then inser code and compile.",
        "Press small black Tactile Btn to play Game.",
        "Tab and drag up and down on potentiometer to move Paddle.",
        "Great now press deliver button to deliver the order.",
    ];

    /// <inheritdoc />
    protected override string SketchName => "Pong.ino";

    /// <inheritdoc />
    protected override bool ClearsEditorWhenOpening => true;

    /// <inheritdoc />
    protected override string CreateSketch() => PongSketch.Text;

    /// <inheritdoc />
    protected override void EnterScene()
    {
        SetSupply(false);
        if (Parts.TftScreen is null) return;
        var game = PongGameBuilder.Build(Parts, Transform);
        pongGameOnTFT = game.Screen;
        pongGame = game.Root;
        pongGameOnTFT.GameObject.SetActive(false);
    }

    /// <inheritdoc />
    public override void SupplyButtonClicked()
    {
        if (!PressAccepted) return;
        FirstSupplyStep();
        var on = !SupplyOn;
        SetSupply(on);
        pongGameOnTFT?.GameObject.SetActive(on);
    }

    /// <summary>The Arduino's push button has no part in this circuit.</summary>
    public override void ArduinoBtnClicked() { }

    /// <summary>After compiling, starts a game (step 3, no hint), whether or not the supply is on.</summary>
    public void TactileBtnClicked()
    {
        if (UiSelected || Step <= 1) return;
        MoveToStep(3);
        startPongGame();
    }

    /// <summary>Shows the Pong game.</summary>
    public void startPongGame() => pongGame?.GameObject.SetActive(true);

    /// <summary>Hides the Pong game; the end of a game at step 3 moves the test to step 4 and completes it.</summary>
    public void stopPongGame()
    {
        pongGame?.GameObject.SetActive(false);
        if (Step != 3) return;
        ShowStep(4);
        StartCompletion();
    }
}
