namespace Vornix.Game.SideScenes.Cards;

/// <summary>How all players answered one question, as the member service reports it; read from JSON by field name.</summary>
public sealed class QuestionAnswerCountResponse
{
    public int questionId;
    public int totalCount;
    public int trueCount;

    /// <summary>The share of right-hand answers; 0 when nobody answered.</summary>
    public float TrueRatio => totalCount == 0 ? 0 : (float)trueCount / totalCount;

    /// <summary>The share of left-hand answers; 0 when nobody answered.</summary>
    public float FalseRatio => totalCount == 0 ? 0 : 1 - (float)trueCount / totalCount;
}
