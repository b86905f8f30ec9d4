using System.Collections;
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.DevTools;

/// <summary>Simulates taps on interface elements, as a tester's script would, through the same handlers a finger reaches.</summary>
public sealed class VornixTester : Component
{
    public static VornixTester? Instance { get; set; }

    /// <summary>Shows where a simulated touch landed; nothing shows without it.</summary>
    public static Action<Vector2>? TouchEffect { get; set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// One tap on the selected element, a pointer event a frame: enter, down, click, up. An element that is not the
    /// selected one gets nothing, so a script cannot tap what a player could not have reached.
    /// </summary>
    public IEnumerator PointerClickAt(SceneObject target)
    {
        if (EventSystem.Selected != target)
            yield break;
        var pointer = new PointerEventData();
        foreach (var h in target.GetComponents<IPointerEnterHandler>()) h.OnPointerEnter(pointer);
        yield return null;
        foreach (var h in target.GetComponents<IPointerDownHandler>()) h.OnPointerDown(pointer);
        yield return null;
        foreach (var h in target.GetComponents<IPointerClickHandler>()) h.OnPointerClick(pointer);
        yield return null;
        foreach (var h in target.GetComponents<IPointerUpHandler>()) h.OnPointerUp(pointer);
    }

    /// <summary>
    /// Taps the middle of a switch's touch area as a finger would: the switch flips only when the tap reaches the
    /// area itself, not another element over it; the touch shows either way.
    /// </summary>
    public static void SimulateDorvToggleTouch(DorvToggle toggle, RectTransform touchAreaRt, Canvas interfaceCam)
    {
        if (touchAreaRt.Object.GetComponent<Selectable>() is not null && !touchAreaRt.Object.IsInteractable())
            return;
        var corners = touchAreaRt.WorldCorners();
        var middle = (corners[0] + corners[2]) / 2;
        var screen = interfaceCam.WorldToScreen(middle);
        var (hit, _) = EventSystem.Raycast(screen);
        if (hit is null)
            return;
        if (IsInside(hit, touchAreaRt.Object))
            toggle.IsOn = !toggle.IsOn;
        TouchEffect?.Invoke(screen);
    }

    static bool IsInside(SceneObject hit, SceneObject area)
    {
        for (var o = hit; o is not null; o = o.Parent)
            if (o == area)
                return true;
        return false;
    }
}
