using System.Text;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.DevTools;

/// <summary>
/// The play-log panel: this device's log page by page, or the log another device uploaded, fetched by its code.
/// Every page change reads the source again, so events logged while the panel is open appear on the next one.
/// </summary>
public sealed partial class PalvaneLogViewer : Component
{
    public const string EmptyText = "EMPTY";
    public const string NoPagesText = "--/--";
    public const string RemoteLogFileName = "remotelog.txt";
    public const int DefaultEntryCountPerPage = 20;

    const string RemoteLogPrompt = "Play Log Error Device ID";
    const string RemoteLogTitle = "Remote Log";
    const string ConfirmKey = "\\확인";
    const string CancelKey = "\\취소";

    /// <summary>Where a remote load writes its records as text: the working folder, where a developer runs the game.</summary>
    public static string RemoteLogFilePath { get; set; } = RemoteLogFileName;

    public required Label logText { get; init; }
    public required Label pageText { get; init; }
    public SceneObject? loadRemoteLogButton { get; init; }
    public int entryCountPerPage { get; init; } = DefaultEntryCountPerPage;

    public int curPage { get; private set; }
    public int pages { get; private set; }
    public IPalvaneLogSource? logSource { get; private set; }

    ConfirmPopup? Popup => GetComponentInParent<ISceneGroup>()?.ConfirmPopup;

    protected override void OnEnable() => Activate();

    /// <summary>The panel was shown: back to this device's log, from its first page.</summary>
    public void Activate()
    {
        logSource = PalvaneLogManager.Instance;
        if (PalvaneLogManager.Instance is { } manager)
            manager.logViewer = this;
        UpdateToPage(0);
        // The developer flag of the save is what shows the remote load; these tools run only under the editor, which
        // counts as such a build.
        loadRemoteLogButton?.SetActive(SaveLoadManager.Instance?.saveData?.cheatMode == true || Menu.EnableAdmin);
    }

    public void UpdateToPage(int page)
    {
        if (!Object.ActiveInHierarchy)
            return;
        FlushAndRecount();
        curPage = pages <= 0 || page < 0 ? 0 : Math.Min(page, pages - 1);
        RefreshPage();
    }

    public void GoToFirstPage() => UpdateToPage(0);
    public void GoToPrevPage() => UpdateToPage(curPage - 1);
    public void GoToNextPage() => UpdateToPage(curPage + 1);
    public void GoToLastPage() => UpdateToPage(pages - 1);

    public void Refresh()
    {
        if (!Object.ActiveInHierarchy)
            return;
        FlushAndRecount();
        RefreshPage();
    }

    void FlushAndRecount()
    {
        logSource ??= PalvaneLogManager.Instance;
        if (logSource is null)
        {
            pages = 0;
            return;
        }
        logSource.Flush();
        var count = logSource.Count();
        pages = (int)((count + entryCountPerPage - 1) / entryCountPerPage);
    }

    void RefreshPage()
    {
        if (pages <= 0 || logSource is null)
        {
            logText.Text = EmptyText;
            pageText.Text = NoPagesText;
            return;
        }
        var text = new StringBuilder();
        foreach (var entry in logSource.Read((long)entryCountPerPage * curPage, entryCountPerPage))
            text.Append(entry.ToColoredString()).Append('\n');
        logText.Text = text.ToString();
        pageText.Text = $"{curPage + 1}/{pages}";
    }

    /// <summary>Asks for the code of the device whose uploaded log to show.</summary>
    public void LoadRemoteLog()
    {
        if (Popup is not { } popup)
            return;
        popup.OpenInputFieldPopup(RemoteLogTitle, () => ConfirmRemoteLoad(popup), popup.ClosePopup, "", Header.Normal,
            LocalizedTextUtil.Localized(ConfirmKey), LocalizedTextUtil.Localized(CancelKey));
        popup.SetMessage(RemoteLogPrompt);
    }

    void ConfirmRemoteLoad(ConfirmPopup popup)
    {
        var code = popup.InputFieldText;
        popup.ClosePopup();
        ShowRemoteLogAsync(code).LogFaults(this);
    }

    /// <summary>Fetches the log uploaded under the code, shows it from its first page and writes it out as text.</summary>
    public async Task ShowRemoteLogAsync(string code)
    {
        var source = new PalvaneRemoteLogSource();
        await source.LoadPlayLogAsync(code);
        if (!IsAlive)
            return;
        logSource = source;
        UpdateToPage(0);
        var text = new StringBuilder();
        foreach (var entry in source.Read(0, (int)source.Count()))
            text.Append(entry.ToTabbedString()).Append('\n');
        File.WriteAllText(RemoteLogFilePath, text.ToString());
    }
}
