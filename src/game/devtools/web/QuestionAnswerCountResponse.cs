namespace Vornix.Game.DevTools.Web;

/// <summary>How all players answered one question, as the member service reports it.</summary>
public sealed class QuestionAnswerCountResponse
{
    public int questionId { get; set; }
    public int totalCount { get; set; }
    public int trueCount { get; set; }

    public float TrueRatio => totalCount == 0 ? 0 : (float)trueCount / totalCount;

    public float FalseRatio => totalCount == 0 ? 0 : 1 - (float)trueCount / totalCount;
}
