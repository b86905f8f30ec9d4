/*
 * Checks how a timeline moves its head, fires markers and drives an object's position. Rig loads a
 * scene whose root carries the director and a Listener, with the card as a child for the track to
 * move. Time passes through host steps or direct calls to Advance, and the Listener's record then
 * shows what fired and in which order. The last test leaves the director out and pushes a
 * notification through a graph's script output by hand.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Engine.Tests;

public class TimelineTests
{
    /// <summary>Hears the timeline's calls and notifications; pauses its director on "Hold".</summary>
    sealed class Listener : Component, INotificationReceiver
    {
        public List<string> Heard { get; } = [];
        public PlayableDirector? Director { get; set; }

        /// <summary>
        /// Nothing here calls this or Hold directly: a marker finds them by name on the director's
        /// object, so renaming either one silences its marker. The named method runs before
        /// OnNotify, as the recorded order shows.
        /// </summary>
        void Ping(object? argument) => Heard.Add("ping " + argument);

        void Hold()
        {
            Heard.Add("hold");
            Director?.Pause();
        }

        public void OnNotify(Playable origin, INotification notification, object? context) =>
            Heard.Add($"notify {notification.Id} at {origin.Time:0.0}");
    }

    static (EngineFixture Engine, PlayableDirector Director, Listener Listener, SceneObject Card) Rig(TimelineAsset timeline, DirectorWrapMode mode)
    {
        var engine = new EngineFixture();
        var listener = new Listener();
        var director = new PlayableDirector { Asset = timeline, ExtrapolationMode = mode };
        listener.Director = director;
        var card = new SceneObject("Card", rect: false);
        engine.Load("Test", new SceneObject("Chat", rect: false) { Components = { director, listener }, Children = { card } });
        return (engine, director, listener, card);
    }

    /// <summary>
    /// The track moves x from 0 to 10 over two seconds, so x is five times the head's time.
    /// </summary>
    static TimelineAsset Chat() => new("Chat", 2)
    {
        Tracks = { new Track("Card", (o, v) => o.Transform.LocalPosition = new Vector3(v, 0, 0), new Key(0, 0), new Key(2, 10)) },
        Markers = { new SignalMarker(0, "Ping", "start"), new SignalMarker(0.5, "Hold"), new SignalMarker(1, "Ping", "after") },
    };

    [Fact]
    public void Markers_fire_in_order_and_a_pause_in_a_handler_stops_the_head_at_its_marker()
    {
        var (engine, director, listener, card) = Rig(Chat(), DirectorWrapMode.Hold);
        using var _ = engine;
        director.Play();

        // One long step crosses all three markers, but the pause at 0.5 keeps the third from firing.
        engine.Host.Step(0.3f);
        engine.Host.Step(0.3f);
        // Pausing inside Hold does not cut its own marker short: the notification for it still
        // arrives afterwards.
        Assert.Equal(["ping start", "notify Ping at 0.0", "hold", "notify Hold at 0.5"], listener.Heard);
        Assert.Equal(PlayState.Paused, director.State);
        // The two steps add up to 0.6, but the head rests at the marker and the card is posed for
        // that time: 0.5 × 5 = 2.5.
        Assert.Equal(0.5, director.Time, 6);
        Assert.Equal(2.5f, card.Transform.LocalPosition.X, 3);

        director.Resume();
        engine.Host.Step(0.3f);
        engine.Host.Step(0.3f);
        // Index 4 directly follows the four earlier entries, so resuming did not fire the marker
        // at 0.5 a second time.
        Assert.Equal("ping after", listener.Heard[4]);
        // This would run past the end; under Hold the head stays at 2 and the director goes on
        // playing.
        director.Advance(1.5);
        Assert.Equal(2, director.Time, 6);
        Assert.Equal(PlayState.Playing, director.State);
        Assert.Equal(10, card.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(DirectorWrapMode.Loop, 0.25, true, 2)]
    [InlineData(DirectorWrapMode.None, 0, false, 1)]
    public void At_the_end_a_looping_timeline_starts_again_and_a_plain_one_stops_and_rewinds(DirectorWrapMode mode, double head, bool playing, int pings)
    {
        var timeline = new TimelineAsset("Idle", 1) { Markers = { new SignalMarker(0, "Ping", "top") } };
        var (engine, director, listener, _) = Rig(timeline, mode);
        using var __ = engine;
        var stopped = 0;
        director.Stopped += _ => stopped++;
        director.Play();

        director.Advance(0.5);
        // The total of 1.25 passes the end at 1. Looping carries 0.25 into the next round and
        // fires the marker at 0 again; without wrapping, the director stops, raises Stopped once
        // and returns to 0.
        director.Advance(0.75);

        Assert.Equal(head, director.Time, 6);
        Assert.Equal(playing, director.State == PlayState.Playing);
        Assert.Equal(pings, listener.Heard.Count(h => h == "ping top"));
        Assert.Equal(playing ? 0 : 1, stopped);
    }

    [Fact]
    public void A_handler_that_seeks_ends_the_pass_and_setting_the_time_fires_nothing()
    {
        var timeline = Chat();
        timeline.Markers.Insert(0, new SignalMarker(0.2, "Skip"));
        var (engine, director, listener, card) = Rig(timeline, DirectorWrapMode.Hold);
        using var _ = engine;
        director.Object.Components.Add(new Seeker { Director = director });
        director.Play();

        director.Advance(0.3);

        // The seek to the end left the head there: nothing between 0.2 and 2 fired.
        Assert.DoesNotContain("hold", listener.Heard);
        // The handler's seek wins over the step: the head is at 2, not at the 0.3 that was being
        // advanced to.
        Assert.Equal(2, director.Time, 6);
        // Evaluate poses the card for the new head, which gives the full 10.
        director.Evaluate();
        Assert.Equal(10, card.Transform.LocalPosition.X, 3);
    }

    sealed class Seeker : Component
    {
        /// <summary>
        /// Must be set on creation, because Skip uses it without a null check.
        /// </summary>
        public PlayableDirector? Director { get; init; }
        void Skip() => Director!.Time = Director.Duration;
    }

    [Fact]
    public void A_graph_keeps_pushed_notifications_until_it_plays_and_drops_them_once_destroyed()
    {
        using var engine = new EngineFixture();
        var listener = new Listener();
        var graph = PlayableGraph.Create("NotificationGraph");
        var output = graph.CreateScriptOutput("NotificationOutput");
        output.AddNotificationReceiver(listener);
        var note = new SignalMarker(0, "Manual");

        output.PushNotification(Playable.Null, note);
        Assert.Empty(listener.Heard);
        graph.Play();
        // Nothing steps the host after Play, so the waiting notification is delivered by Play
        // itself. The null playable reports time 0.
        Assert.Equal(["notify Manual at 0.0"], listener.Heard);

        graph.Destroy();
        output.PushNotification(Playable.Null, note);
        // The count is still one: the push after Destroy went nowhere and did not throw.
        Assert.Single(listener.Heard);
    }
}
