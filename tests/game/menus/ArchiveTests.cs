/*
 * Checks the archive menu by unlocking entries, opening their icons and comparing what the icons,
 * the detail card and the stored snapshots then say. Some tests use the story's own trees; the
 * others go through WithEntries, which hands small trees to InitData so that names, pages and
 * slots are known in advance. The save tests carry on from there through RestoreContextAsync,
 * StoreContext or a restart. Tests that provoke logged errors list the messages in ExpectedErrors
 * before making the calls that cause them.
 */
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.Menus;

public sealed class ArchiveTests
{
    /// <summary>A small menu tree: one entry per text, all of the given tab.</summary>
    static Node[] Entries(string tag, params string[] texts) =>
        [.. texts.Select(t => new MyStatementNode { statement = new Statement(t), Tag = tag })];

    /// <summary>
    /// The first line is the entry's name, and a number after a slash makes it a page of a root.
    /// Profile("A/1") has the short description "A/1 in short", so the card's text tells which page
    /// is open.
    /// </summary>
    static string Profile(string name) => $"{name}\n{name} in short\n\n- one\n- two\n\n{name} in detail";

    /// <summary>
    /// Fails on a second snapshot of the same name as well as on a missing one, so each use also
    /// checks that unlocking again added no duplicate.
    /// </summary>
    static ProfileEntrySnapshot Entry(Menu menu, string name) => Assert.Single(menu.ProfileEntries, e => e.profileName == name);

    static ArchivePage.Section Tab(MenuRig rig, string tag) => rig.Scene.Menu!.Archive![tag];

    /// <summary>A rig whose archive holds the fixture's entries in place of the story's.</summary>
    static MenuRig WithEntries(params Node[] nodes)
    {
        var rig = new MenuRig("en");
        rig.Menu.InitData(nodes);
        return rig;
    }

    /// <summary>
    /// The rig runs in English while entries are unlocked by their Korean names: the name is a key,
    /// and only the shown text follows the language. Full marks the tabs whose card uses the tip
    /// look with a large image instead of the profile look.
    /// </summary>
    [Fact]
    public void The_story_s_four_menu_trees_fill_every_tab_and_each_entry_opens_in_its_own_look()
    {
        using var rig = new MenuRig("en");
        (string Tag, string Name, string Shown, bool Full)[] entries =
        [
            (Menu.ProfileTag, "탐시", "Tamsi", false),
            (Menu.ProfileTag, "구 사장님", "Mr. Gu", false),
            (Menu.ProfileTag, "준", "Jun", false),
            (Menu.ObjectTag, "종이별/2", "always polished", false),
            (Menu.BackgroundTag, "옥탑방", "Where Tamsi lives", true),
            (Menu.AppTag, "메신저", "Where Mr. Gu's texts arrive", true),
        ];
        foreach (var (tag, name, shown, full) in entries)
        {
            rig.Menu.UnlockDictionaryIcon(name, detailUnlocked: true);
            var tab = Tab(rig, tag);
            // The icon answers to the full name it was unlocked by, page number included, as with
            // "종이별/2".
            var icon = tab.Icons.Single(i => i.ProfileName == name);
            icon.OnClick();
            rig.Seconds(0.5f);

            Assert.NotNull(icon.IconSprite);
            Assert.False(icon.RedDot.IsRedDotVisible);
            var look = rig.Find(full ? ArchiveDetailTemplate.TipLookName : ArchiveDetailTemplate.ProfileLookName, tab.Details.Object);
            Assert.True(look.ActiveSelf, name);
            // The name and the detail text are joined because the expected words may stand in
            // either: "Tamsi" is a name, "always polished" is not.
            Assert.Contains(shown, full ? tab.Details.TipText.Text : tab.Details.ProfileHeaderGroup.ProfileName.Text + tab.Details.ProfileDetailText.Text);
            if (full)
                Assert.NotNull(tab.Details.DetailFullImage!.Sprite);
        }
        // Five people, four things, four places, one app; the other slots stay locked.
        Assert.Equal([5, 4, 4, 1], new[] { Menu.ProfileTag, Menu.ObjectTag, Menu.BackgroundTag, Menu.AppTag }
            .Select(t => Tab(rig, t).Icons.Count(i => i.OnUnlockedClickAction is not null)));
    }

