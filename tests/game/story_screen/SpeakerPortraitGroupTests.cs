/*
 * Checks how a portrait group arranges one, two or three speakers, moves the focus between them,
 * fades and removes them, and stores and restores them by name. Slot 1 serves the single layout,
 * slots 2 and 3 the couple, and slots 4 to 6 the trio, with Mode choosing the arrangement. The
 * constructor puts three actors into a rig, and Group adds a new portrait group to that rig
 * whenever a test asks for one. Layouts are read straight after the call, while fades and loads
 * from the store need the rig to step. The records at the end supply statements with defaults for
 * whatever a test leaves unset.
 */
using Vornix.Engine;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.StoryScreen;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other. That matters here
/// because the Actor helper adds to ActorParameterDictData.ActorParameters, which is shared by the
/// whole process.
/// </summary>
[Collection(Tests.Core.RuntimeCollection.Name)]
public sealed class SpeakerPortraitGroupTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees the actors,
    /// groups or errors another case left in its rig.
    /// </summary>
    readonly DialogGroupRig rig = new();
    readonly DialogueActor a, b, c;

    /// <summary>
    /// The names given here are what a stored record holds, so the store and restore test compares
    /// against these exact strings.
    /// </summary>
    public SpeakerPortraitGroupTests()
    {
        a = rig.AddActor("Tamsi");
        b = rig.AddActor("Jun");
        c = rig.AddActor("Bora");
    }

    /// <summary>
    /// Builds a group and hangs it under the rig's object. Mind the order of the flags: the
    /// template takes reversed before front, the other way round from this helper, and swapping two
    /// bools would still compile.
    /// </summary>
    SpeakerPortraitGroup Group(bool isFront = true, bool isReversed = false)
    {
        var (o, group) = SpeakerPortraitGroupTemplate.Build("Group", isReversed, isFront);
        rig.Object.Children.Add(o);
        return group;
    }

    static float X(SpeakerPortraitImage image) => image.Rt.AnchoredPosition.X;

    /// <summary>
    /// Reads the target alpha and not the current one, so a portrait counts as shown as soon as its
    /// fade in has been ordered, with no need to step the rig.
    /// </summary>
    static bool Shown(SpeakerPortraitImage image) => image.CanvasGroupAlpha.TargetAlpha > 0;

    /// <summary>
    /// Each row gives a mode, the front and reversed flags, and the expected X of slots 2, 3, 4 and
    /// 6. In a front group CoupleA puts the pair at -190 and 230, and reversing moves it to -70 and
    /// 430. In a back group that is not reversed the focus moves nothing: CoupleA, CoupleB and
    /// CoupleAB all give -430 and 230. Couple rows expect the trio's outer slots at -470 and 470,
    /// and trio rows expect the couple's slots at 0.
    /// </summary>
    [Theory]
    [InlineData(SpeakerPortraitMode.CoupleA, true, false, -190, 230, -470, 470)]
    [InlineData(SpeakerPortraitMode.CoupleA, true, true, -70, 430, -470, 470)]
    [InlineData(SpeakerPortraitMode.CoupleA, false, false, -430, 230, -470, 470)]
    [InlineData(SpeakerPortraitMode.CoupleA, false, true, -230, 430, -470, 470)]
    [InlineData(SpeakerPortraitMode.CoupleB, true, false, -430, 70, -470, 470)]
    [InlineData(SpeakerPortraitMode.CoupleB, true, true, -230, 190, -470, 470)]
    [InlineData(SpeakerPortraitMode.CoupleB, false, false, -430, 230, -470, 470)]
    [InlineData(SpeakerPortraitMode.CoupleAB, true, false, -370, 270, -470, 470)]
    [InlineData(SpeakerPortraitMode.CoupleAB, true, true, -270, 370, -470, 470)]
    [InlineData(SpeakerPortraitMode.CoupleAB, false, false, -430, 230, -470, 470)]
    [InlineData(SpeakerPortraitMode.TrioA, true, false, 0, 0, -370, 370)]
    [InlineData(SpeakerPortraitMode.TrioA, true, true, 0, 0, -270, 470)]
    [InlineData(SpeakerPortraitMode.TrioA, false, false, 0, 0, -470, 370)]
    [InlineData(SpeakerPortraitMode.TrioB, true, false, 0, 0, -470, 370)]
    [InlineData(SpeakerPortraitMode.TrioB, true, true, 0, 0, -370, 470)]
    [InlineData(SpeakerPortraitMode.TrioC, true, false, 0, 0, -470, 270)]
    [InlineData(SpeakerPortraitMode.TrioC, true, true, 0, 0, -370, 370)]
    [InlineData(SpeakerPortraitMode.TrioC, false, false, 0, 0, -470, 370)]
    [InlineData(SpeakerPortraitMode.TrioABC, true, false, 0, 0, -470, 370)]
    public void Each_layout_puts_the_portraits_at_its_places(SpeakerPortraitMode mode, bool isFront, bool isReversed,
        float x2, float x3, float x4, float x6)
    {
        var group = Group(isFront, isReversed);
        // No actor is bound before this, so the places can come only from the mode and the two
        // flags.
        group.Mode = mode;

        Assert.Equal((x2, x3, x4, x6), (X(group.SpeakerPortraitImage2), X(group.SpeakerPortraitImage3), X(group.SpeakerPortraitImage4), X(group.SpeakerPortraitImage6)));
        // Slot 1 and the trio's middle slot 5 stay centred in each row of the table, which is why
        // they have no column of their own.
        Assert.Equal(0, X(group.SpeakerPortraitImage1));
        Assert.Equal(0, X(group.SpeakerPortraitImage5));
        Assert.Equal(1, group.CanvasGroupAlpha.TargetAlpha);
    }

    [Fact]
    public void A_couple_stands_with_the_first_in_front_and_focusing_the_second_brings_it_forward()
    {
        var group = Group();
        group.ShowCoupleActor(a, b);
        var (i2, i3) = (group.SpeakerPortraitImage2, group.SpeakerPortraitImage3);

        Assert.Equal(SpeakerPortraitMode.CoupleA, group.Mode);
        Assert.Equal((PortraitRow.Front, PortraitRow.Back), (i2.ActivePortraitRow, i3.ActivePortraitRow));
        // Being in front takes more than the row: the front portrait must also be the later
        // sibling of the two.
        Assert.True(i2.Object.SiblingIndex > i3.Object.SiblingIndex);
        Assert.True(Shown(i2) && Shown(i3) && !Shown(group.SpeakerPortraitImage1));
        Assert.True(group.IsShowCouple(b));
        Assert.False(group.IsShowCouple(c));

        // Naming only the second actor turns CoupleA into CoupleB. The actors keep their slots,
        // and the rows, the sibling order and the places change: slot 2 goes from -190 to -430 and
        // slot 3 from 230 to 70.
        group.FocusActorBetweenCouple(b, null);

        Assert.Equal(SpeakerPortraitMode.CoupleB, group.Mode);
        Assert.Equal((-430f, 70f), (X(i2), X(i3)));
        Assert.Equal((PortraitRow.Back, PortraitRow.Front), (i2.ActivePortraitRow, i3.ActivePortraitRow));
        Assert.True(i3.Object.SiblingIndex > i2.Object.SiblingIndex);
        // The back row stands on the group's bottom at 76 % of the native size, dimmed.
        Assert.Equal(new System.Numerics.Vector2(6, 9), i2.Rt.SizeDelta);
        Assert.True(i2.Image.Dim > 0);
    }

    [Fact]
    public void Focusing_two_different_actors_of_a_couple_puts_both_in_front_where_a_trio_stands_its_outer_two()
    {
        var group = Group();
        // The two outer trio slots get different heights so that the test can tell them apart.
        // Slot 2 must end at Y 40, taken from slot 4, and slot 3 at Y 60, taken from slot 6, while
        // their X is the -370 and 270 of the CoupleAB layout.
        group.SpeakerPortraitImage4.Rt.AnchoredPosition = new(-470, 40);
        group.SpeakerPortraitImage6.Rt.AnchoredPosition = new(470, 60);
        group.ShowCoupleActor(a, b);

        // Two different actors give CoupleAB, in contrast to one actor and null, which brings only
        // that one forward.
        group.FocusActorBetweenCouple(a, b);

        Assert.Equal(SpeakerPortraitMode.CoupleAB, group.Mode);
        Assert.Equal(new System.Numerics.Vector2(-370, 40), group.SpeakerPortraitImage2.Rt.AnchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(270, 60), group.SpeakerPortraitImage3.Rt.AnchoredPosition);
    }

    [Fact]
    public void A_trio_focus_of_two_different_actors_puts_all_three_in_the_back_row_without_dimming()
    {
        var group = Group();
        group.ShowTrioActor(a, b, c);
        Assert.True(group.IsShowTrio(c));

        // The first and the third are not compared: the same actor twice with another between still counts.
        group.FocusActorBetweenTrio(a, b, a);

        Assert.Equal(SpeakerPortraitMode.TrioABC, group.Mode);
        foreach (var image in new[] { group.SpeakerPortraitImage4, group.SpeakerPortraitImage5, group.SpeakerPortraitImage6 })
        {
            // This row shares the back row's reduced size but not its dimming, so with all three
            // in focus nobody looks out of focus.
            Assert.Equal(PortraitRow.BackWithNullMaterial, image.ActivePortraitRow);
            Assert.Equal(0, image.Image.Dim);
            Assert.Equal(new System.Numerics.Vector2(6, 9), image.Rt.SizeDelta);
        }
        // The trio is now in TrioABC, so these calls also show that a later focus on a single
        // actor leaves that mode again.
        group.FocusActorBetweenTrio(c, null, null);
        Assert.Equal(SpeakerPortraitMode.TrioC, group.Mode);
        // The same actor given twice counts as one focus, so the result is TrioB and not TrioABC.
        group.FocusActorBetweenTrio(b, b, null);
        Assert.Equal(SpeakerPortraitMode.TrioB, group.Mode);
    }

    [Fact]
    public void Modes_without_a_layout_and_invalid_focus_log_and_leave_the_portraits_as_they_were()
    {
        // Two messages cover three refused calls: the mode that has no layout, and the two focus
        // calls with unusable actors. The count of 3 at the end shows that each call is logged,
        // even when a message repeats.
        rig.ExpectedErrors.Add(SpeakerPortraitGroup.UnknownModeMessage);
        rig.ExpectedErrors.Add(SpeakerPortraitGroup.InvalidFocusMessage);
        var group = Group();
        group.ShowCoupleActor(a, b);
        // Called before the refused calls so that the target alpha of 1 checked below has to come
        // from them and not from ShowCoupleActor.
        group.HideTopLevelAlpha();

        // The setter keeps the new value although it finds no layout for it. Mode then says TrioAB
        // while the portraits still stand as CoupleA left them, at -190 and 230.
        group.Mode = SpeakerPortraitMode.TrioAB;
        group.FocusActorBetweenCouple(new ProxyDialogueActor(""), b);
        // A null first actor is refused even though the two after it are valid, and the trio's
        // slots stay hidden.
        group.FocusActorBetweenTrio(null, a, b);

        Assert.Equal(SpeakerPortraitMode.TrioAB, group.Mode);
        Assert.Equal((-190f, 230f), (X(group.SpeakerPortraitImage2), X(group.SpeakerPortraitImage3)));
        Assert.True(Shown(group.SpeakerPortraitImage2) && !Shown(group.SpeakerPortraitImage4));
        Assert.Equal(1, group.CanvasGroupAlpha.TargetAlpha);
        Assert.Equal(3, rig.Errors.Count());
    }

    [Theory]
    [InlineData("shouting", SpeakerPortraitMode.BalloonShouting, 1)]
    [InlineData("", SpeakerPortraitMode.Balloon, 0)]
    public void A_portrait_balloon_shows_the_balloon_instead_of_a_portrait(string meta, SpeakerPortraitMode expected, int background)
    {
        var group = Group();
        // The meta text picks the balloon: "shouting" gives BalloonShouting with background 1, and
        // an empty meta gives the plain Balloon with background 0.
        group.ShowSingleActor(a, new Line { portraitBalloon = true, meta = meta }, false);

        Assert.Equal(expected, group.Mode);
        Assert.False(Shown(group.SpeakerPortraitImage1));
        var balloon = group.SpeakerPortraitBalloonImage!;
        Assert.Equal(1, balloon.CanvasGroupAlpha.TargetAlpha);
        // Compares the whole list, so there must be exactly two backgrounds with just the chosen
        // one enabled.
        Assert.Equal([background == 0, background == 1], balloon.BackgroundImageList.Select(i => i.Enabled));
    }

    [Fact]
    public void A_portrait_that_appears_fades_in_over_its_duration_and_appearing_wins_over_disappearing()
    {
        var group = Group();
        // Both flags are set on purpose. If disappearing won, the target would not be 1.
        group.ShowSingleActor(a, new Line { portraitAppear = true, portraitDisappear = true, portraitAppearDuration = 0.5f }, false);

        Assert.Equal(0, group.CanvasGroupAlpha.CanvasGroup!.Alpha);
        Assert.Equal(1, group.CanvasGroupAlpha.TargetAlpha);
        // The speed is alpha per second: going from 0 to 1 in 0.5 seconds needs 1 / 0.5 = 2.
        Assert.Equal(2, group.CanvasGroupAlpha.AlphaSpeed);
    }

    [Fact]
    public void Removing_an_actor_at_once_closes_the_group_up()
    {
        var group = Group();
        group.ShowTrioActor(a, b, c);

        // With the first of three gone, the other two move from the trio's slots 5 and 6 to the
        // couple's slots 2 and 3 in the same order, and slot 4 lets go of its actor.
        group.HideActor(a);
        Assert.Equal(SpeakerPortraitMode.CoupleA, group.Mode);
        Assert.Equal((b, c), ((DialogueActor?)group.SpeakerPortraitImage2.BoundActor, (DialogueActor?)group.SpeakerPortraitImage3.BoundActor));
        Assert.Null(group.SpeakerPortraitImage4.BoundActor);

        // The one left over moves again, from the couple's slot 3 to the single slot 1.
        group.HideActor(b);
        Assert.Equal(SpeakerPortraitMode.Single, group.Mode);
        Assert.Same(c, group.SpeakerPortraitImage1.BoundActor);

        // Null matches nobody, so the last actor stays bound.
        group.HideActor(null);
        Assert.Same(c, group.SpeakerPortraitImage1.BoundActor);
    }

    [Fact]
    public void A_timed_exit_fades_the_single_portrait_out_over_its_duration_then_hides_the_layout()
    {
        var group = Group();
        group.ShowSingleActor(a, null, false);
        // Lets the portrait finish appearing, so that the fade measured below starts from a fully
        // shown one.
        rig.StepSeconds(0.5f);
        var fader = group.SpeakerPortraitImage1.CanvasGroupAlpha;

        rig.Group.StartRoutine(group.HideActorCoro(a, new Exit { duration = 0.5f }));
        // Half of the 0.5 seconds has passed, so alpha should be near 0.5. The wide range leaves
        // room for how the time falls into frames. The mode is still Single, because the layout
        // must not go before the portrait has faded.
        rig.StepSeconds(0.25f);
        Assert.InRange(fader.CanvasGroup!.Alpha, 0.2f, 0.8f);
        Assert.Equal(SpeakerPortraitMode.Single, group.Mode);

        // This brings the total to 0.65 seconds, safely past the end of the fade.
        rig.StepSeconds(0.4f);
        Assert.Equal(0, fader.CanvasGroup.Alpha);
        Assert.Equal(SpeakerPortraitMode.HideAll, group.Mode);
        // The speed set for this exit must be cleared, or the fader would carry it into its next
        // fade.
        Assert.Equal(0, fader.AlphaSpeed);
    }

    [Fact]
    public void A_timed_exit_from_a_couple_can_leave_the_other_portrait_where_it_stood()
    {
        var group = Group();
        group.ShowCoupleActor(a, b);

        // The statement leaves its duration at 0. No step follows, so the routine has to reach the
        // state checked below in its first run.
        rig.Group.StartRoutine(group.HideActorCoro(a, new Exit { preserveCouplePosition = true }));

        Assert.Equal(SpeakerPortraitMode.Single, group.Mode);
        // The binding moves to slot 1 at once, ahead of the picture on the screen.
        Assert.Same(b, group.SpeakerPortraitImage1.BoundActor);
        // The layout is postponed: slot 1 is not shown yet, the couple's slot 3 still is.
        Assert.True(Shown(group.SpeakerPortraitImage3));
    }

    [Fact]
    public void Stored_names_bind_the_same_actors_again_on_restore()
    {
        var single = Group();
        single.ShowSingleActor(a, null, false);
        var trio = Group();
        trio.ShowTrioActor(a, b, c);
        var singleRecord = new SpeakerPortraitGroupSnapshot();
        var trioRecord = new SpeakerPortraitGroupSnapshot();

        single.StoreContext(singleRecord);
        trio.StoreContext(trioRecord);
        // A single layout still stores two names, with an empty string for the missing second
        // actor, while a trio stores three.
        Assert.Equal<string?>(["Tamsi", ""], singleRecord.currentActorNameArray!.AsEnumerable());
        Assert.Equal<string?>(["Tamsi", "Jun", "Bora"], trioRecord.currentActorNameArray!.AsEnumerable());

        // A group that has never shown anybody, so whatever it shows after the restore must come
        // from the record.
        var fresh = Group();
        var task = fresh.RestoreContextAsync(trioRecord);
        // The portraits are in the cache already, so nothing is loaded and the restore ends at once.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(SpeakerPortraitMode.TrioA, fresh.Mode);
        Assert.Equal([a, b, c], new[] { fresh.SpeakerPortraitImage4, fresh.SpeakerPortraitImage5, fresh.SpeakerPortraitImage6 }.Select(i => (DialogueActor?)i.BoundActor));
        Assert.Equal(a.PortraitRef!.AssetGuid, fresh.SpeakerPortraitImage4.ImageSpriteGuid);

        // Clearing also falls back to the two-name form, with both names empty, although a trio
        // was bound just before.
        fresh.ClearBoundActors();
        Assert.Equal(SpeakerPortraitMode.HideAll, fresh.Mode);
        Assert.Empty(fresh.GetBoundActorsCopy());
        Assert.Equal(["", ""], fresh.GetCurrentActorNameArray());
    }

    [Fact]
    public void A_portrait_the_store_lacks_leaves_its_actor_bound_without_a_picture()
    {
        // The actor is known by name but its portrait cannot be found, which separates finding the
        // actor from loading the picture.
        var ghost = Actor("Ghost", new AssetReference("0badc0de0badc0de0badc0de0badc0de"));
        var group = Group();

        var task = Restore(group, "Ghost");

        // A missing picture is only a warning. The restore still ends well and the actor keeps the
        // slot, so a later lookup by actor works without a sprite.
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.Message);
        Assert.Equal(SpeakerPortraitMode.Single, group.Mode);
        Assert.Same(ghost, group.SpeakerPortraitImage1.BoundActor);
        Assert.Null(group.SpeakerPortraitImage1.Image.Sprite);
        Assert.Contains(rig.Warnings, w => w.Contains("Resource not found"));
    }

    [Fact]
    public void A_restore_loads_a_portrait_that_is_not_in_the_cache_from_the_store()
    {
        // The key comes from a real asset, so the load can succeed. The name is Jun2 because the
        // constructor has already added an actor called Jun.
        var jun = Actor("Jun2", new AssetReference(Assets.Resolve("art/portraits/jun/smile")!.PrimaryKey));
        var group = Group();

        var task = Restore(group, "Jun2");

        Assert.True(task.IsCompletedSuccessfully, task.Exception?.Message);
        Assert.Same(jun, group.SpeakerPortraitImage1.BoundActor);
        var sprite = group.SpeakerPortraitImage1.Image.Sprite;
        Assert.NotNull(sprite);
        // A single portrait is shown at its sprite's own size, without the reduction of the back
        // row.
        Assert.Equal(new System.Numerics.Vector2(sprite.Width, sprite.Height), group.SpeakerPortraitImage1.Rt.SizeDelta);
    }

    /// <summary>An actor of the scene whose portrait is not in the cache.</summary>
    DialogueActor Actor(string name, AssetReference portrait)
    {
        var actor = new DialogueActor { ActorNameOverride = name, PortraitRef = portrait };
        rig.Scene.Add(new SceneObject(name) { Components = { actor } });
        // A record holds just names, so the actor is entered in the parameter table under the same
        // name as well as being placed in the scene.
        ActorParameterDictData.ActorParameters.Add(new ActorParameter(name, actor));
        return actor;
    }

    /// <summary>Restores one portrait by name, started on the game's context as a component would.</summary>
    Task Restore(SpeakerPortraitGroup group, string name)
    {
        // The second name is empty, the form in which a single layout is stored.
        var task = rig.Start(() => group.RestoreContextAsync(
            new SpeakerPortraitGroupSnapshot { mode = SpeakerPortraitMode.Single, currentActorNameArray = [name, ""] }));
        // The host has to be stepped while the load is pending. The limit turns a restore that
        // hangs into a failed test with a message.
        Assert.True(rig.Host.StepUntil(() => task.IsCompleted, 120), "The restore never ended.");
        return task;
    }

    public void Dispose() => rig.Dispose();
}

