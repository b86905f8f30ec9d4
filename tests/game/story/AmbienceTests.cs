/*
 * Reads a shipped day with StoryPlayer up to a line inside a scene, then to a line after it, and
 * compares the ambience source at both points.
 */
using Vornix.Engine;
using Vornix.Game.Scenes;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Story;

/// <summary>The sounds of the story's places, as a reader of the shipped days hears them.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class AmbienceTests
{
    /// <summary>
    /// The last two values are fragments of English lines, so rewording those lines in the story
    /// means updating them here.
    /// </summary>
    [Theory]
    [InlineData("day8", "rain", "I brought you an umbrella", "Ramen. And this")]
    [InlineData("day10", "river", "With your back?", "6:00 p.m.")]
    public void A_place_plays_its_sound_while_the_scene_lasts_and_hushes_it_when_the_scene_ends(string day, string clip, string during, string after)
    {
        using var player = new StoryPlayer("en", startTree: day);
        var ambience = SceneManager.FindAll<AudioSource>(includeInactive: true).Single(s => s.Object.Name == Managers.AmbienceName);
        player.ReadUntil(() => StoryPlayer.Line?.Contains(during, StringComparison.Ordinal) == true, _ => 0);

        // The output's record proves which clip was started; IsPlaying then proves that it has not
        // stopped since.
        Assert.Contains(AudioOutput.Main.Played, p => p.Source == Managers.AmbienceName && p.Clip == clip);
        Assert.True(ambience.IsPlaying, "the place's sound is not playing during its scene");

        player.ReadUntil(() => StoryPlayer.Line?.Contains(after, StringComparison.Ordinal) == true, _ => 0);
        Assert.False(ambience.IsPlaying, "the place's sound plays on after its scene");
        Assert.Empty(player.Game.Errors);
        Assert.Empty(player.Game.Warnings);
    }
}
