using System.Text;
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;

namespace Vornix.Game.Tests.Dialogue;

/// <summary>
/// A story scene in miniature for loading trees: a controller, the asset cache, a loading curtain that records what
/// it hears, and an asset store of small "thing" assets and tree assets written to a temporary folder.
/// </summary>
public sealed class TreeRig : IDisposable
{
    public const string ThingKind = "Thing";

    readonly string folder = Path.Combine(Path.GetTempPath(), "vornix-trees-" + Guid.NewGuid().ToString("N"));
    readonly List<AssetEntry> entries = [];
    readonly IDisposable subscription;

    public TreeRig(bool curtain = true)
    {
        DialogueTree.ResetStatics();
        Host = new HeadlessHost(folder);
        subscription = Log.Subscribe(e => Logged.Add(e));
        Cache = new AsyncResources();
        AsyncResources.Instance = Cache;
        var roots = new List<SceneObject>
        {
            new("Controller") { Components = { Controller } },
            new("Cache") { Components = { Cache } },
        };
        if (curtain)
            roots.Add(new SceneObject("Curtain") { Tag = AsyncLoadingCanvas.Tag, Components = { Curtain } });
        Scene = SceneManager.LoadNow(new SceneFromFunction("Dialog", () => roots));
        GraphJson.Register(typeof(TreeRig).Assembly);
    }

    public HeadlessHost Host { get; }
    public Scene Scene { get; }
    public DialogueTreeController Controller { get; } = new();
    public AsyncResources Cache { get; }
    public CurtainRecorder Curtain { get; } = new();
    public List<LogEntry> Logged { get; } = [];

    public IEnumerable<string> Warnings => Logged.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);
    public IEnumerable<string> Errors => Logged.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>A "thing" asset whose file lists the GUIDs of the things it needs besides itself.</summary>
    public AssetReference Thing(string address, params AssetReference[] needs) =>
        Add(address, ThingKind, Encoding.UTF8.GetBytes(string.Join(",", needs.Select(n => n.RuntimeKey))));

    /// <summary>A tree asset holding the stored form of the given tree and the assets it refers to.</summary>
    public AssetReference TreeAsset(string name, DialogueTree nodes, params AssetReference[] references) =>
        Add("story/" + name, DialogueTreeAsset.Kind, ContentLoaders.Write(new DialogueTreeAsset
        {
            Name = name,
            Guid = AssetGuidOf(name),
            SerializedGraph = GraphJson.Serialize(nodes),
            ObjectAssetReferences = [.. references],
        }));

    static string AssetGuidOf(string address) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(address)));

    AssetReference Add(string address, string kind, byte[] bytes)
    {
        var path = $"files/{address}.bin";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, path))!);
        File.WriteAllBytes(Path.Combine(folder, path), bytes);
        var entry = new AssetEntry { Guid = AssetGuidOf(address), Address = address, Kind = kind, Path = path };
        entries.Add(entry);
        Assets.Initialize(new AssetCatalog(entries), folder);
        ContentLoaders.RegisterAll();
        Assets.RegisterLoader(ThingKind, (e, b) => new ThingAsset(e.Address, Encoding.UTF8.GetString(b)));
        return new AssetReference(entry.Guid);
    }

    /// <summary>Starts async work with the scene's context current, so that its awaits resume in frames.</summary>
    public T Start<T>(Func<T> start)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Scene.Context);
        try { return start(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    /// <summary>Steps frames until the task ends and gives its result.</summary>
    public T Await<T>(Task<T> task)
    {
        Assert.True(Host.StepUntil(() => task.IsCompleted), "the task did not end");
        return task.GetAwaiter().GetResult();
    }

    public void StepUntil(Func<bool> condition) => Assert.True(Host.StepUntil(condition), "the condition never held");

    /// <summary>The asset store's tree, loaded and kept in the cache as a parent tree's preparation would.</summary>
    public DialogueTree LoadTree(AssetReference tree)
    {
        Await(Start(() => DialogueTree.LoadObjectReferencesAsync([tree])));
        return Cache.Get<DialogueTree>(tree)!;
    }

    public void Dispose()
    {
        subscription.Dispose();
        DialogueTree.ResetStatics();
        Data.TextureSizeTableLoader = null;
        AsyncResources.Instance = null;
        Host.Dispose();
        Assets.Reset();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>A loaded "thing": its address, and the things it needs besides itself.</summary>
public sealed class ThingAsset(string address, string needs) : IExternalAssetOwner
{
    public string Address { get; } = address;

    public List<AssetReference> GetExternalAssetList() =>
        [.. needs.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(k => new AssetReference(k))];

    public override string ToString() => Address;
}

/// <summary>The loading curtain as the loaders see it: it hears named messages and records them.</summary>
public sealed class CurtainRecorder : Component
{
    public List<string> Heard { get; } = [];

    /// <summary>Called with the number of each list load as it begins (1 for the first).</summary>
    public Action<int>? OnListLoad { get; set; }

    int lists;

    public void StartLoading() => Heard.Add("start");
    public void StopLoading() => Heard.Add("stop");

    public void SetLoadingTotalCount(int count)
    {
        Heard.Add("total " + count);
        OnListLoad?.Invoke(++lists);
    }

    public void IncreaseLoadingCount() => Heard.Add("+1");
}

/// <summary>A line that waits for the player; <see cref="Finish"/> goes on along its first output.</summary>
public sealed class WaitLine : DTNode
{
    public static readonly List<string> Shown = [];

    public string text { get; set; } = "";

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        Shown.Add(text);
        return Status.Running;
    }

    public void Finish()
    {
        Status = Status.Success;
        DLGTree.Continue(0);
    }
}

/// <summary>A node that ends its tree in failure at once.</summary>
public sealed class FailTree : DTNode
{
    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        DLGTree.Stop(false);
        return Status.Failure;
    }
}
