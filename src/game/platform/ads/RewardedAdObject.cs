namespace Vornix.Game.Platform;

/// <summary>One placement of the ad network: whether its video is loaded, and who hears how the showing ended.</summary>
public sealed class RewardedAdObject
{
    public enum State { Empty = 0, Loading = 1, Loaded = 2 }

    public State state = State.Empty;
    public Action? onSuccess;
    public Action<AdFailureReason>? onFailure;
    public bool rewardEarned;
}
