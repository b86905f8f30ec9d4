/*
 * Turns a platform text key into wording for the player through one table from key to Korean
 * source text. Both lookups try the table first and pass a source they find to LocalizedTextUtil.
 * They part ways on values and on ids outside the table. PlatformTextHelper exposes the plain
 * lookup to the platform layer.
 */
using Vornix.Game.Core;

namespace Vornix.Game.Platform;

/// <summary>
/// The wording of the platform layer's text keys: each key with a text has its Korean source, which the string
/// tables translate; a key without one shows as itself.
/// </summary>
public static class TextHelper
{
    /// <summary>
    /// Each source begins with one backslash, the same form as the text keys in PlayAdButton.
    /// Because the initializer assigns by index, a key listed twice keeps its last text without an
    /// error.
    /// </summary>
    static readonly Dictionary<string, string> sourceTexts = new()
    {
        [PlatformTextKeys.Loading] = "\\클라우드 불러오기 중...",
        [PlatformTextKeys.Saving] = "\\클라우드 저장 중...",
        [PlatformTextKeys.LoggingIn] = "\\로그인 중...",
        [PlatformTextKeys.CloudLoadFail] = "\\클라우드 불러오기에 실패했습니다.",
        [PlatformTextKeys.CloudSaveFail] = "\\클라우드 저장에 실패했습니다.",
        [PlatformTextKeys.SavedPopup] = "\\클라우드 저장이 완료됐습니다.",
        [PlatformTextKeys.LoadConfirmPopup] = "\\클라우드 불러오기를 진행하시겠습니까?",
        [PlatformTextKeys.SaveConfirmPopup] = "\\클라우드 저장을 진행하시겠습니까?",
        [PlatformTextKeys.LoadRollbackAlert] = "\\<color=red>경고: 지금 플레이 중인 데이터가 불러오려는 데이터보다 더 많이 진행되어 있습니다!</color>",
        [PlatformTextKeys.SaveRollbackAlert] = "\\<color=red>경고: 덮어쓰려는 서버 데이터가 지금 플레이 중인 데이터보다 더 많이 진행되어 있습니다!</color>",
        [PlatformTextKeys.LoadCancelledPopup] = "\\클라우드 불러오기가 취소되었습니다.",
        [PlatformTextKeys.SaveCancelledPopup] = "\\클라우드 저장이 취소되었습니다.",
        [PlatformTextKeys.LoadRequireInternetPopup] = "\\클라우드 기능은 인터넷에 연결된 상태에서만 쓸 수 있습니다.",
        [PlatformTextKeys.GoogleLoginRequiredPopup] = "\\Google Play 로그인이 먼저 필요합니다.",
        [PlatformTextKeys.GameCenterLoginRequiredPopup] = "\\홈 > 설정에서 Game Center에 먼저 로그인해 주십시오.",
        [PlatformTextKeys.LoginFailedPopup] = "\\로그인에 실패했습니다.",
        [PlatformTextKeys.AccountGoogle] = "\\Google Play",
        [PlatformTextKeys.AccountGameCenter] = "\\Game Center",
        [PlatformTextKeys.Ok] = "\\확인",
        [PlatformTextKeys.LoginErrorTitle] = "\\로그인 오류",
        [PlatformTextKeys.ReportPopupTitle] = "\\문제 신고",
        [PlatformTextKeys.ReportSubject] = "\\[Vornix] 문제 신고",
        [PlatformTextKeys.ReportText] = "\\어떤 문제가 있었는지 적어 주세요. 세이브 데이터가 함께 첨부됩니다.",
        [PlatformTextKeys.LinkNotSetUp] = "\\이 링크는 아직 설정되지 않았습니다.",
        [PlatformTextKeys.ReportNotSetUp] = "\\문제 신고 메일 주소가 아직 설정되지 않았습니다.",
    };

    /// <summary>The keys that have a source text.</summary>
    public static IReadOnlyCollection<string> Keys => sourceTexts.Keys;

    /// <summary>
    /// An id outside the table comes back untouched, braces included; a null id throws in the
    /// dictionary lookup.
    /// </summary>
    public static string GetTextLocalized(string stringId) =>
        sourceTexts.TryGetValue(stringId, out var source) ? LocalizedTextUtil.Localized(source) : stringId;

    /// <summary>
    /// An id outside the table serves as its own format string: "Lv {0}" with 5 gives "Lv 5", and
    /// an id with more placeholders than values throws FormatException.
    /// </summary>
    public static string GetText(string stringId, params object?[] values) =>
        sourceTexts.TryGetValue(stringId, out var source) ? LocalizedTextUtil.Localized(source, values) : string.Format(stringId, values);
}
