using Vornix.Engine;
using Vornix.Game.Dialogue;

namespace Vornix.Game.DevTools;

/// <summary>A developer overlay that lists the story's actor substitutions, one "from → to" a line.</summary>
public sealed class ActorSwitchDebugText : Component
{
    const string None = "-";

    public required Label text { get; init; }

    protected override void LateUpdate()
    {
        var switches = DialogueTreeController.instance is { IsAlive: true } controller ? controller.CreateActorSwitchDictStr() : [];
        var shown = switches.Count == 0 ? None : string.Join("\n", switches.Select(p => p.Key + " → " + p.Value));
        if (text.Text != shown)
            text.Text = shown;
    }
}
