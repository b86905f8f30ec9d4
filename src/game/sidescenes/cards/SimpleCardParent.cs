using System.Collections;
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.SideScenes.Cards;

/// <summary>
/// One question card, single or double: its bodies carry a front and a back picture, and its director plays the three
/// sequences of a card (dealt, turned, idling). A body shows whichever face looks at the camera.
/// </summary>
public sealed class SimpleCardParent : Component
{
    /// <summary>Frames to rest in the final pose of the deal before the idle loop begins.</summary>
    const int IdleDelayFrames = 3;

    public required SpriteRenderer frontSpriteLeft { get; init; }
    public required SpriteRenderer backSpriteLeft { get; init; }
    public SpriteRenderer? frontSpriteRight { get; init; }
    public SpriteRenderer? backSpriteRight { get; init; }
    public required SceneObject cardBodyLeft { get; init; }
    public SceneObject? cardBodyRight { get; init; }
    public Animator? animator { get; init; }
    public required PlayableDirector director { get; init; }
    public required TimelineAsset dropPlayable { get; init; }
    public required TimelineAsset flipPlayable { get; init; }
    public required TimelineAsset idlePlayable { get; init; }

    /// <summary>The question's text on the card, when the card has one.</summary>
    public Label? questionTextMesh { get; init; }

    int questionId;
    int sortingOrder;

    public int QuestionId => questionId;
    public Animator? Animator => animator;
    public SceneObject BodyLeft => cardBodyLeft;
    public SceneObject? BodyRight => cardBodyRight;
    public bool IsDouble => cardBodyRight is not null;

    public float RotateYLeft
    {
        get => RotationY(cardBodyLeft);
        set => cardBodyLeft.Transform.LocalRotation = AboutY(value);
    }

    /// <summary>The right body's turn; a single card reads 0 and ignores writes.</summary>
    public float RotateYRight
    {
        get => cardBodyRight is null ? 0 : RotationY(cardBodyRight);
        set
        {
            if (cardBodyRight is not null)
                cardBodyRight.Transform.LocalRotation = AboutY(value);
        }
    }

    /// <summary>The draw order of the card's pictures among the other cards'.</summary>
    public int CardBodySortingOrder
    {
        get => sortingOrder;
        set
        {
            var shift = value - sortingOrder;
            sortingOrder = value;
            foreach (var renderer in Object.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                renderer.SortingOrder += shift;
        }
    }

    public void SetQuestionData(QuestionData question)
    {
        questionId = question.id;
        frontSpriteLeft.Sprite = Load(question.leftImage);
        if (frontSpriteRight is not null)
            frontSpriteRight.Sprite = Load(question.rightImage);
        var back = Load(question.backImage);
        backSpriteLeft.Sprite = back;
        if (backSpriteRight is not null)
            backSpriteRight.Sprite = back;
        foreach (var image in Object.GetComponentsInChildren<QuestionCardImage>(includeInactive: true))
            image.UpdateLocalScale();
        if (questionTextMesh is not null)
            questionTextMesh.Text = question.question ?? "";
    }

    public void SetDropPlayable() => SetPlayable(dropPlayable);

    public void SetFlipPlayable() => SetPlayable(flipPlayable);

    /// <summary>The deal and the turn play once and rest on their last frame; only the idle loops.</summary>
    void SetPlayable(TimelineAsset timeline)
    {
        director.Asset = timeline;
        director.ExtrapolationMode = DirectorWrapMode.Hold;
    }

    public void SetTimeToZeroAndEvaluate()
    {
        director.Time = 0;
        director.Evaluate();
    }

    public void PlayDirector() => director.Play();

    public void StopDirector() => director.Stop();

    public bool IsDirectorPlayedToEnd() => director.Asset is not null && director.Time >= director.Duration;

    /// <summary>Sent by the deal's timeline at its end: rest in the final pose, then idle in a loop.</summary>
    public void OnPlaySingleCardIdle()
    {
        director.Time = director.Duration;
        director.Evaluate();
        StartRoutine(PlayIdleSoon());
    }

    IEnumerator PlayIdleSoon()
    {
        for (var i = 0; i < IdleDelayFrames; i++)
            yield return null;
        // A card turned meanwhile keeps its turn.
        if (director.Asset == dropPlayable)
            director.Play(idlePlayable, DirectorWrapMode.Loop);
    }

    protected override void LateUpdate()
    {
        ShowFacingSide(cardBodyLeft, frontSpriteLeft, backSpriteLeft);
        if (cardBodyRight is not null && frontSpriteRight is not null && backSpriteRight is not null)
            ShowFacingSide(cardBodyRight, frontSpriteRight, backSpriteRight);
    }

    /// <summary>A flat picture seen from behind would show mirrored; the side turned away is hidden instead.</summary>
    static void ShowFacingSide(SceneObject body, SpriteRenderer front, SpriteRenderer back)
    {
        var turned = MathF.Cos(RotationY(body) * MathF.PI / 180) < 0;
        SideOf(body, front).SetActive(turned);
        SideOf(body, back).SetActive(!turned);
    }

    /// <summary>The child of the body that holds the picture, so that a face hides with its frame.</summary>
    static SceneObject SideOf(SceneObject body, SpriteRenderer renderer)
    {
        var o = renderer.Object;
        while (o.Parent is { } parent && parent != body)
            o = parent;
        return o;
    }

    static Quaternion AboutY(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);

    static float RotationY(SceneObject body)
    {
        var q = body.Transform.LocalRotation;
        var degrees = 2 * MathF.Atan2(q.Y, q.W) * 180 / MathF.PI;
        return degrees > 180 ? degrees - 360 : degrees < -180 ? degrees + 360 : degrees;
    }

    static Sprite? Load(string? path) => path is null ? null : ResourcesCache.Load<Sprite>(path);
}
