/*
 * Builds one canvas with a background picture, the popup and the toast, and exposes the last two
 * so that a test can drive them; both stay null until the scene is loaded and Build has been
 * enumerated.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Scenes;

namespace Vornix.Game.Tests.Scenes;

/// <summary>A screen with the store front behind one popup and one toast, for looking at them.</summary>
public sealed class GalleryScene(string background) : SceneDefinition
{
    public const string SceneName = "Gallery";

    public override string Name => SceneName;

    public override IReadOnlyList<string> Preload => [.. Art.Shared, background];

    public ConfirmPopup Popup { get; private set; } = null!;

    public ShortMessage Toast { get; private set; } = null!;

    public override IEnumerable<SceneObject> Build()
    {
        var (popupObject, popup) = ConfirmPopupTemplate.Build();
        var (toastObject, toast) = ShortMessageTemplate.Build();
        (Popup, Toast) = (popup, toast);
        // The backdrop is added first, which keeps the store front behind the popup and the toast.
        var root = Kit.CanvasRoot("Gallery Canvas", new Canvas());
        root.Children.Add(Kit.Backdrop("Background", Kit.Picture(background), 2, Anchor.Right));
        root.Children.Add(popupObject);
        root.Children.Add(toastObject);
        yield return root;
    }
}
