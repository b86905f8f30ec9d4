using System.Globalization;
using System.Text;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Save;

namespace Vornix.Game.Platform;

/// <summary>The save-incident upload: the document is filled, PATCHed to the device's path, and the outcome shown.</summary>
public sealed partial class ErrorReporter
{
    public const string UploadingKey = "\\저장 파일 문제 업로드 중...";
    public const string SucceededKey = "\\업로드가 성공적으로 완료됐습니다.\\n\\n업로드 코드: {0}\\n용량: {1:n0}바이트\\nTS: {2}\\n\\n<color=brown>본 화면의 스크린샷을 찍어 공식 카페에 버그 신고를 부탁드립니다.</color>\\n\\n업로드된 데이터를 분석한 뒤 카페에서 다음 절차를 안내해 드리겠습니다.\\n\\n공식 카페로 이동하거나, 안내받은 복구 코드를 입력하세요.";
    public const string SucceededTitleKey = "\\업로드 완료";
    public const string CloseKey = "\\닫기";
    public const string RecoveryCodeKey = "\\복구 코드 입력";
    public const string CommunityKey = "\\공식 카페 이동";
    public const string OkKey = "\\확인";
    public const string NotSetUpKey = "\\저장 파일을 보낼 곳이 설정되지 않았습니다.";
    public const string UploadFailedFormat = "SAVE FILE UPLOAD FAILED: {0}";
    public const string ProgressTitle = "Please Wait...";
    public const string TimestampFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";
    public const string StackTraceSeparator = "///";

    /// <summary>How long the upload may take before it counts as failed.</summary>
    public static readonly TimeSpan UploadTimeout = TimeSpan.FromSeconds(30);

    /// <summary>The client of each upload; tests name one of their own.</summary>
    public Func<HttpClient> HttpClientFactory { get; init; } = () => new HttpClient { Timeout = UploadTimeout };

    /// <summary>The popup that shows the progress and the outcome: the menu layer's, else the shared one.</summary>
    public ConfirmPopup? Popup { get; init; }

    ConfirmPopup? CurrentPopup => Popup ?? Menu.SceneGroup?.ConfirmPopup ?? ConfirmPopup.Instance;

    ShortMessage? Toast => Menu.SceneGroup?.ShortMessage ?? ShortMessage.Instance;

    /// <summary>The collection of the save-incident documents.</summary>
    public static string CollectionPath => ConfigPopup.BaseUrl + "/save";

    /// <summary>Only a web address counts; with the setting empty nothing is ever sent.</summary>
    public static bool IsUploadSetUp =>
        Uri.TryCreate(ConfigPopup.BaseUrl, UriKind.Absolute, out var root) && (root.Scheme == Uri.UriSchemeHttps || root.Scheme == Uri.UriSchemeHttp);

