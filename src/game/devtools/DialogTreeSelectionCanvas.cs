using Vornix.Engine;

namespace Vornix.Game.DevTools;

/// <summary>The tree picker's panel: the list of the story's trees, each of which restarts the story there.</summary>
public sealed class DialogTreeSelectionCanvas : DevToolsSceneGroup
{
    // A search over the list was planned; the fields stay for layouts that name them.
    public CanvasGroup? checkpointsAlpha { get; init; }
    public CanvasGroup? searchResultsAlpha { get; init; }
    public CanvasGroup? searchResultsTooManyAlpha { get; init; }
    public List<SceneObject> searchResultButtonList { get; } = [];
    public InputField? searchKeywordInputField { get; init; }

    public void OnSearchKeywordChange(string keyword) { }
}