    /// <summary>
    /// Pages only move forward. With A/3 unlocked, a later unlock of A/2 is dropped whole: it
    /// stores no snapshot, and its detail flag does not reach the icon that A/3 shares.
    /// </summary>
    [Fact]
    public void A_later_page_of_an_entry_stays_the_one_shown_and_a_bare_root_opens_its_first_page()
    {
        using var rig = WithEntries(Entries(Menu.ProfileTag, "A", Profile("A/1"), Profile("A/2"), Profile("A/3")));
        var icon = Tab(rig, Menu.ProfileTag).Icons[0];
        var card = Tab(rig, Menu.ProfileTag).Details;

        rig.Menu.UnlockDictionaryIcon("A");
        icon.OnClick();
        Assert.Equal("A/1 in short", card.ProfileHeaderGroup.ProfileShortDesc.Text);

        rig.Menu.UnlockDictionaryIcon("A/3");
        rig.Menu.UnlockDictionaryIcon("A/2", detailUnlocked: true);
        Assert.DoesNotContain(rig.Menu.ProfileEntries, e => e.profileName == "A/2");
        Assert.False(icon.DetailUnlocked);

        // The card is still open on A/1 from the earlier click; this refresh moves it to A/3
        // without another one. Its header shows the root name "A", without the page number.
        rig.Menu.UpdateAllDictionaryIcons();
        Assert.Equal("A/3 in short", card.ProfileHeaderGroup.ProfileShortDesc.Text);
        Assert.Equal("A", card.ProfileHeaderGroup.ProfileName.Text);
        Assert.False(card.ProfileDetailText.Object.ActiveSelf);

        // The page already shown is not dropped like an earlier one: unlocking it again can still
        // add its detail.
        rig.Menu.UnlockDictionaryIcon("A/3", detailUnlocked: true);
        Assert.True(Entry(rig.Menu, "A/3").detailUnlocked);
    }

    [Fact]
    public void Red_dots_mark_new_entries_and_new_details_and_the_toast_only_a_detail_added_later()
    {
        using var rig = WithEntries(Entries(Menu.ObjectTag, Profile("A"), Profile("B")));
        var tab = Tab(rig, Menu.ObjectTag);
        var (a, b) = (tab.Icons[0], tab.Icons[1]);

        // B arrives together with its detail, so it counts as a new entry: both dots light, but
        // the toast stays at lifetime 0.
        rig.Menu.UnlockDictionaryIcon("B", detailUnlocked: true);
        Assert.True(b.RedDot.IsRedDotVisible);
        Assert.True(tab.TabRedDot.IsRedDotVisible);
        Assert.Equal(0, rig.MenuToast.Lifetime);

        rig.Menu.UnlockDictionaryIcon("A");
        a.OnClick();
        Assert.False(Entry(rig.Menu, "A").showRedDot);
        // The tab's dot stands for all its icons, so it outlasts the opening of A while B is still
        // unopened.
        Assert.True(tab.TabRedDot.IsRedDotVisible);
        // Repeating an unlock that brings nothing new must not light a dot the player has already
        // cleared.
        rig.Menu.UnlockDictionaryIcon("A");
        Assert.False(a.RedDot.IsRedDotVisible);
        Assert.Equal(0, rig.MenuToast.Lifetime);

        rig.Menu.UnlockDictionaryIcon("A", detailUnlocked: true);
        Assert.True(a.RedDot.IsRedDotVisible);
        Assert.True(rig.MenuToast.Lifetime > 0);
        Assert.Equal("New details were added to the archive.", rig.MenuToast.Text.Text);

        // A later unlock without the detail stores it so, while the icon keeps what it showed.
        rig.Menu.UnlockDictionaryIcon("A", detailUnlocked: false);
        Assert.False(Entry(rig.Menu, "A").detailUnlocked);
        Assert.True(a.DetailUnlocked);

        b.OnClick();
        a.OnClick();
        Assert.False(tab.TabRedDot.IsRedDotVisible);
    }

    /// <summary>
    /// Each page keeps a snapshot with its own red dot flag, though A/1 and A/2 share one icon. One
    /// opening has to clear both flags, or the page that is not shown would keep its dot in the
    /// save.
    /// </summary>
    [Fact]
    public void Opening_a_new_entry_clears_the_red_dot_of_its_whole_root_in_the_saved_record()
    {
        using var rig = WithEntries(Entries(Menu.ProfileTag, "A", Profile("A/1"), Profile("A/2")));
        rig.Menu.UnlockDictionaryIcon("A/1");
        rig.Menu.UnlockDictionaryIcon("A/2");
        Assert.All(rig.Menu.ProfileEntries, e => Assert.True(e.showRedDot));

        rig.Scene.Menu!.MenuToggle.IsOn = true;
        rig.Seconds(0.5f);
        rig.Tap(Tab(rig, Menu.ProfileTag).Icons[0].Object);

        Assert.All(rig.Menu.ProfileEntries, e => Assert.False(e.showRedDot));
        // StoreContext is not called here, so opening the entry must itself have brought the
        // save's record up to date. The comparison is between sets, so order does not count.
        Assert.Equal(rig.Menu.ProfileEntries.ToHashSet(), rig.Save.menu!.profileEntrySnapshotSet);
    }

