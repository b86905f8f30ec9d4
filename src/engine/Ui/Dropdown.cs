using System.Numerics;

namespace Vornix.Engine;

/// <summary>
/// A control that shows the chosen one of several options and, when pressed, opens the list of them above
/// everything else on the screen; choosing one closes the list and reports it. The chosen option is written into
/// <see cref="CaptionText"/>; each row shows its option in a label, or whatever <see cref="OptionContent"/> builds.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>Root canvases are drawn by order; the open list goes above any screen the game builds.</summary>
    public const int ListSortingOrder = 30000;

    /// <summary>Units between the control and its list.</summary>
    const float ListGap = 8;

    int value;
    SceneObject? list;
    CanvasGroup? listGroup;
    ScrollRect? listScroll;
    bool closing, scrollPending;
    float fade;

    public List<string> Options { get; set; } = [];

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Told the index of an option the player or code chose, when it differs from the one before.</summary>
    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>The closed control's label, which shows the chosen option.</summary>
    public Label? CaptionText { get; set; }

    /// <summary>Told the chosen option's text as it changes, for a control that shows it some other way.</summary>
    public Action<string>? ShowCaption { get; set; }

    /// <summary>Builds what a row of the open list shows for an option, in place of a label; it is stretched over the row.</summary>
    public Func<string, SceneObject>? OptionContent { get; set; }

    /// <summary>Size of the rows' labels, in canvas units.</summary>
    public float ItemFontSize { get; set; } = 42;

    public Color ItemTextColor { get; set; } = Color.Black;

    /// <summary>Height of a row, in canvas units; a row must be large enough to press.</summary>
    public float ItemHeight { get; set; } = 96;

    /// <summary>The list scrolls beyond this height.</summary>
    public float MaxListHeight { get; set; } = 600;

    /// <summary>Units between the list's edge and its rows.</summary>
    public float ListPadding { get; set; } = 12;

    public Color ListColor { get; set; } = Color.White;
    public Color ItemColor { get; set; } = Color.White;
    public Color SelectedItemColor { get; set; } = new(0.9f, 0.9f, 0.9f);
    public float ListCornerRadius { get; set; } = 28;
    public float ItemCornerRadius { get; set; } = 20;

    public bool IsExpanded => list is { IsDestroyed: false } && !closing;

    /// <summary>The open list's root, for tests and for scenes that dress it further.</summary>
    public SceneObject? List => list is { IsDestroyed: false } ? list : null;

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    void Set(int v, bool notify)
    {
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        if (v == value)
        {
            RefreshShownValue();
            return;
        }
        value = v;
        RefreshShownValue();
        if (notify)
            OnValueChanged.Invoke(v);
    }

    /// <summary>Writes the chosen option into the control again, after the options changed.</summary>
    public void RefreshShownValue()
    {
        var shown = value < Options.Count ? Options[value] : "";
        if (CaptionText is not null)
            CaptionText.Text = shown;
        ShowCaption?.Invoke(shown);
    }

    protected internal override void Start() => RefreshShownValue();

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button != 0 || !IsInteractable())
            return;
        if (IsExpanded) Hide();
        else Show();
    }

    public void Show()
    {
        if (IsExpanded || Object.Scene is not { } scene || !IsActiveAndEnabled)
            return;
        if (list is { IsDestroyed: false })
            list.DestroyImmediate();
        list = BuildList();
        closing = false;
        fade = 0;
        scrollPending = true;
        scene.Add(list);
    }

    public void Hide()
    {
        if (!IsExpanded)
            return;
        closing = true;
        // The list fades out but no longer takes a press while it does.
        if (listGroup is not null)
            listGroup.BlocksRaycasts = false;
    }

    void Choose(int index)
    {
        Value = index;
        Hide();
    }

    protected internal override void Update()
    {
        base.Update();
        if (list is not { IsDestroyed: false } open)
            return;
        if (scrollPending && listScroll is not null)
        {
            // The rows have been laid out by now; bring the chosen one into view.
            scrollPending = false;
            var hidden = Options.Count * ItemHeight + 2 * ListPadding - listScroll.Viewport.Rect.Height;
            if (hidden > 0)
                listScroll.VerticalNormalizedPosition = 1 - Mathf.Clamp01(value * ItemHeight / hidden);
        }
        var step = FadeDuration <= 0 ? 1 : Time.UnscaledDelta / FadeDuration;
        fade = Mathf.Clamp01(fade + (closing ? -step : step));
        if (listGroup is not null)
            listGroup.Alpha = Easing.EaseOutQuad(fade);
        if (closing && fade <= 0)
        {
            open.Destroy();
            list = null;
            listGroup = null;
            listScroll = null;
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        CloseNow();
    }

    protected internal override void OnDestroy() => CloseNow();

    void CloseNow()
    {
        if (list is { IsDestroyed: false } open)
            open.Destroy();
        list = null;
        listGroup = null;
        listScroll = null;
        closing = false;
    }

    /// <summary>
    /// A root canvas of its own, at the source canvas's scale, so that the list lies over every other screen:
    /// a clear blocker over the whole window that closes the list, and the panel of rows below the control,
    /// or above it where the window has no room below.
    /// </summary>
    SceneObject BuildList()
    {
        var sourceCanvas = RootCanvas();
        var scaler = sourceCanvas?.GetComponent<CanvasScaler>();
        listGroup = new CanvasGroup { Alpha = 0 };
        var root = new SceneObject("Dropdown List")
        {
            Components = { new Canvas { SortingOrder = ListSortingOrder }, listGroup },
        };
        if (scaler is not null)
            root.AddComponent(new CanvasScaler { ReferenceResolution = scaler.ReferenceResolution });

        var blocker = new Button { Transitions = false };
        blocker.OnClick.AddListener(Hide);
        var blockerObject = new SceneObject("Blocker") { Components = { new Image { Color = Color.Clear }, blocker } };
        blockerObject.Rect.Stretch();
        root.Children.Add(blockerObject);

        var content = new SceneObject("Content")
        {
            Rect = { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = Vector2.Zero },
            Components =
            {
                new VerticalLayoutGroup { Padding = Offsets.All(ListPadding), ChildForceExpandHeight = false },
                new ContentSizeFitter { VerticalFit = FitMode.PreferredSize },
            },
        };
        for (var i = 0; i < Options.Count; i++)
            content.Children.Add(Row(i));

        listScroll = new ScrollRect { Content = content.Rect, Horizontal = false, MovementType = MovementType.Clamped };
        var panel = new SceneObject("Panel")
        {
            Components = { new Shadow(), new Image { Color = ListColor, CornerRadius = ListCornerRadius }, new Mask(), listScroll },
            Children = { content },
        };
        PlacePanel(panel.Rect, sourceCanvas);
        root.Children.Add(panel);
        return root;
    }

    SceneObject Row(int index)
    {
        var button = new Button();
        button.OnClick.AddListener(() => Choose(index));
        var row = new SceneObject($"Option {index}")
        {
            Components =
            {
                new Image { Color = index == value ? SelectedItemColor : ItemColor, CornerRadius = ItemCornerRadius },
                button,
                new LayoutElement { MinHeight = ItemHeight, PreferredHeight = ItemHeight },
            },
        };
        var shown = OptionContent?.Invoke(Options[index]) ?? new SceneObject("Label")
        {
            Components =
            {
                new Label
                {
                    Text = Options[index], FontSize = ItemFontSize, Color = ItemTextColor, Alignment = TextAlignment.Center,
                    Wrap = false, AutoSize = true, MaxFontSize = ItemFontSize, RaycastTarget = false,
                },
            },
        };
        shown.Rect.Stretch();
        row.Children.Add(shown);
        return row;
    }

    void PlacePanel(RectTransform panel, Canvas? sourceCanvas)
    {
        // The list's canvas shares the source canvas's units, whose world origin is the window's bottom-left.
        var corners = Rect.WorldCorners();
        var min = new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y));
        var max = new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y));
        var height = MathF.Min(MaxListHeight, Options.Count * ItemHeight + 2 * ListPadding);
        var screenTop = sourceCanvas?.Rect.Size.Y ?? float.PositiveInfinity;
        var below = min.Y - ListGap - height >= 0 || max.Y + ListGap + height > screenTop;
        panel.AnchorMin = panel.AnchorMax = Vector2.Zero;
        panel.Pivot = below ? new Vector2(0, 1) : Vector2.Zero;
        panel.AnchoredPosition = below ? new Vector2(min.X, min.Y - ListGap) : new Vector2(min.X, max.Y + ListGap);
        panel.SizeDelta = new Vector2(max.X - min.X, height);
    }

    Canvas? RootCanvas()
    {
        for (var o = Object; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { IsRoot: true } canvas)
                return canvas;
        return null;
    }
}
