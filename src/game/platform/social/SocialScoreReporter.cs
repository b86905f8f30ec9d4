using System.Collections;
using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>
/// Sends the leaderboard scores that the game queues, a few seconds apart, and remembers what the service took so
/// that the same score is not sent twice. A score queued while a pass runs waits for the next pass.
/// </summary>
public sealed class SocialScoreReporter : Component
{
    public const float PassIntervalSeconds = 3;
    public const float EntryIntervalSeconds = 1;

    public static SocialScoreReporter? Instance { get; private set; }

    readonly Dictionary<string, long> queuedScoreDict = [];
    readonly Dictionary<string, long> successfullyReportedScoreDict = [];

    public IReadOnlyDictionary<string, long> Queued => queuedScoreDict;
    public IReadOnlyDictionary<string, long> Reported => successfullyReportedScoreDict;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Start() => StartRoutine(Report());

    /// <summary>Queues the score unless the service already took exactly it; a later score for the board replaces a queued one.</summary>
    public void QueueScore(string key, long value, string desc)
    {
        if (successfullyReportedScoreDict.TryGetValue(key, out var reported) && reported == value)
            return;
        queuedScoreDict[key] = value;
    }

    IEnumerator Report()
    {
        while (Application.IsPlaying)
        {
            yield return Wait.Seconds(PassIntervalSeconds);
            var pass = queuedScoreDict.ToArray();
            foreach (var (id, score) in pass)
            {
                if (Application.IsEditor)
                    successfullyReportedScoreDict[id] = score;
                else
                    PlatformDevice.GameServices?.ReportScore(score, id, taken =>
                    {
                        if (taken)
                            successfullyReportedScoreDict[id] = score;
                    });
                yield return Wait.Seconds(EntryIntervalSeconds);
            }
            // A refused score is sent again only when it is queued again; one queued during the pass is kept.
            foreach (var (id, score) in pass)
                if (queuedScoreDict.TryGetValue(id, out var queued) && queued == score)
                    queuedScoreDict.Remove(id);
        }
    }
}
