using Vornix.Engine;

namespace Vornix.Game.SideScenes.Cards;

/// <summary>The part of the screen over the cards: a tap turns the card, a horizontal drag swipes it.</summary>
public sealed class CardSwipeArea : Component, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public required CardDeckController Controller { get; init; }

    public void OnPointerClick(PointerEventData e) => Controller.OnCardTapped();

    public void OnBeginDrag(PointerEventData e) => Controller.OnSwipe(Share(e));

    public void OnDrag(PointerEventData e) => Controller.OnSwipe(Share(e));

    public void OnEndDrag(PointerEventData e) => Controller.OnSwipeEnd(Share(e));

    static float Share(PointerEventData e) => (e.Position.X - e.PressPosition.X) / Math.Max(1, Screen.Width);
}
