namespace Vornix.Game.SideScenes.Cards;

/// <summary>What takes the answer counts that the member service reports: the scene's answer cache, or a tool that shows them.</summary>
public interface IAnswerCache
{
    void SetStatAnswer(int questionId, QuestionAnswerCountResponse response);
}
