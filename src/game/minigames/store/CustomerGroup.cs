using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Minigames.Store;

/// <summary>
/// One customer on screen: the picture, the talk balloon, the satisfied face, a small next button and the ID card.
/// It walks in, talks, shows its card and walks out by its own timed moves, and is the actor that customer lines
/// speak through.
/// </summary>
public sealed class CustomerGroup : DialogueActor
{
    /// <summary>Seconds of the walk in and out at speed 1, and of the balloon's and the card's entry.</summary>
    public const float EnterSeconds = 0.6f, ExitSeconds = 0.5f, BalloonSeconds = 0.25f, CardSeconds = 0.5f;

    /// <summary>How far the customer walks, in canvas units, and how far the card rises.</summary>
    const float WalkDistance = 420, CardRise = 360;

    public static bool Verbose => false;

    public required CanvasGroupAlpha canvasGroupAlpha { get; init; }
    public Label? balloonTmpText { get; init; }
    public SceneObject? customerItemGatherPoint { get; init; }
    public CanvasGroupAlpha? balloonImageAlpha { get; init; }
    public CanvasGroupAlpha? satisfiedImageAlpha { get; init; }
    public CanvasGroupAlpha? nextButtonAlpha { get; init; }
    public required CustomerImage customerImage { get; init; }

    /// <summary>The balloon shows while this object is active.</summary>
    public SceneObject? balloonCanvas { get; init; }

    /// <summary>The part that walks; the pivot around it keeps the queue place.</summary>
    public SceneObject? body { get; init; }

    /// <summary>The ID card, which rises in front of the customer.</summary>
    public SceneObject? identificationCard { get; init; }

    TaskCompletionSource<bool> showWaitTaskQueue = new();
    TaskCompletionSource<bool>? hideWait;
    float enterSpeed = 1, exitSpeed = 1;

    enum Move { None, Enter, Balloon, Exit }
    Move move;
    float moveTime;
    bool cardEntering;
    float cardTime;
    bool cardShown;
    Vector2 cardRest;

    public bool IsIdentificationCardShown => cardShown;

    public Vector3 CustomerItemGatherPoint => (customerItemGatherPoint ?? Object).Transform.Position;

    protected override void Awake()
    {
        if (identificationCard is not null)
        {
            cardRest = identificationCard.Rect.AnchoredPosition;
            identificationCard.SetActive(false);
        }
        HideBalloon();
        HideNextButton();
        satisfiedImageAlpha?.SetAlphaImmediately(0);
    }

    public string BalloonText
    {
        set
        {
            ShowBalloon();
            if (balloonTmpText is not null)
                balloonTmpText.Text = value;
        }
    }

    public string CurrentBalloonText => balloonTmpText?.Text ?? "";

    public bool IsBalloonShown => balloonCanvas?.ActiveSelf == true;

    public void ShowBalloon() => balloonCanvas?.SetActive(true);

    public void HideBalloon() => balloonCanvas?.SetActive(false);

    public void SetNewCustomer(MinigameCustomerDef? customerDef) => customerImage.SetNewCustomer(customerDef);

    public void SetAnimSpeed(float enterAnimSpeed, float exitAnimSpeed)
    {
        enterSpeed = enterAnimSpeed;
        exitSpeed = exitAnimSpeed;
    }

    /// <summary>Walks in without talking; the task completes once the balloon has come up.</summary>
    public Task<bool> StartShow(float animSpeed)
    {
        HideSatisfied();
        TriggerEnterNoTalk(animSpeed);
        showWaitTaskQueue = new TaskCompletionSource<bool>();
        return showWaitTaskQueue.Task;
    }

    public void TriggerEnterNoTalk(float animSpeed)
    {
        enterSpeed = animSpeed;
        move = Move.Enter;
        moveTime = 0;
        Place(-WalkDistance, 0);
    }

    public void TriggerTalk() => Sound.Instance?.PlayStoreCustomerTalk();

    /// <summary>Walks out; the task completes when the customer is out of sight.</summary>
    public Task StartHide(float animSpeed)
    {
        exitSpeed = animSpeed;
        move = Move.Exit;
        moveTime = 0;
        TriggerExitIdentificationCard();
        HideNextButton();
        hideWait = new TaskCompletionSource<bool>();
        return hideWait.Task;
    }

    public void TriggerEnterIdentificationCard()
    {
        if (identificationCard is null)
        {
            OnCustomerIdentificationCardEnterFinish();
            return;
        }
        identificationCard.SetActive(true);
        cardEntering = true;
        cardTime = 0;
        PlaceCard(0);
    }

    public void TriggerExitIdentificationCard()
    {
        cardEntering = false;
        cardShown = false;
        identificationCard?.SetActive(false);
    }

    public void ResetAnimator()
    {
        move = Move.None;
        TriggerExitIdentificationCard();
        Place(0, 1);
    }

    public void Show() => canvasGroupAlpha.SetAlphaImmediately(1);

    public void Hide() => canvasGroupAlpha.SetAlphaImmediately(0);

    public void ShowSatisfied()
    {
        satisfiedImageAlpha?.SetAlphaImmediately(1);
        balloonImageAlpha?.SetAlphaImmediately(0);
        customerImage.ShowHappy();
    }

    public void HideSatisfied()
    {
        satisfiedImageAlpha?.SetAlphaImmediately(0);
        balloonImageAlpha?.SetAlphaImmediately(1);
        customerImage.ShowNeutral();
    }

    public void ShowNextButton() => nextButtonAlpha?.SetAlphaImmediately(1);

    public void HideNextButton() => nextButtonAlpha?.SetAlphaImmediately(0);

    /// <summary>The balloon has come up: the show task completes (again harmlessly).</summary>
    public void OnCustomerBalloonEnterFinish() => showWaitTaskQueue.TrySetResult(true);

    public void OnCustomerIdentificationCardEnterFinish()
    {
        cardShown = true;
        StoreMinigame.Instance?.SetAgeCheckResult(true);
    }

    protected override void Update()
    {
        var dt = Time.Delta;
        switch (move)
        {
            case Move.Enter:
                moveTime += dt * enterSpeed;
                var t = Math.Min(1, moveTime / EnterSeconds);
                Place(-WalkDistance * (1 - Easing.EaseOutCubic(t)), t);
                if (t >= 1)
                {
                    move = Move.Balloon;
                    moveTime = 0;
                }
                break;
            case Move.Balloon:
                moveTime += dt * enterSpeed;
                if (moveTime >= BalloonSeconds)
                {
                    move = Move.None;
                    OnCustomerBalloonEnterFinish();
                }
                break;
            case Move.Exit:
                moveTime += dt * exitSpeed;
                var e = Math.Min(1, moveTime / ExitSeconds);
                Place(-WalkDistance * Easing.EaseInCubic(e), 1 - e);
                if (e >= 1)
                {
                    move = Move.None;
                    hideWait?.TrySetResult(true);
                }
                break;
        }
        if (cardEntering)
        {
            cardTime += dt;
            var c = Math.Min(1, cardTime / CardSeconds);
            PlaceCard(Easing.EaseOutBack(c));
            if (c >= 1)
            {
                cardEntering = false;
                OnCustomerIdentificationCardEnterFinish();
            }
        }
    }

    void Place(float x, float alpha)
    {
        if (body is not null)
            body.Rect.AnchoredPosition = new Vector2(x, body.Rect.AnchoredPosition.Y);
        if (body?.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = alpha;
    }

    void PlaceCard(float t)
    {
        if (identificationCard is not null)
            identificationCard.Rect.AnchoredPosition = cardRest + new Vector2(0, CardRise * (t - 1));
    }
}
