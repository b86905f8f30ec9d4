using Vornix.Engine;
using Vornix.Game.Dialogue;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.Dialogue;

/// <summary>The story screen's side as the nodes call it, writing down each call in order into one shared list.</summary>
public sealed class Calls : List<string>;

/// <summary>The diary screen, recording what the nodes ask of it.</summary>
public sealed class FakeDiary(Calls calls) : Component, IDiaryPresenter
{
    public string ActorName => "Diary";
    public string DisplayName => "Diary";
    public AssetReference? PortraitRef => null;
    public Color DialogueColor => Color.Black;
    public Transform? transform => IsAlive ? Transform : null;
    public AssetReference? MessengerPortraitRef => null;
    public float CropHeight => 0;

    public void UpdatePageByDailyIndex(int dailyIndex) => calls.Add($"page {dailyIndex}");
    public void ToggleToOn(bool openedByNode) => calls.Add($"on {openedByNode}");
    public void ToggleToOff(bool openedByNode) => calls.Add($"off {openedByNode}");
    public void StartType(int dailyIndex, bool isFastforward, string eventText, AssetReference? eventSpriteRef, string eventSpriteRefKey) =>
        calls.Add($"type {dailyIndex} {isFastforward} {eventText}");
    public void ConcealEntryCh1(DiarySnapshot? snapshot) => calls.Add("conceal 1");
    public void ConcealEntryCh2(DiarySnapshot? snapshot) => calls.Add("conceal 2");
    public void ConcealEntryCh3(DiarySnapshot? snapshot) => calls.Add("conceal 3");
}

/// <summary>The story loop's direct services, recording each call.</summary>
public sealed class FakeDialogInterface(Calls calls) : Component, IDialogInterface
{
    public void UpdateVisibilityOnCenterActor(bool visible) => calls.Add($"center visible {visible}");
    public void ClearMessenger() => calls.Add("clear messenger");
    public void ShowBackgroundImage() => calls.Add("show background");
    public BackgroundImage? BackgroundImage => null;
}
