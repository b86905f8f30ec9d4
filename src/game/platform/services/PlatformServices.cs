using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>
/// The platform components of the main scene beyond the locator's adapters: the one-line messages, the receiver of
/// the phone plugin's answers and its native bridge, the score queue, the screenshot, the report mail, the test
/// notification buttons' component and the account's leaderboard and achievement screens.
/// </summary>
public sealed class PlatformServices
{
    public PlatformShortMessage ShortMessage { get; } = new();
    public PlatformCallbackHandler CallbackHandler { get; } = new();
    public PlatformIosNative IosNative { get; } = new();
    public SocialScoreReporter ScoreReporter { get; } = new();
    public PlatformScreenshot Screenshot { get; } = new();
    public PlatformReport Report { get; } = new();
    public PlatformTestLocalNotification TestNotifications { get; } = new();
    public PlatformAfterLogin AfterLogin { get; } = new();

    public IEnumerable<Component> All => [ShortMessage, CallbackHandler, IosNative, ScoreReporter, Screenshot, Report, TestNotifications, AfterLogin];
}
