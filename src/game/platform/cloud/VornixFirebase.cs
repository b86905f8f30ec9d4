using Vornix.Engine;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Platform.Cloud;

/// <summary>
/// The cloud services of the story scene. Once the player is signed in, its start routine hands over to the story
/// starter; an exception that escapes the start shows the load-failed popup.
/// </summary>
public sealed class VornixFirebase : Component
{
    public const int FailStart = 901;

    public static VornixFirebase? Instance { get; set; }

    protected override void Start() => _ = StartAsync();

    async Task StartAsync()
    {
        try
        {
            if (DialogStarter.Instance is { } starter)
                await starter.StartVornixAsync();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
            DialogStarter.OpenLoadFailedPopup(FailStart);
        }
    }
}
