using Vornix.Game.Dialogue;
using Vornix.Game.Save;
using Vornix.Game.Tests.Core;
using Vornix.Game.Tests.Save;
using Vornix.Game.Tests.Story;

namespace Vornix.Game.Tests.Scenes;

/// <summary>
/// The whole game started on a save file that a crash, a bad disk or a stranger damaged: it either runs the story or
/// shows the load failure, and never hangs, crashes or leaves the screen empty. A refused file keeps its bytes.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class DamagedSaveBootTests
{
    const int Seed = 4103;

    /// <summary>The save of a game played a few lines in, as the game itself wrote it.</summary>
    static readonly Lazy<byte[]> played = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("vornix-damage-").FullName;
        try
        {
            using (var player = new StoryPlayer("en", dataFolder: folder))
            {
                for (var i = 0; i < 6; i++)
                    player.TapScreen();
                player.Game.StepSeconds(1);
                player.Game.Host.Runtime.Quit();
            }
            return File.ReadAllBytes(Path.Combine(folder, SaveLoadManager.localSaveFileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    });

    public static TheoryData<string, int> Damages() => DamagedSaves.Kinds(each: 3, withEmpty: true);

    /// <summary>The played save damaged; later indexes flip more bits.</summary>
    static byte[] Damage(string kind, int index) => DamagedSaves.Damage(played.Value, kind, index, Seed, flips: index * 4 + 1);

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_starts_the_story_or_shows_the_load_failure_and_a_refused_file_keeps_its_bytes(string kind, int index)
    {
        var bytes = Damage(kind, index);
        var folder = Directory.CreateTempSubdirectory("vornix-damage-").FullName;
        var path = Path.Combine(folder, SaveLoadManager.localSaveFileName);
        File.WriteAllBytes(path, bytes);
        try
        {
            using var game = new GameRig(language: "en", dataFolder: folder);
            // Damaged data is logged in as many ways as it can be damaged; what counts here is what the player sees.
            game.ExpectedErrors.Add("");

            game.BootToDialog();
            game.StepSeconds(3);

            var shown = ScreenReading.Take(_ => false).Shown;
            if (DialogStarter.ShownFailureCode is { } code)
            {
                // The popup is up in readable words with its code, and the story has not started under it.
                Assert.Contains(shown, s => s.Contains("Confirm Popup", StringComparison.Ordinal) && s.Contains("saved data", StringComparison.Ordinal)
                    && s.Contains($"code={code}", StringComparison.Ordinal));
                Assert.Null(DialogInterface.Instance?.CurrentInfo);
                game.Host.Runtime.Quit();
                // A file that could not be used at all is never written over.
                if (code == SaveLoadFailure.SaveFileUnusableCode)
                    Assert.Equal(bytes, File.ReadAllBytes(path));
            }
            else
            {
                Assert.NotNull(DialogInterface.Instance?.CurrentInfo);
                Assert.Contains(shown, s => s.Contains("Dialog Scene Group", StringComparison.Ordinal) && s.Contains(": text \"", StringComparison.Ordinal));
                game.Host.Runtime.Quit();
                Assert.NotNull(SaveFileUtil.DeserializeSaveData(path));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
