namespace Vornix.Game.Dialogue;

/// <summary>
/// One presentation request that a node hands to the story loop: the speaker and perhaps two more actors, the line,
/// and the callback that the loop calls when the player goes on.
/// </summary>
public sealed class SubtitlesRequestInfo
{
    public IDialogueActor? actor;
    public IDialogueActor? secondaryActor;
    public IDialogueActor? tertiaryActor;
    public float fadeInDuration;
    public IStatement? statement;
    public Action? Continue;

    /// <summary>The loop continues on a tap only while this answers true; none when a caller gave none.</summary>
    public Func<bool>? CanContinueWithNextButton = () => true;

    public bool rightSide;

    public SubtitlesRequestInfo(IDialogueActor? actor, IStatement? statement, Action? callback, Func<bool>? canContinueWithNextButton)
    {
        this.actor = actor;
        this.statement = statement;
        Continue = callback;
        CanContinueWithNextButton = canContinueWithNextButton;
    }

    public SubtitlesRequestInfo(IDialogueActor? actor, IStatement? statement, Action? callback, IDialogueActor? additionalActor1, IDialogueActor? additionalActor2)
    {
        this.actor = actor;
        this.statement = statement;
        Continue = callback;
        secondaryActor = additionalActor1;
        tertiaryActor = additionalActor2;
    }

    /// <summary>A two-actor layout request: no line, no callback.</summary>
    public SubtitlesRequestInfo(IDialogueActor? actor, IDialogueActor? secondaryActor, float fadeInDuration, bool rightSide)
    {
        this.actor = actor;
        this.secondaryActor = secondaryActor;
        this.fadeInDuration = fadeInDuration;
        this.rightSide = rightSide;
    }

    /// <summary>A three-actor layout request: no line, no callback.</summary>
    public SubtitlesRequestInfo(IDialogueActor? actor, IDialogueActor? secondaryActor, IDialogueActor? tertiaryActor, float fadeInDuration, bool rightSide)
    {
        this.actor = actor;
        this.secondaryActor = secondaryActor;
        this.tertiaryActor = tertiaryActor;
        this.fadeInDuration = fadeInDuration;
        this.rightSide = rightSide;
    }

    /// <summary>A request without a line, as a popup's choice makes.</summary>
    public SubtitlesRequestInfo(IDialogueActor? actor, Action? callback, Func<bool>? canContinueWithNextButton)
    {
        this.actor = actor;
        Continue = callback;
        CanContinueWithNextButton = canContinueWithNextButton;
    }
}
