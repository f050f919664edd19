/*
 * Drives the office conversation through StoryRun and checks who speaks, what is typed, how both
 * figures move and which texts are picked. The dialogue holds the whole current message in
 * tempMsg, while the bubbles show the part typed so far. StartConversation begins a run and steps
 * move it on, so the tests rest on exact counts: the first bubble opens on step 50, and a message
 * of n characters fills n + 21 steps, 25 for "Sure".
 */
using CircuitWorkshop.Art.Figures;
using CircuitWorkshop.State;

namespace Game.Tests.Office;

public class ConversationTests
{
    // Speaker, receptionist's state, client's state while the message is typed.
    private static readonly (string Speaker, string Receptionist, string Client)[] Turns =
    [
        ("Receptionist", FigureClips.SitTalk, FigureClips.Idle),
        ("Client", FigureClips.SitIdle, FigureClips.StandTalk),
        ("Receptionist", FigureClips.SitTalk, FigureClips.Idle),
        ("Client", FigureClips.SitIdle, FigureClips.StandTalk),
        ("Receptionist", FigureClips.SitTalk, FigureClips.Idle),
    ];

    [Fact]
    public void Each_turn_types_one_character_a_step_then_waits_a_second()
    {
        var run = new StoryRun(4, ("Level", 3));
        GlobalValues.levelReward = 35;
        // A speed other than 1 is set first, so the check inside the loop proves that the
        // conversation puts it back.
        run.Client.Speed = 1.2f;
        run.StartConversation();
        run.Steps(49);
        Assert.Equal("", run.Speaking);
        // One row per turn, holding the texts that turn may choose from; the price row has 35
        // because levelReward was set to 35.
        string[][] tables = [run.Dialogue.welcomeTxt, [run.Dialogue.clientOrder[3]], ["You are in right place. That would be 35$"],
            run.Dialogue.clientResponce, ["Sure"]];

        for (var turn = 0; turn < Turns.Length; turn++)
        {
            run.Steps(1);
            var (speaker, receptionist, client) = Turns[turn];
            Assert.Equal(speaker, run.Speaking);
            Assert.Equal((receptionist, client), (run.Receptionist.CurrentState, run.Client.CurrentState));
            Assert.Equal(1f, run.Client.Speed);
            var text = speaker == "Client" ? run.ClientText : run.ReceptionistText;
            var message = run.Dialogue.tempMsg;
            Assert.Contains(message, tables[turn]);
            // Runs to message.Length inclusive because the first step shows an empty bubble:
            // "Sure" takes five steps, from "" to the full word.
            for (var k = 0; k <= message.Length; k++)
            {
                run.Steps(1);
                Assert.Equal(message[..k], text.Content);
            }
            // "Sure" is the last word: the receptionist settles before the closing second.
            Assert.Equal(turn == 4 ? FigureClips.SitIdle : receptionist, run.Receptionist.CurrentState);
            // Nineteen steps keep the full text on screen; the twentieth, at the top of the loop
            // or after it, ends the turn.
            run.Steps(19);
            Assert.Equal((speaker, message), (run.Speaking, text.Content));
            Assert.False(run.EndPanel.GameObject.ActiveSelf);
        }
        run.Steps(1);
        Assert.Equal("", run.Speaking);
        Assert.True(run.Dialogue.FadeStarted);
        Assert.True(run.EndPanel.GameObject.ActiveSelf);
        Assert.False(run.Dialogue.runningConversation!.IsRunning);
    }

    [Theory]
    [InlineData(0, 35, "I want a Simple breadBoard circuit with an LED that simulates a basic current flow through the circuit", "You are in right place. That would be 35$")]
    [InlineData(1, 106, "I want a breadboard circuit which takes 4-bit binary input through a 4bit DIP switch and shows it on a 7-segment Display", "You are in right place. That would be 106$")]
    [InlineData(2, 138, "I want a breadboard circuit that simulates a LED chaser controlled through Arduino Nano", "You are in right place. That would be 138$")]
    [InlineData(3, 119, "I want a breadboard circuit that shows a date and time on a TFT display", "You are in right place. That would be 119$")]
    [InlineData(4, 125, "I want a breadboard circuit which simulates a Pong Game on TFT display controlled through Arduino and Potentiometer", "You are in right place. That would be 125$")]
    public void The_order_follows_the_level_and_the_price_the_reward(int level, int reward, string order, string price)
    {
        var run = new StoryRun(1, ("Level", level));
        GlobalValues.levelReward = reward;
        run.StartConversation();
        // Text appears one character at a time, so equality is reached only when the whole order
        // has been typed. The price is waited for second because its turn comes later.
        Assert.True(run.StepUntil(() => run.ClientText.Content == order));
        Assert.True(run.StepUntil(() => run.ReceptionistText.Content == price));
        Assert.Equal("Receptionist", run.Speaking);
    }

    [Fact]
    public void Greetings_and_answers_are_drawn_from_their_whole_tables()
    {
        var greetings = new HashSet<string>();
        var answers = new HashSet<string>();
        var run = new StoryRun();
        for (var conversation = 0; conversation < 40; conversation++)
        {
            run.StartConversation();
            // Step 50 opens the first turn, so by step 51 tempMsg holds the greeting.
            run.Steps(51);
            greetings.Add(run.Dialogue.tempMsg);
            // Waiting for the price first skips the client's order, so the next client turn is the
            // answer.
            Assert.True(run.StepUntil(() => run.Dialogue.tempMsg.StartsWith("You are")));
            Assert.True(run.StepUntil(() => run.Speaking == "Client"));
            run.Steps(1);
            answers.Add(run.Dialogue.tempMsg);
            // Stopped before the conversation can reach its end fade, so the same run can start
            // another one.
            run.Dialogue.runningConversation!.Stop();
        }
        // Sorting removes the order of the draws. Equality then needs each table entry to have
        // come up in the 40 conversations, and nothing else.
        Assert.Equal(run.Dialogue.welcomeTxt.Order(), greetings.Order());
        Assert.Equal(run.Dialogue.clientResponce.Order(), answers.Order());
    }

    /// <summary>
    /// Only 0 to 4 replace the stored level; numbers outside that range and text that is no number
    /// leave it at 2.
    /// </summary>
    [Theory]
    [InlineData("3", 2, 3)]
    [InlineData("0", 2, 0)]
    [InlineData("4", 2, 4)]
    [InlineData("5", 2, 2)]
    [InlineData("-1", 2, 2)]
    [InlineData("x", 2, 2)]
    public void The_level_is_taken_from_its_text_only_when_it_names_a_circuit(string text, int stored, int expected)
    {
        var run = new StoryRun(1, ("Level", stored));
        run.Dialogue.targetLevelTxt!.Content = text;
        run.Dialogue.setLevel();
        Assert.Equal(expected, GlobalValues.Level);
    }
}
