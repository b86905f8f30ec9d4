/*
 * Builds one densely filled save record for tests that store, restore and compare saves byte for
 * byte. `Full` assembles a new object graph at each call, so a test can lower the version or
 * change a flag without touching another test's record. `FullEntry` supplies the image entry
 * nested in the left dialog group. Nulls, empty collections, empty names and negative numbers
 * stand among the filled values, so a format that turned null into empty or lost a sign would give
 * back a different record.
 */
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.Save;

/// <summary>Save records with something in every field, so that a round trip has something to lose.</summary>
static class SaveFixtures
{
    /// <summary>
    /// The version is 6, where migration ends, so a test that wants a migration step to run must
    /// lower it first. Other tests rely on the values here: paid gems 40 plus free gems 2 give the
    /// 42 expected on the blackboard, so changing either number breaks that check.
    /// </summary>
    public static VornixSaveData Full()
    {
        // The two counts, 7 and 8, disagree with the two entries in each set, so a count
        // recomputed from its set would show. The three choice dictionaries are filled, empty and
        // null. The 1234567 extra ticks are 0.1234567 seconds, which a format with whole
        // milliseconds would cut short.
        var data = new VornixSaveData
        {
            version = 6,
            masterVolumeIsOn = false,
            masterVolume = 0.25f,
            notificationIsOn = false,
            languageCode = (int)PalvaneLanguageCode.Es,
            lastStacktrace = new() { isSkipEnterNodeOnStart = true, rootDialogTreeGuid = "0123456789abcdef0123456789abcdef", dialogTreeNodeUidStack = ["n1", "n2", null] },
            lastStoreStartStacktrace = null,
            nodeChoiceSet = [new("choice-node", 2), new("other", 0)],
            visitNodeUidSet = ["a1b2c3d4", "e5f6a7b8"],
            visitGemAddUidStack = ["gem-node"],
            dailyEarned = 1200,
            isInventoryEmpty = true,
            linkCount = -3,
            paidGem = 40,
            freeGem = 2,
            VisitNodeUidSetCount = 7,
            NodeChoiceSetCount = 8,
            cheatMode = true,
            userPseudoId = 123456789,
            lastConsumedServiceIndex = 4,
            gemLackGuided = true,
            choiceTagValueDict = new() { ["kind"] = 3, ["rude"] = -1 },
            choiceTagValueDictCh2 = [],
            choiceTagValueDictCh3 = null,
            lastAdStartTime = new DateTime(2026, 12, 24, 18, 30, 5, DateTimeKind.Utc).AddTicks(1234567),
            gemIndicatorRevealed = true,
            achievementButtonRevealed = true,
            menuButtonRevealed = true,
            ch1Cleared = true,
            ch2Cleared = true,
            ch3Cleared = true,
            lastStoreFailureConfirmed = true,
            preregistrationReward = true,
            disableAutoRecovery = true,
            lastDailyRewardStartTime = new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc),
            dailyRewardCount = 9,
        };
        // The two entries carry opposite flag pairs, true/false and false/true, so exchanging the
        // flags on the way through would change both.
        data.menu = new()
        {
            profileEntrySnapshotSet = [new("face-key", "탐시", true, false), new("shop-key", "우리 편의점", false, true)],
            recommendationProductId = "gems_100",
        };
        // Nulls sit at several depths, among them a list element and a dictionary value, while the
        // right group is present with its defaults. The statement index is 2 so that the
        // chapter-start test can see it go back to 0.
        data.dialog = new()
        {
            dialogBackground = new()
            {
                backgroundSpriteKey = "bg-key",
                backgroundColor = [0.5f, 0.25f, 1, 0.75f],
                backgroundEmptyMaterial = true,
                backgroundTargetAlpha = 0.5f,
                backgroundAlphaSpeed = 2,
                curtain = new() { targetAlpha = 0, alphaSpeed = 3 },
            },
            store = new() { storeMinigameDefKey = "store-day-2" },
            defaultActorPosition = new() { ["Tamsi"] = true, ["Manager"] = false },
            showDialogBox = true,
            activeNormalDialogGroupSide = NormalDialogGroupSide.Right,
            normalDialogGroupLeft = new()
            {
                canvasGroupAlpha = new() { targetAlpha = 0.75f, alphaSpeed = 4 },
                speakerPortraitGroupLeft = new() { mode = SpeakerPortraitMode.TrioB, currentActorNameArray = ["Tamsi", "", "Manager"] },
                speakerPortraitGroupRight = null,
                centerImage = new() { centerImageEntryList = [FullEntry(), null] },
            },
            normalDialogGroupRight = new(),
            messenger = new()
            {
                canvasGroupAlpha = new() { targetAlpha = 0.5f },
                lineSnapshotList =
                [
                    new() { portraitImageSpriteRefStr = "p", speakerName = "탐시", message = "안녕하세요", rightSide = true, attachedImageSpriteRefStr = "att", systemMessage = true },
                ],
            },
            diary = new()
            {
                diaryEntryList = [new() { isRevealed = true, eventText = "첫 출근", eventSpriteRefStr = "diary-1" }],
                canvasGroupAlpha = null,
            },
            rootCanvas = new()
            {
                dialog = new() { canvasAlpha = 1, siblingIndex = 3 },
                menu = new() { canvasAlpha = 0.5f, siblingIndex = 1 },
                store = null,
                diary = new() { canvasAlpha = 0.25f, siblingIndex = 2 },
            },
            mergedStatementIndex = 2,
            centerImage = new() { centerImageEntryList = [] },
            centerImageButton = null,
            dialogTreeControllerSnapshot = new() { actorSwitchDict = new() { ["Tamsi"] = "Tamsi (uniform)", ["Ghost"] = null } },
        };
        return data;
    }

    /// <summary>
    /// The flags are true, so one that fell back to false would be noticed. The effect name is a
    /// digit and the rectangle is JSON inside a string; both have to come back as text.
    /// </summary>
    static CenterImageEntry FullEntry() => new()
    {
        spriteRefStr = "0123456789abcdef0123456789abcdef[phone]",
        append = true,
        customRectJsonSerialized = "{\"x\":1}",
        appear = true,
        disappear = true,
        action = "https://example.org/",
        spriteEffectName = "3",
        genericBalloonText = "말풍선",
        resizeToTexNatDim = true,
        disabled = true,
        portraitAppearDuration = 0.5f,
    };
}
