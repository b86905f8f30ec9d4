using Vornix.Engine;

namespace Vornix.Game.Menus;

/// <summary>
/// What the menu asks of subsystems that come later: the story loop, the story log, the hosted services and the
/// developer tools. Each entry does nothing, or answers as a game without that subsystem would, until the subsystem
/// fills it when it comes up.
/// </summary>
public static class MenuNeighbours
{
    /// <summary>The chapter of the story tree last loaded; 0 before any.</summary>
    public static Func<int> LastGraphChapter { get; set; } = NoChapter;

    /// <summary>The story's time scale; the story loop may put its own setter here.</summary>
    public static Action<float> SetTimeScale { get; set; } = SetEngineTimeScale;

    /// <summary>Scrolls the story log to its newest line.</summary>
    public static Action? ScrollLogToBottom { get; set; }

    /// <summary>Uploads the save for a problem report; without the hosted services the report fails with a message.</summary>
    public static Func<Task>? ReportSaveData { get; set; }

    /// <summary>The signed-in cloud user's id, or null.</summary>
    public static Func<string?> CloudUserId { get; set; } = NoUser;

    /// <summary>The game-services local user's name, or null.</summary>
    public static Func<string?> SocialUserName { get; set; } = NoUser;

    /// <summary>Opens the platform's achievements view.</summary>
    public static Action? ShowAchievements { get; set; }

    /// <summary>Opens the developers' tree selection.</summary>
    public static Action? OpenDialogTreeSelection { get; set; }

    /// <summary>Sends the program to the background; the desktop host minimises its window.</summary>
    public static Action? MoveToBackground { get; set; }

    public static void Reset()
    {
        LastGraphChapter = NoChapter;
        SetTimeScale = SetEngineTimeScale;
        ScrollLogToBottom = null;
        ReportSaveData = null;
        CloudUserId = NoUser;
        SocialUserName = NoUser;
        ShowAchievements = null;
        OpenDialogTreeSelection = null;
        MoveToBackground = null;
    }

    static int NoChapter() => 0;

    static string? NoUser() => null;

    static void SetEngineTimeScale(float scale) => Time.Scale = scale;
}
