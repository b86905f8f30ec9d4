/*
 * Assembles a page as one column of scene objects: two rows that pair a caption with a value
 * label, then two grids of buttons set off by rules. Build creates the value labels itself and
 * hands them back in Texts, so that the caller can write to them once the values are known. Grid
 * arranges each set of buttons and reserves the height they need in the column. The class keeps no
 * state, and every button reaches the menu through the delegate passed to Build.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Menus;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The account page of the menu: the player's id and the version, the cloud copies, achievements and the problem
/// report, and the outside pages.
/// </summary>
public static class AccountPage
{
    const float IdHeight = 96;
    const float LinkWidth = 520;
    /// <summary>
    /// Drives both the layout's column constraint and the row count in Grid, so the reserved height
    /// follows when this changes.
    /// </summary>
    const int LinkColumns = 3;

    public sealed record Texts(Label UserId, Label Version);

    /// <summary>
    /// The menu is passed as a function and asked at each press, so the page can be built before
    /// the menu exists. While the function returns null, a press does nothing.
    /// </summary>
    public static SceneObject Build(Func<Menu?> menu, out Texts texts)
    {
        // This placeholder text stands until the caller writes an id through Texts.
        var userId = Label(TextStyle.Dialogue, Theme.Ink, TextAlignment.Left, Menu.UnknownUserId);
        var version = Label(TextStyle.Small, MenuLook.Muted, TextAlignment.Left);
        texts = new Texts(userId, version);
        return Column("Account", Theme.Gap,
                LeftRow("Id", Theme.Gap,
                    Localized("Label", "내 ID", TextStyle.Button, Theme.Coral, TextAlignment.Left).Wide(300),
                    new SceneObject("Value") { Components = { userId } }.Flexible()).Tall(IdHeight),
                LeftRow("Version", Theme.Gap,
                    Localized("Label", "버전", TextStyle.Small, MenuLook.Muted, TextAlignment.Left).Wide(300),
                    new SceneObject("Value") { Components = { version } }.Flexible()).Tall(60),
                Rule(),
                Grid("Services",
                    TextPill("Cloud Save", "클라우드 저장", () => menu()?.SaveToCloud(), Theme.Teal, Theme.Cream),
                    TextPill("Cloud Load", "클라우드 불러오기", () => menu()?.LoadFromCloud(), Theme.Teal, Theme.Cream),
                    TextPill("Achievements", "업적", () => menu()?.ShowAchievementsUI(), Theme.Violet, Theme.Cream, MenuArt.Trophy),
                    QuietPill("Report", "문제 신고", () => menu()?.ReportSaveData(), MenuArt.Mail),
                    QuietPill("Community", "커뮤니티", () => menu()?.OpenCommunity(), MenuArt.Heart),
                    QuietPill("Review", "리뷰 남기기", () => menu()?.OpenStoreReview(), MenuArt.Star)),
                Rule(),
                Grid("Links",
                    QuietPill("Terms", "이용약관", () => menu()?.OpenTermsOfService(), MenuArt.Info),
                    QuietPill("Privacy", "개인정보 처리방침", () => menu()?.OpenPrivacyPolicy(), MenuArt.Info),
                    QuietPill("Original", "원작 보기", () => menu()?.OpenWebtoonOriginal(), MenuArt.Share),
                    QuietPill("Companion", "자매 앱", () => menu()?.OpenZorrelApp(), MenuArt.Share)))
            .Fill(Theme.Margin, 0, Theme.Margin, Theme.Margin);
    }

    static SceneObject Grid(string name, params SceneObject[] pills)
    {
        // Integer division rounded up, so that a partly filled last row still counts: the six
        // service pills give (6 + 2) / 3 = 2 rows, and the four links give (4 + 2) / 3 = 2 as
        // well.
        var rows = (pills.Length + LinkColumns - 1) / LinkColumns;
        var grid = new SceneObject(name)
        {
            Components =
            {
                new GridLayoutGroup
                {
                    CellSize = new Vector2(LinkWidth, Theme.PillHeight),
                    Spacing = new Vector2(Theme.Gap * 1.5f, Theme.Gap * 1.5f),
                    Constraint = GridConstraint.FixedColumnCount,
                    ConstraintCount = LinkColumns,
                },
            },
        };
        foreach (var pill in pills)
            grid.Children.Add(pill);
        // The gaps here must equal the vertical spacing set on the layout group above, or the
        // column would reserve the wrong height. Two rows need two pill heights and one gap of 1.5
        // times Theme.Gap, plus the extra allowance for the shadow.
        return grid.Tall(rows * Theme.PillHeight + (rows - 1) * Theme.Gap * 1.5f + Theme.ShadowDrop * 2);
    }
}
