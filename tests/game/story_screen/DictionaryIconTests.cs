/*
 * Checks a dictionary icon built from its template inside a story rig: which picture and greyness
 * follow from its lock state, and what a tap does to its red dot. The tap test puts a recording
 * menu in the static DictionaryMenu.Instance, so the icon's calls to the menu can be read back as
 * a list. Its steps build on each other, because the click list and the dot carry over from one
 * tap to the next.
 */
using Vornix.Engine;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.StoryScreen;

[Collection(RuntimeCollection.Name)]
public sealed class DictionaryIconTests
{
    const string Jun = "art/portraits/jun/smile";

    sealed class RecordingMenu : IDictionaryMenu
    {
        public List<string> Hidden { get; } = [];
        public void HideRedDotData(string profileName) => Hidden.Add(profileName);
    }

    [Theory]
    // Unlocked, keeps its own picture grey when locked: greyed, shows its own picture.
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, true)]
    [InlineData(false, false, true, false)]
    public void A_locked_icon_is_grey_and_shows_the_locked_picture_unless_it_keeps_its_own(bool unlocked, bool keepOwn, bool grey, bool own)
    {
        using var rig = new StoryRig("ko", Jun);
        var icon = DictionaryIconTemplate.Build(keepOwn);
        rig.Add(icon.Object);
        icon.Unlocked = unlocked;

        icon.SetIconSprite("준", StoryRig.Loaded(Jun));

        Assert.Equal(grey, icon.Image.Grey);
        // In the (locked, not keeping its own) case Jun's sprite is handed in, yet the icon must
        // hold the lock sprite; the profile name is taken over all the same.
        Assert.Same(own ? StoryRig.Loaded(Jun) : StoryRig.Loaded(StoryArt.Lock), icon.IconSprite);
        Assert.Equal("준", icon.ProfileName);
    }

    [Fact]
    public void A_tap_on_a_new_entry_clears_its_dot_with_the_menu_and_a_locked_one_keeps_its_dot()
    {
        using var rig = new StoryRig("ko", Jun);
        var menu = new RecordingMenu();
        DictionaryMenu.Instance = menu;
        var icon = DictionaryIconTemplate.Build();
        rig.Add(icon.Object).At(Anchor.Center, 0, 0, DictionaryIconTemplate.Size, DictionaryIconTemplate.Size);
        var clicks = new List<string>();
        icon.OnLockedClickAction = () => clicks.Add("locked");
        icon.OnUnlockedClickAction = () => clicks.Add("unlocked");
        icon.SetIconSprite("준/친구", StoryRig.Loaded(Jun));
        icon.ShowRedDot();
        rig.Step();

        rig.Tap(icon.Object);
        Assert.Equal(["locked"], clicks);
        Assert.True(icon.RedDot.IsRedDotVisible);

        icon.Unlocked = true;
        // With hideRedDot false the unlocked action still runs, giving the first of the two
        // "unlocked" entries below, but the dot stays.
        icon.ExecuteClick(hideRedDot: false);
        Assert.True(icon.RedDot.IsRedDotVisible);

        rig.Tap(icon.Object);
        Assert.Equal(["locked", "unlocked", "unlocked"], clicks);
        Assert.False(icon.RedDot.IsRedDotVisible);
        Assert.Equal(["준/친구"], menu.Hidden);

        // Without a dot the menu has nothing to forget.
        rig.Tap(icon.Object);
        Assert.Single(menu.Hidden);
    }
}
