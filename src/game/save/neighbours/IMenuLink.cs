namespace Vornix.Game.Save;

/// <summary>What the save manager changes on the menu: its language and which of its buttons the story has revealed.</summary>
public interface IMenuLink
{
    /// <summary>Switches the texts to a <see cref="Vornix.Game.Core.PalvaneLanguageCode"/> value.</summary>
    void SetLanguageCode(int languageCode);

    void ShowGemIndicator(bool show);

    void ShowAchievementButton(bool show);

    void ShowMenuButton(bool show);

    /// <summary>Makes the menu layer fully opaque at once, without a fade.</summary>
    void ShowSceneGroupAtOnce();
}
