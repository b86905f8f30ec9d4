using System.Text.RegularExpressions;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Tests.Minigames.Store;

/// <summary>What a player of the store looks at and taps: the store's screen, alone in a rig or inside the whole game.</summary>
interface IShiftScreen
{
    ConfirmPopup StorePopup { get; }
    StoreMinigame Controller { get; }
    StoreItemInterfaceButtonGroup Buttons { get; }
    StoreItemFinalConfirmButton Confirm { get; }
    AgeCheckButton AgeCheck { get; }

    /// <summary>A tap at the centre of an object, through the window.</summary>
    void Tap(SceneObject target);

    /// <summary>Steps frames of the given length until the seconds have passed.</summary>
    void Seconds(float seconds, float frame);

    /// <summary>Goes on from a line of the shift as this screen lets a player; whether the line is done with.</summary>
    bool GoOn(SubtitlesRequestInfo line);
}

/// <summary>
/// A player of the store who reads only the screen — the open popup's title, the customer's balloon and next button,
/// the till's labels and arrows, the ID button — and answers with taps through the window, at most one every half second. A
/// careful player serves every order; an idle one only answers popups and lines, and lets the gauge run out. Story
/// lines are gone on from as the screen allows.
/// </summary>
sealed class ShiftPlayer : IDisposable
{
    public const float TapGap = 0.5f;

    /// <summary>The player's phone draws twenty frames a second: a slow one, on which a whole shift must play as well.</summary>
    public const float FrameSeconds = 1 / 20f;

    readonly IShiftScreen screen;
    readonly bool careful;
    readonly Action<SubtitlesRequestInfo> onRequest;
    SubtitlesRequestInfo? pendingLine;
    string servedBalloon = "";
    object? servedCustomer;
    readonly Dictionary<string, int> handed = [];
    bool idChecked;

    /// <summary>A player who starts looking now; a line that the story already shows is the first thing gone on from.</summary>
    public ShiftPlayer(IShiftScreen screen, bool careful, SubtitlesRequestInfo? shownLine = null)
    {
        this.screen = screen;
        this.careful = careful;
        pendingLine = shownLine is { Continue: not null, statement: not null } ? shownLine : null;
        onRequest = r => pendingLine = r.Continue is not null && r.statement is not null ? r : pendingLine;
        DialogueTree.OnSubtitlesRequest += onRequest;
    }

    public int Taps { get; private set; }

    /// <summary>Plays until the verdict is known or the time is up; the verdict, or none.</summary>
    public bool? Play(Func<bool?> verdict, float maxSeconds)
    {
        for (var t = 0f; verdict() is null && t < maxSeconds; t += TapGap)
        {
            if (Act())
                Taps++;
            screen.Seconds(TapGap, FrameSeconds);
        }
        return verdict();
    }

    /// <summary>One look at the screen and at most one tap.</summary>
    public bool Act()
    {
        var popup = screen.StorePopup;
        if (popup.IsOpened && popup.CanvasGroupAlpha.TargetReached)
        {
            // The skip offer is declined; every other popup (refill, guidance, the end of a failed shift) confirmed.
            var skipOffer = popup.View.TitleText.Text == LocalizedTextUtil.Localized(StoreNode.SkipTitleKey);
            screen.Tap(popup.View.ButtonList[skipOffer ? 1 : 0]!.Object);
            return true;
        }
        if (pendingLine is { } line)
        {
            if (screen.GoOn(line))
                pendingLine = null;
            return true;
        }
        if (screen.Controller.LastCustomerGroupPivot is not { InTransition: false } pivot)
            return false;
        var customer = pivot.CustomerGroup;
        if (customer.nextButtonAlpha is { TargetAlpha: > 0 } next)
        {
            screen.Tap(next.Object);
            return true;
        }
        if (!careful)
            return false;
        // A guided shift points the way: an arrow on the confirm button means the order is complete.
        if (screen.Confirm.ShowGuideArrow)
        {
            screen.Tap(screen.Confirm.Object);
            return true;
        }
        if (!customer.IsBalloonShown)
            return false;
        var order = ReadOrder(customer.CurrentBalloonText);
        if (order.Count == 0)
            return false;
        if (!ReferenceEquals(servedCustomer, pivot) || servedBalloon != customer.CurrentBalloonText)
        {
            servedCustomer = pivot;
            servedBalloon = customer.CurrentBalloonText;
            handed.Clear();
            idChecked = false;
        }
        if (screen.AgeCheck.IsShown && !idChecked)
        {
            idChecked = true;
            screen.Tap(screen.AgeCheck.Object);
            return true;
        }
        if (screen.AgeCheck.IsShown && !customer.IsIdentificationCardShown)
            return false;
        foreach (var (button, units) in order)
            if (handed.GetValueOrDefault(button.Name) < units)
            {
                handed[button.Name] = handed.GetValueOrDefault(button.Name) + 1;
                screen.Tap(button.Object);
                return true;
            }
        screen.Tap(screen.Confirm.Object);
        handed.Clear();
        servedBalloon = "";
        return true;
    }

    /// <summary>The till buttons an order names, with the units to hand over: a 1+1 or 2+1 mark on a button rounds up.</summary>
    List<(StoreItemInterfaceButton Button, int Units)> ReadOrder(string balloon)
    {
        var wanted = new List<(StoreItemInterfaceButton, int)>();
        var buttons = screen.Buttons.storeItemInterfaceButtons
            .Where(b => b.text is { Text.Length: > 0 })
            .Select(b => (Button: b, Lines: b.text!.Text.Split('\n')))
            .OrderByDescending(b => b.Lines[0].Length);
        var rest = balloon;
        foreach (var (button, lines) in buttons)
        {
            var match = OrderLine(lines[0]).Match(rest);
            if (!match.Success)
                continue;
            rest = rest.Remove(match.Index, match.Length);
            var count = match.Groups[1].Success ? match.Groups[1] : match.Groups[2];
            var asked = int.Parse(count.Value, System.Globalization.CultureInfo.InvariantCulture);
            var marks = string.Join(" ", lines.Skip(1));
            var units = marks.Contains("(1+1)", StringComparison.Ordinal) ? (asked + 1) / 2 * 2
                : marks.Contains("(2+1)", StringComparison.Ordinal) ? (asked + 2) / 3 * 3 : asked;
            wanted.Add((button, units));
        }
        return wanted;
    }

    /// <summary>
    /// How an order names a count of goods: 「우유 2개」 in Korean, ‘2 milks’ in English and «2 de leche» in Spanish, the
    /// name lower-cased in the last two and an English plural's y turned into ies.
    /// </summary>
    static Regex OrderLine(string name)
    {
        var latin = Regex.Escape(name.ToLowerInvariant());
        if (latin.EndsWith('y'))
            latin = latin[..^1] + "(?:y|ie)";
        return new Regex($"(?<![가-힣]){Regex.Escape(name)} (\\d+)개|(?<=^|[^\\p{{L}}\\d])(\\d+) (?:de )?{latin}", RegexOptions.IgnoreCase);
    }

    public void Dispose() => DialogueTree.OnSubtitlesRequest -= onRequest;
}
