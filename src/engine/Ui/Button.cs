namespace Vornix.Engine;

/// <summary>A control that does something when it is pressed and released over it; a drag that began on it does not count.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button != 0 || !IsInteractable())
            return;
        OnClick.Invoke();
    }
}
