using Vornix.Engine;

namespace Vornix.Game.Dialogue;

/// <summary>
/// A dialogue tree as the content build stores it: the tree's own settings, the actor names its nodes may use,
/// every asset its nodes refer to (in the order they are loaded) and the nodes' stored form.
/// </summary>
public sealed class DialogueTreeAsset
{
    /// <summary>The kind of the tree assets in the catalog.</summary>
    public const string Kind = "DialogueTree";

    public string Name { get; set; } = "";
    public string Guid { get; set; } = "";
    public int Chapter { get; set; }
    public int SheetOrder { get; set; }
    public bool Completed { get; set; }
    public bool SkipLocalization { get; set; }
    public bool ReloadDialogSceneOnNextSave { get; set; }
    public bool IncludeAllIsolated { get; set; }
    public List<string> ActorNames { get; set; } = [];
    public List<AssetReference?> ObjectAssetReferences { get; set; } = [];
    public string SerializedGraph { get; set; } = "";

    /// <summary>A tree asset without nodes yet: preparing it or cloning it builds them.</summary>
    public DialogueTree ToTree() => new()
    {
        Name = Name,
        guid = Guid,
        chapter = Chapter,
        sheetOrder = SheetOrder,
        completed = Completed,
        skipLocalization = SkipLocalization,
        reloadDialogSceneOnNextSave = ReloadDialogSceneOnNextSave,
        includeAllIsolated = IncludeAllIsolated,
        serializedGraph = SerializedGraph,
        _objectAssetReferences = [.. ObjectAssetReferences],
        actorParameterDictData = new ActorParameterDictData { keyNameList = [.. ActorNames], keyNameWithInstigatorList = ["INSTIGATOR", .. ActorNames] },
    };
}
