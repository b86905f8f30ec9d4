/*
 * Checks what a tap on the centre picture does, depending on the address in its entry. Build puts
 * the picture layer and a confirm popup under one SceneGroup; a test then shows an entry, steps
 * the rig and clicks beside the popup. Button 0 of the popup agrees and button 1 cancels, and the
 * host's OpenedUrls shows whether an address went out.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.StoryScreen;

public sealed class CenterImageActionTests
{
    /// <summary>Off the middle of the window, where the layer's picture is and the closed popup is not.</summary>
    static readonly Vector2 pictureTap = new(200, 150);

    /// <summary>
    /// The group's ConfirmPopup is the same popup that is returned, so tests can watch it and press
    /// its buttons. The sprite is cached here because the entries name Guid(1).
    /// </summary>
    static (CenterImageActor Actor, PopupRig Popup) Build(PresenterRig rig)
    {
        rig.Preload([.. StoryLook.Pictures]);
        var (layer, actor) = CenterImageLayer.Build();
        var popup = new PopupRig();
        var fader = new CanvasGroupAlpha();
        var group = new SceneGroup { CanvasGroupAlpha = fader, ConfirmPopup = popup.Popup };
        rig.Load(new SceneObject("Dialog Scene Group") { Components = { new CanvasGroup(), fader, group }, Children = { layer, popup.Object } }.Fill());
        rig.CacheSprite(PresenterRig.Guid(1));
        return (actor, popup);
    }

    /// <summary>
    /// The last value is the address that should open, or null for a refusal. A companion page for
    /// Android becomes the iOS one on an iPhone, while file and script schemes and a bare file name
    /// are refused.
    /// </summary>
    public static TheoryData<string, RuntimePlatform, string?> Addresses => new()
    {
        { "https://vornix.example/shop", RuntimePlatform.Android, "https://vornix.example/shop" },
        { "mailto:shift@vornix.example", RuntimePlatform.Android, "mailto:shift@vornix.example" },
        { CenterImageLayer.StorePages.CompanionAndroid, RuntimePlatform.IPhonePlayer, CenterImageLayer.StorePages.CompanionIos },
        { CenterImageLayer.StorePages.OtherAndroid, RuntimePlatform.Android, CenterImageLayer.StorePages.OtherAndroid },
        { "file:vornix.sav", RuntimePlatform.Android, null },
        { "javascript:alert(1)", RuntimePlatform.Android, null },
        { "calc.exe", RuntimePlatform.Android, null },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Tapping_a_linked_picture_asks_first_and_opens_only_web_and_mail_addresses(string action, RuntimePlatform platform, string? opened)
    {
        using var rig = new PresenterRig(platform: platform);
        var (actor, popup) = Build(rig);
        actor.ShowOrHide(new CenterImageEntry { spriteRefStr = PresenterRig.Guid(1), action = action }, false);
        rig.Step();

        rig.Host.Click(pictureTap);

        // The question comes up even for an address that will be refused; the refusal follows only
        // after the player agrees, and leaves a warning.
        Assert.True(popup.Popup.IsOpened);
        Assert.Empty(rig.Host.OpenedUrls);
        popup.Popup.ExecuteButtonAction(0);
        Assert.False(popup.Popup.IsOpened);
        Assert.Equal(opened is null ? [] : [opened], rig.Host.OpenedUrls);
        if (opened is null)
            Assert.Contains(rig.Core.Warnings, w => w.StartsWith("Not opening"));
    }

    /// <summary>
    /// The same tap is made twice, first without an address and then with one, so only the address
    /// decides whether the popup opens.
    /// </summary>
    [Fact]
    public void A_picture_without_an_address_lets_taps_through_and_the_cancel_button_only_closes()
    {
        using var rig = new PresenterRig();
        var (actor, popup) = Build(rig);
        actor.ShowOrHide(new CenterImageEntry { spriteRefStr = PresenterRig.Guid(1) }, false);
        rig.Step();
        rig.Host.Click(pictureTap);
        Assert.False(popup.Popup.IsOpened);

        actor.ShowOrHide(new CenterImageEntry { spriteRefStr = PresenterRig.Guid(1), action = "https://vornix.example" }, false);
        rig.Step();
        rig.Host.Click(pictureTap);
        popup.Popup.ExecuteButtonAction(1);

        Assert.False(popup.Popup.IsOpened);
        Assert.Empty(rig.Host.OpenedUrls);
    }
}
