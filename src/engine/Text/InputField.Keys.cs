/*
 * Turns key presses into edits, caret moves and submits on the box's text and caret; edits end in
 * Changed, which redraws and raises ValueChanged, while caret moves go through CaretPosition,
 * which clamps, snaps and redraws.
 */
namespace Vornix.Engine;

public sealed partial class InputField
{
    public void OnKey(KeyEvent e)
    {
        // While an input method composes, its keys belong to it; it reports the result as composition or text.
        if (composition.Length > 0)
            return;
        var command = (e.Modifiers & (KeyModifiers.Control | KeyModifiers.Command)) != 0;
        switch (e.Key)
        {
            case KeyCode.V when command:
                Insert(Application.Clipboard);
                break;
            case KeyCode.Backspace when caret > 0:
                {
                    // With the caret at 2, just after a surrogate pair, from drops from 1 to 0, so
                    // both units go and no lone half stays.
                    var from = caret - 1;
                    if (from > 0 && char.IsLowSurrogate(text[from]) && char.IsHighSurrogate(text[from - 1]))
                        from--;
                    text = text.Remove(from, caret - from);
                    caret = from;
                    Changed();
                    break;
                }
            case KeyCode.Delete when caret < text.Length:
                {
                    var count = caret + 1 < text.Length && char.IsHighSurrogate(text[caret]) && char.IsLowSurrogate(text[caret + 1]) ? 2 : 1;
                    text = text.Remove(caret, count);
                    Changed();
                    break;
                }
            case KeyCode.LeftArrow:
                // The setter clamps −1 to 0 and steps back over a whole pair.
                CaretPosition = caret - 1;
                break;
            case KeyCode.RightArrow:
                // Before a pair at 0, caret + 1 would snap back to 0 and the caret would stick, so
                // it jumps to 2.
                CaretPosition = caret + 1 < text.Length && char.IsHighSurrogate(text[caret]) ? caret + 2 : caret + 1;
                break;
            case KeyCode.Home:
                CaretPosition = 0;
                break;
            case KeyCode.End:
                CaretPosition = text.Length;
                break;
            case KeyCode.Return:
                Submitted?.Invoke(text);
                break;
        }
    }
}
