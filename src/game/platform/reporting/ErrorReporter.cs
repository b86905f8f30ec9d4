using System.Collections;
using System.Text.RegularExpressions;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Platform;

/// <summary>
/// Sends the save files and the errors of a failed load to the document database, under a short code that names the
/// device, and tells the player the code and the ways on. It also owns that code, which the play-log upload uses as
/// its document key.
/// </summary>
public sealed partial class ErrorReporter : Component
{
    public const string ERROR_DEVICE_ID_KEY = "errorDeviceId";

    /// <summary>Characters that cannot be mistaken for one another when a player reads the code aloud.</summary>
    public const string Alphabet = "ACEFGHJKMNQRTUVWXY346";

    const int IdPartLength = 3;

    static readonly Regex idForm = new($"^E[{Alphabet}]{{{IdPartLength}}}-[{Alphabet}]{{{IdPartLength}}}$", RegexOptions.CultureInvariant);

    /// <summary>New codes only; kept apart from the game's seeded generator so that a code does not shift a seeded run.</summary>
    static readonly Random random = new();

    /// <summary>The story scene's reporter; set when it wakes and cleared when it goes.</summary>
    public static ErrorReporter? Instance { get; set; }

    /// <summary>How long the upload of a failed load waits for the texts it shows; after that it goes with what it has.</summary>
    const float DataSetWaitSeconds = 5;

    bool loadFailureHeard;

    protected override void Awake()
    {
        Instance = this;
        SaveLoadManager.LoadFailed += OnLoadFailed;
    }

    /// <summary>
    /// The save manager loads as it wakes, which in the story scene is before this reporter wakes to hear of a
    /// failure; by now every object of the scene is awake, so a failure that came first is sent too.
    /// </summary>
    protected override void Start()
    {
        if (SaveLoadManager.Instance is { IsAlive: true, LoadFailure: { } failure })
            OnLoadFailed(failure);
    }

    protected override void OnDestroy()
    {
        SaveLoadManager.LoadFailed -= OnLoadFailed;
        if (Instance == this)
            Instance = null;
    }

    public static string RandomString(int length)
    {
        var chars = new char[length];
        for (var i = 0; i < length; i++)
            chars[i] = Alphabet[random.Next(Alphabet.Length)];
        return new string(chars);
    }

    public static string NewErrorPseudoId() => string.Format("E{0}-{1}", RandomString(IdPartLength), RandomString(IdPartLength));

    /// <summary>
    /// The device's code: stored on the first call and the same ever after. A stored value that is not of the code's
    /// form (the preference file is the player's to edit) is replaced, because the code becomes part of an address.
    /// </summary>
    public static string GetOrCreateErrorDeviceId()
    {
        var id = Preferences.GetString(ERROR_DEVICE_ID_KEY, NewErrorPseudoId());
        if (!IsErrorDeviceId(id))
            id = NewErrorPseudoId();
        Preferences.SetString(ERROR_DEVICE_ID_KEY, id);
        Preferences.Save();
        return id;
    }

    public static bool IsErrorDeviceId(string id) => idForm.IsMatch(id);

    /// <summary>A load that failed at start-up sends its files once, where the document database is set up.</summary>
    void OnLoadFailed(SaveLoadFailure failure)
    {
        if (loadFailureHeard || !IsAlive || !IsUploadSetUp)
            return;
        loadFailureHeard = true;
        StartRoutine(UploadWhenTextsAreReady(failure));
    }

    /// <summary>The upload's popups are worded from the data set, which may still be on its way when the save fails.</summary>
    IEnumerator UploadWhenTextsAreReady(SaveLoadFailure failure)
    {
        for (var waited = 0f; Data.Instance is not { DataSetIsReady: true } && waited < DataSetWaitSeconds; waited += Engine.Time.UnscaledDelta)
            yield return null;
        UploadSaveFileIncidentAsync([failure.Error], notCriticalError: false).LogFaults(this);
    }
}
