using Vornix.Engine;
using Vornix.Game.Platform;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The developer build's placeholder ad: on a root canvas of its own above the story's, a scrim and a cream card
/// that says where the video would play, with a button that takes the reward and one that leaves without it.
/// </summary>
public static class AdDummyTemplate
{
    public const string CanvasName = "Ad Dummy Canvas";
    public const string TitleKey = "광고 영상";
    public const string MessageKey = "여기에서 광고 영상이 재생됩니다.\\n끝까지 보면 보상을 받습니다.";
    public const string CloseKey = "보상 받고 닫기";
    public const string AbortKey = "그만 보기";
    public const string CloseButtonName = "Close Ad";
    public const string AbortButtonName = "Abort Ad";

    /// <summary>Above the story and its popups, below the loading overlay.</summary>
    const int SortingOrder = 90;

    const float CardWidth = 1400, CardHeight = 720, ButtonWidth = 520;

    /// <summary>The provider's object, named as the video offer looks for it, carrying its hidden canvas.</summary>
    public static (SceneObject Object, AdDummy Ad) Build()
    {
        AdDummy? ad = null;
        var card = Box("Card", Face(Theme.Cream, Theme.LargeCorner)).Centered(CardWidth, CardHeight);
        card.Children.Add(LocalizedFill("Title", TitleKey, TextStyle.Title, Theme.Ink).Band(top: true, Theme.TitleBandHeight));
        card.Children.Add(Icon("Picture", TintedPicture(GemIndicatorTemplate.AdIcon, Theme.Violet), Theme.TouchSize * 2)
            .At(Anchor.Center, 0, Theme.Gap * 3, Theme.TouchSize * 2, Theme.TouchSize * 2));
        card.Children.Add(LocalizedFill("Message", MessageKey, TextStyle.Small, Theme.Ink)
            .Fill(Theme.CardPadding, Theme.PillHeight + Theme.CardPadding * 1.5f, Theme.CardPadding, CardHeight / 2 + Theme.Gap));
        card.Children.Add(QuietPill(AbortButtonName, AbortKey, () => ad?.OnAbort())
            .At(Anchor.Bottom, -(ButtonWidth / 2 + Theme.Gap), Theme.CardPadding, ButtonWidth, Theme.PillHeight, Anchor.Bottom));
        card.Children.Add(TextPill(CloseButtonName, CloseKey, () => ad?.OnClose(), Theme.Teal, Theme.Cream)
            .At(Anchor.Bottom, ButtonWidth / 2 + Theme.Gap, Theme.CardPadding, ButtonWidth, Theme.PillHeight, Anchor.Bottom));
        var canvas = CanvasRoot(CanvasName, new Canvas { SortingOrder = SortingOrder });
        canvas.Children.Add(Scrim());
        canvas.Children.Add(card);
        ad = new AdDummy { canvas = canvas };
        var provider = new SceneObject(AdDummy.ObjectName, rect: false) { Components = { ad }, Children = { canvas } };
        return (provider, ad);
    }
}
