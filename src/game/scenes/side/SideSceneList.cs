/*
 * Creates the side scenes' definitions once, in a static list, and hands out those same instances
 * on every read.
 */
using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>The scenes beside the story, as the game registers them.</summary>
public static class SideSceneList
{
    /// <summary>
    /// The two list scenes receive their entries as delegates, so GameBoot.Scenes is read when they
    /// are built, not while this list is being filled.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        SceneListScene.SceneSelection(),
        SceneListScene.DialogTreeSelection(),
        new VoidScene(),
        new LobbyScene(),
        new IntroVideoScene(),
        new LoginScene(),
        new DeckSelectionScene(),
        new CardScene(),
        new AuthScene(),
        new QuestionScene(),
        new HeartSearchScene(),
        new FriendsSearchScene(),
        new PrologueChatScene(),
        new CardTransitionScene(),
        new EndingScene(),
    ];
}
