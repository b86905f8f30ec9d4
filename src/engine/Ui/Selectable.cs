using System.Numerics;

namespace Vornix.Engine;

/// <summary>
/// The base of the controls that answer a pointer: it tracks hover and press, and moves the control's image tint
/// and scale smoothly to the look of its state. A control takes input while it is <see cref="Interactable"/> and
/// every canvas group above it is.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool interactable = true, hovered, wasInteractable = true;
    PointerEventData? press;
    SelectionState state;
    Color fromTint = Color.White, currentTint = Color.White;
    float fromScale = 1, currentScale = 1, appliedScale = float.NaN, elapsed;
    Vector3 restScale = Vector3.One;

    /// <summary>The image whose tint shows the state; the image on the same object when none is given.</summary>
    public Image? TargetGraphic { get; set; }

    /// <summary>The transform that grows and shrinks with the state; this object's when none is given.</summary>
    public Transform? ScaleTarget { get; set; }

    public bool Interactable
    {
        get => interactable;
        set { if (interactable != value) { interactable = value; RenderState.Invalidate(objectOrNull); } }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.95f, 0.95f, 0.95f);
    public Color PressedColor { get; set; } = new(0.82f, 0.82f, 0.82f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public float NormalScale { get; set; } = 1;
    public float HighlightedScale { get; set; } = 1.03f;
    public float PressedScale { get; set; } = 0.95f;
    public float DisabledScale { get; set; } = 1;

    /// <summary>Whether the state shows in tint and scale; off for invisible controls such as a full-screen catcher.</summary>
    public bool Transitions { get; set; } = true;

    /// <summary>Seconds a change of look takes; unscaled, so a paused game still answers.</summary>
    public float FadeDuration { get; set; } = 0.1f;

    public SelectionState CurrentState => state;

    /// <summary>Whether the control takes input now: its own switch, its liveness and every canvas group above it.</summary>
    public bool IsInteractable() => interactable && LiveAndGroupsAllow();

    /// <summary>
    /// Whether the control is live and the canvas groups above let input through; asked every frame of every
    /// control, looked up only after a change of the trees or the groups, as either changes only with them.
    /// </summary>
    bool LiveAndGroupsAllow()
    {
        if (groupsVersion != CanvasGroup.InteractionVersion || groupsTree != SceneObject.TreeVersion)
        {
            groupsAllow = IsActiveAndEnabled && EventSystem.IsInteractable(Object);
            groupsVersion = CanvasGroup.InteractionVersion;
            groupsTree = SceneObject.TreeVersion;
        }
        return groupsAllow;
    }

    long groupsVersion = -1, groupsTree = -1;
    bool groupsAllow;

    protected bool IsPressed => press is { Dragging: false } p && p.Hovered is { } over && (over == Object || over.IsDescendantOf(Object));

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Image>();
        ScaleTarget ??= Transform;
        restScale = ScaleTarget.LocalScale;
    }

    protected internal override void OnEnable() => Snap();

    protected internal override void OnDisable()
    {
        press = null;
        hovered = false;
        Snap();
    }

    protected internal override void Update()
    {
        var target = Evaluate();
        if (target != state)
        {
            state = target;
            fromTint = currentTint;
            fromScale = currentScale;
            elapsed = 0;
        }
        else if (AtRest())
            return;
        elapsed += Time.UnscaledDelta;
        var k = FadeDuration <= 0 ? 1 : Easing.EaseOutQuad(Mathf.Clamp01(elapsed / FadeDuration));
        currentTint = Color.Lerp(fromTint, TintOf(state), k);
        currentScale = Mathf.LerpUnclamped(fromScale, ScaleOf(state), k);
        Apply();
    }

    /// <summary>
    /// The change of look is over and what shows already is the state's look, so that a frame has nothing to write;
    /// a colour or scale given since, or a new image to tint, still takes effect.
    /// </summary>
    bool AtRest() =>
        elapsed >= FadeDuration && currentTint == TintOf(state) && currentScale == ScaleOf(state) &&
        (!Transitions || ((TargetGraphic is not { } image || (image == tinted && appliedTint == currentTint)) && (ScaleTarget is null || appliedScale == currentScale)));

    /// <summary>The image that the look was last given to and the tint it was given, so that a frame at rest need not look at the image.</summary>
    Image? tinted;
    Color appliedTint;

    SelectionState Evaluate()
    {
        var now = IsInteractable();
        if (now != wasInteractable)
        {
            wasInteractable = now;
            if (!now) press = null;
        }
        if (!now) return SelectionState.Disabled;
        if (IsPressed) return SelectionState.Pressed;
        return hovered ? SelectionState.Highlighted : SelectionState.Normal;
    }

    /// <summary>Takes the look of the current state at once, as when the control appears.</summary>
    void Snap()
    {
        state = Evaluate();
        currentTint = fromTint = TintOf(state);
        currentScale = fromScale = ScaleOf(state);
        elapsed = FadeDuration;
        Apply();
    }

    void Apply()
    {
        if (!Transitions)
            return;
        if (TargetGraphic is { } image)
        {
            image.TransitionTint = currentTint;
            tinted = image;
            appliedTint = currentTint;
        }
        // Written only while the look changes, so that an animation may scale a control that is at rest.
        if (ScaleTarget is { } t && currentScale != appliedScale)
        {
            t.LocalScale = restScale * currentScale;
            appliedScale = currentScale;
        }
    }

    Color TintOf(SelectionState s) => s switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    float ScaleOf(SelectionState s) => s switch
    {
        SelectionState.Highlighted => HighlightedScale,
        SelectionState.Pressed => PressedScale,
        SelectionState.Disabled => DisabledScale,
        _ => NormalScale,
    };

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (e.Button == 0 && IsInteractable())
            press = e;
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        if (press == e)
            press = null;
    }

    public virtual void OnPointerEnter(PointerEventData e) => hovered = true;

    public virtual void OnPointerExit(PointerEventData e) => hovered = false;
}
