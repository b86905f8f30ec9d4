using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>The sizes and colours of the developer tools' panels and admin page.</summary>
public static class DevToolsLook
{
    public const float PanelWidth = 2100;
    public const float PanelHeight = 1080;
    public const float EntryWidth = 520;
    public const int EntryColumns = 3;
    public const float EntryGap = 16;

    /// <summary>A little under a pill, so that the six rows of entries stay inside the menu's card.</summary>
    public const float EntryHeight = 100;
    public const float HeaderHeight = 120;
    public const float ListButtonHeight = 112;
    public const float PagerButtonWidth = 260;
    public const float RemoteButtonWidth = 460;
    public const float FieldWidth = 1300;
    public const float PictureSize = 420;
    public const float TouchMarkSize = 120;
    public const float TouchMarkSeconds = 0.6f;
    public const float OverlayWidth = 900;
    public const float OverlayHeight = 200;

    /// <summary>The inspector's text is tinted while the save is written, so it must stand on a dark card.</summary>
    public static readonly Color Console = Theme.Ink;
    public static readonly Color OverlayBack = Theme.Ink.WithAlpha(0.7f);
}
