using MessagePack;
using Vornix.Engine;
using Vornix.Game.Save;

namespace Vornix.Game.Core;

/// <summary>
/// Owner of the data set (the paid shop items and the string tables of the three languages) and the authority on the
/// current language. The data set is loaded once when the component is created and read-only afterwards.
/// </summary>
public sealed class Data : Component
{
    /// <summary>The integer preference that holds the chosen language.</summary>
    public const string LanguageCode = "LanguageCode";

    public const string DataFileFullPath = "Assets/Resources (Data)/Vornix-MsgPack.bytes";
    public const string TexNatDimInfoAssetFullPath = "Assets/Resources (Data)/Tex Nat Dim Info.asset";

    /// <summary>The asset-store key of the data set: its file name without the extension.</summary>
    public static readonly string DataSetKey = Path.GetFileNameWithoutExtension(DataFileFullPath);

    /// <summary>The asset-store key of the texture-size table.</summary>
    public static readonly string TexNatDimInfoKey = Path.GetFileNameWithoutExtension(TexNatDimInfoAssetFullPath);

    public static bool Verbose { get; set; }

    public static Data? Instance { get; set; }

    /// <summary>The texture-size table; it outlives the scene once loaded.</summary>
    public static ITextureSizeTable? CachedTexNatDimInfo { get; set; }

    /// <summary>Reads the texture-size table by its key; the story screen, which owns the table's form, sets it.</summary>
    public static Func<string, Task<ITextureSizeTable?>>? TextureSizeTableLoader { get; set; }

    /// <summary>
    /// Raised with a message that names the file when the data set or the texture-size table cannot be loaded. Without
    /// them the game would wait for ever, so the host answers by printing the message and exiting with an error.
    /// </summary>
    public static event Action<string>? LoadFailed;

    /// <summary>Where the data set's bytes come from; the asset store unless a scene or a test says otherwise.</summary>
    public Func<Task<byte[]?>> LoadDataSetBytesAsync { get; init; } = LoadFromAssetStoreAsync;

    public DataSet? DataSet { get; private set; }

    public bool DataSetIsReady { get; private set; }

    /// <summary>True while anything that the story needs of this component is missing; callers poll it every 100 ms.</summary>
    public static bool ShouldWaitForMissingData =>
        Instance is not { DataSet: not null, DataSetIsReady: true } || CachedTexNatDimInfo is null;

    protected override void Awake() => LoadDataSetAsync().LogFaults(this);

    async Task LoadDataSetAsync()
    {
        DataSet loaded;
        try
        {
            var bytes = await LoadDataSetBytesAsync() ?? throw new InvalidDataException("the asset store has no such asset");
            // A stored nil reads as no record at all, which would leave the ready flag up over an empty data set.
            loaded = SaveFormats.Deserialize<DataSet?>(bytes, compressed: true) ?? throw new InvalidDataException("it holds no data set");
        }
        catch (Exception e)
        {
            // The message names the file and what is wrong with it; a stack trace would only bury it.
            ReportLoadFailure($"The data set {Describe(DataSetKey)} could not be loaded: {e.Message}");
            return;
        }
        DataSet = loaded;
        DataSetIsReady = true;
    }

    static async Task<byte[]?> LoadFromAssetStoreAsync()
    {
        var asset = await Assets.LoadAsync<TextAsset>(DataSetKey).Task;
        return asset?.Bytes;
    }

    /// <summary>Loads the texture-size table into the static cache; started by the save manager's creation step.</summary>
    public static void LoadTexNatDimInfoAsync() => LoadTexNatDimInfoCoreAsync().LogFaults(null);

    static async Task LoadTexNatDimInfoCoreAsync()
    {
        try
        {
            var loader = TextureSizeTableLoader ?? throw new InvalidOperationException("no reader for the table is installed");
            CachedTexNatDimInfo = await loader(TexNatDimInfoKey) ?? throw new InvalidDataException("the asset store has no such asset");
        }
        catch (Exception e)
        {
            ReportLoadFailure($"The texture-size table {Describe(TexNatDimInfoKey)} could not be loaded: {e.Message}");
        }
    }

    /// <summary>The key and, when the catalog knows it, the file behind it: the message is for whoever packed the content.</summary>
    static string Describe(string key) =>
        Assets.Resolve(key)?.Entry.Path is { } path ? $"'{key}' ({Path.Combine(Assets.ContentFolder, path)})" : $"'{key}'";

