using System.Globalization;
using System.Text;
using System.Text.Json;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Platform.Cloud;

/// <summary>The copy of the save in the database: its writes, reads and removal, and the problem report.</summary>
public sealed partial class VornixFirebase
{
    public const string SavesNode = "saves";
    public const string SaveVisitCountsNode = "saveVisitCounts";
    public const string ReportsNode = "reports";
    public const string MigratedSavesNode = "migratedSaves";

    /// <summary>The longest the menu's report waits for the database before it says that no answer came.</summary>
    public const float ReportLimitSeconds = 10;

    public static string SaveDataDbRef => CloudPath.Of(SavesNode, FirebaseUser!.UserId);
    public static string SaveVisitCountDbRef => CloudPath.Of(SaveVisitCountsNode, FirebaseUser!.UserId);
    public static string ReportsDbRef => CloudPath.Of(ReportsNode);

    /// <summary>
    /// Writes a syncing save's visited-node count and then its text, once the restore decision has allowed it;
    /// before that, and without a user, nothing is sent.
    /// </summary>
    /// <remarks>
    /// The text goes only after the count is stored, so that the stored count never says less than the stored text
    /// holds: a device that read a count below the copy would skip the copy and send its shorter save over it.
    /// </remarks>
    public async Task RemoteWriteSaveData(string base64, int visitCount)
    {
        if (FirebaseUser is null || dbRootRef is not { } database || !enableRemoteSave)
            return;
        await database.PutJsonAsync(SaveVisitCountDbRef, visitCount.ToString(CultureInfo.InvariantCulture));
        await database.PutJsonAsync(SaveDataDbRef, JsonSerializer.Serialize(base64));
    }

    /// <summary>The stored save's text: empty when there is none, null when the entry holds something other than a text.</summary>
    public async Task<string?> RemoteReadSaveData()
    {
        if (FirebaseUser is null || dbRootRef is not { } database)
            return "";
        var snapshot = await database.GetAsync(SaveDataDbRef);
        return snapshot.Exists ? snapshot.StringValue : "";
    }

    /// <summary>The stored visited-node count; 0 when there is none. A value that is not a whole number cannot be read and raises.</summary>
    public async Task<int> RemoteReadSaveVisitCount()
    {
        if (FirebaseUser is null || dbRootRef is not { } database)
            return 0;
        var snapshot = await database.GetAsync(SaveVisitCountDbRef);
        if (!snapshot.Exists)
            return 0;
        if (snapshot.Int64Value is { } count)
            return unchecked((int)count);
        throw new CloudServiceException(string.Format(CultureInfo.InvariantCulture, "Unknown visit count type: {0}", snapshot.ValueKind)) { Reason = "BAD_COUNT" };
    }

    /// <summary>The save that the companion app left for this player under the linked account's id; empty when there is none or the database fails.</summary>
    public async Task<string?> RemoteReadSaveDataFromZorrel()
    {
        if (FirebaseUser is null || dbRootRef is not { } database || FirebaseUserProviderUserId.Length == 0)
            return "";
        try
        {
            var snapshot = await database.GetAsync(CloudPath.Of(MigratedSavesNode, Base64Encode(FirebaseUserProviderUserId)));
            return snapshot.Exists ? snapshot.StringValue : "";
        }
        catch (CloudServiceException e)
        {
            Log.Warning("The companion app's save could not be read: " + e.Message, this);
            return "";
        }
    }

    public static string Base64Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    public async Task RemoteDeleteSaveDataAsync()
    {
        if (FirebaseUser is null || dbRootRef is not { } database)
            return;
        await database.DeleteAsync(SaveDataDbRef);
        await database.DeleteAsync(SaveVisitCountDbRef);
    }

    public Task DeleteRemoteSaveDataAsync() => RemoteDeleteSaveDataAsync();

    /// <summary>
    /// Sends the summary of the current save for a problem report. Without the hosted database nothing is sent and
    /// the report says so, as a deployment that does not offer it rather than a failure; a database that does not
    /// answer in time fails the report, so its popup has a way out.
    /// </summary>
    public async Task ReportSaveData()
    {
        if (!Services.IsHosted)
            throw new NotSupportedException(LocalizedTextUtil.Localized(CloudTexts.ReportNotSetUp));
        var data = SaveLoadManager.Instance?.saveData ?? throw new InvalidOperationException("There is no save to report.");
        var database = dbRootRef ?? throw new InvalidOperationException("'dbRootRef' is null!");
        if (string.IsNullOrEmpty(userId))
            throw new InvalidOperationException("'userId' is empty!");
        var summary = SaveFormats.SerializeSaveDataToSummaryJson(data, pretty: false);
        var write = database.PutJsonAsync(CloudPath.Of(ReportsNode, userId), JsonSerializer.Serialize(summary));
        if (!await CloudTimer.Within(write, ReportLimitSeconds))
        {
            write.LogFaults(this);
            throw new TimeoutException(LocalizedTextUtil.Localized(CloudTexts.ServerNoAnswer));
        }
        await write;
    }
}
