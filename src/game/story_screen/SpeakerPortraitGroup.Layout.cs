/*
 * Turns a mode into what the player sees. UpdateMode stores the mode and hands it to LayOut, which
 * sets the slots that fade in, their drawing order, their row and their x position. Giving a
 * loaded portrait its row also sizes it and sets its y but keeps its x, while SetX keeps the y, so
 * neither undoes the other. IsFront and IsReversed change the result without changing the mode.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

public sealed partial class SpeakerPortraitGroup
{
    // Anchored x positions inside the group, as (not reversed, reversed).
    static readonly (float, float) CoupleFocusedLeftX = (-190, -70);
    /// <summary>
    /// Each right-hand pair is the left-hand one negated and swapped: (-190, -70) becomes (70,
    /// 190). Change both together, or a reversed group is no longer the mirror image of a plain
    /// one.
    /// </summary>
    static readonly (float, float) CoupleFocusedRightX = (70, 190);
    static readonly (float, float) CoupleLeftX = (-430, -230);
    static readonly (float, float) CoupleRightX = (230, 430);
    static readonly (float, float) TrioFocusedLeftX = (-370, -270);
    static readonly (float, float) TrioFocusedRightX = (270, 370);
    static readonly (float, float) TrioLeftX = (-470, -370);
    static readonly (float, float) TrioRightX = (370, 470);

    /// <summary>Stores the mode and, unless the layout is postponed, lays the portraits out and shows the group.</summary>
    public void UpdateMode(SpeakerPortraitMode newMode, bool postponeLayout)
    {
        mode = newMode;
        if (postponeLayout)
            return;
        // A mode without a case is logged, not thrown: it stays stored, the portraits keep their
        // earlier layout and the group is still shown.
        if (!LayOut(newMode))
            Log.Error(UnknownModeMessage, this);
        ShowTopLevelAlpha();
    }

    PortraitRow FrontOrBack => IsFront ? PortraitRow.Front : PortraitRow.Back;

    float X((float Plain, float Reversed) pair) => IsReversed ? pair.Reversed : pair.Plain;

    bool LayOut(SpeakerPortraitMode m)
    {
        var (i1, i2, i3, i4, i5, i6) = (SpeakerPortraitImage1, SpeakerPortraitImage2, SpeakerPortraitImage3,
            SpeakerPortraitImage4, SpeakerPortraitImage5, SpeakerPortraitImage6);
        switch (m)
        {
            case SpeakerPortraitMode.HideAll:
                ShowOnly();
                break;
            case SpeakerPortraitMode.Single:
                ShowOnly(i1);
                i1.ActivePortraitRow = FrontOrBack;
                break;
            case SpeakerPortraitMode.CoupleA:
                ShowOnly(i2, i3);
                Order((i2, 2), (i3, 1));
                i2.ActivePortraitRow = FrontOrBack;
                i3.ActivePortraitRow = PortraitRow.Back;
                // Not reversed, the pair stands at -190 and 230 in a front group and at -430 and
                // 230 in a back group.
                SetX(i2, X(IsFront ? CoupleFocusedLeftX : CoupleLeftX));
                SetX(i3, X(CoupleRightX));
                break;
            case SpeakerPortraitMode.CoupleB:
                ShowOnly(i2, i3);
                Order((i2, 1), (i3, 2));
                i2.ActivePortraitRow = PortraitRow.Back;
                i3.ActivePortraitRow = FrontOrBack;
                SetX(i2, X(CoupleLeftX));
                SetX(i3, X(IsFront ? CoupleFocusedRightX : CoupleRightX));
                break;
            case SpeakerPortraitMode.Balloon:
            case SpeakerPortraitMode.BalloonShouting:
                // Must come before the balloon is shown, because ShowOnly hides it too.
                ShowOnly();
                ShowSpeakerPortraitBalloonImage(m);
                break;
            case SpeakerPortraitMode.TrioA:
                ShowOnly(i4, i5, i6);
                Order((i4, 5), (i5, 3), (i6, 4));
                i4.ActivePortraitRow = FrontOrBack;
                i5.ActivePortraitRow = PortraitRow.Back;
                i6.ActivePortraitRow = PortraitRow.Back;
                // Only the outer two are placed; slot 5 keeps the x it already has, here and in
                // the other trio modes.
                SetX(i4, X(IsFront ? TrioFocusedLeftX : TrioLeftX));
                SetX(i6, X(TrioRightX));
                break;
            case SpeakerPortraitMode.TrioB:
                ShowOnly(i4, i5, i6);
                Order((i4, 3), (i5, 5), (i6, 4));
                i4.ActivePortraitRow = PortraitRow.Back;
                i5.ActivePortraitRow = FrontOrBack;
                i6.ActivePortraitRow = PortraitRow.Back;
                SetX(i4, X(TrioLeftX));
                SetX(i6, X(TrioRightX));
                break;
            case SpeakerPortraitMode.TrioC:
                ShowOnly(i4, i5, i6);
                Order((i4, 3), (i5, 4), (i6, 5));
                i4.ActivePortraitRow = PortraitRow.Back;
                i5.ActivePortraitRow = PortraitRow.Back;
                i6.ActivePortraitRow = FrontOrBack;
                SetX(i4, X(TrioLeftX));
                SetX(i6, X(IsFront ? TrioFocusedRightX : TrioRightX));
                break;
            case SpeakerPortraitMode.CoupleAB:
                ShowOnly(i2, i3);
                Order((i2, 2), (i3, 1));
                i2.ActivePortraitRow = FrontOrBack;
                i3.ActivePortraitRow = FrontOrBack;
                // In a front group this has to follow the row assignments: they set y as well, and
                // here it is replaced by the y that slots 4 and 6 have at this moment. Not
                // reversed, the pair stands at -370 and 270.
                if (IsFront)
                {
                    // Both in focus stand where a trio's outer two would, so the pair does not overlap.
                    i2.Rt.AnchoredPosition = new Vector2(X(TrioFocusedLeftX), i4.Rt.AnchoredPosition.Y);
                    i3.Rt.AnchoredPosition = new Vector2(X(TrioFocusedRightX), i6.Rt.AnchoredPosition.Y);
                }
                else
                {
                    SetX(i2, X(CoupleLeftX));
                    SetX(i3, X(CoupleRightX));
                }
                break;
            case SpeakerPortraitMode.TrioABC:
                ShowOnly(i4, i5, i6);
                Order((i4, 5), (i5, 3), (i6, 4));
                // With all three in focus none stands at full size: this row shrinks them like the
                // back row but leaves out the dimming material, so a width of 500 becomes 380.
                var row = IsFront ? PortraitRow.BackWithNullMaterial : PortraitRow.Back;
                i4.ActivePortraitRow = row;
                i5.ActivePortraitRow = row;
                i6.ActivePortraitRow = row;
                SetX(i4, X(TrioLeftX));
                SetX(i6, X(TrioRightX));
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>
    /// Sets the portraits' fader targets and leaves their bindings alone; with no arguments all six
    /// fade out.
    /// </summary>
    void ShowOnly(params SpeakerPortraitImage[] shown)
    {
        foreach (var image in Images)
        {
            if (shown.Contains(image))
                image.CanvasGroupAlpha.SetTargetAlphaOne();
            else
                image.CanvasGroupAlpha.SetTargetAlphaZero();
        }
        HideSpeakerPortraitBalloonImage();
    }

    static void Order(params (SpeakerPortraitImage Image, int Index)[] order)
    {
        foreach (var (image, index) in order)
            image.Object.SiblingIndex = index;
    }

    /// <summary>
    /// Keeps y, which the row assignment sets to the crop height in front or to 0 behind.
    /// </summary>
    static void SetX(SpeakerPortraitImage image, float x) =>
        image.Rt.AnchoredPosition = new Vector2(x, image.Rt.AnchoredPosition.Y);
}
