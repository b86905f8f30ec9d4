using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.SideScenes;

/// <summary>
/// Stands in, in a scene that opens without the story scene, for the two things every text needs of it: the data
/// set with its string tables and the chosen language. When the story scene's own are there, it leaves them alone.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class SideSceneServices : Component, IMenuState
{
    public required Data Data { get; init; }

    bool publishedData, publishedMenu;

    public int CurrentLanguageCode { get; } = Data.GetLanguageCodeFromPrefs();

    public bool IsOpen => false;

    protected override void Awake()
    {
        if (MenuState.Instance is null)
        {
            MenuState.Instance = this;
            publishedMenu = true;
        }
        if (Core.Data.Instance is null)
        {
            Core.Data.Instance = Data;
            publishedData = true;
        }
        if (Core.Data.CachedTexNatDimInfo is null)
            Core.Data.LoadTexNatDimInfoAsync();
    }

    protected override void OnDestroy()
    {
        if (publishedMenu && MenuState.Instance == this)
            MenuState.Instance = null;
        if (publishedData && Core.Data.Instance == Data)
            Core.Data.Instance = null;
    }
}
