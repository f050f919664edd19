using System.Globalization;
using CircuitWorkshop.State;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>
/// A scene's coin display: its counter when the scene has one, otherwise its plain text. It shows the guarded coins,
/// so a hand-edited negative balance reads 0, and counts an earned reward up from the old amount.
/// </summary>
public readonly record struct CoinDisplay(CoinCounter? Counter, Text? Text)
{
    /// <summary>Shows the stored coins at once.</summary>
    public void Show()
    {
        if (Counter is not null) Counter.Show(SafeValues.Coins);
        else if (Text is not null) Text.Content = SafeValues.Coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Adds coins to the store and counts the display up to the new amount.</summary>
    public void Earn(int amount)
    {
        var before = SafeValues.Coins;
        SafeValues.AddCoins(amount);
        if (Counter is not null) Counter.CountUp(before, SafeValues.Coins);
        else Show();
    }
}
