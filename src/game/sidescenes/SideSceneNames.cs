/*
 * Gathers the scene names as compile-time constants. A name that a button, the profile manager or
 * the transition director already declares is taken from there, so a change at its owner carries
 * over on a rebuild; the rest are spelled out here.
 */
using Vornix.Game.Menus;
using Vornix.Game.SideScenes.Cards;
using Vornix.Game.SideScenes.Heart;

namespace Vornix.Game.SideScenes;

/// <summary>The names of the scenes beside the story, by which tools and scene controls open them.</summary>
public static class SideSceneNames
{
    public const string SceneSelection = SceneButton.SceneSelectionSceneName;
    public const string DialogTreeSelection = SceneButton.DialogTreeSelectionSceneName;
    public const string Void = "Void";
    public const string Lobby = "Lobby";
    public const string IntroVideo = "Intro Video";
    public const string Login = "Login";
    public const string DeckSelection = StartNewDeckButton.DeckSelectionSceneName;
    /// <summary>
    /// The same constant that DeckSelectionButton.StartDeck loads, so both lead to one scene.
    /// </summary>
    public const string Card = DeckSelectionButton.CardSceneName;
    public const string Auth = ProfileManager.AuthSceneName;
    public const string Question = ProfileManager.QuestionSceneName;
    public const string HeartSearch = "Heart Search";
    public const string FriendsSearch = "Friends Search";
    public const string PrologueChat = "Prologue Chat";
    public const string CardTransition = EnterTransitionDirector.CardTransitionSceneName;
    public const string Ending = "Ending";
}
