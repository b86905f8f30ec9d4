using System.Numerics;

namespace Vornix.Engine;

public sealed partial class InputField
{
    bool wasCaretShown;

    /// <summary>The caret blinks on unscaled time, so that a paused or fast game does not change it.</summary>
    bool ShowsCaret => IsFocused && (int)((Time.UnscaledElapsed - blinkStart) / CaretBlinkSeconds) % 2 == 0;

    void RestartBlink() => blinkStart = Time.UnscaledElapsed;

    /// <summary>Shows the text with the composition at the caret, or the placeholder, and places the caret and underline.</summary>
    void Refresh()
    {
        var shown = composition.Length > 0 ? text.Insert(caret, composition) : text;
        TextLabel.Text = shown;
        TextLabel.Underline = (caret, composition.Length);
        wasCaretShown = ShowsCaret;
        var caretIndex = caret + composition.Length;
        TextLabel.CaretIndex = wasCaretShown ? caretIndex : -1;
        TextLabel.CaretColor = CaretColor;
        KeepCaretInView(caretIndex);
        if (Placeholder is { } placeholder && placeholder.objectOrNull is { } o && o != Object)
            o.SetActive(shown.Length == 0);
        RenderState.Invalidate();
    }

    void KeepCaretInView(int caretIndex)
    {
        if (TextLabel.objectOrNull?.Transform is not RectTransform)
            return;
        var info = TextLabel.TextInfo;
        // The caret is drawn to the right of its position, so the view keeps room for it.
        var width = TextLabel.Rect.Width - Label.StrokeWidth(info);
        var x = info.CaretAt(caretIndex).X;
        var scroll = TextLabel.ScrollX;
        if (x - scroll > width)
            scroll = x - width;
        else if (x - scroll < 0)
            scroll = x;
        // No empty space is left at the right while text is hidden at the left.
        var end = info.CaretAt(info.CharacterCount).X;
        scroll = Math.Min(scroll, Math.Max(0, end - width));
        TextLabel.ScrollX = Math.Max(0, scroll);
    }

    /// <summary>The caret index nearest to a point in world units, for clicking into the text.</summary>
    int CaretFromPoint(Vector2 world)
    {
        if (!Matrix4x4.Invert(TextLabel.Transform.WorldMatrix, out var inverse))
            return caret;
        var local = Vector3.Transform(new Vector3(world, 0), inverse);
        var x = local.X - TextLabel.Rect.Rect.XMin + TextLabel.ScrollX;
        var info = TextLabel.TextInfo;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= text.Length; i++)
        {
            var distance = Math.Abs(info.CaretAt(i).X - x);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }
}
