using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// One entry of the archive's grid: its picture, greyed or replaced by the locked picture while locked, and a red dot
/// while it is new. What a click does is the menu's to set.
/// </summary>
public sealed class DictionaryIcon : Component
{
    bool unlocked;

    public required Image Image { get; init; }
    public required RedDot RedDot { get; init; }
    public Sprite? LockedSprite { get; init; }

    /// <summary>A locked entry keeps its own picture, greyed, instead of the locked picture.</summary>
    public bool AlwaysUnlockGrayscaleIcon { get; init; }

    public string ProfileName { get; private set; } = "";
    public bool DetailUnlocked { get; set; }
    public Action? OnLockedClickAction { get; set; }
    public Action? OnUnlockedClickAction { get; set; }

    public Sprite? IconSprite => Image.Sprite;

    /// <summary>A locked entry is drawn grey.</summary>
    public bool Unlocked
    {
        get => unlocked;
        set
        {
            unlocked = value;
            Image.Grey = !value;
        }
    }

    protected override void Awake() => Image.Grey = !unlocked;

    public void SetIconSprite(string profileName, Sprite? imageSprite)
    {
        ProfileName = profileName;
        Image.Sprite = !unlocked && !AlwaysUnlockGrayscaleIcon ? LockedSprite : imageSprite;
    }

    public void OnClick() => ExecuteClick(true);

    /// <summary>Runs the click's action; opening an unlocked entry also tells the menu that it is no longer new.</summary>
    public void ExecuteClick(bool hideRedDot)
    {
        if (!unlocked)
        {
            OnLockedClickAction?.Invoke();
            return;
        }
        if (hideRedDot)
        {
            if (RedDot.IsRedDotVisible)
                DictionaryMenu.Instance?.HideRedDotData(ProfileName);
            RedDot.HideRedDot(RedDot);
        }
        OnUnlockedClickAction?.Invoke();
    }

    public void ShowRedDot() => RedDot.ShowRedDot(RedDot);

    public void PlaySound() => Singleton.Get<Sound>()?.PlayMenuClick();
}
