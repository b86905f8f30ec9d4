namespace Vornix.Game.DevTools.Web;

/// <summary>The scene's store of answer statistics, which the question screens read.</summary>
public interface IAnswerCache
{
    void SetStatAnswer(int questionId, QuestionAnswerCountResponse response);
}
