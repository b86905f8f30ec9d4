using Vornix.Game.Core;

namespace Vornix.Game.Menus;

/// <summary>A chapter screen outside the story: chapter 1 loads the story, the later chapters are announced.</summary>
public sealed class Lobby : Vornix.Engine.Component
{
    public required ShortMessage shortMessage { get; init; }

    public void StartChapter1() => SceneLoading.LoadThroughLoadingScreen(SceneLoading.DialogSceneName);

    public void StartChapter2() => ShowNextUpdate();

    public void StartChapter3() => ShowNextUpdate();

    void ShowNextUpdate() => shortMessage.Show(LocalizedTextUtil.Localized(LobbyActor.NextUpdateKey), ShortMessage.MessageType.Normal);
}
