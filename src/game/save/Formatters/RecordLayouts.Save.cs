/*
 * Decides which members of the save record and its snapshots reach storage. A member without a
 * line here is not written, and after loading it keeps whatever the constructor gave it. Saving
 * calls the getters from the first key to the last; loading creates the record, blanks each
 * settable key, then applies values in the order the map holds them. A member that is itself a
 * record goes through the resolver to the formatter for its own type. Keys can be added or removed
 * without breaking existing saves, but a key whose member changes type must still be readable by
 * the new type's formatter.
 */
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Save;

/// <summary>The stored maps of the save record and of its own small records, key by key in writing order.</summary>
public static partial class RecordLayouts
{
    /// <summary>
    /// Gem, PaidGem, FreeGem, FirebaseUserId and ServiceId have no setter: loading decodes and
    /// drops them, and does not blank them either. Case matters, since PaidGem is computed while
    /// paidGem is the member that is restored; the same holds for FreeGem and freeGem. The two
    /// SetCount keys use Field, so they come back from their stored numbers, not from the size of
    /// the sets. The layout has 43 keys, more than the 15 a one-byte map header can hold, so the
    /// map starts with 0xDE 0x00 0x2B.
    /// </summary>
    public static readonly RecordLayout<VornixSaveData> VornixSaveData = new RecordLayout<VornixSaveData>()
        .Computed("Gem", r => r.Gem)
        .Computed("PaidGem", r => r.PaidGem)
        .Computed("FreeGem", r => r.FreeGem)
        .Field("VisitNodeUidSetCount", r => r.VisitNodeUidSetCount, (ref r, v) => r.VisitNodeUidSetCount = v)
        .Field("NodeChoiceSetCount", r => r.NodeChoiceSetCount, (ref r, v) => r.NodeChoiceSetCount = v)
        .Computed("FirebaseUserId", r => r.FirebaseUserId)
        .Computed("ServiceId", r => r.ServiceId)
        .Field("version", r => r.version, (ref r, v) => r.version = v)
        .Field("masterVolumeIsOn", r => r.masterVolumeIsOn, (ref r, v) => r.masterVolumeIsOn = v)
        .Field("masterVolume", r => r.masterVolume, (ref r, v) => r.masterVolume = v)
        .Field("notificationIsOn", r => r.notificationIsOn, (ref r, v) => r.notificationIsOn = v)
        .Field("languageCode", r => r.languageCode, (ref r, v) => r.languageCode = v)
        .Field("lastStacktrace", r => r.lastStacktrace, (ref r, v) => r.lastStacktrace = v)
        .Field("lastStoreStartStacktrace", r => r.lastStoreStartStacktrace, (ref r, v) => r.lastStoreStartStacktrace = v)
        .Field("dialog", r => r.dialog, (ref r, v) => r.dialog = v)
        .Field("menu", r => r.menu, (ref r, v) => r.menu = v)
        .Field("nodeChoiceSet", r => r.nodeChoiceSet, (ref r, v) => r.nodeChoiceSet = v)
        .Field("visitNodeUidSet", r => r.visitNodeUidSet, (ref r, v) => r.visitNodeUidSet = v)
        .Field("visitGemAddUidStack", r => r.visitGemAddUidStack, (ref r, v) => r.visitGemAddUidStack = v)
        .Field("dailyEarned", r => r.dailyEarned, (ref r, v) => r.dailyEarned = v)
        .Field("isInventoryEmpty", r => r.isInventoryEmpty, (ref r, v) => r.isInventoryEmpty = v)
        .Field("linkCount", r => r.linkCount, (ref r, v) => r.linkCount = v)
        .Field("paidGem", r => r.paidGem, (ref r, v) => r.paidGem = v)
        .Field("freeGem", r => r.freeGem, (ref r, v) => r.freeGem = v)
        .Field("cheatMode", r => r.cheatMode, (ref r, v) => r.cheatMode = v)
        .Field("userPseudoId", r => r.userPseudoId, (ref r, v) => r.userPseudoId = v)
        .Field("lastConsumedServiceIndex", r => r.lastConsumedServiceIndex, (ref r, v) => r.lastConsumedServiceIndex = v)
        .Field("gemLackGuided", r => r.gemLackGuided, (ref r, v) => r.gemLackGuided = v)
        .Field("choiceTagValueDict", r => r.choiceTagValueDict, (ref r, v) => r.choiceTagValueDict = v)
        .Field("choiceTagValueDictCh2", r => r.choiceTagValueDictCh2, (ref r, v) => r.choiceTagValueDictCh2 = v)
        .Field("choiceTagValueDictCh3", r => r.choiceTagValueDictCh3, (ref r, v) => r.choiceTagValueDictCh3 = v)
        .Field("lastAdStartTime", r => r.lastAdStartTime, (ref r, v) => r.lastAdStartTime = v)
        .Field("gemIndicatorRevealed", r => r.gemIndicatorRevealed, (ref r, v) => r.gemIndicatorRevealed = v)
        .Field("achievementButtonRevealed", r => r.achievementButtonRevealed, (ref r, v) => r.achievementButtonRevealed = v)
        .Field("menuButtonRevealed", r => r.menuButtonRevealed, (ref r, v) => r.menuButtonRevealed = v)
        .Field("ch1Cleared", r => r.ch1Cleared, (ref r, v) => r.ch1Cleared = v)
        .Field("ch2Cleared", r => r.ch2Cleared, (ref r, v) => r.ch2Cleared = v)
        .Field("ch3Cleared", r => r.ch3Cleared, (ref r, v) => r.ch3Cleared = v)
        .Field("lastStoreFailureConfirmed", r => r.lastStoreFailureConfirmed, (ref r, v) => r.lastStoreFailureConfirmed = v)
        .Field("preregistrationReward", r => r.preregistrationReward, (ref r, v) => r.preregistrationReward = v)
        .Field("disableAutoRecovery", r => r.disableAutoRecovery, (ref r, v) => r.disableAutoRecovery = v)
        .Field("lastDailyRewardStartTime", r => r.lastDailyRewardStartTime, (ref r, v) => r.lastDailyRewardStartTime = v)
        .Field("dailyRewardCount", r => r.dailyRewardCount, (ref r, v) => r.dailyRewardCount = v);