/// <summary>A statement with only the members a test sets.</summary>
public record Line : IStatement
{
    /// <summary>
    /// The lower-case names are those of IStatement, which this record must implement. Text members
    /// default to an empty string and not to null, so a test that sets one flag passes no null
    /// strings along.
    /// </summary>
    public string text { get; init; } = "";
    public AssetReference? audioRef { get; init; }
    public bool stopAudio { get; init; }
    public string meta { get; init; } = "";
    public bool hideOnExit { get; init; }
    public bool hidePortrait { get; init; }
    public bool autoNext { get; init; }
    public bool rightSide { get; init; }
    public bool portraitDisappear { get; init; }
    public AssetReference? emojiRef { get; init; }
    public string selectedSkeletonDataAssetAnimName { get; init; } = "";
    public string spriteEffectName { get; init; } = "";
    public AssetReference? attachedImageSpriteRef { get; init; }
    public bool append { get; init; }
    public bool portraitBalloon { get; init; }
    public string customRectJsonSerialized { get; init; } = "";
    /// <summary>
    /// Zero unless set, so an exit without a duration asks for no timed fade.
    /// </summary>
    public float duration { get; init; }
    public bool autoOpenProfile { get; init; }
    public bool portraitAppear { get; init; }
    public float portraitAppearDuration { get; init; }
    public float ignoreContinueForSec { get; init; }
    public bool playAudioEveryLine { get; init; }
    public bool resizeToTexNatDim { get; init; }
}

/// <summary>An actor's exit with a fade and the couple's choice.</summary>
public sealed record Exit : Line, IActorExitStatement
{
    /// <summary>
    /// False unless set, so a test has to ask for the remaining portrait to keep its place.
    /// </summary>
    public bool preserveCouplePosition { get; init; }
}
