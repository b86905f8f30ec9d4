using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;

namespace Vornix.Content.Tests;

/// <summary>A line: it waits for the player.</summary>
public sealed class FixtureLine : DTNode
{
    public Statement statement { get; set; } = new();
    public bool autoNext { get; set; }
    protected override Status OnExecute(Component? agent, Blackboard blackboard) => Status.Running;
}

/// <summary>A choice of up to four buttons, each its own text.</summary>
public sealed class FixtureChoice : DTNode
{
    public Statement statement { get; set; } = new();
    public string button1Text { get; set; } = "";
    public string button2Text { get; set; } = "";
    public override int MaxOutConnections => 4;
    protected override Status OnExecute(Component? agent, Blackboard blackboard) => Status.Running;
}

public enum FixtureMood { Calm, Happy }

/// <summary>A node that does its work at once, with fields of every kind the story can set.</summary>
[WaitsForPlayer(false)]
public sealed class FixtureSet : DTNode
{
    public string variable = "";
    public int value;
    public FixtureMood mood;
    public AssetReference? picture;
    public ActionTask? task;

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        Status = Status.Success;
        DLGTree.Continue(0);
        return Status.Success;
    }
}

/// <summary>A task with a text and a list.</summary>
public sealed class FixtureTask : ActionTask
{
    public string url = "";
    public List<int> numbers = [];
    protected override void OnExecute() => EndAction();
}

/// <summary>The loading curtain as the loaders reach it: by its tag and by named messages, which it ignores.</summary>
public sealed class FixtureCurtain : Component
{
    public void StartLoading() { }
    public void StopLoading() { }
    public void SetLoadingTotalCount(int count) { }
    public void IncreaseLoadingCount() { }
}
