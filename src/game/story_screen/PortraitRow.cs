namespace Vornix.Game.StoryScreen;

/// <summary>Where a portrait stands: in front at its native size, or behind, shrunk, with or without the dimming look.</summary>
public enum PortraitRow
{
    Front = 0,
    Back = 1,
    BackWithNullMaterial = 2,
}
