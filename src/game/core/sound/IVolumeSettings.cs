namespace Vornix.Game.Core;

/// <summary>The player's volume settings as the save record keeps them.</summary>
public interface IVolumeSettings
{
    /// <summary>Linear master gain, 0 to 1.</summary>
    float MasterVolume { get; set; }

    bool MasterVolumeIsOn { get; set; }
}
