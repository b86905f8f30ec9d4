using System.Text.Json.Serialization;
using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

public sealed partial class DialogueTree
{
    /// <summary>Authoring mark of a finished tree.</summary>
    public bool completed { get; set; }

    public bool skipLocalization { get; set; }

    /// <summary>When the tree finishes, the next line reloads the story scene.</summary>
    public bool reloadDialogSceneOnNextSave { get; set; }

    /// <summary>The chapter the tree belongs to; visits and tags read it.</summary>
    public int chapter { get; set; }

    public int sheetOrder { get; set; }

    public bool includeAllIsolated { get; set; }

    /// <summary>The tree's nodes in their stored form; every clone builds its nodes from it.</summary>
    public string serializedGraph { get; set; } = "";

    /// <summary>Every asset the tree's nodes refer to, in order.</summary>
    public List<AssetReference?> _objectAssetReferences { get; set; } = [];

    /// <summary>The loaded assets, in the same order; empty slots for what did not load.</summary>
    [JsonIgnore]
    public List<object?> _runtimeRuntimeObjectReferences { get; set; } = [];

    public string guid
    {
        get => Guid;
        set => Guid = value;
    }

    /// <summary>Forgets the loaded assets; the asset cache keeps them until it releases everything.</summary>
    public void ClearAllStrongReferences()
    {
        if (Application.IsPlaying)
            _runtimeRuntimeObjectReferences.Clear();
    }

    /// <summary>A separate copy of the tree asset with nodes built from its stored form.</summary>
    public DialogueTree Clone()
    {
        var copy = new DialogueTree
        {
            Name = Name.EndsWith("(Clone)", StringComparison.Ordinal) ? Name[..^"(Clone)".Length] : Name,
            guid = guid,
            completed = completed,
            skipLocalization = skipLocalization,
            reloadDialogSceneOnNextSave = reloadDialogSceneOnNextSave,
            chapter = chapter,
            sheetOrder = sheetOrder,
            includeAllIsolated = includeAllIsolated,
            serializedGraph = serializedGraph,
            _objectAssetReferences = [.. _objectAssetReferences],
            actorParameterDictData = actorParameterDictData,
            Source = Source,
        };
        copy.SelfDeserialize();
        return copy;
    }

    /// <summary>Raised when a tree has built its nodes from the stored form.</summary>
    public static event Action<DialogueTree>? OnGraphDeserialized;

    bool loadedOnce;
    bool nodesLoaded;

    /// <summary>
    /// Builds the nodes from the stored form, with the loaded assets as the object table; nodes built before are
    /// replaced, so a clone can build again once its assets are loaded.
    /// </summary>
    public void SelfDeserialize()
    {
        if (Application.IsPlaying)
            _runtimeRuntimeObjectReferences = LoadPreloadedObjectReferences(_objectAssetReferences);
        else
            Log.Warning("SelfDeserialize unhandled error");
        if (serializedGraph.Length == 0)
            throw new NullReferenceException($"Tree '{Name}' has no stored form.");
        foreach (var node in AllNodes.ToArray())
            RemoveNode(node);
        GraphJson.Deserialize(this, serializedGraph);
        nodesLoaded = true;
        OnGraphDeserialized?.Invoke(this);
    }

    /// <summary>Builds the nodes the first time, and again later only while they have never been built.</summary>
    public void LoadJsonFromTextAsset()
    {
        if (!loadedOnce)
        {
            loadedOnce = true;
            SelfDeserialize();
        }
        else if (!nodesLoaded)
            SelfDeserialize();
    }
}
