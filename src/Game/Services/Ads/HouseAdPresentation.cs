namespace CircuitWorkshop.Services.Ads;

/// <summary>One ad on screen: its promotion, and the two things the player can make of it (the reward earned, the ad closed).</summary>
public sealed class HouseAdPresentation
{
    private readonly Action _rewardEarned;
    private readonly Action _closed;

    internal HouseAdPresentation(HouseAdCreative creative, Action rewardEarned, Action closed)
    {
        Creative = creative;
        _rewardEarned = rewardEarned;
        _closed = closed;
    }

    /// <summary>The promotion to show.</summary>
    public HouseAdCreative Creative { get; }

    /// <summary>True once the player has watched long enough for the reward.</summary>
    public bool RewardEarned { get; private set; }

    /// <summary>True once the ad has left the screen.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>The player has earned the reward; only the first call counts, and none after the close.</summary>
    public void EarnReward()
    {
        if (RewardEarned || IsClosed) return;
        RewardEarned = true;
        _rewardEarned();
    }

    /// <summary>The ad has left the screen; only the first call counts.</summary>
    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        _closed();
    }
}
