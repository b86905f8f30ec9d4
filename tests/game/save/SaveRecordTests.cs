/*
 * Checks how the save record behaves in memory, without serializing it: its starting values, the
 * per-chapter choice maps, the ids derived for display and the rule for having a story position.
 * The user id comes from a static hook that one test replaces, so the class joins a collection
 * whose tests xUnit runs one after another.
 */
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Save;

[Collection(SignedInUserCollection.Name)]
public class SaveRecordTests
{
    [Fact]
    public void A_fresh_record_has_its_starting_values()
    {
        var data = new VornixSaveData();

        Assert.Equal(1, data.version);
        Assert.True(data.masterVolumeIsOn);
        Assert.Equal(1, data.masterVolume);
        Assert.True(data.notificationIsOn);
        Assert.Equal(0, data.languageCode);
        Assert.False(data.lastStacktrace!.HasPosition);
        Assert.Empty(data.lastStoreStartStacktrace!.dialogTreeNodeUidStack!);
        Assert.Empty(data.visitNodeUidSet!);
        Assert.Empty(data.nodeChoiceSet!);
        // Choice maps start as null and not empty; GetChoiceTagValueDict creates them when asked.
        Assert.Null(data.choiceTagValueDict);
        Assert.Equal(0, data.paidGem.ToInt());
        Assert.Equal(0, data.Gem);
        Assert.Equal(DateTime.MinValue, data.lastAdStartTime);
        Assert.Equal(1, data.dialog!.dialogBackground!.curtain!.targetAlpha);
        Assert.Equal(new string?[] { "", "" }, data.dialog.normalDialogGroupLeft!.speakerPortraitGroupLeft!.currentActorNameArray);
        Assert.Null(data.dialog.dialogTreeControllerSnapshot!.actorSwitchDict);
    }

    /// <summary>
    /// 0 and 4 border the three chapters that have a map, and -1 covers negative numbers.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void Choice_tags_of_an_unknown_chapter_are_null_and_create_nothing(int chapter)
    {
        var data = new VornixSaveData();

        Assert.Null(data.GetChoiceTagValueDict(chapter));
        Assert.Null(data.choiceTagValueDict);
        Assert.Null(data.choiceTagValueDictCh2);
        Assert.Null(data.choiceTagValueDictCh3);
    }

    [Fact]
    public void Choice_tags_of_each_chapter_are_their_own_map_created_on_first_use()
    {
        var data = new VornixSaveData();

        // The write goes through the returned reference, so it shows up in the field only if the
        // getter stored the map it created.
        data.GetChoiceTagValueDict(2)!["kind"] = 1;

        Assert.Same(data.choiceTagValueDictCh2, data.ChoiceTagValueDictCh2);
        Assert.Equal(1, data.choiceTagValueDictCh2!["kind"]);
        Assert.Null(data.choiceTagValueDict);
        Assert.Empty(data.GetChoiceTagValueDict(3)!);
    }

    /// <summary>
    /// Each group is padded to three digits: 1002003 splits into 1, 2 and 3 and becomes
    /// 001-002-003.
    /// </summary>
    [Theory]
    [InlineData(123456789, "123-456-789")]
    [InlineData(100000000, "100-000-000")]
    [InlineData(999000001, "999-000-001")]
    [InlineData(1002003, "001-002-003")]
    public void The_service_id_shows_the_player_number_in_padded_groups(int number, string expected)
    {
        Assert.Equal(expected, ServiceIdText.Format(number));
        Assert.Equal(expected, new VornixSaveData { userPseudoId = number }.ServiceId);
    }

    [Fact]
    public void The_user_id_comes_from_the_sign_in_hook_and_is_a_placeholder_without_one()
    {
        var data = new VornixSaveData();
        Assert.Equal("<>", data.FirebaseUserId);

        // The hook is static and outlives this test, so the earlier value is put back in finally,
        // even when the assertion fails.
        var previous = VornixSaveData.CurrentFirebaseUserId;
        try
        {
            VornixSaveData.CurrentFirebaseUserId = () => "uid-1";
            Assert.Equal("uid-1", data.FirebaseUserId);
        }
        finally
        {
            VornixSaveData.CurrentFirebaseUserId = previous;
        }
    }

    [Fact]
    public void A_position_without_a_root_is_no_position_whatever_its_stack_holds()
    {
        // The filled stack does not help: HasPosition goes by the root guid alone, and the last
        // case is true without any stack being set here.
        var position = new DialogTreeStacktrace { rootDialogTreeGuid = "", dialogTreeNodeUidStack = ["a", "b"] };

        Assert.False(position.HasPosition);
        Assert.False(new DialogTreeStacktrace { rootDialogTreeGuid = null }.HasPosition);
        Assert.True(new DialogTreeStacktrace { rootDialogTreeGuid = "root" }.HasPosition);
    }
}

/// <summary>Tests that read or change the signed-in user hook run one at a time.</summary>
[CollectionDefinition(Name)]
public class SignedInUserCollection
{
    /// <summary>
    /// Test classes name the collection through this constant, since a misspelt name would form a
    /// separate collection that could run in parallel.
    /// </summary>
    public const string Name = "signed-in user";
}
