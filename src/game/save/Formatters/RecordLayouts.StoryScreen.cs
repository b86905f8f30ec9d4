/*
 * Lists the keys under which the story screen's snapshots are stored, for RecordFormatter to write
 * in chain order and to find by name on reading. The layouts only move values between members and
 * the map: they load no sprite, parse no nested text and check no value against another. Snapshots
 * nest through the types of their members, which the resolver matches to formatters, so a change
 * to an inner record's keys is made in that record's chain alone.
 */
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Save;

/// <summary>The stored maps of the story screen's snapshots.</summary>
public static partial class RecordLayouts
{
    /// <summary>
    /// Each key is restored independently, so a map may supply backgroundTargetAlpha without
    /// backgroundAlphaSpeed; the speed is then at its default, 0 for a number.
    /// </summary>
    public static readonly RecordLayout<BackgroundSnapshot> BackgroundSnapshot = new RecordLayout<BackgroundSnapshot>()
        .Field("backgroundSpriteKey", r => r.backgroundSpriteKey, (ref r, v) => r.backgroundSpriteKey = v)
        .Field("backgroundColor", r => r.backgroundColor, (ref r, v) => r.backgroundColor = v)
        .Field("backgroundEmptyMaterial", r => r.backgroundEmptyMaterial, (ref r, v) => r.backgroundEmptyMaterial = v)
        .Field("backgroundTargetAlpha", r => r.backgroundTargetAlpha, (ref r, v) => r.backgroundTargetAlpha = v)
        .Field("backgroundAlphaSpeed", r => r.backgroundAlphaSpeed, (ref r, v) => r.backgroundAlphaSpeed = v)
        .Field("curtain", r => r.curtain, (ref r, v) => r.curtain = v);

    /// <summary>
    /// Key names are scoped to one layout. centerImage also names a key of DialogSnapshot, and the
    /// two do not clash because each map is read through its own table.
    /// </summary>
    public static readonly RecordLayout<NormalDialogGroupSnapshot> NormalDialogGroupSnapshot = new RecordLayout<NormalDialogGroupSnapshot>()
        .Field("canvasGroupAlpha", r => r.canvasGroupAlpha, (ref r, v) => r.canvasGroupAlpha = v)
        .Field("speakerPortraitGroupLeft", r => r.speakerPortraitGroupLeft, (ref r, v) => r.speakerPortraitGroupLeft = v)
        .Field("speakerPortraitGroupRight", r => r.speakerPortraitGroupRight, (ref r, v) => r.speakerPortraitGroupRight = v)
        .Field("centerImage", r => r.centerImage, (ref r, v) => r.centerImage = v);

    /// <summary>
    /// The form in which mode is stored follows its declared type. If that is an enum handled by
    /// Int32EnumFormatter, the number is stored, and renumbering the enum's members changes the
    /// meaning of existing saves.
    /// </summary>
    public static readonly RecordLayout<SpeakerPortraitGroupSnapshot> SpeakerPortraitGroupSnapshot = new RecordLayout<SpeakerPortraitGroupSnapshot>()
        .Field("mode", r => r.mode, (ref r, v) => r.mode = v)
        .Field("currentActorNameArray", r => r.currentActorNameArray, (ref r, v) => r.currentActorNameArray = v)
        .Field("canvasGroupAlpha", r => r.canvasGroupAlpha, (ref r, v) => r.canvasGroupAlpha = v);

    /// <summary>
    /// An absent list key leaves the member null if its type is a reference type, whereas a stored
    /// empty list comes back empty.
    /// </summary>
    public static readonly RecordLayout<CenterImageSnapshot> CenterImageSnapshot = new RecordLayout<CenterImageSnapshot>()
        .Field("centerImageEntryList", r => r.centerImageEntryList, (ref r, v) => r.centerImageEntryList = v);

