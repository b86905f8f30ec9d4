/*
 * Builds the header as a single row inside a rounded box and returns it already placed in the
 * corner. The ProfileManager on the box holds the nickname and likes labels and answers both
 * pills. Each item passes through Sized, which fixes its width for the row's layout.
 */
using Vornix.Engine;
using Vornix.Game.SideScenes.Cards;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>The card mode's profile header in the top-right corner: nickname, likes, and the sign-in and question buttons.</summary>
public static class ProfileHeaderTemplate
{
    /// <summary>
    /// The fixed items take 260 + 100 + 2 * 330 = 1020, which leaves 230 of the 1250 for the likes
    /// icon, four gaps between items and one at either end.
    /// </summary>
    const float Width = 1250, Height = 150, NameWidth = 260, LikesWidth = 100, ButtonWidth = 330;

    public static SceneObject Build()
    {
        var nicknameLabel = Label(TextStyle.Button, Theme.Ink, TextAlignment.Left);
        var nickname = new SceneObject("Nickname") { Components = { nicknameLabel } };
        var likes = Label(TextStyle.Button, Theme.Coral, TextAlignment.Left, "0");
        // The pills' lambdas read this variable when pressed, so it may be filled after they are
        // built.
        ProfileManager? profile = null;
        var auth = SideKit.Pill("Auth", "\\회원 로그인", () => profile?.OnGoToAuthScene(), Theme.Teal, Theme.White);
        var questions = SideKit.Pill("Questions", "\\질문 목록", () => profile?.OnGoToQuestionScene(), Theme.Violet, Theme.White);
        profile = new ProfileManager { nicknameText = nicknameLabel, likesText = likes, defaultNicknameKey = "\\비회원" };
        var row = Row("Row", Theme.Gap,
            Sized(nickname, NameWidth),
            Sized(Icon("Likes Icon", Picture(SideArt.HeartSolid)), Theme.IconSize),
            Sized(new SceneObject("Likes") { Components = { likes } }, LikesWidth),
            Sized(auth, ButtonWidth),
            Sized(questions, ButtonWidth));
        var header = Box("Profile Header", Face(Theme.Cream, Theme.LargeCorner));
        header.Components.Add(profile);
        header.Children.Add(row.Fill(Theme.Gap, Theme.Gap / 2, Theme.Gap, Theme.Gap / 2));
        return header.At(Anchor.TopRight, -Theme.Margin, -Theme.Margin, Width, Height);
    }

    /// <summary>
    /// The equal minimum keeps the layout from squeezing an item below its width. The object is
    /// changed in place and gets another LayoutElement on each call, so call it once per object.
    /// </summary>
    static SceneObject Sized(SceneObject o, float width)
    {
        o.Components.Add(new LayoutElement { PreferredWidth = width, MinWidth = width });
        return o;
    }
}
