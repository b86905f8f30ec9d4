using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// The statement of an actor's exit: its <see cref="IStatement.duration"/> is the fade's length, and a couple's
/// remaining portrait may keep its place.
/// </summary>
public interface IActorExitStatement : IStatement
{
    bool preserveCouplePosition { get; }
}
