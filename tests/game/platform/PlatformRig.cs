/*
 * Builds a small main scene around the platform code and supplies fakes that tests configure and
 * inspect. The constructor resets the static state, starts a CoreRig, loads the hub with its
 * adapters and popup, and then puts the save fakes into the locator's slots. A test starts a flow,
 * presses popup buttons, steps frames with Settle where answers are delayed, and reads Title,
 * Message, Buttons and Entries. Dispose clears the static state again, so a rig belongs in a using
 * statement and two should not be alive together. The fakes for game services and saved games are
 * not installed by the rig.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Platform;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Platform;

/// <summary>
/// The main scene's platform wiring on a headless runtime: the hub, the game's adapters over one shared popup, and
/// stand-ins for the save system's two services. The back end is made afresh for the platform the rig names.
/// </summary>
public sealed class PlatformRig : IDisposable
{
    /// <summary>
    /// Pass wired as false to see the slots as the hub leaves them, and a locator of your own to
    /// give it slots filled beforehand. The language picks which column of Texts the popup shows,
    /// Korean by default.
    /// </summary>
    public PlatformRig(RuntimePlatform platform = RuntimePlatform.Editor, int language = (int)PalvaneLanguageCode.Ko, bool wired = true, PlatformInterface? locator = null)
    {
        // Comes first, so that neither a back end chosen for another platform nor a device setting
        // from an earlier test reaches this scene.
        Reset();
        Core = new CoreRig(platform: platform);
        Menu = new FakeMenu { CurrentLanguageCode = language };
        MenuState.Instance = Menu;
        var data = CoreRig.DataWith(Texts);
        Popup = new PopupRig();
        ConfirmPopup.Instance = Popup.Popup;
        Locator = locator ?? new PlatformInterface();
        // Has no PlatformSaveUtil or PlatformSaveLoadManager, so the hub puts null into those two
        // slots when the scene loads.
        var hub = new SingletonManager
        {
            Data = data,
            PlatformInterface = Locator,
            PlatformLogger = new PlatformLogger(),
            PlatformLogManager = new PlatformLogManager(),
            PlatformLogEntryType = new PlatformLogEntryType(),
            PlatformTextHelper = new PlatformTextHelper(),
            PlatformConfirmPopup = new PlatformConfirmPopup(),
            PlatformProgressMessage = new PlatformProgressMessage(),
        };
        Hub = hub;
        // Loading runs the hub, which fills the locator. The platform object is stored in the
        // middle of the argument list so that Add can reach it later.
        Core.Load("Dialog",
            new SceneObject("Hub") { Components = { hub, new SingletonManagerDestroyer() } },
            new SceneObject("Data") { Components = { data } },
            PlatformObject = new SceneObject("Platform")
            {
                Components =
                {
                    Locator, hub.PlatformLogger, hub.PlatformLogManager, hub.PlatformLogEntryType, hub.PlatformTextHelper,
                    hub.PlatformConfirmPopup, hub.PlatformProgressMessage, CallbackHandler, IosNative,
                },
            },
            Popup.Object);
        // Must follow the load: the hub overwrites the save slots, so fakes assigned earlier would
        // be lost.
        if (wired)
        {
            Locator.saveUtil = SaveUtil;
            Locator.saveLoadManager = SaveLoadManager;
            Locator.shortMessage = ShortMessages;
        }
        // Gives the new components a frame to start before the test acts on them.
        Core.Step();
    }

    public CoreRig Core { get; }
    public FakeMenu Menu { get; }
    public PopupRig Popup { get; }
    public PlatformInterface Locator { get; }
    public SingletonManager Hub { get; }
    /// <summary>
    /// The initialisers of these properties run before the constructor body, so the fakes and
    /// components exist when the scene and the slots are filled.
    /// </summary>
    public FakeSaveUtil SaveUtil { get; } = new();
    public PlatformCallbackHandler CallbackHandler { get; } = new();
    public PlatformIosNative IosNative { get; } = new();
    public FakeShortMessage ShortMessages { get; } = new();
    public SceneObject PlatformObject { get; }

    /// <summary>Adds a component to the platform object of the running scene, and lets it start.</summary>
    public T Add<T>(T component) where T : Component
    {
        PlatformObject.AddComponent(component);
        Core.Step();
        return component;
    }
    public FakeSaveLoadManager SaveLoadManager { get; } = new();

    public bool PopupIsOpen => Popup.Popup.IsOpened;
    public string Title => Popup.View.TitleText.Text;
    public string Message => Popup.View.MessageText.Text;

    /// <summary>The labels of the buttons that show, in order.</summary>
    public string[] Buttons => [.. Popup.View.ButtonList.Where(b => b is not null && b.Object.ActiveSelf).Select(b => b!.TextLabel.Text)];

    /// <summary>
    /// Runs the button's action directly, without checking here that the button shows. In a yes and
    /// no question 0 is yes and 1 is no.
    /// </summary>
    public void Press(int button) => Popup.Popup.ExecuteButtonAction(button);

    /// <summary>Steps frames until the stand-ins' answers, which come a frame later, have all arrived.</summary>
    public void Settle(int frames = 4) => Core.Steps(frames);

    /// <summary>The event log entries (code, 0, site) written so far.</summary>
    public string[] Entries => [.. Core.Logged.Select(e => e.Message).Where(m => m.StartsWith("Platform Log: ")).Select(m => m["Platform Log: ".Length..])];

    /// <summary>The texts of the platform's keys and of the popup's words, in the three languages.</summary>
    public static readonly DataSet Texts = new()
    {
        StrKoData = CoreRig.Table(
            ("클라우드 저장 중...", "클라우드 저장 중..."), ("클라우드 불러오기에 실패했습니다.", "클라우드 불러오기에 실패했습니다."),
            ("클라우드 불러오기가 취소되었습니다.", "클라우드 불러오기가 취소되었습니다."), ("클라우드 저장이 취소되었습니다.", "클라우드 저장이 취소되었습니다."),
            ("로그인에 실패했습니다.", "로그인에 실패했습니다."), ("Google Play", "Google Play"), ("Google Play 로그인이 먼저 필요합니다.", "{0} 로그인이 먼저 필요합니다."),
            ("<color=red>경고: 지금 플레이 중인 데이터가 불러오려는 데이터보다 더 많이 진행되어 있습니다!</color>", "경고!"),
            ("$플랫폼 팝업 제목$", "확인"), ("확인", "확인"), ("예", "예"), ("아니요", "아니요"), ("바로가기", "바로가기"), ("취소", "취소"),
            ("[클라우드 불러오기로 인해 기존 데이터가 덮어씌워지는 내용 안내]", "[클라우드 불러오기로 인해 기존 데이터가 덮어씌워지는 내용 안내]")),
        StrEnData = CoreRig.Table(
            ("클라우드 저장 중...", "Saving to the cloud..."), ("로그인에 실패했습니다.", "Sign-in failed."), ("Google Play", "Google Play"),
            ("$플랫폼 팝업 제목$", "Confirm"), ("확인", "OK"), ("예", "Yes"), ("아니요", "No"),
            ("[클라우드 불러오기로 인해 기존 데이터가 덮어씌워지는 내용 안내]", "[Loading from the cloud will overwrite the data on this device]")),
        StrEsData = CoreRig.Table(
            ("클라우드 저장 중...", "Guardando en la nube..."), ("로그인에 실패했습니다.", "No se pudo iniciar sesión."), ("Google Play", "Google Play"),
            ("$플랫폼 팝업 제목$", "Confirmar"), ("확인", "Aceptar"), ("예", "Sí"), ("아니요", "No"),
            ("[클라우드 불러오기로 인해 기존 데이터가 덮어씌워지는 내용 안내]", "[Cargar desde la nube sobrescribirá los datos de este dispositivo]")),
    };

    /// <summary>
    /// Runs before the scene is built and after it is disposed, so a test that ends badly cannot
    /// pass its static state to the next rig.
    /// </summary>
    static void Reset()
    {
        // Written in full because plain "Platform" would mean this file's own namespace,
        // Vornix.Game.Tests.Platform.
        Vornix.Game.Platform.Platform.ResetBackEnd();
        PlatformDevice.Reset();
        PlatformInterface.instance = null;
        PlatformLogger.Verbose = false;
    }

    public void Dispose()
    {
        // The runtime goes first, so whatever its disposal runs still finds the locator and the
        // device in place.
        Core.Dispose();
        Reset();
    }
}

/// <summary>The save system's payload service, with a payload that the test chooses and a record of restores.</summary>
public sealed class FakeSaveUtil : IPlatformSaveUtil
{
    /// <summary>
    /// One shared array that serves as the payload to upload and as the pattern of a valid cloud
    /// copy. Tests must not change its bytes.
    /// </summary>
    public static readonly byte[] Valid = [1, 2, 3];

    public List<Dictionary<string, byte[]>> Restored { get; } = [];

    public byte[] SerializeSaveData() => Valid;

    /// <summary>
    /// Takes any bytes and wraps them unchanged under "data", so a test can compare what was
    /// restored with what was stored.
    /// </summary>
    public Dictionary<string, byte[]> DeserializeSaveData(byte[] bytes) => new() { ["data"] = bytes };

    /// <summary>
    /// Records the restore and changes no scene, which leaves the popup as the flow last set it.
    /// </summary>
    public void LoadDataAndLoadSplashSceneAsync(Dictionary<string, byte[]> remoteSaveDict) => Restored.Add(remoteSaveDict);

    public string GetEditorSaveResultText(byte[] savedData, Dictionary<string, byte[]> remoteSaveDict, string path) => $"saved {savedData.Length}";

    public TimeSpan GetPlayed() => TimeSpan.Zero;

    public string GetDesc(byte[] savedData) => "";

    public void DebugPrintCloudMetadata(byte[]? savedData) { }

    /// <summary>
    /// Compares contents and not references, because the bytes come back as a new array from a file
    /// or from Base64. Null is invalid.
    /// </summary>
    public bool IsValidCloudMetadata(byte[]? savedData) => savedData is not null && savedData.SequenceEqual(Valid);
}

/// <summary>The save system's answers to the cloud flows, with rollbacks that the test switches on.</summary>
public sealed class FakeSaveLoadManager : IPlatformSaveLoadManager
{
    /// <summary>
    /// One switch for both directions: when set, a load and a save each count as a rollback.
    /// </summary>
    public bool Rollback { get; set; }
    public int SavesBeforeUpload { get; private set; }

    /// <summary>
    /// The two questions differ so that a test can tell from the popup which flow is asking.
    /// </summary>
    public string GetLoadOverwriteConfirmMessage(byte[] savedData) => "overwrite local?";
    public string GetSaveOverwriteConfirmMessage(byte[] savedData) => "overwrite cloud?";
    public bool IsLoadRollback(byte[] savedData) => Rollback;
    public bool IsSaveRollback(byte[] savedData) => Rollback;
    public void SaveBeforeCloudSave() => SavesBeforeUpload++;
}

/// <summary>The phone's game services, answering sign-ins as the test says, or never when <see cref="Silent"/>.</summary>
public sealed class FakeGameServices : IGameServices
{
    public bool IsAuthenticated { get; set; }
    public bool Silent { get; set; }
    /// <summary>
    /// Stays null until a silent sign-in has been asked for. Invoking it answers the caller but
    /// leaves IsAuthenticated unchanged.
    /// </summary>
    public Action<bool, string>? Pending { get; private set; }
    /// <summary>
    /// Holds the last accepted score for each leaderboard id; a later report replaces the earlier
    /// one, even if it is lower.
    /// </summary>
    public Dictionary<string, long> Taken { get; } = [];
    public bool TakesScores { get; set; } = true;
    public string UserId => "player-1";
    public (bool Success, string Reason) Answer { get; set; } = (true, "ok");
    public int Activations { get; private set; }

    public void Activate() => Activations++;

    public void ReportScore(long score, string leaderboardId, Action<bool> onResult)
    {
        if (TakesScores)
            Taken[leaderboardId] = score;
        // The callback is answered either way: a refused score is left out of Taken and reported
        // as false.
        onResult(TakesScores);
    }

    public void Authenticate(Action<bool, string> onResult)
    {
        if (Silent)
        {
            Pending = onResult;
            return;
        }
        // Set before the callback, so that code which asks for IsAuthenticated inside it sees the
        // new state. A refused sign-in also clears an earlier true.
        IsAuthenticated = Answer.Success;
        onResult(Answer.Success, Answer.Reason);
    }
}

/// <summary>The platform's one-line messages, as the player would have read them.</summary>
public sealed class FakeShortMessage : IPlatformShortMessage
{
    public List<(string Message, bool IsError)> Shown { get; } = [];

    public void Show(string msg, bool isError) => Shown.Add((msg, isError));
}

/// <summary>A saved-game service that answers at once, failing at the step the test names.</summary>
public sealed class FakeSavedGames : ISavedGameClient
{
    /// <summary>
    /// Open, read and commit have separate statuses, so a test can let one step pass and fail the
    /// next.
    /// </summary>
    public SavedGameStatus Open { get; set; }
    public SavedGameStatus Read { get; set; }
    public SavedGameStatus Commit { get; set; }
    public byte[]? Stored { get; set; }
    public (string Description, TimeSpan Played)? Metadata { get; private set; }

    /// <summary>
    /// Passes metadata only on success. It then has an empty description and no played time,
    /// whatever was committed before.
    /// </summary>
    public void OpenWithAutomaticConflictResolution(string filename, Action<SavedGameStatus, SavedGameMetadata?> onOpened) =>
        onOpened(Open, Open == SavedGameStatus.Success ? new SavedGameMetadata(filename, "", TimeSpan.Zero) : null);

    /// <summary>
    /// A successful read with nothing stored gives an empty array, while a failed read gives null,
    /// so callers meet both cases.
    /// </summary>
    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameStatus, byte[]?> onRead) =>
        onRead(Read, Read == SavedGameStatus.Success ? Stored ?? [] : null);

    public void CommitUpdate(SavedGameMetadata game, string description, TimeSpan played, byte[] data, Action<SavedGameStatus, SavedGameMetadata?> onWritten)
    {
        // A failed commit keeps the earlier data and metadata, yet the callback still receives the
        // game with the failing status.
        if (Commit == SavedGameStatus.Success)
        {
            Stored = data;
            Metadata = (description, played);
        }
        onWritten(Commit, game);
    }

    /// <summary>
    /// Answers as though the player closed the list without choosing, so no metadata is passed.
    /// </summary>
    public void ShowSelectSavedGameUI(string title, int maxDisplayed, bool showCreate, bool showDelete, Action<SavedGameStatus, SavedGameMetadata?> onSelected) =>
        onSelected(SavedGameStatus.UserClosedUI, null);
}
