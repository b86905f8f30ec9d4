using Vornix.Game.Core;
using Vornix.Game.Platform;
using Vornix.Game.Save;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Platform;

/// <summary>The game's own string tables, as the content build made them, against every text that a platform popup shows.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class PlatformStringTableTests
{
    static DataSet BuiltDataSet() =>
        SaveFormats.Deserialize<DataSet>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "data", "Vornix-MsgPack.bytes")), compressed: true);

    [Theory]
    [InlineData((int)PalvaneLanguageCode.Ko)]
    [InlineData((int)PalvaneLanguageCode.En)]
    [InlineData((int)PalvaneLanguageCode.Es)]
    public void Every_platform_text_and_every_popup_word_is_in_the_tables_of_each_language(int language)
    {
        using var rig = new CoreRig();
        MenuState.Instance = new FakeMenu { CurrentLanguageCode = language };
        var data = CoreRig.DataWith(BuiltDataSet());
        rig.Load("Dialog", new Vornix.Engine.SceneObject("Data") { Components = { data } });
        Data.Instance = data;
        var manager = new PlatformSaveLoadManager();

        var shown = TextHelper.Keys.Select(TextHelper.GetTextLocalized)
            .Concat(new[] { PlatformConfirmPopup.TitleKey, "\\확인", "\\예", "\\아니요", "\\바로가기", "\\취소" }.Select(k => LocalizedTextUtil.Localized(k)))
            .Append(manager.GetLoadOverwriteConfirmMessage([]))
            .Append(manager.GetSaveOverwriteConfirmMessage([]));

        // A text that the tables lack shows its reference, backslash first, and warns.
        Assert.All(shown, text => Assert.False(text.StartsWith('\\') || text.Length == 0, text));
        Assert.Empty(rig.Warnings);
    }
}
