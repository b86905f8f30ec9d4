using System.Text.Json.Serialization;

namespace Vornix.Engine.Graphs;

/// <summary>
/// A unit of work that a node runs for an agent: it starts, may take frames, and ends itself with success or failure.
/// </summary>
public abstract class ActionTask
{
    Action<bool>? onEnd;

    [JsonIgnore]
    public Component? Agent { get; private set; }

    [JsonIgnore]
    public Blackboard Blackboard { get; private set; } = new();

    [JsonIgnore]
    public bool IsRunning { get; private set; }

    /// <summary>What the task does, for authors and logs.</summary>
    [JsonIgnore]
    public virtual string Info => GetType().Name;

    /// <summary>Starts the task; the callback hears how it ended, perhaps at once.</summary>
    public void Execute(Component? agent, Blackboard blackboard, Action<bool> ended)
    {
        Agent = agent;
        Blackboard = blackboard;
        onEnd = ended;
        IsRunning = true;
        try { OnExecute(); }
        catch (Exception e)
        {
            Log.Exception(e);
            EndAction(false);
        }
    }

    /// <summary>Ends the task; a second call does nothing.</summary>
    public void EndAction(bool success = true)
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        var callback = onEnd;
        onEnd = null;
        OnStop();
        callback?.Invoke(success);
    }

    protected abstract void OnExecute();

    protected virtual void OnStop() { }
}

/// <summary>A test that a node asks of its agent and blackboard.</summary>
public abstract class ConditionTask
{
    [JsonIgnore]
    public virtual string Info => GetType().Name;

    /// <summary>Inverts the result.</summary>
    public bool Invert { get; set; }

    public bool Check(Component? agent, Blackboard blackboard) => OnCheck(agent, blackboard) != Invert;

    protected abstract bool OnCheck(Component? agent, Blackboard blackboard);
}
