/*
 * Follows gems, daily sales, the link count and choice tags from the manager's members into the
 * save record, the blackboard and the neighbouring systems. Most tests start a SaveGame and read
 * its Neighbours list, which logs sounds and popups in call order; one swaps in the real sound
 * player instead. Setters on the manager have these side effects, while writing a field of
 * saveData directly has none, and the tests use both ways on purpose.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Save;

public class GemAndCounterTests
{
    [Fact]
    public void Setting_gems_plays_the_clip_stores_refreshes_the_blackboard_then_raises_the_event()
    {
        using var game = new SaveGame();
        var manager = game.StartDialog();
        // Written straight into the record, so no clip or event results; the next setter call
        // publishes it to the blackboard.
        manager.saveData!.paidGem = 10;
        manager.FreeGem = 5;
        var calls = game.Neighbours.Calls;
        calls.Clear();
        // The handler reads the blackboard at the moment of the event, which proves it was
        // refreshed before the event was raised.
        manager.OnGemChange += () => calls.Add($"event, blackboard gem {game.Blackboard.GetValue<int>("gem")}, free {manager.FreeGem}");

        manager.FreeGem = 7;
        manager.FreeGem = 7;
        manager.PaidGem = 3;

        // Free gems going from 5 to 7 give 10 + 7 = 17. Setting 7 again plays no clip but still
        // raises the event. Paid gems falling from 10 to 3 give 3 + 7 = 10.
        Assert.Equal(["gem up", "event, blackboard gem 17, free 7", "event, blackboard gem 17, free 7", "gem down", "event, blackboard gem 10, free 7"], calls);
        Assert.Equal(10, manager.Gem);
        Assert.Equal(7, game.Blackboard.GetValue<int>("freeGem"));
        Assert.Equal(3, game.Blackboard.GetValue<int>("paidGem"));
    }

    [Fact]
    public void By_default_the_game_s_sound_player_plays_the_gem_clips_and_keeps_its_volume_in_the_record()
    {
        using var game = new SaveGame();
        // Replaces the logging player, so the clips are read from the audio output and not from
        // Neighbours.
        SaveNeighbours.GemSounds = SoundGemPlayer.Shared;
        var output = new AudioOutput(new AudioMixer());
        var source = new AudioSource { Output = output };
        var sound = new Sound
        {
            Source = source,
            GemIncrement = new AudioClip("gem-up", new float[480], 1, 48_000),
            GemDecrement = new AudioClip("gem-down", new float[480], 1, 48_000),
        };
        var manager = game.StartDialog();
        SceneManager.ActiveScene!.Add(new SceneObject("Sound") { Components = { sound, source } });
        Sound.Instance = sound;

        manager.FreeGem = 3;
        manager.FreeGem = 1;
        // Both volume calls go to the Sound object, yet the values must turn up in the manager's
        // save record.
        sound.SetMasterVolume(0.5f);
        sound.SetMasterVolumeToggleOff();

        Assert.Equal(["gem-up", "gem-down"], output.Played.Select(p => p.Clip));
        Assert.Equal((0.5f, false), (manager.saveData!.masterVolume, manager.saveData.masterVolumeIsOn));
    }

    [Fact]
    public void Gem_sounds_compare_values_not_masked_words()
    {
        using var game = new SaveGame();
        var manager = game.StartDialog();
        manager.FreeGem = -1;
        game.Neighbours.Calls.Clear();

        manager.FreeGem = 1;
        // Going from 1 to int.MinValue is a fall, but a comparison by subtraction would overflow
        // to int.MaxValue and look like a rise.
        manager.FreeGem = int.MinValue;

        Assert.Equal(["gem up", "gem down"], game.Neighbours.Calls);
    }

    [Fact]
    public void Spending_is_switched_off()
    {
        using var game = new SaveGame();
        var manager = game.StartDialog();
        manager.FreeGem = 2;

        // Two gems pass as enough for a million, and subtracting leaves them untouched. CheatMode
        // is false, so that is not the cause.
        Assert.True(manager.IsGemSufficient(1_000_000));
        manager.SubtractGem(1_000_000);

        Assert.Equal(2, manager.Gem);
        Assert.Equal("     ∞", SaveLoadManager.GemAsString);
        Assert.False(manager.CheatMode);
    }

    [Fact]
    public void Daily_sales_store_the_store_s_inventory_flag_and_reach_the_trees()
    {
        using var game = new SaveGame();
        // A manager that has no record yet answers 0 for its counters instead of failing.
        var beforeAnyRecord = new SaveLoadManager();
        Assert.Equal(0, beforeAnyRecord.DailyEarned);
        Assert.Equal(0, beforeAnyRecord.VisitedNodeCount);
        var manager = game.StartDialog();
        SaveNeighbours.IsInventoryEmpty = () => true;

        // Setting the daily sales also asks the store whether its inventory is empty and stores
        // that answer, so one assignment updates two record fields and their blackboard variables.
        manager.DailyEarned = 1500;
        manager.LinkCount = 4;

        Assert.Equal(1500, manager.saveData!.dailyEarned.ToInt());
        Assert.True(manager.saveData.isInventoryEmpty);
        Assert.Equal(1500, game.Blackboard.GetValue<int>("dailyEarned"));
        Assert.True(game.Blackboard.GetValue<bool>("isInventoryEmpty"));
        Assert.Equal(4, game.Blackboard.GetValue<int>("linkCount"));
        Assert.DoesNotContain(game.Neighbours.Calls, c => c is "gem up" or "gem down");
    }

    /// <summary>
    /// Zero counts as set, so 0, 5, 5 gives 0. A negative value counts as unset, so -1, none, 3
    /// gives 3. With no chapter set the answer is -1.
    /// </summary>
    [Theory]
    [InlineData(null, 2, 0, 2)]
    [InlineData(-1, null, 3, 3)]
    [InlineData(0, 5, 5, 0)]
    [InlineData(-4, -2, -1, -1)]
    [InlineData(null, null, null, -1)]
    public void A_tag_takes_the_first_chapter_that_has_it_set(int? ch1, int? ch2, int? ch3, int expected)
    {
        using var game = new SaveGame();
        var manager = game.StartDialog();
        int?[] values = [ch1, ch2, ch3];
        for (var chapter = 1; chapter <= 3; chapter++)
            if (values[chapter - 1] is { } value)
                manager.SetChoiceTagValue(chapter, "kind", value);

        Assert.Equal(expected, manager.GetChoiceTagValue("kind"));
        // The lookup for a single chapter returns the stored number as it is, so -4, -2, -1 gives
        // -2 here although the combined lookup passes over it.
        Assert.Equal(ch2 ?? -1, manager.GetChoiceTagValueForEachChapter(2, "kind"));
    }

    [Fact]
    public void Choice_tags_outside_the_three_chapters_or_without_a_record_are_refused()
    {
        using var game = new SaveGame();
        game.ExpectedErrors.AddRange(["SaveData.choiceTagValueDict is null", "SaveData is null"]);
        var manager = game.StartDialog();

        // Chapters run from 1 to 3. Chapter 4 is logged as an error, reads as -1 and must not
        // create a dictionary in the record.
        manager.SetChoiceTagValue(4, "kind", 1);
        Assert.True(game.HasLogged(LogLevel.Error, "SaveData.choiceTagValueDict is null"));
        Assert.Equal(-1, manager.GetChoiceTagValueForEachChapter(4, "kind"));
        Assert.Null(manager.saveData!.choiceTagValueDict);

        manager.saveData = null;
        manager.SetChoiceTagValue(1, "kind", 1);
        Assert.True(game.HasLogged(LogLevel.Error, "SaveData is null"));
        Assert.Equal(-1, manager.GetChoiceTagValue("kind"));
    }

    [Fact]
    public void The_gem_lack_guide_is_remembered_even_when_closed_at_once()
    {
        using var game = new SaveGame();
        var manager = game.StartDialog();

        manager.ShowGemLackGuidePopup();

        // The flag is already set when the call returns, without waiting for the player to answer
        // the popup.
        Assert.True(manager.saveData!.gemLackGuided);
        Assert.Equal("popup $젬 부족 안내 메시지$", game.Neighbours.Calls[^1]);
    }
}
