namespace Vornix.Game.StoryScreen;

/// <summary>The main scene's story loop as the panels see it; the loop publishes itself here through the hub.</summary>
public static class StoryLoop
{
    public static IStoryLoop? Instance { get; set; }

    /// <summary>Asks the loop to continue; without a loop a tap has nothing to continue.</summary>
    public static void ContinueDialog() => Instance?.ContinueDialog();
}
