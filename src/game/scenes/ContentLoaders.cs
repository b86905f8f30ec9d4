using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Minigames.Link;
using Vornix.Game.Minigames.Store;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Scenes;

/// <summary>
/// How the game reads the data assets that the content build writes as JSON: one loader per asset kind, registered
/// with the asset store at start-up, and the JSON form that the build writes them in.
/// </summary>
public static partial class ContentLoaders
{
    /// <summary>The kind of the native texture-size table.</summary>
    public const string TexNatDimInfoKind = "TexNatDimInfo";

    /// <summary>The kind of the version data.</summary>
    public const string AppMetaInfoKind = "AppMetaInfo";

    /// <summary>The kind of the per-language art tables, which map a picture's GUID to its version in one language.</summary>
    public const string LocalizedAddressableInfoKind = "LocalizedAddressableInfo";

    /// <summary>The kind of a vector animation clip, played by the video player.</summary>
    public const string VideoKind = "video";

    /// <summary>The kind of a store level, with the goods, customers and shelf it uses.</summary>
    public const string StoreLevelKind = "MinigameStoreDef";
    /// <summary>The kinds of the link board's levels and of its kinds of ball.</summary>
    public const string LinkMinigameDefKind = "LinkMinigameDef";
    public const string LinkMinigameItemDefKind = "LinkMinigameItemDef";

    /// <summary>
    /// Field names in camel case; languages and other enumerations by name, numbers accepted too. The kinds read while
    /// the game starts are described at compile time, so that reading them builds no serializer by reflection.
    /// </summary>
    static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        // Writers read these files when a build goes wrong; Korean stays readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = JsonTypeInfoResolver.Combine(StartingKinds.Default, new DefaultJsonTypeInfoResolver()),
    };

    [JsonSerializable(typeof(AppMetaInfo))]
    [JsonSerializable(typeof(LocalizedAddressableInfo))]
    [JsonSerializable(typeof(TexNatDimInfo))]
    [JsonSerializable(typeof(DialogueTreeAsset))]
    sealed partial class StartingKinds : JsonSerializerContext;

    /// <summary>
    /// Registers the loader of every data-asset kind the game reads (the store forgets them on reset), and has the
    /// data component read the texture-size table through the store.
    /// </summary>
    public static void RegisterAll()
    {
        Assets.RegisterLoader(TexNatDimInfoKind, (entry, json) =>
        {
            var table = Read<TexNatDimInfo>(entry, json);
            try
            {
                table.CheckOrder();
            }
            catch (InvalidDataException e)
            {
                throw new InvalidDataException($"'{entry.Address}': {e.Message}", e);
            }
            return table;
        });
        Assets.RegisterLoader(AppMetaInfoKind, Read<AppMetaInfo>);
        // A clip stays bytes until a player opens it, so that a damaged one is reported where it would play.
        Assets.RegisterLoader(VideoKind, (entry, bytes) => new VideoClip(entry.Name, bytes));
        // Tree assets name their node classes, which are the game's.
        Engine.Graphs.GraphJson.Register(typeof(DialogueTree).Assembly);
        Assets.RegisterLoader(DialogueTreeAsset.Kind, (entry, json) => Read<DialogueTreeAsset>(entry, json).ToTree());
        Assets.RegisterLoader(LocalizedAddressableInfoKind, (entry, json) =>
        {
            var info = Read<LocalizedAddressableInfo>(entry, json);
            try
            {
                info.OnAfterDeserialize();
            }
            catch (ArgumentException e)
            {
                throw new InvalidDataException($"'{entry.Address}' replaces one picture twice: {e.Message}", e);
            }
            return info;
        });
        Assets.RegisterLoader(StoreLevelKind, (entry, json) => StoreCatalog.ToDefinition(entry.Address, Read<StoreLevelAsset>(entry, json)));
        StoreCatalog.ShelfBuilder = StoreShelfTemplate.Build;
        Assets.RegisterLoader(LinkMinigameDefKind, Read<LinkMinigameDef>);
        Assets.RegisterLoader(LinkMinigameItemDefKind, Read<LinkMinigameItemDef>);
        // The table stays for the rest of the run, so its handle is never released.
        Data.TextureSizeTableLoader = async key => await Assets.LoadAsync<TexNatDimInfo>(key).Task;
    }

    /// <summary>The JSON form of a data asset, as the content build writes it.</summary>
    public static byte[] Write<T>(T asset) => JsonSerializer.SerializeToUtf8Bytes(asset, Json);

    /// <summary>Reads a data asset; damaged JSON fails the load with the asset's address.</summary>
    public static T Read<T>(AssetEntry entry, byte[] json) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Json) ?? throw new InvalidDataException($"'{entry.Address}' holds no {typeof(T).Name}.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"'{entry.Address}' is not a valid {typeof(T).Name}: {e.Message}", e);
        }
    }
}
