namespace Vornix.Game.SideScenes.Cards;

/// <summary>Sends one answer to the member service and stores how all players answered in the answer cache.</summary>
public interface IAnswerPoster
{
    /// <summary>Whether the service has an address at all; without one nothing is sent.</summary>
    bool IsConfigured { get; }

    Task PostAnswerQuestionAsync(int questionId, string bodyJson);
}
