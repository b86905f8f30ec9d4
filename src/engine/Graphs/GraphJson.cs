using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vornix.Engine.Graphs;

/// <summary>
/// The stored form of a graph: its nodes in order, each with its kind and its public fields and properties, the
/// connections as pairs of node indexes in each source's port order, and the prime node's index. Node kinds and the
/// kinds of the tasks they hold are found by class name among the registered types.
/// </summary>
public static class GraphJson
{
    const string KindKey = "$kind";
    /// <summary>Looked up once for every node read, so reads take no lock.</summary>
    static readonly ConcurrentDictionary<string, Type> kinds = new(StringComparer.Ordinal);
    /// <summary>The compile-time descriptions of the registered assemblies' classes, consulted before reflection.</summary>
    static readonly List<IJsonTypeInfoResolver> described = [];
    static volatile JsonSerializerOptions? options;
    static readonly object scanGate = new();
    static volatile Task scanning = Task.CompletedTask;

    /// <summary>
    /// Makes every concrete node and task class of the assembly readable by its class name, described by the
    /// resolver that the assembly names with <see cref="StoredNodeFormsAttribute"/> where it names one.
    /// </summary>
    public static void Register(Assembly assembly)
    {
        // Listing every type of an assembly takes a while at start-up; it goes on beside the start, after the listings
        // of the assemblies registered before, and the first look-up of a kind waits for it.
        lock (scanGate)
        {
            var before = scanning;
            scanning = before.ContinueWith(_ =>
            {
                before.GetAwaiter().GetResult();
                AddKinds(assembly);
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
        if (assembly.GetCustomAttribute<StoredNodeFormsAttribute>() is not { } forms)
            return;
        lock (described)
        {
            if (described.Any(r => r.GetType() == forms.Resolver))
                return;
            described.Add((IJsonTypeInfoResolver)(Activator.CreateInstance(forms.Resolver)
                ?? throw new InvalidOperationException($"'{forms.Resolver}' cannot be made.")));
            // The next read builds its options with the new description.
            options = null;
        }
    }

    static void AddKinds(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
            if (!type.IsAbstract && !type.IsGenericTypeDefinition && (typeof(Node).IsAssignableFrom(type) ||
                typeof(ActionTask).IsAssignableFrom(type) || typeof(ConditionTask).IsAssignableFrom(type)))
                kinds[type.Name] = type;
    }

    public static Type? KindOf(string name)
    {
        var scan = scanning;
        if (!scan.IsCompletedSuccessfully)
            scan.GetAwaiter().GetResult();
        return kinds.GetValueOrDefault(name);
    }

    /// <summary>The options that node fields are written and read with: public fields included, enums by name.</summary>
    public static JsonSerializerOptions Options => options ??= CreateOptions();

    static JsonSerializerOptions CreateOptions()
    {
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        };
        o.Converters.Add(new JsonStringEnumConverter());
        o.Converters.Add(new KindConverter<ActionTask>());
        o.Converters.Add(new KindConverter<ConditionTask>());
        IJsonTypeInfoResolver[] resolvers;
        lock (described)
            resolvers = [.. described, new DefaultJsonTypeInfoResolver()];
        o.TypeInfoResolver = JsonTypeInfoResolver.Combine(resolvers).WithAddedModifier(SkipRuntimeMembers);
        o.MakeReadOnly(populateMissingResolver: true);
        return o;
    }

    /// <summary>What the runtime keeps about a running node or task is not part of its stored form.</summary>
    static void SkipRuntimeMembers(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            var p = info.Properties[i];
            var declaring = p.DeclaringType;
            var runtime = declaring == typeof(Node) && p.Name is not (nameof(Node.UID) or nameof(Node.Tag) or nameof(Node.Comment) or nameof(Node.Name))
                || declaring == typeof(ActionTask) || (declaring == typeof(ConditionTask) && p.Name != nameof(ConditionTask.Invert));
            // A member written but never readable back (a computed value) is left out too.
            if (runtime || (p.Set is null && !p.PropertyType.IsAssignableTo(typeof(System.Collections.IList))))
                info.Properties.RemoveAt(i);
        }
    }

    public static string Serialize(Graph graph)
    {
        var nodes = new JsonArray();
        foreach (var node in graph.AllNodes)
        {
            var o = JsonSerializer.SerializeToNode(node, node.GetType(), Options)!.AsObject();
            var withKind = new JsonObject { [KindKey] = node.GetType().Name };
            foreach (var (key, value) in o.ToList())
            {
                o.Remove(key);
                withKind[key] = value;
            }
            nodes.Add(withKind);
        }
        var index = graph.AllNodes.Select((n, i) => (n, i)).ToDictionary(p => p.n, p => p.i);
        var connections = new JsonArray();
        foreach (var node in graph.AllNodes)
            foreach (var c in node.OutConnections)
                connections.Add(new JsonArray(index[c.Source], index[c.Target]));
        var root = new JsonObject
        {
            ["nodes"] = nodes,
            ["connections"] = connections,
            ["prime"] = graph.PrimeNode is { } prime ? index[prime] : -1,
        };
        return root.ToJsonString();
    }

    /// <summary>Fills an empty graph from its stored form; an unknown node kind or a broken index is an error.</summary>
    public static void Deserialize(Graph into, string json)
    {
        if (into.AllNodes.Count > 0)
            throw new InvalidOperationException($"Graph '{into.Name}' already has nodes.");
        // Read straight from the parsed document: a node is deserialized from its own bytes, with no tree of nodes
        // built and written out again on the way.
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException("A graph is an object.");
        var nodes = new List<Node>();
        if (root.TryGetProperty("nodes", out var stored) && stored.ValueKind != JsonValueKind.Null)
            foreach (var item in stored.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Object)
                    throw new JsonException("A node is an object.");
                var kindName = item.TryGetProperty(KindKey, out var k) && k.ValueKind == JsonValueKind.String
                    ? k.GetString()! : throw new JsonException("A node has no kind.");
                var kind = KindOf(kindName) ?? throw new JsonException($"No node kind '{kindName}'.");
                var node = (Node)(item.Deserialize(kind, Options) ?? throw new JsonException($"Node of kind '{kindName}' is empty."));
                nodes.Add(into.AddNode(node));
            }
        if (root.TryGetProperty("connections", out var connections) && connections.ValueKind != JsonValueKind.Null)
            foreach (var pair in connections.EnumerateArray())
            {
                if (pair.ValueKind != JsonValueKind.Array || pair.GetArrayLength() < 2)
                    throw new JsonException("A connection is a pair.");
                into.Connect(At(pair[0]), At(pair[1]));
            }
        var prime = root.TryGetProperty("prime", out var p) && p.ValueKind != JsonValueKind.Null ? p.GetInt32() : -1;
        into.PrimeNode = prime >= 0 ? At(p) : nodes.FirstOrDefault();
        foreach (var node in nodes)
            node.OnAfterDeserialize();

        Node At(JsonElement index)
        {
            var i = index.ValueKind == JsonValueKind.Number ? index.GetInt32() : -1;
            return i >= 0 && i < nodes.Count ? nodes[i] : throw new JsonException($"No node at index {i}.");
        }
    }

