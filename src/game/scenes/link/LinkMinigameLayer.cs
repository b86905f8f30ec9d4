using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Link;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The link minigame's layer: its own root canvas under the story's, with the level's background, the cream board
/// card the balls are drawn into, the objectives beside it and the links-left pill above it; the board in the world
/// with its camera; and the board's input element, which goes into the story's input-only layer so that the story's
/// layers decide which presses reach it.
/// </summary>
public static class LinkMinigameLayer
{
    /// <summary>Below the story's canvas, with the board camera between the two.</summary>
    public const int SortingOrder = -20;

    /// <summary>The card's centre from the canvas centre and its side; the balls fill it inside a margin.</summary>
    public static readonly Vector2 CardCentre = new(560, -50);
    public const float CardSide = 1080, BoardMargin = 40;
    public const float BoardSide = CardSide - 2 * BoardMargin;

    const float ObjectiveGap = 30, ObjectiveColumnRight = -CardSide / 2 - 50;
    const float PillWidth = 480, PillHeight = 90, PillTopMargin = 30, PillText = 44;
    const float BackgroundAspect = 2;

    public sealed record Built(SceneObject Canvas, SceneObject Board, SceneObject Camera, SceneObject InputElement, LinkMinigame Minigame, Canvas InterfaceCanvas);

    public static Built Build(SceneGroup? inputOnly)
    {
        var canvas = new Canvas { SortingOrder = SortingOrder };
        var touchArea = new Image { Color = Color.Clear, Enabled = false };
        var input = new UserInputController2D { MouseLayerMask = BoardTemplate.LayerMask, TouchArea = touchArea, Enabled = false };
        var board = BoardTemplate.Build(canvas, input);
        input.Cam = board.Camera;
        var facade = board.Board.GetComponent<BallAndIndicatorGroup>()!;

        var background = new Image { RaycastTarget = false };
        var area = new BallGroupArea { BoardCamera = board.Camera, InterfaceCamera = canvas };
        var card = Box("Board Card", Face(Theme.Cream, Theme.LargeCorner)).At(Anchor.Center, CardCentre.X, CardCentre.Y, CardSide, CardSide);
        card.Children.Add(new SceneObject("Ball Group Area") { Components = { area } }.Fill(BoardMargin, BoardMargin, BoardMargin, BoardMargin).Tagged(nameof(BallGroupArea)));

        var itemParent = new SceneObject("Objectives")
        {
            Components =
            {
                new VerticalLayoutGroup
                {
                    Spacing = ObjectiveGap,
                    ChildAlignment = TextAlignment.Top,
                    ChildControlWidth = true,
                    ChildControlHeight = true,
                    ChildForceExpandWidth = true,
                    ChildForceExpandHeight = false,
                },
            },
        }.At(Anchor.Center, CardCentre.X + ObjectiveColumnRight, CardCentre.Y + CardSide / 2, ObjectiveTemplate.Width, CardSide, new Vector2(1, 1));
        var objectives = new LinkMinigameObjectiveGroup { ObjectivePrefab = ObjectiveTemplate.Build, ItemParent = itemParent };
        itemParent.Components.Add(objectives);

        var countText = Label(TextStyle.Button, Theme.Ink, text: "");
        countText.FontSize = countText.MaxFontSize = PillText;
        var pill = Box("Link Count", Face(Theme.Sun, PillHeight / 2)).At(Anchor.Top, CardCentre.X, -PillTopMargin, PillWidth, PillHeight);
        pill.Children.Add(Text("Text", countText));

        var fader = new CanvasGroupAlpha { AlphaSpeed = 1 / Theme.FadeSeconds };
        var minigame = new LinkMinigame
        {
            CanvasGroupAlpha = fader,
            LinkMinigame3DCam = board.Camera,
            LinkMinigameSceneGroupInputOnly = inputOnly,
            BallAndIndicatorGroup = board.Board,
            ObjectiveGroup = objectives,
            LinkCountGroup = pill,
            LinkCountText = countText,
            BackgroundImage = background,
        };
        var root = CanvasRoot("Link Minigame Canvas", canvas, new CanvasGroup(), fader, minigame);
        root.Tagged(nameof(LinkMinigame));
        root.Children.Add(Backdrop("Background", background, BackgroundAspect));
        root.Children.Add(card);
        root.Children.Add(itemParent);
        root.Children.Add(pill);

        // The minigame counts a link before the board's callback reads the verdicts.
        input.OnDraggedStackConsume.AddListener(minigame.OnDraggedBallStackConsume);
        input.OnDraggedStackConsume.AddListener(facade.OnDraggedBallStackConsume);
        input.OnDraggedBallPush.AddListener(minigame.OnDraggedBallPush);
        input.OnDraggedBallPop.AddListener(minigame.OnDraggedBallPop);
        var element = new SceneObject("Board Input")
        {
            Components = { touchArea, input },
        }.At(Anchor.Center, CardCentre.X, CardCentre.Y, BoardSide, BoardSide);
        return new Built(root, board.Board, board.CameraObject, element, minigame, canvas);
    }
}
