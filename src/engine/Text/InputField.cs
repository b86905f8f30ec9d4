using System.Numerics;
using System.Text;

namespace Vornix.Engine;

/// <summary>
/// A one-line text box. A click selects it and the host starts text input; typed and pasted text goes in at a
/// blinking caret, Hangul being composed shows underlined at the caret until the input method finishes it, and Enter
/// submits. The text shows in <see cref="TextLabel"/>, the <see cref="Placeholder"/> while it is empty.
/// </summary>
public sealed partial class InputField : Component, ISelectHandler, IDeselectHandler, IKeyHandler, ITextHandler, IPointerClickHandler
{
    /// <summary>Seconds the caret stays shown, and then hidden, in one blink.</summary>
    public const float CaretBlinkSeconds = 0.53f;

    string text = "";
    string composition = "";
    int caret;
    double blinkStart;

    public required Label TextLabel { get; init; }
    public Label? Placeholder { get; init; }

    /// <summary>The most characters (UTF-16 units) the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public Color CaretColor { get; set; } = Color.Black;

    public event Action<string>? ValueChanged;
    public event Action<string>? Submitted;

    public string Text
    {
        get => text;
        set
        {
            var clean = Limit(Clean(value ?? ""), 0);
            if (clean == text)
                return;
            text = clean;
            caret = Math.Min(caret, text.Length);
            Changed();
        }
    }

    /// <summary>The caret's place in the text, in UTF-16 units.</summary>
    public int CaretPosition
    {
        get => caret;
        set { caret = SnapToCharacter(Math.Clamp(value, 0, text.Length)); RestartBlink(); Refresh(); }
    }

    public bool IsFocused => EventSystem.Selected == objectOrNull && objectOrNull is not null;

    protected internal override void Awake()
    {
        // What the player types shows as typed, on one line that scrolls.
        TextLabel.RichText = false;
        TextLabel.Wrap = false;
        Refresh();
    }

    protected internal override void Update()
    {
        if (IsFocused && ShowsCaret != wasCaretShown)
            Refresh();
    }

    protected internal override void OnDisable()
    {
        if (IsFocused)
            EventSystem.Select(null);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!EventSystem.IsInteractable(Object))
            return;
        if (IsFocused)
            CaretPosition = CaretFromPoint(e.WorldPosition);
        else
            EventSystem.Select(Object);
    }

    public void OnSelect()
    {
        caret = text.Length;
        composition = "";
        RestartBlink();
        Application.SetTextInput(true, ScreenArea());
        Refresh();
    }

    public void OnDeselect()
    {
        composition = "";
        Application.SetTextInput(false, ScreenArea());
        Refresh();
    }

    public void OnText(string typed)
    {
        composition = "";
        Insert(typed);
    }

    public void OnComposition(string composing)
    {
        // The preview holds no more than the limit lets the finished text keep.
        composition = Limit(Clean(composing ?? ""), text.Length);
        RestartBlink();
        Refresh();
    }

    /// <summary>Puts text in at the caret, as far as the limit allows, and moves the caret past it.</summary>
    public void Insert(string typed)
    {
        var clean = Limit(Clean(typed ?? ""), text.Length);
        if (clean.Length == 0)
        {
            Refresh();
            return;
        }
        text = text.Insert(caret, clean);
        caret += clean.Length;
        Changed();
    }

    void Changed()
    {
        RestartBlink();
        Refresh();
        ValueChanged?.Invoke(text);
    }

    /// <summary>Line breaks become spaces and other control characters go, since the box holds one line.</summary>
    static string Clean(string value)
    {
        if (!value.Any(char.IsControl))
            return value;
        var sb = new StringBuilder(value.Length);
        foreach (var c in value)
            if (c is '\n' or '\t')
                sb.Append(' ');
            else if (!char.IsControl(c))
                sb.Append(c);
        return sb.ToString().Replace("\r", "");
    }

    /// <summary>As much of the new text as the limit leaves room for, never cutting a surrogate pair in two.</summary>
    string Limit(string added, int existing)
    {
        if (CharacterLimit <= 0)
            return added;
        var room = Math.Max(0, CharacterLimit - existing);
        if (added.Length <= room)
            return added;
        if (room > 0 && char.IsHighSurrogate(added[room - 1]))
            room--;
        return added[..room];
    }

    int SnapToCharacter(int index) =>
        index > 0 && index < text.Length && char.IsLowSurrogate(text[index]) && char.IsHighSurrogate(text[index - 1]) ? index - 1 : index;

    /// <summary>The box's rectangle in screen pixels (y up), for placing the input method's window.</summary>
    Rect ScreenArea()
    {
        if (objectOrNull?.Transform is not RectTransform)
            return default;
        Canvas? root = null;
        for (var o = objectOrNull; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } found)
                root = found;
        if (root is null)
            return default;
        var corners = Rect.WorldCorners().Select(root.WorldToScreen).ToArray();
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
