using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Save;

/// <summary>The gem-lack guide in the confirmation popup of a screen layer; its one button closes it again.</summary>
public sealed class SceneGroupGemLackGuide(ISceneGroup layer) : IGemLackGuidePopup
{
    public void Open(string messageKey)
    {
        if (layer.ConfirmPopup is { } popup)
            popup.OpenConfirmPopup(LocalizedTextUtil.Localized("\\" + messageKey), popup.ClosePopup);
    }
}
