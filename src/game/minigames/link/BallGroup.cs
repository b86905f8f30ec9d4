using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Link;

/// <summary>
/// The parent of the board's balls: it holds the level's icons and discs for the balls it makes, and starts and
/// stops the balls' movement and the board's input.
/// </summary>
public sealed class BallGroup : Component
{
    /// <summary>Makes one ball object; the board calls it for every ball that enters.</summary>
    public required Func<SceneObject> BallPrefab { get; init; }

    /// <summary>Bounds the kind a ball draws when it is made, before any level is set.</summary>
    [ValueDropdown(nameof(BallSpriteList), FlattenTreeView = true)]
    public int MaxBallTypeCount { get; private set; } = 1;

    public IReadOnlyList<Sprite?>? BallSpriteList { get; private set; }
    public IReadOnlyList<Sprite?>? BallPushSpriteList { get; private set; }

    /// <summary>The level's disc per kind; when set, balls take theirs from it instead of their own list.</summary>
    public IReadOnlyList<Sprite?>? BallMaterialList { get; private set; }

    /// <summary>The board's input, switched on by <see cref="Play"/> and off by <see cref="Clear"/>.</summary>
    public Component? UserInputController2D { get; init; }

    /// <summary>Balls glide towards their places only while this is on.</summary>
    public bool EnableBallUpdate { get; set; }

    public void Play()
    {
        EnableBallUpdate = true;
        if (UserInputController2D is not null)
            UserInputController2D.Enabled = true;
    }

    /// <summary>Stops the board and replaces every ball there is now; the balls made on the way stay.</summary>
    [ButtonAttribute("Clear board")]
    public void Clear()
    {
        EnableBallUpdate = false;
        if (UserInputController2D is not null)
            UserInputController2D.Enabled = false;
        foreach (var ball in Object.Children.Select(c => c.GetComponent<Ball>()).OfType<Ball>().Where(b => !b.IsRemoved).ToList())
            ball.OnDestroyBall();
    }

    public void SetBallSpriteList(IReadOnlyList<Sprite?> sprites, IReadOnlyList<Sprite?> pushSprites)
    {
        BallSpriteList = sprites;
        BallPushSpriteList = pushSprites;
    }

    public void SetBallMaterialList(IReadOnlyList<Sprite?> materials) => BallMaterialList = materials;

    public void SetMaxBallTypeCount(int count) => MaxBallTypeCount = count;

    /// <summary>Gives a ball a kind drawn evenly from the level's kinds, with that kind's icons.</summary>
    public void SetToNewRandomBall(Ball? ball)
    {
        if (ball is null)
        {
            Log.Error("newTopBall is null", this);
            return;
        }
        if (BallSpriteList is not { Count: > 0 } sprites)
        {
            Log.Error("ballSpriteList is not ready.", this);
            return;
        }
        var kind = GameRandom.Range(0, sprites.Count);
        var pushed = BallPushSpriteList is { } list && kind < list.Count ? list[kind] : null;
        ball.SetBallType(kind, sprites[kind], pushed);
    }
}
