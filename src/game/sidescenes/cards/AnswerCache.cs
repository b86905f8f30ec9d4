using Vornix.Engine;

namespace Vornix.Game.SideScenes.Cards;

/// <summary>The player's answers and the players' statistics of the cards of one scene; nothing is kept beyond it.</summary>
public sealed class AnswerCache : Component, IAnswerCache
{
    public Dictionary<int, bool> playerAnswerDict { get; } = [];

    public Dictionary<int, QuestionAnswerCountResponse> statAnswerDict { get; } = [];

    public void SetPlayerAnswer(int questionId, bool answer) => playerAnswerDict[questionId] = answer;

    /// <summary>The stored answer; a question never answered reads as the left-hand one.</summary>
    public bool GetPlayerAnswer(int questionId) => playerAnswerDict.TryGetValue(questionId, out var answer) && answer;

    public void SetStatAnswer(int questionId, QuestionAnswerCountResponse response) => statAnswerDict[questionId] = response;

    /// <summary>The stored statistics, or an empty record when there are none.</summary>
    public QuestionAnswerCountResponse GetStatAnswer(int questionId) =>
        statAnswerDict.TryGetValue(questionId, out var response) ? response : new QuestionAnswerCountResponse();
}
