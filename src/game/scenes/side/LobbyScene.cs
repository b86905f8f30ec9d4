/*
 * Builds a canvas with a row of chapter pills whose presses go to one Lobby component. The Lobby
 * is created before the pills, because they bind to its methods, and is attached to the canvas at
 * the end. It also holds the toast that is placed last on the same canvas.
 */
using Vornix.Engine;
using Vornix.Game.Menus;
using Vornix.Game.SideScenes;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>The chapter screen outside the story: the store at night, three chapter buttons and a toast.</summary>
public sealed class LobbyScene : SceneDefinition
{
    /// <summary>
    /// Paired by index with the starts and fills arrays in Build; a fourth key without a fourth
    /// entry in both would throw an index error.
    /// </summary>
    static readonly string[] chapterKeys = ["\\첫 출근", "\\단골손님", "\\별이 뜨는 간판"];
    const float CardWidth = 620, CardHeight = 200, RowY = -60;

    public override string Name => SideSceneNames.Lobby;

    public override IReadOnlyList<string> Preload => [.. Art.Shared, SideArt.StoreInsideNight];

    public override IEnumerable<SceneObject> Build()
    {
        var (toastObject, toast) = ShortMessageTemplate.Build();
        var lobby = new Lobby { shortMessage = toast };
        Action[] starts = [lobby.StartChapter1, lobby.StartChapter2, lobby.StartChapter3];
        Color[] fills = [Theme.Coral, Theme.Violet, Theme.Sky];
        // Two gaps of two margins each explain the row's width below: 3 * 620 plus four margins.
        var row = Row("Chapters", Theme.Margin * 2);
        var layout = row.GetComponent<HorizontalLayoutGroup>()!;
        // With the layout's control switched off, the size set on each card in the loop is kept.
        layout.ChildControlWidth = layout.ChildControlHeight = layout.ChildForceExpandHeight = false;
        for (var i = 0; i < chapterKeys.Length; i++)
        {
            var card = SideKit.Pill($"Chapter {i + 1}", chapterKeys[i], starts[i], fills[i], Theme.White);
            card.Rect.SizeDelta = new(CardWidth, CardHeight);
            row.Children.Add(card);
        }
        var background = new Image { Sprite = Art.Sprite(SideArt.StoreInsideNight) };
        yield return SideKit.Services();
        var canvas = SideKit.Screen("Lobby Canvas", 0,
            Backdrop("Background", background, 2),
            SideKit.Title("\\챕터를 고르세요"),
            row.At(Anchor.Center, 0, RowY, 3 * CardWidth + 4 * Theme.Margin, CardHeight),
            SideKit.BackPill(() => SceneButton.LoadSceneAsyncPreservingFirstScene(SceneLoading.SplashSceneName)),
            toastObject);
        canvas.Components.Add(lobby);
        yield return canvas;
    }
}
