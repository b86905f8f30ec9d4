using System.Collections;
using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

public sealed partial class NormalDialogGroup
{
    /// <summary>Typing pause after an ordinary character, in seconds.</summary>
    public const float BaseTypeIntervalSec = 0.02f;

    /// <summary>Typing pause after a comma.</summary>
    public const float CommaTypeIntervalSec = 0.08f;

    /// <summary>Typing pause after '!', '.' or '?'.</summary>
    public const float PeriodTypeIntervalSec = 0.16f;

    /// <summary>The story loop's node delimiters, which split one statement into the parts typed one tap at a time.</summary>
    public static readonly char[] NodeSplitDelimiterArray = ['\n', ';'];

    Routine? typeMessageTrainCoroutine;
    Routine? typeMessageCoroutine;
    string wholeMessage = "";
    bool stopTypingAndShowAllAtOnce;

    /// <summary>A line is under way: a part is being typed, or the line waits for a tap between parts.</summary>
    public bool IsTypeMessageTrainCoroutineRunning => typeMessageTrainCoroutine is { IsDone: false };

    public bool IsTypeMessageCoroutineRunning => typeMessageCoroutine is { IsDone: false };

    /// <summary>Shows the box with the speaker's name and types the line part by part, from the part given.</summary>
    public void StartTypeMessageTrain(string messageSpeaker, string messageTrain, NormalDialogGroup? normalDialogGroup,
        Sprite? emoji, float ignoreContinueForSec, int mergedStatementIndex, AssetReference? statementAudioRef)
    {
        ShowDialogBox();
        SpeakerText = messageSpeaker;
        if (IsTypeMessageCoroutineRunning)
            StopTypeMessageCoroutineAndRevealMessage();
        StopTypeMessageTrainCoroutine();
        typeMessageTrainCoroutine = StartRoutine(TypeMessageTrain(messageTrain, normalDialogGroup, emoji,
            ignoreContinueForSec, mergedStatementIndex, statementAudioRef));
    }

    /// <summary>
    /// The player's tap: while a part is being typed it shows the whole part; while the line waits between parts it
    /// lets the line go on.
    /// </summary>
    public void FlagStopTypingAndShowAllAtOnce()
    {
        if (!StopTypeMessageCoroutineAndRevealMessage())
            stopTypingAndShowAllAtOnce = true;
    }

    /// <summary>The parts of a line: split on every delimiter, runs of delimiters counting as one, each part trimmed.</summary>
    public static string[] SplitMessageTrain(string messageTrain) =>
        [.. messageTrain.Split(NodeSplitDelimiterArray, StringSplitOptions.RemoveEmptyEntries).Select(p => p.Trim())];

    IEnumerator TypeMessageTrain(string messageTrain, NormalDialogGroup? normalDialogGroup, Sprite? emoji,
        float ignoreContinueForSec, int mergedStatementIndex, AssetReference? statementAudioRef)
    {
        var parts = SplitMessageTrain(messageTrain);
        for (var i = mergedStatementIndex; i < parts.Length; i++)
        {
            // The emoji plays its animation again for every part.
            normalDialogGroup?.DialogMessageBox.SetEmoji(emoji);
            var startTime = Time.Elapsed;
            StartTypeMessage(parts[i]);
            while (IsTypeMessageCoroutineRunning)
                yield return null;
            SetMessageToWholeMessage();
            ShowDownArrowImage(MathF.Max(0, ignoreContinueForSec - (float)(Time.Elapsed - startTime)));
            if (i == parts.Length - 1)
                break;
            stopTypingAndShowAllAtOnce = false;
            while (!stopTypingAndShowAllAtOnce)
                yield return null;
            stopTypingAndShowAllAtOnce = false;
            if (statementAudioRef is not null)
                StoryLoop.Instance?.PlaySfxOneShot(statementAudioRef);
            StoryLoop.Instance?.StoreContextIncreaseMergedStatementIndex();
        }
        typeMessageTrainCoroutine = null;
    }

    void StartTypeMessage(string message)
    {
        StopTypeMessageCoroutineAndRevealMessage();
        typeMessageCoroutine = StartRoutine(TypeMessage(message));
    }

    IEnumerator TypeMessage(string message)
    {
        wholeMessage = message;
        HideDownArrowImage();
        MessageTextTmp.Text = message;
        if (!DisableAllLayoutUpdates)
            MessageTextTmp.ForceMeshUpdate();
        // The whole part is laid out once and hidden; the characters are then revealed without a new layout.
        MessageTextTmp.MaxVisibleCharacters = 0;
        if (Time.Scale <= 1)
        {
            for (var i = 0; i < message.Length; i++)
                yield return TypeCharacter(i, i < message.Length - 1);
        }
        typeMessageCoroutine = null;
        SetMessageToWholeMessage();
    }

    IEnumerator TypeCharacter(int index, bool notLast)
    {
        var info = MessageTextTmp.TextInfo;
        if (index >= info.CharacterCount || !info.Characters[index].IsVisible)
            yield break;
        MessageTextTmp.MaxVisibleCharacters = index + 1;
        if (!notLast)
        {
            Sound?.PlayTypeBeep();
            yield break;
        }
        var (beep, pause) = info.Characters[index].Character switch
        {
            ' ' => (false, BaseTypeIntervalSec),
            '!' or '.' or '?' => (true, PeriodTypeIntervalSec),
            ',' => (true, CommaTypeIntervalSec),
            _ => (true, BaseTypeIntervalSec),
        };
        if (beep)
            Sound?.PlayTypeBeep();
        yield return Wait.Seconds(pause);
    }

    /// <summary>Stops the typewriter if one runs and shows the whole part; true when one was running.</summary>
    public bool StopTypeMessageCoroutineAndRevealMessage()
    {
        var wasRunning = IsTypeMessageCoroutineRunning;
        StopRoutine(typeMessageCoroutine);
        typeMessageCoroutine = null;
        SetMessageToWholeMessage();
        return wasRunning;
    }

    public void SetMessageToWholeMessage()
    {
        MessageTextTmp.Text = wholeMessage;
        if (!DisableAllLayoutUpdates)
            MessageTextTmp.ForceMeshUpdate();
        MessageTextTmp.MaxVisibleCharacters = -1;
    }

    /// <summary>Stops the line without revealing anything.</summary>
    public void StopTypeMessageTrainCoroutine()
    {
        StopRoutine(typeMessageTrainCoroutine);
        typeMessageTrainCoroutine = null;
    }
}
