using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vornix.Engine;
using Vornix.Engine.Graphs;
using YamlDotNet.RepresentationModel;

namespace Vornix.Content;

/// <summary>
/// Sets the fields of node and task objects from YAML by name and by the field's type: texts (perhaps in three
/// languages), numbers, switches, enumerations by name, asset references by address, lists, tasks by class name,
/// and nested records. What the game reads is what these objects write, so nothing here knows a node class.
/// </summary>
sealed class NodeFields(YamlFile file, StoryContext context)
{
    /// <summary>Members of the node base that the story sets through its own keys or that only run time keeps.</summary>
    static readonly HashSet<string> Hidden = [nameof(Node.UID), nameof(Node.Status), nameof(Node.Graph), "storedName", "actorParameterID"];

    /// <summary>What a text in three languages gives, for the string tables.</summary>
    public List<StoryText> Texts { get; } = [];

    /// <summary>Sets one member of an object by its name; the place of a slip is the key's or the value's.</summary>
    public void Set(object target, YamlScalarNode key, YamlNode value, string path)
    {
        var name = key.Value ?? "";
        var member = Find(target.GetType(), name) ?? throw file.Fail(key,
            $"{target.GetType().Name} has no field \"{name}\"{Suggestions.Hint(name, Members(target.GetType()).Select(m => m.Name))}");
        var memberPath = path.Length == 0 ? member.Name : path + char.ToUpperInvariant(member.Name[0]) + member.Name[1..];
        var existing = member is PropertyInfo get ? (get.GetMethod is { IsPublic: true } ? get.GetValue(target) : null) : ((FieldInfo)member).GetValue(target);
        var converted = Convert(value, TypeOf(member), memberPath, member.Name, existing);
        try
        {
            if (member is PropertyInfo p)
                p.SetValue(target, converted);
            else
                ((FieldInfo)member).SetValue(target, converted);
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            throw file.Fail(value, $"{target.GetType().Name}.{member.Name} refuses this value: {inner.Message}");
        }
    }

