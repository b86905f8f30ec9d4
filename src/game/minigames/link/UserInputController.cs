using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Link;

/// <summary>The older board input: it reads the pointer's button straight from the input state and reports only balls.</summary>
public sealed class UserInputController : BoardInput
{
    protected override bool PointerHeldOnBoard => InputShim.GetMouseButton(0);

    protected override bool PointerReleasedOnBoard => InputShim.GetMouseButtonUp(0);
}
