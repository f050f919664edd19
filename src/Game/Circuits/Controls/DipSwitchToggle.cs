using Engine.Core;

namespace CircuitWorkshop.Circuits.Controls;

/// <summary>One DIP switch lever: a press runs <c>DIPswitchBtn</c> with the lever's index among its siblings.</summary>
[TreeName("DIPswitchToggle")]
public sealed class DipSwitchToggle : Behaviour
{
    /// <summary>The level object the press is forwarded to.</summary>
    public Transform? levelParent;

    /// <inheritdoc />
    protected override void OnPointerDown()
    {
        var index = Transform.SiblingIndex;
        BoardMessage.Send<IDipSwitchReceiver>(levelParent, nameof(IDipSwitchReceiver.DIPswitchBtn), r => r.DIPswitchBtn(index));
    }
}
