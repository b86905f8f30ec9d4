using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Switches off moving between controls with arrow keys: the game is played by touch, and keys are shortcuts.</summary>
public sealed class VornixEventSystem : Component
{
    protected override void Awake() => EventSystem.SendNavigationEvents = false;
}
