namespace Vornix.Engine;

/// <summary>
/// A free-standing graph with named outputs that notifications can be pushed through, outside any timeline. Pushed
/// notifications wait until the graph plays; while it plays they reach the output's receivers at once.
/// </summary>
public sealed class PlayableGraph
{
    readonly List<Output> outputs = [];
    readonly List<(Output Output, Playable Origin, INotification Notification, object? Context)> waiting = [];

    PlayableGraph(string name) => Name = name;

    public string Name { get; }

    public bool IsPlaying { get; private set; }

    public bool IsValid { get; private set; } = true;

    public static PlayableGraph Create(string name) => new(name);

    public Output CreateScriptOutput(string name)
    {
        var output = new Output(this, name);
        outputs.Add(output);
        return output;
    }

    public void Play()
    {
        if (!IsValid)
            return;
        IsPlaying = true;
        foreach (var (output, origin, notification, context) in waiting.ToArray())
            output.Deliver(origin, notification, context);
        waiting.Clear();
    }

    public void Stop() => IsPlaying = false;

    public void Destroy()
    {
        IsValid = IsPlaying = false;
        waiting.Clear();
        outputs.Clear();
    }

    /// <summary>One way out of the graph, with the receivers that hear what is pushed through it.</summary>
    public sealed class Output(PlayableGraph graph, string name)
    {
        readonly List<INotificationReceiver> receivers = [];

        public string Name { get; } = name;

        public void AddNotificationReceiver(INotificationReceiver receiver) => receivers.Add(receiver);

        public void PushNotification(Playable origin, INotification notification, object? context = null)
        {
            if (!graph.IsValid)
                return;
            if (graph.IsPlaying)
                Deliver(origin, notification, context);
            else
                graph.waiting.Add((this, origin, notification, context));
        }

        internal void Deliver(Playable origin, INotification notification, object? context)
        {
            foreach (var receiver in receivers.ToArray())
            {
                try
                {
                    receiver.OnNotify(origin, notification, context);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
    }
}
