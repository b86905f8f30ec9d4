using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>The stored diary: one entry per day in order, and the panel's fade state.</summary>
public sealed class DiarySnapshot
{
    public List<DiaryEntry?>? diaryEntryList = [];
    public CanvasGroupAlphaSnapshot? canvasGroupAlpha = new();
}
