using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>The base of the story's own action tasks: they find the controller that runs the tree on their agent's object.</summary>
public abstract class BaseActionTask : ActionTask
{
    /// <summary>The controller on the agent's scene object; none when there is none.</summary>
    public static DialogueTreeController? GetController(Component? agent) => agent?.GetComponent<DialogueTreeController>();

    public static bool IsFastforward(Component? agent) => GetController(agent)?.isFastforward ?? false;
}

/// <summary>An action task whose agent is of a given kind: the agent itself, or that kind found on the agent's object.</summary>
public abstract class BaseActionTask<T> : ActionTask where T : class
{
    /// <summary>The typed agent; none when the agent's object has none of that kind.</summary>
    public T? TypedAgent => Agent as T ?? Agent?.GetComponent<T>();

    public static DialogueTreeController? GetController(Component? agent) => BaseActionTask.GetController(agent);

    public static bool IsFastforward(Component? agent) => BaseActionTask.IsFastforward(agent);
}
