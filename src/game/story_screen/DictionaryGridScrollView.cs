using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>Marks the scroll view of the archive's grid of dictionary icons, so that the menu can find it.</summary>
public sealed class DictionaryGridScrollView : Component;
