using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Menus;

/// <summary>Free gems that the story gives or takes, within what a player may hold.</summary>
public sealed partial class Menu
{
    /// <summary>A player holds fewer free gems than this.</summary>
    public const int FreeGemLimit = 10000;

    public const string GemFullKey = "\\가질 수 있는 젬의 최대 개수를 넘습니다.";
    public const string GemLackKey = "\\젬이 부족합니다.";

    public void IncreaseFreeGem(int gem)
    {
        if (Manager is not { saveData: not null } manager)
            return;
        if (manager.FreeGem + gem < FreeGemLimit)
            manager.FreeGem += gem;
        else
            ShowGemMessage(GemFullKey, ShortMessage.MessageType.Error);
    }

    public void DecreaseFreeGem(int gem)
    {
        if (Manager is not { saveData: not null } manager)
            return;
        if (manager.FreeGem - gem < 0)
            ShowGemLackMessage();
        else
            manager.FreeGem -= gem;
    }

    /// <summary>The first time, the guide that explains gems; afterwards a toast.</summary>
    void ShowGemLackMessage()
    {
        if (Manager is { saveData.gemLackGuided: false } manager)
            manager.ShowGemLackGuidePopup();
        else
            ShowGemMessage(GemLackKey, ShortMessage.MessageType.ErrorGem);
    }

    void ShowGemMessage(string key, ShortMessage.MessageType kind)
    {
        Toast?.Show(LocalizedTextUtil.Localized(key), kind);
        Sound.Instance?.PlayGemLack();
    }
}
