/*
 * Checks which addresses the menu's community link hands to the host for opening. An empty or
 * refused address must open nothing and show a toast, and an accepted one must open unchanged
 * without a toast.
 */
using Vornix.Engine;
using Vornix.Game.Settings;

namespace Vornix.Game.Tests.Menus;

public sealed class LinkTests
{
    [Fact]
    public void A_link_whose_address_is_not_set_says_so_and_opens_nothing()
    {
        using var rig = new MenuRig("en");
        rig.Scene.Menu!.MenuToggle.IsOn = true;
        // Turns to the page with the Community button, and the wait lets it appear, so that the
        // tap can land on it.
        rig.Scene.Menu.Pages.ToggleList[2].IsOn = true;
        rig.Seconds(0.5f);

        rig.Tap(rig.Find("Community"));

        Assert.Empty(rig.Host.OpenedUrls);
        Assert.Equal("This link isn't set up yet.", rig.MenuToast.Text.Text);
        Assert.True(rig.MenuToast.Lifetime > 0);
    }

    [Theory]
    [InlineData("https://example.org/community", true)]
    [InlineData("http://example.org/community", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("example.org/community", false)]
    public void Only_web_and_mail_addresses_leave_the_game(string address, bool opened)
    {
        var settings = GameSettings.With(new Dictionary<string, string> { [SettingKeys.CommunityUrl] = address });
        using var rig = new MenuRig("en", settings: settings);
        // A refused address is logged as an error, which would fail the test when the rig is
        // disposed unless it is announced here.
        if (!opened)
            rig.ExpectedErrors.Add("is not a web or mail address");

        rig.Menu.OpenCommunity();

        Assert.Equal(opened ? [address] : [], rig.Host.OpenedUrls);
        Assert.Equal(!opened, rig.MenuToast.Lifetime > 0);
    }
}
