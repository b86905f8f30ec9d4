/*
 * Checks how a single portrait gets its size, height, pivot and dimming from its row and from a
 * table of native texture sizes. Build fills that table for one portrait and binds an actor that
 * refers to it, after which each test supplies a sprite and a row. The table is held in the static
 * Data.CachedTexNatDimInfo, so each test sets it before use.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.StoryScreen;

public sealed class SpeakerPortraitImageTests
{
    static readonly string portraitGuid = PresenterRig.Guid(11);

    /// <summary>
    /// Puts the size table in place before the portrait is loaded and bound. The actor's reference
    /// and the table must use the same id, or the size would not be found.
    /// </summary>
    static SpeakerPortraitImage Build(PresenterRig rig, TextureSize size, float cropHeight)
    {
        var sizes = new TexNatDimInfo();
        sizes.Replace(new Dictionary<string, TextureSize> { [portraitGuid] = size });
        Data.CachedTexNatDimInfo = sizes;
        var (obj, portrait) = PortraitImageTemplate.Build("Portrait", 0);
        rig.Load(new SceneObject("Group") { Children = { obj } }.Fill());
        portrait.BoundActor = new DialogueActor { PortraitRef = new AssetReference(portraitGuid), CropHeight = cropHeight };
        return portrait;
    }

    /// <summary>
    /// The back row scales by 0.76 after adding the crop height: 1000 by 1500 with a crop of 100
    /// gives 760 by (1500 + 100) * 0.76 = 1216. The front row keeps 1000 by 1500 and uses the crop
    /// as its Y instead.
    /// </summary>
    [Theory]
    [InlineData(PortraitRow.Back, 1000, 1500, 100, 760, 1216, 0, 0.35f)]
    [InlineData(PortraitRow.BackWithNullMaterial, 1000, 1500, 100, 760, 1216, 0, 0f)]
    [InlineData(PortraitRow.Front, 1000, 1500, 100, 1000, 1500, 100, 0f)]
    [InlineData(PortraitRow.Back, 125, 100, 0, 95, 76, 0, 0.35f)]
    public void A_portrait_takes_its_size_from_the_native_texture_size_of_its_row(PortraitRow row, int width, int height,
        float crop, float expectedWidth, float expectedHeight, float expectedY, float dim)
    {
        using var rig = new PresenterRig();
        var portrait = Build(rig, new TextureSize(width, height), crop);
        portrait.ImageSprite = PresenterRig.MakeSprite("portrait");

        portrait.ActivePortraitRow = row;

        Assert.Equal(new Vector2(expectedWidth, expectedHeight), portrait.Rt.Size);
        Assert.Equal(expectedY, portrait.Rt.AnchoredPosition.Y);
        Assert.Equal(row == PortraitRow.Front ? 1 : 0, portrait.Rt.Pivot.Y);
        Assert.Equal(dim, portrait.Image.Dim);
    }

    [Fact]
    public void A_sprite_that_arrives_after_the_layout_is_sized_for_its_row()
    {
        using var rig = new PresenterRig();
        var portrait = Build(rig, new TextureSize(800, 1200), 0);
        portrait.ActivePortraitRow = PortraitRow.Front;
        // Without a sprite there is nothing to size, even though the row is set and the table has
        // an entry.
        Assert.Equal(Vector2.Zero, portrait.Rt.Size);
        rig.CacheSprite(portraitGuid);

        // Not awaited: the sprite was cached just above, so the result can be checked at once.
        portrait.BindImageSpriteAsync(new AssetReference(portraitGuid));

        Assert.Equal(portraitGuid, portrait.ImageSpriteGuid);
        Assert.Equal(new Vector2(800, 1200), portrait.Rt.Size);
    }

    [Fact]
    public void A_size_with_a_zero_side_is_logged_as_missing_and_a_missing_table_is_warned_about()
    {
        using var rig = new PresenterRig();
        rig.Core.ExpectedErrors.Add("항목에 대한 이미지 원본 크기를 찾을 수 없습니다");
        // One zero side is enough for the entry to count as missing; the height of 1500 is not
        // used.
        var portrait = Build(rig, new TextureSize(0, 1500), 0);
        portrait.ImageSprite = PresenterRig.MakeSprite("portrait");

        portrait.ActivePortraitRow = PortraitRow.Back;

        Assert.NotEmpty(rig.Core.Errors);
        Assert.Equal(Vector2.Zero, portrait.Rt.Size);

        var (obj, bare) = PortraitImageTemplate.Build("Bare", 0);
        // Must come after Build, which fills the table, so that the second portrait meets no table
        // at all.
        Data.CachedTexNatDimInfo = null;
        rig.Core.Load("Second", obj);
        bare.BoundActor = new DialogueActor { PortraitRef = new AssetReference(portraitGuid) };
        bare.ImageSprite = PresenterRig.MakeSprite("portrait");
        Assert.Contains("Data.LoadTexNatDimInfo() returned null. Skipping UpdateTexNatDimInfoAsset()...", rig.Core.Warnings);
    }
}
