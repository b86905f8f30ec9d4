using Vornix.Engine;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>A model made of flat pieces, each of which is coloured white or black at random when it first runs.</summary>
public sealed class FingerprintModel : Component
{
    protected override void Start()
    {
        foreach (var piece in Object.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            piece.Color = GameRandom.Range(0, 2) == 0 ? Color.White : Color.Black;
    }
}
