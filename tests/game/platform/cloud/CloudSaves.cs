using Vornix.Game.Platform.Cloud;
using Vornix.Game.Save;
using Vornix.Game.Tests.Save;

namespace Vornix.Game.Tests.Platform.Cloud;

/// <summary>Save records told apart by their visited-node count, and their stored forms.</summary>
static class CloudSaves
{
    public static VornixSaveData WithVisits(int visits, string tag = "")
    {
        var data = SaveFixtures.Full();
        data.disableAutoRecovery = false;
        data.languageCode = 0;
        data.visitNodeUidSet = [.. Enumerable.Range(0, visits).Select(i => $"{tag}node-{i}")];
        data.dailyEarned = visits;
        return data;
    }

    public static string Base64(VornixSaveData data) => SaveFormats.SerializeSaveDataToBase64(data, out _);

    /// <summary>The JSON text of a database entry that holds the save's Base64 text.</summary>
    public static string Entry(VornixSaveData data) => "\"" + Base64(data) + "\"";

    /// <summary>Base64 of an empty map: it decodes, but to a record with no screen, menu or position.</summary>
    public static string UnusableEntry() => "\"" + Convert.ToBase64String(SaveFormats.Serialize(new Dictionary<string, int>(), compressed: true)) + "\"";

    public static int VisitsOf(string entryJson) =>
        SaveFormats.DeserializeBase64ToSaveData(System.Text.Json.JsonSerializer.Deserialize<string>(entryJson))!.visitNodeUidSet!.Count;

    public static string SavesPath(string userId) => CloudPath.Of(VornixFirebase.SavesNode, userId);
    public static string CountPath(string userId) => CloudPath.Of(VornixFirebase.SaveVisitCountsNode, userId);
}
