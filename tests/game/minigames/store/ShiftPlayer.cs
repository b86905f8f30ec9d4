using System.Text.RegularExpressions;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Tests.Minigames.Store;

/// <summary>
/// A player of the store who reads only the screen — the open popup's title, the customer's balloon and next button,
/// the till's labels and arrows, the ID button — and answers with taps through the window, at most one every half second. A
/// careful player serves every order; an idle one only answers popups and lines, and lets the gauge run out. Story
/// lines are gone on from as the story's next button would.
/// </summary>
sealed class ShiftPlayer : IDisposable
{
    public const float TapGap = 0.5f;

    /// <summary>The player's phone draws twenty frames a second: a slow one, on which a whole shift must play as well.</summary>
    const float FrameSeconds = 1 / 20f;

    readonly StoreRig rig;
    readonly bool careful;
    readonly Action<SubtitlesRequestInfo> onRequest;
    SubtitlesRequestInfo? pendingLine;
    string servedBalloon = "";
    object? servedCustomer;
    readonly Dictionary<string, int> handed = [];
    bool idChecked;

    public ShiftPlayer(StoreRig rig, bool careful)
    {
        this.rig = rig;
        this.careful = careful;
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
            rig.Seconds(TapGap, FrameSeconds);
        }
        return verdict();
    }

    /// <summary>One look at the screen and at most one tap.</summary>
    public bool Act()
    {
        var popup = rig.StoreGroup.ConfirmPopup!;
        if (popup.IsOpened && popup.CanvasGroupAlpha.TargetReached)
        {
            // The skip offer is declined; every other popup (refill, guidance, the end of a failed shift) confirmed.
            var skipOffer = popup.View.TitleText.Text == LocalizedTextUtil.Localized(StoreNode.SkipTitleKey);
            rig.Tap(popup.View.ButtonList[skipOffer ? 1 : 0]!.Object);
            return true;
        }
        if (pendingLine is { } line)
        {
            pendingLine = null;
            line.Continue!();
            return true;
        }
        if (rig.Controller.LastCustomerGroupPivot is not { InTransition: false } pivot)
            return false;
        var customer = pivot.CustomerGroup;
        if (customer.nextButtonAlpha is { TargetAlpha: > 0 } next)
        {
            rig.Tap(next.Object);
            return true;
        }
        if (!careful)
            return false;
        // A guided shift points the way: an arrow on the confirm button means the order is complete.
        if (rig.Store.Confirm.ShowGuideArrow)
        {
            rig.Tap(rig.Store.Confirm.Object);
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
        if (rig.Store.AgeCheck.IsShown && !idChecked)
        {
            idChecked = true;
            rig.Tap(rig.Store.AgeCheck.Object);
            return true;
        }
        if (rig.Store.AgeCheck.IsShown && !customer.IsIdentificationCardShown)
            return false;
        foreach (var (button, units) in order)
            if (handed.GetValueOrDefault(button.Name) < units)
            {
                handed[button.Name] = handed.GetValueOrDefault(button.Name) + 1;
                rig.Tap(button.Object);
                return true;
            }
        rig.Tap(rig.Store.Confirm.Object);
        handed.Clear();
        servedBalloon = "";
        return true;
    }

    /// <summary>The till buttons an order names, with the units to hand over: a 1+1 or 2+1 mark on a button rounds up.</summary>
    List<(StoreItemInterfaceButton Button, int Units)> ReadOrder(string balloon)
    {
        var wanted = new List<(StoreItemInterfaceButton, int)>();
        var buttons = rig.Store.Buttons.storeItemInterfaceButtons
            .Where(b => b.text is { Text.Length: > 0 })
            .Select(b => (Button: b, Lines: b.text!.Text.Split('\n')))
            .OrderByDescending(b => b.Lines[0].Length);
        var rest = balloon;
        foreach (var (button, lines) in buttons)
        {
            var match = Regex.Match(rest, $"(?<![가-힣]){Regex.Escape(lines[0])} (\\d+)개");
            if (!match.Success)
                continue;
            rest = rest.Remove(match.Index, match.Length);
            var asked = int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            var marks = string.Join(" ", lines.Skip(1));
            var units = marks.Contains("(1+1)", StringComparison.Ordinal) ? (asked + 1) / 2 * 2
                : marks.Contains("(2+1)", StringComparison.Ordinal) ? (asked + 2) / 3 * 3 : asked;
            wanted.Add((button, units));
        }
        return wanted;
    }

    public void Dispose() => DialogueTree.OnSubtitlesRequest -= onRequest;
}
