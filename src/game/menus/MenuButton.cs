using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Menus;

/// <summary>
/// The menu's toggle: opening hides the dialogue boxes and runs the story at normal speed while the menu is up;
/// closing shows them again and gives back the speed from before, a fast-forward's included.
/// </summary>
public sealed class MenuButton : Component
{
    public required DorvToggle toggle { get; init; }

    /// <summary>The time scale when the menu was opened.</summary>
    public float oldTimeScale { get; private set; } = 1;

    protected override void Awake()
    {
        toggle.OnTurnOn.AddListener(OnMenuOpen);
        toggle.OnTurnOff.AddListener(OnMenuClose);
    }

    public void OnMenuOpen()
    {
        if (Singleton.Get<DialogSceneGroup>() is { } dialog)
            dialog.DialogGroupParentParentCanvasAlpha = 0;
        MenuNeighbours.ScrollLogToBottom?.Invoke();
        oldTimeScale = Time.Scale;
        MenuNeighbours.SetTimeScale(1);
        Menu.instance?.UpdateLanguageDropdownState();
        Menu.instance?.UpdateServiceText();
    }

    public void OnMenuClose()
    {
        if (Singleton.Get<DialogSceneGroup>() is { } dialog)
            dialog.DialogGroupParentParentCanvasAlpha = 1;
        MenuNeighbours.SetTimeScale(oldTimeScale);
    }

    public void PlaySound() => Sound.Instance?.PlayMenuOpen();
}
