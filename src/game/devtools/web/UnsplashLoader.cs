using System.Collections;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.DevTools.Web;

/// <summary>
/// Turns the address of a picture page of the image service into a sprite: a copy that ships with the game, else
/// the disk cache, else the page is fetched, the picture's own address read from it and the picture downloaded
/// and cached. The result waits in <see cref="WebSprite"/>.
/// </summary>
public sealed partial class UnsplashLoader : Component
{
    public const string ResourceFolder = "ImageCache";
    public const string CacheFolderName = "ImageCache";
    public const string CacheExtension = ".jpg";

    /// <summary>The page's JSON field that holds the picture's address, from its opening quote to the value's.</summary>
    public const string ContentUrlMarker = "\"contentUrl\":\"";

    /// <summary>The service's width parameter: pictures come 1024 pixels wide.</summary>
    public const string WidthParameter = "&w=1024";

    public const long MaxPageBytes = 4 * 1024 * 1024;
    public const long MaxImageBytes = 16 * 1024 * 1024;

    const float PixelsPerUnit = 100;

    public Sprite? WebSprite { get; set; }

    public static string ImageCachePath => Path.Combine(Application.PersistentDataPath, CacheFolderName);

    /// <summary>The text after the address's last "/", or the whole address when it has none.</summary>
    public static string GetImageIdFromUrl(string? url)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(url);
            var slash = url.LastIndexOf('/');
            return slash < 0 ? url : url[(slash + 1)..];
        }
        catch (Exception e)
        {
            Log.Error("Exception URL: " + url);
            Log.Exception(e);
            return "";
        }
    }

    /// <summary>
    /// The cache file of an id, or null for an id that is not a plain file name: an address chosen by an outside
    /// page must not name a file anywhere else.
    /// </summary>
    public static string? GetImageCacheFileFullPath(string id)
    {
        if (!SafeId().IsMatch(id))
            return null;
        var folder = Path.GetFullPath(ImageCachePath);
        var path = Path.GetFullPath(Path.Combine(folder, id + CacheExtension));
        return Path.GetDirectoryName(path) == folder ? path : null;
    }

    [GeneratedRegex("^[A-Za-z0-9_-][A-Za-z0-9._-]{0,127}$")]
    private static partial Regex SafeId();

    /// <summary>The picture's address in a page: the value of its content field, unescaped as it stands, with the width asked for.</summary>
    public static string? GetImageUrl(string text)
    {
        var start = text.IndexOf(ContentUrlMarker, StringComparison.Ordinal);
        if (start < 0)
            return null;
        start += ContentUrlMarker.Length;
        var end = text.IndexOf('"', start);
        return end < 0 ? null : text[start..end] + WidthParameter;
    }

    /// <summary>The copy of the picture that ships with the game; most pictures have none, which is no error.</summary>
    public static Sprite? TryLoadFromResources(string url) =>
        GetImageIdFromUrl(url) is { Length: > 0 } id && Assets.Resolve(ResourceFolder + "/" + id) is not null
            ? ResourcesCache.Load<Sprite>(ResourceFolder + "/" + id)
            : null;

    /// <summary>The cached picture of the address; none when there is no sound cached file, so that it is downloaded again.</summary>
    public static Sprite? TryLoadFromCache(string url)
    {
        var id = GetImageIdFromUrl(url);
        if (GetImageCacheFileFullPath(id) is not { } path)
            return null;
        try
        {
            if (!File.Exists(path))
                return null;
            if (SKImage.FromEncodedData(File.ReadAllBytes(path)) is { } image)
                return SpriteFromTexture2D(image, id);
            Log.Warning($"The cached picture '{id}' does not decode; it is downloaded again.");
        }
        catch (Exception e) when (e is DirectoryNotFoundException or FileNotFoundException or UnauthorizedAccessException)
        {
            // No cache folder or no access: the download takes over.
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        return null;
    }

    public static Sprite SpriteFromTexture2D(SKImage texture, string name = "") =>
        new(name, texture, new SKRectI(0, 0, texture.Width, texture.Height)) { Pivot = new(0.5f), PixelsPerUnit = PixelsPerUnit };

    /// <summary>Loads the picture of a page into <see cref="WebSprite"/>; the force flag skips the shipped copy and the cache.</summary>
    public IEnumerator GetSpriteFromUnsplashCoro(string url, IProgressInterface progress, bool forceDownload)
    {
        ArgumentNullException.ThrowIfNull(progress);
        if (!forceDownload)
        {
            WebSprite = TryLoadFromResources(url);
            if (WebSprite is not null)
                yield break;
            if (TryLoadFromCache(url) is { } cached)
            {
                WebSprite = cached;
                yield break;
            }
        }
        yield return GetUnsplashImageUrlCoro(url, progress);
    }

    /// <summary>Fetches the page and downloads its picture as soon as the part received names the picture's whole address.</summary>
    public IEnumerator GetUnsplashImageUrlCoro(string url, IProgressInterface progress)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Error("Empty URL provided.");
            yield break;
        }
        var id = GetImageIdFromUrl(url);
        using var page = WebDownload.Start(url, MaxPageBytes);
        while (!page.IsDone)
        {
            progress.SetProgress(page.Progress);
            if (GetImageUrl(Encoding.UTF8.GetString(page.Received())) is { } early)
            {
                yield return DownloadUnsplashImageCoro(early, id, progress);
                yield break;
            }
            yield return null;
        }
        if (!page.Succeeded)
        {
            Log.Error(page.Error + " - " + url);
            yield break;
        }
        if (GetImageUrl(Encoding.UTF8.GetString(page.Received())) is { } imageUrl)
            yield return DownloadUnsplashImageCoro(imageUrl, id, progress);
        else
            Log.Error("Could not find start token");
    }

    /// <summary>Downloads the picture, keeps its bytes in the cache unchanged and shows it.</summary>
    public IEnumerator DownloadUnsplashImageCoro(string imageUrl, string id, IProgressInterface progress)
    {
        using var download = WebDownload.Start(imageUrl, MaxImageBytes);
        while (!download.IsDone)
        {
            progress.SetProgress(download.Progress);
            yield return null;
        }
        progress.SetProgress(1);
        if (!download.Succeeded)
        {
            Log.Error(download.Error + " - " + imageUrl);
            yield break;
        }
        var bytes = download.Received();
        if (SKImage.FromEncodedData(bytes) is not { } image)
        {
            Log.Error("The downloaded picture does not decode - " + imageUrl);
            yield break;
        }
        if (GetImageCacheFileFullPath(id) is { } path)
        {
            try
            {
                Directory.CreateDirectory(ImageCachePath);
                SafeFile.WriteAllBytes(path, bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The picture '{id}' could not be cached: {e.Message}");
            }
        }
        else
            Log.Warning($"The picture id '{id}' is not a plain file name; the picture is not cached.");
        WebSprite = SpriteFromTexture2D(image, id);
    }
}
