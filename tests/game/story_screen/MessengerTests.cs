/*
 * Drives the story screen's messenger: adding and trimming lines, tapping, scrolling, and storing
 * and restoring a conversation. Most tests start with Open, which builds the messenger in a
 * StoryRig that the test then has to dispose. The messenger keeps its shown Lines beside a
 * LineSnapshotList of records, and several tests check that the two agree. The restore test
 * installs a HeldLoader as the static ObjectReferenceLoader.Instance, so the test decides when the
 * pictures arrive. The last test uses no messenger and covers chat lines and notices on bare scene
 * objects.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.StoryScreen;

[Collection(RuntimeCollection.Name)]
public sealed class MessengerTests
{
    const string Portrait = "art/portraits/jun/smile";
    const string Photo = "art/props/old-photo";
    /// <summary>
    /// Keys under which tests put the two pictures in the cache through rig.Cache; the loader
    /// records requests by the same keys.
    /// </summary>
    const string PortraitGuid = "0123456789abcdef0123456789abcdef";
    const string PhotoGuid = "fedcba9876543210fedcba9876543210";

    /// <summary>
    /// Hands the rig back undisposed, so each caller takes it over with a using declaration.
    /// </summary>
    static (StoryRig Rig, Messenger Messenger, SceneObject Object) Open()
    {
        var rig = new StoryRig("ko", Portrait, Photo);
        var (o, messenger) = MessengerTemplate.Build();
        rig.Add(o);
        // This table is static, so each call replaces it with one built on the current rig's
        // resources.
        Data.CachedTexNatDimInfo = new SpriteSizeTable(rig.Resources);
        messenger.CanvasGroupAlpha.SetAlphaImmediately(1);
        rig.Step();
        return (rig, messenger, o);
    }

    /// <summary>
    /// A null text reads as an empty string here, so the two cannot be told apart through this
    /// helper.
    /// </summary>
    static string[] Texts(Messenger m) => [.. m.Lines.Select(l => l.Text ?? "")];

    static int LiveChildren(Messenger m) => m.ChatLineParent.Children.Count(c => c.ActiveSelf);

    [Fact]
    public void Past_twenty_lines_the_oldest_ten_go_and_lines_and_records_stay_in_step()
    {
        var (rig, messenger, _) = Open();
        using var _ = rig;
        for (var i = 1; i <= 20; i++)
            messenger.AddLine(null, "준", $"{i}", false, null, false);
        rig.Step();
        Assert.Equal(20, LiveChildren(messenger));
        Assert.Equal("1", messenger.LineSnapshotList[0].message);

        // The twenty-first line tips the list over: 1 to 10 go, 11 to 21 stay, which leaves eleven
        // rather than twenty.
        messenger.AddLine(null, "준", "21", false, null, false);
        rig.Step();

        // Range takes a start and a count, so this is eleven numbers from "11" to "21".
        string[] kept = [.. Enumerable.Range(11, 11).Select(i => $"{i}")];
        Assert.Equal(kept, Texts(messenger));
        Assert.Equal(kept, messenger.LineSnapshotList.Select(s => s.message));
        // Unlike LiveChildren, this count takes in inactive children, so a dropped line must have
        // left the parent and not merely been hidden. The next check also ties the order of the
        // children to that of Lines.
        Assert.Equal(11, messenger.ChatLineParent.ChildCount);
        Assert.Equal(messenger.Lines.Select(l => l.Object), messenger.ChatLineParent.Children);
    }

    /// <summary>
    /// The system flag wins over the side: once it is set, left and right lines both use the system
    /// template.
    /// </summary>
    [Theory]
    // Right side, system notice: the template that shows the line.
    [InlineData(false, false, "Left Chat Line")]
    [InlineData(true, false, "Right Chat Line")]
    [InlineData(true, true, "System Chat Line")]
    [InlineData(false, true, "System Chat Line")]
    public void The_line_kind_picks_the_template(bool rightSide, bool system, string template)
    {
        var (rig, messenger, _) = Open();
        using var _ = rig;

        messenger.AddLine(null, "탐시", "안녕", rightSide, null, system);

        Assert.Equal(template, messenger.Lines.Single().Object.Name);
    }

    [Fact]
    public void An_empty_part_hides_its_text_and_a_picture_shows_only_where_one_is_attached()
    {
        var (rig, messenger, _) = Open();
        using var _ = rig;
        var portrait = rig.Cache(PortraitGuid, Portrait);
        var photo = rig.Cache(PhotoGuid, Photo);

        messenger.AddLine(portrait, "준", "봐봐", false, null, false);
        messenger.AddLine(portrait, "준", "", false, photo, false);
        messenger.AddLine(portrait, "준", "없는 사진", false, new AssetReference("00000000000000000000000000000000"), false);
        rig.Step();

        var (words, picture, missing) = (messenger.Lines[0], messenger.Lines[1], messenger.Lines[2]);
        Assert.True(words.TextObject!.ActiveSelf);
        Assert.False(words.AttachedImage.Object.ActiveSelf);
        Assert.False(picture.TextObject!.ActiveSelf);
        Assert.True(picture.AttachedImage.Object.ActiveSelf);
        Assert.Same(StoryRig.Loaded(Photo), picture.AttachedImage.Sprite);
        Assert.Same(StoryRig.Loaded(Portrait), picture.PortraitImageSprite);
        // A picture the cache does not hold is shown as none, without an error.
        Assert.False(missing.AttachedImage.Object.ActiveSelf);
        // The picture's height follows its own shape at the line's width.
        var sprite = StoryRig.Loaded(Photo);
        var element = picture.AttachedImage.LayoutElement;
        Assert.Equal(element.PreferredWidth * sprite.Height / sprite.Width, element.PreferredHeight, 1);
        Assert.Equal(PhotoGuid, messenger.LineSnapshotList[1].attachedImageSpriteRefStr);
        // A line without a picture is recorded with an empty string, not null.
        Assert.Equal("", messenger.LineSnapshotList[0].attachedImageSpriteRefStr);
    }

    [Fact]
    public void A_tap_on_the_phone_goes_on_with_the_story()
    {
        var (rig, messenger, o) = Open();
        using var _ = rig;
        var loop = new CountingStoryLoop();
        // The loop is reached through a static, so the counting one has to be in place before the
        // tap.
        StoryLoop.Instance = loop;
        messenger.AddLine(null, "준", "탭해 봐", false, null, false);
        rig.Step();

        rig.Tap(o.Find("Phone")!);

        Assert.Equal(1, loop.Continues);
    }

    [Fact]
    public void Scrolling_to_the_bottom_brings_the_newest_line_into_the_wall()
    {
        var (rig, messenger, o) = Open();
        using var _ = rig;
        // Fifteen lines stay below the trimming limit, so Lines[0] is still the first one added
        // when the corners are compared.
        for (var i = 0; i < 15; i++)
            messenger.AddLine(null, "준", $"줄 {i}: 오늘도 편의점은 조용하다.", i % 2 == 0, null, false);
        messenger.ScrollToBottom();
        rig.Step();

        // Corner 0 gives the lower edge and corner 1 the upper one, with Y growing upwards.
        var wall = o.Find("Phone/Wall")!.Rect.WorldCorners();
        var newest = messenger.Lines[^1].Object.Rect.WorldCorners();
        var oldest = messenger.Lines[0].Object.Rect.WorldCorners();
        // The newest line's lower edge must lie within the wall, with one unit of slack below.
        Assert.InRange(newest[0].Y, wall[0].Y - 1, wall[1].Y);
        Assert.True(oldest[1].Y > wall[1].Y, "The oldest line should have scrolled out at the top.");
    }

    [Fact]
    public void Stored_lines_come_back_in_order_once_their_pictures_are_loaded()
    {
        var (rig, messenger, _) = Open();
        using var _ = rig;
        var portrait = rig.Cache(PortraitGuid, Portrait);
        var photo = rig.Cache(PhotoGuid, Photo);
        // The mix gives the later checks one line of each kind: 3 is on the right (3 % 3 is 0), 7
        // is a system notice, and 14 alone carries the photo.
        for (var i = 0; i < 15; i++)
            messenger.AddLine(portrait, "준", $"{i}", i % 3 == 0, i == 14 ? photo : null, i == 7);
        messenger.CanvasGroupAlpha.SetAlphaImmediately(0.5f);
        var snapshot = new MessengerSnapshot();
        messenger.StoreContext(snapshot);

        // A fresh scene: the cache is empty and the loader holds the pictures back until the test lets them go.
        rig.EmptyCache();
        var loader = new HeldLoader(rig, (PortraitGuid, Portrait), (PhotoGuid, Photo));
        // Has to be installed before the restore starts, since that is when the pictures are
        // requested.
        ObjectReferenceLoader.Instance = loader;
        messenger.ClearAll();
        var restore = rig.Start(() => messenger.RestoreContextAsync(snapshot));
        // Frames pass while the loader still holds everything back: the requests are out and the
        // alpha is at its stored value, but no line has been built.
        rig.Steps(3);
        Assert.Empty(messenger.Lines);
        Assert.Equal(0.5f, messenger.CanvasGroupAlpha.CanvasGroup!.Alpha);
        Assert.Equal(15, loader.Requested.Count(k => k == PortraitGuid));
        Assert.Equal([PhotoGuid], loader.Requested.Where(k => k == PhotoGuid));

        loader.Release();
        // Frames are stepped until the restore ends, as it may need some after the pictures are
        // in.
        Assert.True(rig.Host.StepUntil(() => restore.IsCompleted));

        Assert.True(restore.IsCompletedSuccessfully);
        Assert.Equal(Enumerable.Range(0, 15).Select(i => $"{i}"), Texts(messenger));
        Assert.Equal("System Chat Line", messenger.Lines[7].Object.Name);
        Assert.Equal("Right Chat Line", messenger.Lines[3].Object.Name);
        Assert.All(messenger.Lines, l => Assert.Same(StoryRig.Loaded(Portrait), l.PortraitImageSprite));
        Assert.Same(StoryRig.Loaded(Photo), messenger.Lines[14].AttachedImage.Sprite);
        Assert.Equal(snapshot.lineSnapshotList!.OfType<MessengerLineSnapshot>(), messenger.LineSnapshotList);
    }

    [Fact]
    public void A_new_line_tells_the_chat_window_above_it_and_a_chat_notice_opens_the_window_in_its_place()
    {
        using var rig = new StoryRig();
        var window = new ChatWindowProbe();
        var lines = new SceneObject("Lines");
        rig.Add(new SceneObject("Chat Window") { Components = { window }, Children = { lines } });
        // The line is put under "Lines", a child of the window's object, so the news has to climb
        // past a parent without a window. It arrives during SetParent, before any frame is
        // stepped.
        new SceneObject("Line") { Components = { new ChatLine() } }.SetParent(lines);
        Assert.Equal(1, window.Arrivals);

        var notice = rig.Add(new SceneObject("Notice") { Components = { new ChatMessagePopup { ChatWindowTemplate = () => new SceneObject("Opened Window") } } });
        notice.GetComponent<ChatMessagePopup>()!.OpenChatWindow();
        rig.Step();

        Assert.True(notice.IsDestroyed);
        // Single also fails if opening the window had brought a second canvas into the scene.
        Assert.Same(rig.Canvas.Object, rig.Scene.FindAll<Canvas>().Single().Object);
        Assert.NotNull(rig.Canvas.Object.Find("Opened Window"));
    }

    /// <summary>A chat window that counts the lines that told it they arrived.</summary>
    sealed class ChatWindowProbe : Component
    {
        public int Arrivals { get; private set; }
        /// <summary>
        /// The class overrides nothing and has no interface, so the method's name is what ties it
        /// to the line's call; renaming it would leave the count at zero.
        /// </summary>
        public void OnNewMessageArrived() => Arrivals++;
    }
}

/// <summary>A loader that records what it is asked for and fills the cache only when the test releases it.</summary>
public sealed class HeldLoader(StoryRig rig, params (string Guid, string Picture)[] pictures) : IObjectReferenceLoader
{
    // The waits go on within Release, on the test's thread: continuations sent to the thread pool could come after
    // any number of stepped frames on a busy machine.
    readonly TaskCompletionSource released = new();

    /// <summary>
    /// Keys in the order of the requests, duplicates kept, so tests can count how often each
    /// picture was asked for.
    /// </summary>
    public List<string> Requested { get; } = [];

    public void Release()
    {
        // The cache is filled before the task completes, because waiting code resumes inside
        // TrySetResult and would otherwise look for pictures that are not there yet.
        foreach (var (guid, picture) in pictures)
            rig.Cache(guid, picture);
        released.TrySetResult();
    }

    /// <summary>
    /// WhenAll runs through the whole sequence at once, so every key is recorded before this
    /// returns, while the combined task stays open until Release.
    /// </summary>
    public Task LoadObjectReferencesAsync(IReadOnlyList<AssetReference?> references) =>
        Task.WhenAll(references.Select(LoadObjectReferenceSingleAsync));

    /// <summary>
    /// A null reference is not recorded but still waits for the release like the others. After
    /// Release the returned task is already complete.
    /// </summary>
    public Task LoadObjectReferenceSingleAsync(AssetReference? reference)
    {
        if (reference is not null)
            Requested.Add(reference.RuntimeKey);
        return released.Task;
    }
}
