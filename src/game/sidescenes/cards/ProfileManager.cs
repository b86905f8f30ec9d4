using System.Text.Json;
using SkiaSharp;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.SideScenes.Cards;

/// <summary>The card mode's profile header: the member's nickname and likes, and the ways to sign-in and questions.</summary>
public sealed class ProfileManager : Component
{
    public const string UserJsonKey = "userJson";
    public const string AuthSceneName = "Auth";
    public const string QuestionSceneName = "Question";

    public required Label nicknameText { get; init; }
    public required Label likesText { get; init; }

    /// <summary>What the nickname shows while no member is stored, as a key of the string tables.</summary>
    public string? defaultNicknameKey { get; init; }

    /// <summary>The member as last stored, when the record could be read.</summary>
    public (string Nickname, int Likes)? user { get; private set; }

    protected override void Start()
    {
        user = ReadUser(Preferences.GetString(UserJsonKey, ""));
        if (user is { } member)
        {
            nicknameText.Text = member.Nickname;
            likesText.Text = member.Likes.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else if (defaultNicknameKey is { } key)
            StartRoutine(DataReady.Then(() => nicknameText.Text = LocalizedTextUtil.Localized(key)));
    }

    public void OnGoToAuthScene() => Menus.SceneButton.LoadSceneAsyncPreservingFirstScene(AuthSceneName);

    public void OnGoToQuestionScene() => Menus.SceneButton.LoadSceneAsyncPreservingFirstScene(QuestionSceneName);

    /// <summary>The nickname and likes of a stored member record; none for an empty or unreadable one.</summary>
    public static (string Nickname, int Likes)? ReadUser(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return null;
            var nickname = root.TryGetProperty("nickname", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() ?? "" : "";
            var likes = root.TryGetProperty("likes", out var l) && l.TryGetInt32(out var count) ? count : 0;
            return (nickname, likes);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A texture decoded from a file; none when the file is missing or not a picture.</summary>
    public static SKImage? LoadTexture(string filePath)
    {
        if (!File.Exists(filePath))
            return null;
        try
        {
            return SKImage.FromEncodedData(File.ReadAllBytes(filePath));
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>A sprite over the whole picture of a file, its pivot at the lower-left corner.</summary>
    public static Sprite? LoadNewSprite(string filePath, float pixelsPerUnit = 100) =>
        LoadTexture(filePath) is { } texture ? ConvertTextureToSprite(texture, pixelsPerUnit) : null;

    public static Sprite ConvertTextureToSprite(SKImage texture, float pixelsPerUnit = 100) =>
        new(Path.GetFileName(texture.ToString() ?? "picture"), texture, new SKRectI(0, 0, texture.Width, texture.Height))
        {
            Pivot = System.Numerics.Vector2.Zero,
            PixelsPerUnit = pixelsPerUnit,
        };
}
