namespace Vornix.Game.Platform;

/// <summary>Something that plays the free-gem video and says once whether the reward was earned.</summary>
public interface IAdProvider
{
    void PlayAdFreeGem(Action onSuccess, Action<AdFailureReason> onFailure);
}