    /// <summary>
    /// The snapshots are listed backwards on purpose. Restored as listed, A/1 would come after A/3
    /// and be dropped as an earlier page, leaving two entries instead of three. The third argument
    /// of a snapshot is the red dot, the fourth the unlocked detail.
    /// </summary>
    [Fact]
    public void A_restore_unlocks_in_name_order_so_the_latest_page_of_each_root_is_shown()
    {
        using var rig = WithEntries(Entries(Menu.ProfileTag, "A", Profile("A/1"), Profile("A/3"), Profile("B")));
        var snapshot = new MenuSnapshot
        {
            profileEntrySnapshotSet = [new("", "B", true, false), new("", "A/3", false, true), new("", "A/1", false, false)],
        };
        var restore = rig.Menu.RestoreContextAsync(snapshot);
        Assert.True(rig.Host.StepUntil(() => restore.IsCompleted));
        var tab = Tab(rig, Menu.ProfileTag);

        Assert.Equal(["A/1", "A/3", "B"], rig.Menu.ProfileEntries.Select(e => e.profileName).Order(StringComparer.Ordinal));
        Assert.False(tab.Icons[0].RedDot.IsRedDotVisible);
        Assert.True(tab.Icons[1].RedDot.IsRedDotVisible);
        tab.Icons[0].OnClick();
        Assert.Equal("A/3 in short", tab.Details.ProfileHeaderGroup.ProfileShortDesc.Text);
        Assert.True(tab.Details.ProfileDetailText.Object.ActiveSelf);
    }

    /// <summary>
    /// One entry more than the grid has slots. E00 to E14 fill the fifteen icons and E15 finds
    /// none, so its unlock logs an error and stores nothing. The name E15 depends on columns times
    /// rows being 15 and must change with the grid.
    /// </summary>
    [Fact]
    public void Icons_and_entries_pair_up_to_the_shorter_list()
    {
        var many = Enumerable.Range(0, MenuLook.ArchiveColumns * MenuLook.ArchiveRows + 1).Select(i => Profile($"E{i:D2}")).ToArray();
        using var rig = WithEntries(Entries(Menu.AppTag, many));
        rig.ExpectedErrors.Add("Cannot find icon name 'E15'");

        rig.Menu.UnlockDictionaryIcon("E15");
        rig.Menu.UnlockDictionaryIcon("E00");

        Assert.True(rig.HasLogged(Vornix.Engine.LogLevel.Error, "Cannot find icon name 'E15'"));
        Assert.Equal(["E00"], rig.Menu.ProfileEntries.Select(e => e.profileName));
        // No entries were given to this tab, so its icons stay locked; clicking one shows the
        // locked form of the profile look.
        var tab = Tab(rig, Menu.ObjectTag);
        Assert.All(tab.Icons, i => Assert.False(i.Unlocked));
        tab.Icons[^1].OnClick();
        Assert.Equal(ProfileGroup.LockedProfileIndex, tab.Details.ToggleGroup.ActiveToggleIndex);
        // The last icon here does have an entry, E14, but it was never unlocked. This tab uses the
        // full look, hence the other locked index.
        Tab(rig, Menu.AppTag).Icons[^1].OnClick();
        Assert.Equal(ProfileGroup.LockedFullIndex, Tab(rig, Menu.AppTag).Details.ToggleGroup.ActiveToggleIndex);
    }

