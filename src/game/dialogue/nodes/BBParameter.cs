using System.Text.Json.Serialization;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>
/// A value that a node or task is given either as written or by the name of a blackboard variable, which is then read
/// (and written) when the node runs.
/// </summary>
public sealed class BBParameter<T>
{
    public BBParameter()
    {
    }

    public BBParameter(T value) => this.value = value;

    /// <summary>The variable's name; empty when the written value is used.</summary>
    public string name = "";

    public T value = default!;

    [JsonIgnore]
    public bool UseBlackboard => name.Length > 0;

    /// <summary>The variable's value when it is set and of this type, else the written value.</summary>
    public T Get(Blackboard? blackboard) =>
        UseBlackboard && blackboard?.GetVariable(name)?.Value is T found ? found : value;

    /// <summary>Writes the variable, or the written value when none is named.</summary>
    public void Set(Blackboard? blackboard, T newValue)
    {
        if (UseBlackboard && blackboard?.GetVariable(name) is not null)
            blackboard.SetVariableValue(name, newValue);
        else
            value = newValue;
    }

    public override string ToString() => UseBlackboard ? "$" + name : value?.ToString() ?? "null";
}
