using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Minigames.Link;

/// <summary>
/// The board input of the link minigame. It takes the pointer through the interface's events on its own element, so
/// a press that lands on anything above the board never reaches it; and it takes nothing while its layer is hidden,
/// the menu is open or a confirmation popup is up, whatever the order of the layers. It also reports the kinds of
/// a consumed link, before the balls.
/// </summary>
public sealed class UserInputController2D : BoardInput, IPointerDownHandler, IDragHandler, IPointerUpHandler, IBeginDragHandler, IEndDragHandler
{
    public static bool Verbose => false;

    /// <summary>A press began on the board's element and has not been let go.</summary>
    bool pressed;

    /// <summary>Such a press was let go in this frame.</summary>
    bool released;

    /// <summary>
    /// The graphic that catches the pointer over the board. It catches only while this input is on, so that before
    /// the first play and after a clear, presses over the board go to the story beneath.
    /// </summary>
    public Graphic? TouchArea { get; init; }

    /// <summary>The kinds of a consumed link, one per ball in link order; raised before the balls' event.</summary>
    public UiEvent<IReadOnlyList<int>> OnDraggedStackConsume { get; } = new();

    protected override bool PointerHeldOnBoard => pressed && InputShim.GetMouseButton(0);

    protected override bool PointerReleasedOnBoard => released && InputShim.GetMouseButtonUp(0);

    RootCanvas? rootCanvas;

    /// <summary>Whether the board may take input now: its layer is shown, and no menu or popup is over the story.</summary>
    bool Reachable =>
        EventSystem.IsInteractable(Object) && MenuState.Instance?.IsOpen != true && rootCanvas?.IsAnyConfirmPopupOpened != true;

    protected override void Start()
    {
        base.Start();
        rootCanvas = GetComponentInParent<RootCanvas>();
    }

    protected override void Update()
    {
        if (!Reachable)
        {
            // The board was hidden under a held pointer: the link is dropped, not consumed.
            pressed = released = false;
            if (DraggedBallStack.Count > 0)
                DeselectAllDraggedBalls();
            return;
        }
        base.Update();
        released = false;
    }

    protected override void ReportConsumed(IReadOnlyList<Ball> link)
    {
        OnDraggedStackConsume.Invoke([.. link.Select(b => b.BallType)]);
        base.ReportConsumed(link);
    }

    public void ProcessTouchMoveEvent(PointerEventData e)
    {
        if (pressed && InputMode == BoardInputMode.Drag)
            PushBallUnder(e.Position);
    }

    public void ProcessTouchUpEvent()
    {
        if (InputMode == BoardInputMode.Drag)
            ReleaseDraggedBalls();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (e.Button != 0 || !Reachable)
            return;
        e.UseDragThreshold = false;
        pressed = true;
        released = false;
    }

    public void OnDrag(PointerEventData e) => ProcessTouchMoveEvent(e);

    public void OnPointerUp(PointerEventData e)
    {
        if (e.Button != 0 || !pressed)
            return;
        pressed = false;
        released = true;
        ProcessTouchUpEvent();
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e) { }

    protected override void OnEnable()
    {
        if (TouchArea is not null)
            TouchArea.Enabled = true;
    }

    protected override void OnDisable()
    {
        pressed = released = false;
        if (TouchArea is not null)
            TouchArea.Enabled = false;
        base.OnDisable();
    }
}
