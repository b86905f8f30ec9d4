/*
 * Builds two separate objects: the web tools panel and the popup for an authorisation code. The
 * popup is made first because the panel's canvas component holds a reference to it. That canvas is
 * the hub: it also holds the loader, the member API, the address field, the picture, the progress
 * fill and the status label, and the panel's buttons only call its methods. The popup is returned
 * beside the panel rather than inside it, so the caller must place both in the scene;
 * DevToolsLayer lists it last, after the panels.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.DevTools;
using Vornix.Game.DevTools.Web;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The web panel: a field for a picture page's address with the load and fresh-download buttons, the progress and
/// the picture; the sample answer to the member web API; and the popup for typing an authorisation code.
/// </summary>
public static class WebToolsPanel
{
    public const string ObjectName = "Web Tools Canvas";
    public const string AuthObjectName = "Manual Auth Popup";

    public static (SceneObject Object, WebToolsCanvas Canvas, SceneObject AuthObject) Build(ConfirmPopup? popup, ShortMessage? toast)
    {
        var (authObject, auth) = AuthPopup();
        var fader = DevToolsKit.Fader();
        var field = InputBox("Page Address", out var input, "그림 페이지 주소");
        // Starts fully transparent, so no blank square shows before there is a picture. Whatever
        // sets the sprite has to set the colour too.
        var picture = new Image { Color = Color.Clear, PreserveAspect = true, RaycastTarget = false };
        // One image with two users: the progress bar below lays it out, and the canvas holds it as
        // its progress fill.
        var fill = new Image { Color = Theme.Teal };
        var status = Label(TextStyle.Button, Theme.Ink, TextAlignment.Left);
        var loader = new UnsplashLoader();
        var api = new UserApi();
        WebToolsCanvas? made = null;
        var canvas = made = new WebToolsCanvas
        {
            canvasGroupAlpha = fader,
            confirmPopup = popup,
            shortMessage = toast,
            loader = loader,
            userApi = api,
            pageUrlInputField = input,
            picture = picture,
            progressFill = fill,
            statusText = status,
            manualAuthPopup = auth,
        };
        // The canvas and the API refer to each other, so this half of the link can only be set
        // once both exist.
        api.answerCache = canvas;
        // The loader and the API must be components of an object in the scene, and the body
        // carries them. The controls stop short of the right edge by the picture's 420 units plus
        // a margin, which leaves the top right corner to the picture.
        var body = new SceneObject("Body")
        {
            Components = { loader, api },
            Children =
            {
                Column("Controls", Theme.Gap,
                    field.Tall(Theme.FieldHeight),
                    LeftRow("Buttons", Theme.Gap,
                        TextPill("Load", "불러오기", () => made.LoadPicture(), Theme.Teal, Theme.Cream).Wide(DevToolsLook.EntryWidth),
                        QuietPill("Download", "새로 받기", () => made.DownloadPicture()).Wide(DevToolsLook.EntryWidth)).Tall(Theme.PillHeight + Theme.ShadowDrop),
                    ProgressBar("Progress", fill, DevToolsLook.FieldWidth).Tall(Theme.BarHeight),
                    new SceneObject("Status") { Components = { status } }.Tall(Theme.PillHeight),
                    LeftRow("Member", Theme.Gap,
                        QuietPill("Answer", "답 보내기", () => made.SendSampleAnswer()).Wide(DevToolsLook.EntryWidth),
                        QuietPill("Auth Code", "인증 코드 입력", () => made.OpenManualAuth()).Wide(DevToolsLook.EntryWidth)).Tall(Theme.PillHeight + Theme.ShadowDrop))
                    .Fill(0, 0, DevToolsLook.PictureSize + Theme.Margin, 0),
                new SceneObject("Picture") { Components = { picture } }.At(Anchor.TopRight, 0, 0, DevToolsLook.PictureSize, DevToolsLook.PictureSize, Anchor.TopRight),
            },
        };
        return (DevToolsKit.Panel(ObjectName, "웹 도구", fader, canvas, canvas.ClosePopup, body), canvas, authObject);
    }

    /// <summary>
    /// Lays out its own card instead of using DevToolsKit.Panel, whose size is fixed at 2100 by
    /// 1080. The root starts like a panel's, transparent and taking no input, with its own fader,
    /// so it shows and hides apart from the web panel.
    /// </summary>
    static (SceneObject, ManualAuthPopup) AuthPopup()
    {
        var fader = DevToolsKit.Fader();
        var field = InputBox("Auth Code", out var input, "인증 코드");
        var auth = new ManualAuthPopup { authCodeInputField = input, canvasGroupAlpha = fader };
        var card = Box("Card", Face(Theme.Cream, Theme.LargeCorner));
        card.Children.Add(LocalizedFill("Title", "인증 코드 입력", TextStyle.Title, Theme.Ink).Band(top: true, Theme.TitleBandHeight));
        card.Children.Add(Column("Rows", Theme.Gap,
                field.Tall(Theme.FieldHeight),
                Row("Buttons", Theme.Gap, TextPill("Submit", "제출", auth.OnSubmitClick, Theme.Teal, Theme.Cream).Wide(DevToolsLook.EntryWidth)).Tall(Theme.PillHeight + Theme.ShadowDrop))
            .Fill(Theme.CardPadding, Theme.CardPadding, Theme.CardPadding, Theme.TitleBandHeight));
        // The width leaves the rows exactly FieldWidth, 1300, between the two paddings. The height
        // adds up the title band, the field, the button, two paddings and two gaps; a further row
        // needs its own height and a gap added here.
        card.Centered(DevToolsLook.FieldWidth + Theme.CardPadding * 2, Theme.TitleBandHeight + Theme.FieldHeight + Theme.PillHeight + Theme.CardPadding * 2 + Theme.Gap * 2);
        var root = new SceneObject(AuthObjectName)
        {
            Components = { new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false }, fader, auth },
            Children = { Scrim(), card },
        }.Fill();
        return (root, auth);
    }

    /// <summary>A white field with an ink outline for a line of text, which says what it is for while it is empty.</summary>
    static SceneObject InputBox(string name, out InputField input, string hintKey)
    {
        // The typed text and the hint share style, alignment and inset, so typing starts where the
        // hint stood.
        var text = Label(TextStyle.Dialogue, Theme.Ink, TextAlignment.Left);
        var hint = Label(TextStyle.Dialogue, Theme.Ink.WithAlpha(0.4f), TextAlignment.Left, hintKey);
        input = new InputField { TextLabel = text, Placeholder = hint, CaretColor = Theme.Ink };
        var box = Box(name, Face(Theme.White, Theme.SmallCorner), shadow: false, outline: Theme.Ink);
        box.Components.Add(input);
        // The hint label goes to two components: the input field holds it as its placeholder, and
        // StaticLocalizedText ties it to its text key.
        box.Children.Add(new SceneObject("Placeholder") { Components = { hint, new StaticLocalizedText { Text = hint, StrRef = hintKey } } }.Fill().Inset(Theme.Margin, 0));
        box.Children.Add(Text("Text", text).Inset(Theme.Margin, 0));
        return box;
    }
}