    [Fact]
    public void Faulty_trees_and_missing_entries_are_reported()
    {
        using var rig = WithEntries(Entries(Menu.ProfileTag, Profile("A")));
        rig.ExpectedErrors.AddRange(["Dictionary item 'Z' cannot be found.", "Sub dictionary item 'A/9' cannot be found.", Menu.ProfileDataNotFound, "profileEntrySnapshotSet is null."]);
        // Replaces the bare "A" with two pages, so the two lookups fail differently: "Z" has no
        // root at all, while "A/9" has a root but no such page.
        rig.Menu.InitData([.. Entries(Menu.ProfileTag, Profile("A/1"), Profile("A/2"))]);

        Assert.Null(rig.Menu.GetDictionaryData("Z"));
        Assert.Null(rig.Menu.GetDictionaryData("A/9"));
        Assert.False(Menu.FillProfileGroup(null, Tab(rig, Menu.ProfileTag).Details, false));
        // With no set to restore there is nothing to wait for, so the task must be complete on
        // return, without stepping a frame.
        Assert.True(rig.Menu.RestoreContextAsync(new MenuSnapshot { profileEntrySnapshotSet = null }).IsCompleted);
        foreach (var message in rig.ExpectedErrors)
            Assert.True(rig.HasLogged(Vornix.Engine.LogLevel.Error, message), message);

        // Only first lines are compared as names, so "A\nagain" clashes with the profile of A
        // despite its different body.
        var twice = Assert.Throws<ArgumentException>(() => rig.Menu.InitData([.. Entries(Menu.ProfileTag, Profile("A"), "A\nagain")]));
        Assert.Contains("'A'", twice.Message);
    }

    /// <summary>
    /// "Gone" gets no icon and so no live entry, which leaves one live entry against two saved
    /// ones. StoreContext logs the shrunken count, yet it must update A and keep "Gone" rather than
    /// overwrite the set with the shorter one.
    /// </summary>
    [Fact]
    public void A_saved_entry_that_found_no_icon_stays_in_the_save()
    {
        using var rig = WithEntries(Entries(Menu.ProfileTag, Profile("A")));
        rig.ExpectedErrors.AddRange(["Cannot find icon name 'Gone'", "Profile entry count error. Should not be decreased."]);
        var snapshot = rig.Save.menu = new MenuSnapshot { profileEntrySnapshotSet = [new("", "A", false, false), new("", "Gone", true, true)] };
        var restore = rig.Menu.RestoreContextAsync(snapshot);
        Assert.True(rig.Host.StepUntil(() => restore.IsCompleted));
        rig.Menu.UnlockDictionaryIcon("A", detailUnlocked: true);

        rig.Menu.StoreContext(snapshot);

        Assert.True(rig.HasLogged(Vornix.Engine.LogLevel.Error, "Profile entry count error"));
        Assert.Equal([new("", "A", false, true), new("", "Gone", true, true)], snapshot.profileEntrySnapshotSet.OrderBy(e => e.profileName, StringComparer.Ordinal));
    }

    /// <summary>
    /// The two entries are left in opposite states: 보라 is unopened and keeps its dot, while the
    /// other is opened and loses it. Icons are fetched again after the restart instead of being
    /// reused.
    /// </summary>
    [Fact]
    public void Unlocked_entries_and_their_flags_survive_a_restart()
    {
        using var rig = new MenuRig("ko");
        rig.Menu.UnlockDictionaryIcon("보라", detailUnlocked: true);
        rig.Menu.UnlockDictionaryIcon("종이별");
        Tab(rig, Menu.ObjectTag).Icons[0].OnClick();
        rig.Menu.StoreContext(rig.Save.menu ??= new MenuSnapshot());

        rig.PauseAndRestart();

        Assert.Equal(2, rig.Menu.ProfileEntries.Count);
        var bora = Tab(rig, Menu.ProfileTag).Icons.Single(i => i.ProfileName == "보라");
        Assert.True(bora.Unlocked && bora.DetailUnlocked && bora.RedDot.IsRedDotVisible);
        Assert.NotNull(bora.IconSprite);
        var star = Tab(rig, Menu.ObjectTag).Icons[0];
        Assert.True(star.Unlocked);
        Assert.False(star.RedDot.IsRedDotVisible);
    }

    /// <summary>
    /// The product id is saved even when no item matches it; only the text is left as it was.
    /// Setting ch1Cleared does not hide the group here by itself: InitData runs again before the
    /// check.
    /// </summary>
    [Fact]
    public void A_recommendation_without_a_matching_item_leaves_the_line_and_the_line_goes_once_chapter_1_is_cleared()
    {
        using var rig = WithEntries(Entries(Menu.ProfileTag, Profile("A")));
        var archive = rig.Scene.Menu!.Archive!;
        archive.RecommendationText.Text = "as it was";

        rig.Menu.RecommendationProductId = "gems.none";

        Assert.Equal("gems.none", rig.Save.menu!.recommendationProductId);
        Assert.Equal("as it was", archive.RecommendationText.Text);
        Assert.True(archive.RecommendationGroup.ActiveSelf);
        rig.Save.ch1Cleared = true;
        rig.Menu.InitData([.. Entries(Menu.ProfileTag, Profile("A"))]);
        Assert.False(archive.RecommendationGroup.ActiveSelf);
    }
}
