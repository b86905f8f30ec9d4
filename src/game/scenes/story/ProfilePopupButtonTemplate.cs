using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The small card beside the dialogue that announces a profile: a round picture with the name and the short
/// description, on cream with a coral edge. Pressed, it opens the full card.
/// </summary>
public static class ProfilePopupButtonTemplate
{
    public const string Name = "Profile Group Popup Button";

    const float Width = 820, Height = 200, PictureSize = 150;

    /// <summary>Above the dialogue box, towards the side of the speaker on the left; the other side mirrors it.</summary>
    const float X = -740, Y = 60;

    public static (SceneObject Object, ProfileGroupPopupButton Button) Build(ProfileGroup card)
    {
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        var header = ProfileCardTemplate.Header(PictureSize, TextStyle.Button, TextStyle.Small, out var headerGroup);
        var face = Face(Theme.Cream, Theme.Corner);
        var box = Box("Face", face, outline: Theme.Coral).Fill();
        box.Children.Add(header.Fill(Theme.Gap, Theme.Gap, Theme.Margin, Theme.Gap));
        var place = new SceneObject(Name) { Components = { new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false }, fader } }
            .At(Anchor.Center, X, Y, Width, Height);
        var negation = new HorizontalXNegation { RectTransform = place.Rect };
        var popup = new ProfileGroupPopupButton { CanvasGroupAlpha = fader, ProfileHeaderGroup = headerGroup, ProfileGroup = card, HorizontalXNegation = negation };
        var button = new Button { TargetGraphic = face, HighlightedScale = 1.03f, PressedScale = 0.96f };
        button.OnClick.AddListener(popup.PlaySound);
        button.OnClick.AddListener(popup.Open);
        place.Components.Add(negation);
        place.Components.Add(popup);
        place.Components.Add(button);
        place.Children.Add(box);
        card.PopupButton = popup;
        return (place, popup);
    }
}
