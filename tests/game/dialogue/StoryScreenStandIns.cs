using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.Dialogue;

/// <summary>The calls that a story-screen stand-in heard, in order.</summary>
public sealed class Calls : List<string>;

/// <summary>A working diary of ten days on two pages, without its art.</summary>
public static class TestDiary
{
    const int Days = 10;

    /// <summary>
    /// Returns the root object without adding it to a scene; that is left to the caller.
    /// </summary>
    public static (SceneObject Object, DiaryCanvas Diary) Build()
    {
        var root = new SceneObject("Diary");
        var items = new List<DiaryDayItem>();
        for (var i = 0; i < Days; i++)
        {
            var text = new Label();
            var picture = new Image();
            // The components are referenced from the item and also attached to scene objects
            // below, so what the diary changes is what a test sees in the scene.
            var item = new DiaryDayItem { Image = new Image(), EventTextTypewriter = new JasoTypewriter { TargetText = text }, EventImage = picture };
            root.Children.Add(new SceneObject($"Day {i + 1}")
            {
                Components = { item.Image, item },
                Children =
                {
                    new SceneObject("Text") { Components = { text, item.EventTextTypewriter } },
                    new SceneObject("Picture") { Components = { picture } },
                },
            });
            items.Add(item);
        }
        var pages = new[] { new CanvasGroupAlpha(), new CanvasGroupAlpha() };
        foreach (var (page, n) in pages.Select((p, n) => (p, n)))
            root.Children.Add(new SceneObject($"Page {n}") { Components = { new CanvasGroup(), page } });
        // Fades the diary as a whole, apart from the two groups that fade its pages.
        var fader = new CanvasGroupAlpha();
        var diary = new DiaryCanvas
        {
            ActorName = "Diary",
            DiaryParentManual = new SceneObject("Manual"),
            DiaryParentEvent = new SceneObject("Event"),
            DiaryDayItems = items,
            CanvasGroupAlpha = fader,
            PageAlphaList = pages,
        };
        root.Components.Add(new CanvasGroup());
        root.Components.Add(fader);
        root.Components.Add(diary);
        // Replaces the instance of an earlier build, so code that goes through the static property
        // reaches the diary built last.
        DiaryCanvas.Instance = diary;
        return (root, diary);
    }
}

/// <summary>The story loop's direct services, recording each call.</summary>
public sealed class FakeDialogInterface(Calls calls) : Component, IDialogInterface
{
    /// <summary>
    /// The flag is written the way .NET prints a bool, so a test has to expect "center visible
    /// True" with a capital letter.
    /// </summary>
    public void UpdateVisibilityOnCenterActor(bool visible) => calls.Add($"center visible {visible}");
    public void ClearMessenger() => calls.Add("clear messenger");
    public void ShowBackgroundImage() => calls.Add("show background");
    public BackgroundImage? BackgroundImage => null;
}
