using System.Collections;
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>The first scene's start: loads the main scene in place of everything and shows its progress on a bar.</summary>
public sealed class Splash : Component
{
    public const string MainSceneKey = "Dialog";

    public Image? ProgressBar { get; init; }

    protected override void Start() => StartRoutine(LoadMainScene());

    IEnumerator LoadMainScene()
    {
        var load = SceneManager.LoadByKeyAsync(MainSceneKey, LoadSceneMode.Single);
        while (!load.IsDone)
        {
            UpdateProgress(load.Progress);
            yield return null;
        }
    }

    public void UpdateProgress(float progress)
    {
        if (ProgressBar is not null)
            ProgressBar.FillAmount = progress;
    }
}
