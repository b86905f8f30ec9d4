using System.Globalization;
using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>Fades its agent's group in or out, or turns round the way it is heading.</summary>
public sealed class SetCanvasGroupVisibility : BaseActionTask<CanvasGroupAlpha>
{
    public SetVisibleMode setTo = SetVisibleMode.Toggle;

    public override string Info => string.Format(CultureInfo.InvariantCulture, "{0} {1}", setTo, Agent?.Name ?? "agent");

    protected override void OnExecute()
    {
        if (TypedAgent is { } group)
            group.TargetAlpha = setTo switch
            {
                SetVisibleMode.Show => 1,
                SetVisibleMode.Hide => 0,
                _ => group.TargetAlpha != 0 ? 0 : 1,
            };
        EndAction();
    }
}
