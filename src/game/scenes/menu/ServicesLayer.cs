using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Platform;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Scenes;

/// <summary>
/// The services of the story scene: the network clock, the error reporter, the ad providers and the remote log
/// forwarders among the managers, the gem indicator and the objectives drawer in the menu layer, and the
/// placeholder ad on a canvas of its own.
/// </summary>
public static class ServicesLayer
{
    public const string ServicesName = "Services";

    /// <summary>What the layer is made of: the hub's entries, the managers' object, the menu layer's screens and the ad.</summary>
    public sealed record Made(
        IReadOnlyList<SingletonEntry> Entries, SceneObject Managers, IReadOnlyList<SceneObject> MenuObjects, SceneObject Ad,
        NetworkTime Clock, ErrorReporter Reporter, GemIndicator Indicator, ObjectiveDrawer Drawer, AdDummy AdDummy);

    public static IReadOnlyList<string> Preload => GemIndicatorTemplate.Preload;

    /// <summary>The services; the gem indicator's popup and toast are those of the given layer when it sits outside one.</summary>
    public static Made Build(ISceneGroup? menuGroup = null)
    {
        var clock = new NetworkTime();
        var reporter = new ErrorReporter();
        var (indicatorObject, indicator) = GemIndicatorTemplate.Build(menuGroup);
        var (drawerObject, drawer) = ObjectiveDrawerTemplate.Build();
        var (adObject, ad) = AdDummyTemplate.Build();
        var managers = new SceneObject(ServicesName, rect: false)
        {
            Children =
            {
                Manager(clock),
                Manager(reporter),
                new SceneObject(AdMob.ObjectName, rect: false) { Components = { new AdMob(), new PlatformAdMobAdsInit(), new PlatformFacebookAdsInit(), new PlatformAdMobAds() } },
                new SceneObject("Remote Log", rect: false) { Components = { new LogglyLogOutputHandler(), new PlatformLog() } },
            },
        };
        SingletonEntry[] entries =
        [
            SingletonEntry.Of(clock, v => NetworkTime.Instance = v, keepAfterUnload: true),
            SingletonEntry.Of(reporter, v => ErrorReporter.Instance = v),
        ];
        return new Made(entries, managers, [indicatorObject, drawerObject], adObject, clock, reporter, indicator, drawer, ad);
    }

    static SceneObject Manager(Component manager)
    {
        var type = manager.GetType().Name;
        return new SceneObject(type, rect: false) { Components = { manager } }.Tagged(type);
    }
}
