using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Link;

/// <summary>
/// The rules of the board's pointer, shared by both input variants: the dragged link grows by a neighbouring ball of
/// its kind that does not cross it, shrinks when the pointer moves back onto one of its balls, and on release is
/// consumed when it is long enough; the hammer knocks out the one ball under a released pointer. The variants differ
/// only in how they learn of the pointer and in what they report.
/// </summary>
public abstract class BoardInput : Component
{
    /// <summary>The shortest link that is consumed.</summary>
    public const int MinimumLinkLength = 3;

    /// <summary>How far the pointer's ray reaches into the board's world.</summary>
    public const float RayLength = 100;

    readonly List<Ball> draggedBallStack = [];
    DragIndicatorGroup? dragIndicatorGroup;
    int currentBallType;
    BoardInputMode boardInputMode = BoardInputMode.Drag;

    /// <summary>The camera through which the pointer's ray is cast: the board's.</summary>
    public Camera? Cam { get; set; }

    public int MouseLayerMask { get; init; } = Physics.AllLayers;

    public BoardInputMode InputMode => boardInputMode;

    /// <summary>The link being dragged, first ball first.</summary>
    public IReadOnlyList<Ball> DraggedBallStack => draggedBallStack;

    /// <summary>The balls of a consumed link, already taken off the board, in link order.</summary>
    public UiEvent<IReadOnlyList<Ball>> OnDraggedBallStackConsume { get; } = new();

    /// <summary>A link of one or two balls was let go.</summary>
    public UiEvent OnDraggedBallNotEnough { get; } = new();

    /// <summary>The hammer knocked out a ball.</summary>
    public UiEvent<Ball> OnDestroyBall { get; } = new();

    public UiEvent OnDraggedBallPush { get; } = new();

    public UiEvent OnDraggedBallPop { get; } = new();

    protected override void Start() => dragIndicatorGroup = DragIndicatorGroup.RefSlow();

    /// <summary>Leaving drag mode drops the link being dragged, silently.</summary>
    public void SetBoardInputMode(BoardInputMode mode)
    {
        if (boardInputMode == BoardInputMode.Drag && mode == BoardInputMode.Hammer)
            DeselectAllDraggedBalls();
        boardInputMode = mode;
    }

    protected override void Update()
    {
        switch (boardInputMode)
        {
            case BoardInputMode.Hammer:
                if (PointerReleasedOnBoard && BallUnderPointer(InputShim.MousePosition) is { } target)
                    TryDestroyBall(target);
                break;
            case BoardInputMode.Drag:
                if (PointerHeldOnBoard)
                    PushBallUnder(InputShim.MousePosition);
                else
                    ReleaseDraggedBalls();
                break;
        }
    }

    /// <summary>The primary button is held for the board in this frame.</summary>
    protected abstract bool PointerHeldOnBoard { get; }

    /// <summary>The primary button was let go over the board in this frame.</summary>
    protected abstract bool PointerReleasedOnBoard { get; }

    /// <summary>The ball that the ray through a screen point (pixels, y up) meets first.</summary>
    public Ball? BallUnderPointer(Vector2 screen)
    {
        if (Cam is null || !Cam.IsActiveAndEnabled)
            return null;
        return Physics.Raycast(Cam.ScreenPointToRay(screen), out var hit, RayLength, MouseLayerMask) ? hit.Object.GetComponent<Ball>() : null;
    }

    protected void PushBallUnder(Vector2 screen)
    {
        if (BallUnderPointer(screen) is { } ball)
            TryPushBall(ball);
    }

    /// <summary>
    /// The release: a link long enough leaves the board and is reported, a shorter one is reported as not enough,
    /// and in every case the link is dropped and its marks hidden. On an empty link it only hides the marks.
    /// </summary>
    protected void ReleaseDraggedBalls()
    {
        if (draggedBallStack.Count >= MinimumLinkLength)
        {
            var link = draggedBallStack.ToList();
            foreach (var ball in link)
                ball.OnDestroyBall();
            ReportConsumed(link);
        }
        else if (draggedBallStack.Count > 0)
            OnDraggedBallNotEnough.Invoke();
        DeselectAllDraggedBalls();
    }

    /// <summary>Tells the listeners of a consumed link; the removed balls still carry their kinds.</summary>
    protected virtual void ReportConsumed(IReadOnlyList<Ball> link) => OnDraggedBallStackConsume.Invoke(link);

    public void TryPushBall(Ball ball)
    {
        var at = draggedBallStack.IndexOf(ball);
        var n = draggedBallStack.Count;
        if (at < 0 && n == 0)
        {
            Push(ball);
            currentBallType = ball.BallType;
            dragIndicatorGroup?.ActivateVertex(ball.Coords);
            OnDraggedBallPush.Invoke();
        }
        else if (at < 0)
        {
            var last = draggedBallStack[^1];
            var step = ball.Coords - last.Coords;
            if (ball.BallType != currentBallType || Math.Abs(step.X) > 1 || Math.Abs(step.Y) > 1 || CheckSelfCross(last, step))
                return;
            Push(ball);
            dragIndicatorGroup?.ActivateVertex(ball.Coords);
            dragIndicatorGroup?.ActivateEdge(last.Coords, ball.Coords);
            OnDraggedBallPush.Invoke();
        }
        else if (at < n - 1)
        {
            for (var i = at + 1; i < n; i++)
            {
                var dropped = draggedBallStack[i];
                dropped.Selected = false;
                dragIndicatorGroup?.DeactivateVertex(dropped.Coords);
                dragIndicatorGroup?.DeactivateEdge(draggedBallStack[i - 1].Coords, dropped.Coords);
            }
            OnDraggedBallPop.Invoke();
            draggedBallStack.RemoveRange(at + 1, n - at - 1);
        }
    }

    void Push(Ball ball)
    {
        draggedBallStack.Add(ball);
        ball.Selected = true;
    }

    /// <summary>
    /// A diagonal step crosses the link when the square it spans already has its other diagonal in the link: the
    /// square's two other corners follow each other in it.
    /// </summary>
    public bool CheckSelfCross(Ball last, GridCoords step)
    {
        if (Math.Abs(step.X) + Math.Abs(step.Y) != 2)
            return false;
        var a = draggedBallStack.FindIndex(b => b.Coords == new GridCoords(last.Coords.X + step.X, last.Coords.Y));
        var b = draggedBallStack.FindIndex(b => b.Coords == new GridCoords(last.Coords.X, last.Coords.Y + step.Y));
        return a >= 0 && b >= 0 && Math.Abs(a - b) == 1;
    }

    public void DeselectAllDraggedBalls()
    {
        foreach (var ball in draggedBallStack)
            ball.Selected = false;
        draggedBallStack.Clear();
        dragIndicatorGroup?.DeactivateAll();
    }

    /// <summary>The hammer: the ball leaves the board whatever its kind, and nothing else changes.</summary>
    public void TryDestroyBall(Ball ball)
    {
        ball.OnDestroyBall();
        OnDestroyBall.Invoke(ball);
    }

    protected override void OnDisable()
    {
        if (draggedBallStack.Count > 0)
            DeselectAllDraggedBalls();
    }
}
