using SkiaSharp;
using Vornix.Engine;

namespace Vornix.Game.Tests.StoryScreen;

/// <summary>
/// A picture is drawn directly on its first frame at a size and copied from the cache of scaled pictures after: the
/// two must show the same pixels, or the face on the dialogue box's corner visibly changes a frame after each line.
/// </summary>
[Collection(Tests.Core.RuntimeCollection.Name)]
public sealed class FaceBadgeDrawTests
{
    [Theory]
    [InlineData(false, 1280, 640)]
    [InlineData(true, 1280, 640)]
    [InlineData(false, 1920, 960)]
    public void A_line_with_a_face_draws_alike_on_its_first_frame_and_from_the_cache(bool rightSide, int width, int height)
    {
        using var rig = new DialogGroupRig("en", width, height, rightSide: rightSide);
        foreach (var face in new[] { "art/portraits/jun/surprised", "art/portraits/tamsi/smile" })
        {
            var handle = Assets.LoadAsync<Sprite>(face);
            Assert.True(rig.Host.StepUntil(() => handle.IsDone, 60), $"'{face}' did not load.");
            rig.Say("Hello there.", emoji: handle.Result);
            rig.FinishTyping();
            rig.StepSeconds(1);
            using var first = Whole(rig);
            using var next = Whole(rig);
            var (count, worst) = Differences(first, next);
            Assert.True(worst <= 2, $"{count} pixels differ, by up to {worst}, between the first drawing of {face} and the next.");
        }
    }

    static SKBitmap Whole(DialogGroupRig rig)
    {
        var bitmap = new SKBitmap(rig.Host.Width, rig.Host.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        Renderer.Draw(canvas);
        return bitmap;
    }

    static (int Count, int Worst) Differences(SKBitmap a, SKBitmap b)
    {
        var (count, worst) = (0, 0);
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                var d = Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha)));
                if (d > 0)
                    count++;
                worst = Math.Max(worst, d);
            }
        return (count, worst);
    }
}
