namespace Vornix.Game.StoryScreen;

/// <summary>The stored state of the four screen layers.</summary>
public sealed class RootCanvasSnapshot
{
    public SceneGroupSnapshot? dialog = new();
    public SceneGroupSnapshot? menu = new();
    public SceneGroupSnapshot? store = new();
    public SceneGroupSnapshot? diary = new();
}
