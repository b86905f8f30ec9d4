namespace Vornix.Game.Platform.Cloud;

/// <summary>The texts of the cloud sign-in and the restore, as keys of the localization lookup.</summary>
public static class CloudTexts
{
    public const string PlatformInitError = "\\** 플랫폼 초기화 오류 **";
    public const string SignInStarted = "\\로그인 시작";
    public const string SignInSucceeded = "\\로그인 성공";
    public const string SignInFailed = "\\로그인 실패";
    public const string PlayGamesSignInFailed = "\\Play Games 계정 로그인에 실패했습니다.\\n다시 로그인하시겠습니까?";
    public const string GameCenterSignInFailed = "\\Game Center 계정 로그인에 실패했습니다.\\n다시 로그인하시겠습니까?";
    public const string SignIn = "\\로그인";
    public const string Ignore = "\\무시";
    public const string NoBackupWarning = "\\<color=red>경고: 로그인하지 않으면 저장 데이터를 백업할 수 없어 매우 위험합니다.</color>";
    public const string SignInAfterAll = "\\그럼 로그인";
    public const string IgnoreAnyway = "\\그래도 무시";
    public const string RestoreTitle = "\\저장 데이터 복원";
    public const string RestoreMessage = "\\복원할 저장 데이터를 찾았습니다.\\n확인을 누르면 복원합니다.";
    public const string RestoreConfirm = "\\확인(복원하기)";

    /// <summary>A stored copy that cannot be played from; the local save is kept.</summary>
    public const string UnusableCopy = "\\서버의 저장 데이터를 사용할 수 없어 이 기기의 저장 데이터로 계속합니다.";

    public const string ReportNotSetUp = "\\제출할 서버가 설정되지 않았습니다.";
    public const string ServerNoAnswer = "\\서버가 응답하지 않습니다.";
    public const string Ok = "\\확인";

    // The phone code entry is a developer's tool; its texts are looked up like every other.
    public const string PhoneTitle = "\\휴대전화 인증";
    public const string PhoneMessage = "\\인증번호 입력";
    public const string Cancel = "\\취소";
}
