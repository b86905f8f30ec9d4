using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// The in-story chat app: statements routed to it appear as chat bubbles on the left or the right, or as system
/// notices, one message part per tap, with an optional picture. It keeps a record of each line for the save and
/// never holds more than a screenful or two.
/// </summary>
public sealed class Messenger : Component, IAddLine
{
    /// <summary>Past this many lines the oldest are dropped, this many at a time.</summary>
    public const int MaxLineCount = 20;
    public const int DroppedLineCount = 10;

    readonly List<MessengerChatLine> lines = [];
    List<MessengerLineSnapshot> lineSnapshotList = [];

    public required Func<SceneObject> LeftLineTemplate { get; init; }
    public required Func<SceneObject> RightLineTemplate { get; init; }
    public required Func<SceneObject> SystemLineTemplate { get; init; }

    /// <summary>The scroll view's content: each chat line is one child.</summary>
    public required SceneObject ChatLineParent { get; init; }

    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }
    public required ScrollRect ScrollRect { get; init; }

    public Queue<(SubtitlesRequestInfo info, string line)>? Queue { get; private set; }

    /// <summary>One record per shown line, in the order of the lines.</summary>
    public IReadOnlyList<MessengerLineSnapshot> LineSnapshotList => lineSnapshotList;

    /// <summary>The lines as shown, oldest first.</summary>
    public IReadOnlyList<MessengerChatLine> Lines => lines;

    // Whatever the scene left under the content is not part of the story.
    protected override void Awake() => ClearAll();

    public void SetQueue(Queue<(SubtitlesRequestInfo info, string line)>? queue) => Queue = queue;

    public void AddLine(AssetReference? portraitImageSpriteRef, string speakerName, string message, bool rightSide,
        AssetReference? attachedImageSpriteRef, bool systemMessage) =>
        AddLine(new MessengerLineSnapshot
        {
            portraitImageSpriteRefStr = portraitImageSpriteRef.GetKey(),
            speakerName = speakerName,
            message = message,
            rightSide = rightSide,
            attachedImageSpriteRefStr = attachedImageSpriteRef.GetKey(),
            systemMessage = systemMessage,
        });

    /// <summary>Shows a new or a saved line below the others; its pictures come from the asset cache.</summary>
    public void AddLine(MessengerLineSnapshot lineSnapshot)
    {
        var template = lineSnapshot.systemMessage ? SystemLineTemplate : lineSnapshot.rightSide ? RightLineTemplate : LeftLineTemplate;
        var made = template();
        var line = made.GetComponent<MessengerChatLine>()
            ?? throw new InvalidOperationException($"The chat line template '{made.Name}' has no {nameof(MessengerChatLine)}.");
        made.SetParent(ChatLineParent);
        line.SpeakerText = lineSnapshot.speakerName ?? "";
        line.Text = lineSnapshot.message;

        var portraitRef = Reference(lineSnapshot.portraitImageSpriteRefStr);
        var attachedRef = Reference(lineSnapshot.attachedImageSpriteRefStr);
        line.PortraitImageSprite = CachedSprite(portraitRef);
        line.SetAttachedImageSprite(CachedSprite(attachedRef), attachedRef);

        lineSnapshotList.Add(lineSnapshot);
        lines.Add(line);
        if (lineSnapshotList.Count > MaxLineCount)
            DropOldestLines();
    }

    void DropOldestLines()
    {
        foreach (var old in lines.Take(DroppedLineCount))
            old.Object.DestroyImmediate();
        lines.RemoveRange(0, DroppedLineCount);
        lineSnapshotList = [.. lineSnapshotList.Skip(DroppedLineCount)];
    }

    static AssetReference? Reference(string? key) => string.IsNullOrEmpty(key) ? null : new AssetReference(key);

    static Sprite? CachedSprite(AssetReference? reference) =>
        reference is null ? null : AsyncResources.Instance?.Get<object>(reference) as Sprite;

    public void ScrollToBottom()
    {
        // The content's size must be current before the position is set, and the position's move laid out after.
        if (!LayoutRebuilder.Suspended)
            LayoutRebuilder.ForceRebuildAll();
        ScrollRect.NormalizedPosition = System.Numerics.Vector2.Zero;
        if (!LayoutRebuilder.Suspended)
            LayoutRebuilder.ForceRebuildAll();
    }

    /// <summary>Removes every line. They leave the screen now; their objects go at the end of the frame.</summary>
    public void ClearAll()
    {
        foreach (var child in ChatLineParent.Children)
        {
            child.SetActive(false);
            child.Destroy();
        }
        lines.Clear();
        lineSnapshotList = [];
    }

    /// <summary>A tap on the panel goes on with the story.</summary>
    public void ContinueDialog() => StoryLoop.ContinueDialog();

    public void StoreContext(MessengerSnapshot snapshot)
    {
        snapshot.canvasGroupAlpha ??= new CanvasGroupAlphaSnapshot();
        CanvasGroupAlpha.StoreContext(snapshot.canvasGroupAlpha);
        snapshot.lineSnapshotList = [.. lineSnapshotList];
    }

    /// <summary>Rebuilds the saved lines once their portraits and pictures are in the asset cache.</summary>
    public async Task RestoreContextAsync(MessengerSnapshot snapshot)
    {
        CanvasGroupAlpha.RestoreContext(snapshot.canvasGroupAlpha);
        ClearAll();
        var saved = snapshot.lineSnapshotList?.OfType<MessengerLineSnapshot>().ToList() ?? [];
        var loader = ObjectReferenceLoader.Instance;
        List<AssetReference?> portraits = [.. saved.Select(l => Reference(l.portraitImageSpriteRefStr)).Where(r => r is not null)];
        List<AssetReference?> pictures = [.. saved.Select(l => Reference(l.attachedImageSpriteRefStr)).Where(r => r is not null)];
        await Task.WhenAll(loader.LoadObjectReferencesAsync(portraits), loader.LoadObjectReferencesAsync(pictures));
        foreach (var line in saved)
            AddLine(line);
        // The wall showed its newest line when it was saved, and shows it again.
        ScrollToBottom();
    }
}
