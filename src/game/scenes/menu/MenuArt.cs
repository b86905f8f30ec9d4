namespace Vornix.Game.Scenes;

/// <summary>The pictures of the menu, the settings popup and the lobby, by their address in the content folder.</summary>
public static class MenuArt
{
    public const string Menu = "art/ui/menu";
    public const string Settings = "art/ui/settings";
    public const string Trophy = "art/ui/trophy";
    public const string Lock = "art/ui/lock";
    public const string Star = "art/ui/star";
    public const string Globe = "art/ui/globe";
    public const string SoundOn = "art/ui/sound-on";
    public const string Bell = "art/ui/bell";
    public const string Mail = "art/ui/mail";
    public const string Share = "art/ui/share";
    public const string Info = "art/ui/info";
    public const string Heart = "art/ui/heart";
    public const string Home = "art/ui/home";
    public const string ChevronDown = "art/ui/chevron-down";
    public const string Check = "art/ui/check";

    /// <summary>The archive's four tabs: people, things, places, apps.</summary>
    public const string People = "art/ui/archive/people";
    public const string Things = "art/ui/archive/things";
    public const string Places = "art/ui/archive/places";
    public const string Apps = "art/ui/archive/apps";
    public const string Diary = "art/ui/diary";

    public const string CreditsClip = "video/credits";

    /// <summary>Everything above; the scene that holds the menu preloads it.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Menu, Settings, Trophy, Lock, Star, Globe, SoundOn, Bell, Mail, Share, Info, Heart, Home, ChevronDown, Check,
        People, Things, Places, Apps, Diary, CreditsClip,
    ];
}
