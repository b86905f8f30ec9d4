namespace Vornix.Game.Platform;

/// <summary>Hands out the reward of a watched ad.</summary>
public interface IPlatformAds
{
    void HandleRewarded(object? adContext, object? arg);
}