    /// <summary>
    /// All eleven keys are written for each entry, even those at their defaults, so key length
    /// counts in every one: customRectJsonSerialized alone takes 25 bytes, one for the header and
    /// 24 for the name. Its value passes through as it is, and malformed content would show only
    /// where it is used.
    /// </summary>
    public static readonly RecordLayout<CenterImageEntry> CenterImageEntry = new RecordLayout<CenterImageEntry>()
        .Field("spriteRefStr", r => r.spriteRefStr, (ref r, v) => r.spriteRefStr = v)
        .Field("append", r => r.append, (ref r, v) => r.append = v)
        .Field("customRectJsonSerialized", r => r.customRectJsonSerialized, (ref r, v) => r.customRectJsonSerialized = v)
        .Field("appear", r => r.appear, (ref r, v) => r.appear = v)
        .Field("disappear", r => r.disappear, (ref r, v) => r.disappear = v)
        .Field("action", r => r.action, (ref r, v) => r.action = v)
        .Field("spriteEffectName", r => r.spriteEffectName, (ref r, v) => r.spriteEffectName = v)
        .Field("genericBalloonText", r => r.genericBalloonText, (ref r, v) => r.genericBalloonText = v)
        .Field("resizeToTexNatDim", r => r.resizeToTexNatDim, (ref r, v) => r.resizeToTexNatDim = v)
        .Field("disabled", r => r.disabled, (ref r, v) => r.disabled = v)
        .Field("portraitAppearDuration", r => r.portraitAppearDuration, (ref r, v) => r.portraitAppearDuration = v);

    public static readonly RecordLayout<MessengerSnapshot> MessengerSnapshot = new RecordLayout<MessengerSnapshot>()
        .Field("canvasGroupAlpha", r => r.canvasGroupAlpha, (ref r, v) => r.canvasGroupAlpha = v)
        .Field("lineSnapshotList", r => r.lineSnapshotList, (ref r, v) => r.lineSnapshotList = v);

    /// <summary>
    /// rightSide and systemMessage are stored as independent values; a map that sets both loads
    /// without complaint.
    /// </summary>
    public static readonly RecordLayout<MessengerLineSnapshot> MessengerLineSnapshot = new RecordLayout<MessengerLineSnapshot>()
        .Field("portraitImageSpriteRefStr", r => r.portraitImageSpriteRefStr, (ref r, v) => r.portraitImageSpriteRefStr = v)
        .Field("speakerName", r => r.speakerName, (ref r, v) => r.speakerName = v)
        .Field("message", r => r.message, (ref r, v) => r.message = v)
        .Field("rightSide", r => r.rightSide, (ref r, v) => r.rightSide = v)
        .Field("attachedImageSpriteRefStr", r => r.attachedImageSpriteRefStr, (ref r, v) => r.attachedImageSpriteRefStr = v)
        .Field("systemMessage", r => r.systemMessage, (ref r, v) => r.systemMessage = v);

    /// <summary>
    /// The list comes before the alpha here and after it in MessengerSnapshot. Swapping them
    /// changes the bytes written but not what can be read.
    /// </summary>
    public static readonly RecordLayout<DiarySnapshot> DiarySnapshot = new RecordLayout<DiarySnapshot>()
        .Field("diaryEntryList", r => r.diaryEntryList, (ref r, v) => r.diaryEntryList = v)
        .Field("canvasGroupAlpha", r => r.canvasGroupAlpha, (ref r, v) => r.canvasGroupAlpha = v);

    /// <summary>
    /// The text and sprite reference are written whatever isRevealed holds, so an unrevealed entry
    /// keeps its content in the save.
    /// </summary>
    public static readonly RecordLayout<DiaryEntry> DiaryEntry = new RecordLayout<DiaryEntry>()
        .Field("isRevealed", r => r.isRevealed, (ref r, v) => r.isRevealed = v)
        .Field("eventText", r => r.eventText, (ref r, v) => r.eventText = v)
        .Field("eventSpriteRefStr", r => r.eventSpriteRefStr, (ref r, v) => r.eventSpriteRefStr = v);

    /// <summary>
    /// A key missing from the map leaves its member null or zero, so code that applies a loaded
    /// snapshot has to expect a screen part without data.
    /// </summary>
    public static readonly RecordLayout<RootCanvasSnapshot> RootCanvasSnapshot = new RecordLayout<RootCanvasSnapshot>()
        .Field("dialog", r => r.dialog, (ref r, v) => r.dialog = v)
        .Field("menu", r => r.menu, (ref r, v) => r.menu = v)
        .Field("store", r => r.store, (ref r, v) => r.store = v)
        .Field("diary", r => r.diary, (ref r, v) => r.diary = v);

    /// <summary>
    /// A numeric siblingIndex absent from the map reads as 0, which cannot be told from a stored 0.
    /// </summary>
    public static readonly RecordLayout<SceneGroupSnapshot> SceneGroupSnapshot = new RecordLayout<SceneGroupSnapshot>()
        .Field("canvasAlpha", r => r.canvasAlpha, (ref r, v) => r.canvasAlpha = v)
        .Field("siblingIndex", r => r.siblingIndex, (ref r, v) => r.siblingIndex = v);
}
