/*
 * Builds a pair of two-sided cards and the timelines that move them. Body makes each card from a
 * back and a face turned half round, and Build hands the renderers, the bodies and the three
 * timelines to one SimpleCardParent. The timelines find the bodies by name and write only their
 * height and their turn about Y. Deal ends with a signal named after the component's idle method,
 * which leads from the first sequence to the rocking one.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.SideScenes.Cards;

namespace Vornix.Game.Scenes;

/// <summary>
/// A double question card in the world: two cards side by side, one per answer, each a back and a face with the
/// answer's picture in its window, and the three sequences that deal, turn and rock them.
/// </summary>
public static class QuestionCardTemplate
{
    /// <summary>
    /// These serve both as object names and as track paths, so a body must keep the name its tracks
    /// look for.
    /// </summary>
    public const string LeftBody = "Body Left", RightBody = "Body Right";

    /// <summary>
    /// The right card starts DealStagger later, so the deal ends at 0.55 + 0.12 = 0.67 seconds.
    /// </summary>
    const float BodyX = 250, DropHeight = 1100, DealSeconds = 0.55f, DealStagger = 0.12f;
    const float TurnSeconds = 0.45f, TurnStagger = 0.1f, IdleSeconds = 2.4f, IdleRock = 14;

    /// <summary>The picture's window sits in the upper part of the card face.</summary>
    const float WindowY = 36;

    public static SimpleCardParent Build()
    {
        var (left, leftFront, leftBack) = Body(LeftBody, -BodyX);
        var (right, rightFront, rightBack) = Body(RightBody, BodyX);
        var director = new PlayableDirector();
        // The front sprites are the answers' picture renderers, not the card faces, whose
        // renderers are dropped in Body.
        var card = new SimpleCardParent
        {
            frontSpriteLeft = leftFront,
            backSpriteLeft = leftBack,
            frontSpriteRight = rightFront,
            backSpriteRight = rightBack,
            cardBodyLeft = left,
            cardBodyRight = right,
            director = director,
            dropPlayable = Deal(),
            flipPlayable = Turn(),
            idlePlayable = Idle(),
        };
        // Creating the object is what joins the director, the card and both bodies; the caller
        // gets the component, not the object.
        _ = new SceneObject("Question Card", rect: false) { Components = { director, card }, Children = { left, right } };
        return card;
    }

    static (SceneObject Body, SpriteRenderer Picture, SpriteRenderer Back) Body(string name, float x)
    {
        var (back, backRenderer) = SideKit.Sprite("Back", SideArt.CardBack, order: 1);
        var (face, _) = SideKit.Sprite("Front", SideArt.CardFace, order: 1);
        // Turned half round, so that it reads the right way when the body has turned.
        face.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // Drawn between the face at order 1 and the picture at order 3, and also used as the
        // picture's mask. As a child of the face it shares the half turn.
        var (window, windowRenderer) = SideKit.Sprite("Window", SideArt.CardWindow, order: 2);
        window.Transform.LocalPosition = new Vector3(0, WindowY, 0);
        var picture = new SpriteRenderer { SortingOrder = 3 };
        var pictureObject = new SceneObject("Picture", rect: false) { Components = { picture, new QuestionCardImage { mask = windowRenderer, myRenderer = picture, fillAlphaOnAwake = true } } };
        window.Children.Add(pictureObject);
        face.Children.Add(window);
        var body = new SceneObject(name, rect: false) { Children = { back, face } };
        body.Transform.LocalPosition = new Vector3(x, 0, 0);
        return (body, picture, backRenderer);
    }

    /// <summary>
    /// Only Y is replaced, so the bodies keep their places at X -250 and 250.
    /// </summary>
    static Track Y(string path, params Key[] keys) =>
        new(path, (o, v) => o.Transform.LocalPosition = o.Transform.LocalPosition with { Y = v }, keys);

    /// <summary>
    /// Keys are in degrees and are converted here, so 180 becomes pi. The whole rotation is
    /// overwritten, including any turn about another axis.
    /// </summary>
    static Track TurnY(string path, params Key[] keys) =>
        new(path, (o, v) => o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, v * MathF.PI / 180), keys);

    /// <summary>
    /// The right card's second key repeats the drop height at 0.12 and so holds it up there;
    /// without it the card would start falling at once. The marker sits at 0.67, when that card
    /// lands.
    /// </summary>
    static TimelineAsset Deal() => new("Deal")
    {
        Tracks =
        {
            Y(LeftBody, new Key(0, DropHeight), new Key(DealSeconds, 0, Easing.EaseOutBack)),
            Y(RightBody, new Key(0, DropHeight), new Key(DealStagger, DropHeight), new Key(DealSeconds + DealStagger, 0, Easing.EaseOutBack)),
        },
        Markers = { new SignalMarker(DealSeconds + DealStagger, nameof(SimpleCardParent.OnPlaySingleCardIdle)) },
    };

    /// <summary>
    /// At 180 the body's turn and the face's own half turn add up to a full one, which brings the
    /// face to the front. The Y tracks hold both cards at 0, so a height left by the rocking, up to
    /// 14 either way, does not last through the turn.
    /// </summary>
    static TimelineAsset Turn() => new("Turn")
    {
        Tracks =
        {
            TurnY(LeftBody, new Key(0, 0), new Key(TurnSeconds, 180, Easing.EaseInOutQuad)),
            TurnY(RightBody, new Key(0, 0), new Key(TurnStagger, 0), new Key(TurnSeconds + TurnStagger, 180, Easing.EaseInOutQuad)),
            Y(LeftBody, new Key(0, 0), new Key(TurnSeconds, 0)),
            Y(RightBody, new Key(0, 0), new Key(TurnSeconds + TurnStagger, 0)),
        },
    };

    /// <summary>
    /// The cards rock in opposite directions: at 1.2 seconds the left is at 14 and the right at
    /// -14. Both start and end at 0, so a repeat joins without a jump.
    /// </summary>
    static TimelineAsset Idle() => new("Idle", IdleSeconds)
    {
        Tracks =
        {
            Y(LeftBody, new Key(0, 0), new Key(IdleSeconds / 2, IdleRock, Easing.EaseInOutQuad), new Key(IdleSeconds, 0, Easing.EaseInOutQuad)),
            Y(RightBody, new Key(0, 0), new Key(IdleSeconds / 2, -IdleRock, Easing.EaseInOutQuad), new Key(IdleSeconds, 0, Easing.EaseInOutQuad)),
        },
    };
}
