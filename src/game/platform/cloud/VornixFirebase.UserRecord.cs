using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;

namespace Vornix.Game.Platform.Cloud;

/// <summary>After sign-in: the player's record in the database, the restore decision and the topic subscription.</summary>
public sealed partial class VornixFirebase
{
    public const string UsersNode = "users";
    public const float UserRecordReadLimitSeconds = 1.5f;
    public const float UserRecordWriteLimitSeconds = 3.5f;

    public async Task ExecutePostFirebaseUser()
    {
        if (FirebaseUser is not null)
            await InitVornixUser();
        await RestoreSaveDataConditional();
        // The subscription runs after this returns, in a later step of the same scene.
        SynchronizationContext.Current?.Post(_ => SubscribeWhenTokenKnown().LogFaults(this), null);
    }

    async Task SubscribeWhenTokenKnown()
    {
        if (string.IsNullOrEmpty(pushToken))
            return;
        try
        {
            await SubscribeToTopicsAsync();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    /// <summary>Writes the player's record, waiting for it a few seconds at most.</summary>
    public async Task InitVornixUser()
    {
        userId = FirebaseUser?.UserId;
        var write = RemoteWriteVornixUserAsync();
        if (!await CloudTimer.Within(write, UserRecordWriteLimitSeconds))
        {
            Log.Error("RemoteWriteVornixUserAsync timeout!", this);
            write.LogFaults(this);
        }
        else if (write.IsFaulted)
        {
            Log.Warning("The user record could not be written: " + write.Exception?.GetBaseException().Message, this);
        }
    }

    /// <summary>Reads the player's record, keeps its creation time, and writes it back whole with the rest brought up to date.</summary>
    public async Task RemoteWriteVornixUserAsync()
    {
        if (dbRootRef is not { } database)
        {
            Log.Error("'dbRootRef' is null!", this);
            return;
        }
        if (string.IsNullOrEmpty(userId))
        {
            Log.Error("'userId' is empty!", this);
            return;
        }
        var path = CloudPath.Of(UsersNode, userId);
        var read = database.GetAsync(path);
        if (!await CloudTimer.Within(read, UserRecordReadLimitSeconds))
        {
            Log.Error($"The user record read did not answer within {UserRecordReadLimitSeconds} s; it is left as it is.", this);
            read.LogFaults(this);
            return;
        }
        var snapshot = await read;
        var now = VornixUser.FormatTime(Time.WallClock);
        vornixUser = snapshot.Exists ? VornixUser.FromJson(snapshot.RawJson) : new VornixUser { createdAt = now };
        vornixUser.createdAt ??= now;
        vornixUser.lastAt = now;
        vornixUser.pushToken = pushToken;
        vornixUser.serviceId = Menu.GetUserId();
        try
        {
            await database.PutJsonAsync(path, vornixUser.ToJson());
        }
        catch (CloudServiceException)
        {
            // The record is written again at the next start or token.
        }
    }
}
