using Vornix.Game.Core;

namespace Vornix.Game.Save;

/// <summary>The gem clips of the game's sound player; silent while there is none.</summary>
public sealed class SoundGemPlayer : IGemSoundPlayer
{
    public static readonly SoundGemPlayer Shared = new();

    public void PlayGemIncrease() => Sound.Instance?.PlayGemIncrement();

    public void PlayGemDecrease() => Sound.Instance?.PlayGemDecrement();
}
