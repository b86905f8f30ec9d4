using Vornix.Engine;

namespace Vornix.Game.SideScenes.Effects;

/// <summary>Pushes one notification through a graph of its own when the scene starts; nothing visible depends on it.</summary>
public sealed class ManualNotification : Component
{
    public const string GraphName = "NotificationGraph";
    public const string OutputName = "NotificationOutput";

    PlayableGraph? graph;

    public NotificationTimeReader Receiver { get; } = new();

    protected override void Start()
    {
        graph = PlayableGraph.Create(GraphName);
        var output = graph.CreateScriptOutput(OutputName);
        output.AddNotificationReceiver(Receiver);
        output.PushNotification(Playable.Null, new MyNotification());
        graph.Play();
    }

    protected override void OnDestroy() => graph?.Destroy();
}
