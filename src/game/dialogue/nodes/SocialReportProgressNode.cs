using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>An achievement marker in a tree; running it does nothing but go on.</summary>
[WaitsForPlayer(false)]
public sealed class SocialReportProgressNode : BaseDTNode
{
    const double Completed = 100;
    const string AchievedPrefix = "업적 달성: ";

    /// <summary>Stored for the authors; not read.</summary>
    public string platformAchievementKey = "";

    /// <summary>The platform's achievement service, when the game runs where there is one.</summary>
    public static ISocialAchievements? Social { get; set; }

    public override IEnumerable<string> GetDependentActorNameList() => [];

    protected override Status OnExecute(Component? agent, Blackboard blackboard) => FinishAndContinue();

    /// <summary>Reports an achievement as complete, or, without a signed-in player, shows it in the toast.</summary>
    public static void ReportProgress(AchievementData? achievement, ShortMessage? toast)
    {
        if (achievement is null || toast is null)
            return;
        var key = achievement.googlePlayKey ?? "";
        if (Social is { IsAuthenticated: true } social)
        {
            social.ReportProgress(key, Completed, result => Log.Info($"{key}: {result}"));
            return;
        }
        toast.Show(AchievedPrefix + achievement.name, ShortMessage.MessageType.Normal);
        if (!Application.IsEditor)
            Log.Warning($"{key}: the social platform is not authenticated.");
    }
}
