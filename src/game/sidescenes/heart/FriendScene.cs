using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>The friends search's heart count; the player's sphere adds to it and the top bar shows it.</summary>
public sealed class FriendScene : Component
{
    int heart;
    FriendTopInterface? friendTopInterface;

    public int Heart
    {
        get => heart;
        set
        {
            heart = value;
            friendTopInterface?.UpdateHeartText(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void Awake() => friendTopInterface = Singleton.Get<FriendTopInterface>();

    protected override void Start() => Heart = 0;
}
