using Vornix.Game.Core;

namespace Vornix.Game.Save;

/// <summary>The sound player's volume settings, kept in the live save record; full volume while there is no record.</summary>
public sealed class RecordVolumeSettings : IVolumeSettings
{
    public static readonly RecordVolumeSettings Shared = new();

    static VornixSaveData? Record => SaveLoadManager.Instance?.saveData;

    public float MasterVolume
    {
        get => Record?.masterVolume ?? 1;
        set
        {
            if (Record is { } data)
                data.masterVolume = value;
        }
    }

    public bool MasterVolumeIsOn
    {
        get => Record?.masterVolumeIsOn ?? true;
        set
        {
            if (Record is { } data)
                data.masterVolumeIsOn = value;
        }
    }
}
