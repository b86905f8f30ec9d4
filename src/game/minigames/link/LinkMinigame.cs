using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Minigames.Link;

/// <summary>
/// The link minigame laid over the story: it sets a level on the board, shows and hides the minigame's layer and the
/// board camera, counts the links and the objectives, and answers the story's two questions after each link: are
/// all objectives met, and are the links used up. It never ends by itself; the story closes it.
/// </summary>
public sealed class LinkMinigame : Component
{
    /// <summary>How far the story's portraits move left while the board is in play, beside it.</summary>
    public const float PortraitXOffset = -250;

    public const string LinkCountTextKey = "\\남은 연결: {0}/{1}";

    public static LinkMinigame? Instance { get; set; }

    public static bool Verbose => false;

    /// <summary>Where the story loop's portrait offset is written; the story loop binds it to its own.</summary>
    public static Action<float>? SetTargetPortraitXOffset { get; set; }

    LinkMinigameState state;

    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }
    public Camera? LinkMinigame3DCam { get; init; }
    public SceneGroup? LinkMinigameSceneGroupInputOnly { get; init; }

    /// <summary>The board's root object, reached only by the names of its operations.</summary>
    public required SceneObject BallAndIndicatorGroup { get; init; }

    public required LinkMinigameObjectiveGroup ObjectiveGroup { get; init; }
    public SceneObject? LinkCountGroup { get; init; }
    public Label? LinkCountText { get; init; }
    public Image? BackgroundImage { get; init; }

    public LinkMinigameDef? LinkMinigameDef { get; private set; }

    public LinkMinigameState State
    {
        get => state;
        set => state = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, null);
    }

    protected override void Awake()
    {
        CanvasGroupAlpha.SetAlphaImmediately(0);
        state = LinkMinigameState.Stopped;
    }

    /// <summary>Makes the level current and resets the board, the objectives, the link count and the day's sales.</summary>
    public void SetDefAndClear(LinkMinigameDef def)
    {
        ArgumentNullException.ThrowIfNull(def);
        LinkMinigameDef = def;
        BallAndIndicatorGroup.SendMessage("SetBallMaterialList", def.CreateMaterialList());
        BallAndIndicatorGroup.SendMessage("SetBallSpriteList", new BallSpriteList(def.CreateSpriteList(), def.CreatePushSpriteList()));
        ObjectiveGroup.SetDef(def);
        if (BackgroundImage is not null)
            BackgroundImage.Sprite = def.BackgroundSprite;
        if (SaveLoadManager.Instance is { } save)
            save.LinkCount = 0;
        UpdateLinkCountText();
        Clear();
    }

    /// <summary>Shows the minigame's layer at once and switches the board camera on.</summary>
    public void Open()
    {
        CanvasGroupAlpha.SetAlphaImmediately(1);
        if (LinkMinigame3DCam is not null)
            LinkMinigame3DCam.Enabled = true;
    }

    /// <summary>Starts play: portraits aside, the board's input layer on top and shown, the balls falling.</summary>
    public void Play()
    {
        state = LinkMinigameState.Playing;
        SetTargetPortraitXOffset?.Invoke(PortraitXOffset);
        if (LinkMinigameSceneGroupInputOnly is { } input)
        {
            input.MoveToTop();
            input.CanvasAlpha = 1;
        }
        BallAndIndicatorGroup.SendMessage("Play");
    }

    /// <summary>Hears of the next consumed link once, with the number of its balls; a later call replaces an earlier one.</summary>
    public void WaitForMatch(Action<int> onMatch) => BallAndIndicatorGroup.SendMessage("WaitForMatch", onMatch);

    /// <summary>Hides the layer, the board camera and the input layer at once; the hidden board takes no input.</summary>
    public void Close()
    {
        state = LinkMinigameState.Stopped;
        CanvasGroupAlpha.SetAlphaImmediately(0);
        if (LinkMinigame3DCam is not null)
            LinkMinigame3DCam.Enabled = false;
        if (LinkMinigameSceneGroupInputOnly is { } input)
            input.CanvasAlpha = 0;
    }

    public void Clear()
    {
        state = LinkMinigameState.Stopped;
        BallAndIndicatorGroup.SendMessage("Clear");
        if (SaveLoadManager.Instance is { } save)
            save.DailyEarned = 0;
    }

    /// <summary>Every objective is met; a level without objectives is met from the start.</summary>
    public bool IsAccomplished => ObjectiveGroup.IsAccomplished;

    public bool IsNoMoreLinkAllowed =>
        LinkMinigameDef is { MaxLinkCount: > 0 and var max } && (SaveLoadManager.Instance?.LinkCount ?? 0) >= max;

    public void Unbind() { }

    /// <summary>
    /// A consumed link, as its ball kinds: each ball counts toward its kind's objective, and the link toward the
    /// link count. It must hear of a link before the board's match callback does, so that the story's verdicts
    /// already include it.
    /// </summary>
    public void OnDraggedBallStackConsume(IReadOnlyList<int> kinds)
    {
        if (LinkMinigameDef is { } def)
            foreach (var kind in kinds)
            {
                var item = def.ObjectivePairList[kind].ItemDef ?? throw new InvalidOperationException($"The item of objective {kind} is not loaded.");
                ObjectiveGroup.DecreaseAmount(item, 1);
            }
        Sound.Instance?.PlayVanishing();
        if (SaveLoadManager.Instance is { } save)
            save.LinkCount += 1;
        UpdateLinkCountText();
    }

    public void OnDraggedBallPush() => Sound.Instance?.PlayClick();

    public void OnDraggedBallPop() => Sound.Instance?.PlaySmallPop();

    /// <summary>The links left out of the limit; the indicator shows only for a level with a limit.</summary>
    public void UpdateLinkCountText()
    {
        var max = LinkMinigameDef?.MaxLinkCount ?? 0;
        LinkCountGroup?.SetActive(max > 0);
        if (LinkCountText is not null)
            LinkCountText.Text = LocalizedTextUtil.Localized(LinkCountTextKey, max - (SaveLoadManager.Instance?.LinkCount ?? 0), max);
    }
}
