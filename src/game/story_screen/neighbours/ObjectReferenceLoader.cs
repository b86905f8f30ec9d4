namespace Vornix.Game.StoryScreen;

/// <summary>The loader that restores use; the dialogue trees' loader takes this place once the main scene has one.</summary>
public static class ObjectReferenceLoader
{
    public static IObjectReferenceLoader Instance { get; set; } = new StoreObjectReferenceLoader();
}
