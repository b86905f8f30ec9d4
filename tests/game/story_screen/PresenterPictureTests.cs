/*
 * Builds the story screen's presenters from their templates, fills them with text and pictures,
 * and saves what the headless host draws. A test makes a PresenterRig, caches the pictures it
 * needs, and hands the built objects to Stage, which loads the scene with a background behind
 * them. Only then does it give the presenters their content, let time pass until they have
 * settled, run its checks and call Save. Most tests run once per language code, which Suffix and
 * Backdrop turn into a file suffix and a background.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.StoryScreen;

/// <summary>
/// Draws each presenter over a story background at the window's default size, in each language where it shows text,
/// and writes the pictures to a folder for a person to look at. The checks catch text that leaves its box.
/// </summary>
public sealed class PresenterPictureTests
{
    /// <summary>
    /// The folder lies under the system's temporary path, and file names are made of a subject and
    /// a language suffix, so each run writes to the same paths.
    /// </summary>
    static readonly string folder = Path.Combine(Path.GetTempPath(), "vornix-pictures", "story-presenters");

    public static TheoryData<int> Languages => [0, 1, 2];

    /// <summary>
    /// Code 1 is English and 2 is Spanish; every other value, 0 included, falls through to Korean.
    /// Backdrop falls through the same way, so the two must change together.
    /// </summary>
    static string Suffix(int language) => language switch { 1 => "en", 2 => "es", _ => "ko" };

    static string Backdrop(int language) => language switch
    {
        1 => "art/backgrounds/store-front-dusk.en",
        2 => "art/backgrounds/store-front-dusk.es",
        _ => "art/backgrounds/store-front-dusk",
    };

    /// <summary>
    /// The language is given twice: as a suffix to the core rig and as a number to the fake menu.
    /// Both must name the same language.
    /// </summary>
    static PresenterRig Rig(int language) => new(Suffix(language), languageCode: language);

    /// <summary>The background layer showing a picture, with the presenters above it.</summary>
    static void Stage(PresenterRig rig, int language, params SceneObject[] presenters)
    {
        // Caching comes first because the request below names the picture only by its guid.
        var guid = rig.CacheContentSprite(Backdrop(language));
        rig.Preload([.. StoryLook.Pictures]);
        var (layer, background) = BackgroundLayer.Build();
        // The background layer is the first child of the canvas, and later siblings are drawn over
        // it; listing it after the presenters would hide them.
        rig.Load([layer, .. presenters]);
        background.SetSpriteOrSolidColor(new Request(new AssetReference(guid)));
        background.Show();
    }

    sealed record Request(AssetReference? Sprite) : IBackgroundRequest
    {
        public Color Color => Color.White;
        public bool EmptyMaterial => false;
    }

    static void Save(PresenterRig rig, string name)
    {
        // One more frame runs first, so that whatever the test changed last is part of the
        // drawing.
        rig.Step();
        Directory.CreateDirectory(folder);
        rig.Host.Draw();
        rig.Host.SavePicture(Path.Combine(folder, name + ".png"));
    }

    /// <summary>
    /// Fails if the label shows nothing, if its text passes the box by more than one unit on any
    /// side, or if a character has no glyph. In a box from 0 to 100, text from -1 to 101 still
    /// passes.
    /// </summary>
    static void AssertFits(Label label)
    {
        var bounds = label.RenderedBounds;
        var box = label.Rect.Rect;
        Assert.True(bounds.Width > 0, $"'{label.Text}' shows nothing");
        Assert.True(bounds.XMin >= box.XMin - 1 && bounds.XMax <= box.XMax + 1 && bounds.YMin >= box.YMin - 1 && bounds.YMax <= box.YMax + 1,
            $"'{label.Text}' leaves its box: {bounds} in {box}");
        // Glyph 0 is a font's mark for a missing character. Characters that are not visible, such
        // as spaces, are left out of the check.
        Assert.True(label.TextInfo.Characters.Where(c => c.IsVisible).All(c => c.Glyph != 0), $"'{label.Text}' lacks glyphs");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Narration_banners(int language)
    {
        using var rig = Rig(language);
        rig.Preload([.. StoryLook.Pictures]);
        var (normalObject, normal) = BannerTemplate.Build();
        var (bigObject, big) = BannerTemplate.Build(big: true);
        // Moves the big banner away from the normal one, so that one picture can show both.
        bigObject.Rect.AnchoredPosition = new Vector2(0, -330);
        Stage(rig, language, normalObject, bigObject);
        normal.AddLine(null, "", language switch
        {
            1 => "That night, the store's lights felt unusually warm.",
            2 => "Esa noche, las luces de la tienda parecían más cálidas que nunca.",
            _ => "그날 밤, 편의점의 불빛은 유난히 따뜻했다.",
        }, false, null, false);
        big.AddLine(null, "", language switch
        {
            1 => "Day one. The evening shift begins.",
            2 => "Día uno. Empieza el turno de tarde.",
            _ => "첫째 날. 저녁 근무가 시작된다.",
        }, false, null, false);
        // Long enough for the sentences to be typed out, so that the fit is measured on the whole
        // text and not on its beginning.
        rig.StepSeconds(3);

        Assert.False(normal.IsTypingCoroutineRunning);
        AssertFits(normal.TypewriterBannerText);
        AssertFits(big.TypewriterBannerText);
        Save(rig, "banner-" + Suffix(language));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Choices_with_a_gem_cost(int language)
    {
        using var rig = Rig(language);
        rig.Preload([.. StoryLook.Pictures]);
        var (obj, group) = ChoiceGroupTemplate.Build();
        Stage(rig, language, obj);
        string[] texts = language switch
        {
            1 => ["Try the register first", "Call the owner", "Look for the manual in the back office"],
            2 => ["Probar la caja primero", "Llamar al dueño", "Buscar el manual en la trastienda"],
            _ => ["계산대부터 켜 본다", "사장님께 전화한다", "창고에서 매뉴얼을 찾아본다"],
        };
        var info = new MultipleChoiceRequestInfo();
        // Each option's value is its position in the list. Only the second carries a cost in its
        // meta, so the picture shows buttons with and without one.
        for (var i = 0; i < texts.Length; i++)
            info.options.Add(new Statement(texts[i]) { meta = i == 1 ? "15" : "" }, i);
        group.OnMultipleChoiceRequest(info);
        rig.StepSeconds(0.5f);

        // The buttons exist only after the request, so they are read from the parent here. Each of
        // its children is expected to carry a DialogChoiceButton.
        foreach (var button in group.ChoiceButtonParent.Children.Select(c => c.GetComponent<DialogChoiceButton>()!))
            AssertFits(button.TextLabel);
        Save(rig, "choices-" + Suffix(language));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_centre_picture_with_a_balloon_an_effect_and_a_stacked_picture(int language)
    {
        using var rig = Rig(language);
        var photo = rig.CacheContentSprite("art/props/old-photo");
        var phone = rig.CacheContentSprite("art/props/phone");
        rig.Preload([.. StoryLook.Pictures]);
        var (obj, actor) = CenterImageLayer.Build();
        Stage(rig, language, obj);
        // Entries take their place as serialized JSON, so the rects are written in that form. The
        // large picture goes to the left and the smaller one to the right, leaving both in view.
        var left = new RectTransformData { sizeDelta = new() { x = 900, y = 900 }, anchoredPosition = new() { x = -420, y = 120 } }.ToJson();
        var right = new RectTransformData { sizeDelta = new() { x = 520, y = 720 }, anchoredPosition = new() { x = 640, y = -120 } }.ToJson();
        actor.ShowOrHide(new CenterImageEntry
        {
            spriteRefStr = photo,
            customRectJsonSerialized = left,
            appear = true,
            spriteEffectName = "1",
            genericBalloonText = language switch
            {
                1 => "This photo... haven't I seen it somewhere?",
                2 => "Esta foto... ¿no la he visto en algún sitio?",
                _ => "이 사진… 어디서 본 것 같은데?",
            },
        }, false);
        // With append set, this picture joins the first one instead of taking its place, so the
        // balloon of the first entry is still there to be measured.
        actor.ShowOrHide(new CenterImageEntry { spriteRefStr = phone, append = true, customRectJsonSerialized = right, appear = true }, false);
        // The wait follows the look's own pulse length, so the moment of the picture moves with it
        // if that constant changes.
        rig.StepSeconds(StoryLook.EffectPulseSeconds);

        AssertFits(actor.GenericBalloonWidgetActor!.Text);
        Save(rig, "centre-image-" + Suffix(language));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_question_before_a_picture_takes_the_player_out_of_the_game(int language)
    {
        using var rig = Rig(language);
        var photo = rig.CacheContentSprite("art/props/phone");
        rig.Preload([.. StoryLook.Pictures, .. Art.Shared]);
        var (layer, actor) = CenterImageLayer.Build();
        var (popupObject, popup) = ConfirmPopupTemplate.Build();
        // The same fader is both a component of the group's object and the scene group's
        // CanvasGroupAlpha; two separate instances would leave the group driving a fader outside
        // the scene.
        var fader = new CanvasGroupAlpha();
        var group = new SceneGroup { CanvasGroupAlpha = fader, ConfirmPopup = popup };
        // The popup follows the picture layer among the children, so it is drawn over the picture
        // that opens it.
        Stage(rig, language, new SceneObject(RootCanvas.DialogSceneGroupName)
        {
            Components = { new CanvasGroup(), fader, group },
            Children = { layer, popupObject },
        }.Fill());
        // Only a size is given and no offset, because the click below aims at the middle of the
        // window and has to land on the picture.
        var place = new RectTransformData { sizeDelta = new() { x = 640, y = 900 } }.ToJson();
        actor.ShowOrHide(new CenterImageEntry { spriteRefStr = photo, customRectJsonSerialized = place, action = "https://vornix.example" }, false);
        rig.Step();

        rig.Host.Click(new Vector2(rig.Host.Width / 2f, rig.Host.Height / 2f));
        rig.StepSeconds(1);

        // The click on a picture with a web address as its action must open the question first.
        Assert.True(popup.IsOpened);
        Save(rig, "leave-game-" + Suffix(language));
    }

    [Fact]
    public void Portraits_in_the_front_and_the_back_row_and_the_auto_pill_both_ways()
    {
        using var rig = Rig(0);
        ContentLoaders.RegisterAll();
        // The table of picture sizes is loaded and stored in Data before any portrait is bound, so
        // that it is there when the portraits get their sizes.
        var sizes = Assets.LoadAsync<TexNatDimInfo>(Data.TexNatDimInfoKey);
        Assert.True(rig.Host.StepUntil(() => sizes.IsDone));
        Data.CachedTexNatDimInfo = sizes.Result;
        var tamsi = rig.CacheContentSprite("art/portraits/tamsi/smile");
        var jun = rig.CacheContentSprite("art/portraits/jun/neutral");
        var (front, tamsiImage) = PortraitImageTemplate.Build("Tamsi", -(Kit.ReferenceResolution.X / 2 - 710));
        var (back, junImage) = PortraitImageTemplate.Build("Jun", -(Kit.ReferenceResolution.X / 2 - 710) + 470);
        // The back portrait comes first among the children, so the front one is drawn over it
        // where they overlap.
        var group = new SceneObject("Speaker Portrait Group") { Children = { back, front } }.Band(top: false, Kit.ReferenceResolution.Y - 120);
        rig.Preload([.. StoryLook.Pictures]);
        // This pill is set further left by one pill width and a gap, so the off and on states
        // stand side by side.
        var (offObject, _) = AutoNextButtonTemplate.Build(-Theme.Margin - StoryTopBar.PillWidth - Theme.Gap, -Theme.Margin);
        var (onObject, on) = AutoNextButtonTemplate.Build(-Theme.Margin, -Theme.Margin);
        Stage(rig, 0, group, offObject, onObject);
        tamsiImage.BoundActor = new DialogueActor { PortraitRef = new AssetReference(tamsi) };
        junImage.BoundActor = new DialogueActor { PortraitRef = new AssetReference(jun), CropHeight = 80 };
        // The rows are set before the sprites are bound, and the widths compared at the end depend
        // on them.
        tamsiImage.ActivePortraitRow = PortraitRow.Front;
        junImage.ActivePortraitRow = PortraitRow.Back;
        tamsiImage.BindImageSpriteAsync(new AssetReference(tamsi));
        junImage.BindImageSpriteAsync(new AssetReference(jun));
        on.Toggle.IsOn = true;
        rig.StepSeconds(0.3f);

        // Guards the next check: if both portraits had no size, zero times the ratio would still
        // equal zero and it would pass.
        Assert.NotEqual(Vector2.Zero, tamsiImage.Rt.Size);
        Assert.Equal(MathF.Round(tamsiImage.Rt.Size.X * SpeakerPortraitImage.BackSizeRatio), junImage.Rt.Size.X, 0);
        Save(rig, "portraits-and-auto");
    }
}
