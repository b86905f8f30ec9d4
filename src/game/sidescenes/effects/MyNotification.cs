using Vornix.Engine;

namespace Vornix.Game.SideScenes.Effects;

/// <summary>A notification with the default, empty identifier.</summary>
public sealed class MyNotification : INotification
{
    public string Id { get; } = "";
}
