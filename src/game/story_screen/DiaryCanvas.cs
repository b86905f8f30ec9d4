using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// Tamsi's diary, an in-story app with one item per story day on two pages. A story node opens it on the day's
/// page and has the day's text typed; the player can open it too. It speaks as an actor, so that the story waits for
/// its typing.
/// </summary>
public sealed class DiaryCanvas : Component, IDialogueActor
{
    public const int PageCount = 2;

    /// <summary>Each chapter has this many days, in order.</summary>
    public const int DaysPerChapter = 5;

    public static DiaryCanvas? Instance { get; set; }

    int page;

    /// <summary>Where the diary hangs while the player has it open.</summary>
    public required SceneObject DiaryParentManual { get; init; }

    /// <summary>Where the diary hangs while a story node has it open.</summary>
    public required SceneObject DiaryParentEvent { get; init; }

    /// <summary>One item per day; the daily index is the position here.</summary>
    public required IReadOnlyList<DiaryDayItem> DiaryDayItems { get; init; }

    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }

    /// <summary>One fading group per page.</summary>
    public IReadOnlyList<CanvasGroupAlpha> PageAlphaList { get; init; } = [];

    public bool OpenedByNode { get; set; }

    /// <summary>Bound by the scene: told true when the diary is switched or faded on, false when it is switched off.</summary>
    public Action<bool>? Toggled { get; set; }

    public string ActorName { get; init; } = "";
    public string DisplayName { get; init; } = "";
    public AssetReference? PortraitRef { get; init; }
    public Color DialogueColor { get; init; } = Color.Black;
    public Transform? transform => IsAlive ? Transform : null;
    public AssetReference? MessengerPortraitRef { get; init; }
    public float CropHeight { get; init; }

    public int Page
    {
        get => page;
        set => UpdatePage(value);
    }

    public bool IsTypeCoroutineRunning => DiaryDayItems.Any(d => d.IsTypeCoroutineRunning);

    protected override void Awake() => ResetAll();

    public void StartType(int dailyIndex, bool isFastforward, string eventText, AssetReference? eventSpriteRef, string eventSpriteRefKey)
    {
        UpdatePageByDailyIndex(dailyIndex);
        DiaryDayItems[dailyIndex].StartType(isFastforward, eventText, eventSpriteRef, eventSpriteRefKey);
    }

    public void UpdatePageByDailyIndex(int dailyIndex)
    {
        var itemsPerPage = PageAlphaList.Count == 0 ? 0 : DiaryDayItems.Count / PageAlphaList.Count;
        UpdatePage(itemsPerPage == 0 ? 0 : dailyIndex / itemsPerPage);
    }

    public void UpdatePage(int newPage)
    {
        page = Math.Clamp(newPage, 0, PageCount - 1);
        for (var i = 0; i < PageAlphaList.Count; i++)
            PageAlphaList[i].SetAlphaImmediately(i == page ? 1 : 0);
    }

    public void ToggleToOn(bool openedByNode)
    {
        OpenedByNode = openedByNode;
        CanvasGroupAlpha.SetAlphaImmediately(1);
        Toggled?.Invoke(true);
    }

    public void ToggleToOff(bool openedByNode)
    {
        OpenedByNode = openedByNode;
        CanvasGroupAlpha.SetAlphaImmediately(0);
        Toggled?.Invoke(false);
    }

    public void OpenPopup()
    {
        CanvasGroupAlpha.SetTargetAlpha(1);
        Toggled?.Invoke(true);
    }

    public void ClosePopup() => CanvasGroupAlpha.SetTargetAlpha(0);

    public void OnClickClose() => ClosePopup();

    /// <summary>Shows the diary at once; opened by a node it lets touches through to the story underneath.</summary>
    public void ShowDiary()
    {
        CanvasGroupAlpha.SetAlphaImmediately(1);
        CanvasGroupAlpha.DisableRaycasts = OpenedByNode;
        Object.SetParent(OpenedByNode ? DiaryParentEvent : DiaryParentManual);
    }

    public void HideDiary() => CanvasGroupAlpha.SetAlphaImmediately(0);

    public void StoreContext(DiarySnapshot snapshot)
    {
        snapshot.canvasGroupAlpha ??= new CanvasGroupAlphaSnapshot();
        CanvasGroupAlpha.StoreContext(snapshot.canvasGroupAlpha);
        snapshot.diaryEntryList = [.. DiaryDayItems.Select(d => (DiaryEntry?)new DiaryEntry
        {
            isRevealed = d.IsRevealed,
            eventText = d.FinalTargetText,
            eventSpriteRefStr = d.EventSpriteRefKey,
        })];
    }

    /// <summary>Writes the saved days again at once, each after its picture is in the asset cache.</summary>
    public async Task RestoreContextAsync(DiarySnapshot snapshot)
    {
        CanvasGroupAlpha.RestoreContext(snapshot.canvasGroupAlpha);
        // The screen is saved only as the story presents a line, so a diary saved open is one that the story opened:
        // it comes back in the story's own spot, letting taps through, not as the player's diary over the story.
        if (CanvasGroupAlpha.TargetAlpha > 0)
            ToggleToOn(openedByNode: true);
        await RestoreEntriesAsync(snapshot);
    }

    /// <summary>
    /// Writes the saved days again at once without opening or closing the diary. A chapter that starts afresh keeps
    /// the days of the chapters read before it this way, though the rest of the screen starts empty.
    /// </summary>
    public async Task RestoreEntriesAsync(DiarySnapshot snapshot)
    {
        var entries = snapshot.diaryEntryList ?? [];
        for (var i = 0; i < entries.Count; i++)
        {
            if (i >= DiaryDayItems.Count)
                throw new IndexOutOfRangeException($"The saved diary has {entries.Count} days, the diary {DiaryDayItems.Count}.");
            var entry = entries[i];
            var item = DiaryDayItems[i];
            if (entry is not { isRevealed: true })
            {
                item.SetRevealed(false, false);
                continue;
            }
            var key = entry.eventSpriteRefStr;
            AssetReference? reference = null;
            if (!string.IsNullOrEmpty(key))
            {
                var pieces = key.Split(['[', ']'], StringSplitOptions.RemoveEmptyEntries);
                reference = new AssetReference(pieces.Length == 2 ? pieces[0] : key);
                await ObjectReferenceLoader.Instance.LoadObjectReferenceSingleAsync(reference);
            }
            item.StartType(true, entry.eventText ?? "", reference, key ?? "");
        }
        // The page is not saved; a diary that comes back open turns to the newest day written, as the story left it.
        if (CanvasGroupAlpha.TargetAlpha > 0 && entries.FindLastIndex(e => e is { isRevealed: true }) is var newest and >= 0)
            UpdatePageByDailyIndex(newest);
    }

    public void ConcealEntryCh1(DiarySnapshot? snapshot) => ConcealEntryRange(snapshot, 0, DaysPerChapter);
    public void ConcealEntryCh2(DiarySnapshot? snapshot) => ConcealEntryRange(snapshot, DaysPerChapter, DaysPerChapter);
    public void ConcealEntryCh3(DiarySnapshot? snapshot) => ConcealEntryRange(snapshot, 2 * DaysPerChapter, DaysPerChapter);

    /// <summary>Conceals days on screen and in the saved record, as a chapter starts over.</summary>
    public void ConcealEntryRange(DiarySnapshot? snapshot, int startIndex, int count)
    {
        if (snapshot?.diaryEntryList is not { } entries || count <= 0)
            return;
        for (var i = Math.Max(0, startIndex); i < startIndex + count; i++)
        {
            if (i < DiaryDayItems.Count)
                DiaryDayItems[i].SetRevealed(false, false);
            if (i < entries.Count && entries[i] is { } entry)
                entry.isRevealed = false;
        }
    }

    public void ResetAll()
    {
        foreach (var item in DiaryDayItems)
            item.SetRevealed(false, false);
        UpdatePage(0);
    }
}
