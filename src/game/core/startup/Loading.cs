using System.Collections;
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>
/// The loading screen between scenes: it reads the name that the caller left under <see cref="TargetSceneKey"/>,
/// consumes it, and loads that scene with a progress bar.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>The preference under which a caller leaves the name of the scene to load.</summary>
    public const string TargetSceneKey = "AsyncLoadSceneName";

    /// <summary>The one scene that comes from the asset store; the others are the program's own.</summary>
    public const string AddressableSceneName = "Dialog";

    /// <summary>A held-back load stands at this fraction until it may activate.</summary>
    const float ActivationProgress = 0.9f;

    public required Image ProgressBar { get; init; }

    protected override void Start() => StartRoutine(StartCoro());

    IEnumerator StartCoro()
    {
        if (Preferences.GetString(TargetSceneKey) == AddressableSceneName)
            yield return StartWithAddressableScene();
        else
            yield return StartWithBuildInScene();
    }

    /// <summary>The target name, consumed so that a later visit without a new request finds none; null when unset.</summary>
    string? TakeTargetSceneName()
    {
        var name = Preferences.GetString(TargetSceneKey);
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("Target scene name not specified. Abort.", this);
            return null;
        }
        Preferences.DeleteKey(TargetSceneKey);
        Preferences.Save();
        return name;
    }

    public IEnumerator StartWithAddressableScene()
    {
        if (TakeTargetSceneName() is not { } name)
            yield break;
        var load = SceneManager.LoadByKeyAsync(name, LoadSceneMode.Single);
        yield return UpdateProgressCoro(load);
    }

    public IEnumerator StartWithBuildInScene()
    {
        if (TakeTargetSceneName() is not { } name)
            yield break;
        var load = SceneManager.LoadAsync(name, LoadSceneMode.Single, activateWhenLoaded: false);
        while (load.Progress < ActivationProgress)
        {
            UpdateProgress(load.Progress);
            yield return null;
        }
        UpdateProgress(1);
        load.AllowSceneActivation = true;
        yield return Wait.Until(() => load.IsDone);
    }

    public IEnumerator UpdateProgressCoro(SceneLoadOperation load)
    {
        while (!load.IsDone)
        {
            UpdateProgress(load.Progress);
            yield return null;
        }
    }

    public void UpdateProgress(float progress) => ProgressBar.FillAmount = progress;
}
