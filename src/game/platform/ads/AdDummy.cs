using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>
/// The developer build's stand-in for the ad network: a placeholder ad with a close button, which earns the reward,
/// and an abort button, which does not.
/// </summary>
public sealed class AdDummy : Component, IAdProvider
{
    public const string ObjectName = "AdDummy";

    /// <summary>The placeholder ad's screen, hidden until a video is asked for.</summary>
    public required SceneObject canvas { get; init; }

    Action? onSuccess;
    Action<AdFailureReason>? onFailure;

    protected override void Awake() => canvas.SetActive(false);

    public void PlayAdFreeGem(Action onSuccess, Action<AdFailureReason> onFailure) => Show(onSuccess, onFailure);

    public void PlayAdStoreRefill(Action onSuccess, Action<AdFailureReason> onFailure) => Show(onSuccess, onFailure);

    /// <summary>The close button: the ad was watched to its end.</summary>
    public void OnClose()
    {
        canvas.SetActive(false);
        Take(out var success, out _);
        success?.Invoke();
    }

    /// <summary>The abort button: the player left early.</summary>
    public void OnAbort()
    {
        canvas.SetActive(false);
        Take(out _, out var failure);
        failure?.Invoke(AdFailureReason.Abort);
    }

    void Show(Action success, Action<AdFailureReason> failure)
    {
        onSuccess = success;
        onFailure = failure;
        canvas.SetActive(true);
        canvas.SetAsLastSibling();
    }

    /// <summary>Each showing answers once, so a second press on a closing ad grants nothing more.</summary>
    void Take(out Action? success, out Action<AdFailureReason>? failure)
    {
        success = onSuccess;
        failure = onFailure;
        onSuccess = null;
        onFailure = null;
    }
}
