using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace CircuitWorkshop.Core;

/// <summary>Holds a fill bar empty every frame for as long as its object is enabled.</summary>
public sealed class LevelLoading : Behaviour
{
    /// <summary>The bar whose fill amount is held at 0.</summary>
    public Image? fillImage;

    private Sequence? _fillSequence;

    protected override void OnEnable()
    {
        if (fillImage is not null) fillImage.FillAmount = 0f;
        StopSequence(_fillSequence);
        _fillSequence = StartSequence(HoldEmpty());
    }

    private IEnumerator HoldEmpty()
    {
        while (true)
        {
            if (fillImage is not null) fillImage.FillAmount = 0f;
            yield return null;
        }
    }
}
