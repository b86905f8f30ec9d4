namespace Vornix.Game.StoryScreen;

/// <summary>Where a portrait stands: in front at full size, or behind, smaller and dimmed or plain.</summary>
public enum PortraitRow
{
    Front = 0,
    Back = 1,
    BackWithNullMaterial = 2,
}
