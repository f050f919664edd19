using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace CircuitWorkshop.Ui;

/// <summary>Stars that pop in one after another each time their object is enabled: a second's pause, then three stars shrink from 5 to 1.</summary>
public sealed class StarsAnimation : Behaviour
{
    private const float StarSeconds = 0.25f;
    private const int ShownStars = 3;
    private static readonly Vector3 StartScale = new(5f);

    /// <summary>The stars in order; the first three are animated.</summary>
    public List<GameObject> stars = new();

    /// <summary>The pause before the first star, in real time.</summary>
    public WaitRealSeconds waitOneSecond = new(1f);

    private Sequence? _starSequence;

    protected override void OnEnable()
    {
        StopSequence(_starSequence);
        foreach (var star in stars)
        {
            // A star still shrinking from an earlier showing must not finish its tween and start the next star early.
            World.Tweens.Cancel(star);
            star.SetActive(false);
            star.Transform.LocalScale = StartScale;
        }
        _starSequence = StartSequence(Run());
    }

    private IEnumerator<object?> Run()
    {
        yield return waitOneSecond;
        animateStars(0);
    }

    /// <summary>Shows star index and shrinks it to full size, then goes on with the next; stops after the third.</summary>
    public void animateStars(int index)
    {
        if (index > ShownStars - 1 || index >= stars.Count) return;
        var star = stars[index];
        star.SetActive(true);
        World.Tweens.Scale(star, Vector3.One, StarSeconds).OnComplete(() => animateStars(index + 1));
    }
}
