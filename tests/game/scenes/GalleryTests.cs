/*
 * Takes one game per window size through the title screen, the loading overlay and the gallery
 * scene in each language, saving a picture at every stop. The order matters: Splash ends with the
 * story scene up, LoadingOverlay needs that scene's canvas, and only then does the gallery scene
 * take over. Cases supplies named actions that open the popup, and the test waits, saves and
 * closes around each. The paths gather in one list, which WriteSheets turns into contact sheets.
 * Nothing compares the looks; the test checks that the popup opened and that the picture files are
 * not empty.
 */
using SkiaSharp;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Scenes;

namespace Vornix.Game.Tests.Scenes;

/// <summary>
/// Renders every look of the popup and the toast, and the title screen, at three window sizes in the three languages,
/// into a folder of pictures with contact sheets of four, so that a person can look at them.
/// </summary>
[Collection(Core.RuntimeCollection.Name)]
public sealed class GalleryTests
{
    /// <summary>Long enough for the popup's fade and the card's scale to settle.</summary>
    const float OpenSeconds = 0.6f;

    /// <summary>The toast has slid in and not yet begun to fade.</summary>
    const float ToastSeconds = 0.7f;

    const int SheetColumns = 2, SheetRows = 2;

    /// <summary>
    /// Three steps of five are counted, so the overlay is pictured short of its end.
    /// </summary>
    const int LoadingSteps = 5, LoadingStepsDone = 3;

