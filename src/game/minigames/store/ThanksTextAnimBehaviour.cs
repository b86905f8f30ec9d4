using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>Removes a thank-you line once its animation has played through.</summary>
public sealed class ThanksTextAnimBehaviour : StateBehaviour
{
    public override void OnStateUpdate(Animator animator, AnimatorState state)
    {
        if (animator.NormalizedTime >= 1 && animator.GetComponentInParent<ThanksText>() is { } line)
            line.Object.Destroy();
    }
}
