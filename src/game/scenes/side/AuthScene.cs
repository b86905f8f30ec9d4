using Vornix.Engine;
using Vornix.Game.SideScenes;
using Vornix.Game.SideScenes.Cards;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>The member sign-in screen of the card mode: the member as stored, and the word that signing in is not part of this build.</summary>
public sealed class AuthScene : SceneDefinition
{
    const float CardWidth = 1500, CardHeight = 640, NameHeight = 100, LikesHeight = 80, NoteHeight = 120;

    public override string Name => SideSceneNames.Auth;

    public override IReadOnlyList<string> Preload => [.. Art.Shared, SideArt.HeartSolid, SideArt.StoreInsideNight];

    public override IEnumerable<SceneObject> Build()
    {
        var nicknameLabel = Label(TextStyle.Title, Theme.Ink);
        var nickname = new SceneObject("Nickname") { Components = { nicknameLabel } };
        var likes = Label(TextStyle.Button, Theme.Coral, text: "0");
        var (note, _) = SideKit.Localized("Note", "\\회원 로그인은 이 빌드에서 쓸 수 없습니다. 답은 손님으로 보냅니다.", TextStyle.Small, Theme.Ink);
        var profile = new ProfileManager { nicknameText = nicknameLabel, likesText = likes, defaultNicknameKey = "\\비회원" };
        var card = Box("Member", Face(Theme.Cream, Theme.LargeCorner));
        card.Components.Add(profile);
        card.Children.Add(Icon("Avatar", Picture(SideArt.HeartSolid), Theme.TouchSize * 1.5f).At(Anchor.Top, 0, -Theme.CardPadding, Theme.TouchSize * 1.5f, Theme.TouchSize * 1.5f));
        // The name, the likes under it and the note at the bottom each keep a band of their own, so none runs into another.
        var nameTop = Theme.CardPadding + Theme.TouchSize * 1.5f + Theme.Gap / 2;
        card.Children.Add(nickname.At(Anchor.Top, 0, -nameTop, CardWidth, NameHeight));
        card.Children.Add(new SceneObject("Likes") { Components = { likes } }.At(Anchor.Top, 0, -nameTop - NameHeight, CardWidth, LikesHeight));
        card.Children.Add(note.At(Anchor.Bottom, 0, Theme.CardPadding, CardWidth - Theme.CardPadding * 2, NoteHeight));
        var background = new Image { Sprite = Art.Sprite(SideArt.StoreInsideNight), Dim = 0.45f };
        yield return SideKit.Services();
        yield return SideKit.Screen("Auth Canvas", 0,
            Backdrop("Background", background, 2),
            SideKit.Title("\\회원 로그인"),
            card.Centered(CardWidth, CardHeight),
            SideKit.BackPill(() => new StartNewDeckButton().StartNewDeck()));
    }
}
