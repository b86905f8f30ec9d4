using System.Collections;
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Dialogue;

public sealed partial class DialogInterface
{
    /// <summary>How long three fingers must rest on the screen before every menu shows.</summary>
    const float HiddenMenuGestureSeconds = 5;

    const int HiddenMenuGestureTouches = 3;

    /// <summary>How long a touch effect lives before it is removed.</summary>
    const float TouchEffectSeconds = 5;

    /// <summary>The layer above the story that carries touch effects; it takes no pointer input itself.</summary>
    public SceneObject? CameraFx { get; init; }

    /// <summary>Builds one touch effect, which plays by itself once it is in the scene.</summary>
    public Func<SceneObject>? TouchEffectTemplate { get; init; }

    float threeTouchesDuration;

    /// <summary>The full-screen touch area's tap: an effect where the finger landed, then the continue request.</summary>
    public void ContinueDialogWithTouchEffect(PointerEventData eventData) => ContinueDialog();

    void UpdateHiddenMenuGesture()
    {
        if (Input.TouchCount < HiddenMenuGestureTouches)
        {
            threeTouchesDuration = 0;
            return;
        }
        threeTouchesDuration += Time.UnscaledDelta;
        if (threeTouchesDuration <= HiddenMenuGestureSeconds)
            return;
        SaveLoadManager.ShowAllMenu();
        threeTouchesDuration = 0;
    }

    void UpdateTouchEffects()
    {
        if (Input.Touches.FirstOrDefault() is { Phase: PointerPhase.Down } touch && Input.TouchCount > 0)
            InstantiateTouchEffect(touch.Position);
        if (InputShim.GetMouse0Down())
            InstantiateTouchEffect(Input.MousePosition);
    }

    /// <summary>Puts a touch effect at a screen point on the effects layer; it removes itself after a while.</summary>
    public void InstantiateTouchEffect(Vector2 screenPoint)
    {
        if (CameraFx is not { } layer || TouchEffectTemplate is null)
            return;
        var canvas = layer.GetComponentInParent<Canvas>();
        var world = canvas?.ScreenToWorld(screenPoint) ?? screenPoint;
        var local = layer.Transform.InverseTransformPoint(new Vector3(world, 0));
        var effect = TouchEffectTemplate();
        effect.SetParent(layer);
        effect.Transform.LocalPosition = new Vector3(local.X, local.Y, 0);
        StartRoutine(RemoveAfter(effect, TouchEffectSeconds));
    }

    static IEnumerator RemoveAfter(SceneObject effect, float seconds)
    {
        yield return Wait.SecondsRealtime(seconds);
        if (!effect.IsDestroyed)
            effect.Destroy();
    }
}