    /// <summary>
    /// The order in which the uid stack's elements are written and rebuilt is decided by the
    /// formatter for its declared type, not here. Replacing that type can therefore change the
    /// order that existing saves load with.
    /// </summary>
    public static readonly RecordLayout<DialogTreeStacktrace> DialogTreeStacktrace = new RecordLayout<DialogTreeStacktrace>()
        .Field("isSkipEnterNodeOnStart", r => r.isSkipEnterNodeOnStart, (ref r, v) => r.isSkipEnterNodeOnStart = v)
        .Field("rootDialogTreeGuid", r => r.rootDialogTreeGuid, (ref r, v) => r.rootDialogTreeGuid = v)
        .Field("dialogTreeNodeUidStack", r => r.dialogTreeNodeUidStack, (ref r, v) => r.dialogTreeNodeUidStack = v);

    /// <summary>
    /// The map header is the number of keys in the layout, here 14 or 0x8E, whatever the members
    /// hold. Each key must therefore write exactly one value, and a null part goes out as nil
    /// instead of being left out. The left and right groups are both stored, whichever side
    /// activeNormalDialogGroupSide names, and nothing here checks that the three agree.
    /// </summary>
    public static readonly RecordLayout<DialogSnapshot> DialogSnapshot = new RecordLayout<DialogSnapshot>()
        .Field("dialogBackground", r => r.dialogBackground, (ref r, v) => r.dialogBackground = v)
        .Field("store", r => r.store, (ref r, v) => r.store = v)
        .Field("defaultActorPosition", r => r.defaultActorPosition, (ref r, v) => r.defaultActorPosition = v)
        .Field("showDialogBox", r => r.showDialogBox, (ref r, v) => r.showDialogBox = v)
        .Field("activeNormalDialogGroupSide", r => r.activeNormalDialogGroupSide, (ref r, v) => r.activeNormalDialogGroupSide = v)
        .Field("normalDialogGroupLeft", r => r.normalDialogGroupLeft, (ref r, v) => r.normalDialogGroupLeft = v)
        .Field("normalDialogGroupRight", r => r.normalDialogGroupRight, (ref r, v) => r.normalDialogGroupRight = v)
        .Field("messenger", r => r.messenger, (ref r, v) => r.messenger = v)
        .Field("diary", r => r.diary, (ref r, v) => r.diary = v)
        .Field("rootCanvas", r => r.rootCanvas, (ref r, v) => r.rootCanvas = v)
        .Field("mergedStatementIndex", r => r.mergedStatementIndex, (ref r, v) => r.mergedStatementIndex = v)
        .Field("centerImage", r => r.centerImage, (ref r, v) => r.centerImage = v)
        .Field("centerImageButton", r => r.centerImageButton, (ref r, v) => r.centerImageButton = v)
        .Field("dialogTreeControllerSnapshot", r => r.dialogTreeControllerSnapshot, (ref r, v) => r.dialogTreeControllerSnapshot = v);

