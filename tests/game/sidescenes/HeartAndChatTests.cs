/*
 * Drives the star scenes headless and checks what taps and elapsed time do to them. A test opens
 * one scene through SideSceneRig, looks up live components through SceneManager, then alternates
 * taps with stepped time and reads component state back. Time moves only when the rig is stepped,
 * so a tap's consequences that take time show only after a Step, StepSeconds or StepUntil. The two
 * chat tests share OpenChat, which returns a rig already past the searching screen and leaves its
 * disposal to the caller.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Scenes;
using Vornix.Game.SideScenes;
using Vornix.Game.SideScenes.Effects;
using Vornix.Game.SideScenes.Friends;
using Vornix.Game.SideScenes.Heart;
using Vornix.Game.Tests.Scenes;

using static Vornix.Game.Tests.SideScenes.SideSceneRig;

namespace Vornix.Game.Tests.SideScenes;

/// <summary>The star scenes as a player meets them: hearts caught and counted, the prologue chat, the fly-in and the ending.</summary>
[Collection(Core.RuntimeCollection.Name)]
public sealed class HeartAndChatTests
{
    [Fact]
    public void A_heart_rushes_at_the_sphere_along_a_quintic_curve_and_is_caught_when_it_arrives()
    {
        using var rig = new SideSceneRig(SideSceneNames.HeartSearch);
        // The scene's own caller is silenced so that the hand-made heart is the only one that can
        // raise the count checked below.
        SceneManager.FindFirst<HeartCaller>()!.Calling = false;
        var sphere = SceneManager.FindFirst<PlayerSphere>()!;
        // At speed 2 the flight lasts half a second, so a step of 0.25 s is exactly half of it.
        var heart = new Heart { speed = 2 };
        var start = sphere.Transform.Position + new Vector3(640, 320, 0);
        var o = new SceneObject("Test Heart", rect: false) { Tag = Heart.Tag, Components = { new CircleCollider { Radius = 10, IsTrigger = true }, heart } };
        o.Transform.LocalPosition = start;
        rig.Scene.Add(o);

        rig.Game.Step(0.25f);
        // Half the time on a quintic curve covers 0.5^5 = 1/32 of the way, about 22 of the roughly
        // 716 units; a linear flight would give 1/2 and fail.
        Assert.Equal(1 / 32f, Vector3.Distance(start, o.Transform.Position) / Vector3.Distance(start, sphere.Transform.Position), 4);

        rig.Game.Step(0.25f);
        // The second quarter second completes the flight, and one more frame lets the arrival be
        // noticed before the heart is checked as destroyed.
        rig.Game.Step();
        Assert.True(o.IsDestroyed);
        Assert.Equal(1, sphere.Caught);
    }

    [Fact]
    public void Caught_hearts_fly_to_the_counter_until_the_gauge_is_full_and_the_way_on_leads_to_the_ending()
    {
        using var rig = new SideSceneRig(SideSceneNames.HeartSearch);
        var round = SceneManager.FindFirst<HeartSearchRound>()!;
        var counter = SceneManager.FindFirst<HeartGemGroup>()!;
        var callArea = SceneManager.FindFirst<HeartCaller>()!.Object;

        // Taps once a second for at most 40 rounds and stops early when the gauge is full, so a
        // gauge that never fills cannot hang the test.
        for (var i = 0; i < 40 && !round.IsFull; i++)
        {
            rig.Game.Tap(callArea);
            rig.Game.StepSeconds(1);
        }
        // Hearts still in flight after the last tap may be what completes the gauge, so time runs
        // on without further taps.
        rig.Game.StepUntil(() => round.IsFull, "a full gauge", maxFrames: 3000);

        // The count may pass the target, because hearts already called can still arrive; the gauge
        // images must nevertheless stop at 1.
        Assert.True(counter.HeartCount >= round.Target);
        Assert.All(SceneManager.FindFirst<HeartGaugeGroup>()!.heartImageList, h => Assert.Equal(1, h.FillAmount));
        rig.Game.StepSeconds(1);
        rig.Game.Tap(Named("Continue"));
        rig.Game.StepUntil(() => SceneManager.ActiveScene?.Name == SideSceneNames.Ending, "the ending");
    }

    /// <summary>
    /// The fill is spread over five hearts, so a heart shows fill × 5 less the hearts before it,
    /// held between 0 and 1: 0.5 gives 2.5 hearts, or 1, 1, 0.5, 0, 0, and 0.1 gives half of the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 1, 1, 0.5f, 0, 0 })]
    [InlineData(0.1f, new[] { 0.5f, 0, 0, 0, 0 })]
    [InlineData(1f, new[] { 1f, 1, 1, 1, 1 })]
    public void The_gauge_fills_its_hearts_one_after_another(float fill, float[] hearts)
    {
        using var rig = new SideSceneRig(SideSceneNames.HeartSearch);
        var gauge = SceneManager.FindFirst<HeartGaugeGroup>()!;

        gauge.HeartFillAmount = fill;

        Assert.Equal(hearts, gauge.heartImageList.Select(h => h.FillAmount));
    }

    [Fact]
    public void In_the_friends_search_only_a_new_count_makes_the_heart_beat_and_touching_spheres_asks_them_for_hearts()
    {
        using var rig = new SideSceneRig(SideSceneNames.FriendsSearch);
        rig.Game.Step();
        var scene = SceneManager.FindFirst<FriendScene>()!;
        var top = SceneManager.FindFirst<FriendTopInterface>()!;
        var start = scene.Heart;

        // Assigning the value it already has must leave the beat timer at 0; only the assignment
        // of start + 2 sets it to 1, which 1.1 seconds of stepping then runs out.
        scene.Heart = start;
        Assert.Equal(0, top.heartbeatRemainTime);
        scene.Heart = start + 2;
        Assert.Equal(1, top.heartbeatRemainTime);
        Assert.Equal((start + 2).ToString(), top.HeartText);
        rig.Game.StepSeconds(1.1f);
        Assert.True(top.heartbeatRemainTime <= 0);

        var sphere = SceneManager.FindFirst<PlayerSphere>()!;
        var asked = new Asked();
        // A bare object with the user sphere tag and a trigger collider stands in for another
        // player, placed right on the sphere so that the next frame already finds them touching.
        var other = new SceneObject("Other", rect: false) { Tag = PlayerSphere.UserSphereTag, Components = { new CircleCollider { Radius = 10, IsTrigger = true }, asked } };
        other.Transform.LocalPosition = sphere.Transform.Position;
        rig.Scene.Add(other);
        rig.Game.Step();
        // Single also fails on a repeated request, so one frame of contact must ask exactly once.
        Assert.Same(sphere, Assert.Single(asked.From));
    }

    /// <summary>
    /// Records who asks for a heart. RequestHeart is private and has no caller here, so it is
    /// reached by its name and signature; renaming it would leave From empty.
    /// </summary>
    sealed class Asked : Component
    {
        public List<PlayerSphere> From { get; } = [];
        void RequestHeart(PlayerSphere sphere) => From.Add(sphere);
    }

    /// <summary>The prologue chat scene with its chat window opened from the searching screen.</summary>
    static SideSceneRig OpenChat()
    {
        var rig = new SideSceneRig(SideSceneNames.PrologueChat);
        rig.Game.StepSeconds(0.5f);
        rig.Game.Tap(Named("Open Chat"));
        return rig;
    }

    [Fact]
    public void The_prologue_chat_waits_for_answers_and_a_choice_then_its_heart_flies_in_to_the_card_transition()
    {
        using var rig = OpenChat();
        var game = rig.Game;
        var window = SceneManager.FindFirst<PrologueChatWindow>()!;
        var answer = window.touchToAnswerButton;

        // The answer button becomes interactable only when the dialog stops for the player, so the
        // wait doubles as the sign that a question has been reached.
        game.StepUntil(() => answer.Interactable, "the first question");
        Assert.Equal(PlayState.Paused, window.chatDialog.State);
        game.Tap(answer.Object);
        Assert.Equal(PlayState.Playing, window.chatDialog.State);

        // The options are still hidden at this point, so inactive objects are included; the wait
        // below then needs them all shown and the dialog paused.
        var options = SceneManager.FindAll<TreeSelectionButton>(includeInactive: true).ToArray();
        game.StepUntil(() => options.All(o => o.Object.ActiveInHierarchy) && window.chatDialog.State == PlayState.Paused, "the choice");
        game.Tap(options[0].Object);
        Assert.Equal(PlayState.Playing, window.chatDialog.State);
        // Paused by hand so that a second choice which wrongly resumed the dialog would show up as
        // Playing.
        window.chatDialog.Pause();
        game.Tap(options[1].Object);
        // Changing the choice moves the mark and nothing else.
        Assert.Equal(PlayState.Paused, window.chatDialog.State);
        Assert.Equal((false, true), (options[0].CheckImage.ActiveSelf, options[1].CheckImage.ActiveSelf));
        window.chatDialog.Resume();

        game.StepUntil(() => answer.Interactable, "the last question");
        game.Tap(answer.Object);
        game.StepUntil(() => window.closeChatWindowOnAnswer, "the close button");
        game.Tap(answer.Object);
        Assert.False(window.Object.ActiveSelf);
        var area = SceneManager.FindFirst<MainSearchArea>()!;
        Assert.True(area.isGlowingHeartInstantiated);
        // The heart already exists after the window closes, so a repeated call must add no second
        // one.
        area.InstantiateGlowingHeart();
        Assert.Single(SceneManager.FindAll<HeartImage>());

        game.StepSeconds(0.2f);
        game.Tap(SceneManager.FindFirst<HeartImage>()!.Object);
        var director = SceneManager.FindAll<EnterTransitionDirector>(includeInactive: true).Single();
        Assert.True(director.Enabled);
        // ToArray takes the readings now; a lazy query would be evaluated after the wait and
        // compare the later speeds with themselves.
        var speeds = director.searchRings.Select(r => r.rotateVector).ToArray();
        game.StepSeconds(1.4f);
        Assert.Equal(speeds, director.searchRings.Select(r => r.rotateVector));
        game.StepUntil(() => SceneManager.ActiveScene?.Name == SideSceneNames.CardTransition, "the card transition", maxFrames: 1200);
    }

    [Fact]
    public void The_tree_picker_asks_its_placeholder_question_in_the_popup_over_the_chat_and_either_answer_closes_it()
    {
        using var rig = OpenChat();
        var game = rig.Game;
        game.Step();
        var picker = Named("Tree Selection Button");
        var popup = Singleton.Get<ConfirmPopup>()!;

        foreach (var answer in new[] { 0, 1 })
        {
            game.Tap(picker);
            // Twice the fade time lets the popup finish appearing, and later disappearing, before
            // the tap checks ask what lies on top.
            game.StepSeconds(Theme.FadeSeconds * 2);
            Assert.True(popup.IsOpened);
            // The placeholder's words stand as they are, in every language.
            Assert.Equal(("타이틀", "본문"), (popup.View.TitleText.Text, popup.View.MessageText.Text));
            Assert.Equal(["확인", "취소"], popup.View.ButtonList.Where(b => b!.Object.ActiveSelf).Select(b => b!.TextLabel.Text));
            Assert.Equal((int)WindowSkin.Vibrant, popup.CurrentWindowSkinIndex);
            var button = popup.View.ButtonList[answer]!.Object;
            Assert.True(ScreenTaps.Reaches(button), "The popup lies under the chat window.");
            game.Tap(button);
            Assert.False(popup.IsOpened);
            game.StepSeconds(Theme.FadeSeconds * 2);
            Assert.True(ScreenTaps.Reaches(picker));
        }

        // Selecting an option directly, even twice over, must not bring up the popup that belongs
        // to the picker.
        var option = SceneManager.FindAll<TreeSelectionButton>(includeInactive: true).First();
        option.SelectTree();
        option.SelectTree();
        Assert.False(popup.IsOpened);
    }

    [Fact]
    public void At_the_end_of_the_flight_the_stars_streak_and_the_white_curtain_rises_over_the_closing_words()
    {
        using var rig = new SideSceneRig(SideSceneNames.Ending);
        var trigger = SceneManager.FindFirst<EndingTrigger>()!;
        var camera = Named(EndingTrigger.StarCameraName).GetComponent<Camera>()!;
        // Checked before the flight ends, so that the later change can only come from stepping the
        // scene. Once the camera clears nothing, earlier frames stay on screen and moving stars
        // draw trails.
        Assert.Equal(CameraClearFlags.SolidColor, camera.ClearFlags);

        rig.Game.StepUntil(() => trigger.Triggered, "the end of the flight", maxFrames: 1200);

        Assert.Equal(CameraClearFlags.Nothing, camera.ClearFlags);
        Assert.True(SceneManager.FindAll<WhiteCurtain>(includeInactive: true).Single().Enabled);
        rig.Game.StepUntil(() => SceneManager.FindFirst<EndingCredits>()!.Shown, "the closing words", maxFrames: 120);
    }

    [Theory]
    [InlineData(SideSceneNames.SceneSelection, SideSceneNames.Void)]
    [InlineData(SideSceneNames.DialogTreeSelection, SideSceneNames.Lobby)]
    public void A_scene_from_a_list_opens_over_it_and_BACK_returns_to_the_list(string list, string scene)
    {
        using var rig = new SideSceneRig(list);
        rig.Game.StepSeconds(0.5f);

        rig.Game.Tap(SceneManager.FindAll<SceneButton>().Single(b => b.sceneName == scene).Object);
        // Two loaded scenes with the chosen one at index 1 show that it was added over the list,
        // which stays loaded underneath.
        rig.Game.StepUntil(() => SceneManager.SceneCount == 2 && SceneManager.GetSceneAt(1).Name == scene, scene + " over the list");
        rig.Game.Step();
        // While covered, the list keeps only its BACK listener active; the last assertion checks
        // that its other roots are switched on again.
        Assert.Equal([SceneButton.BackButtonListenerName], rig.Scene.Roots.Where(r => r.ActiveSelf).Select(r => r.Name));

        rig.Game.Tap(Named("BACK"));
        Assert.Equal([list], SceneManager.LoadedScenes.Select(s => s.Name));
        Assert.All(rig.Scene.Roots, r => Assert.True(r.ActiveSelf));
    }
}