    /// <summary>Writes a task with its kind beside its fields, so that a list of tasks keeps each task's class.</summary>
    sealed class KindConverter<TBase> : JsonConverter<TBase> where TBase : class
    {
        public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(TBase);

        public override TBase? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var o = JsonNode.Parse(ref reader)?.AsObject();
            if (o is null)
                return null;
            var kindName = o[KindKey]?.GetValue<string>() ?? throw new JsonException("A task has no kind.");
            var kind = KindOf(kindName) ?? throw new JsonException($"No task kind '{kindName}'.");
            o.Remove(KindKey);
            return (TBase?)o.Deserialize(kind, options);
        }

        public override void Write(Utf8JsonWriter writer, TBase value, JsonSerializerOptions options)
        {
            var o = JsonSerializer.SerializeToNode(value, value.GetType(), options)!.AsObject();
            writer.WriteStartObject();
            writer.WriteString(KindKey, value.GetType().Name);
            foreach (var (key, v) in o)
            {
                writer.WritePropertyName(key);
                if (v is null) writer.WriteNullValue();
                else v.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
    }
}

/// <summary>
/// Names, on an assembly of node and task classes, the compile-time description of their stored form (a generated
/// JSON context with a parameterless constructor), so that reading a graph builds no serializer by reflection.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class StoredNodeFormsAttribute(Type resolver) : Attribute
{
    public Type Resolver { get; } = resolver;
}
