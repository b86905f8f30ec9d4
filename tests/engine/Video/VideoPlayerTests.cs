/*
 * Drives a VideoPlayer through a headless engine and checks its frame counter, events, redraw
 * requests and drawn pixels. Start builds the scene and hands back engine and player; each test
 * then calls Play itself, steps the host and reads the outcome. The clip runs at 30 frames a
 * second and the host at 60 steps, so one clip frame lasts two steps, and the expected numbers
 * rest on that ratio.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Video;

public sealed class VideoPlayerTests
{
    /// <summary>
    /// Length of one host step in seconds. Tests take half of it off a duration so that the request
    /// falls midway between two whole steps, where float rounding cannot add or drop one.
    /// </summary>
    const float Frame = 1 / 60f;

    /// <summary>One second at 30 frames: a coral circle 40 wide crossing a 200 × 100 stage from x 30 to x 170.</summary>
    const string MovingCircle = """
        {
          "v": "5.7.4", "fr": 30, "ip": 0, "op": 30, "w": 200, "h": 100, "nm": "moving circle",
          "layers": [
            {
              "ty": 4, "nm": "circle", "ip": 0, "op": 30, "st": 0, "sr": 1,
              "ks": {
                "o": { "a": 0, "k": 100 }, "r": { "a": 0, "k": 0 }, "a": { "a": 0, "k": [0, 0] }, "s": { "a": 0, "k": [100, 100] },
                "p": { "a": 1, "k": [
                  { "t": 0, "s": [30, 50], "i": { "x": [1], "y": [1] }, "o": { "x": [0], "y": [0] } },
                  { "t": 30, "s": [170, 50] }
                ] }
              },
              "shapes": [
                { "ty": "el", "p": { "a": 0, "k": [0, 0] }, "s": { "a": 0, "k": [40, 40] } },
                { "ty": "fl", "c": { "a": 0, "k": [1, 0.435, 0.38, 1] }, "o": { "a": 0, "k": 100 } }
              ]
            }
          ]
        }
        """;

    static VideoClip Clip() => VideoClip.FromText("moving circle", MovingCircle);

    /// <summary>A full-screen player on a white background in a 1280 × 640 window, so the stage is 1280 × 640 pixels.</summary>
    static (EngineFixture Engine, VideoPlayer Player) Start(VideoClip? clip, bool looping = false)
    {
        // The caller owns the engine and must dispose it.
        var engine = new EngineFixture();
        var player = new VideoPlayer { Clip = clip, IsLooping = looping };
        // Listed before the video, the white image lies behind it and shows wherever the clip
        // draws nothing.
        var back = new SceneObject("Back") { Components = { new Image { Color = Color.White } } };
        back.Rect.Stretch();
        var video = new SceneObject("Video") { Components = { player } };
        video.Rect.Stretch();
        engine.Load("video", new SceneObject("Canvas") { Components = { new Canvas(), new CanvasScaler() }, Children = { back, video } });
        // One step with the player not yet playing brings the scene up; the clip's time starts
        // only with the test's own Play.
        engine.Host.Step();
        return (engine, player);
    }

    [Fact]
    public void A_clip_plays_frame_by_frame_with_scaled_time_and_tells_its_end_once()
    {
        var (engine, player) = Start(Clip());
        // A deconstructed tuple cannot be declared with using, so the engine is bound to a second
        // variable that disposes it when the test ends.
        using var _ = engine;
        var ends = 0;
        player.LoopPointReached += _ => ends++;
        player.Play();

        Assert.Equal(30, player.FrameCount);
        Assert.Equal(30, player.FrameRate);
        // 29.5 steps are asked for and 30 run: half a second, or 15 clip frames.
        engine.Host.StepSeconds(0.5f - Frame / 2);
        Assert.Equal(15, player.Frame);
        Time.Scale = 0.5f;
        // Twelve steps at half speed advance the clip by 0.1 seconds, three frames on from 15.
        engine.Host.StepSeconds(0.2f - Frame / 2);
        Assert.Equal(18, player.Frame);
        Time.Scale = 1;
        // Only 0.4 seconds of the clip are left, so this runs well past the end. The player must
        // stop on its last frame, index 29 of 30, without telling the end again.
        engine.Host.StepSeconds(1);

        Assert.Equal(1, ends);
        Assert.False(player.IsPlaying);
        Assert.Equal(29, player.Frame);
        player.Play();
        Assert.True(player.IsPlaying);
        Assert.Equal(0, player.Frame);
    }

    [Fact]
    public void A_looping_clip_tells_every_loop_and_plays_on()
    {
        var (engine, player) = Start(Clip(), looping: true);
        using var _ = engine;
        var ends = 0;
        player.LoopPointReached += _ => ends++;
        player.PlaybackSpeed = 2;
        player.Play();

        // At double speed 1.25 seconds play 2.5 seconds of clip: two ends, then half a loop, near
        // frame 15.
        engine.Host.StepSeconds(1.25f);

        Assert.Equal(2, ends);
        Assert.True(player.IsPlaying);
        Assert.InRange(player.Frame, 14, 16);
    }

    [Fact]
    public void It_asks_for_a_picture_only_when_its_frame_changes()
    {
        var (engine, player) = Start(Clip());
        using var _ = engine;
        player.Play();
        // Uncounted, so that whatever starting playback redraws does not enter the totals.
        engine.Host.Step();
        var (frameChanges, pictures) = (0, 0);
        for (var i = 0; i < 20; i++)
        {
            var (version, frame) = (RenderState.Version, player.Frame);
            engine.Host.Step();
            frameChanges += player.Frame != frame ? 1 : 0;
            pictures += RenderState.Version != version ? 1 : 0;
        }
        // A 30-frame clip stepped at 60 frames a second changes its picture every other step, and only then.
        Assert.Equal(frameChanges, pictures);
        // Twenty steps at two a frame give ten changes; one either way allows for where in a frame
        // the count began. The clip is still far from its end.
        Assert.InRange(pictures, 9, 11);

        player.Pause();
        var paused = RenderState.Version;
        // Nothing else in the scene moves, so a new version here could only come from the paused
        // player.
        engine.Host.StepSeconds(0.5f);
        Assert.Equal(paused, RenderState.Version);
    }

    [Fact]
    public void The_frame_drawn_shows_the_circle_where_the_clip_has_it_then()
    {
        var (engine, player) = Start(Clip());
        using var _ = engine;
        player.Play();
        engine.Host.StepSeconds(0.5f - Frame / 2);
        engine.Host.Draw();
        var folder = Path.Combine(Path.GetTempPath(), "vornix-video");
        Directory.CreateDirectory(folder);
        engine.Host.SavePicture(Path.Combine(folder, "frame-15.png"));

        // Halfway the circle's centre is at x 100 of the 200-unit stage: the middle of the window, 6.4 pixels a unit.
        var picture = engine.Host.Picture;
        // Row 320 is the stage's y 50, through the circle's centre. The fill is about (255, 111,
        // 97), and the limits leave room for blended edges while the white behind fails on green.
        var coral = Enumerable.Range(0, 1280).Where(x => picture.GetPixel(x, 320) is { Red: > 200, Green: < 160, Blue: < 150 }).ToList();
        Assert.NotEmpty(coral);
        // The centre belongs at 100 · 6.4 = 640. One clip frame moves the circle about 30 pixels,
        // so being a single frame off would fail. The width checked next is 40 · 6.4 = 256.
        Assert.InRange((coral.First() + coral.Last()) / 2f, 630, 650);
        Assert.InRange(coral.Last() - coral.First(), 240, 270);
        // Pixel 200 is about x 31 on the stage, which the circle covered at frame 0, so this also
        // shows that no trail is left.
        Assert.True(picture.GetPixel(200, 320).Red > 240 && picture.GetPixel(200, 320).Blue > 240, "the rest of the stage is clear");
    }

    /// <summary>
    /// JSON that breaks off, text that is no JSON, and no clip at all must end the same way.
    /// </summary>
    [Theory]
    [InlineData("{ \"v\": \"5.7.4\", \"layers\": [ ")]
    [InlineData("not json at all")]
    [InlineData(null)]
    public void A_clip_that_cannot_be_opened_is_reported_and_nothing_plays(string? json)
    {
        var (engine, player) = Start(json is null ? null : VideoClip.FromText("broken", json));
        using var _ = engine;
        var errors = new List<string>();
        // Subscribed after Start has already stepped the scene, so the one error counted is raised
        // by Play or later.
        player.ErrorReceived += (_, message) => errors.Add(message);

        player.Play();
        engine.Host.StepSeconds(0.2f);

        Assert.Single(errors);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, player.FrameCount);
        Assert.Contains(engine.Logged, e => e.Level == LogLevel.Warning && e.Message == errors[0]);

        // A failed clip must not spoil the player: given a good one it plays, and the error count
        // stays at one.
        player.Clip = Clip();
        player.Play();
        engine.Host.StepSeconds(0.2f);
        Assert.Single(errors);
        Assert.True(player.Frame > 0);
    }
}
