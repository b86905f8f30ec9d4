using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>A background picture that a designer picks; nothing reads it at run time.</summary>
public sealed class BackgroundImageSelector : Component { public Sprite? backgroundSprite { get; init; } }

/// <summary>A button icon that a designer picks; nothing reads it at run time.</summary>
public sealed class ButtonIconSelector : Component { public Sprite? portraitSprite { get; init; } }

/// <summary>An emoji picture that a designer picks; nothing reads it at run time.</summary>
public sealed class EmojiImageSelector : Component { public Sprite? portraitSprite { get; init; } }

/// <summary>A widget picture that a designer picks; nothing reads it at run time.</summary>
public sealed class WidgetImageSelector : Component { public Sprite? portraitSprite { get; init; } }

/// <summary>Marks the canvas of the story's main interface; it has no behaviour of its own.</summary>
public sealed class MainInterfaceCanvas : Component;

/// <summary>Marks the story's dialogue box; it has no behaviour of its own.</summary>
public sealed class MessageDialogBox : Component;

/// <summary>Marks a side character's picture; it has no behaviour of its own.</summary>
public sealed class ExtraGirl : Component;
