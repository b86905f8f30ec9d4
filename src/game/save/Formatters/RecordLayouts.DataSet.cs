/*
 * Builds the key tables that RecordFormatter walks to write and read the data set and its row
 * records. In each chain Field appends one key and returns the same layout, so a table is filled
 * during static initialization and then shared by its users. Writing emits the keys in chain
 * order; reading looks each key up by its bytes, so the order inside a stored map does not matter.
 * No layout refers to another: a nested value finds its formatter through the resolver, by type,
 * at run time, and the declarations can therefore stand in any order.
 */
using Vornix.Game.Core;

namespace Vornix.Game.Save;

/// <summary>The stored maps of the data set and of the sheet rows, keyed by their field names.</summary>
public static partial class RecordLayouts
{
    /// <summary>
    /// Field infers TValue from the getter, so the declared type of each member picks its
    /// formatter. Changing that type changes what is written under the key and what can be read
    /// back, with no edit in this chain. A further table needs its own line here; without one it is
    /// not written, and its key is skipped on reading.
    /// </summary>
    public static readonly RecordLayout<DataSet> DataSet = new RecordLayout<DataSet>()
        .Field("PaidShopItemData", r => r.PaidShopItemData, (ref r, v) => r.PaidShopItemData = v)
        .Field("StrKoData", r => r.StrKoData, (ref r, v) => r.StrKoData = v)
        .Field("StrEnData", r => r.StrEnData, (ref r, v) => r.StrEnData = v)
        .Field("StrEsData", r => r.StrEsData, (ref r, v) => r.StrEsData = v)
        .Field("StrDialogEnData", r => r.StrDialogEnData, (ref r, v) => r.StrDialogEnData = v)
        .Field("StrDialogEsData", r => r.StrDialogEsData, (ref r, v) => r.StrDialogEsData = v);

    /// <summary>
    /// The quoted key is the stored contract, not the member name. Changing "desc" to another
    /// string makes existing maps lose that value, since the old key is skipped and the member
    /// stays at its default.
    /// </summary>
    public static readonly RecordLayout<PaidShopItemData> PaidShopItemData = new RecordLayout<PaidShopItemData>()
        .Field("id", r => r.id, (ref r, v) => r.id = v)
        .Field("buttonText", r => r.buttonText, (ref r, v) => r.buttonText = v)
        .Field("desc", r => r.desc, (ref r, v) => r.desc = v)
        .Field("productDefinitionId", r => r.productDefinitionId, (ref r, v) => r.productDefinitionId = v)
        .Field("rewardGemAmount", r => r.rewardGemAmount, (ref r, v) => r.rewardGemAmount = v)
        .Field("name", r => r.name, (ref r, v) => r.name = v);

    /// <summary>
    /// Two keys give the map header 0x82. Each key is a short str before its value: 0xA2 and two
    /// bytes for id, 0xA3 and three bytes for str.
    /// </summary>
    public static readonly RecordLayout<StrBaseData> StrBaseData = new RecordLayout<StrBaseData>()
        .Field("id", r => r.id, (ref r, v) => r.id = v)
        .Field("str", r => r.str, (ref r, v) => r.str = v);

    /// <summary>
    /// Uses the same keys as StrBaseData, and a map carries no type name, so the keys do not tell
    /// the two apart. The layouts are separate because getters and setters are bound to one record
    /// type.
    /// </summary>
    public static readonly RecordLayout<StrData> StrData = new RecordLayout<StrData>()
        .Field("id", r => r.id, (ref r, v) => r.id = v)
        .Field("str", r => r.str, (ref r, v) => r.str = v);

    /// <summary>
    /// Repeating a key in a chain throws in Add during static initialization. That surfaces as a
    /// TypeInitializationException and makes all the layouts of this class unusable, not just the
    /// one at fault.
    /// </summary>
    public static readonly RecordLayout<AchievementData> AchievementData = new RecordLayout<AchievementData>()
        .Field("id", r => r.id, (ref r, v) => r.id = v)
        .Field("name", r => r.name, (ref r, v) => r.name = v)
        .Field("googlePlayKey", r => r.googlePlayKey, (ref r, v) => r.googlePlayKey = v)
        .Field("appStoreKey", r => r.appStoreKey, (ref r, v) => r.appStoreKey = v);

    /// <summary>
    /// The two texts are stored beside the numbers and are not rebuilt from them: a map with
    /// currentValue but no stateText loads the number and leaves the text at its default.
    /// </summary>
    public static readonly RecordLayout<ObjectiveData> ObjectiveData = new RecordLayout<ObjectiveData>()
        .Field("id", r => r.id, (ref r, v) => r.id = v)
        .Field("title", r => r.title, (ref r, v) => r.title = v)
        .Field("currentValue", r => r.currentValue, (ref r, v) => r.currentValue = v)
        .Field("targetValue", r => r.targetValue, (ref r, v) => r.targetValue = v)
        .Field("stateText", r => r.stateText, (ref r, v) => r.stateText = v)
        .Field("percentStateText", r => r.percentStateText, (ref r, v) => r.percentStateText = v);

