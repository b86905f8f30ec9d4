using Vornix.Engine;
using Vornix.Game.SideScenes.Effects;
using Vornix.Game.SideScenes.Friends;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>
/// The end of the star flight: when the player's sphere enters it, the star camera stops clearing its picture, so
/// the stars leave trails, and the white curtain fades in.
/// </summary>
public sealed class EndingTrigger : Component, ITriggerHandler
{
    public const string StarCameraName = "Main Camera (Stars)";

    Camera? camStars;
    WhiteCurtain? whiteCurtain;

    public bool Triggered { get; private set; }

    protected override void Awake()
    {
        camStars = SceneManager.LoadedScenes.SelectMany(s => s.Roots).Select(r => Find(r, StarCameraName)).FirstOrDefault(o => o is not null)?.GetComponent<Camera>();
        whiteCurtain = SceneManager.FindAll<WhiteCurtain>(includeInactive: true).FirstOrDefault();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != PlayerSphere.Tag)
            return;
        Triggered = true;
        if (camStars is not null)
            camStars.ClearFlags = CameraClearFlags.Nothing;
        if (whiteCurtain is not null)
            whiteCurtain.Enabled = true;
    }

    public void OnTriggerExit(Collider other) { }

    static SceneObject? Find(SceneObject o, string name)
    {
        if (o.Name == name)
            return o;
        foreach (var child in o.Children)
            if (Find(child, name) is { } found)
                return found;
        return null;
    }
}
