using Vornix.Engine;
using Vornix.Game.Platform;

namespace Vornix.Game.SideScenes.Selection;

/// <summary>
/// Gives the platform layer, in the account screen opened without the story scene, the screen's own popup, progress
/// message, toast and texts, so that its sign-in questions, results and failures are seen. When the story scene's
/// locator is there, it leaves that one alone.
/// </summary>
[ExecutionOrder(-900)]
public sealed class AccountScreenPlatform : Component
{
    public required PlatformInterface Locator { get; init; }

    bool published;

    protected override void Awake()
    {
        if (PlatformInterface.instance is not null)
            return;
        PlatformInterface.instance = Locator;
        published = true;
    }

    protected override void OnDestroy()
    {
        if (published && PlatformInterface.instance == Locator)
            PlatformInterface.instance = null;
    }
}
