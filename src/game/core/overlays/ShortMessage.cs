using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>A toast: a one-line message that comes in with an animation of its kind and hides itself after a while.</summary>
public sealed class ShortMessage : Component
{
    public enum MessageType { Normal = 0, Error = 1, ErrorGem = 2 }

    public static readonly int AppearNormal = Animator.StringToHash("Appear Normal");
    public static readonly int AppearError = Animator.StringToHash("Appear Error");
    public static readonly int AppearErrorGem = Animator.StringToHash("Appear Error Gem");

    float lifetime;

    /// <summary>The toast that the error reporter uses; start-up points it at a layer's toast.</summary>
    public static ShortMessage? Instance { get; set; }

    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }
    public required Label Text { get; init; }
    public Animator? Animator { get; init; }

    /// <summary>Seconds a toast stays.</summary>
    public float AppearTime { get; init; } = 2;

    /// <summary>The gem icon, shown only when gems are lacking.</summary>
    public Image? IconImage { get; init; }

    /// <summary>Seconds the current toast has left; 0 when none shows.</summary>
    public float Lifetime => lifetime;

    protected override void Awake() => Hide();

    /// <summary>Shows the message; a toast that is still up takes the new text and starts its time again.</summary>
    public void Show(string message, MessageType messageType)
    {
        Text.Text = message;
        CanvasGroupAlpha.SetAlphaImmediately(1);
        lifetime = AppearTime;
        var trigger = messageType switch
        {
            MessageType.Normal => AppearNormal,
            MessageType.Error => AppearError,
            MessageType.ErrorGem => AppearErrorGem,
            _ => throw new ArgumentOutOfRangeException(nameof(messageType), messageType, null),
        };
        Animator?.SetTrigger(trigger);
        if (IconImage is not null)
            IconImage.Enabled = messageType == MessageType.ErrorGem;
    }

    public void Hide() => CanvasGroupAlpha.SetAlphaImmediately(0);

    protected override void Update()
    {
        if (lifetime <= 0)
            return;
        lifetime = Math.Max(0, lifetime - Time.Delta);
        if (lifetime == 0)
            Hide();
    }
}
