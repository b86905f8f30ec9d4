using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.SideScenes.Effects;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>Once the white curtain is whole, the ending's closing words and the way back fade in over it.</summary>
public sealed class EndingCredits : Component
{
    public required WhiteCurtain Curtain { get; init; }
    public required CanvasGroupAlpha Words { get; init; }

    public bool Shown { get; private set; }

    protected override void Start() => Words.SetAlphaImmediately(0);

    protected override void Update()
    {
        if (Shown || !Curtain.Enabled || Curtain.whiteCurtainAlpha < 1)
            return;
        Shown = true;
        Words.SetTargetAlpha(1);
    }
}
