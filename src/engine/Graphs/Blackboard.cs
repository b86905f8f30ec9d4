using System.Globalization;

namespace Vornix.Engine.Graphs;

/// <summary>A named value of a blackboard, with its declared type.</summary>
public sealed class Variable(string name, Type type, object? value)
{
    object? value = value;

    public string Name { get; } = name;
    public Type Type { get; } = type;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<object?>? ValueChanged;

    public object? Value
    {
        get => value;
        set
        {
            var converted = Convert(value, Type);
            if (Equals(this.value, converted))
                return;
            this.value = converted;
            ValueChanged?.Invoke(converted);
        }
    }

    object? Convert(object? value, Type type)
    {
        if (value is null || type.IsInstanceOfType(value))
            return value;
        try { return System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture); }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            throw new InvalidCastException($"Variable '{Name}' holds {type.Name}; {value.GetType().Name} does not fit.", e);
        }
    }
}

/// <summary>
/// The variables that nodes and tasks read and write, by name. A blackboard may have a parent, whose variables it
/// sees when it lacks one of its own; global blackboards are found by name.
/// </summary>
public sealed class Blackboard(string name = "Blackboard")
{
    static readonly Dictionary<string, Blackboard> globals = [];
    readonly Dictionary<string, Variable> variables = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public Blackboard? Parent { get; set; }

    public IReadOnlyDictionary<string, Variable> Variables => variables;

    /// <summary>Registers a blackboard that references of the form "name/variable" can reach.</summary>
    public static void RegisterGlobal(Blackboard blackboard) => globals[blackboard.Name] = blackboard;

    public static void UnregisterGlobal(Blackboard blackboard)
    {
        if (globals.TryGetValue(blackboard.Name, out var known) && known == blackboard)
            globals.Remove(blackboard.Name);
    }

    public static Blackboard? FindGlobal(string name) => globals.GetValueOrDefault(name);

    public Variable AddVariable(string variable, Type type, object? value = null)
    {
        var v = new Variable(variable, type, value ?? (type.IsValueType ? Activator.CreateInstance(type) : null));
        variables[variable] = v;
        return v;
    }

    public Variable AddVariable<T>(string variable, T value) => AddVariable(variable, typeof(T), value);

    /// <summary>The variable of that name, here or in a parent.</summary>
    public Variable? GetVariable(string variable) =>
        variables.TryGetValue(variable, out var v) ? v : Parent?.GetVariable(variable);

    public object? GetValue(string variable) => GetVariable(variable)?.Value;

    public T GetValue<T>(string variable, T fallback = default!) =>
        GetVariable(variable)?.Value is T t ? t : fallback;

    /// <summary>Sets an existing variable; a name that no blackboard holds is added here with the value's type.</summary>
    public void SetVariableValue(string variable, object? value)
    {
        if (GetVariable(variable) is { } v)
            v.Value = value;
        else if (value is not null)
            AddVariable(variable, value.GetType(), value);
    }

    /// <summary>A copy of the variables and their values, not of the subscribers.</summary>
    public Blackboard Clone(string? name = null)
    {
        var copy = new Blackboard(name ?? Name) { Parent = Parent };
        foreach (var v in variables.Values)
            copy.AddVariable(v.Name, v.Type, v.Value);
        return copy;
    }
}
