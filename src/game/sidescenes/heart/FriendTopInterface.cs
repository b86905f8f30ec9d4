using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>The friends search's top bar: the heart count, whose icon beats for a second whenever the count changes.</summary>
public sealed class FriendTopInterface : Component
{
    const float BeatSeconds = 1;

    public required Label heartText { get; init; }
    public required Image heartImage { get; init; }
    public float defaultHeartScale { get; init; } = 1;
    public float maxHeartScale { get; init; } = 2;
    public float heartScaleSpeed { get; init; } = 1;

    public float heartbeatRemainTime { get; private set; }

    public string HeartText { get => heartText.Text; set => UpdateHeartText(value); }

    protected override void Start() => UpdateHeartText("0");

    public void UpdateHeartText(string text)
    {
        if (text == heartText.Text)
            return;
        heartText.Text = text;
        heartbeatRemainTime = BeatSeconds;
    }

    protected override void Update()
    {
        var icon = heartImage.Transform;
        float s;
        if (heartbeatRemainTime > 0)
        {
            heartbeatRemainTime -= Time.Delta;
            // A circular ease-in along a triangle wave of the game time.
            var p = 1 - MathF.Abs((float)(Time.Elapsed * heartScaleSpeed % 2) - 1);
            s = defaultHeartScale + (maxHeartScale - defaultHeartScale) * (1 - MathF.Sqrt(1 - p * p));
        }
        else
            s = Mathf.MoveTowards(icon.LocalScale.X, defaultHeartScale, Time.Delta);
        icon.LocalScale = new Vector3(s, s, s);
    }
}