    /// <summary>Every settable member of a type, public fields and properties with a public setter.</summary>
    public static IEnumerable<MemberInfo> Members(Type type) =>
        type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m is FieldInfo { IsInitOnly: false, IsLiteral: false } || m is PropertyInfo { SetMethod.IsPublic: true, CanWrite: true } && ((PropertyInfo)m).GetIndexParameters().Length == 0)
            .Where(m => !Hidden.Contains(m.Name));

    static MemberInfo? Find(Type type, string name)
    {
        var members = Members(type).ToList();
        return members.FirstOrDefault(m => m.Name == name) ??
            (members.Where(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase)).ToList() is [var only] ? only : null);
    }

    static Type TypeOf(MemberInfo member) => member is PropertyInfo p ? p.PropertyType : ((FieldInfo)member).FieldType;

    object? Convert(YamlNode value, Type type, string path, string name, object? existing = null)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        if (value is YamlScalarNode { Value: null or "~" } && (nullable is not null || !type.IsValueType))
            return type == typeof(string) ? "" : null;
        type = nullable ?? type;
        if (type == typeof(string))
            return Text(value, path, name);
        if (type == typeof(bool))
            return Scalar(value) switch { "true" => true, "false" => false, _ => throw file.Fail(value, "expected true or false") };
        if (type == typeof(int))
            return file.WholeNumber(value);
        if (type == typeof(float))
            return file.Number(value);
        if (type == typeof(double) || type == typeof(long) || type == typeof(short) || type == typeof(byte) || type == typeof(uint))
            return System.Convert.ChangeType(file.Number(value), type, CultureInfo.InvariantCulture);
        if (type.IsEnum)
            return Enumeration(value, type);
        if (type == typeof(AssetReference))
            return context.Asset(file, value, Scalar(value));
        if (typeof(ActionTask).IsAssignableFrom(type) || typeof(ConditionTask).IsAssignableFrom(type))
            return Task(value, type, path);
        if (type.IsArray)
            return Array(value, type.GetElementType()!, path, name);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IEnumerable)Array(value, type.GetGenericArguments()[0], path, name))
                list.Add(item);
            return list;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0] == typeof(string))
        {
            var map = file.Mapping(value, "a mapping");
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            foreach (var (k, v) in map.Children)
                dictionary[Scalar(k)] = Convert(v, type.GetGenericArguments()[1], path, name);
            return dictionary;
        }
        // A record the node already holds (its statement, say) is filled in, so that a line set beside it stays.
        if (existing is not null && type.IsInstanceOfType(existing) && value is YamlMappingNode)
            return Record(value, existing, path);
        if (type.IsClass && type.GetConstructor(Type.EmptyTypes) is not null)
            return Record(value, Activator.CreateInstance(type)!, path);
        return Json(value, type);
    }

    string Scalar(YamlNode value) => value is YamlScalarNode { Value: { } text } ? text : throw file.Fail(value, "expected a single value");

    /// <summary>A text, or a mapping of "ko", "en" and "es" whose Korean is stored and whose translations go to the tables.</summary>
    string Text(YamlNode value, string path, string name)
    {
        if (value is YamlMappingNode languages)
        {
            var text = context.Translated(file, languages, path);
            Texts.Add(text);
            Check(name, text.Korean.Text, value);
            return text.Korean.Text;
        }
        var plain = Scalar(value);
        Check(name, plain, value);
        return plain;
    }

    /// <summary>Fields that name an actor must name one the story screen has.</summary>
    void Check(string name, string text, YamlNode value)
    {
        if (name.Contains("actorName", StringComparison.OrdinalIgnoreCase) && text.Length > 0)
            context.Actor(file, value, text);
    }

    object Enumeration(YamlNode value, Type type)
    {
        var text = Scalar(value);
        if (Enum.GetNames(type).FirstOrDefault(n => n == text) is { } exact)
            return Enum.Parse(type, exact);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && Enum.IsDefined(type, number))
            return Enum.ToObject(type, number);
        throw file.Fail(value, $"{type.Name} has no value \"{text}\"{Suggestions.Hint(text, Enum.GetNames(type))}; it has {string.Join(", ", Enum.GetNames(type))}");
    }

    object Task(YamlNode value, Type type, string path)
    {
        var map = file.Mapping(value, "a task: a mapping with \"task\" (or \"condition\") naming its class, and its fields");
        var kindNode = YamlFile.Find(map, "task") ?? YamlFile.Find(map, "condition") ?? throw file.Fail(value, "a task needs \"task\" (or \"condition\") naming its class");
        var kindName = Scalar(kindNode);
        var kind = GraphJson.KindOf(kindName);
        if (kind is null || !type.IsAssignableFrom(kind))
            throw file.Fail(kindNode, $"no task class \"{kindName}\"{Suggestions.Hint(kindName, context.KindsOf(type))}");
        var task = kind.GetConstructor(Type.EmptyTypes)?.Invoke(null)
            ?? throw file.Fail(kindNode, $"{kindName} cannot be written in a story file: it has no constructor without arguments");
        foreach (var (k, v) in map.Children)
            if (Scalar(k) is not ("task" or "condition"))
                Set(task, (YamlScalarNode)k, v, path);
        return task;
    }

    Array Array(YamlNode value, Type element, string path, string name)
    {
        var items = file.Sequence(value, "values").Children;
        var array = System.Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Convert(items[i], element, path + i.ToString(CultureInfo.InvariantCulture), name), i);
        return array;
    }

    object Record(YamlNode value, object target, string path)
    {
        foreach (var (k, v) in file.Mapping(value, $"the fields of a {target.GetType().Name}").Children)
            Set(target, (YamlScalarNode)k, v, path);
        return target;
    }

    /// <summary>Any other value (a colour, a pair) in the stored form's own JSON spelling.</summary>
    object? Json(YamlNode value, Type type)
    {
        try
        {
            return ToJson(value).Deserialize(type, GraphJson.Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw file.Fail(value, $"this is not a {type.Name}: {e.Message}");
        }
    }

    static JsonNode? ToJson(YamlNode value) => value switch
    {
        YamlMappingNode map => new JsonObject(map.Children.Select(p => KeyValuePair.Create(((YamlScalarNode)p.Key).Value ?? "", ToJson(p.Value)))),
        YamlSequenceNode list => new JsonArray([.. list.Children.Select(ToJson)]),
        YamlScalarNode { Value: null or "~" or "null" } => null,
        YamlScalarNode { Value: "true" } => JsonValue.Create(true),
        YamlScalarNode { Value: "false" } => JsonValue.Create(false),
        YamlScalarNode { Value: var text } when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) => JsonValue.Create(number),
        YamlScalarNode scalar => JsonValue.Create(scalar.Value),
        _ => null,
    };
}
