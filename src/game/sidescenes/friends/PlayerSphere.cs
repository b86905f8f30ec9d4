/*
 * Sorts what enters its trigger by tag: a heart is destroyed and counted, a user sphere is sent
 * RequestHeart with this component as the argument, and anything else is ignored.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.SideScenes.Heart;

namespace Vornix.Game.SideScenes.Friends;

/// <summary>The player's sphere: it catches the hearts it touches and asks the spheres of other players for one.</summary>
public sealed class PlayerSphere : Component, ITriggerHandler
{
    public const string Tag = "PlayerSphere";
    public const string UserSphereTag = "UserSphere";
    public const string RequestHeartMessage = "RequestHeart";

    /// <summary>
    /// Looked up once in Start; while it is null, a caught heart raises Caught but no scene total.
    /// </summary>
    FriendScene? friendScene;

    public int Caught { get; private set; }

    protected override void Start() => friendScene = Singleton.Get<FriendScene>();

    public void OnTriggerEnter(Collider other)
    {
        var o = other.Object;
        if (o.Tag == Heart.Heart.Tag)
        {
            o.Destroy();
            Caught++;
            if (friendScene is not null)
                friendScene.Heart += 1;
        }
        else if (o.Tag == UserSphereTag)
            o.SendMessage(RequestHeartMessage, this);
    }

    public void OnTriggerExit(Collider other) { }
}
