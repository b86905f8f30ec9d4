using System.Collections.Frozen;
using MessagePack;
using MessagePack.Formatters;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Minigames.Store;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Save;

/// <summary>
/// The formatters of every stored type: the records by their layouts, their collections, the enumerations and the
/// masked integer. Types not listed fall through to the library's own formatters.
/// </summary>
public sealed class GeneratedResolver : IFormatterResolver
{
    public static readonly GeneratedResolver Instance = new();

    /// <summary>
    /// Each value must implement IMessagePackFormatter for exactly its key, since the dictionary
    /// stores plain objects and the compiler cannot check the pairing; a mismatch shows only when
    /// Cache casts it. The lookup ignores base types and interfaces, so a stored field of a new
    /// list, set or enum type needs its own entry to use these formatters. The question marks in
    /// the type arguments are only nullability notes on reference types: a list formatter for
    /// string? serves the key for a list of string. One formatter object serves all calls for its
    /// type, so it must keep no state between them.
    /// </summary>
    static readonly FrozenDictionary<Type, object> Formatters = new Dictionary<Type, object>
    {
        [typeof(Dictionary<string, bool>)] = new StringMapFormatter<bool>(),
        [typeof(Dictionary<string, StrBaseData>)] = new StringMapFormatter<StrBaseData>(),
        [typeof(Dictionary<string, int>)] = new StringMapFormatter<int>(),
        [typeof(Dictionary<string, string>)] = new StringMapFormatter<string?>(),
        [typeof(Dictionary<string, byte[]>)] = new StringMapFormatter<byte[]?>(),
        [typeof(HashSet<NodeGuidChoiceData>)] = new SetFormatter<NodeGuidChoiceData>(),
        [typeof(HashSet<ProfileEntrySnapshot>)] = new SetFormatter<ProfileEntrySnapshot>(),
        [typeof(HashSet<string>)] = new SetFormatter<string?>(),
        [typeof(List<CenterImageEntry>)] = new ListFormatter<CenterImageEntry?>(),
        [typeof(List<DiaryEntry>)] = new ListFormatter<DiaryEntry?>(),
        [typeof(List<MessengerLineSnapshot>)] = new ListFormatter<MessengerLineSnapshot?>(),
        [typeof(List<PaidShopItemData>)] = new ListFormatter<PaidShopItemData?>(),
        [typeof(List<string>)] = new ListFormatter<string?>(),
        [typeof(List<int>)] = new ListFormatter<int>(),
        [typeof(float[])] = new ArrayFormatter<float>(),
        [typeof(string[])] = new ArrayFormatter<string?>(),
        [typeof(NormalDialogGroupSide)] = new Int32EnumFormatter<NormalDialogGroupSide>(),
        [typeof(SpeakerPortraitMode)] = new Int32EnumFormatter<SpeakerPortraitMode>(),
        [typeof(FreeShopItemCondition)] = new Int32EnumFormatter<FreeShopItemCondition>(),
        [typeof(RewardType)] = new Int32EnumFormatter<RewardType>(),
        [typeof(ScInt)] = ScIntFormatter.Instance,
        [typeof(BackgroundSnapshot)] = new RecordFormatter<BackgroundSnapshot>(RecordLayouts.BackgroundSnapshot),
        [typeof(CanvasGroupAlphaSnapshot)] = new RecordFormatter<CanvasGroupAlphaSnapshot>(RecordLayouts.CanvasGroupAlphaSnapshot),
        [typeof(CenterImageEntry)] = new RecordFormatter<CenterImageEntry>(RecordLayouts.CenterImageEntry),
        [typeof(CenterImageSnapshot)] = new RecordFormatter<CenterImageSnapshot>(RecordLayouts.CenterImageSnapshot),
        [typeof(DataSet)] = new RecordFormatter<DataSet>(RecordLayouts.DataSet),
        [typeof(DialogSnapshot)] = new RecordFormatter<DialogSnapshot>(RecordLayouts.DialogSnapshot),
        [typeof(DialogTreeControllerSnapshot)] = new RecordFormatter<DialogTreeControllerSnapshot>(RecordLayouts.DialogTreeControllerSnapshot),
        [typeof(DialogTreeStacktrace)] = new RecordFormatter<DialogTreeStacktrace>(RecordLayouts.DialogTreeStacktrace),
        [typeof(DiaryEntry)] = new RecordFormatter<DiaryEntry>(RecordLayouts.DiaryEntry),
        [typeof(DiarySnapshot)] = new RecordFormatter<DiarySnapshot>(RecordLayouts.DiarySnapshot),
        [typeof(MenuSnapshot)] = new RecordFormatter<MenuSnapshot>(RecordLayouts.MenuSnapshot),
        [typeof(MessengerLineSnapshot)] = new RecordFormatter<MessengerLineSnapshot>(RecordLayouts.MessengerLineSnapshot),
        [typeof(MessengerSnapshot)] = new RecordFormatter<MessengerSnapshot>(RecordLayouts.MessengerSnapshot),
        [typeof(NodeGuidChoiceData)] = new RecordFormatter<NodeGuidChoiceData>(RecordLayouts.NodeGuidChoiceData),
        [typeof(NormalDialogGroupSnapshot)] = new RecordFormatter<NormalDialogGroupSnapshot>(RecordLayouts.NormalDialogGroupSnapshot),
        [typeof(PaidShopItemData)] = new RecordFormatter<PaidShopItemData>(RecordLayouts.PaidShopItemData),
        [typeof(ProfileEntrySnapshot)] = new RecordFormatter<ProfileEntrySnapshot>(RecordLayouts.ProfileEntrySnapshot),
        [typeof(RootCanvasSnapshot)] = new RecordFormatter<RootCanvasSnapshot>(RecordLayouts.RootCanvasSnapshot),
        [typeof(SceneGroupSnapshot)] = new RecordFormatter<SceneGroupSnapshot>(RecordLayouts.SceneGroupSnapshot),
        [typeof(SpeakerPortraitGroupSnapshot)] = new RecordFormatter<SpeakerPortraitGroupSnapshot>(RecordLayouts.SpeakerPortraitGroupSnapshot),
        [typeof(StoreSnapshot)] = new RecordFormatter<StoreSnapshot>(RecordLayouts.StoreSnapshot),
        [typeof(StrBaseData)] = new RecordFormatter<StrBaseData>(RecordLayouts.StrBaseData),
        [typeof(StrData)] = new RecordFormatter<StrData>(RecordLayouts.StrData),
        [typeof(VornixSaveData)] = new RecordFormatter<VornixSaveData>(RecordLayouts.VornixSaveData),
        [typeof(AchievementData)] = new RecordFormatter<AchievementData>(RecordLayouts.AchievementData),
        [typeof(ObjectiveData)] = new RecordFormatter<ObjectiveData>(RecordLayouts.ObjectiveData),
        [typeof(QuestionData)] = new RecordFormatter<QuestionData>(RecordLayouts.QuestionData),
        [typeof(ChatData)] = new RecordFormatter<ChatData>(RecordLayouts.ChatData),
        [typeof(FreeShopItemData)] = new RecordFormatter<FreeShopItemData>(RecordLayouts.FreeShopItemData),
        [typeof(RewardData)] = new RecordFormatter<RewardData>(RecordLayouts.RewardData),
        [typeof(ShopItemData)] = new RecordFormatter<ShopItemData>(RecordLayouts.ShopItemData),
        [typeof(StoreCustomerComplaintData)] = new RecordFormatter<StoreCustomerComplaintData>(RecordLayouts.StoreCustomerComplaintData),
        [typeof(StoreItemData)] = new RecordFormatter<StoreItemData>(RecordLayouts.StoreItemData),
        [typeof(StoreStageData)] = new RecordFormatter<StoreStageData>(RecordLayouts.StoreStageData),
    }.ToFrozenDictionary();

    /// <summary>
    /// Private, so no other class can create a second instance. Instance is initialized ahead of
    /// Formatters, in textual order, so code added here would still find the table null.
    /// </summary>
    GeneratedResolver() { }

    public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

    /// <summary>
    /// A separate copy of this class exists per T, and the runtime initializes it once even under
    /// concurrent first calls, so later calls read a field instead of searching the table.
    /// </summary>
    static class Cache<T>
    {
        /// <summary>
        /// For a list of int the table holds the matching ListFormatter, and the cast gives it back
        /// under its typed interface; for long there is no entry and the result is null, which
        /// tells the caller to look elsewhere. A wrong pairing makes the cast throw inside the type
        /// initializer, so every request for that T then fails with a TypeInitializationException.
        /// </summary>
        public static readonly IMessagePackFormatter<T>? Formatter =
            Formatters.TryGetValue(typeof(T), out var formatter) ? (IMessagePackFormatter<T>)formatter : null;
    }
}
