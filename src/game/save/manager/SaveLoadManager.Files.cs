using Vornix.Engine;

namespace Vornix.Game.Save;

/// <summary>The save file's path and the numbered slot files that the error reporter and the play-log upload name.</summary>
public sealed partial class SaveLoadManager
{
    public const int maxSaveDataSlot = 9;
    public const string localSaveFileName = "save.dat";
    public const string saveDataSlotKey = "Save Data Slot";

    /// <summary>The one file that progress is loaded from and written to, whatever the slot says.</summary>
    public static string SaveDataPath => Path.Combine(Application.PersistentDataPath, localSaveFileName);

    public static int GetSaveSlot() => Preferences.GetInt(saveDataSlotKey, 0);

    /// <summary>"save.dat" for slot 0 (and every multiple of 9), else "save1.dat" to "save8.dat".</summary>
    public static string GetSaveLoadFileNameOnly(int slot) =>
        PositiveMod(slot, maxSaveDataSlot) is var index && index == 0 ? localSaveFileName : $"save{index}.dat";

    public static string GetSaveLoadFilePathName(int slot) =>
        Path.Combine(Application.PersistentDataPath, GetSaveLoadFileNameOnly(slot));

    public static string LoadFileName => GetSaveLoadFilePathName(GetSaveSlot());

    public static string SaveFileName => GetSaveLoadFilePathName(GetSaveSlot() + 1);

    public static void ResetSaveDataSlotAndWrite() => WriteSlot(0);

    public static void DecreaseSaveDataSlotAndWrite() => WriteSlot(PositiveMod(GetSaveSlot() - 1, maxSaveDataSlot));

    public static void IncreaseSaveDataSlotAndWrite() => WriteSlot(PositiveMod(GetSaveSlot() + 1, maxSaveDataSlot));

    public static void DeleteAllSaveFiles()
    {
        for (var slot = 0; slot < maxSaveDataSlot; slot++)
            File.Delete(GetSaveLoadFilePathName(slot));
        ResetSaveDataSlotAndWrite();
    }

    /// <summary>x modulo m in 0 to m - 1, also for negative x.</summary>
    public static int PositiveMod(int x, int m) => ((x % m) + m) % m;

    /// <summary>Forgets every preference, the save file and the live record.</summary>
    public static void DeleteSaveData()
    {
        Preferences.DeleteAll();
        Preferences.Save();
        File.Delete(SaveDataPath);
        if (Instance is { IsAlive: true } manager)
            manager.saveData = null;
    }

    static void WriteSlot(int slot)
    {
        Preferences.SetInt(saveDataSlotKey, slot);
        Preferences.Save();
    }
}
