using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>The loaders talk to the loading curtain only by its tag and by named messages.</summary>
public sealed partial class DialogueTree
{
    public static SceneObject? FindAsyncLoadingCanvas() => SceneManager.FindWithTag(AsyncLoadingCanvas.Tag);

    public static void StartAsyncLoading(SceneObject? curtain) => curtain?.SendMessage("StartLoading");

    public static void StopAsyncLoading(SceneObject? curtain) => curtain?.SendMessage("StopLoading");

    public static void SetAsyncLoadingTotalCount(SceneObject? curtain, int count) => curtain?.SendMessage("SetLoadingTotalCount", count);

    public static void IncreaseAsyncLoadingCount(SceneObject? curtain) => curtain?.SendMessage("IncreaseLoadingCount");
}
