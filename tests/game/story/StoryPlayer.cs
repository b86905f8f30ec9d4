using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Scenes;

namespace Vornix.Game.Tests.Story;

/// <summary>
/// A reader of the shipped story: it boots the real game headless and goes on the way a player does, by tapping the
/// middle of the screen and the buttons on it, on a hand-stepped clock.
/// </summary>
public sealed class StoryPlayer : IDisposable
{
    readonly string language;

    public StoryPlayer(string language = "ko")
    {
        this.language = language;
        Game = new GameRig(language: language);
        Game.BootToDialog();
        Game.StepUntil(() => Loop?.CurrentInfo is not null, "the first line");
    }

    public GameRig Game { get; }

    public static DialogInterface? Loop => DialogInterface.Instance;

    /// <summary>The text of the request on screen.</summary>
    public static string? Line => Loop?.CurrentInfo?.statement?.text;

    /// <summary>Taps the middle of the screen, where nothing but the story takes it.</summary>
    public void TapScreen()
    {
        Game.Host.Click(new Vector2(Game.Host.Width / 2f, Game.Host.Height / 3f));
        Game.StepSeconds(0.1f);
    }

    /// <summary>The story's own popup, which asks the story's questions.</summary>
    static ConfirmPopup? Question => SceneManager.FindFirst<DialogSceneGroup>()?.ConfirmPopup;

    public static bool StoryRuns => DialogueTreeController.instance?.graph is { IsRunning: true };

    /// <summary>
    /// Reads on until the story ends: a tap on the screen for every line, and for every question a tap on the option
    /// that <paramref name="choose"/> picks among those on screen. Returns the lines read, in order.
    /// </summary>
    public List<string> ReadToEnd(Func<int, int> choose, int maxSteps = 5000)
    {
        var lines = new List<string>();
        string? last = null;
        for (var step = 0; step < maxSteps && StoryRuns; step++)
        {
            if (Question is { IsOpened: true } popup && popup.CanvasGroupAlpha.TargetReached)
            {
                var buttons = popup.View.ButtonList.Where(b => b is not null && b.Object.ActiveInHierarchy).ToList();
                Game.Tap(buttons[choose(buttons.Count)]!.Object);
                Game.StepSeconds(0.5f);
                continue;
            }
            if (Line is { } line && !ReferenceEquals(line, last))
            {
                lines.Add(line);
                last = line;
                SaveShot(lines.Count);
            }
            TapScreen();
        }
        Assert.False(StoryRuns, $"The story did not end within {maxSteps} taps; the last line was \"{last}\".");
        return lines;
    }

    /// <summary>
    /// When the variable names a folder, each new line's screen is saved there once it has settled, so that a person
    /// can look through a reading in every language.
    /// </summary>
    void SaveShot(int index)
    {
        if (Environment.GetEnvironmentVariable(ShotsVariable) is not { Length: > 0 } folder)
            return;
        Game.StepSeconds(1.5f);
        var path = Path.Combine(folder, language, $"{index:D4}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Game.SavePicture(path);
    }

    public const string ShotsVariable = "VORNIX_STORY_SHOTS";

    public (SceneObject? Hit, Canvas? Canvas) HitAtMiddle() =>
        EventSystem.Raycast(new Vector2(Game.Host.Width / 2f, Game.Host.Height * 2 / 3f));

    public void Dispose() => Game.Dispose();
}