    /// <summary>
    /// The test does not delete this folder, so the pictures are still there to look at after the
    /// run.
    /// </summary>
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "vornix-gallery");

    /// <summary>
    /// The shapes are 2:1, 16:9 and 4:3, from the widest to the narrowest.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 1280, 640 }, { 1920, 1080 }, { 1024, 768 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_popup_and_toast_renders_in_every_language(int width, int height)
    {
        using var game = new GameRig(width, height);
        var written = new List<string>();
        foreach (var texts in GalleryTexts.All)
        {
            var prefix = Path.Combine(Folder, $"{width}x{height}", texts.Language);
            // The prefix ends in the language, which begins the file names and is no folder:
            // English at 1280 by 640 gives 1280x640/en-splash.png, so just the size folder is
            // created.
            Directory.CreateDirectory(Path.GetDirectoryName(prefix + "-")!);
            written.Add(Splash(game, texts, prefix));
            written.Add(LoadingOverlay(game, prefix));
            var gallery = new GalleryScene(Background(texts.Language));
            // Has to come before gallery.Popup is read, because loading builds the scene and sets
            // the property, and Cases receives its value once.
            SceneManager.LoadNow(gallery);
            game.Step();
            foreach (var (name, open) in Cases(gallery.Popup, texts))
            {
                open();
                game.StepSeconds(OpenSeconds);
                Assert.True(gallery.Popup.IsOpened);
                written.Add(Save(game, $"{prefix}-{name}.png"));
                gallery.Popup.ClosePopup();
                // Gives the closing as long as the opening, so that no remains of this popup show
                // in the next picture.
                game.StepSeconds(OpenSeconds);
            }
            foreach (var (kind, message) in new[] { (ShortMessage.MessageType.Normal, texts.Toast), (ShortMessage.MessageType.Error, texts.ErrorToast), (ShortMessage.MessageType.ErrorGem, texts.GemToast) })
            {
                gallery.Toast.Show(message, kind);
                game.StepSeconds(ToastSeconds);
                written.Add(Save(game, $"{prefix}-toast-{kind}.png"));
                // Comes on top of the 0.7 seconds already stepped, to keep this toast out of the
                // next one's picture.
                game.StepSeconds(Theme.ToastSeconds);
            }
        }
        WriteSheets(written, Path.Combine(Folder, $"{width}x{height}", "sheet"));
        // Length throws for a missing file, so this catches a picture that was not written as well
        // as an empty one.
        Assert.All(written, path => Assert.True(new FileInfo(path).Length > 0, path));
    }

    static string Background(string language) => language switch
    {
        "en" => Art.StoreFrontDuskEn,
        "es" => Art.StoreFrontDuskEs,
        _ => Art.StoreFrontDuskKo,
    };

    /// <summary>The title screen in the language of the preference, before the story scene replaces it.</summary>
    static string Splash(GameRig game, GalleryTexts texts, string prefix)
    {
        var code = texts.Language switch { "en" => PalvaneLanguageCode.En, "es" => PalvaneLanguageCode.Es, _ => PalvaneLanguageCode.Ko };
        Preferences.SetInt(Data.LanguageCode, (int)code);
        SceneManager.LoadAsync(SplashScene.SceneName);
        game.StepUntil(() => SceneManager.ActiveScene?.Name == SplashScene.SceneName, "the title screen");
        var path = Save(game, $"{prefix}-splash.png");
        // Waiting here leaves no scene change under way and brings up the canvas that
        // LoadingOverlay uses next.
        game.StepUntil(() => SceneManager.ActiveScene?.Name == DialogScene.SceneName, "the story scene");
        return path;
    }

    /// <summary>The story scene's loading overlay part way through a load, with its curtain down.</summary>
    static string LoadingOverlay(GameRig game, string prefix)
    {
        var overlay = AsyncLoadingCanvas.Instance!;
        overlay.EnableFullCurtain = true;
        overlay.SetLoadingTotalCount(LoadingSteps);
        for (var i = 0; i < LoadingStepsDone; i++)
            overlay.IncreaseLoadingCount();
        game.StepSeconds(OpenSeconds);
        return Save(game, $"{prefix}-loading.png");
    }

    /// <summary>
    /// Runs lazily and touches the popup only when the caller invokes an action, so each one must
    /// be invoked and closed before the next. Every action resets the popup first, which keeps
    /// settings of the previous case out.
    /// </summary>
    static IEnumerable<(string Name, Action Open)> Cases(ConfirmPopup popup, GalleryTexts t)
    {
        foreach (var skin in WindowSkins.All)
            for (var count = 1; count <= WindowTemplate.ButtonSlots; count++)
            {
                // A for loop has a single count that all its lambdas would share; the copy ties
                // each action to its own number. The foreach variables are new in each round and
                // need none.
                var buttons = count;
                yield return ($"{skin}-{buttons}", () =>
                {
                    // One or three buttons go with the short message, two or four with the long
                    // one.
                    popup.ResetAllAndSetTitle(t.Title, skin).SetMessage(buttons % 2 == 1 ? t.Message : t.LongMessage);
                    Buttons(popup, t, buttons);
                    popup.SetCloseAction(popup.ClosePopup).OpenPopup();
                }
                );
            }
        foreach (var buttonSkin in ButtonLook.Drawn)
            yield return ($"buttons-{buttonSkin}", () =>
            {
                popup.ResetAllAndSetTitle(t.Title, WindowSkin.Normal, buttonSkin).SetMessage(t.Message);
                Buttons(popup, t, 3);
                popup.SetCloseAction(popup.ClosePopup).OpenPopup();
            }
            );
        foreach (var skin in WindowSkins.All)
            yield return ($"{skin}-input", () =>
            {
                popup.ResetAllAndSetTitle(t.InputTitle, skin).SetMessage(t.Message).ShowInputField();
                Buttons(popup, t, 2);
                popup.SetCloseAction(popup.ClosePopup).OpenPopup();
            }
            );
    }

    /// <summary>The first buttons plain, the third with a price, the fourth with a price already paid.</summary>
    static void Buttons(ConfirmPopup popup, GalleryTexts t, int count)
    {
        // Each count needs that many labels in t.Buttons, so raising WindowTemplate.ButtonSlots
        // above four means adding labels to every language.
        for (var i = 0; i < count; i++)
            popup.SetButtonText(i, t.Buttons[i], cost: i switch { 2 => 30, 3 => 120, _ => 0 }, costPaid: i == 3);
    }

    static string Save(GameRig game, string path)
    {
        game.SavePicture(path);
        return path;
    }

    /// <summary>Puts the pictures side by side, four to a sheet, at their own size.</summary>
    static void WriteSheets(IReadOnlyList<string> pictures, string prefix)
    {
        // Nine pictures make three sheets, the last with one picture. An empty list makes none, so
        // page[0] below always exists.
        for (var sheet = 0; sheet * SheetColumns * SheetRows < pictures.Count; sheet++)
        {
            var page = pictures.Skip(sheet * SheetColumns * SheetRows).Take(SheetColumns * SheetRows).Select(p => SKBitmap.Decode(p)).ToList();
            // The first picture sets the cell size for the sheet, which holds because one call
            // gets pictures of one window size.
            var (w, h) = (page[0].Width, page[0].Height);
            using var bitmap = new SKBitmap(w * SheetColumns, h * SheetRows);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.White);
                for (var i = 0; i < page.Count; i++)
                {
                    using var image = SKImage.FromBitmap(page[i]);
                    // The index fills rows from the left: picture 3 has column 3 % 2 = 1 and row 3
                    // / 2 = 1, so it lands at (w, h).
                    canvas.DrawImage(image, i % SheetColumns * w, i / SheetColumns * h, SKSamplingOptions.Default, null);
                }
            }
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create($"{prefix}-{sheet:00}.png");
            data.SaveTo(file);
            page.ForEach(b => b.Dispose());
        }
    }
}
