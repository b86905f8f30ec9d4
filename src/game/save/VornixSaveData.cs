using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;

namespace Vornix.Game.Save;

/// <summary>
/// All progress of one player: settings, the two story positions, the screen and menu snapshots, visited nodes and
/// choices, gems, counters, flags and reward times. One live record is changed in place by the systems that own
/// each part of it.
/// </summary>
public sealed class VornixSaveData
{
    /// <summary>Shown in place of a user id when nobody is signed in.</summary>
    public const string NoUserId = "<>";

    /// <summary>The signed-in user's id, or null; the cloud sign-in sets this once it exists.</summary>
    public static Func<string?> CurrentFirebaseUserId { get; set; } = () => null;

    public int version = 1;
    public bool masterVolumeIsOn = true;
    public float masterVolume = 1;
    public bool notificationIsOn = true;

    /// <summary>A <see cref="PalvaneLanguageCode"/> value; negative means not chosen yet.</summary>
    public int languageCode;

    public DialogTreeStacktrace? lastStacktrace = new();
    public DialogTreeStacktrace? lastStoreStartStacktrace = new();
    public DialogSnapshot? dialog = new();
    public MenuSnapshot? menu = new();
    public HashSet<NodeGuidChoiceData>? nodeChoiceSet = [];
    public HashSet<string?>? visitNodeUidSet = [];

    /// <summary>Gem-adding nodes already paid out; a set despite its name.</summary>
    public HashSet<string?>? visitGemAddUidStack = [];

    public ScInt dailyEarned = 0;
    public bool isInventoryEmpty;
    public ScInt linkCount = 0;
    public ScInt paidGem = 0;
    public ScInt freeGem = 0;

    /// <summary>Zero in the live record; the summary copy carries the count of <see cref="visitNodeUidSet"/> here.</summary>
    public int VisitNodeUidSetCount;

    /// <summary>Zero in the live record; the summary copy carries the count of <see cref="nodeChoiceSet"/> here.</summary>
    public int NodeChoiceSetCount;

    public bool cheatMode;
    public ScInt userPseudoId = 0;
    public ScInt lastConsumedServiceIndex = 0;
    public bool gemLackGuided;
    public Dictionary<string, int>? choiceTagValueDict;
    public Dictionary<string, int>? choiceTagValueDictCh2;
    public Dictionary<string, int>? choiceTagValueDictCh3;
    public DateTime lastAdStartTime = DateTime.MinValue;
    public bool gemIndicatorRevealed;
    public bool achievementButtonRevealed;
    public bool menuButtonRevealed;
    public bool ch1Cleared;
    public bool ch2Cleared;
    public bool ch3Cleared;
    public bool lastStoreFailureConfirmed;
    public bool preregistrationReward;
    public bool disableAutoRecovery;
    public DateTime lastDailyRewardStartTime = DateTime.MinValue;
    public ScInt dailyRewardCount = 0;

    public int Gem => paidGem + freeGem;
    public int PaidGem => paidGem;
    public int FreeGem => freeGem;
    public string FirebaseUserId => CurrentFirebaseUserId() ?? NoUserId;
    public string ServiceId => ServiceIdText.Format(userPseudoId);

    public Dictionary<string, int> ChoiceTagValueDict => choiceTagValueDict ??= [];
    public Dictionary<string, int> ChoiceTagValueDictCh2 => choiceTagValueDictCh2 ??= [];
    public Dictionary<string, int> ChoiceTagValueDictCh3 => choiceTagValueDictCh3 ??= [];

    /// <summary>The choice-tag values of chapter 1, 2 or 3; null for any other chapter.</summary>
    public Dictionary<string, int>? GetChoiceTagValueDict(int chapter) => chapter switch
    {
        1 => ChoiceTagValueDict,
        2 => ChoiceTagValueDictCh2,
        3 => ChoiceTagValueDictCh3,
        _ => null,
    };

    /// <summary>Marks the visited set with the current time, so that a stored copy shows when it was taken.</summary>
    public void AddTimestampItemToVisitNodeUidSet() =>
        (visitNodeUidSet ??= []).Add(Time.WallClock.ToString("G", CultureInfo.InvariantCulture));
}
