/*
 * Holds a line of dialogue as plain settable properties and prepares its text for showing. The
 * instance method BlackboardReplace takes a DeepCopy and passes the copy's text to the static
 * BlackboardReplace, which scans for bracketed names and asks ValueText for each value. The stored
 * line therefore keeps its brackets, and a later presentation can fill them with newer values. The
 * static method works on any string and needs no Statement.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>One line of dialogue as a node keeps it in the tree: its text and the flags of its presentation.</summary>
public class Statement : IStatement
{
    /// <summary>
    /// System.Text.Json by default picks the public parameterless constructor when a class has
    /// several, so DeepCopy relies on this one staying.
    /// </summary>
    public Statement()
    {
    }

    public Statement(string text) => this.text = text;

    /// <summary>
    /// Sets the presentation in one go, except selectedSkeletonDataAssetAnimName, which keeps its
    /// empty default and must be set through its property.
    /// </summary>
    public Statement(string text, AssetReference? audioRef, string meta, bool hideOnExit, bool hidePortrait, bool autoNext,
        bool rightSide, bool portraitDisappear, AssetReference? emojiRef, string spriteEffectName, bool stopAudio,
        AssetReference? attachedImageSpriteRef, bool append, bool portraitBalloon, string customRectJsonSerialized,
        bool autoOpenProfile, bool portraitAppear, float portraitAppearDuration, float ignoreContinueForSec,
        bool playAudioEveryLine, bool resizeToTexNatDim)
    {
        this.text = text;
        this.audioRef = audioRef;
        this.meta = meta;
        this.hideOnExit = hideOnExit;
        this.hidePortrait = hidePortrait;
        this.autoNext = autoNext;
        this.rightSide = rightSide;
        this.portraitDisappear = portraitDisappear;
        this.emojiRef = emojiRef;
        this.spriteEffectName = spriteEffectName;
        this.stopAudio = stopAudio;
        this.attachedImageSpriteRef = attachedImageSpriteRef;
        this.append = append;
        this.portraitBalloon = portraitBalloon;
        this.customRectJsonSerialized = customRectJsonSerialized;
        this.autoOpenProfile = autoOpenProfile;
        this.portraitAppear = portraitAppear;
        this.portraitAppearDuration = portraitAppearDuration;
        this.ignoreContinueForSec = ignoreContinueForSec;
        this.playAudioEveryLine = playAudioEveryLine;
        this.resizeToTexNatDim = resizeToTexNatDim;
    }

    public string text { get; set; } = "";
    public AssetReference? audioRef { get; set; }
    public bool stopAudio { get; set; }
    public string meta { get; set; } = "";
    public bool hideOnExit { get; set; }
    public bool hidePortrait { get; set; }
    public bool autoNext { get; set; }
    public bool rightSide { get; set; }
    public bool portraitDisappear { get; set; }
    public string selectedSkeletonDataAssetAnimName { get; set; } = "";
    public string spriteEffectName { get; set; } = "";
    public AssetReference? attachedImageSpriteRef { get; set; }
    public bool append { get; set; }
    public bool portraitBalloon { get; set; }
    public string customRectJsonSerialized { get; set; } = "";
    public bool autoOpenProfile { get; set; }
    public bool portraitAppear { get; set; }
    /// <summary>
    /// Starts at 1, not 0, so a line built from text alone has an appear time of 1; the long
    /// constructor overwrites it.
    /// </summary>
    public float portraitAppearDuration { get; set; } = 1;
    public float ignoreContinueForSec { get; set; }
    public bool playAudioEveryLine { get; set; }
    public bool resizeToTexNatDim { get; set; }
    public AssetReference? emojiRef { get; set; }

    /// <summary>Seconds a presentation lasts; a plain line has none.</summary>
    public virtual float duration => 0;

    /// <summary>A copy whose text has every bracketed blackboard name replaced by its value.</summary>
    public Statement BlackboardReplace(Blackboard blackboard)
    {
        // The copy is written and read by its runtime type, so a subclass comes back as that
        // subclass, not as a plain Statement.
        var copy = DeepCopy();
        // Stored data can set the text to null despite its declared type, and the scan below would
        // fail on that.
        if (copy.text is not null)
            copy.text = BlackboardReplace(blackboard, copy.text);
        return copy;
    }

    /// <summary>A copy made through the stored form, so that the authored line stays untouched.</summary>
    public Statement DeepCopy() =>
        (Statement)(JsonSerializer.Deserialize(JsonSerializer.Serialize(this, GetType(), GraphJson.Options), GetType(), GraphJson.Options)
            ?? new Statement());

    /// <summary>
    /// Replaces every "[name]" in the text by the value of that blackboard variable; "[board/…/name]" reads a global
    /// blackboard. Whole numbers get thousands separators; a name without a value is left bare. A "[" without a "]"
    /// after it is an out-of-range error.
    /// </summary>
    public static string BlackboardReplace(Blackboard blackboard, string text)
    {
        var result = new StringBuilder(text.Length);
        // Values already looked up in this call, so a name that occurs twice gets one lookup and
        // the same text both times.
        var done = new Dictionary<string, string>(StringComparer.Ordinal);
        var i = 0;
        while (i < text.Length)
        {
            // With gold at 12000, "Pay [gold] now" gives open 4 and close 9; "Pay " is copied,
            // "12,000" is added in a culture that groups by comma, and the scan resumes at 10.
            var open = text.IndexOf('[', i);
            if (open < 0)
            {
                result.Append(text, i, text.Length - i);
                break;
            }
            // The first "]" ends the name, so brackets do not nest: "[a[b]" asks for the name
            // "a[b".
            var close = text.IndexOf(']', open + 1);
            if (close < 0)
                throw new ArgumentOutOfRangeException(nameof(text), $"'[' at {open} has no ']' after it.");
            result.Append(text, i, open - i);
            var name = text[(open + 1)..close];
            if (!done.TryGetValue(name, out var value))
                done[name] = value = ValueText(blackboard, name);
            result.Append(value);
            // The scan moves on in the source text only, so brackets inside an inserted value are
            // not replaced in turn.
            i = close + 1;
        }
        return result.ToString();
    }

    /// <summary>
    /// Gives the text for one name without its brackets, falling back to the name itself.
    /// </summary>
    static string ValueText(Blackboard blackboard, string name)
    {
        object? value = null;
        var found = false;
        var slash = name.IndexOf('/');
        // The board is the part before the first slash and the variable the part after the last,
        // so "board/x/gold" reads gold from board and ignores x. If no global board has that name,
        // the whole name, slashes included, is tried on the local blackboard.
        if (slash >= 0 && Blackboard.FindGlobal(name[..slash]) is { } global)
        {
            var variable = global.GetVariable(name[(name.LastIndexOf('/') + 1)..]);
            (found, value) = (variable is not null, variable?.Value);
        }
        else if (blackboard.GetVariable(name) is { } local)
            (found, value) = (true, local.Value);
        // A variable missing from a global board that was found ends here too, without a try on
        // the local one.
        if (!found || value is null)
            return name;
        // Only int values get separators, in the current culture; other types, long included, use
        // their own ToString.
        return value is int whole ? whole.ToString("n0", CultureInfo.CurrentCulture) : value.ToString() ?? name;
    }

    public override string ToString() => text;
}
