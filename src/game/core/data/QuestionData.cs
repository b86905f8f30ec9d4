using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>One card of the question-card mode.</summary>
public sealed class QuestionData
{
    public int id;
    public string? group;
    public string? question;
    public string? unsplashUrl;
    public string? leftText;
    public string? rightText;
    public string? leftImage;
    public string? rightImage;
    public string? backImage;
    public string? progressionText;

    /// <summary>The card's picture once loaded; never stored.</summary>
    public Sprite? imageSprite;

    public string? GetAnswerText(bool answer) => answer ? rightText : leftText;
}
