/*
 * Drives two manual checks of the web code from one panel and shows both results in the same
 * status label. LoadPicture and DownloadPicture both go through Load, which restarts a single
 * routine; the loader reports to this canvas through SetProgress while it runs, and LoadAndShow
 * reads the finished sprite from the loader afterwards. SendSampleAnswer goes through UserApi
 * instead, and statistics handed to SetStatAnswer replace the label's text.
 */
using System.Globalization;
using Vornix.Engine;
using Vornix.Game.DevTools.Web;
using Vornix.Game.SideScenes.Cards;

namespace Vornix.Game.DevTools;

/// <summary>
/// The web panel of the developer tools: it loads a picture page's picture through the web-image loader and sends
/// a sample answer to the member web API, showing the progress and what came back.
/// </summary>
public sealed class WebToolsCanvas : DevToolsSceneGroup, IProgressInterface, IAnswerCache
{
    public const int SampleQuestionId = 1;
    const string SampleAnswer = "{\"questionId\":1,\"answer\":true}";

    public required UnsplashLoader loader { get; init; }
    public required UserApi userApi { get; init; }
    public required InputField pageUrlInputField { get; init; }
    public required Image picture { get; init; }
    public required Image progressFill { get; init; }
    public required Label statusText { get; init; }
    public ManualAuthPopup? manualAuthPopup { get; init; }

    Routine? running;

    public void SetProgress(float progress) => progressFill.FillAmount = progress;

    /// <summary>
    /// Three true answers out of four to question 1 read "#1: 3/4".
    /// </summary>
    public void SetStatAnswer(int questionId, QuestionAnswerCountResponse response) =>
        statusText.Text = string.Format(CultureInfo.InvariantCulture, "#{0}: {1}/{2}", questionId, response.trueCount, response.totalCount);

    public void LoadPicture() => Load(forceDownload: false);

    public void DownloadPicture() => Load(forceDownload: true);

    void Load(bool forceDownload)
    {
        // Two loads would write the same sprite, fill bar and label, so the earlier one stops
        // first.
        StopRoutine(running);
        statusText.Text = "";
        progressFill.FillAmount = 0;
        running = StartRoutine(LoadAndShow(pageUrlInputField.Text.Trim(), forceDownload));
    }

    System.Collections.IEnumerator LoadAndShow(string url, bool forceDownload)
    {
        yield return loader.GetSpriteFromUnsplashCoro(url, this, forceDownload);
        picture.Sprite = loader.WebSprite;
        // Without a sprite the image is made fully transparent, which hides it.
        picture.Color = loader.WebSprite is null ? Color.Clear : Color.White;
        statusText.Text = loader.WebSprite is { } sprite ? string.Format(CultureInfo.InvariantCulture, "{0} × {1}", sprite.Width, sprite.Height) : "-";
    }

    public void SendSampleAnswer()
    {
        statusText.Text = "";
        StartRoutine(userApi.PostAnswerQuestionCoro(SampleQuestionId, SampleAnswer));
    }

    public void OpenManualAuth() => manualAuthPopup?.Open(OAuth2Provider.GUEST);
}
