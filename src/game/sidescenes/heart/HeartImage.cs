using Vornix.Engine;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>The glowing heart of the search area: it flickers, and a tap on it starts the fly-in.</summary>
public sealed class HeartImage : Component
{
    public required Image image { get; init; }
    public float flickerInterval { get; init; } = 0.5f;
    public float flickerSpeed { get; init; } = 1;
    public float flickerPower { get; init; } = 1;

    protected override void Update()
    {
        var span = 2 * flickerInterval;
        var pingPong = flickerInterval - MathF.Abs(Math.Clamp((float)(Time.Elapsed * flickerSpeed % span), 0, span) - flickerInterval);
        image.Color = image.Color.WithAlpha(MathF.Pow(pingPong, flickerPower));
    }

    public void OpenChatPopup()
    {
        // The director waits switched off until now, so the plain search for components finds it too.
        if (SceneManager.FindAll<EnterTransitionDirector>(includeInactive: true).FirstOrDefault() is { } director)
            director.Enabled = true;
        Object.Destroy();
    }
}
