using System.Collections;
using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>
/// An alert box whose message is typed out: the box (its parent the overlay) pops in over 0.25 s, the message appears
/// one character a step, and 2 s after the last letter the box shrinks away and the overlay hides. Its sequences and
/// delays belong to the behaviour that owns it, so they end with that behaviour's object.
/// </summary>
public sealed class TypedAlertBox(Behaviour owner, GameObject box, Text? message, Func<WaitSeconds> step)
{
    private PopInBubble Bubble => new(owner, box, Vector3.Zero);

    /// <summary>True while the overlay is shown.</summary>
    public bool IsOpen => box.Transform.Parent?.GameObject.ActiveSelf == true;

    /// <summary>Pops the box in and starts typing the message.</summary>
    public void Show(string text)
    {
        text ??= "";
        if (message is not null) message.Content = text;
        box.Transform.Parent?.GameObject.SetActive(true);
        Bubble.Grow();
        owner.StartSequence(Type(text));
    }

    /// <summary>Types the message one character a step, then schedules the closing.</summary>
    public IEnumerator Type(string text)
    {
        for (var shown = 0; shown <= text.Length; shown++)
        {
            if (message is not null) message.Content = text[..shown];
            yield return step();
        }
        Bubble.Schedule(Hide);
    }

    /// <summary>Shrinks the box away, then hides the overlay.</summary>
    public void Hide() => Bubble.Fold(Close);

    /// <summary>Hides the overlay at once.</summary>
    public void Close() => box.Transform.Parent?.GameObject.SetActive(false);
}
