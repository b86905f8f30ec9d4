namespace Vornix.Game.Save;

/// <summary>Plays the clips that tell the player a gem counter went up or down.</summary>
public interface IGemSoundPlayer
{
    void PlayGemIncrease();

    void PlayGemDecrease();
}
