/*
 * Checks that a balloon given a subtitles request shows the statement's text at full opacity, in
 * white and in the font size of the current language.
 */
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.StoryScreen;

public sealed class BalloonTests
{
    /// <summary>
    /// Code 3 has no look of its own and falls back to the Korean one, which is also the default
    /// arm of the switch below.
    /// </summary>
    [Theory]
    [InlineData(0, "Ko")]
    [InlineData(1, "En")]
    [InlineData(2, "Es")]
    [InlineData(3, "Ko")]
    public void The_balloon_shows_a_statements_text_in_the_look_of_the_current_language(int languageCode, string look)
    {
        using var rig = new PresenterRig(languageCode: languageCode);
        var (obj, balloon) = BalloonTemplate.Build("Balloon");
        rig.Load(obj);

        balloon.OnSubtitlesRequest(new SubtitlesRequestInfo(balloon, new Statement("어서 오세요!"), null, null));

        var expected = look switch { "Es" => balloon.FontEs, "En" => balloon.FontEn, _ => balloon.FontKo };
        Assert.Equal(expected!.Size, balloon.Text.FontSize);
        Assert.Equal("어서 오세요!", balloon.Text.Text);
        Assert.Equal(1, balloon.CanvasGroupAlpha.CanvasGroup!.Alpha);
        Assert.Equal(Vornix.Engine.Color.White, balloon.DialogueColor);
    }
}
