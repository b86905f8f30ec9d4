namespace Vornix.Game.StoryScreen;

/// <summary>The stored pictures of one centre-image layer, root entry first.</summary>
public sealed class CenterImageSnapshot
{
    public List<CenterImageEntry?>? centerImageEntryList = [];
}