    /// <summary>
    /// A single key still makes a map, with header 0x81, and not a bare value. Further keys can
    /// then join without changing how this one is read.
    /// </summary>
    public static readonly RecordLayout<StoreSnapshot> StoreSnapshot = new RecordLayout<StoreSnapshot>()
        .Field("storeMinigameDefKey", r => r.storeMinigameDefKey, (ref r, v) => r.storeMinigameDefKey = v);

    /// <summary>
    /// If the key is absent, actorSwitchDict ends at its type's default, which is null for a
    /// reference type, even when the constructor made an empty dictionary. Code that uses a loaded
    /// snapshot has to allow for that.
    /// </summary>
    public static readonly RecordLayout<DialogTreeControllerSnapshot> DialogTreeControllerSnapshot = new RecordLayout<DialogTreeControllerSnapshot>()
        .Field("actorSwitchDict", r => r.actorSwitchDict, (ref r, v) => r.actorSwitchDict = v);

    /// <summary>
    /// The layout does not treat nodeUid as unique: two entries with the same nodeUid and different
    /// choice values are written as two maps. Any merging is up to the collection that holds them.
    /// </summary>
    public static readonly RecordLayout<NodeGuidChoiceData> NodeGuidChoiceData = new RecordLayout<NodeGuidChoiceData>()
        .Field("nodeUid", r => r.nodeUid, (ref r, v) => r.nodeUid = v)
        .Field("choice", r => r.choice, (ref r, v) => r.choice = v);

    /// <summary>
    /// The whole set is one value under one key. Keys of its entries are changed in the entry
    /// type's own layout, and this chain stays as it is.
    /// </summary>
    public static readonly RecordLayout<MenuSnapshot> MenuSnapshot = new RecordLayout<MenuSnapshot>()
        .Field("profileEntrySnapshotSet", r => r.profileEntrySnapshotSet, (ref r, v) => r.profileEntrySnapshotSet = v)
        .Field("recommendationProductId", r => r.recommendationProductId, (ref r, v) => r.recommendationProductId = v);

    /// <summary>
    /// A map with only profileName and showRedDot leaves profileSpriteRefStr and detailUnlocked at
    /// their defaults, whatever the constructor chose for them.
    /// </summary>
    public static readonly RecordLayout<ProfileEntrySnapshot> ProfileEntrySnapshot = new RecordLayout<ProfileEntrySnapshot>()
        .Field("profileSpriteRefStr", r => r.profileSpriteRefStr, (ref r, v) => r.profileSpriteRefStr = v)
        .Field("profileName", r => r.profileName, (ref r, v) => r.profileName = v)
        .Field("showRedDot", r => r.showRedDot, (ref r, v) => r.showRedDot = v)
        .Field("detailUnlocked", r => r.detailUnlocked, (ref r, v) => r.detailUnlocked = v);

    /// <summary>
    /// A numeric targetAlpha missing from the map loads as 0, even if the constructor starts it at
    /// 1, and then looks the same as a stored 0.
    /// </summary>
    public static readonly RecordLayout<CanvasGroupAlphaSnapshot> CanvasGroupAlphaSnapshot = new RecordLayout<CanvasGroupAlphaSnapshot>()
        .Field("targetAlpha", r => r.targetAlpha, (ref r, v) => r.targetAlpha = v)
        .Field("alphaSpeed", r => r.alphaSpeed, (ref r, v) => r.alphaSpeed = v);
}
