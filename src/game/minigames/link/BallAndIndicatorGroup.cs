using Vornix.Engine;

namespace Vornix.Game.Minigames.Link;

/// <summary>
/// The board's face to the link minigame: the operations it sends by name to the board's root object, and the one
/// pending callback that hears of the next consumed link.
/// </summary>
public sealed class BallAndIndicatorGroup : Component
{
    /// <summary>The board's root object carries this tag, so that the fitting finds it.</summary>
    public const string Tag = "BallAndIndicatorGroup";

    public static bool Verbose => false;

    Action<int>? matchCallback;

    public required SphereGrid BallGroupSphereGrid { get; init; }
    public required BallGroup BallGroup { get; init; }

    public void Play() => BallGroup.Play();

    public void Clear() => BallGroup.Clear();

    /// <summary>Keeps the callback for the next consumed link, in place of any that is waiting.</summary>
    public void WaitForMatch(Action<int> callback) => matchCallback = callback;

    public void SetBallSpriteList(BallSpriteList lists) => BallGroup.SetBallSpriteList(lists.Sprites, lists.PushSprites);

    public void SetBallMaterialList(IReadOnlyList<Sprite?> materials) => BallGroup.SetBallMaterialList(materials);

    public void SetMaxBallTypeCount(int count) => BallGroup.SetMaxBallTypeCount(count);

    /// <summary>Calls the waiting callback once with the link's length, forgetting it first so that it may wait again.</summary>
    public void OnDraggedBallStackConsume(IReadOnlyList<int> kinds)
    {
        if (matchCallback is not { } callback)
            return;
        matchCallback = null;
        callback(kinds.Count);
    }
}
