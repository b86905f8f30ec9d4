/*
 * Exercises UnsplashLoader through its static id, path and page-parsing helpers and through full
 * loads run by the engine's routines. A full load goes from a page address to the contentUrl found
 * in that page, then to the picture, its cache file and WebSprite. A LoopbackServer stands for the
 * web, so no outside host is needed, and its request counts show whether the network or the cache
 * supplied a picture. In the full-load tests the loader must sit in the rig's scene before Load
 * starts its routine on it.
 */
using SkiaSharp;
using Vornix.Engine;
using Vornix.Game.DevTools.Web;

namespace Vornix.Game.Tests.DevTools;

public sealed class WebImageTests
{
    sealed class Progress : IProgressInterface
    {
        public List<float> Values { get; } = [];
        public void SetProgress(float progress) => Values.Add(progress);
    }

    /// <summary>
    /// Encodes a real single-colour PNG, so the loader has bytes that decode and the asserted width
    /// and height come from the picture itself.
    /// </summary>
    static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orange);
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>
    /// Starts the load as a routine on the loader and steps the host until it ends, with 100,000
    /// frames as the ceiling so a stuck load fails instead of hanging. The result is read from
    /// WebSprite, which is null after a failed load.
    /// </summary>
    static Sprite? Load(LogRig rig, UnsplashLoader loader, string url, bool force = false)
    {
        var routine = loader.StartRoutine(loader.GetSpriteFromUnsplashCoro(url, new Progress(), force));
        Assert.True(rig.Host.StepUntil(() => routine.IsDone, maxFrames: 100_000), "The load did not end.");
        return loader.WebSprite;
    }

    [Theory]
    [InlineData("https://pictures.example/photos/abc123", "abc123")]
    [InlineData("abc123", "abc123")]
    [InlineData(null, "")]
    public void The_image_id_is_the_last_path_segment(string? url, string id)
    {
        using var rig = new LogRig();
        // A null address yields an empty id and logs errors, so both message parts are listed
        // before the call.
        if (url is null)
            rig.ExpectedErrors.AddRange(["Exception URL: ", "Value cannot be null"]);
        Assert.Equal(id, UnsplashLoader.GetImageIdFromUrl(url));
        // The empty id is left out because it has no cache file, as the next theory checks.
        if (id.Length > 0)
            Assert.Equal(Path.Combine(rig.DataFolder, "ImageCache", id + ".jpg"), UnsplashLoader.GetImageCacheFileFullPath(id));
        LogRig.DeleteFolder(rig.DataFolder);
    }

    [Theory]
    [InlineData("..")]
    [InlineData("..\\..\\evil")]
    [InlineData(".hidden")]
    [InlineData("a:b")]
    [InlineData("")]
    public void An_id_that_is_not_a_plain_file_name_has_no_cache_file(string id) =>
        Assert.Null(UnsplashLoader.GetImageCacheFileFullPath(id));

    /// <summary>
    /// The first page gains "&amp;w=1024" after its own query. The second has no closing quote
    /// after the address, and the third has "content" instead of "contentUrl", so both give null.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":1,\"contentUrl\":\"https://img.example/p?ixid=9\",\"x\":2}", "https://img.example/p?ixid=9&w=1024")]
    [InlineData("{\"contentUrl\":\"https://img.example/p\\u0026q", null)]
    [InlineData("{\"content\":\"https://img.example/p\"}", null)]
    public void The_picture_address_is_read_from_the_page(string page, string? expected) =>
        Assert.Equal(expected, UnsplashLoader.GetImageUrl(page));

    [Fact]
    public void A_web_image_is_downloaded_once_and_then_comes_from_the_cache()
    {
        using var server = new LoopbackServer();
        var picture = Png(8, 4);
        // The page carries an address on the same server, which the loader requests with "&w=1024"
        // added. That is why the picture is registered under the longer path.
        server.Reply("/photos/abc123", 200, $"<html><script>{{\"contentUrl\":\"{server.Root}/raw/abc123.png?x=1\"}}</script></html>");
        server.Reply("/raw/abc123.png?x=1&w=1024", 200, picture);
        var loader = new UnsplashLoader();
        using var rig = new LogRig(more: () => [new SceneObject("Loader") { Components = { loader } }]);
        var url = server.Root + "/photos/abc123";

        var first = Load(rig, loader, url);
        var second = Load(rig, loader, url);

        Assert.NotNull(first);
        Assert.Equal((8, 4, 100f), (second!.Width, second.Height, second.PixelsPerUnit));
        // Two loads with one request for page and picture alike prove that the second load was
        // served from the cache file.
        Assert.Equal(1, server.Requests["/photos/abc123"]);
        Assert.Equal(1, server.Requests["/raw/abc123.png?x=1&w=1024"]);
        Assert.Equal(picture, File.ReadAllBytes(UnsplashLoader.GetImageCacheFileFullPath("abc123")!));

        // Forcing passes over the valid cache file, so the page count rises from 1 to 2.
        Load(rig, loader, url, force: true);
        Assert.Equal(2, server.Requests["/photos/abc123"]);
        LogRig.DeleteFolder(rig.DataFolder);
    }

    [Fact]
    public void A_cached_file_that_does_not_decode_is_downloaded_again()
    {
        using var server = new LoopbackServer();
        server.Reply("/photos/broken", 200, $"{{\"contentUrl\":\"{server.Root}/raw/broken?a=1\"}}");
        server.Reply("/raw/broken?a=1&w=1024", 200, Png(2, 2));
        var loader = new UnsplashLoader();
        using var rig = new LogRig(more: () => [new SceneObject("Loader") { Components = { loader } }]);
        // The path lies under the rig's data folder, so it is asked for once the rig exists. The
        // folder is created by hand because no load has run yet.
        var cache = UnsplashLoader.GetImageCacheFileFullPath("broken")!;
        Directory.CreateDirectory(Path.GetDirectoryName(cache)!);
        // Three bytes that are no picture make the cache file present but undecodable. The load
        // must then fetch the picture and overwrite the file, which the last assertion decodes
        // again.
        File.WriteAllBytes(cache, [1, 2, 3]);

        Assert.Equal(2, Load(rig, loader, server.Root + "/photos/broken")!.Width);
        Assert.Equal(1, server.Requests["/raw/broken?a=1&w=1024"]);
        Assert.NotNull(SKImage.FromEncodedData(File.ReadAllBytes(cache)));
        LogRig.DeleteFolder(rig.DataFolder);
    }

    [Theory]
    [InlineData("file:///etc/passwd", "Only http and https addresses are fetched")]
    [InlineData("page-over-limit", "over the limit")]
    [InlineData("missing", "HTTP 404")]
    public void Pages_that_are_not_web_addresses_too_large_or_missing_fail_with_a_logged_error(string page, string error)
    {
        using var server = new LoopbackServer();
        // One byte above MaxPageBytes is the smallest page that must be refused.
        server.Reply("/big", 200, new byte[UnsplashLoader.MaxPageBytes + 1]);
        // Attribute arguments must be constants and the server's root is known only at run time,
        // so two cases are passed as keywords and turned into addresses here. "/none" has no reply
        // registered, which gives the 404.
        var url = page switch { "page-over-limit" => server.Root + "/big", "missing" => server.Root + "/none", _ => page };
        var loader = new UnsplashLoader();
        using var rig = new LogRig(more: () => [new SceneObject("Loader") { Components = { loader } }]);
        rig.ExpectedErrors.Add(error);

        Assert.Null(Load(rig, loader, url));
        Assert.Contains(rig.Logged, e => e.Level == LogLevel.Error && e.Message.Contains(error));
        LogRig.DeleteFolder(rig.DataFolder);
    }
}