    // The card's sprite is loaded at run time and has no stored form.
    public static readonly RecordLayout<QuestionData> QuestionData = new RecordLayout<QuestionData>()
        .Field("id", r => r.id, (ref r, v) => r.id = v)
        .Field("group", r => r.group, (ref r, v) => r.group = v)
        .Field("question", r => r.question, (ref r, v) => r.question = v)
        .Field("unsplashUrl", r => r.unsplashUrl, (ref r, v) => r.unsplashUrl = v)
        .Field("leftText", r => r.leftText, (ref r, v) => r.leftText = v)
        .Field("rightText", r => r.rightText, (ref r, v) => r.rightText = v)
        .Field("leftImage", r => r.leftImage, (ref r, v) => r.leftImage = v)
        .Field("rightImage", r => r.rightImage, (ref r, v) => r.rightImage = v)
        .Field("backImage", r => r.backImage, (ref r, v) => r.backImage = v)
        .Field("progressionText", r => r.progressionText, (ref r, v) => r.progressionText = v);

    /// <summary>
    /// A map holding speakerName and message alone loads with mine at its type's default, because
    /// all three members are blanked before the first key is read.
    /// </summary>
    public static readonly RecordLayout<ChatData> ChatData = new RecordLayout<ChatData>()
        .Field("speakerName", r => r.speakerName, (ref r, v) => r.speakerName = v)
        .Field("message", r => r.message, (ref r, v) => r.message = v)
        .Field("mine", r => r.mine, (ref r, v) => r.mine = v);

    /// <summary>
    /// Has condition where PaidShopItemData has productDefinitionId and name; given a map with
    /// those two keys, this layout skips them.
    /// </summary>
    public static readonly RecordLayout<FreeShopItemData> FreeShopItemData = new RecordLayout<FreeShopItemData>()
        .Field("id", r => r.id, (ref r, v) => r.id = v)
        .Field("buttonText", r => r.buttonText, (ref r, v) => r.buttonText = v)
        .Field("desc", r => r.desc, (ref r, v) => r.desc = v)
        .Field("rewardGemAmount", r => r.rewardGemAmount, (ref r, v) => r.rewardGemAmount = v)
        .Field("condition", r => r.condition, (ref r, v) => r.condition = v);

    /// <summary>
    /// Each setter runs with the default value first, then again when its key is found, so a setter
    /// must accept zero or null.
    /// </summary>
    public static readonly RecordLayout<RewardData> RewardData = new RecordLayout<RewardData>()
        .Field("id", r => r.id, (ref r, v) => r.id = v)
        .Field("gem", r => r.gem, (ref r, v) => r.gem = v)
        .Field("amount", r => r.amount, (ref r, v) => r.amount = v);

    /// <summary>
    /// Stores rewardId itself, not the reward row, and loading does not check that such a row
    /// exists.
    /// </summary>
    public static readonly RecordLayout<ShopItemData> ShopItemData = new RecordLayout<ShopItemData>()
        .Field("id", r => r.id, (ref r, v) => r.id = v)
        .Field("name", r => r.name, (ref r, v) => r.name = v)
        .Field("rewardId", r => r.rewardId, (ref r, v) => r.rewardId = v);

    public static readonly RecordLayout<StoreCustomerComplaintData> StoreCustomerComplaintData = new RecordLayout<StoreCustomerComplaintData>()
        .Field("id", r => r.id, (ref r, v) => r.id = v)
        .Field("message", r => r.message, (ref r, v) => r.message = v)
        .Field("failed", r => r.failed, (ref r, v) => r.failed = v);

    /// <summary>
    /// Reading only assigns resourcesPath and smallIconIndex; this layout loads no asset.
    /// </summary>
    public static readonly RecordLayout<StoreItemData> StoreItemData = new RecordLayout<StoreItemData>()
        .Field("id", r => r.id, (ref r, v) => r.id = v)
        .Field("name", r => r.name, (ref r, v) => r.name = v)
        .Field("price", r => r.price, (ref r, v) => r.price = v)
        .Field("resourcesPath", r => r.resourcesPath, (ref r, v) => r.resourcesPath = v)
        .Field("smallIconIndex", r => r.smallIconIndex, (ref r, v) => r.smallIconIndex = v);

    /// <summary>
    /// The three wait times are separate keys, so each can be absent by itself: a map with only
    /// customerWaitTime1 leaves the other two at their defaults.
    /// </summary>
    public static readonly RecordLayout<StoreStageData> StoreStageData = new RecordLayout<StoreStageData>()
        .Field("id", r => r.id, (ref r, v) => r.id = v)
        .Field("customerInterval", r => r.customerInterval, (ref r, v) => r.customerInterval = v)
        .Field("customerWaitTime1", r => r.customerWaitTime1, (ref r, v) => r.customerWaitTime1 = v)
        .Field("customerWaitTime2", r => r.customerWaitTime2, (ref r, v) => r.customerWaitTime2 = v)
        .Field("customerWaitTime3", r => r.customerWaitTime3, (ref r, v) => r.customerWaitTime3 = v)
        .Field("manualOrderCount", r => r.manualOrderCount, (ref r, v) => r.manualOrderCount = v)
        .Field("maxOrderCount", r => r.maxOrderCount, (ref r, v) => r.maxOrderCount = v)
        .Field("slot", r => r.slot, (ref r, v) => r.slot = v);
}