    static void ReportLoadFailure(string message)
    {
        Log.Error(message);
        LoadFailed?.Invoke(message);
    }

    public void ClearData() => DataSet = null;

    /// <summary>The menu's language; Korean, with an error, while there is no menu yet.</summary>
    public static int CurrentLanguageCode
    {
        get
        {
            if (MenuState.Instance is { } menu)
                return menu.CurrentLanguageCode;
            if (Application.IsPlaying)
                Log.Error("Menu instance not ready! Language cannot be retrieved. Returning Korean...");
            return (int)PalvaneLanguageCode.Ko;
        }
    }

    public static int GetSafeLanguageCode() => Instance is not null ? CurrentLanguageCode : GetLanguageCodeFromPrefs();

    public static int GetLanguageCodeFromPrefs() =>
        Preferences.HasKey(LanguageCode) ? Preferences.GetInt(LanguageCode) : GetInitialLanguageCode();

    /// <summary>The language of a first start: the device's, with Korean forced while left shift is held.</summary>
    public static int GetInitialLanguageCode()
    {
        if (InputShim.GetKey(InputShim.Key.LeftShift))
            return (int)PalvaneLanguageCode.Ko;
        var language = Application.SystemLanguage;
        if (language.StartsWith("ko", StringComparison.OrdinalIgnoreCase))
            return (int)PalvaneLanguageCode.Ko;
        if (language.StartsWith("es", StringComparison.OrdinalIgnoreCase))
            return (int)PalvaneLanguageCode.Es;
        return (int)PalvaneLanguageCode.En;
    }

    /// <summary>An interface string of the current language; an id that the table lacks is its own text.</summary>
    public string? GetLocalizedString(string strId)
    {
        var table = CurrentLanguageCode switch
        {
            (int)PalvaneLanguageCode.Es => DataSet?.StrEsData,
            (int)PalvaneLanguageCode.En => DataSet?.StrEnData,
            _ => DataSet?.StrKoData,
        };
        return table is not null && table.TryGetValue(strId, out var entry) ? entry.str : strId;
    }

    /// <summary>
    /// The text of a dialogue line, choice, title or diary text: a reference is resolved through the interface tables,
    /// otherwise the translation of the current language, falling back to the Korean text when the translation is
    /// empty and the Korean text is not.
    /// </summary>
    public string? GetLocalizedDialogString(string? strId, string? korean)
    {
        if (string.IsNullOrEmpty(strId))
            return korean;
        if (strId.StartsWith('\\'))
            return LocalizedTextUtil.Localized(strId);
        if (korean is not null && korean.StartsWith('\\'))
            return LocalizedTextUtil.Localized(korean);
        var table = CurrentLanguageCode switch
        {
            (int)PalvaneLanguageCode.Es => DataSet?.StrDialogEsData,
            (int)PalvaneLanguageCode.En => DataSet?.StrDialogEnData,
            _ => null,
        };
        if (table is not null && table.TryGetValue(strId, out var entry) && (string.IsNullOrEmpty(korean) || !string.IsNullOrEmpty(entry.str)))
            return entry.str;
        return korean;
    }

    /// <summary>The stored form of the save system, compressed.</summary>
    public static byte[] Serialize<T>(T value) => SaveFormats.Serialize(value, compressed: true);

    public static T Deserialize<T>(byte[] bytes) => SaveFormats.Deserialize<T>(bytes, compressed: true);

    /// <summary>
    /// The local save file's form: the object as an uncompressed map, keyed by field names, in the formats of the save
    /// system. An object-graph formatter that builds whatever types the bytes name would run code from a file that
    /// anyone can edit, so the save keeps to the map.
    /// </summary>
    public static byte[] SerializeBinaryFormatter(object? value) =>
        MessagePackSerializer.Serialize(value?.GetType() ?? typeof(object), value, SaveFormats.DefaultNoCompOptions);

    /// <summary>
    /// Reads <see cref="SerializeBinaryFormatter"/>'s form back; a stored nil gives null. The map names no type, so
    /// bytes that are not a <typeparamref name="T"/> raise the reader's error instead of a failed cast.
    /// </summary>
    public static T? DeserializeBinaryFormatter<T>(byte[] bytes) where T : class =>
        SaveFormats.Deserialize<T?>(bytes, compressed: false);
}
