using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Settings;

namespace Vornix.Game.Platform;

/// <summary>
/// The clock of the time-gated rewards. It takes a reference time when the story scene loads and whenever the game
/// comes back from the background, then counts whole seconds of real time from there, so that the engine's time
/// scale does not move it. The reference is the device's UTC clock; until one has been taken the clock answers the
/// minimum date, which callers read as "no time known".
/// </summary>
public sealed partial class NetworkTime : Component
{
    public enum QueryState { InitialState = 0, Querying = 1, Error = 2, NoError = 3 }

    public const string TimeServerListQueryStartIndexKey = "timeServerListQueryStartIndex";

    /// <summary>The clock counts in whole seconds of real time.</summary>
    const float CounterSeconds = 1;

    /// <summary>The clock of the story scene. It stays set after the scene goes, like the clock itself would.</summary>
    public static NetworkTime? Instance { get; set; }

    /// <summary>Host names of the time servers, a setting. Only their number is used: it is the number of attempts.</summary>
    public static IReadOnlyList<string> TimeServerList => GameSettings.Current.TimeServers;

    public static readonly DateTime BaseDateTime = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    int timeServerListQueryStartIndex;
    DateTime lastNetworkTime = DateTime.MinValue;
    int offsetSec;
    QueryState state = QueryState.InitialState;
    bool counting;
    double pendingSeconds;

    public int QueryingServerIndex { get; set; }

    public List<INetworkTimeSubscriber?> SubscriberList { get; set; } = [];

    /// <summary>Where the device clock is read; the host's clock unless a test names another.</summary>
    public Func<DateTime> DeviceClock { get; init; } = () => Engine.Time.WallClock;

    public DateTime EstimatedNetworkTime => state == QueryState.NoError ? lastNetworkTime.AddSeconds(offsetSec) : DateTime.MinValue;

    public DateTime LastNetworkTime
    {
        get => lastNetworkTime;
        set
        {
            lastNetworkTime = value;
            offsetSec = 0;
            pendingSeconds = 0;
        }
    }

    public QueryState State
    {
        get => state;
        set
        {
            state = value;
            Publish();
        }
    }

    /// <summary>With no servers set there is still the one attempt against the device clock.</summary>
    static int Attempts => Math.Max(1, TimeServerList.Count);

    protected override void Start()
    {
        QueryAsync().LogFaults(this);
        counting = true;
    }

    /// <summary>
    /// Whole seconds of real time are counted from the frames' unscaled lengths, carrying the remainder, so that the
    /// count does not fall behind by a frame for every second as a wait restarted each second would.
    /// </summary>
    protected override void Update()
    {
        if (!counting)
            return;
        pendingSeconds += Engine.Time.UnscaledDelta;
        while (pendingSeconds >= CounterSeconds)
        {
            pendingSeconds -= CounterSeconds;
            offsetSec++;
        }
    }

    /// <summary>
    /// The host reports the return before the frame that brings the new wall clock, so the query waits for that
    /// frame; otherwise the time spent away would be lost from the estimate.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            MainThread.Post(() =>
            {
                if (IsAlive)
                    QueryAsync().LogFaults(this);
            });
    }

    protected override void OnDestroy() => SubscriberList.Clear();

    public void Register(INetworkTimeSubscriber sub)
    {
        SubscriberList.Add(sub);
        Logger($"Registering {sub.gameObject?.Name} to NetworkTime event subscription...");
        Logger(string.Format("{0} subscriber(s).", SubscriberList.Count));
    }

    public void Unregister(INetworkTimeSubscriber sub)
    {
        SubscriberList.Remove(sub);
        Logger($"Unregistering {sub.gameObject?.Name} to NetworkTime event subscription...");
        Logger(string.Format("{0} subscriber(s).", SubscriberList.Count));
    }

    /// <summary>
    /// Tells the subscribers in a later step, never from the caller's stack; they all hear the state as it is when
    /// the step runs, so two changes in one frame arrive as the latest state twice.
    /// </summary>
    public void Publish() => MainThread.Post(() =>
    {
        SubscriberList = [.. SubscriberList.Where(s => s?.gameObject is { IsDestroyed: false })];
        foreach (var sub in SubscriberList.ToArray())
            sub!.OnNetworkTimeStateChange(state);
    });

    /// <summary>Takes a new reference time; a query started while another runs is refused.</summary>
    public async Task QueryAsync()
    {
        if (state == QueryState.Querying)
        {
            Logger("Another query is in progress. This Query() call will be aborted.");
            return;
        }
        // The start index only colours the log line; the one read here shows in the next query's.
        MainThread.Post(() => timeServerListQueryStartIndex = Preferences.GetInt(TimeServerListQueryStartIndexKey, 0));
        Logger(string.Format("ntpServerListQueryStartIndex = {0} [{1}]", timeServerListQueryStartIndex, ServerAt(timeServerListQueryStartIndex)));
        for (QueryingServerIndex = 0; QueryingServerIndex < Attempts; QueryingServerIndex++)
        {
            State = QueryState.Querying;
            try
            {
                LastNetworkTime = await GetNetworkTimeAsync();
                State = QueryState.NoError;
                Logger("Network time queried successfully.");
                return;
            }
            catch (Exception e)
            {
                LastNetworkTime = DateTime.MinValue;
                PlatformInterface.Logger?.LogException(e);
            }
        }
        State = QueryState.Error;
        Logger("All time servers could not provide network time!");
    }

    /// <summary>The device's current UTC time.</summary>
    public Task<DateTime> GetNetworkTimeAsync() => Task.FromResult(DeviceClock());

    static string ServerAt(int index) => TimeServerList.Count == 0 ? "" : TimeServerList[PositiveMod(index, TimeServerList.Count)];

    static int PositiveMod(int index, int count) => ((index % count) + count) % count;

    void Logger(string message) => PlatformInterface.Logger?.Log(message, this);
}
