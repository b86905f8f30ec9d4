using Vornix.Game.Core;

namespace Vornix.Game.SideScenes.Cards;

/// <summary>A deck of question cards under its name; the name is stored when the deck is chosen.</summary>
public sealed record QuestionDeck(string Name, IReadOnlyList<QuestionData> Questions);
