namespace Vantorel.Client.Player;

public enum StarRewardSta
{
    /// <summary>Too few stars.</summary>
    Close,

    /// <summary>Ready to be taken.</summary>
    On,
    Rewarded,
}