    /// <summary>
    /// Uploads the save files of the slot ring with the caught errors. The task ends once the player sees the outcome;
    /// it fails only when there is no popup to show the upload in.
    /// </summary>
    public async Task UploadSaveFileIncidentAsync(IReadOnlyList<Exception> exceptionList, bool notCriticalError)
    {
        var popup = CurrentPopup ?? throw new InvalidOperationException("There is no popup to show the upload in.");
        if (!IsUploadSetUp)
        {
            popup.OpenConfirmPopup(LocalizedTextUtil.Localized(NotSetUpKey), popup.ClosePopup);
            return;
        }
        OpenProgress(popup, LocalizedTextUtil.Localized(UploadingKey));
        var id = GetOrCreateErrorDeviceId();
        var target = new Uri(string.Format("{0}/{1}", CollectionPath, id));
        var file = new ErrorFile();

        var fields = file.fields;
        Guard(() => fields.uploadDate.timestampValue = Engine.Time.WallClock.ToUniversalTime().ToString(TimestampFormat, CultureInfo.InvariantCulture));
        Guard(() => fields.stackTraceMessage.stringValue = string.Join(StackTraceSeparator, exceptionList.Select(e => e.ToString())));
        Guard(() => fields.appMetaInfo.stringValue = ConfigPopup.Instance?.GetAppMetaInfo() ?? Menu.GetAppMetaInfo());
        Guard(() => fields.userId.stringValue = Menu.GetUserId());

        if (!ReadSaveFiles(file, out var slotFailure))
        {
            var close = QuitVariant(popup, notCriticalError);
            OpenOneMessage(popup, string.Format(UploadFailedFormat, slotFailure), close);
            return;
        }

        try
        {
            using var client = HttpClientFactory();
            var patchData = file.ToJson();
            using var content = new StringContent(patchData, Encoding.UTF8, "application/json");
            using var response = await HttpClientExtensions.PatchAsync(client, target, content);
            if (!IsAlive)
                return;
            if (response.IsSuccessStatusCode)
                ShowSucceeded(popup, id, patchData.Length, fields.uploadDate.timestampValue, notCriticalError);
            else
            {
                popup.ClosePopup();
                var reason = response.ReasonPhrase ?? ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture);
                Toast?.Show(string.Format("{0}", reason), ShortMessage.MessageType.Error);
                if (notCriticalError)
                    OpenOneMessage(popup, string.Format(UploadFailedFormat, reason), popup.ClosePopup);
                else
                    Manager?.ProcessCriticalLoadError();
            }
        }
        catch (Exception e)
        {
            if (!IsAlive)
                return;
            Log.Warning("The save files could not be uploaded: " + Redacted(e.Message, target), this);
            OpenOneMessage(popup, Redacted(e.Message, target), CriticalErrorVariant(popup, notCriticalError));
        }
    }

    /// <summary>
    /// The current slot's file and the seven before it, newest first; an unreadable file is empty text. The stored
    /// slot is stepped back once per file as the ring is walked, and put back afterwards, so that later reports and
    /// the save manager find it where it was.
    /// </summary>
    static bool ReadSaveFiles(ErrorFile file, out string failure)
    {
        failure = "";
        var startSlot = SaveLoadManager.GetSaveSlot();
        try
        {
            for (var k = 0; k < ErrorFile.SaveFileCount; k++)
            {
                try
                {
                    file.SaveData(k).bytesValue = Convert.ToBase64String(File.ReadAllBytes(SaveLoadManager.LoadFileName));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
                {
                    file.SaveData(k).bytesValue = "";
                }
                SaveLoadManager.DecreaseSaveDataSlotAndWrite();
            }
            return true;
        }
        catch (Exception e)
        {
            failure = e.ToString();
            return false;
        }
        finally
        {
            try
            {
                Preferences.SetInt(SaveLoadManager.saveDataSlotKey, startSlot);
                Preferences.Save();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("The save slot could not be put back: " + e.Message);
            }
        }
    }

    void ShowSucceeded(ConfirmPopup popup, string id, int size, string timestamp, bool notCriticalError)
    {
        var message = LocalizedTextUtil.Localized(SucceededKey, id, size, timestamp);
        var recovery = () =>
        {
            popup.ClosePopup();
            Manager?.EnterRecoveryCode();
        };
        if (notCriticalError)
            popup.OpenTwoButtonPopup(message, popup.ClosePopup, recovery, LocalizedTextUtil.Localized(SucceededTitleKey),
                LocalizedTextUtil.Localized(CloseKey), LocalizedTextUtil.Localized(RecoveryCodeKey));
        else
            popup.OpenTwoButtonPopup(message, () => ConfigPopup.Instance?.OpenCommunity(), recovery, LocalizedTextUtil.Localized(SucceededTitleKey),
                LocalizedTextUtil.Localized(CommunityKey), LocalizedTextUtil.Localized(RecoveryCodeKey));
    }

    static SaveLoadManager? Manager => SaveLoadManager.Instance is { IsAlive: true } manager ? manager : null;

    static Action QuitVariant(ConfirmPopup popup, bool notCriticalError) => notCriticalError ? popup.ClosePopup : Application.Quit;

    static Action CriticalErrorVariant(ConfirmPopup popup, bool notCriticalError) =>
        notCriticalError ? popup.ClosePopup : () => Manager?.ProcessCriticalLoadError();

    /// <summary>A wait popup that the player cannot dismiss; the outcome popup takes its place.</summary>
    static void OpenProgress(ConfirmPopup popup, string text) =>
        popup.ResetAllAndSetTitle(ProgressTitle, WindowSkin.Vibrant, ButtonSkin.Auto).SetMessage(text).OpenPopup();

    static void OpenOneMessage(ConfirmPopup popup, string message, Action close) =>
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(OkKey), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(message)
            .SetConfirmText(LocalizedTextUtil.Localized(OkKey))
            .SetConfirmAction(close)
            .OpenPopup();

    /// <summary>One member of the document; a failure leaves it empty and the upload goes on.</summary>
    void Guard(Action fill)
    {
        try
        {
            fill();
        }
        catch (Exception e)
        {
            Log.Warning("A member of the save report stays empty: " + e.Message, this);
        }
    }

    /// <summary>An error's text without the address's query, where a key of the database could ride.</summary>
    static string Redacted(string text, Uri target) =>
        target.Query.Length > 1 ? text.Replace(target.Query, "?…", StringComparison.Ordinal) : text;
}
