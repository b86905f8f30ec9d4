using System.Collections;
using System.Text;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// Types a text the way Korean is typed on a keyboard: each syllable shows its initial consonant first, then the
/// consonant with its vowel, then, when it has one, the whole syllable with its final consonant. Every stage takes
/// one beat; other characters take one beat each.
/// </summary>
public sealed class JasoTypewriter : Component
{
    /// <summary>Scaled seconds that each stage stays before the next one.</summary>
    public const float StageSeconds = 0.1f;

    const char FirstSyllable = '\uAC00', LastSyllable = '\uD7A3';
    const int SyllablesPerInitial = 588, FinalsPerVowel = 28;

    /// <summary>The 19 initial consonants as compatibility jamo, in the order of the syllable arithmetic.</summary>
    static readonly char[] cCho =
    [
        'ㄱ', 'ㄲ', 'ㄴ', 'ㄷ', 'ㄸ', 'ㄹ', 'ㅁ', 'ㅂ', 'ㅃ', 'ㅅ', 'ㅆ', 'ㅇ', 'ㅈ', 'ㅉ', 'ㅊ', 'ㅋ', 'ㅌ', 'ㅍ', 'ㅎ',
    ];

    /// <summary>No final consonant, then the 27 finals as compatibility jamo, in the order of the syllable arithmetic.</summary>
    static readonly char[] cJong =
    [
        '\0', 'ㄱ', 'ㄲ', 'ㄳ', 'ㄴ', 'ㄵ', 'ㄶ', 'ㄷ', 'ㄹ', 'ㄺ', 'ㄻ', 'ㄼ', 'ㄽ', 'ㄾ', 'ㄿ', 'ㅀ', 'ㅁ', 'ㅂ', 'ㅄ', 'ㅅ',
        'ㅆ', 'ㅇ', 'ㅈ', 'ㅊ', 'ㅋ', 'ㅌ', 'ㅍ', 'ㅎ',
    ];

    Routine? typing;

    public required Label TargetText { get; init; }

    /// <summary>The colour of the character being composed; none leaves it in the text's own colour.</summary>
    public Color? ComposingColor { get; init; }

    /// <summary>The whole text of the last typing; at first, what the text already showed.</summary>
    public string FinalTargetText { get; private set; } = "";

    public bool IsTypeCoroutineRunning => typing is { IsDone: false };

    protected override void Awake() => UpdateFinalTargetText();

    public void UpdateFinalTargetText() => FinalTargetText = TargetText.Text;

    /// <summary>Starts typing the text; a typing still running stops where it is and never finishes.</summary>
    public void StartTypeInternal(bool isFastforward, string text, Action? onTypingFinish)
    {
        typing?.Stop();
        typing = null;
        TargetText.Object.SetActive(true);
        FinalTargetText = text;
        var body = Type(text ?? "", isFastforward, onTypingFinish);
        if (IsActiveAndEnabled)
            typing = StartRoutine(body);
        else
        {
            // Nothing watches a hidden diary type, so it is written out at once.
            while (body.MoveNext()) { }
        }
    }

    /// <summary>The stages through which each character of the text is typed, in order.</summary>
    public static string Separate(string str)
    {
        var stages = new StringBuilder();
        foreach (var c in str)
        {
            if (c is < FirstSyllable or > LastSyllable)
            {
                stages.Append(c);
                continue;
            }
            var s = c - FirstSyllable;
            stages.Append(cCho[s / SyllablesPerInitial]);
            stages.Append((char)(FirstSyllable + FinalsPerVowel * (s / FinalsPerVowel)));
            if (cJong[s % FinalsPerVowel] != '\0')
                stages.Append(c);
        }
        return stages.ToString();
    }

    IEnumerator Type(string finalText, bool isFastforward, Action? onTypingFinish)
    {
        var sound = Singleton.Get<Sound>();
        if (!isFastforward && sound is not null)
        {
            sound.StopDiaryWriting();
            sound.PlayDiaryWriting();
        }
        var stages = finalText.Select(c => Separate(c.ToString())).ToList();
        // Fast play has no time for the strokes.
        if (Time.Scale <= 1)
        {
            var typed = new StringBuilder();
            foreach (var stage in stages)
            {
                foreach (var stroke in stage)
                {
                    ShowStage(typed + stroke.ToString(), typed.Length);
                    if (!isFastforward)
                        yield return Wait.Seconds(StageSeconds);
                }
                if (stage.Length > 0)
                    typed.Append(stage[^1]);
            }
        }
        TargetText.Text = finalText;
        // The last stroke may have been the whole text already, which keeps its colours: nothing is composing now.
        if (ComposingColor is not null)
            TargetText.ForceMeshUpdate();
        typing = null;
        if (!isFastforward && sound is not null)
            sound.StopDiaryWriting();
        onTypingFinish?.Invoke();
    }

    void ShowStage(string text, int composingIndex)
    {
        TargetText.Text = text;
        if (ComposingColor is { } color)
            TargetText.SetCharacterColor(composingIndex, color);
    }
}
