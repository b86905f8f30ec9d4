using Vornix.Engine;

namespace Vornix.Game.Minigames.Link;

/// <summary>A level's ball icons by kind, as one message carries them to the board: the normal and the pushed ones.</summary>
public sealed record BallSpriteList(IReadOnlyList<Sprite?> Sprites, IReadOnlyList<Sprite?> PushSprites);
