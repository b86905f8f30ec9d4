using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Scenes;

/// <summary>
/// One full-screen layer of the story scene: its content, then its own confirmation popup and toast above it, all
/// under a fading canvas group. The layers' screens are built into their content by the steps that make them.
/// </summary>
public static class SceneGroupTemplate
{
    public const string ContentName = "Content";

    public static (SceneObject Object, SceneGroup Group) Build(string name, string? tag = null) =>
        Build(name, tag, (fader, popup, toast) => new SceneGroup { CanvasGroupAlpha = fader, ConfirmPopup = popup, ShortMessage = toast });

    /// <summary>The dialogue layer, whose two nested fading parents will hold the dialogue boxes.</summary>
    public static (SceneObject Object, DialogSceneGroup Group) BuildDialog(string name)
    {
        var outer = Fading("Dialog Group Parent Parent", out var outerFader);
        var inner = Fading("Dialog Group Parent", out var innerFader);
        outer.Children.Add(inner);
        var made = Build(name, null, (fader, popup, toast) => new DialogSceneGroup
        {
            CanvasGroupAlpha = fader,
            ConfirmPopup = popup,
            ShortMessage = toast,
            DialogGroupParent = innerFader,
            DialogGroupParentParent = outerFader,
        });
        made.Object.Find(ContentName)!.Children.Add(outer);
        return made;
    }

    static (SceneObject Object, T Group) Build<T>(string name, string? tag, Func<CanvasGroupAlpha, ConfirmPopup, ShortMessage, T> make) where T : SceneGroup
    {
        var (popupObject, popup) = ConfirmPopupTemplate.Build();
        var (toastObject, toast) = ShortMessageTemplate.Build();
        var layer = Fading(name, out var fader);
        var group = make(fader, popup, toast);
        layer.Components.Add(group);
        layer.Children.Add(new SceneObject(ContentName).Fill());
        layer.Children.Add(popupObject);
        layer.Children.Add(toastObject);
        if (tag is not null)
            layer.Tagged(tag);
        return (layer, group);
    }

    static SceneObject Fading(string name, out CanvasGroupAlpha fader)
    {
        fader = new CanvasGroupAlpha { AlphaSpeed = 1 / Theme.FadeSeconds };
        return new SceneObject(name) { Components = { new CanvasGroup(), fader } }.Fill();
    }
}
